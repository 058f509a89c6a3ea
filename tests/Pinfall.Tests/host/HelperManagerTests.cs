/*
 * Checks when CheckGameHp lets a play start and whether PlayWithGem then marks it as earning. Each
 * test ticks once to start the scene, feeds host callbacks such as hpNumSync, and reads the answer
 * along with the open dialog, where -1 means none. Time moves only through the harness, so the
 * cool-down and set-up limits are probed just before and after they fall.
 */
using Pinfall.Economy;
using Pinfall.Host;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Host;

/// <summary>The play gate in its three situations, the redirect cool-down and the delayed button set-up.</summary>
public sealed class HelperManagerTests
{
    /// <summary>
    /// The dialog index follows the video offer: 1 with rewarded video, 0 without.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ControlModeWithoutHpOpensTheDialogAndRefuses(bool video, int dialog)
    {
        using var h = new HostHarness(new HostOptions { RewardedVideo = video });
        h.Tick();
        // The zero must come after the first tick, in which the stand-alone host sends its opening
        // HP of 10 and would overwrite it.
        h.Host("hpNumSync", "0");

        Assert.False(h.Helper.CheckGameHp());
        Assert.False(h.Helper.PlayWithGem);
        Assert.Equal(dialog, h.Dialogs.currentDialog);
        Assert.True(h.Dialogs.Object.Children[dialog].ActiveSelf);
    }

    /// <summary>
    /// No hpNumSync has arrived, so the gate acts as it does for zero HP and opens the dialog
    /// without a video offer.
    /// </summary>
    [Fact]
    public void BeforeAnyHostMessageTheGateRefuses()
    {
        using var h = new HostHarness(new HostOptions { Host = HostConnection.Stdio });
        h.Tick();
        Assert.False(h.Helper.CheckGameHp());
        Assert.Equal(0, h.Dialogs.currentDialog);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithHpTheGamePlaysAndEarnsInEitherMode(bool test)
    {
        using var h = new HostHarness(new HostOptions { TestMode = test });
        h.Tick();
        h.Host("hpNumSync", "3");
        Assert.True(h.Helper.CheckGameHp());
        Assert.True(h.Helper.PlayWithGem);
        Assert.Equal(-1, h.Dialogs.currentDialog);
    }

    [Fact]
    public void TestModeWithoutHpRedirectsThenPlaysUnrewardedForThirtySeconds()
    {
        // Start: redirect and refuse. 10 s later: play, no rewards. 31 s after the redirect: redirect again.
        using var h = new HostHarness(new HostOptions { Host = HostConnection.Stdio });
        h.Tick();
        h.Host("setActionPointMode", "1");

        Assert.False(h.Helper.CheckGameHp());
        var redirectedAt = h.Scene.Clock.Time;
        Assert.Single(h.Transport!.CallsTo("recommendOtherGames"));

        h.Run(10);
        Assert.True(h.Helper.CheckGameHp());
        Assert.False(h.Helper.PlayWithGem);
        // Still inside the thirty seconds: the play is allowed and the redirect count stays at
        // one, so allowed plays don't redirect.
        h.RunUntil(redirectedAt + 29.9);
        Assert.True(h.Helper.CheckGameHp());
        Assert.Single(h.Transport.CallsTo("recommendOtherGames"));

        h.RunUntil(redirectedAt + 31);
        Assert.False(h.Helper.CheckGameHp());
        Assert.Equal(2, h.Transport.CallsTo("recommendOtherGames").Count());
        Assert.Equal(-1, h.Dialogs.currentDialog);
    }

    /// <summary>
    /// Asked at 0.5 s, the request is waiting when the set-up runs at 1 s and the button appears.
    /// Asked at 2 s, the set-up has already run, so the button stays hidden.
    /// </summary>
    [Theory]
    [InlineData(0.5, true)]
    [InlineData(2.0, false)]
    public void PromotionButtonIsSetUpOneSecondAfterStartIfTheHostAskedByThen(double askedAt, bool shown)
    {
        using var h = new HostHarness(new HostOptions { Host = HostConnection.Stdio });
        var button = h.Scene.CreateObject("PromoteButton");
        // Hidden before the first tick, so a button seen active later was shown by the set-up.
        button.SetActive(false);
        h.Helper.m_GCFloatingButton = button.AddComponent<GCFloatingButton>();
        h.Tick();

        h.RunUntil(askedAt);
        h.Host("setGcPromoteButton", "1");
        h.RunUntil(0.95);
        Assert.False(button.ActiveSelf);
        h.Run(3);

        Assert.Equal(shown, button.ActiveSelf);
        Assert.True(h.Helper.hasDelayStart);
    }
}
