namespace Pinfall.Host;

/// <summary>
/// Device vibration. A desktop has no vibrator, so this only reaches one if the executable provides
/// it (a rumbling gamepad, a log line); otherwise a vibration is silently skipped.
/// </summary>
public static class Vibration
{
    /// <summary>The device's vibrator, taking a duration in milliseconds; none by default.</summary>
    public static Action<long>? Vibrator { get; set; }

    public static void Vibrate(long milliseconds) => Vibrator?.Invoke(milliseconds);
}
