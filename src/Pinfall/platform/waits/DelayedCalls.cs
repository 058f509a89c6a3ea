using System.Collections.Concurrent;
using System.Reflection;

namespace Pinfall.Platform;

/// <summary>
/// Calls scheduled by method name on a component, run in due order by the frame loop. A pending
/// call still runs when its object is hidden, and is dropped when the object is destroyed. Names
/// are checked when scheduled, so a misspelt name fails at once instead of never running.
/// </summary>
public sealed class DelayedCalls
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> MethodCache = new();

    private readonly List<Entry> pending = [];
    private readonly IClock clock;
    private long sequence;

    internal DelayedCalls(IClock clock)
    {
        this.clock = clock;
    }

    public int Count => pending.Count;

    public void Schedule(Component owner, string methodName, float seconds)
    {
        var method = FindMethod(owner.GetType(), methodName)
            ?? throw new ArgumentException($"{owner.GetType().Name} has no parameterless method '{methodName}' to invoke", nameof(methodName));
        var action = (Action)Delegate.CreateDelegate(typeof(Action), owner, method);
        var entry = new Entry(owner, methodName, clock.Time + Math.Max(0f, seconds), sequence++, action);

        // Kept sorted by (due, sequence) so the frame loop runs them in order.
        var index = pending.Count;
        while (index > 0 && Compare(pending[index - 1], entry) > 0)
        {
            index--;
        }

        pending.Insert(index, entry);
    }

    public void Cancel(Component owner, string methodName)
        => pending.RemoveAll(e => ReferenceEquals(e.Owner, owner) && e.Name == methodName);

    public void CancelAll(Component owner) => pending.RemoveAll(e => ReferenceEquals(e.Owner, owner));

    public bool IsPending(Component owner, string methodName)
    {
        foreach (var e in pending)
        {
            if (ReferenceEquals(e.Owner, owner) && e.Name == methodName)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Runs every call due by now that was scheduled before this pass began.</summary>
    internal void RunDue(Scene scene)
    {
        var now = clock.Time;
        var lastSequence = sequence;
        while (pending.Count > 0 && pending[0].Due <= now && pending[0].Sequence < lastSequence)
        {
            var entry = pending[0];
            pending.RemoveAt(0);
            scene.RunGuarded(entry.Owner, entry.Action, entry.Name);
        }
    }

    internal static MethodInfo? FindMethod(Type type, string name)
        => MethodCache.GetOrAdd((type, name), static key =>
        {
            for (var t = key.Item1; t != null; t = t.BaseType)
            {
                var method = t.GetMethod(
                    key.Item2,
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                    Type.EmptyTypes);
                if (method != null)
                {
                    return method;
                }
            }

            return null;
        });

    private static int Compare(Entry a, Entry b)
    {
        var byDue = a.Due.CompareTo(b.Due);
        return byDue != 0 ? byDue : a.Sequence.CompareTo(b.Sequence);
    }

    private readonly record struct Entry(Component Owner, string Name, double Due, long Sequence, Action Action);
}
