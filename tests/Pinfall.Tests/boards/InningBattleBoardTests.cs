/*
 * Tests the score board of a three-inning battle. SetInnings writes scores and star counts to the
 * settings, RefreshTheBoard turns them into cells, star rows and tag sums, and AddTagScore puts a
 * roll on top of a tag until the next refresh. The closing sequence adds up the innings, lets the
 * stars raise the totals and then opens the finish screen with the winner. Delayed calls run on
 * the harness clock, so tests must advance it before reading their results.
 */
using Pinfall.Boards;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Boards;

public sealed class InningBattleBoardTests : IDisposable
{
    private readonly BattleStage stage = new();

    private InningBattleBoard Board => stage.Screens.Board;

    [Fact]
    public void A_new_battle_shows_blank_cells_and_tag_scores_of_zero()
    {
        Board.RefreshTheBoard();

        Assert.All(Board.MyInningScoreTxtArr.Concat(Board.YourInningScoreTxtArr), cell => Assert.Equal("", cell!.Text));
        Assert.Equal("", Board.MyTotalScoreTxt!.Text);
        Assert.Equal("", Board.YourTotalScoreTxt!.Text);
        Assert.Equal("0", Board.MyTagScoreTxt!.Text);
        Assert.Equal("0", Board.YourTagScoreTxt!.Text);
        Assert.All(Board.MyStarSetArr.Concat(Board.YourStarSetArr), row => Assert.Equal(0, row!.StarNum));
    }

    [Fact]
    public void Cells_show_scored_innings_and_each_tag_their_sum()
    {
        // A score of -1 marks an inning not yet played: its cell stays blank and adds nothing to
        // the sum, whereas a played 0 is shown as "0".
        stage.SetInnings("My", [18, 0, -1], [2, 1, 0]);
        stage.SetInnings("Your", [12, -1, -1], [0, 0, 0]);
        stage.Settings.SetInt("PhotoNum", 1);
        stage.Settings.SetInt("OppoPhotoNum", 4);

        Board.RefreshTheBoard();

        Assert.Equal(["18", "0", ""], Board.MyInningScoreTxtArr.Select(t => t!.Text));
        Assert.Equal(["12", "", ""], Board.YourInningScoreTxtArr.Select(t => t!.Text));
        Assert.Equal("18", Board.MyTagScoreTxt!.Text);
        Assert.Equal("12", Board.YourTagScoreTxt!.Text);
        Assert.Equal([2, 1, 0], Board.MyStarSetArr.Select(r => r!.StarNum));
        Assert.Equal(stage.Face(1), Board.MyProfileImg!.Picture);
        Assert.Equal(stage.Face(4), Board.YourProfileImg!.Picture);
    }

    [Fact]
    public void Star_passes_of_an_unscored_inning_are_dropped_on_refresh()
    {
        // The first inning is scored and keeps its star; the second has two stars but no score, so
        // they are dropped.
        stage.SetInnings("My", [7, -1, -1], [1, 2, 0]);
        stage.SetInnings("Your", [-1, -1, -1], [3, 0, 0]);

        Board.RefreshTheBoard();

        // The fallback of -9 separates a stored zero from a missing key, so the refresh must have
        // written the zero to the settings.
        Assert.Equal(1, stage.Settings.GetInt("MyInningHasStar0", -9));
        Assert.Equal(0, stage.Settings.GetInt("MyInningHasStar1", -9));
        Assert.Equal(0, stage.Settings.GetInt("YourInningHasStar0", -9));
        Assert.Equal([1, 0, 0], Board.MyStarSetArr.Select(r => r!.StarNum));
        Assert.Equal(0, Board.YourStarSetArr[0]!.StarNum);
    }

    [Fact]
    public void A_first_roll_shows_on_its_side_tag_until_the_inning_is_scored()
    {
        stage.SetInnings("My", [9, -1, -1], [0, 0, 0]);
        stage.SetInnings("Your", [12, -1, -1], [0, 0, 0]);
        Board.RefreshTheBoard();

        // The first argument goes to the player and the second to the opponent. The tag shows 9 +
        // 7 = 16, and the 7 is not stored as an inning score.
        Board.AddTagScore(7, 0);
        Assert.Equal("16", Board.MyTagScoreTxt!.Text);
        Assert.Equal("12", Board.YourTagScoreTxt!.Text);

        // The inning is scored a spare; the refresh puts the scored sum back.
        stage.Settings.SetInt("MyInningScore1", 12);
        Board.RefreshTheBoardWithDelay(0.8f);
        stage.Game.Advance(0.7);
        Assert.Equal("16", Board.MyTagScoreTxt!.Text);
        stage.Game.Advance(0.2);
        // After 0.9 seconds the 0.8 delay has passed, and the sum is 9 + 12 = 21, with the 7 no
        // longer added on top.
        Assert.Equal("21", Board.MyTagScoreTxt!.Text);

        Board.AddTagScore(0, 4);
        Assert.Equal("21", Board.MyTagScoreTxt!.Text);
        Assert.Equal("16", Board.YourTagScoreTxt!.Text);
    }

