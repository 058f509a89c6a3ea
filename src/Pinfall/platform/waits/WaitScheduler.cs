namespace Pinfall.Platform;

/// <summary>
/// Resumes awaited game-time delays on the main thread, in due order, during the frame loop's wait
/// phase. A continuation whose owner was destroyed is dropped: the async method simply never resumes.
/// </summary>
public sealed class WaitScheduler
{
    private readonly List<Entry> pending = [];
    private readonly IClock clock;
    private long sequence;

    internal WaitScheduler(IClock clock)
    {
        this.clock = clock;
    }

    public int Count => pending.Count;

    internal void Add(Component? owner, double seconds, Action continuation)
    {
        var entry = new Entry(owner, clock.Time + Math.Max(0, seconds), sequence++, continuation);
        var index = pending.Count;
        while (index > 0 && (pending[index - 1].Due > entry.Due))
        {
            index--;
        }

        pending.Insert(index, entry);
    }

    internal void RunDue(Scene scene)
    {
        var now = clock.Time;
        var lastSequence = sequence;
        while (pending.Count > 0 && pending[0].Due <= now && pending[0].Sequence < lastSequence)
        {
            var entry = pending[0];
            pending.RemoveAt(0);
            if (entry.Owner is { Destroyed: true })
            {
                continue;
            }

            scene.RunGuarded(entry.Owner, entry.Continuation, "await");
        }
    }

    private readonly record struct Entry(Component? Owner, double Due, long Sequence, Action Continuation);
}
