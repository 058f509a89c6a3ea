using Pinfall.Host;
using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Economy;

/// <summary>
/// On the device's calendar, dates follow the wall clock, not game time: a frame that stalls for
/// seconds (a dragged window, a suspended laptop) arrives as one capped step, yet the HP countdown
/// and the redirect cool-down come out as the wall clock says.
/// </summary>
public sealed class DeviceCalendarTests : IDisposable
{
    // A fixed +9 h, as in Tokyo.
    private static readonly TimeSpan Tokyo = TimeSpan.FromHours(9);
    private DateTime device = new(2027, 3, 1, 8, 0, 0, DateTimeKind.Utc);
    private readonly HostHarness h;

    public DeviceCalendarTests()
    {
        h = new HostHarness(new HostOptions { Host = HostConnection.Stdio }, clock: GameClock.Device(() => device, _ => Tokyo));
        Frame(HostHarness.Frame, wallSeconds: 0);
    }

    public void Dispose() => h.Dispose();

    [Fact]
    public void The_hp_countdown_and_the_stored_refill_date_follow_the_device()
    {
        h.Host("setMaxHp", "10");
        h.Host("setRefillPeriod", "60");
        h.Host("hpNumSync", "8");
        h.Host("hpTimeSync", "60");
        Assert.Equal(new DateTime(2027, 3, 1, 17, 1, 0), h.Life.refillTime);
        Assert.Equal(17, h.Settings.GetInt(Keys.INT_RECOVER_HOUR, -1));

        // A stall of 6.25 s that the frame loop caps at a quarter of a second.
        Frame(0.25f, wallSeconds: 6.25);
        Assert.Equal("00:53", h.Countdown.Text);

        // The device sleeps through the refill: the HP comes on the next frame, not a minute of play later.
        Frame(HostHarness.Frame, wallSeconds: 60);
        Assert.Equal(9, h.Life.getNumLife());
        Assert.Equal(2, h.Settings.GetInt(Keys.INT_RECOVER_MINUTE, -1));
    }

    [Fact]
    public void The_redirect_cool_down_runs_on_the_device_clock()
    {
        h.Host("setActionPointMode", "1");
        Frame(HostHarness.Frame);
        Assert.False(h.Helper.CheckGameHp());

        // Ten seconds of wall clock in one capped frame: still inside the 30 s, so the play passes unrewarded.
        Frame(0.25f, wallSeconds: 10);
        Assert.True(h.Helper.CheckGameHp());

        // 31 s after the redirect, though less than a second of game time has passed: redirect again.
        Frame(0.25f, wallSeconds: 21);
        Assert.False(h.Helper.CheckGameHp());
        Assert.Equal(2, h.Transport!.CallsTo("recommendOtherGames").Count());
        Assert.InRange(h.Scene.Clock.Time, 0, 1);
    }

    /// <summary>One frame of <paramref name="seconds"/> of game time while the device's clock moves <paramref name="wallSeconds"/> (the same when not given).</summary>
    private void Frame(float seconds, double? wallSeconds = null)
    {
        device = device.AddSeconds(wallSeconds ?? seconds);
        h.Scene.Tick(seconds);
    }
}
