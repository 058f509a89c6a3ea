using System.Globalization;
using System.Numerics;
using Pinfall.Art;
using Pinfall.Art.Ui;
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

    public static InningGameBoard Build(SceneObject canvas)
    {
        var rect = UiKit.Node(canvas, "InningGameBoard", Anchors.Top, new Vector2(0f, HomeY), Size);
        UiKit.Image(UiKit.Fill(rect.Object, "BoardPanel"), UiArtNames.PanelNavy, keepAspect: false);

        var board = rect.Object.AddComponent<InningGameBoard>();
        board.InningScoreTxtArr = new UiText[InningGameBoard.InningCount];
        board.StarSetArr = new StarSet[InningGameBoard.InningCount];
        for (var i = 0; i < InningGameBoard.InningCount; i++)
        {
            var x = FirstCellX + (i * CellPitch);
            UiKit.Text(rect.Object, "InningLabel" + i, Anchors.Top, new Vector2(x, -22f), new Vector2(CellWidth, 44f), (i + 1).ToString(CultureInfo.InvariantCulture), TextSizes.Small, Palette.Cyan);
            var cell = UiKit.Node(rect.Object, "InningCell" + i, Anchors.Top, new Vector2(x, -66f), new Vector2(CellWidth, 104f));
            UiKit.Image(cell, UiArtNames.BoardCell, keepAspect: false);
            board.InningScoreTxtArr[i] = UiKit.Text(cell.Object, "InningScore" + i, Anchors.Centre, new Vector2(0f, 2f), new Vector2(CellWidth - 16f, 84f), "", TextSizes.Large, Palette.Ink);
            board.StarSetArr[i] = StarRow(rect.Object, "StarRow" + i, new Vector2(x, -182f));
        }

        var totalCell = UiKit.Node(rect.Object, "TotalCell", Anchors.Top, new Vector2(TotalX, -26f), new Vector2(200f, 196f));
        UiKit.Image(totalCell, UiArtNames.BoardCellTotal, keepAspect: false);
        UiKit.Picture(totalCell.Object, "TotalIcon", Anchors.Top, new Vector2(0f, -14f), new Vector2(60f, 60f), UiArtNames.IconTrophy);
        board.TotalScoreTxt = UiKit.Text(totalCell.Object, "TotalScore", Anchors.Centre, new Vector2(0f, -26f), new Vector2(180f, 110f), "", TextSizes.Title, Palette.GoldBrown);

        // Last child, so flying stars are drawn over every cell on their way to the total.
        board.StarDesParent = UiKit.Node(rect.Object, "StarDestination", Anchors.Top, new Vector2(TotalX, -150f), new Vector2(10f, 10f)).Object;

        // Coming down it eases out without overshooting, so it never dips onto what waits below its home.
        var animator = rect.Object.AddComponent<Animator>();
        animator.AddState("InningBoardShow", ScreenClips.SlideY(rect, HiddenY, HomeY, 0.45f, Ease.OutCubic));
        animator.AddState("InningBoardHide", ScreenClips.SlideY(rect, HomeY, HiddenY, 0.35f, Ease.InBack));
        animator.AddState("InningBoardFloat", ScreenClips.SlideY(rect, HiddenY, FloatY, 0.6f, Ease.OutCubic));
        return board;
    }

    /// <summary>Three dim star places, each holding the lit star that is shown, flies and comes back.</summary>
    private static StarSet StarRow(SceneObject parent, string name, Vector2 position)
    {
        var row = UiKit.Node(parent, name, Anchors.Top, position, new Vector2(CellWidth, 44f));
        var set = row.Object.AddComponent<StarSet>();
        set.StarArr = new Star[3];
        for (var k = 0; k < 3; k++)
        {
            var place = UiKit.Picture(row.Object, "StarPlace" + k, Anchors.Centre, new Vector2((k - 1) * 43f, 0f), new Vector2(40f, 40f), UiArtNames.StarSmallUnlit);
            var star = UiKit.Picture(place.Object, "Star" + k, Anchors.Centre, Vector2.Zero, new Vector2(46f, 46f), UiArtNames.StarSmallLit);
            set.StarArr[k] = star.Object.AddComponent(new Star { DefalultParent = place.Object, DesLocalPos = Vector3.Zero });
            star.Object.SetActive(false);
        }

        return set;
    }
}
