/*
 * Starts a game from an impossible InningNum, which must be logged, replaced by 0 and followed by
 * an ordinary game of five innings, with no score stored under the index 5 or -3.
 */
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Match;

/// <summary>A stored count of innings that no game can have is read as a game already over.</summary>
public sealed class StoredInningCountTests
{
    /// <summary>
    /// Valid counts are 0 to 4. 5 is the first beyond them, 2147483647 would overflow when raised
    /// by one, and -3 would give the key InningScore-3.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(2147483647)]
    [InlineData(-3)]
    public void ANewGameOfFiveInningsBeginsAndEnds(int stored)
    {
        using var m = new MatchHarness(stored: new Dictionary<string, object> { ["InningNum"] = stored, ["InningScore4"] = 18 });
        m.Boot();
        m.PressPlay();
        Assert.Equal(0, m.Game.InningNum);
        Assert.Equal(-1, m.Stored("InningScore4"));
        Assert.Contains(m.Log.Lines, l => l.Contains("InningNum " + stored, StringComparison.Ordinal));

        for (var inning = 0; inning < 5; inning++)
        {
            m.PlayInning(3, 4);
        }

        Assert.Equal(5, m.GameRecords.Count());
        Assert.Equal("0\n35", m.GameRecords.Last());
        Assert.Equal(0, m.Stored("InningNum"));
        Assert.True(m.GameFinish.Object.ActiveSelf);
        Assert.False(m.Settings.HasKey("InningScore5"));
        Assert.False(m.Settings.HasKey("InningScore-3"));
    }
}
