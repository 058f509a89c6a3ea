/*
 * Tracks a streak of strikes from the check that counts it to the reward it earns. The check
 * raises strikeCombo, or moves it to oldStrikeCombo and resets it, and sets ShouldShowTurkey at a
 * third strike in a row. The gems of the strike come first, about 0.6 s later; the cover opens
 * when the interstitial has ended, and the flag is then cleared. Accepting pays at once or after a
 * video, with RvForWhat set to Turkey in between. Start seeds the streak, so that a test needs
 * only a strike or two to reach the reward.
 */
using Pinfall.Host;
using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Match;

/// <summary>
/// The strike streak across single games and the combo reward every third strike in a row:
/// armed by the check, opened only once the interstitial is over, accepted or closed.
/// </summary>
public sealed class StrikeComboTests
{
    [Fact]
    public void EveryThirdStrikeInARowOpensTheRewardAfterTheInterstitial()
    {
        using var m = Start(new HostOptions(), ("strikeCombo", 1));
        m.PlayInning(10);
        Assert.Equal(2, m.Stored("strikeCombo"));
        Assert.False(m.Game.ShouldShowTurkey);
        Assert.Equal("2", m.Game.StrikeComboNumTxt!.Text);
        Assert.Equal("StrikeComboViewShow", m.Game.StrikeComboView!.GetComponent<Animator>()!.CurrentState);

        m.PressStart();
        m.RollPins(10);
        Assert.True(m.Game.ShouldShowTurkey);
        Assert.Contains("GetCoin 90", Later(m, 0.65));
        Assert.False(m.H.IsShown("ComboRewardCover"));

        // About 1.85 s after the check. The harness is not embedded here, so the interstitial ends
        // without a callback and the cover can open.
        m.H.Advance(1.2);
        Assert.True(m.H.IsShown("ComboRewardCover"));
        Assert.False(m.Game.ShouldShowTurkey);
        Assert.Equal("x 500", m.Game.ComboRewardAmount!.Text);
        Assert.False(m.H.IsShown("ComboRewardGemReducedWarning"));
    }

    [Fact]
    public void TheSixthStrikeInARowOpensItAgainAndAnOpenFrameEndsTheStreak()
    {
        using var m = Start(new HostOptions(), ("strikeCombo", 5));
        m.PressStart();
        m.RollPins(10);
        Assert.Equal(6, m.Stored("strikeCombo"));
        Assert.True(m.Game.ShouldShowTurkey);
        // The sixth strike pays 80 + 5 x 10 = 130, apart from the combo reward.
        Assert.Contains("GetCoin 130", Later(m, 0.65));
        m.H.Advance(1.2);
        m.H.Click("ComboRewardCloseBtn");
        Assert.False(m.H.IsShown("ComboRewardCover"));
        Assert.True(m.H.IsShown("StartView"));

        m.PlayInning(9, 0);
        Assert.Equal(0, m.Stored("strikeCombo"));
        Assert.Equal(6, m.Stored("oldStrikeCombo"));
        Assert.Equal("0", m.Game.StrikeComboNumTxt!.Text);
        Assert.Equal("StrikeComboViewHide", m.Game.StrikeComboView!.GetComponent<Animator>()!.CurrentState);
    }

    /// <summary>
    /// Gems are 80 + 10 x (streak - 1), capped at 180: the eleventh strike is the first to reach
    /// the cap and the 25th stays there. The stored streak is one lower because the roll adds the
    /// last strike.
    /// </summary>
    [Theory]
    [InlineData(1, 80)]
    [InlineData(2, 90)]
    [InlineData(11, 180)]
    [InlineData(25, 180)]
    public void StrikeGemsGrowWithTheStreakUpTo180(int streak, int gems)
    {
        using var m = Start(new HostOptions(), ("strikeCombo", streak - 1));
        m.PressStart();
        m.RollPins(10);
        Assert.Contains("GetCoin " + gems, Later(m, 0.65));
    }

