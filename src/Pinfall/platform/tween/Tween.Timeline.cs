namespace Pinfall.Platform;

/// <summary>The timeline of a tween: delay, rounds, loop turns and the callbacks on the way.</summary>
public abstract partial class Tween
{
    // A frame that lands this close to the end counts as the end: frame times summed in float
    // come out a hair short of a round number of seconds.
    private const double EndTolerance = 1e-5;

    private double position;
    private bool started;
    private long currentLoop;
    private long completedLoops;

    /// <summary>
    /// Puts the tween at <paramref name="newPosition"/> seconds from its start (delay included),
    /// raising start, loop, update and completion callbacks on the way. Sequences call it for their
    /// tweens, also backwards.
    /// </summary>
    internal void Goto(double newPosition)
    {
        position = newPosition;
        var t = newPosition - Delay;
        if (t < 0)
        {
            if (!started)
            {
                return;
            }

            t = 0;
        }

        if (!started)
        {
            started = true;
            CaptureStart();
            Raise(StartCallback);
            if (!IsActive)
            {
                return;
            }
        }

        bool finished;
        long loop;
        double fraction;
        if (Duration <= 0f || (Loops > 0 && t >= ((double)Duration * Loops) - EndTolerance))
        {
            // A zero-length tween finishes at once, even when set to loop.
            finished = true;
            loop = Math.Max(Loops, 1) - 1;
            fraction = 1;
        }
        else
        {
            finished = false;
            var rounds = t / Duration;
            loop = (long)Math.Floor(rounds);
            fraction = rounds - loop;
        }

        if (loop > currentLoop)
        {
            // Finish the round in progress before the next one begins.
            RenderRound(currentLoop, 1);
            currentLoop = loop;
            while (completedLoops < loop)
            {
                completedLoops++;
                Raise(StepCompleteCallback);
                if (!IsActive)
                {
                    return;
                }
            }

            if (LoopType == LoopType.Restart)
            {
                OnLoopRestart();
            }
        }
        else if (loop < currentLoop)
        {
            currentLoop = loop;
            completedLoops = loop;
        }

        if (!finished)
        {
            IsComplete = false;
        }

        RenderRound(loop, fraction);
        Raise(UpdateCallback);
        if (!IsActive || !finished || IsComplete)
        {
            return;
        }

        completedLoops++;
        Raise(StepCompleteCallback);
        if (!IsActive)
        {
            return;
        }

        IsComplete = true;
        Raise(CompleteCallback);
        if (Parent == null && IsActive)
        {
            if (AutoKill)
            {
                Kill();
            }
            else
            {
                IsPlaying = false;
            }
        }
    }

    /// <summary>Back to the start of the timeline; start values stay as captured.</summary>
    internal virtual void ResetTimeline()
    {
        position = 0;
        currentLoop = 0;
        completedLoops = 0;
        IsComplete = false;
    }

    private void CompleteNow()
    {
        if (Loops > 0)
        {
            Goto(TimelineLength);
            return;
        }

        // Endless: show the end of a forward round and report completion once.
        if (!started)
        {
            started = true;
            CaptureStart();
            Raise(StartCallback);
        }

        Render(1f);
        IsComplete = true;
        Raise(UpdateCallback);
        Raise(CompleteCallback);
    }

    private void RenderRound(long loop, double fraction)
    {
        var progress = (float)fraction;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1)
        {
            progress = 1f - progress;
        }

        Render(progress);
    }
}
