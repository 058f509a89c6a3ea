namespace Pinfall.Platform;

/// <summary>
/// The one source of time for the game. Game time advances only with the frame loop. The calendar
/// (local and UTC) is the device's in a real run, and in replays and tests a start date plus game
/// time, so a replay sees the same dates.
/// </summary>
public interface IClock
{
    /// <summary>Seconds of game time since the scene started.</summary>
    double Time { get; }

    /// <summary>Length of the current frame in seconds.</summary>
    float DeltaTime { get; }

    /// <summary>Local date and time now.</summary>
    DateTime LocalNow { get; }

    /// <summary>UTC date and time now.</summary>
    DateTime UtcNow { get; }

    /// <summary>Whole Unix seconds (UTC) now.</summary>
    long UnixSeconds { get; }
}
