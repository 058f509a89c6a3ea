using System.Diagnostics;

namespace Pinfall.Desktop.Text;

/// <summary>
/// Main-thread time a frame may spend making outline pictures: what does not fit is drawn another
/// way this frame and made in a later one, so no text that shows up in play stalls its frame.
/// </summary>
internal sealed class WorkBudget(double seconds)
{
    private long start = Stopwatch.GetTimestamp();

    /// <summary>Seconds of the frame's allowance; more behind the loading screen, where no play is stalled.</summary>
    public double Seconds { get; set; } = seconds;

    /// <summary>Without limit (the drawing primed on a worker, which must take the atlas path).</summary>
    public bool Unlimited { get; set; }

    /// <summary>Starts the frame's allowance.</summary>
    public void Restart() => start = Stopwatch.GetTimestamp();

    public bool Spent => !Unlimited && Stopwatch.GetElapsedTime(start).TotalSeconds >= Seconds;
}
