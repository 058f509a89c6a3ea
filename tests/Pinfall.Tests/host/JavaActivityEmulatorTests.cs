/*
 * Exercises the emulator that answers host calls when the game runs stand-alone. The first tick
 * triggers its opening callbacks, which h.Answers records in order; a test then clears that list,
 * makes a call through h.Java and compares what comes back. Some answers arrive within the call
 * and others after a delay, so tests step the clock to just before and just after the expected
 * moment.
 */
using Pinfall.Host;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Host;

/// <summary>The stand-alone host: its opening sequence, its answers and their delays.</summary>
public sealed class JavaActivityEmulatorTests
{
    /// <summary>
    /// Options left at their defaults send nothing: there is no setRewardedVideo, setDoubleReward,
    /// setActionPointMode or transferNeededUser. An hpTimeSync of -1 goes with full HP, when no
    /// refill is running.
    /// </summary>
    [Fact]
    public void OpeningSequenceWithDefaultSettings()
    {
        using var h = new HostHarness();
        h.Tick();
        Assert.Equal(
            [
                ("setGems", "0"), ("setCountry", "US"), ("shouldShowHpInGame", "1"), ("gemsMultiplier", "1.0"),
                ("setMaxHp", "10"), ("setRefillPeriod", "60"), ("hpNumSync", "10"), ("hpTimeSync", "-1"),
                ("wheelLeft", "3"), ("setGcPromoteButton", "1"),
            ],
            h.Answers);
    }

    [Fact]
    public void OpeningSequenceWithEverySettingOn()
    {
        using var h = new HostHarness(new HostOptions
        {
            RewardedVideo = true,
            DoubleReward = true,
            TestMode = true,
            HideHpBar = true,
            Transfer = true,
            Multiplier = "0.5",
            Country = CountryIndex.JP,
        });
        h.Tick();

        // The transfer request makes the game send its save, which comes straight back inside it.
        var save = h.Answers.Single(a => a.Name == "updateGameSave").Arg;
        // The save is compared with itself, so this checks its place in the sequence and not its
        // content.
        Assert.Equal(
            [
                ("setGems", "0"), ("setCountry", "JP"), ("setRewardedVideo", "1"), ("setDoubleReward", ""),
                ("setActionPointMode", "1"), ("shouldShowHpInGame", "0"), ("transferNeededUser", "1"),
                ("updateGameSave", save), ("gemsMultiplier", "0.5"), ("setMaxHp", "10"), ("setRefillPeriod", "60"),
                ("hpNumSync", "10"), ("hpTimeSync", "-1"), ("wheelLeft", "3"), ("setGcPromoteButton", "1"),
            ],
            h.Answers);
        // The checks from here on show that the callbacks took effect: the returned save asks for
        // a restart, and country JP selects language 1.
        Assert.True(h.Signals.NeedsRestart);
        Assert.Equal(1, h.Localization.getLanguage());
        Assert.True(h.Signals.CanPlayWithoutHp);
        Assert.False(h.Signals.ShowHPBar);
        Assert.Equal(0.5f, h.Signals.CurrentMultiplier);
        Assert.True(h.Signals.isDoubleRewardPeroid);
        Assert.True(h.Signals.hasRewardedVideo);
    }

    [Fact]
    public void APurchaseIsAnsweredAfterOneAndAHalfSeconds()
    {
        using var h = new HostHarness();
        h.Tick();
        h.Emulator.askForCoins(1000);
        h.Run(0.55);
        Assert.Equal(1000, h.Coins.numCoin);

        // The skin must be chosen before the gems are consumed, because the completion marks this
        // index as owned, here as HaveSkin4.
        h.Game.mMenuView!.mStoreBg!.mStorePurchaseView!.SkinIndex = 4;
        h.Answers.Clear();
        h.Java.consumeGems(300);
        // 1.45 s is just short of the delay and nothing has come; the next 0.1 s crosses 1.5 s.
        // The balance is then 1000 - 300 = 700.
        h.Run(1.45);
        Assert.Empty(h.Answers);
        h.Run(0.1);

        Assert.Equal([("setGems", "700"), ("updateGemUI", ""), ("onConsumeResultReceived", "")], h.Answers);
        Assert.Equal("700", h.CoinCounter.Text);
        Assert.Equal(1, h.Settings.GetInt("HaveSkin4", 0));
    }

