/*
 * Tests the local copy of the player's HP, which the host sets and a refill clock advances between
 * syncs. The constructor sets a maximum of 10 and a period of 60 s; a test then sends hpNumSync
 * for the count and hpTimeSync for the seconds to the next refill. Frames compare refillTime with
 * the scene's clock, add one HP when it is due, and move refillTime on by one period unless HP is
 * full. The count and the refill date are also written to the settings.
 */
using Pinfall.Economy;
using Pinfall.Host;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Economy;

/// <summary>The HP mirror: host syncs, the local refill clock, its countdown and what it stores.</summary>
public sealed class LifeManagerTests : IDisposable
{
    private readonly HostHarness h = new(new HostOptions { Host = HostConnection.Stdio });

    public LifeManagerTests()
    {
        h.Tick();
        h.Host("setMaxHp", "10");
        h.Host("setRefillPeriod", "60");
    }

    public void Dispose() => h.Dispose();

    /// <summary>
    /// Whole hours are dropped: 3725 s is 1 h 2 min 5 s and shows 02:05, and 3600 s shows 00:00.
    /// Negative spans show zero.
    /// </summary>
    [Theory]
    [InlineData(3725, "02:05")]
    [InlineData(59, "00:59")]
    [InlineData(600, "10:00")]
    [InlineData(3600, "00:00")]
    [InlineData(0, "00:00")]
    [InlineData(-2156, "00:00")]
    public void CountdownShowsMinutesAndSecondsOnly(int seconds, string text)
        => Assert.Equal(text, LifeManager.CountdownText(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void TimeSyncShowsTheCountdownAndStoresTheRefillMoment()
    {
        h.Host("hpNumSync", "4");
        var saves = h.Settings.SaveCount;
        h.Host("hpTimeSync", "3725");

        // No frame runs between the sync and this line, so the two times can be compared exactly.
        var due = h.Scene.Clock.LocalNow.AddSeconds(3725);
        Assert.Equal("02:05", h.Countdown.Text);
        Assert.True(h.CountdownPanel.ActiveSelf);
        Assert.Equal(due, h.Life.refillTime);
        Assert.Equal(
            [due.Year, due.Month, due.Day, due.Hour, due.Minute, due.Second],
            new[] { Keys.INT_RECOVER_YEAR, Keys.INT_RECOVER_MONTH, Keys.INT_RECOVER_DAY, Keys.INT_RECOVER_HOUR, Keys.INT_RECOVER_MINUTE, Keys.INT_RECOVER_SECOND }
                .Select(k => h.Settings.GetInt(k, -1)));
        Assert.Equal(4, h.Settings.GetInt(Keys.INT_NUM_LIFE, -1));
        // The count and all six date parts go out in a single save.
        Assert.Equal(saves + 1, h.Settings.SaveCount);
    }

    [Fact]
    public void NegativeTimeOnlyHidesTheCountdown()
    {
        h.Host("hpNumSync", "10");
        h.Host("hpTimeSync", "90");
        var due = h.Life.refillTime;
        // The deleted key acts as a marker: if the negative sync stored the date again, the key
        // would be back.
        h.Settings.DeleteKey(Keys.INT_RECOVER_MINUTE);

        h.Host("hpTimeSync", "-1");

        Assert.False(h.CountdownPanel.ActiveSelf);
        Assert.Equal(due, h.Life.refillTime);
        Assert.False(h.Settings.HasKey(Keys.INT_RECOVER_MINUTE));
    }

    [Fact]
    public void TheLastRefillFillsUpWithoutMovingTheRefillTime()
    {
        h.Host("hpNumSync", "9");
        h.Host("hpTimeSync", "1");
        var due = h.Life.refillTime;

        // One frame is enough, because a refill falls due once less than a second is left.
        h.Tick();

        Assert.Equal(10, h.Life.getNumLife());
        // At full HP there is no next refill to plan, so the old time stays as it was.
        Assert.Equal(due, h.Life.refillTime);
        Assert.False(h.CountdownPanel.ActiveSelf);
        Assert.Equal("10", h.LifeCount.Text);
        Assert.Equal(10, h.Settings.GetInt(Keys.INT_NUM_LIFE, -1));
    }

    [Fact]
    public void ARefillMovesTheRefillTimeOnByOnePeriodFromItsOldValue()
    {
        h.Host("hpNumSync", "8");
        h.Host("hpTimeSync", "5");
        var due = h.Life.refillTime;

        // The refill comes as the countdown drops below one second.
        h.Run(3.95);
        Assert.Equal(8, h.Life.getNumLife());
        h.Run(0.1);

        Assert.Equal(9, h.Life.getNumLife());
        // The period is added to the old due time and not to the current time, so coming up to a
        // second early does not shift later refills.
        Assert.Equal(due.AddSeconds(60), h.Life.refillTime);
        Assert.True(h.CountdownPanel.ActiveSelf);
        h.Run(1);
        Assert.Equal("00:59", h.Countdown.Text);
    }

    [Fact]
    public void AfterASuspensionMissedRefillsAreCreditedOnePerFrame()
    {
        // Refills due at 30, 150, 270, 390 and 510 s; the clock jumps to 600 s.
        h.Host("setRefillPeriod", "120");
        h.Host("hpNumSync", "2");
        h.Host("hpTimeSync", "30");
        var start = h.Scene.Clock.UtcNow;
        // Only the calendar jumps; no frames run for the skipped time.
        h.Scene.Services.Clock.SetCalendar(start.AddSeconds(600));

        var counts = new List<int>();
        for (var i = 0; i < 7; i++)
        {
            h.Tick();
            counts.Add(h.Life.getNumLife());
        }

        Assert.Equal([3, 4, 5, 6, 7, 7, 7], counts);
        // After the fifth credit the next refill is due at 510 + 120 = 630 s, which is 30 s after
        // the jump, less the seven frames.
        Assert.InRange(h.Life.refillCountdown.TotalSeconds, 29, 30);
    }

    /// <summary>
    /// A zero period leaves the due time in the past, yet each frame adds a single HP, and the
    /// count stops at the maximum of 10.
    /// </summary>
    [Fact]
    public void APeriodOfZeroRefillsOnConsecutiveFrames()
    {
        h.Host("setRefillPeriod", "0");
        h.Host("hpNumSync", "5");
        h.Host("hpTimeSync", "0");

        var counts = new List<int>();
        for (var i = 0; i < 7; i++)
        {
            h.Tick();
            counts.Add(h.Life.getNumLife());
        }

        Assert.Equal([6, 7, 8, 9, 10, 10, 10], counts);
    }

    [Theory]
    [InlineData("60", "-2147483647", "2147483647")]
    [InlineData("0", "-2147483647", "2147483647")]
    [InlineData("60", "-1", "2147483647")]
    [InlineData("0", "-60", "20")]
    public void NonsenseRefillPeriodsAreLoggedOnceAndNeverFailAFrame(string before, string period, string maximum)
    {
        h.Host("setRefillPeriod", before);
        // Clearing after the earlier period is set leaves just the messages about the bad one to
        // be counted.
        h.Log.Clear();
        h.Host("setMaxHp", maximum);
        h.Host("setRefillPeriod", period);
        h.Host("hpNumSync", "1");
        h.Host("hpTimeSync", "2");

        // Fifteen seconds cover the first refill but not the next, which a valid 60 s period puts
        // about a minute later.
        h.Run(15);

        Assert.Equal(0, h.Scene.FaultCount);
        Assert.DoesNotContain(h.Log.Lines, l => l.Contains("fault", StringComparison.Ordinal));
        // The last period stands, or the usual 60 s instead of a zero: one refill at 2 s, the next a minute later.
        Assert.Equal(2, h.Life.getNumLife());
        Assert.DoesNotContain("-", h.Countdown.Text, StringComparison.Ordinal);
        Assert.Single(h.Log.Lines, l => l.Contains("setRefillPeriod " + period, StringComparison.Ordinal));
    }

    [Fact]
    public void ARefillTimeAtTheEndOfTheCalendarHoldsThereWithOneLogLine()
    {
        h.Host("setMaxHp", "2147483647");
        // This period is about 68 years, more than the 60 years left on the calendar set below, so
        // the first refill would step past the last date.
        h.Host("setRefillPeriod", "2147483647");
        h.Host("hpNumSync", "1");
        h.Host("hpTimeSync", "1");
        h.Scene.Services.Clock.SetCalendar(DateTime.MaxValue.AddYears(-60));
        // A second sync sets the due time from the moved clock; the first one was counted from the
        // old date.
        h.Host("hpTimeSync", "1");
        h.Log.Clear();

        h.Run(3);

        Assert.Equal(0, h.Scene.FaultCount);
        Assert.Equal(DateTime.MaxValue, h.Life.refillTime);
        // The clock goes on for many frames after reaching the end, but the message must not
        // repeat.
        Assert.Single(h.Log.Lines, l => l.Contains("last representable date", StringComparison.Ordinal));
    }

    /// <summary>
    /// Zero HP is already full when the maximum is zero, so no refill may be added.
    /// </summary>
    [Fact]
    public void AMaximumOfZeroKeepsTheClockIdle()
    {
        h.Host("setMaxHp", "0");
        h.Host("hpNumSync", "0");
        h.Run(5);
        Assert.Equal(0, h.Life.getNumLife());
    }

    [Fact]
    public void SpendingAnHpAsksTheHostAndLeavesTheCountToIt()
    {
        h.Host("hpNumSync", "0");
        // With no HP left there is nothing to spend, so the host is not asked.
        h.Life.useOneLife();
        Assert.Empty(h.Transport!.CallsTo("addGamePlayHP"));

        h.Host("hpNumSync", "3");
        h.Life.useOneLife();
        Assert.Single(h.Transport.CallsTo("addGamePlayHP"));
        // The count stays at 3 after the request, since it changes when the host sends hpNumSync.
        Assert.Equal(3, h.Life.getNumLife());

        h.Life.addLife(2);
        Assert.Equal(["2"], h.Transport.CallsTo("earnHP").Single().Args);
    }

    /// <summary>
    /// The bar is visible if either the caller or the host wants it; just "0" together with false
    /// hides it.
    /// </summary>
    [Theory]
    [InlineData("1", false, true)]
    [InlineData("1", true, true)]
    [InlineData("0", false, false)]
    [InlineData("0", true, true)]
    public void HpBarShowsOutsideMatchesAndInsideOnlyIfTheHostWantsIt(string hostSays, bool show, bool visible)
    {
        h.Host("shouldShowHpInGame", hostSays);
        h.Life.showHPBar(show);
        Assert.Equal(visible, h.HpBar.ActiveSelf);
    }
}
