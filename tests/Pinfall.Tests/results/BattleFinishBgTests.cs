/*
 * Checks the battle result screen, from the award to the buttons that leave it. Tests set the
 * score and settings first, then call StartActivate, which stores the experience at once and
 * reveals the rest on a timer: experience, gems, level bar, then buttons, half a second apart.
 * Advancing the stage's clock moves through those steps, and a button is clicked only after the
 * last one. Effects on the host are read from the game log.
 */
using Pinfall.Results;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Results;

public sealed class BattleFinishBgTests : IDisposable
{
    private readonly BattleStage stage = new();

    public BattleFinishBgTests()
    {
        // A battle under way against a known opponent, so no finding screen covers the result.
        stage.Settings.SetString("OpponentName", "Ava");
        // Runs before each test case, since xUnit builds a new instance for every one.
        stage.StartBattle();
    }

    private BattleFinishBg Finish => stage.Screens.FinishBg;

    /// <summary>
    /// A win is worth 170 and a loss 50. The score adds nothing up to 37, 50 from 38 and 100 from
    /// 54, so a win at 53 gives 170 + 50 = 220.
    /// </summary>
    [Theory]
    [InlineData(true, 54, 270)]
    [InlineData(false, 54, 150)]
    [InlineData(true, 53, 220)]
    [InlineData(false, 53, 100)]
    [InlineData(true, 38, 220)]
    [InlineData(false, 37, 50)]
    [InlineData(false, 30, 50)]
    [InlineData(true, 0, 170)]
    [InlineData(true, 99, 270)]
    public void The_award_is_the_win_bonus_plus_the_score_bonus(bool won, int total, int award)
        => Assert.Equal(award, BattleFinishBg.BaseAward(won, total));

