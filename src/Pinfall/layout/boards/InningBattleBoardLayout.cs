/*
 * Builds the battle board as a header row of inning numbers over two bands made by the same
 * method, one per side. Each call of Band returns its parts in a BoardBand, which Build copies
 * into the matching My or Your fields of the InningBattleBoard component. Score texts start empty.
 * Headers and bands are both centred on the board, which is why they can share the same column
 * positions.
 */
using System.Globalization;
using System.Numerics;
using Pinfall.Art;
using Pinfall.Art.Ui;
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

    /// <summary>
    /// Column centres measured from the middle of the board, indexed by inning, so there must be at
    /// least InningBattleBoard.Innings entries. Steps of 165 leave 15 units between cells 150 wide.
    /// </summary>
    private static readonly float[] CellX = [-205f, -40f, 125f];
    private const float AvatarX = -382f;
    private const float TotalX = 352f;

    public static InningBattleBoard Build(Scene scene, SceneObject parent)
    {
        var root = UiKit.Node(parent, "InningBattleBoard", Anchors.Top, new Vector2(0, BattleAnimations.BoardHomeY), Size);
        UiKit.Image(UiKit.Fill(root.Object, "Panel"), UiArtNames.PanelNavy, blocks: false);
        var board = root.Object.AddComponent<InningBattleBoard>();

        for (var i = 0; i < InningBattleBoard.Innings; i++)
        {
            // Innings count from 0 in names and arrays but from 1 on screen, so index 0 is
            // labelled "1".
            UiKit.Text(root.Object, "Inning" + i, Anchors.Top, new Vector2(CellX[i], -44), new Vector2(150, 48), (i + 1).ToString(CultureInfo.InvariantCulture), 38f, Palette.Cyan).OverLane(fine: true);
        }

        LanguageText.On(UiKit.Text(root.Object, "TotalCaption", Anchors.Top, new Vector2(TotalX, -44), new Vector2(200, 48), "", 38f, Palette.Gold).OverLane(fine: true), "TOTAL", "合計");

        var my = Band(scene, root.Object, mine: true, -76f);
        board.MyStarSetArr = my.Stars;
        board.MyInningScoreTxtArr = my.Cells;
        board.MyTotalScoreTxt = my.Total;
        board.MyStarDesParent = my.Destination;
        board.MyProfileImg = my.Picture;

        // The first band runs from -76 down to -320, so starting at -334 leaves a gap of 14. This
        // one ends at -578, within the board's height of 600.
        var your = Band(scene, root.Object, mine: false, -334f);
        board.YourStarSetArr = your.Stars;
        board.YourInningScoreTxtArr = your.Cells;
        board.YourTotalScoreTxt = your.Total;
        board.YourStarDesParent = your.Destination;
        board.YourProfileImg = your.Picture;

        BattleAnimations.AddBoardStates(root);
        return board;
    }

    /// <summary>
    /// Builds one side's band with its top edge at the given height. The prefix keeps object names
    /// distinct between the sides, and entry i of both arrays belongs to inning i.
    /// </summary>
    private static BoardBand Band(Scene scene, SceneObject board, bool mine, float top)
    {
        var prefix = mine ? "My" : "Your";
        var band = UiKit.Node(board, prefix + "Band", Anchors.Top, new Vector2(0, top), new Vector2(950, 244));
        UiKit.Image(band, mine ? UiArtNames.BoardHalfMe : UiArtNames.BoardHalfYou, blocks: false);
        var b = band.Object;

        var picture = UiKit.Avatar(b, prefix + "ProfileImg", Anchors.Centre, new Vector2(AvatarX, 0), 150f, Palette.Side(mine));
        var cells = new UiText?[InningBattleBoard.Innings];
        var stars = new StarSet?[InningBattleBoard.Innings];
        for (var i = 0; i < InningBattleBoard.Innings; i++)
        {
            var cell = UiKit.Node(b, prefix + "Inning" + i, Anchors.Centre, new Vector2(CellX[i], 26), new Vector2(150, 124));
            UiKit.Image(cell, UiArtNames.BoardCell, blocks: false);
            cells[i] = UiKit.Caption(UiKit.Node(cell.Object, prefix + "InningScoreTxt" + i, Anchors.Centre, new Vector2(0, 2), new Vector2(136, 100)), "", 72f, Palette.Ink).OverLane(fine: true).Outlined(Palette.FaintHalo, 1f);
            cells[i]!.ShadowColor = UiColor.Clear;
            // The cell above spans 88 down to -36 and this row is centred at -72 with stars of 42,
            // so its places start at -51 and stay clear of the cell.
            stars[i] = StarSetLayout.Build(scene, b, prefix + "StarSet" + i, new Vector2(CellX[i], -72), 42f);
        }

        // Shares its centre (TotalX, 0) with the star destination below; move both together, or
        // the stars will land beside the total.
        var total = UiKit.Node(b, prefix + "Total", Anchors.Centre, new Vector2(TotalX, 0), new Vector2(196, 196));
        UiKit.Image(total, UiArtNames.BoardCellTotal, blocks: false);
        var totalText = UiKit.Caption(UiKit.Node(total.Object, prefix + "TotalScoreTxt", Anchors.Centre, new Vector2(0, 4), new Vector2(176, 130)), "", 92f, Palette.Ink).OverLane(fine: true).Outlined(Palette.GoldHalo, 2f);
        totalText.ShadowColor = UiColor.Clear;

        // Last child of the band, so flying stars are drawn over every cell on their way in.
        var destination = UiKit.Node(b, prefix + "StarDesParent", Anchors.Centre, new Vector2(TotalX, 0), new Vector2(10, 10));
        return new BoardBand(cells, stars, totalText, destination.Object, picture);
    }

    private sealed record BoardBand(UiText?[] Cells, StarSet?[] Stars, UiText Total, SceneObject Destination, UiImage Picture);
}
