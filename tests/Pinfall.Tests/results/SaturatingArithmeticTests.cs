/*
 * Feeds extreme levels, experience sums and strike streaks to the pure functions, then plays whole
 * games through MatchHarness with the same extremes already stored. The stored values must be in
 * place before Boot, so they go in through the harness constructor. Results are read back from the
 * settings and from the GetCoin lines of the log.
 */
using Pinfall.Match;
using Pinfall.Results;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Results;

/// <summary>Levels, experience and streak gems at the ends of the 32-bit range: they stop there, never wrap.</summary>
public sealed class SaturatingArithmeticTests
{
    /// <summary>
    /// The rows fit 600 + 200 × level with the level held to 0 through 5, so level -3 gives 600 and
    /// the largest level gives 1600.
    /// </summary>
    [Theory]
    [InlineData(1, 800)]
    [InlineData(5, 1600)]
    [InlineData(2147483647, 1600)]
    [InlineData(0, 600)]
    [InlineData(-3, 600)]
    [InlineData(-2147483648, 600)]
    public void TheThresholdIsNeverZeroOrLess(int level, int threshold) => Assert.Equal(threshold, ExpLevels.Threshold(level));

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2147483646, 2147483647)]
    [InlineData(2147483647, 2147483647)]
    public void TheTopLevelStaysTheTop(int level, int next) => Assert.Equal(next, ExpLevels.Next(level));

    [Theory]
    [InlineData(1590, 150, 1740)]
    [InlineData(2147483600, 300, 2147483647)]
    [InlineData(-2147483600, -300, -2147483648)]
    public void ExperienceSumsStopAtTheEnds(int exp, int award, int sum) => Assert.Equal(sum, ExpLevels.Add(exp, award));

    /// <summary>
    /// The rows fit 70 + 10 × streak with the streak held to 0 through 11: 1 pays 80, 11 and above
    /// pay 180.
    /// </summary>
    [Theory]
    [InlineData(1, 80)]
    [InlineData(11, 180)]
    [InlineData(0, 70)]
    [InlineData(2147483647, 180)]
    [InlineData(-2147483648, 70)]
    public void AStrikePaysByTheStreakWithinItsRange(int streak, int gems) => Assert.Equal(gems, RollOutcome.FirstRoll(10, false, streak).Gems);

    [Fact]
    public void AGameFinishedAtTheTopLevelLeavesItThere()
    {
        using var m = new MatchHarness(stored: new Dictionary<string, object> { ["Level"] = int.MaxValue, ["NowExp"] = 1590, ["strikeCombo"] = int.MaxValue });
        m.Boot();
        m.PressPlay();
        for (var inning = 0; inning < 5; inning++)
        {
            m.PlayInning(1, 1);
        }

        m.H.Advance(15);
        Assert.True(m.GameFinish.Object.ActiveSelf);
        Assert.Equal(int.MaxValue, m.Stored("Level"));
        // The game awards 150: 1590 + 150 = 1740, less the top threshold of 1600, leaves 140
        // although the level cannot rise. Innings without a strike end the streak.
        Assert.Equal(140, m.Stored("NowExp"));
        Assert.Equal(0, m.Stored("strikeCombo"));
    }

    [Fact]
    public void AStrikeAtTheLongestStreakKeepsIt()
    {
        using var m = new MatchHarness(stored: new Dictionary<string, object> { ["strikeCombo"] = int.MaxValue });
        m.Boot();
        m.PressPlay();
        m.PressStart();
        m.RollPins(10);
        Assert.Equal(int.MaxValue, m.Stored("strikeCombo"));
        // The streak is stored at the roll, but the gems are logged only after a delay.
        m.H.Advance(0.65);
        Assert.Contains("GetCoin 180", m.Log.Lines);
    }
}