    /// <summary>
    /// The multiplier scales the gems only, never the experience. The result is rounded, not cut
    /// off: 50 * 0.33 is about 16.5 and pays 17.
    /// </summary>
    [Theory]
    [InlineData(true, 54, 1f, 270, 270)]
    [InlineData(false, 30, 1f, 50, 50)]
    [InlineData(true, 40, 0.5f, 220, 110)]
    [InlineData(false, 45, 1.25f, 100, 125)]
    [InlineData(false, 30, 0.33f, 50, 17)]
    public void Experience_is_stored_at_once_and_the_figures_appear_one_by_one(bool won, int total, float multiplier, int exp, int gems)
    {
        stage.Signals.SetGemMultiplier(multiplier);
        stage.Settings.SetInt("NowExp", 300);
        // Level 2 needs 1000, so even 300 + 270 stays below it and no level-up disturbs the
        // timing.
        stage.Settings.SetInt("Level", 2);
        Finish.TotalScore = total;

        Finish.StartActivate(won);

        Assert.Equal(300 + exp, stage.Settings.GetInt("NowExp", 0));
        Assert.Equal("Level 2", Finish.LevelTitle!.Text);
        Assert.Equal(1000, Finish.mLevelBar!.MaxExp);
        Assert.Equal("--", Finish.ExpNumTxt!.Text);
        // Each wait ends just past a step: 0.51, 1.01, 1.51 and 2.01 seconds. The checks between
        // them also prove that the next step has not come early.
        stage.Game.Advance(0.51);
        Assert.Equal("+ " + exp, Finish.ExpNumTxt!.Text);
        Assert.Equal("--", Finish.GemNumTxt!.Text);
        stage.Game.Advance(0.5);
        Assert.Equal("+ " + gems, Finish.GemNumTxt!.Text);
        // The notice shows for any multiplier other than 1, so also for 1.25.
        Assert.Equal(multiplier != 1f, Finish.gemReducedWarning!.ActiveSelf);
        Assert.True(stage.Game.Log.Contains("GetCoin " + gems));
        // The bar still aims at the old total here, although the new one was stored at the start;
        // it gets its new target half a second later.
        Assert.Equal(300, Finish.mLevelBar!.DesExp);
        stage.Game.Advance(0.5);
        Assert.Equal(300 + exp, Finish.mLevelBar!.DesExp);
        Assert.False(Finish.NextBtn!.ActiveSelf);
        stage.Game.Advance(0.5);
        Assert.True(Finish.NextBtn!.ActiveSelf && Finish.CloseBtn!.ActiveSelf && Finish.AdBtn!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_banner_and_the_frame_follow_the_result_and_the_player_is_shown_either_way(bool won)
    {
        stage.Settings.SetString("UserName", "Kai");
        stage.Settings.SetInt("PhotoNum", 2);
        // Drops the sounds from starting the battle, so a BattleWin found below belongs to this
        // result.
        stage.Game.Audio.Clear();

        Finish.StartActivate(won);

        Assert.Equal(won, Finish.WinImg!.ActiveSelf);
        Assert.Equal(won, Finish.WinnerBorder!.ActiveSelf);
        Assert.Equal(!won, Finish.LoseImg!.ActiveSelf);
        Assert.Equal("Kai", Finish.WinnerNameTxt!.Text);
        Assert.Equal(stage.Face(2), Finish.WinnerProfileImg!.Picture);
        Assert.Equal(won, stage.Game.Audio.PlayedOnce.Contains("BattleWin"));
    }

    [Fact]
    public void Without_a_video_the_ad_button_reads_close_and_goes_to_the_menu_with_a_rating_invitation()
    {
        // Set before StartActivate, so the screen knows of the missing video when it chooses the
        // button's label.
        stage.Signals.setRewardedVideo(false);
        Finish.StartActivate(true);
        // Just past the last reveal at 2 seconds, when the buttons are up.
        stage.Game.Advance(2.1);

        Assert.False(Finish.AdBtnTxt!.Object.ActiveSelf);
        Assert.False(Finish.AdBtnGemImg!.Object.ActiveSelf);
        Assert.True(Finish.CloseBtnTxt!.Object.ActiveSelf);
        stage.Game.Click("BattleFinishBg/AdBtn");

        Assert.True(stage.Match.Menu.Object.ActiveSelf);
        Assert.True(stage.Game.Log.Contains("Invite to rating"));
        Assert.DoesNotContain(stage.Game.Log.Lines, l => l.StartsWith("showRewardedVideoWithType", StringComparison.Ordinal));
        Assert.Contains("ButtonClick", stage.Game.Audio.PlayedOnce);
    }

    [Fact]
    public void With_a_video_the_first_press_asks_for_it_which_pays_the_gems_again_and_the_second_goes_to_the_menu()
    {
        stage.Signals.setRewardedVideo(true);
        Finish.TotalScore = 40;
        Finish.StartActivate(false);
        stage.Game.Advance(2.1);
        Assert.True(Finish.AdBtnGemImg!.Object.ActiveSelf);
        Assert.False(Finish.CloseBtnTxt!.Object.ActiveSelf);
        // A loss at 40 pays 50 + 50 = 100, and it must have been paid exactly once before the
        // video.
        Assert.Single(stage.Game.Log.Lines, "GetCoin 100");

        stage.Game.Click("BattleFinishBg/AdBtn");
        Assert.Equal("BattleFinish", stage.Manager.RvForWhat);
        Assert.Contains("ShowRewardedVideo: 47", stage.Game.Log.Lines);
        Assert.False(stage.Match.Menu.Object.ActiveSelf);
        // The label changes on the press itself, before the video is reported watched, so a second
        // press already means close.
        Assert.True(Finish.CloseBtnTxt.Object.ActiveSelf);
        Assert.False(Finish.AdBtnGemImg.Object.ActiveSelf);

        // The host reports the video watched: the same gems once more.
        stage.Game.Advance(0.6);
        // One payment from the reveal and one from the video.
        Assert.Equal(2, stage.Game.Log.Lines.Count(l => l == "GetCoin 100"));

        stage.Game.Click("BattleFinishBg/AdBtn");
        Assert.True(stage.Match.Menu.Object.ActiveSelf);
        Assert.True(stage.Game.Log.Contains("Invite to rating"));
        // Still one request after two presses: the second press only leaves.
        Assert.Equal(1, stage.Game.Log.Lines.Count(l => l == "ShowRewardedVideo: 47"));
    }

    [Fact]
    public void Next_starts_another_battle()
    {
        // Replaces the name stored by the constructor; without a known opponent the next battle
        // has to open the finding screen.
        stage.Settings.SetString("OpponentName", "NULL_NAME");
        Finish.StartActivate(true);
        stage.Game.Advance(2.1);

        stage.Game.Click("BattleFinishBg/Card/NextBtn");

        Assert.False(Finish.Object.ActiveSelf);
        Assert.True(stage.Manager.IsBattle);
        Assert.True(stage.Screens.FindingView.Object.ActiveSelf);
        Assert.Contains("ButtonClick", stage.Game.Audio.PlayedOnce);
    }

    [Fact]
    public void Close_opens_the_menu_over_the_result_with_a_rating_invitation()
    {
        Finish.StartActivate(true);
        stage.Game.Advance(2.1);

        stage.Game.Click("BattleFinishBg/Card/CloseBtn");

        Assert.True(stage.Match.Menu.Object.ActiveSelf);
        // Unlike Next, Close leaves the result active under the menu.
        Assert.True(Finish.Object.ActiveSelf);
        Assert.True(stage.Game.Log.Contains("Invite to rating"));
    }

    [Fact]
    public void A_level_up_on_the_bar_shows_the_notice_and_keeps_the_remainder()
    {
        stage.Settings.SetInt("Level", 1);
        stage.Settings.SetInt("NowExp", 700);
        Finish.TotalScore = 54;
        Finish.StartActivate(true);
        // The stored sum, 700 + 270, may pass the level's 800 for a while; the level itself
        // changes only when the bar gets there.
        Assert.Equal(970, stage.Settings.GetInt("NowExp", 0));

        // The bar starts filling at 1.5 s, ten a frame: 100 to the threshold of 800.
        stage.Game.Advance(1.5 + (11 / 90.0));
        // Ten frames fill the 100 missing from 700 to 800, and the eleventh is a margin. On
        // reaching 800 the level goes up and 970 - 800 = 170 is stored.
        Assert.Equal(2, stage.Settings.GetInt("Level", 0));
        Assert.Equal(170, stage.Settings.GetInt("NowExp", 0));
        Assert.True(Finish.LevelUpBg!.ActiveSelf);
        Assert.Equal("Level 2", Finish.LevelTitle!.Text);
        stage.Game.Advance(2.1);
        Assert.False(Finish.LevelUpBg.ActiveSelf);
    }

    [Fact]
    public void The_level_up_notice_shows_for_two_seconds()
    {
        Finish.StartActivate(true);
        Finish.ShowLevelUpBg();
        Assert.True(Finish.LevelUpBg!.ActiveSelf);
        // The checks at 1.9 and 2.1 seconds bracket the notice's two seconds from both sides.
        stage.Game.Advance(1.9);
        Assert.True(Finish.LevelUpBg!.ActiveSelf);
        stage.Game.Advance(0.2);
        Assert.False(Finish.LevelUpBg!.ActiveSelf);
    }

    public void Dispose() => stage.Dispose();
}
