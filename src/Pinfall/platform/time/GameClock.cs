namespace Pinfall.Platform;

/// <summary>
/// The clock the frame loop drives. Game time moves only with frames. The calendar is either
/// synthetic (a given UTC start with a fixed local offset, moving with game time: replays and tests
/// see the same dates) or the device's own (read once a frame, so a stalled frame or a suspended
/// machine does not leave the HP countdown and other dates behind the wall clock).
/// </summary>
public sealed class GameClock : IClock
{
    private readonly Func<DateTime>? deviceUtc;
    private readonly Func<DateTime, TimeSpan>? deviceOffset;
    private DateTime utcStart;
    private TimeSpan localOffset;

    // The device calendar as read at the start of the frame, so every reader in a frame agrees.
    private DateTime deviceUtcNow;
    private TimeSpan deviceLocalOffset;

    /// <summary>A synthetic calendar starting at <paramref name="utcStart"/>.</summary>
    public GameClock(DateTime utcStart, TimeSpan localOffset)
    {
        this.utcStart = DateTime.SpecifyKind(utcStart, DateTimeKind.Utc);
        this.localOffset = localOffset;
    }

    private GameClock(Func<DateTime> utcNow, Func<DateTime, TimeSpan> localOffset)
    {
        deviceUtc = utcNow;
        deviceOffset = localOffset;
        ReadDevice();
    }

    /// <summary>True when the calendar is the device's (a real run), false when synthetic (replays, tests).</summary>
    public bool FollowsDevice => deviceUtc != null;

    public double Time { get; private set; }

    public float DeltaTime { get; private set; }

    public DateTime UtcNow => deviceUtc != null ? deviceUtcNow : utcStart.AddSeconds(Time);

    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow + (deviceUtc != null ? deviceLocalOffset : localOffset), DateTimeKind.Unspecified);

    public long UnixSeconds => (long)Math.Floor((UtcNow - DateTime.UnixEpoch).TotalSeconds);

    /// <summary>
    /// The device's calendar: <paramref name="utcNow"/> is read once a frame and
    /// <paramref name="localOffset"/> gives the local offset at that moment (a daylight saving change
    /// or a new time zone shows at the next frame).
    /// </summary>
    public static GameClock Device(Func<DateTime> utcNow, Func<DateTime, TimeSpan> localOffset) => new(utcNow, localOffset);

    /// <summary>Moves game time on by one frame; called by the frame loop only.</summary>
    public void Advance(float deltaTime)
    {
        DeltaTime = deltaTime;
        Time += deltaTime;
        if (deviceUtc != null)
        {
            ReadDevice();
        }
    }

    /// <summary>Jumps the synthetic calendar (not game time), as when a test sets the date.</summary>
    public void SetCalendar(DateTime utcNow, TimeSpan? localOffset = null)
    {
        if (deviceUtc != null)
        {
            throw new InvalidOperationException("the device's calendar moves with the device, not by hand");
        }

        utcStart = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc).AddSeconds(-Time);
        if (localOffset is { } offset)
        {
            this.localOffset = offset;
        }
    }

    private void ReadDevice()
    {
        deviceUtcNow = DateTime.SpecifyKind(deviceUtc!(), DateTimeKind.Utc);
        deviceLocalOffset = deviceOffset!(deviceUtcNow);
    }
}
