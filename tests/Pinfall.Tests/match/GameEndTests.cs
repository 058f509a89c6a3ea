/*
 * Plays single games of five innings to their end and checks what the last record reports and what
 * stays stored. A strike is worth 18 and a star one point, and the total stands on the record's
 * second line.
 */
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Match;

/// <summary>The end of a single game: the last record with the total, capped at 105, and the board's close.</summary>
public sealed class GameEndTests
{
    [Theory]
    [InlineData(14, "1\n104")]
    [InlineData(15, "1\n105")]
    [InlineData(22, "1\n105")]
    public void FiveStrikesAndTheirStarsSendATotalCappedAt105(int stars, string lastRecord)
    {
        using var m = new MatchHarness();
        m.Boot();
        m.PressPlay();
        for (var inning = 0; inning < 5; inning++)
        {
            m.PressStart();
            // Four innings with 3 stars make 12, and the last takes the rest: 2, 3 or 10. Five
            // strikes give 90, so the totals are 104, 105 and 112, the last cut to 105.
            var passes = inning < 4 ? 3 : stars - 12;
            m.Roll(false, passes, [.. Enumerable.Range(0, 10)]);
            m.H.Advance(1.9);
            // The reward cover may come up after a strike and has to be closed before the next
            // start press.
            if (m.H.IsShown("ComboRewardCover"))
            {
                m.H.Click("ComboRewardCloseBtn");
            }
        }

        Assert.Equal(lastRecord, m.GameRecords.Last());
        Assert.Equal(5, m.GameRecords.Count());
    }

    [Fact]
    public void AFinishedGameLeavesNoInningUnderWayAndTheStreakForTheNext()
    {
        using var m = new MatchHarness();
        m.Boot();
        m.PressPlay();
        for (var inning = 0; inning < 4; inning++)
        {
            m.PlayInning(2, 2);
        }

        m.PressStart();
        m.RollPins(10);
        Assert.Equal(0, m.Game.InningNum);
        Assert.Equal(0, m.Stored("InningNum"));
        Assert.Equal(1, m.Stored("strikeCombo"));
        // Four innings of 2 + 2 and a closing strike: 16 + 18 = 34.
        Assert.Equal("1\n34", m.GameRecords.Last());
        Assert.True(m.GameFinish.Object.ActiveSelf);
        Assert.False(m.H.IsShown("RollBackBtn"));
    }
}
