using System.Globalization;
using System.Numerics;
using Pinfall.Art.Interface;
using Pinfall.Boards;
using Pinfall.Layout.Kit;
using Pinfall.Menus;
using Pinfall.Platform;

namespace Pinfall.Layout.Boards;

/// <summary>
/// The battle board at the top of the screen: one band for the player (cyan) over one for the
/// opponent (magenta), each with its picture, three inning cells with their star rows and a total
/// cell that its stars fly into.
/// </summary>
internal static class InningBattleBoardLayout
{
    public static readonly Vector2 Size = new(1000, 600);

    private static readonly float[] CellX = [-205f, -40f, 125f];
    private const float AvatarX = -382f;
    private const float TotalX = 352f;

    public static InningBattleBoard Build(Scene scene, SceneObject parent)
    {
        var root = BattleUi.Node(scene, parent, "InningBattleBoard", new Vector2(0, BattleAnimations.BoardHomeY), Size, BattleUi.Top);
        BattleUi.Image(BattleUi.Fill(scene, root.Object, "Panel"), UiArtNames.PanelNavy);
        var board = root.Object.AddComponent<InningBattleBoard>();

        for (var i = 0; i < InningBattleBoard.Innings; i++)
        {
            BattleUi.Text(scene, root.Object, "Inning" + i, (i + 1).ToString(CultureInfo.InvariantCulture), new Vector2(CellX[i], -44), new Vector2(150, 48), 38f, BattleColors.Cyan, BattleUi.Top);
        }

        LanguageText.On(BattleUi.Text(scene, root.Object, "TotalCaption", "", new Vector2(TotalX, -44), new Vector2(200, 48), 38f, BattleColors.Gold, BattleUi.Top), "TOTAL", "合計");

        var my = Band(scene, root.Object, mine: true, -76f);
        board.MyStarSetArr = my.Stars;
        board.MyInningScoreTxtArr = my.Cells;
        board.MyTotalScoreTxt = my.Total;
        board.MyStarDesParent = my.Destination;
        board.MyProfileImg = my.Picture;

        var your = Band(scene, root.Object, mine: false, -334f);
        board.YourStarSetArr = your.Stars;
        board.YourInningScoreTxtArr = your.Cells;
        board.YourTotalScoreTxt = your.Total;
        board.YourStarDesParent = your.Destination;
        board.YourProfileImg = your.Picture;

        BattleAnimations.AddBoardStates(root);
        return board;
    }

    private static BoardBand Band(Scene scene, SceneObject board, bool mine, float top)
    {
        var prefix = mine ? "My" : "Your";
        var band = BattleUi.Node(scene, board, prefix + "Band", new Vector2(0, top), new Vector2(950, 244), BattleUi.Top);
        BattleUi.Image(band, mine ? UiArtNames.BoardHalfMe : UiArtNames.BoardHalfYou);
        var b = band.Object;

        var picture = BattleUi.Avatar(scene, b, prefix + "ProfileImg", new Vector2(AvatarX, 0), 150f, BattleColors.Side(mine));
        var cells = new UiText?[InningBattleBoard.Innings];
        var stars = new StarSet?[InningBattleBoard.Innings];
        for (var i = 0; i < InningBattleBoard.Innings; i++)
        {
            var cell = BattleUi.Node(scene, b, prefix + "Inning" + i, new Vector2(CellX[i], 26), new Vector2(150, 124));
            BattleUi.Image(cell, UiArtNames.BoardCell);
            cells[i] = BattleUi.Caption(BattleUi.Node(scene, cell.Object, prefix + "InningScoreTxt" + i, new Vector2(0, 2), new Vector2(136, 100)), "", 72f, BattleColors.Ink).Outlined(0x60FFFFFF, 1f);
            cells[i]!.ShadowColor = UiColor.Clear;
            stars[i] = StarSetLayout.Build(scene, b, prefix + "StarSet" + i, new Vector2(CellX[i], -72), 42f);
        }

        var total = BattleUi.Node(scene, b, prefix + "Total", new Vector2(TotalX, 0), new Vector2(196, 196));
        BattleUi.Image(total, UiArtNames.BoardCellTotal);
        var totalText = BattleUi.Caption(BattleUi.Node(scene, total.Object, prefix + "TotalScoreTxt", new Vector2(0, 4), new Vector2(176, 130)), "", 92f, BattleColors.Ink).Outlined(0x80FFEFA8, 2f);
        totalText.ShadowColor = UiColor.Clear;

        // Last child of the band, so flying stars are drawn over every cell on their way in.
        var destination = BattleUi.Node(scene, b, prefix + "StarDesParent", new Vector2(TotalX, 0), new Vector2(10, 10));
        return new BoardBand(cells, stars, totalText, destination.Object, picture);
    }

    private sealed record BoardBand(UiText?[] Cells, StarSet?[] Stars, UiText Total, SceneObject Destination, UiImage Picture);
}
