/*
 * Checks how the HP bar, gem labels, dialogs and alert react to play and to what the host says.
 * Each test builds its own HostScreensScene, acts through clicks, direct calls on hud.Screens or
 * host messages, and then reads shown texts and visibility back through hud.Game. Without the
 * Embedded options an emulator answers the game's calls, so HP and gems change by themselves; with
 * them the test plays the host, pushing values through Send and reading the game's calls from
 * hud.Host. Countdowns and label flights move with Step and Advance, so the order of stepping and
 * asserting matters.
 */
using Pinfall.Economy;
using Pinfall.Host;
using Pinfall.Layout.Economy;
using Pinfall.Layout.Ui;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Layout.Host;

/// <summary>The host screens bound to lives, gems, the play gate, the dialogs and the alert, driven through the pointer.</summary>
public sealed class HostScreensBindingTests
{
    /// <summary>
    /// Selects a connected host in place of the emulator, so HP, refill time and the video offer
    /// come from the messages the test sends.
    /// </summary>
    private static readonly HostOptions Embedded = new() { Host = HostConnection.Stdio };

    [Fact]
    public void SpendingAnHpShowsTheCountdownUntilTheRefillFillsTheBarAgain()
    {
        using var hud = new HostScreensScene();
        var game = hud.Game;
        Assert.Equal("10", game.TextOf("HpCount"));
        Assert.False(game.IsShown("CountdownPanel"), "the countdown shows while HP are full");

        // The start button passes the play gate and spends an HP; the emulator answers 9 and 60 s.
        game.Click(StartButtonLayout.Name);
        Assert.Equal("9", game.TextOf("HpCount"));
        Assert.True(game.IsShown("CountdownPanel"));
        Assert.Equal("01:00", game.TextOf("CountdownText"));
        // One frame is enough to leave 01:00, because the text drops the started second: just
        // under 60 s left reads 00:59. For the same reason 30 more seconds give 00:29 and not
        // 00:30.
        game.Step();
        Assert.Equal("00:59", game.TextOf("CountdownText"));

        game.Advance(30);
        Assert.Equal("00:29", game.TextOf("CountdownText"));
        game.Advance(30);
        Assert.Equal("10", game.TextOf("HpCount"));
        Assert.False(game.IsShown("CountdownPanel"), "the countdown stays after the bar is full");
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(40, "40")]
    public void ALabelShowsItsAmountAndTheCounterShowsTheBalanceWhenItLands(int amount, string balance)
    {
        using var hud = new HostScreensScene();
        var game = hud.Game;
        hud.Screens.Gems.GetCoin(amount, true, false);
        game.Step();

        // Labels at rest can still be found in the scene, so the filter on ActiveInHierarchy picks
        // out the one in flight. The counter must still read 0 here, since the balance shows when
        // the label lands. An amount of 0 also gets its label, reading +0.
        var label = Assert.Single(game.Scene.FindAll<CoinGetBehavior>(), l => l.Object.ActiveInHierarchy);
        Assert.Equal("+" + amount, label.txCoin!.Text);
        Assert.Equal("0", game.TextOf("GemCount"));

        // Pop-up and pause take 1.3 s, the flight to the gem about another 2.
        game.Advance(4);
        Assert.DoesNotContain(game.Scene.FindAll<CoinGetBehavior>(), l => l.Object.ActiveInHierarchy);
        Assert.Equal(balance, game.TextOf("GemCount"));
        // The emulator's own balance must agree with the counter, so a label that merely looked
        // right would not pass.
        Assert.Equal(amount, JavaActivityEmulator.Instance!.numCoin);
    }

