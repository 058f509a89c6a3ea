namespace Pinfall.Platform;

/// <summary>
/// The clock the frame loop drives. The calendar starts at a given UTC instant with a fixed
/// local offset (read once at start-up on the desktop, chosen by tests) and moves with game time.
/// </summary>
public sealed class GameClock : IClock
{
    private DateTime utcStart;
    private TimeSpan localOffset;

    public GameClock(DateTime utcStart, TimeSpan localOffset)
    {
        this.utcStart = DateTime.SpecifyKind(utcStart, DateTimeKind.Utc);
        this.localOffset = localOffset;
    }

    public double Time { get; private set; }

    public float DeltaTime { get; private set; }

    public DateTime UtcNow => utcStart.AddSeconds(Time);

    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow + localOffset, DateTimeKind.Unspecified);

    public long UnixSeconds => (long)Math.Floor((UtcNow - DateTime.UnixEpoch).TotalSeconds);

    /// <summary>Moves game time on by one frame; called by the frame loop only.</summary>
    public void Advance(float deltaTime)
    {
        DeltaTime = deltaTime;
        Time += deltaTime;
    }

    /// <summary>Jumps the calendar (not game time), as when a test sets the date.</summary>
    public void SetCalendar(DateTime utcNow, TimeSpan? localOffset = null)
    {
        utcStart = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc).AddSeconds(-Time);
        if (localOffset is { } offset)
        {
            this.localOffset = offset;
        }
    }
}
