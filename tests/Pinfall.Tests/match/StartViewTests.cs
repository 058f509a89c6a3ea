/*
 * Covers what the start view does for a player with no HP left. Start syncs 0 HP and a 600 s wait
 * from the host after the view is already up, so tests of the panel show the view again to have it
 * meet the new count. In test mode a redirect panel appears, and goes by itself once HP arrives or
 * the view is hidden. Otherwise a tap on the start button opens a dialog, with a video to refill
 * when the host has one and a clock when not.
 */
using Pinfall.Host;
using Pinfall.Tests.Harness;
using Pinfall.Ui;

namespace Pinfall.Tests.Match;

/// <summary>The start view without HP: the redirect panel in the host's test mode, the gate otherwise.</summary>
public sealed class StartViewTests
{
    [Fact]
    public void InTestModeThePanelShowsWithoutHpAndGoesWithinASecondOfAnHp()
    {
        using var m = Start(new HostOptions { TestMode = true });
        m.Game.ShowStartView();
        Assert.True(m.H.IsShown("RedirectPanel"));

        m.H.Advance(2.5);
        Assert.True(m.H.IsShown("RedirectPanel"));
        m.HostSays("hpNumSync", "1");
        // The panel need not go at once: it has up to a second to notice the synced HP.
        m.H.Advance(1.0);
        Assert.False(m.H.IsShown("RedirectPanel"));
    }

    [Fact]
    public void ThePanelGoesWhenTheStartViewIsHidden()
    {
        using var m = Start(new HostOptions { TestMode = true });
        m.Game.ShowStartView();
        m.Game.StartView!.SetActive(false);
        m.H.Advance(1.05);
        // ActiveSelf is the panel's own flag, so a hidden parent alone would not satisfy this.
        Assert.False(m.Game.RedirectPanel!.ActiveSelf);
    }

    [Fact]
    public void TheRedirectTextOpensTheHostsPage()
    {
        using var m = Start(new HostOptions { TestMode = true });
        m.Game.ShowStartView();
        m.H.Click("RedirectText");
        Assert.Contains("[No HP] redirecting other games...", m.Log.Lines);
    }

    [Fact]
    public void WithoutTestModeThereIsNoPanelAndTheGateRefuses()
    {
        using var m = Start(new HostOptions { RewardedVideo = true });
        m.Game.ShowStartView();
        Assert.False(m.H.IsShown("RedirectPanel"));
        m.H.Click("StartBtn");
        Assert.True(m.H.IsShown("StartView"));
        Assert.False(m.Ball.AllowTouch);
        Assert.Equal(1, DialogManager.Instance!.currentDialog);
    }

    [Fact]
    public void OutOfHpTheVideoDialogRefillsItAndTheNextTapPlays()
    {
        using var m = Start(new HostOptions { RewardedVideo = true });
        m.H.Click("StartBtn");
        Assert.True(m.H.IsShown("NoHpVideoDialog"));
        m.H.Click("VideoButton");
        Assert.False(m.H.IsShown("NoHpVideoDialog"));
        // Watching the video brings HP from 0 to 10, not up by one.
        Assert.Equal(10, m.Life.numHp);
        m.H.Click("StartBtn");
        Assert.True(m.Ball.AllowTouch);
    }

    [Fact]
    public void OutOfHpWithoutAVideoTheDialogTellsTheWait()
    {
        using var m = Start(new HostOptions());
        m.H.Click("StartBtn");
        Assert.True(m.H.IsShown("NoHpDialog"));
        m.H.Step();
        // 600 s would read 10:00; one step later the remaining time, cut to whole seconds, reads
        // 09:59.
        Assert.Equal("09:59", m.H.TextOf("NoHpDialogClock"));
        m.H.Click("NoHpOkButton");
        Assert.False(m.H.IsShown("NoHpDialog"));
        Assert.True(m.H.IsShown("StartView"));
    }

    [Fact]
    public void EveryStartedInningCostsOneHpAndEachInningEndsWithAnInterstitial()
    {
        using var m = new MatchHarness();
        m.Boot();
        m.PressPlay();
        m.PlayInning(10);
        m.PlayInning(3, 3);
        // Charged by inning, not by roll: the strike took one roll and the 3 + 3 two, yet 10 HP
        // drop to 8.
        Assert.Equal(8, m.Life.numHp);
        Assert.Equal(2, m.Log.Lines.Count(l => l == "Show Interstitial type: CompleteGame"));
    }

    /// <summary>A single game at its start view, the player out of HP for the next ten minutes.</summary>
    private static MatchHarness Start(HostOptions host)
    {
        var m = new MatchHarness(host);
        m.Boot();
        m.PressPlay();
        m.HostSays("hpNumSync", "0");
        m.HostSays("hpTimeSync", "600");
        return m;
    }
}
