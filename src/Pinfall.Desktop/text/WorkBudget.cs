using System.Diagnostics;

namespace Pinfall.Desktop.Text;

/// <summary>
/// Main-thread time a frame may spend making outline pictures: what does not fit is drawn another
/// way this frame and made in a later one, so no text that shows up in play stalls its frame.
/// </summary>
internal sealed class WorkBudget(double seconds)
{
    private long start = Stopwatch.GetTimestamp();

    /// <summary>Without limit (behind the loading screen, or a test that wants everything at once).</summary>
    public bool Unlimited { get; set; }

    /// <summary>Starts the frame's allowance.</summary>
    public void Restart() => start = Stopwatch.GetTimestamp();

    public bool Spent => !Unlimited && Stopwatch.GetElapsedTime(start).TotalSeconds >= seconds;
}
