/*
 * Sends host callbacks by name with a text argument, as the host does, and checks the state each
 * one leaves in the signals, coins, life mirror, settings or menu. The constructor runs one frame
 * before any callback is sent. Several tests first send a different valid value, so that a
 * fallback for unreadable text can be told apart from a callback that was ignored. The parse rules
 * differ between callbacks, in trimming, in defaults and in which integers count as true, so the
 * tables should be read one callback at a time.
 */
using Pinfall.Host;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Host;

/// <summary>Each callback's effect, with the parse rules as tables.</summary>
public sealed class TraloFunctionCallerTests : IDisposable
{
    private readonly HostHarness h = new(new HostOptions { Host = HostConnection.Stdio });

    public TraloFunctionCallerTests() => h.Tick();

    public void Dispose() => h.Dispose();

    [Fact]
    public void EveryCallbackHasItsOwnName()
    {
        Assert.Equal(25, HostCallbacks.Names.Count());
        // Names are matched by case: setGems is known, SetGems is refused with false and leaves
        // the balance at 0.
        Assert.False(h.Receiver.Receive("SetGems", "5"));
        Assert.False(h.Receiver.Receive("", ""));
        Assert.Equal(0, h.Coins.numCoin);
    }

    [Theory]
    [InlineData("1500", 1500)]
    [InlineData(" -20 ", -20)]
    [InlineData("abc", 0)]
    [InlineData("", 0)]
    public void SetGemsStoresTheBalanceWithoutRedrawing(string arg, int balance)
    {
        // The balance of 99 is there so that "abc" and "" are seen to overwrite it with 0 rather
        // than leave it alone.
        h.Host("setGems", "99");
        h.Host("setGems", arg);
        Assert.Equal(balance, h.Coins.numCoin);
        // The counter still shows its starting "0" here, since storing the balance and drawing it
        // are separate callbacks. Code that changes the balance through setGems must send
        // updateGemUI as well to make it visible.
        Assert.Equal("0", h.CoinCounter.Text);

        h.Host("updateGemUI", "ignored");
        Assert.Equal(balance.ToString(System.Globalization.CultureInfo.InvariantCulture), h.CoinCounter.Text);
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("true", false)]
    [InlineData(" 1", false)]
    public void SetRewardedVideoRaisesItsEventThenMarksTheAdPrepared(string arg, bool video)
    {
        var seen = new List<(bool Video, bool Prepared)>();
        // The handler copies both flags at the moment of the event. The recorded pair therefore
        // proves the order: the video flag is already set when listeners run, while IsAdPrepared
        // turns true after they return.
        h.Signals.OnSetRewardedVideo += () => seen.Add((h.Signals.hasRewardedVideo, h.Signals.IsAdPrepared));

        h.Host("setRewardedVideo", arg);

        Assert.Equal([(video, false)], seen);
        Assert.True(h.Signals.IsAdPrepared);
    }

    [Fact]
    public void ClearRewardedVideoRaisesTheEventWithoutTouchingAdPrepared()
    {
        var raised = 0;
        h.Signals.OnSetRewardedVideo += () => raised++;
        h.Host("clearRewardedVideo");
        Assert.Equal(1, raised);
        Assert.False(h.Signals.IsAdPrepared);

        // IsAdPrepared is now true, and clearing has to leave it so. The first half of the test
        // showed the same for false, so the two halves together rule out the callback writing
        // either value.
        h.Host("setRewardedVideo", "1");
        h.Host("clearRewardedVideo");
        Assert.False(h.Signals.hasRewardedVideo);
        Assert.True(h.Signals.IsAdPrepared);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("true", true)]
    [InlineData("1", true)]
    [InlineData("-4", true)]
    [InlineData("0", false)]
    [InlineData("00", false)]
    [InlineData(" -0 ", false)]
    public void HpBarHidesOnlyForAnIntegerEqualToZero(string arg, bool shown)
    {
        // Text that is no integer, even an empty string, keeps the bar visible. "00" and " -0 "
        // both parse to 0 and hide it, so the comparison is made on the number and not on the
        // text.
        h.Host("shouldShowHpInGame", arg);
        Assert.Equal(shown, h.Signals.ShowHPBar);
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData(" +1 ", true)]
    [InlineData("2", false)]
    [InlineData("yes", false)]
    public void PromoteButtonNeedsAnIntegerEqualToOne(string arg, bool shown)
    {
        // Surrounding spaces and a sign are accepted here, as " +1 " parses to 1. setRewardedVideo
        // is stricter and takes " 1" as false.
        h.Host("setGcPromoteButton", arg);
        Assert.Equal(shown, h.Signals.ShowGCPromoteButton);
    }

