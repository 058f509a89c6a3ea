using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Pinfall.Desktop.App;

/// <summary>
/// Holds the window to the game's target frame rate. Frames are scheduled on a fixed grid so
/// sleep overshoot does not add up; a frame that ran late starts the next one at once, and after
/// falling more than a frame behind the grid restarts from now instead of racing to catch up.
/// The wait is slept, not spun: on Linux with a fine sleep to within a tenth of a millisecond of
/// the deadline, elsewhere in whole milliseconds.
/// </summary>
internal sealed partial class FramePacer
{
    /// <summary>How early a wait may end: a fine sleep lands within about this much after its target.</summary>
    private static readonly long Slack = Stopwatch.Frequency / 10_000;

    private long nextFrame;

    public void Wait(int targetFrameRate)
    {
        if (targetFrameRate <= 0)
        {
            nextFrame = 0;
            return;
        }

        var period = Stopwatch.Frequency / targetFrameRate;
        var now = Stopwatch.GetTimestamp();
        nextFrame = nextFrame == 0 ? now : nextFrame + period;
        if (now - nextFrame > period)
        {
            nextFrame = now;
            return;
        }

        while (true)
        {
            var remaining = nextFrame - Stopwatch.GetTimestamp();
            if (remaining <= Slack)
            {
                return;
            }

            if (OperatingSystem.IsLinux())
            {
                // The kernel wakes the thread about 50-60 µs late; aim that much early.
                SleepFine(TimeSpan.FromTicks(Math.Max(1, (remaining - Slack) * TimeSpan.TicksPerSecond / Stopwatch.Frequency)));
            }
            else if (remaining > Stopwatch.Frequency / 1000)
            {
                Thread.Sleep(1);
            }
            else
            {
                return;
            }
        }
    }

    private static void SleepFine(TimeSpan span)
    {
        var request = new TimeSpec { Seconds = span.Ticks / TimeSpan.TicksPerSecond, Nanoseconds = span.Ticks % TimeSpan.TicksPerSecond * 100 };
        _ = NanoSleep(in request, IntPtr.Zero);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "nanosleep")]
    private static partial int NanoSleep(in TimeSpec request, IntPtr remaining);
}