    [Fact]
    public void TheGateOpensTheDialogOfTheOfferAndTheFirstDialogStaysUntilClosed()
    {
        using var hud = new HostScreensScene(Embedded);
        var game = hud.Game;
        // No HP left, 42 s to the next one, and no video announced: the state in which the gate
        // refuses play and picks dialog 0.
        hud.Send(("setMaxHp", "10"), ("hpNumSync", "0"), ("hpTimeSync", "42"));

        game.Click(StartButtonLayout.Name);
        Assert.True(game.IsShown(DialogManagerLayout.NoHpName), "no HP and no video: dialog 0");
        Assert.Empty(hud.Host!.CallsTo("addGamePlayHP"));
        // The prefix accepts any clock from 00:40 to 00:49, so the frames spent since the sync of
        // 42 may take a second off without failing the test.
        Assert.StartsWith("00:4", game.TextOf(DialogManagerLayout.NoHpName + "Clock"), StringComparison.Ordinal);

        // A video coming on offer does not replace the open dialog, which also keeps the game from presses.
        hud.Send(("setRewardedVideo", "1"));
        // Requests dialog 1 while dialog 0 is open; the request has to be dropped, not queued or
        // swapped in.
        hud.Screens.Dialogs.openDialog(1);
        Assert.True(game.IsShown(DialogManagerLayout.NoHpName));
        Assert.False(game.IsShown(DialogManagerLayout.VideoName));
        var hit = game.Scene.Pointer.HitTest(game.ScreenCenterOf(StartButtonLayout.Name), out _);
        var dialog = game.Get(DialogManagerLayout.NoHpName);
        // The topmost hit at the start button's centre may be the dialog itself or something
        // inside it. A null hit fails too, as both halves of the condition are then false.
        Assert.True(hit == dialog || hit?.IsDescendantOf(dialog) == true, $"the start button is reachable through the dialog ({hit})");

        game.Click(DialogManagerLayout.NoHpName + "CloseButton");
        // With no dialog open currentDialog is -1, and the next press can open another one. HP is
        // still 0 but a video is now on offer, so the same button leads to dialog 1.
        Assert.Equal(-1, hud.Screens.Dialogs.currentDialog);
        game.Click(StartButtonLayout.Name);
        Assert.True(game.IsShown(DialogManagerLayout.VideoName), "no HP with a video on offer: dialog 1");

        game.Click(DialogManagerLayout.VideoButtonName);
        Assert.Single(hud.Host.CallsTo("showRewardedVideo"), c => c.Args.Count == 0);
        Assert.False(game.IsShown(DialogManagerLayout.VideoName));
    }

    [Fact]
    public void TheVideoDialogRefillsHpThroughTheEmulator()
    {
        using var hud = new HostScreensScene(new HostOptions { RewardedVideo = true });
        var game = hud.Game;
        game.Click(StartButtonLayout.Name);
        Assert.Equal("9", game.TextOf("HpCount"));

        // Opened directly because 9 HP are left, and the gate opens a dialog when there are none.
        // The click then makes the emulator grant the reward, which takes HP from 9 back to 10 and
        // ends the countdown.
        hud.Screens.Dialogs.openDialog(1);
        game.Step();
        Assert.Equal("Watch a Video", game.TextOf(DialogManagerLayout.VideoButtonName + "Caption"));
        game.Click(DialogManagerLayout.VideoButtonName);

        Assert.Equal("10", game.TextOf("HpCount"));
        Assert.False(game.IsShown("CountdownPanel"));
        Assert.False(game.IsShown(DialogManagerLayout.VideoName));
    }

    [Fact]
    public void TheAlertShowsItsTextsAndItsButtonConfirms()
    {
        using var hud = new HostScreensScene();
        var game = hud.Game;
        // A counter instead of a flag, so a button that confirmed twice would fail as well.
        var confirmed = 0;
        hud.Screens.Alert.Open("Data Updated", "Please restart the game.", "OK", () => confirmed++);
        game.Step();
        Assert.Equal("Data Updated", game.TextOf(AlertPopupLayout.Name + "Title"));
        Assert.Equal("Please restart the game.", game.TextOf(AlertPopupLayout.Name + "Content"));
        Assert.Equal("OK", game.TextOf(AlertPopupLayout.ConfirmButtonName));

        game.Click(AlertPopupLayout.ConfirmButtonName);
        Assert.Equal(1, confirmed);
        Assert.False(game.IsShown(AlertPopupLayout.Name));
    }

    [Fact]
    public void JapaneseFromTheHostSwitchesTheLabelsCaptionsAndTheVideoPicture()
    {
        using var hud = new HostScreensScene(new HostOptions { Country = CountryIndex.JP });
        var game = hud.Game;
        hud.Screens.Gems.GetCoin(5, true, false);
        hud.Screens.Dialogs.openDialog(1);
        game.Step(3);

        var label = Assert.Single(game.Scene.FindAll<CoinGetBehavior>(), l => l.Object.ActiveInHierarchy);
        Assert.Equal(GemLabelsLayout.JapaneseName, label.Object.Name);
        Assert.Equal("動画を見る", game.TextOf(DialogManagerLayout.VideoButtonName + "Caption"));
        Assert.Contains("動画", game.TextOf(DialogManagerLayout.VideoName + "Message"), StringComparison.Ordinal);
        Assert.Equal("HPがなくなりました！", game.TextOf(DialogManagerLayout.VideoName + "Title"));
    }

    [Fact]
    public void ScreensAtRestAllocateNothingFrameToFrame()
    {
        using var hud = new HostScreensScene();
        var game = hud.Game;
        // Lets start-up work and first-use allocations happen before the measurement begins.
        game.Advance(2);
        game.Ui.Layout();

        // This counter grows with what the current thread allocates and is not lowered by a
        // collection, so a single object created in any of the 180 frames shows up in the
        // difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 180; frame++)
        {
            game.Step();
            game.Ui.Layout();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
