/*
 * Drives the rewarded-video completion through a HostHarness and checks what the purpose held in
 * Game.RvForWhat pays out. A test stores a purpose, raises onRewardedVideoCompleted as the host
 * would, then reads the effect from coin labels, recorded transport calls, screens or settings.
 * The callback leaves the purpose empty, so a repeated completion finds nothing left to grant.
 * xUnit creates a new instance for each case, so harness state does not leak between tests.
 */
using Pinfall.Host;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Host;

/// <summary>The completion of a rewarded video grants what its stored purpose names, once.</summary>
public sealed class RewardedVideoDispatchTests : IDisposable
{
    private readonly HostHarness h = new(new HostOptions { Host = HostConnection.Stdio });

    public RewardedVideoDispatchTests()
    {
        h.Tick();
        h.Host("setMaxHp", "10");
        h.Host("hpNumSync", "5");
        Assert.True(h.Helper.CheckGameHp());
    }

    public void Dispose() => h.Dispose();

    [Theory]
    [InlineData("1.0", 500)]
    [InlineData("0.5", 250)]
    [InlineData("1.5", 750)]
    public void TurkeyPaysTheComboRewardAfterTheMultiplierNeverDoubled(string multiplier, int gems)
    {
        // With a multiplier of 1.0 the reward is 500, so 0.5 gives 250 and 1.5 gives 750. Double
        // reward is switched on as well, and a doubled payout would show 1000, 500 or 1500
        // instead.
        h.Host("gemsMultiplier", multiplier);
        h.Host("setDoubleReward");
        Complete("Turkey");
        Assert.Contains($"GetCoin {gems}", h.Log.Lines);
        Assert.Equal(["+" + gems], h.Labels.Select(l => l.txCoin!.Text));
    }

    [Fact]
    public void ResultScreensPayTheirOwnGemAmountAgain()
    {
        h.Game.mGameFinishBg!.gemNum = 40;
        h.Game.mBattleFinishBg!.gemNum = 130;
        Complete("GameFinish");
        Complete("BattleFinish");
        Assert.Equal(["+40", "+130"], h.Labels.Select(l => l.txCoin!.Text));
        Assert.Equal(["40", "130"], h.Transport!.CallsTo("earnGemFromReward").Select(c => c.Args[0]));
    }

    [Fact]
    public void OtherPurposesReachTheirScreens()
    {
        var randomBall = h.Game.mMenuView!.mRandomBallView!;
        randomBall.Object.SetActive(false);
        Complete("RandomBall");
        Assert.True(randomBall.Object.ActiveSelf);

        Complete("StartAppAd");
        Assert.True(h.Roulette.m_spinBlock!.ActiveSelf);

        Complete("Slot");
        Assert.InRange(h.Game.mSlotRewardCover!.MoveTimes, 20, 25);

        // The fallbacks passed to GetInt differ from the expected values, so a missing key cannot
        // pass for a rolled-back inning.
        h.Settings.SetInt("InningNum", 3);
        Complete("RollBack");
        Assert.Equal(2, h.Settings.GetInt("InningNum", -1));
        Assert.Equal(-1, h.Settings.GetInt("InningScore2", 0));
    }

    [Theory]
    [InlineData("")]
    [InlineData("turkey")]
    [InlineData("Coins")]
    public void AnUnknownPurposeOnlyLogs(string purpose)
    {
        Complete(purpose);
        Assert.Empty(h.Labels);
        Assert.Contains("onRewardedVideoCompleted", h.Log.Lines);
        Assert.Equal("", h.Game.RvForWhat);
    }

    [Fact]
    public void TwoCompletionsInARowGrantOnlyOnce()
    {
        // The purpose is stored once by hand, because calling Complete twice would store it again
        // before the second callback.
        h.Game.RvForWhat = "Turkey";
        h.Host("onRewardedVideoCompleted", "44");
        h.Host("onRewardedVideoCompleted", "44");
        Assert.Single(h.Labels);
        Assert.Equal(2, h.Log.Lines.Count(l => l == "onRewardedVideoCompleted"));
    }

    [Fact]
    public void NothingButTheCompletionGrants()
    {
        h.Game.RvForWhat = "GameFinish";
        h.Game.mGameFinishBg!.gemNum = 60;
        h.Java.showRewardedVideoWithType(46);
        h.Run(5);
        Assert.Empty(h.Labels);
        Assert.Equal("GameFinish", h.Game.RvForWhat);
    }

    private void Complete(string purpose)
    {
        h.Game.RvForWhat = purpose;
        // The argument is arbitrary text: the stored purpose picks the reward, not what the host
        // sends along.
        h.Host("onRewardedVideoCompleted", "whatever");
        Assert.Equal("", h.Game.RvForWhat);
    }
}
