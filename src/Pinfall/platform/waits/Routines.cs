using System.Collections;

namespace Pinfall.Platform;

/// <summary>Yield this from a routine to pause it for a span of game time.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>A running per-frame routine; keep it to stop it early.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    internal Component Owner { get; }

    internal IEnumerator Body { get; }

    internal double ResumeAt { get; set; }

    public bool IsRunning { get; internal set; } = true;
}

/// <summary>Steps routines once a frame in start order; a routine stops when its owner is hidden or destroyed.</summary>
public sealed class Routines
{
    private readonly List<Routine> running = [];
    private readonly IClock clock;

    internal Routines(IClock clock)
    {
        this.clock = clock;
    }

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body) { ResumeAt = clock.Time };
        running.Add(routine);
        return routine;
    }

    internal void Stop(Routine routine) => routine.IsRunning = false;

    internal void StopAll(Component owner)
    {
        foreach (var r in running)
        {
            if (ReferenceEquals(r.Owner, owner))
            {
                r.IsRunning = false;
            }
        }
    }

    internal void Step(Scene scene)
    {
        var now = clock.Time;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (!r.IsRunning || r.ResumeAt > now)
            {
                continue;
            }

            bool more;
            try
            {
                more = r.Body.MoveNext();
            }
            catch (Exception e)
            {
                scene.ReportFault(r.Owner, "routine", e);
                more = false;
            }

            if (!more)
            {
                r.IsRunning = false;
            }
            else if (r.Body.Current is WaitSeconds wait)
            {
                r.ResumeAt = now + wait.Seconds;
            }
        }

        running.RemoveAll(static r => !r.IsRunning);
    }
}
