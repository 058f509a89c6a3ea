/*
 * Tests JavaActivity, through which the game calls its host, in both modes. Embedded, calls are
 * recorded by h.Transport and nothing answers unless the test sends a callback; stand-alone, the
 * emulator answers and the calls show up in h.Log and h.Answers. Most tests tick once first, so
 * that start-up is over before they act.
 */
using Pinfall.Host;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Host;

/// <summary>Host calls: names, text arguments, guards, the record cool-down and the stand-alone behaviours.</summary>
public sealed class JavaActivityTests
{
    /// <summary>
    /// Choosing a host connection makes the run embedded. One instance is shared by the embedded
    /// tests here, so treat it as read-only.
    /// </summary>
    private static readonly HostOptions Embedded = new() { Host = HostConnection.Stdio };

    /// <summary>
    /// Each row holds an operation label, the host method expected and its arguments as text. The
    /// label must match a case in Call exactly. Host names often differ from the game's: useOneHp,
    /// for example, arrives as addGamePlayHP.
    /// </summary>
    public static TheoryData<string, string, string[]> Operations => new()
    {
        { "ShowInterstitialWithType(1)", "showInterstitialWithType", ["1"] },
        { "showAdIfNecessary", "showInterstitialAd", [] },
        { "showRewardedVideoWithType(44)", "showRewardedVideoWithType", ["44"] },
        { "showRewardedVideo", "showRewardedVideo", [] },
        { "consumeGems(1200)", "consumeGems", ["1200"] },
        { "askForCoin(500)", "earnGemFromReward", ["500"] },
        { "useOneHp", "addGamePlayHP", [] },
        { "earnHp(-3)", "earnHP", ["-3"] },
        { "addGamePlay", "addGamePlay", [] },
        { "addGameRecord", "addGameRecord", ["1\n87", "{}"] },
        { "sendFirebaseEvent", "sendFirebaseLogEvent", ["BallShootInPlay"] },
        { "debugLog", "sendDebugLogEvent", ["note"] },
        { "goToGiftPage", "switchDeadlineGiftPageFragment", [] },
        { "InviteRating", "inviteRating", [] },
        { "OpenRedirectPage", "recommendOtherGames", [] },
        { "QuitGame", "quitGame", [] },
        { "ShowGCPromoteDialog", "showGcPromoteDialog", [] },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void EmbeddedOperationCallsItsHostMethodWithTextArguments(string operation, string method, string[] args)
    {
        using var h = new HostHarness(Embedded);
        h.Tick();
        Call(h.Java, operation);

        // Single demands exactly one call in the whole run, so a call sent during start-up would
        // fail this as well.
        var call = Assert.Single(h.Transport!.Calls);
        Assert.Equal(method, call.Method);
        Assert.Equal(args, call.Args);
    }

    [Fact]
    public void RecordsWithinTheCoolDownAreDroppedAndAStrayResetEndsALaterCoolDownEarly()
    {
        // Calls at 0, 2, 3.5 and 5.2 s. The reset from 0 s fires at 3 s; the one scheduled by the
        // dropped call at 2 s fires at 5 s and clears the cool-down begun at 3.5 s.
        using var h = new HostHarness(Embedded);
        h.Tick();
        var start = h.Scene.Clock.Time;
        foreach (var (at, record) in new[] { (0.0, "a"), (2.0, "b"), (3.5, "c"), (5.2, "d") })
        {
            h.RunUntil(start + at);
            h.Java.addGameRecord(record, "{}");
        }

        // Record b comes 2 s into the cool-down of a and is dropped. Record d comes only 1.7 s
        // after c, so it gets through solely because of the stray reset at 5 s; cancelling old
        // resets would change this list.
        Assert.Equal(["a", "c", "d"], h.Transport!.CallsTo("addGameRecord").Select(c => c.Args[0]));
    }

    [Fact]
    public void TwoRecordsWithinThreeSecondsSendOnlyTheFirst()
    {
        using var h = new HostHarness(Embedded);
        h.Tick();
        h.Java.addGameRecord("0", "{}");
        // 2.9 s is just inside the three-second cool-down, so the second record is dropped and the
        // flag is still set.
        h.Run(2.9);
        h.Java.addGameRecord("1", "{}");
        Assert.Single(h.Transport!.CallsTo("addGameRecord"));
        Assert.True(h.Java.isAddGameRecordCd);
    }

    /// <summary>
    /// With no host to receive them, the record and the save are written to the log as two separate
    /// lines. The record follows its prefix with no space between.
    /// </summary>
    [Fact]
    public void StandAloneRecordLogsTheRecordAndTheSave()
    {
        using var h = new HostHarness();
        h.Tick();
        h.Java.addGameRecord("1\n87", "{\"level\":1}");
        Assert.Contains("addGameRecord1\n87", h.Log.Lines);
        Assert.Contains("Game Save: {\"level\":1}", h.Log.Lines);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TransferButtonCallsNeedTheHostsTransferFlag(bool standAlone)
    {
        using var h = new HostHarness(standAlone ? new HostOptions() : Embedded);
        h.Tick();
        // Start-up writes to the log, so it is emptied here; the check below then speaks only for
        // the two transfer calls.
        h.Log.Clear();
        h.Java.ShowTransfer();
        h.Java.HideTransfer();
        Assert.Empty(h.Log.Lines);
        // Transport is null when stand-alone, and the empty list stands in for it so one check
        // serves both modes.
        Assert.Empty(h.Transport?.Calls ?? []);

        h.Host("transferNeededUser", "1");
        // Receiving the flag makes the game send its save to the host. That call is cleared so the
        // list below holds only the two button calls.
        h.Transport?.Clear();
        h.Java.ShowTransfer();
        h.Java.HideTransfer();
        if (standAlone)
        {
            Assert.Contains("Show Transfer", h.Log.Lines);
            Assert.Contains("Hide Transfer", h.Log.Lines);
        }
        else
        {
            Assert.Equal(["showTransferButton", "hideTransferButton"], h.Transport!.Calls.Select(c => c.Method));
        }
    }

    /// <summary>
    /// No tick passes between the call and the checks, so the emulator's gameResume has to arrive
    /// within the call itself.
    /// </summary>
    [Fact]
    public void StandAloneInterstitialLogsItsTypeNameAndResumesAtOnce()
    {
        using var h = new HostHarness();
        h.Tick();
        h.Java.ShowInterstitialWithType((int)Values.INTERSTITAL_TYPE.QuitGame);
        Assert.Contains("Show Interstitial type: QuitGame", h.Log.Lines);
        Assert.False(h.Signals.isPause);
        Assert.Equal(("gameResume", ""), h.Answers[^1]);
    }

    [Fact]
    public void EmbeddedInterstitialPausesUntilTheHostResumes()
    {
        using var h = new HostHarness(Embedded);
        h.Tick();
        h.Java.ShowInterstitialWithType(1);
        // Five seconds without an answer leave the game paused: there is no time-out, and only
        // gameResume ends the pause.
        h.Run(5);
        Assert.True(h.Signals.isPause);

        h.Transport!.Callback("gameResume");
        // The callback is queued, not run on arrival, so the pause holds until the next tick.
        Assert.True(h.Signals.isPause);
        h.Tick();
        Assert.False(h.Signals.isPause);
    }

    /// <summary>
    /// The amount is logged before or beside the host call, so the line appears whether the
    /// emulator or a real transport takes it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ConsumeGemsLogsTheAmountInBothModes(bool standAlone)
    {
        using var h = new HostHarness(standAlone ? new HostOptions() : Embedded);
        h.Tick();
        h.Java.consumeGems(1200);
        Assert.Contains("consumeGems 1200", h.Log.Lines);
    }

    /// <summary>
    /// The dialogs are those of the play gate: 0 without a video offer, 1 with one.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void StandAloneRedirectOpensTheDialogForTheVideoOffer(bool video, int dialog)
    {
        using var h = new HostHarness(new HostOptions { RewardedVideo = video });
        h.Tick();
        h.Java.OpenRedirectPage();
        Assert.Contains("[No HP] redirecting other games...", h.Log.Lines);
        Assert.Equal(dialog, h.Dialogs.currentDialog);
    }

    [Fact]
    public void StandAloneSaveComesBackAndAsksForARestart()
    {
        using var h = new HostHarness();
        h.Tick();
        // The level is stored just before saving, so finding 4 in the save shows that it is built
        // from the current settings.
        h.Settings.SetInt("Level", 4);
        var restarts = 0;
        // Subscribed after the first tick, so the count covers only the restart caused by this
        // save and shows that the event is raised once.
        h.Signals.OnSetRestart += () => restarts++;

        h.Java.AddGameSave();

        var save = Assert.Single(h.Answers, a => a.Name == "updateGameSave").Arg;
        Assert.Contains("\"level\":4", save, StringComparison.Ordinal);
        Assert.Contains("Add Save: " + save, h.Log.Lines);
        Assert.True(h.Signals.NeedsRestart);
        Assert.Equal(1, restarts);
    }

    [Fact]
    public void CallbacksFromTheHostArriveAtTheNextFrame()
    {
        using var h = new HostHarness(Embedded);
        h.Tick();
        Assert.True(h.Transport!.Callback("setGems", "250"));
        // The callback was accepted, but the balance is still 0 until a frame runs.
        Assert.Equal(0, h.Coins.numCoin);
        h.Tick();
        Assert.Equal(250, h.Coins.numCoin);
    }

    /// <summary>
    /// The emulator exists in an embedded run too, with its 10 HP, but sends nothing. Java holds
    /// the transport as its activity instance, so calls go there.
    /// </summary>
    [Fact]
    public void EmbeddedStartSendsNoOpeningCallbacks()
    {
        using var h = new HostHarness(Embedded);
        h.Tick();
        Assert.Empty(h.Answers);
        Assert.Equal(10, h.Emulator.numHp);
        Assert.Same(h.Transport, h.Java.mActivityInstance);
    }

    /// <summary>
    /// Turns a row's label into the real call, with the arguments the label shows. An unknown label
    /// throws, so a new row in Operations without a case here fails with its name.
    /// </summary>
    private static void Call(JavaActivity java, string operation)
    {
        switch (operation)
        {
            case "ShowInterstitialWithType(1)": java.ShowInterstitialWithType(1); break;
            case "showAdIfNecessary": java.showAdIfNecessary(); break;
            case "showRewardedVideoWithType(44)": java.showRewardedVideoWithType(44); break;
            case "showRewardedVideo": java.showRewardedVideo(); break;
            case "consumeGems(1200)": java.consumeGems(1200); break;
            case "askForCoin(500)": java.askForCoin(500); break;
            case "useOneHp": java.useOneHp(); break;
            case "earnHp(-3)": java.earnHp(-3); break;
            case "addGamePlay": java.addGamePlay(); break;
            case "addGameRecord": java.addGameRecord("1\n87", "{}"); break;
            case "sendFirebaseEvent": java.sendFirebaseEvent("BallShootInPlay"); break;
            case "debugLog": java.debugLog("note"); break;
            case "goToGiftPage": java.goToGiftPage(); break;
            case "InviteRating": java.InviteRating(); break;
            case "OpenRedirectPage": java.OpenRedirectPage(); break;
            case "QuitGame": java.QuitGame(); break;
            case "ShowGCPromoteDialog": java.ShowGCPromoteDialog(); break;
            default: throw new ArgumentException(operation, nameof(operation));
        }
    }
}
