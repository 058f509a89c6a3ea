/*
 * Follows innings from their stored scores to the board's texts, and on to the total that the
 * finish screen receives. The tests record innings through the harness, call RefreshTheBoard to
 * draw them, and for the closing sequence call CalculateAndShowTotalWithDelay. h.Run then moves
 * game time on, so a delayed step is checked by asserting on either side of its due moment. xUnit
 * builds the class anew for each test, so no scores carry over in the harness field.
 */
using Pinfall.Boards;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Boards;

public sealed class InningGameBoardTests : IDisposable
{
    private readonly ScreensHarness h = new();

    private InningGameBoard Board => h.Screens.Board;

    [Fact]
    public void Refresh_draws_the_stored_innings_and_drops_the_stars_of_unscored_ones()
    {
        h.Record(0, 18, stars: 5);
        h.Record(1, 12, stars: 2);
        h.Record(2, 0);
        h.Record(3, -1, stars: 2);
        Board.TotalScoreTxt!.Text = "99";

        Board.RefreshTheBoard();

        Assert.Equal(["18", "12", "0", "", ""], Board.InningScoreTxtArr.Select(t => t.Text));
        Assert.Equal("", Board.TotalScoreTxt.Text);
        // The default of -9 tells a counter rewritten to 0 from a missing key.
        Assert.Equal(0, h.Settings.GetInt("InningHasStar3", -9));
        // A counter of 5 fills only the three places a row has, while StarNum below keeps the 5.
        Assert.Equal([3, 2, 0, 0, 0], Board.StarSetArr.Select(row => row.StarArr.Count(s => s.Object.ActiveSelf)));
        Assert.Equal(5, Board.StarSetArr[0].StarNum);
    }

    [Fact]
    public void Closing_sequence_adds_one_point_per_shown_star_and_hands_the_total_to_the_finish_screen()
    {
        // 18 + 12 + 9 + 7 + 18 = 64; counters 5 and 1 are six star passes but only four shown stars.
        int[] scores = [18, 12, 9, 7, 18];
        for (var i = 0; i < scores.Length; i++)
        {
            h.Record(i, scores[i], stars: i == 0 ? 5 : i == 2 ? 1 : 0);
        }

        Board.RefreshTheBoard();
        h.Screens.Finish.Init();
        Board.CalculateAndShowTotalWithDelay(0.4f);
        // Both sums are ready as soon as the call returns; only the text waits for the 0.4 s.
        Assert.Equal((64, 6), (Board.TotalScore, Board.StarTotalNum));
        Assert.Equal("", Board.TotalScoreTxt!.Text);

        h.Run(0.45);
        Assert.Equal("64", Board.TotalScoreTxt.Text);

        // Stars leave 0.5 s after the total, 0.35 s apart; the finish screen starts 0.3 s after the last leaves.
        h.Run(0.5 + (4 * 0.35) + 0.3);
        Assert.Equal("68", Board.TotalScoreTxt.Text);
        Assert.Equal(68, h.Screens.Finish.TotalScore);
        Assert.Equal(1, h.Screens.Finish.rbNum);
        Assert.Equal(4, h.Sounds.Count(s => s == "AddStar"));

        // A later refresh blanks the total and puts the flown stars back in their rows.
        Board.RefreshTheBoard();
        Assert.Equal("", Board.TotalScoreTxt.Text);
        var star = Board.StarSetArr[2].StarArr[0];
        Assert.Same(star.DefalultParent, star.Object.Parent);
        Assert.True(star.Object.ActiveSelf);
    }

    [Fact]
    public void With_no_stars_the_finish_screen_starts_0_3_s_after_the_bonus_step()
    {
        h.Record(0, 7);
        Board.RefreshTheBoard();
        Board.CalculateAndShowTotalWithDelay(0f);
        // With a delay of 0 the finish is due at 0.5 + 0.3 = 0.8 s, so 0.75 s is just before it
        // and 0.85 s just after.
        h.Run(0.5 + 0.25);
        Assert.Equal(0, h.Screens.Finish.TotalScore);
        h.Run(0.1);
        Assert.Equal(7, h.Screens.Finish.TotalScore);
    }

    public void Dispose() => h.Dispose();
}
