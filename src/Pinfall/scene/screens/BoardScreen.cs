using System.Globalization;
using System.Numerics;
using Pinfall.Boards;
using Pinfall.Platform;

namespace Pinfall.Scenes.Screens;

/// <summary>
/// The single-game board: five inning cells with their star rows and the total cell, on a navy
/// panel at the top of the screen. Its animator slides it in ("InningBoardShow"), out
/// ("InningBoardHide"), and floats it onto the finish screen after the last inning ("InningBoardFloat").
/// </summary>
internal static class BoardScreen
{
    /// <summary>Anchored heights of the board's top edge: at home, out of sight, and over the finish screen.</summary>
    public const float HomeY = -150f;
    public const float HiddenY = 320f;
    public const float FloatY = -340f;

    public static readonly Vector2 Size = new(1000f, 250f);

    private const float CellWidth = 132f;
    private const float CellPitch = 146f;
    private const float FirstCellX = -404f;
    private const float TotalX = 370f;

    public static InningGameBoard Build(UiKit kit, SceneObject canvas)
    {
        var top = new Vector2(0.5f, 1f);
        var rect = kit.Node("InningGameBoard", canvas, top, new Vector2(0f, HomeY), Size);
        var panel = kit.Fill("BoardPanel", rect.Object);
        kit.Image(panel, ScreenArt.PanelNavy);

        var board = rect.Object.AddComponent<InningGameBoard>();
        board.InningScoreTxtArr = new UiText[InningGameBoard.InningCount];
        board.StarSetArr = new StarSet[InningGameBoard.InningCount];
        for (var i = 0; i < InningGameBoard.InningCount; i++)
        {
            var x = FirstCellX + (i * CellPitch);
            kit.Text("InningLabel" + i, rect.Object, top, new Vector2(x, -38f), new Vector2(CellWidth, 44f), (i + 1).ToString(CultureInfo.InvariantCulture), ScreenStyle.Small, ScreenStyle.Cyan);
            var cell = kit.Node("InningCell" + i, rect.Object, top, new Vector2(x, -108f), new Vector2(CellWidth, 96f));
            kit.Image(cell, ScreenArt.PanelInset, 0xFF2A2378);
            board.InningScoreTxtArr[i] = kit.Text("InningScore" + i, cell.Object, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CellWidth - 12f, 84f), "", ScreenStyle.Large, ScreenStyle.White);
            board.StarSetArr[i] = StarRow(kit, rect.Object, "StarRow" + i, new Vector2(x, -200f));
        }

        var totalCell = kit.Node("TotalCell", rect.Object, top, new Vector2(TotalX, -125f), new Vector2(200f, 210f));
        kit.Image(totalCell, ScreenArt.PanelInset, 0xFF3A2A10);
        kit.Picture("TotalIcon", totalCell.Object, new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(56f, 56f), ScreenArt.IconTrophy);
        var total = kit.Text("TotalScore", totalCell.Object, new Vector2(0.5f, 0.5f), new Vector2(0f, -22f), new Vector2(190f, 120f), "", ScreenStyle.Title, ScreenStyle.Gold);
        total.OutlineColor = 0xFF3A2A10;
        board.TotalScoreTxt = total;

        // Last child, so flying stars are drawn over every cell on their way to the total.
        board.StarDesParent = kit.Node("StarDestination", rect.Object, top, new Vector2(TotalX, -125f), new Vector2(10f, 10f)).Object;

        var animator = rect.Object.AddComponent<Animator>();
        animator.AddState("InningBoardShow", ScreenClips.SlideY(rect, HiddenY, HomeY, 0.45f, Ease.OutBack));
        animator.AddState("InningBoardHide", ScreenClips.SlideY(rect, HomeY, HiddenY, 0.35f, Ease.InBack));
        animator.AddState("InningBoardFloat", ScreenClips.SlideY(rect, HiddenY, FloatY, 0.6f, Ease.OutBack));
        return board;
    }

    /// <summary>Three dim star places, each holding the lit star that is shown, flies and comes back.</summary>
    private static StarSet StarRow(UiKit kit, SceneObject parent, string name, Vector2 position)
    {
        var row = kit.Node(name, parent, new Vector2(0.5f, 1f), position, new Vector2(132f, 44f));
        var set = row.Object.AddComponent<StarSet>();
        set.StarArr = new Star[3];
        for (var k = 0; k < 3; k++)
        {
            var place = kit.Picture("StarPlace" + k, row.Object, new Vector2(0.5f, 0.5f), new Vector2((k - 1) * 42f, 0f), new Vector2(38f, 38f), ScreenArt.IconStarUnlit, 0x80FFFFFF);
            var star = kit.Picture("Star" + k, place.Object, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40f, 40f), ScreenArt.IconStarLit);
            set.StarArr[k] = star.Object.AddComponent(new Star { DefalultParent = place.Object, DesLocalPos = Vector3.Zero });
            star.Object.SetActive(false);
        }

        return set;
    }
}
