/*
 * Builds the board once and hands its changeable parts to an InningBattleBoard component. Build
 * makes the frame and headings, then calls Row once per side and copies the returned BoardRow into
 * that side's fields. Scores and pictures start empty, and the animation states are attached last,
 * to be played by name.
 */
using System.Numerics;
using Pinfall.Boards;
using Pinfall.Platform;

namespace Pinfall.Scenes.Screens.Battle;

/// <summary>
/// The battle board: a column of pictures, three inning cells with their star rows and a total
/// cell, one row for the player (magenta) over one for the opponent (cyan). The stars fly into
/// the total cell of their row.
/// </summary>
internal static class BattleBoardLayout
{
    /// <summary>
    /// Centres of the inning cells, 178 apart; with cells 164 wide that leaves gaps of 14. The
    /// loops index this by inning, so it needs at least InningBattleBoard.Innings entries.
    /// </summary>
    private static readonly float[] CellX = [-212f, -34f, 144f];
    private const float AvatarX = -388f;
    private const float TotalX = 362f;
    /// <summary>
    /// Rows are 214 high, so this one spans -15 to 199 and the opponent's -255 to -41, leaving 26
    /// between them.
    /// </summary>
    private const float MyRowY = 92f;
    private const float YourRowY = -148f;

    public static InningBattleBoard Build(Scene scene, SceneObject parent)
    {
        // Starts at BoardRest, the same point "InningBoardShow" sets and "InningBoardFloat" leaves
        // from, so the board does not jump when a state first plays.
        var root = BattleUi.Node(scene, parent, "InningBattleBoard", new Vector2(BattleAnimations.BoardRest.X, BattleAnimations.BoardRest.Y), new Vector2(1000, 580));
        BattleUi.Image(root, BattlePictures.Plate, 0xF2120E38, sliced: true);
        BattleUi.Image(BattleUi.Fill(scene, root.Object, "Edge"), BattlePictures.PlateOutline, BattleColors.Lavender, sliced: true);
        var board = root.Object.AddComponent<InningBattleBoard>();

        var title = BattleUi.Plate(scene, root.Object, "Title", new Vector2(0, 290), new Vector2(340, 76), BattleColors.Violet, BattleColors.Gold);
        LanguageText.On(BattleUi.Caption(BattleUi.Fill(scene, title.Object, "Text"), "", 44f, BattleColors.Gold), "BATTLE", "対戦");

        for (var i = 0; i < InningBattleBoard.Innings; i++)
        {
            // Headings hang from the board and cells from a row band, yet both use CellX unchanged
            // because each band is centred at x 0. Headings count from 1, while the cell names in
            // Row count from 0.
            BattleUi.Text(scene, root.Object, "Inning" + (i + 1), (i + 1).ToString(), new Vector2(CellX[i], 218), new Vector2(160, 50), 38f, BattleColors.Lavender);
        }

        LanguageText.On(BattleUi.Text(scene, root.Object, "TotalCaption", "", new Vector2(TotalX, 218), new Vector2(190, 50), 34f, BattleColors.Gold), "TOTAL", "合計");

        var my = Row(scene, root.Object, mine: true, MyRowY);
        board.MyStarSetArr = my.Stars;
        board.MyInningScoreTxtArr = my.Cells;
        board.MyTotalScoreTxt = my.Total;
        board.MyStarDesParent = my.Destination;
        board.MyProfileImg = my.Picture;

        var your = Row(scene, root.Object, mine: false, YourRowY);
        board.YourStarSetArr = your.Stars;
        board.YourInningScoreTxtArr = your.Cells;
        board.YourTotalScoreTxt = your.Total;
        board.YourStarDesParent = your.Destination;
        board.YourProfileImg = your.Picture;

        BattleAnimations.AddBoardStates(root.Object);
        return board;
    }

    /// <summary>
    /// Builds one side's band and returns its parts without touching the board component, so Build
    /// decides which fields they fill. The prefix keeps the two sides' object names apart.
    /// </summary>
    private static BoardRow Row(Scene scene, SceneObject board, bool mine, float y)
    {
        var side = BattleColors.Side(mine);
        var prefix = mine ? "My" : "Your";
        var band = BattleUi.Plate(scene, board, prefix + "Row", new Vector2(0, y), new Vector2(950, 214), 0x802D2378, UiColor.WithAlpha(side, 0.7f));

        BattleUi.Image(scene, band.Object, "Glow", BattlePictures.Glow, new Vector2(AvatarX, 0), new Vector2(220, 220), UiColor.WithAlpha(side, 0.45f));
        BattleUi.Image(scene, band.Object, "Ring", BattlePictures.AvatarRing, new Vector2(AvatarX, 0), new Vector2(150, 150), side);
        // No picture is set here; the caller gets the image back and it keeps its proportions
        // within 128 by 128 whatever is assigned.
        var picture = BattleUi.Image(scene, band.Object, prefix + "ProfileImg", null, new Vector2(AvatarX, 0), new Vector2(128, 128));
        picture.PreserveAspect = true;

        var cells = new UiText[InningBattleBoard.Innings];
        var stars = new StarSet[InningBattleBoard.Innings];
        for (var i = 0; i < InningBattleBoard.Innings; i++)
        {
            var cell = BattleUi.Plate(scene, band.Object, prefix + "Inning" + i, new Vector2(CellX[i], 0), new Vector2(164, 190), BattleColors.Night, 0x608F89D6);
            var score = BattleUi.Node(scene, cell.Object, prefix + "InningScoreTxt" + i, new Vector2(0, 28), new Vector2(150, 100));
            // The score sits above the cell's centre (y 28) to leave room for the star row at y
            // -52.
            cells[i] = BattleUi.Caption(score, "", 76f);
            stars[i] = StarRowLayout.Build(scene, cell.Object, prefix + "StarSet" + i, new Vector2(0, -52), 44f);
        }

        var total = BattleUi.Plate(scene, band.Object, prefix + "Total", new Vector2(TotalX, 0), new Vector2(190, 190), BattleColors.Night, BattleColors.Gold);
        var totalText = BattleUi.Caption(BattleUi.Fill(scene, total.Object, prefix + "TotalScoreTxt"), "", 88f, BattleColors.Gold).Outlined(BattleColors.DeepIndigo, 3f);
        // An undrawn marker at the centre of the total cell, passed on as the side's
        // StarDesParent.
        var destination = BattleUi.Node(scene, total.Object, prefix + "StarDesParent", Vector2.Zero, new Vector2(10, 10));
        return new BoardRow(cells, stars, totalText, destination.Object, picture);
    }

    private sealed record BoardRow(UiText[] Cells, StarSet[] Stars, UiText Total, SceneObject Destination, UiImage Picture);
}