    /// <summary>
    /// A star is worth one point, and an inning counts at most three. In the first row 18 + 12 + 9
    /// = 39 and three stars make 42; in the fourth, 54 and stars of 3, 3 and 5 make 63, not 65.
    /// </summary>
    public static TheoryData<int[], int[], int[], int[], int, int, bool> Closings => new()
    {
        // Scores and stars of both sides; the totals after the stars have flown; the player won.
        { [18, 12, 9], [2, 1, 0], [12, 9, 18], [1, 0, 2], 42, 42, true },
        { [9, 9, 9], [0, 0, 0], [9, 9, 9], [0, 0, 1], 27, 28, false },
        { [7, 8, 5], [0, 0, 0], [7, 8, 5], [0, 0, 0], 20, 20, true },
        { [18, 18, 18], [3, 3, 5], [18, 18, 18], [3, 3, 3], 63, 63, true },
        { [0, 0, 0], [0, 0, 0], [5, 0, 0], [0, 3, 0], 0, 8, false },
    };

    [Theory]
    [MemberData(nameof(Closings))]
    public void The_closing_sequence_counts_each_sides_stars_and_a_tie_is_the_players_win(
        int[] my, int[] myStars, int[] your, int[] yourStars, int myTotal, int yourTotal, bool won)
    {
        stage.SetInnings("My", my, myStars);
        stage.SetInnings("Your", your, yourStars);

        // As after the opponent's third inning: refresh now, totals 0.4 s later.
        stage.Manager.IsBattle = true;
        Board.Object.SetActive(true);
        Board.RefreshTheBoardWithDelay(0f);
        Board.CalculateAndShowTotalWithDelay(0.4f);
        // The totals are ready at once as plain inning sums; the stars are added only as time
        // advances.
        Assert.Equal(my.Sum(), Board.MyTotalScore);
        Assert.Equal(your.Sum(), Board.YourTotalScore);

        stage.Game.Advance(12);

        Assert.Equal(myTotal, Board.MyTotalScore);
        Assert.Equal(yourTotal, Board.YourTotalScore);
        Assert.Equal(myTotal.ToString(), Board.MyTotalScoreTxt!.Text);
        Assert.Equal(yourTotal.ToString(), Board.YourTotalScoreTxt!.Text);
        var finish = stage.Screens.FinishBg;
        Assert.True(finish.Object.ActiveSelf);
        Assert.Equal(myTotal, finish.TotalScore);
        // Only one of the two pictures may show, and equal totals such as 20 and 20 must show the
        // winning one.
        Assert.Equal(won, finish.WinImg!.ActiveSelf);
        Assert.Equal(!won, finish.LoseImg!.ActiveSelf);
        Assert.Equal("InningBoardFloat", Board.Object.GetComponent<Pinfall.Platform.Animator>()!.CurrentState);
    }

    /// <summary>
    /// The wait is 0.3 seconds plus 0.35 for each star on either side: four stars give 0.3 + 1.4 =
    /// 1.7.
    /// </summary>
    [Theory]
    [InlineData(0, 0.3)]
    [InlineData(1, 0.65)]
    [InlineData(4, 1.7)]
    public void The_result_opens_after_the_last_star_left_its_row(int stars, double afterStarBonus)
    {
        // An inning holds up to three counted stars, so a fourth goes to the opponent. This also
        // checks that the two sides' stars add to one common wait.
        stage.SetInnings("My", [5, 5, 5], [Math.Min(stars, 3), 0, 0]);
        stage.SetInnings("Your", [5, 5, 5], [0, 0, Math.Max(0, stars - 3)]);
        stage.Manager.IsBattle = true;
        Board.Object.SetActive(true);
        Board.RefreshTheBoard();
        Board.CalculateAndShowTotalWithDelay(0f);

        // ShowTotal on the next frame, AddStarBonus 0.5 s after it.
        stage.Game.Advance(0.5 + afterStarBonus - 0.05);
        // The checks sit 0.05 seconds either side of the expected moment: with one star, closed at
        // 1.10 and open at 1.20.
        Assert.False(stage.Screens.FinishBg.Object.ActiveSelf);
        stage.Game.Advance(0.1);
        Assert.True(stage.Screens.FinishBg.Object.ActiveSelf);
    }

    public void Dispose() => stage.Dispose();
}
