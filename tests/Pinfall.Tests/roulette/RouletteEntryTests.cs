using System.Globalization;
using Pinfall.Host;
using Pinfall.Platform;
using Pinfall.Roulette;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Roulette;

/// <summary>When a spin is available, the daily reset of the free spin, and the opening once per run.</summary>
public sealed class RouletteEntryTests
{
    private static readonly DateTime Noon = new(2026, 12, 22, 12, 0, 0, DateTimeKind.Utc);

    private static long Unix(DateTime utc) => new DateTimeOffset(utc, TimeSpan.Zero).ToUnixTimeSeconds();

    private static HostHarness Embedded(DateTime? now = null, TimeSpan? localOffset = null, Action<MemorySettings>? stored = null)
    {
        var h = new HostHarness(new HostOptions { Host = HostConnection.Stdio }, clock: new GameClock(now ?? Noon, localOffset ?? TimeSpan.Zero));
        stored?.Invoke(h.Settings);
        return h;
    }

    /// <summary>Spends spins the way the wheel does (a video request lowers the count, a free spin
    /// takes the day's mark) while one is available; returns how many it got.</summary>
    private static int SpinWhileAvailable(StartAppAdManager entry, bool video)
    {
        var spins = 0;
        while (entry.CanWatchRewardedVideos() && spins < 10)
        {
            if (video)
            {
                entry.WatchCountMinusOne();
            }
            else
            {
                entry.AddWatchCount();
            }

            spins++;
        }

        return spins;
    }

    [Theory]
    [InlineData(true, "3", 0, 3)] // videos, full allowance: three spins, then the count is 0
    [InlineData(true, "3", 1, 2)] // videos, today's free spin already taken: 3 - 1
    [InlineData(false, "3", 0, 1)] // no videos, full allowance, free spin untaken: the one free spin
    [InlineData(false, "3", 1, 0)] // no videos, free spin taken today
    [InlineData(false, "2", 0, 0)] // no videos and the host reports less than the full allowance
    [InlineData(true, "-2", 0, 0)] // a negative count is 0
    [InlineData(true, "0", 0, 0)]
    [InlineData(true, null, 0, 0)] // before the host reports, nothing is available
    public void SpinsAvailable(bool video, string? wheelLeft, int takenToday, int spins)
    {
        using var h = Embedded(stored: s =>
        {
            s.SetString("LASTWATCHTIME", Unix(Noon.AddHours(-1)).ToString(CultureInfo.InvariantCulture));
            s.SetInt("WATCHSTARTAPPADCOUNT", takenToday);
        });
        h.Tick();
        h.Host("setRewardedVideo", video ? "1" : "0");
        if (wheelLeft != null)
        {
            h.Host("wheelLeft", wheelLeft);
        }

        Assert.Equal(spins, SpinWhileAvailable(h.RouletteEntry, video));
        Assert.False(h.RouletteEntry.CanWatchRewardedVideos());
        if (video && spins > 0)
        {
            Assert.Equal(takenToday, h.RouletteEntry.WatchLeftCount);
        }
    }

    [Theory]
    // First start: 1 January 1970 counts as the last reset, so the reset runs.
    [InlineData(null, "2026-12-22T12:00:00", true)]
    // Later the same UTC day: the mark stays.
    [InlineData("2026-12-22T00:00:05", "2026-12-22T23:59:59", false)]
    // At the next midnight UTC exactly, and after it.
    [InlineData("2026-12-21T23:59:59", "2026-12-22T00:00:00", true)]
    [InlineData("2026-12-20T10:00:00", "2026-12-22T09:00:00", true)]
    public void TheFreeSpinComesBackEachUtcDay(string? lastReset, string now, bool resets)
    {
        var nowUtc = DateTime.Parse(now, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
        using var h = Embedded(nowUtc, stored: s =>
        {
            if (lastReset != null)
            {
                var last = DateTime.Parse(lastReset, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal);
                s.SetString("LASTWATCHTIME", Unix(last).ToString(CultureInfo.InvariantCulture));
            }

            s.SetInt("WATCHSTARTAPPADCOUNT", 1);
        });
        var before = h.Settings.GetString("LASTWATCHTIME", "absent");
        h.Tick();

        Assert.Equal(resets ? 0 : 1, h.RouletteEntry.LocalWatchCount);
        Assert.Equal(resets ? 0 : 1, h.Settings.GetInt("WATCHSTARTAPPADCOUNT", -1));
        Assert.Equal(resets ? Unix(nowUtc).ToString(CultureInfo.InvariantCulture) : before, h.Settings.GetString("LASTWATCHTIME", "absent"));
        Assert.Contains($"Local WatchCount: {(resets ? 0 : 1)}", h.Log.Lines);
    }

    [Fact]
    public void TheDayEndsAtMidnightUtcNotAtLocalMidnight()
    {
        // 20:00 UTC is 05:00 the next morning in Tokyo; three hours later it is still the same UTC day.
        var last = new DateTime(2026, 12, 22, 20, 0, 0, DateTimeKind.Utc);
        using var h = Embedded(last.AddHours(3), TimeSpan.FromHours(9), s =>
        {
            s.SetString("LASTWATCHTIME", Unix(last).ToString(CultureInfo.InvariantCulture));
            s.SetInt("WATCHSTARTAPPADCOUNT", 1);
        });
        h.Tick();
        Assert.Equal(1, h.RouletteEntry.LocalWatchCount);
    }

    [Theory]
    [InlineData("yesterday")]
    [InlineData("")]
    [InlineData("1.5e9")]
    [InlineData("99999999999999999999")]
    [InlineData("9223372036854775807")]
    [InlineData("\ud800")]
    [InlineData("１２３")]
    public void AStoredResetTimeThatIsNoTimeCountsAsNeverAndIsSaidOnce(string stored)
    {
        using var h = Embedded(stored: s =>
        {
            s.SetString("LASTWATCHTIME", stored);
            s.SetInt("WATCHSTARTAPPADCOUNT", 1);
        });
        h.Tick();
        h.Run(1);

        Assert.Equal(0, h.RouletteEntry.LocalWatchCount);
        Assert.Equal(Unix(Noon).ToString(CultureInfo.InvariantCulture), h.Settings.GetString("LASTWATCHTIME", ""));
        Assert.Single(h.Log.Lines, l => l.StartsWith("LASTWATCHTIME", StringComparison.Ordinal));
        Assert.Equal(0, h.Scene.FaultCount);
    }

    [Fact]
    public void TheWheelOpensByItselfFourSecondsAfterASpinBecomesAvailableAndOnlyOnce()
    {
        // 0 s: start, nothing reported. 2 s: the host reports a full allowance without videos (the
        // free spin). 6 s: the wheel opens. Closed at 7 s, it stays closed for the rest of the run,
        // even when the host reports spins again.
        using var h = Embedded();
        h.Tick();
        h.RunUntil(2);
        Assert.True(h.RouletteEntry.IsFirstTime);
        h.Host("wheelLeft", "3");
        h.RunUntil(5.95);
        Assert.False(h.Roulette.Object.ActiveSelf);
        h.RunUntil(6.05);
        Assert.True(h.Roulette.Object.ActiveSelf);

        h.RunUntil(7);
        h.Roulette.OnCloseRoulette();
        h.Host("setRewardedVideo", "1");
        h.Host("wheelLeft", "3");
        h.Run(20);
        Assert.False(h.Roulette.Object.ActiveSelf);
    }
}