    [Fact]
    public void TheStartButtonIsRefusedWhileTheRewardWaitsForTheInterstitial()
    {
        using var m = Start(new HostOptions(), ("strikeCombo", 2), embedded: true);
        m.PressStart();
        m.RollPins(10);
        // Embedded, the interstitial lasts until the host answers, so the game is paused with the
        // start view up and the reward still waiting.
        m.H.Advance(1.9);
        Assert.True(m.Signals.isPause);
        Assert.True(m.H.IsShown("StartView"));
        Assert.False(m.H.IsShown("ComboRewardCover"));

        m.H.Click("StartBtn");
        Assert.True(m.H.IsShown("StartView"));
        Assert.False(m.Ball.AllowTouch);

        // The host keeps the advertisement up for a while; the cover waits for it.
        m.H.Advance(3);
        Assert.False(m.H.IsShown("ComboRewardCover"));
        // The host's callback, not the time gone by, is what lets the cover open.
        m.Transport!.Callback("gameResume");
        m.H.Advance(0.6);
        Assert.True(m.H.IsShown("ComboRewardCover"));
    }

    [Fact]
    public void WithoutAVideoTheRewardIsPaidAtOnceAndTheInterstitialFollows()
    {
        using var m = Start(new HostOptions(), ("strikeCombo", 2));
        m.PressStart();
        m.RollPins(10);
        m.H.Advance(1.9);
        m.Log.Clear();
        m.H.Click("ComboRewardBtn");
        Assert.Contains("GetCoin 500", m.Log.Lines);
        // The log was cleared before the click, so this interstitial is one that follows the click
        // and not one shown when the inning ended.
        Assert.Contains("Show Interstitial type: CompleteGame", m.Log.Lines);
        Assert.Equal("", m.Game.RvForWhat);
        Assert.False(m.H.IsShown("ComboRewardCover"));
        Assert.True(m.H.IsShown("StartView"));
    }

    [Fact]
    public void WithAVideoTheRewardIsPaidWhenTheVideoIsWatched()
    {
        using var m = Start(new HostOptions { RewardedVideo = true, Multiplier = "1.5" }, ("strikeCombo", 2));
        m.PressStart();
        m.RollPins(10);
        m.H.Advance(1.9);
        // 500 x 1.5 = 750: the host's multiplier applies to the combo reward as well.
        Assert.Equal("x 750", m.Game.ComboRewardAmount!.Text);
        Assert.True(m.H.IsShown("ComboRewardGemReducedWarning"));

        m.Log.Clear();
        m.H.Click("ComboRewardBtn");
        // The click only notes what the video is for; the gems wait for its end, so nothing is
        // paid yet.
        Assert.Equal("Turkey", m.Game.RvForWhat);
        Assert.Contains("ShowRewardedVideo: 44", m.Log.Lines);
        Assert.DoesNotContain(m.Log.Lines, l => l.StartsWith("GetCoin", StringComparison.Ordinal));
        Assert.True(m.H.IsShown("StartView"));

        m.H.Advance(0.6);
        Assert.Contains("GetCoin 750", m.Log.Lines);
        Assert.Equal("", m.Game.RvForWhat);
    }

    [Fact]
    public void APlayWithoutHpShowsAndPaysNothing()
    {
        using var m = Start(new HostOptions { TestMode = true }, ("strikeCombo", 2));
        m.HostSays("hpNumSync", "0");
        m.HostSays("hpTimeSync", "600");

        // In the host's test mode the first try without HP is turned into a redirect (the emulator's
        // page is the out-of-HP dialog); the next one plays.
        m.H.Click("StartBtn");
        Assert.False(m.Ball.AllowTouch);
        m.H.Click("NoHpOkButton");
        m.H.Click("StartBtn");
        m.RollPins(10);
        // An inning played without HP earns nothing, and the combo reward shrinks to 0 too, though
        // the streak still reaches three.
        Assert.Contains("GetCoin 0", Later(m, 0.65));
        m.H.Advance(1.2);
        Assert.Equal("x 0", m.Game.ComboRewardAmount!.Text);
        m.Log.Clear();
        m.H.Click("ComboRewardBtn");
        Assert.Contains("GetCoin 0", m.Log.Lines);
    }

    private static MatchHarness Start(HostOptions host, (string Key, int Value) stored, bool embedded = false)
    {
        var m = new MatchHarness(host, new Dictionary<string, object> { [stored.Key] = stored.Value }, embedded: embedded);
        m.Boot();
        m.PressPlay();
        return m;
    }

    /// <summary>
    /// Leaves the log as it is, so the lines returned also include those logged before the wait
    /// unless the test clears it first.
    /// </summary>
    private static IEnumerable<string> Later(MatchHarness m, double seconds)
    {
        m.H.Advance(seconds);
        return m.Log.Lines;
    }
}