    [Theory]
    [InlineData("0", ActionMode.Control, false)]
    [InlineData("1", ActionMode.Test, true)]
    [InlineData("7", (ActionMode)7, false)]
    [InlineData("test", ActionMode.Control, false)]
    public void ActionModeIsStoredUncheckedAndOnlyTestPlaysWithoutHp(string arg, ActionMode mode, bool withoutHp)
    {
        // The integer becomes the enum value without a range check, so "7" is stored as
        // (ActionMode)7. Unreadable text gives Control, the value for 0. Code that switches on the
        // mode has to cope with undefined values.
        h.Host("setActionPointMode", arg);
        Assert.Equal(mode, h.Signals.CurrentActionMode);
        Assert.Equal(withoutHp, h.Signals.CanPlayWithoutHp);
    }

    [Theory]
    [InlineData("0.5", 0.5f, true)]
    [InlineData("1.5", 1.5f, true)]
    [InlineData("1.0", 1f, false)]
    [InlineData("x", 1f, false)]
    public void MultiplierFallsBackToOneAndAnyOtherValueReducesTheVersion(string arg, float multiplier, bool reduced)
    {
        // Starting from 3 makes the fallback visible: "x" must bring the multiplier back to 1
        // instead of keeping 3, and with it the reduced flag goes back to false. Note that 1.5
        // counts as reduced too, because the flag tests for a difference from 1.
        h.Host("gemsMultiplier", "3");
        h.Host("gemsMultiplier", arg);
        Assert.Equal(multiplier, h.Signals.CurrentMultiplier);
        Assert.Equal(reduced, h.Signals.IsGemReducedVersion);
    }

    [Theory]
    [InlineData("3", 3)]
    [InlineData("-2", 0)]
    [InlineData("many", 0)]
    public void WheelLeftStoresTheCountAndNeverBelowZero(string arg, int count)
    {
        h.Host("wheelLeft", arg);
        Assert.Equal(count, h.RouletteEntry.WatchLeftCount);
    }

    [Theory]
    [InlineData("JP", 1)]
    [InlineData("jp", 0)]
    [InlineData("US", 0)]
    [InlineData("TW", 0)]
    [InlineData("", 0)]
    [InlineData(" JP", 0)]
    public void CountryChoosesTheLanguage(string country, int language)
    {
        // The code is compared exactly, so "jp" and " JP" fall to language 0 like any other
        // country. Initialisation is completed even for an empty code.
        h.Host("setCountry", country);
        Assert.True(h.Localization.isInitDone);
        Assert.Equal(language, h.Localization.getLanguage());
    }

    [Theory]
    [InlineData("1", true, true)]
    [InlineData("0", true, false)]
    [InlineData(" 2", true, false)]
    [InlineData("yes", false, false)]
    public void TransferSendsTheSaveForAnyIntegerAndShowsTheButtonOnlyForOne(string arg, bool sent, bool transfer)
    {
        // The first call turns the flag on, and clearing the transport forgets the save it sent.
        // After that "yes" must send nothing yet still turn the flag off, while "0" and " 2" send
        // a save and turn it off.
        h.Host("transferNeededUser", "1");
        h.Transport!.Clear();

        h.Host("transferNeededUser", arg);

        Assert.Equal(sent, h.Transport.CallsTo("addGameSave").Any());
        Assert.Equal(transfer, h.Signals.TransferNeededUser);
    }

