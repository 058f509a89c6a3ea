using Pinfall.Host;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Match;

/// <summary>The controller's first start: the level repair, the loading screen, the menu, the restart alert.</summary>
public sealed class FirstStartTests
{
    [Theory]
    // stored experience and level: level and experience after the start
    [InlineData(1700, 1, 2, 100)]
    [InlineData(800, 1, 1, 800)]
    [InlineData(801, 1, 2, 1)]
    [InlineData(5000, 1, 2, 200)]
    [InlineData(1601, 5, 6, 1)]
    [InlineData(3300, 7, 8, 100)]
    [InlineData(0, 3, 3, 0)]
    // The top level stays the top one; a level below 0 (hand-edited) neither wraps nor divides by zero.
    [InlineData(5000, 2147483647, 2147483647, 200)]
    [InlineData(2147483647, 2147483647, 2147483647, 447)]
    [InlineData(700, -3, -2, 100)]
    [InlineData(5, -2147483648, -2147483648, 5)]
    public void AnOverflowingExperienceBecomesOneMoreLevel(int exp, int level, int newLevel, int newExp)
    {
        using var m = new MatchHarness(stored: new Dictionary<string, object> { ["NowExp"] = exp, ["Level"] = level });
        m.H.Step();
        Assert.Equal(newLevel, m.Stored("Level"));
        Assert.Equal(newExp, m.Stored("NowExp"));
    }

    [Fact]
    public void TheLoadingScreenComesFirstAndTheMenu1Point5SecondsLater()
    {
        using var m = new MatchHarness();
        m.H.Step();
        Assert.Equal(90, m.Scene.TargetFrameRate);
        Assert.True(m.Game.mLoadingView!.Object.ActiveSelf);
        Assert.False(m.Menu.Object.ActiveSelf);
        Assert.False(m.Game.mFindingView!.Object.ActiveSelf);
        Assert.False(m.Game.mAskLeaveBg!.Object.ActiveSelf);
        Assert.Contains("game instance null", m.Log.Lines);

        m.H.Advance(1.45);
        Assert.False(m.Menu.Object.ActiveSelf);
        m.H.Advance(0.1);
        Assert.True(m.Menu.Object.ActiveSelf);
    }

    [Fact]
    public void ASecondControllerRemovesItself()
    {
        using var m = new MatchHarness();
        m.H.Step();
        var second = m.Scene.CreateObject("AnotherGameManager");
        second.AddComponent<Pinfall.Match.GameManager>();
        m.H.Step();
        Assert.True(second.IsDestroyed);
        Assert.Same(m.Game, Pinfall.Match.GameManager.instance);
        Assert.Contains("game instance destroy", m.Log.Lines);
    }

    [Fact]
    public void AReplacedSaveAsksForARestartThatQuits()
    {
        using var m = new MatchHarness();
        m.Boot();
        Assert.False(m.Game.mAlertPopup!.Object.ActiveSelf);
        m.HostSays("updateGameSave", "{\"level\":4,\"exp\":10,\"storeBallCount\":12}");
        var alert = m.Game.mAlertPopup;
        Assert.True(alert.Object.ActiveSelf);
        Assert.False(m.Scene.QuitRequested);
        alert.OnClickedConfirmButton();
        Assert.True(m.Scene.QuitRequested);
        Assert.Equal(4, m.Stored("Level"));
    }

    [Fact]
    public void ASaveReplacedBeforeTheFirstFrameAsksAtOnce()
    {
        // The host's transfer request makes the game send its save, and the emulator hands it straight back.
        using var m = new MatchHarness(new HostOptions { Transfer = true });
        m.H.Step();
        Assert.True(m.Signals.NeedsRestart);
        Assert.True(m.Game.mAlertPopup!.Object.ActiveSelf);
    }
}
