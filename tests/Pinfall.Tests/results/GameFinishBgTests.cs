/*
 * Checks the result screen of a single game: its award table, its timed reveal and its ad button.
 * The tests call Init to put the screen in its blank state, set TotalScore and then call
 * StartActivate, which stores the experience and starts the timers. Running the harness clock
 * moves through the reveal, and the log shows what was asked of the host.
 */
using Pinfall.Host;
using Pinfall.Results;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Results;

public sealed class GameFinishBgTests
{
    /// <summary>
    /// The limits are 50, 70 and 90, each belonging to the higher rating. The amount is 150 plus 50
    /// for each ball and stops at 300, as the 105 row shows.
    /// </summary>
    [Theory]
    [InlineData(105, 3, 300)]
    [InlineData(90, 3, 300)]
    [InlineData(89, 2, 250)]
    [InlineData(70, 2, 250)]
    [InlineData(69, 1, 200)]
    [InlineData(50, 1, 200)]
    [InlineData(49, 0, 150)]
    [InlineData(0, 0, 150)]
    public void The_total_is_rated_by_the_award_table(int total, int rateBalls, int amount)
        => Assert.Equal((rateBalls, amount), FinishAward.For(total));

    [Fact]
    public void Reveals_the_rating_then_the_figures_then_the_buttons_and_stores_the_experience_first()
    {
        // Stored before the harness starts, so the game begins with 100; a score of 92 earns 300
        // and makes it 400.
        using var h = new ScreensHarness(storedBeforeStart: s => s.SetInt("NowExp", 100));
        var finish = h.Screens.Finish;
        h.StartSingleGame();
        finish.Init();
        finish.Object.SetActive(true);
        Assert.Equal(("--", "--"), (finish.ExpNumTxt!.Text, finish.GemNumTxt!.Text));
        Assert.False(h.IsShown("FinishNextBtn"));

        finish.TotalScore = 92;
        finish.StartActivate();
        Assert.Equal(400, h.Settings.GetInt("NowExp", 0));

        // Three balls: 0, 0.3, 0.6 s; figures at 1.4 and 1.9 s; bar at 2.4 s; buttons at 2.9 s.
        h.Run(0.65);
        // At 0.65 seconds the third ball, due at 0.6, has just appeared, with one sound for each.
        Assert.Equal(3, finish.RateBallArr.Count(b => b.ActiveSelf));
        Assert.Equal(3, h.Sounds.Count(s => s == "AddRate"));
        h.Run(2.2);
        Assert.Equal(("+ 300", "+ 300"), (finish.ExpNumTxt.Text, finish.GemNumTxt.Text));
        Assert.Contains("GetCoin 300", h.Log.Lines);
        // The clock is at 2.85 seconds, just short of the buttons at 2.9; the next 0.1 takes it
        // past them.
        Assert.False(h.IsShown("FinishNextBtn"));
        h.Run(0.1);
        Assert.True(h.IsShown("FinishNextBtn") && h.IsShown("FinishCloseBtn") && h.IsShown("FinishAdBtn"));
    }

    [Fact]
    public void A_halved_multiplier_halves_the_gems_but_not_the_experience_and_shows_the_notice()
    {
        using var h = new ScreensHarness(new HostOptions { Multiplier = "0.5" });
        var finish = h.Screens.Finish;
        finish.Init();
        finish.TotalScore = 30;
        finish.StartActivate();
        h.Run(2.0);
        // A score of 30 is below the first limit, so the base is 150 and half of it is 75. Only
        // the gems are scaled.
        Assert.Equal(("+ 150", "+ 75"), (finish.ExpNumTxt!.Text, finish.GemNumTxt!.Text));
        Assert.True(finish.gemReducedWarning!.ActiveSelf);
    }

    [Fact]
    public void The_ad_button_asks_for_one_video_and_then_reads_and_acts_as_close()
    {
        using var h = new ScreensHarness(new HostOptions { RewardedVideo = true });
        var finish = h.Screens.Finish;
        h.StartSingleGame();
        finish.Init();
        finish.Object.SetActive(true);
        // The label is already right after Init, before StartActivate is called.
        Assert.True(finish.AdBtnTxt!.Object.ActiveSelf && !finish.CloseBtnTxt!.Object.ActiveSelf);
        finish.TotalScore = 60;
        finish.StartActivate();
        h.Run(2.5);

        h.Click("FinishAdBtn");
        Assert.Contains("ShowRewardedVideo: 46", h.Log.Lines);
        Assert.True(finish.CloseBtnTxt.Object.ActiveSelf && !finish.AdBtnTxt.Object.ActiveSelf);
        Assert.False(h.IsShown("FinishAdVideo") || h.IsShown("FinishAdGem"));
        // The first press must only ask for the video; the menu waits for the second.
        Assert.False(h.IsShown("MenuView"));

        h.Run(1.0);
        h.Click("FinishAdBtn");
        // The count is taken after both presses, so a repeated request would fail here.
        Assert.Single(h.Log.Lines, l => l == "ShowRewardedVideo: 46");
        Assert.True(h.IsShown("MenuView"));
    }

    [Fact]
    public void A_play_that_earns_nothing_shows_zeros_and_leaves_the_bar_still()
    {
        using var h = new ScreensHarness(storedBeforeStart: s => s.SetInt("NowExp", 300));
        var finish = h.Screens.Finish;
        h.DrainHp();
        // The check runs after the drain and before Init, so the play counts as one that earns
        // nothing; otherwise 95 would pay 300.
        h.Helper.CheckGameHp();
        finish.Init();
        finish.TotalScore = 95;
        finish.StartActivate();
        h.Run(3.0);
        Assert.Equal(("+ 0", "+ 0"), (finish.ExpNumTxt!.Text, finish.GemNumTxt!.Text));
        // Three seconds is past the bar's start at 2.4, so an unchanged 300 means it had nothing
        // to add.
        Assert.Equal((300, 300), (finish.mLevelBar!.NowExp, h.Settings.GetInt("NowExp", 0)));
    }
}
