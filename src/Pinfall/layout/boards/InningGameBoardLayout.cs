using System.Globalization;
using System.Numerics;
using Pinfall.Art.Interface;
using Pinfall.Boards;
using Pinfall.Layout.Kit;
using Pinfall.Platform;

namespace Pinfall.Layout.Boards;

/// <summary>
/// The single-game board: five inning cells with their star rows and the gold total cell, on a navy
/// panel at the top of the screen. Its animator slides it in ("InningBoardShow"), out
/// ("InningBoardHide"), and floats it onto the finish screen after the last inning ("InningBoardFloat").
/// </summary>
internal static class InningGameBoardLayout
{
    /// <summary>Anchored heights of the board's top edge: at home, out of sight, and over the finish screen.</summary>
    public const float HomeY = -150f;
    public const float HiddenY = 320f;
    public const float FloatY = -340f;

    /// <summary>Horizontal place of the total cell's centre, from the board's centre.</summary>
    public const float TotalX = 370f;

    public static readonly Vector2 Size = new(1000f, 250f);

    private const float CellWidth = 132f;
    private const float CellPitch = 146f;
    private const float FirstCellX = -404f;
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static InningGameBoard Build(UiKit kit, SceneObject canvas)
    {
        var rect = kit.Node("InningGameBoard", canvas, Top, new Vector2(0f, HomeY), Size);
        kit.Image(kit.Fill("BoardPanel", rect.Object), UiArtNames.PanelNavy);

        var board = rect.Object.AddComponent<InningGameBoard>();
        board.InningScoreTxtArr = new UiText[InningGameBoard.InningCount];
        board.StarSetArr = new StarSet[InningGameBoard.InningCount];
        for (var i = 0; i < InningGameBoard.InningCount; i++)
        {
            var x = FirstCellX + (i * CellPitch);
            kit.Text("InningLabel" + i, rect.Object, Top, new Vector2(x, -22f), new Vector2(CellWidth, 44f), (i + 1).ToString(CultureInfo.InvariantCulture), ScreenStyle.Small, ScreenStyle.Cyan);
            var cell = kit.Node("InningCell" + i, rect.Object, Top, new Vector2(x, -66f), new Vector2(CellWidth, 104f));
            kit.Image(cell, UiArtNames.BoardCell);
            board.InningScoreTxtArr[i] = kit.Text("InningScore" + i, cell.Object, Centre, new Vector2(0f, 2f), new Vector2(CellWidth - 16f, 84f), "", ScreenStyle.Large, ScreenStyle.Ink);
            board.StarSetArr[i] = StarRow(kit, rect.Object, "StarRow" + i, new Vector2(x, -182f));
        }

        var totalCell = kit.Node("TotalCell", rect.Object, Top, new Vector2(TotalX, -26f), new Vector2(200f, 196f));
        kit.Image(totalCell, UiArtNames.BoardCellTotal);
        kit.Picture("TotalIcon", totalCell.Object, Top, new Vector2(0f, -14f), new Vector2(60f, 60f), UiArtNames.IconTrophy);
        board.TotalScoreTxt = kit.Text("TotalScore", totalCell.Object, Centre, new Vector2(0f, -26f), new Vector2(180f, 110f), "", ScreenStyle.Title, 0xFF7A3A06);

        // Last child, so flying stars are drawn over every cell on their way to the total.
        board.StarDesParent = kit.Node("StarDestination", rect.Object, Top, new Vector2(TotalX, -150f), new Vector2(10f, 10f)).Object;

        var animator = rect.Object.AddComponent<Animator>();
        animator.AddState("InningBoardShow", ScreenClips.SlideY(rect, HiddenY, HomeY, 0.45f, Ease.OutBack));
        animator.AddState("InningBoardHide", ScreenClips.SlideY(rect, HomeY, HiddenY, 0.35f, Ease.InBack));
        animator.AddState("InningBoardFloat", ScreenClips.SlideY(rect, HiddenY, FloatY, 0.6f, Ease.OutBack));
        return board;
    }

    /// <summary>Three dim star places, each holding the lit star that is shown, flies and comes back.</summary>
    private static StarSet StarRow(UiKit kit, SceneObject parent, string name, Vector2 position)
    {
        var row = kit.Node(name, parent, Top, position, new Vector2(CellWidth, 44f));
        var set = row.Object.AddComponent<StarSet>();
        set.StarArr = new Star[3];
        for (var k = 0; k < 3; k++)
        {
            var place = kit.Picture("StarPlace" + k, row.Object, Centre, new Vector2((k - 1) * 43f, 0f), new Vector2(40f, 40f), UiArtNames.StarSmallUnlit);
            var star = kit.Picture("Star" + k, place.Object, Centre, Vector2.Zero, new Vector2(46f, 46f), UiArtNames.StarSmallLit);
            set.StarArr[k] = star.Object.AddComponent(new Star { DefalultParent = place.Object, DesLocalPos = Vector3.Zero });
            star.Object.SetActive(false);
        }

        return set;
    }
}
