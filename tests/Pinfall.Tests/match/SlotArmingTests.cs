/*
 * Pins down the conditions under which a scored inning sets ShouldShowSlotView, and that its gems
 * are then withheld. The check at the end of the inning decides; about 0.6 s later the gems are
 * paid or skipped, and within some 1.2 s more the slot machine opens with the withheld amount as
 * EntryNum. Several tests set SlotCounter to 1 to make the next scored inning the one where the
 * countdown runs out, so that another condition decides.
 */
using Pinfall.Host;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Match;

/// <summary>
/// When a good roll's gems give way to the slot machine: a video to pay for the spin, a strike, a
/// spare or 80 gems (doubled in a double-reward period), the countdown run out, no combo reward
/// due, a single game, and not its last inning.
/// </summary>
public sealed class SlotArmingTests
{
    [Fact]
    public void ASpareInTheThirdInningOpensTheSlotMachineInsteadOfPaying()
    {
        using var m = Start(new HostOptions { RewardedVideo = true });
        m.PlayInning(4, 3);
        m.PlayInning(2, 2);
        // The countdown drops by one per scored inning, so it stands at 2 after the first, at 1
        // here, and runs out with the spare below.
        Assert.Equal(1, m.Game.SlotCounter);

        m.PressStart();
        m.RollPins(7);
        m.H.Advance(1.8);
        m.Log.Clear();
        m.RollPins(3);
        Assert.True(m.Game.ShouldShowSlotView);
        m.H.Advance(0.65);
        Assert.DoesNotContain(m.Log.Lines, l => l.StartsWith("GetCoin", StringComparison.Ordinal));

        m.H.Advance(1.2);
        Assert.False(m.Game.ShouldShowSlotView);
        Assert.True(m.Slot.Object.ActiveSelf);
        Assert.Equal(60, m.Slot.EntryNum);
    }

    [Fact]
    public void TheSameSpareInTheLastInningIsPaid()
    {
        using var m = Start(new HostOptions { RewardedVideo = true });
        for (var i = 0; i < 4; i++)
        {
            m.PlayInning(4, 3);
            m.Slot.Object.SetActive(false);
        }

        // Makes the countdown run out on this spare, which leaves the last inning as the reason
        // not to arm.
        m.Game.SlotCounter = 1;
        m.PressStart();
        m.RollPins(7);
        m.H.Advance(1.8);
        m.RollPins(3);
        Assert.False(m.Game.ShouldShowSlotView);
        Assert.Contains("GetCoin 60", Later(m, 0.65));
    }

    /// <summary>
    /// Open frames pay four gems a pin, times the multiplier, doubled in a double-reward period. 6
    /// + 3 gives 36, or 72 when doubled, both short of 80; a multiplier of 2.5 makes it 90, and 5 +
    /// 3 at 1.3 gives 41.6, doubled to about 83.
    /// </summary>
    [Theory]
    // pins of the two rolls, double reward, multiplier: armed?
    [InlineData(7, 3, false, "1.0", true)]
    [InlineData(10, 0, false, "1.0", true)]
    [InlineData(6, 3, false, "1.0", false)]
    [InlineData(6, 3, true, "1.0", false)]
    [InlineData(6, 3, false, "2.5", true)]
    [InlineData(5, 3, true, "1.3", true)]
    [InlineData(0, 5, true, "1.0", false)]
    public void AnOpenFrameArmsItOnlyWithEightyGemsOrMore(int first, int second, bool doubleReward, string multiplier, bool armed)
    {
        using var m = Start(new HostOptions { RewardedVideo = true, DoubleReward = doubleReward, Multiplier = multiplier });
        m.Game.SlotCounter = 1;
        m.PressStart();
        m.RollPins(first);
        if (first < 10)
        {
            m.H.Advance(1.8);
            m.RollPins(second);
        }

        Assert.Equal(armed, m.Game.ShouldShowSlotView);
        // Arming and paying exclude each other: an armed inning logs no payment, an unarmed one
        // does.
        Assert.Equal(!armed, Later(m, 0.65).Any(l => l.StartsWith("GetCoin", StringComparison.Ordinal)));
    }

    [Fact]
    public void WithoutAVideoOrWithTheCountdownLeftTheRollIsPaid()
    {
        using (var noVideo = Start(new HostOptions()))
        {
            noVideo.Game.SlotCounter = 0;
            noVideo.PressStart();
            noVideo.RollPins(10);
            Assert.False(noVideo.Game.ShouldShowSlotView);
        }

        using var early = Start(new HostOptions { RewardedVideo = true });
        early.PressStart();
        early.RollPins(10);
        Assert.Equal(2, early.Game.SlotCounter);
        Assert.False(early.Game.ShouldShowSlotView);
    }

    [Fact]
    public void ADueComboRewardComesFirst()
    {
        using var m = Start(new HostOptions { RewardedVideo = true }, strikeCombo: 2);
        m.Game.SlotCounter = 1;
        m.PressStart();
        m.RollPins(10);
        Assert.True(m.Game.ShouldShowTurkey);
        Assert.False(m.Game.ShouldShowSlotView);
        // 80 gems for a first strike and 10 more for each further one in the streak make 100 for
        // the third.
        Assert.Contains("GetCoin 100", Later(m, 0.65));
    }

    [Fact]
    public void ADoubleRewardPeriodDoublesTheLabelOfAnOrdinaryPayment()
    {
        using var m = Start(new HostOptions { DoubleReward = true });
        m.PressStart();
        m.Roll();
        m.H.Advance(1.8);
        m.RollPins(5);
        // NumGetCoin keeps the plain 5 x 4 = 20; the doubling shows in the label's 40.
        Assert.Equal(20, m.Game.NumGetCoin);
        m.H.Advance(0.65);
        Assert.Single(m.Scene.FindAll<Pinfall.Economy.CoinGetBehavior>(), l => l.numCoin == 40);
    }

    private static MatchHarness Start(HostOptions host, int strikeCombo = 0)
    {
        var m = new MatchHarness(host, new Dictionary<string, object> { ["strikeCombo"] = strikeCombo });
        m.Boot();
        m.PressPlay();
        return m;
    }

    /// <summary>
    /// Clears the log before the wait, so lines from earlier innings cannot satisfy a caller's
    /// search.
    /// </summary>
    private static IEnumerable<string> Later(MatchHarness m, double seconds)
    {
        m.Log.Clear();
        m.H.Advance(seconds);
        return m.Log.Lines;
    }
}