    /// <summary>
    /// The grants are asked for at 0 and 0.3 s. At 0.55 s only the first 40 has landed; at 0.85 s
    /// the 60 has too, making 100. A single shared timer would lose or shift one of them.
    /// </summary>
    [Fact]
    public void GemGrantsOverlapEachWithItsOwnDeadline()
    {
        using var h = new HostHarness();
        h.Tick();
        h.Java.askForCoin(40);
        h.Run(0.3);
        h.Java.askForCoin(60);
        h.Run(0.25);
        Assert.Equal(40, h.Coins.numCoin);
        h.Run(0.3);
        Assert.Equal(100, h.Coins.numCoin);
    }

    /// <summary>
    /// The first spend leaves full HP and starts a 60 s countdown. The second, 15 s later, reports
    /// about 45 s left, so it did not restart the clock; the range allows for rounding to whole
    /// seconds.
    /// </summary>
    [Fact]
    public void SpendingHpStartsTheRefillClockOnlyWhenFull()
    {
        using var h = new HostHarness();
        h.Tick();
        h.Answers.Clear();
        h.Java.useOneHp();
        Assert.Equal([("hpNumSync", "9"), ("hpTimeSync", "60")], h.Answers);

        h.Run(15);
        h.Answers.Clear();
        h.Java.useOneHp();
        Assert.Equal(("hpNumSync", "8"), h.Answers[0]);
        Assert.InRange(int.Parse(h.Answers[1].Arg, System.Globalization.CultureInfo.InvariantCulture), 44, 45);
    }

    [Fact]
    public void HpNeverGoesBelowZeroAndRefillsOnItsOwnClock()
    {
        using var h = new HostHarness();
        h.Tick();
        // Twelve spends against 10 HP: the last two find none left, yet are still answered with a
        // count of 0.
        for (var i = 0; i < 12; i++)
        {
            h.Java.useOneHp();
        }

        Assert.Equal(0, h.Emulator.numHp);
        Assert.Equal(("hpNumSync", "0"), h.Answers[^2]);
        // All the spends happened at the same moment, so one refill period brings back one HP, not
        // ten.
        h.Run(60.1);
        Assert.Equal(1, h.Emulator.numHp);
    }

    /// <summary>
    /// The count is answered within the call and is still 2, so the emulator does not take off the
    /// watched video itself. The completion follows between 0.45 and 0.55 s.
    /// </summary>
    [Fact]
    public void RouletteVideoReportsTheUnchangedWatchCountBeforeItsCompletion()
    {
        using var h = new HostHarness();
        h.Tick();
        h.RouletteEntry.SetWatchLeftCount(2);
        h.Answers.Clear();

        h.Java.showRewardedVideoWithType(Values.VID_DAILY_BOWLING);
        Assert.Equal([("wheelLeft", "2")], h.Answers);
        Assert.Contains("ShowRewardedVideo: 10001", h.Log.Lines);
        h.Run(0.45);
        Assert.Single(h.Answers);
        h.Run(0.1);
        Assert.Equal(("onRewardedVideoCompleted", "10001"), h.Answers[^1]);
    }

    /// <summary>
    /// 49 sits right below a multiple of ten and does not refill, so the type is not rounded. When
    /// a refill happens, its two HP callbacks come before the completion.
    /// </summary>
    [Theory]
    [InlineData(44, false)]
    [InlineData(49, false)]
    [InlineData(50, true)]
    public void TypesThatAreMultiplesOfTenRefillHp(int type, bool refills)
    {
        using var h = new HostHarness();
        h.Tick();
        h.Java.useOneHp();
        h.Answers.Clear();

        h.Java.showRewardedVideoWithType(type);
        h.Run(0.6);

        Assert.Equal(refills ? 10 : 9, h.Emulator.numHp);
        var expected = refills
            ? new[] { ("hpNumSync", "10"), ("hpTimeSync", "-1"), ("onRewardedVideoCompleted", type.ToString(System.Globalization.CultureInfo.InvariantCulture)) }
            : [("onRewardedVideoCompleted", type.ToString(System.Globalization.CultureInfo.InvariantCulture))];
        Assert.Equal(expected, h.Answers);
    }

    [Fact]
    public void UntypedVideoRefillsWithoutCompletion()
    {
        using var h = new HostHarness();
        h.Tick();
        h.Java.useOneHp();
        h.Answers.Clear();
        h.Java.showRewardedVideo();
        // A full second is well past the delay of a typed video, so the missing
        // onRewardedVideoCompleted is not merely late.
        h.Run(1);
        Assert.Equal([("hpNumSync", "10"), ("hpTimeSync", "-1")], h.Answers);
        Assert.Contains("showRewardedVideo", h.Log.Lines);
    }
}
