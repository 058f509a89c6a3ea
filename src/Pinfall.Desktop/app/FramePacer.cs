using System.Diagnostics;

namespace Pinfall.Desktop.App;

/// <summary>
/// Holds the window to the game's target frame rate. Frames are scheduled on a fixed grid so
/// sleep overshoot does not add up; a frame that ran late starts the next one at once, and after
/// falling more than a frame behind the grid restarts from now instead of racing to catch up.
/// </summary>
internal sealed class FramePacer
{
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

        // Sleep most of the wait (the scheduler wakes up to a millisecond late), spin the rest.
        while (true)
        {
            var remaining = nextFrame - Stopwatch.GetTimestamp();
            if (remaining <= 0)
            {
                return;
            }

            if (remaining > Stopwatch.Frequency / 500)
            {
                Thread.Sleep(1);
            }
            else
            {
                Thread.SpinWait(64);
            }
        }
    }
}