    [Fact]
    public void PauseFollowsThePauseCallbacksAndDoubleRewardItsOwn()
    {
        h.Host("gamePause");
        Assert.True(h.Signals.isPause);
        h.Host("gameResume");
        Assert.False(h.Signals.isPause);

        // The "0" and "1" are chosen to contradict the outcome, which shows that the callback's
        // name decides and its argument is ignored.
        h.Host("setDoubleReward", "0");
        Assert.True(h.Signals.isDoubleRewardPeroid);
        h.Host("clearDoubleReward", "1");
        Assert.False(h.Signals.isDoubleRewardPeroid);
    }

    [Fact]
    public void HpCallbacksReachTheLifeMirror()
    {
        h.Host("setMaxHp", "10");
        h.Host("setRefillPeriod", "45");
        h.Host("hpNumSync", " 4 ");
        h.Host("hpTimeSync", "30");
        // Neither of these two changes the life count: it stays at the 4 set by hpNumSync,
        // although both carry a 5.
        h.Host("lifeRecover", "5");
        h.Host("gemEnter", "5");

        Assert.Equal(10, h.Life.getMaxLives());
        Assert.Equal(4, h.Life.getNumLife());
        Assert.Equal(TimeSpan.FromSeconds(45), h.Life.RefillPeriod);
        Assert.Equal("00:30", h.Countdown.Text);
    }

    [Fact]
    public void UpdateGameSaveAdoptsTheRecordAndAsksForARestart()
    {
        var restarts = 0;
        h.Signals.OnSetRestart += () => restarts++;

        // The index in ownSkins becomes part of the settings key, so the third entry, 2, is stored
        // under HaveSkin2.
        h.Host("updateGameSave", "{\"level\":3,\"ownSkins\":[1,0,2]}");

        Assert.Equal(3, h.Settings.GetInt("Level", -1));
        Assert.Equal(2, h.Settings.GetInt("HaveSkin2", -1));
        Assert.True(h.Signals.NeedsRestart);
        Assert.Equal(1, restarts);
    }

    [Fact]
    public void ABrokenSaveRecordChangesNothingAndAsksForNoRestart()
    {
        // The earlier level has to survive, since a record that cannot be read is refused as a
        // whole. The refusal is a log line and does not count as a scene fault.
        h.Settings.SetInt("Level", 2);
        h.Host("updateGameSave", "not a record");
        Assert.Equal(2, h.Settings.GetInt("Level", -1));
        Assert.False(h.Signals.NeedsRestart);
        Assert.Contains(h.Log.Lines, l => l.Contains("updateGameSave: not a game save record", StringComparison.Ordinal));
        Assert.Equal(0, h.Scene.FaultCount);
    }

    [Fact]
    public void PlayerIdIsShownOnTheMenuAndStored()
    {
        h.Host("setPlayerId", "Kasumi");
        Assert.Equal("Kasumi", h.Game.mMenuView!.UserNameTxt!.Text);
        Assert.Equal("Kasumi", h.Settings.GetString("UserName", ""));
    }

    [Fact]
    public void ConsumeResultCompletesThePurchaseAndRedrawsTheCounter()
    {
        // The skin index held by the purchase view decides which key is written, here HaveSkin7.
        // As setGems does not redraw, the "700" on the counter must come from the consume
        // callback.
        h.Game.mMenuView!.mStoreBg!.mStorePurchaseView!.SkinIndex = 7;
        h.Host("setGems", "700");
        h.Host("onConsumeResultReceived");
        Assert.Equal(1, h.Settings.GetInt("HaveSkin7", 0));
        Assert.Equal("700", h.CoinCounter.Text);
        Assert.Contains("onConsumeResultReceived", h.Log.Lines);
    }
}
