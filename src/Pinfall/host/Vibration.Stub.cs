namespace Pinfall.Host;

/// <summary>Stand-in for the device vibration until the host bridge lands.</summary>
public static class Vibration
{
    public static Action<long>? Vibrator { get; set; }

    public static void Vibrate(long milliseconds) => Vibrator?.Invoke(milliseconds);
}
