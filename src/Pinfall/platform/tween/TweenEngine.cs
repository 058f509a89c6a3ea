using System.Runtime.ExceptionServices;

namespace Pinfall.Platform;

/// <summary>
/// Runs the scene's tweens: the frame loop advances every running tween by the frame time, after
/// the routines and before destroyed objects go away. Tweens created during that pass (from a
/// callback) begin on the next frame. The pass allocates nothing: the list is compacted in place.
/// </summary>
public sealed partial class TweenEngine
{
    private readonly List<Tween> running = new(256);

    /// <summary>Tweens alive and not part of a sequence (running, paused, waiting or kept finished).</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var tween in running)
            {
                if (IsOwn(tween))
                {
                    n++;
                }
            }

            return n;
        }
    }

    /// <summary>Whether any live tween (not part of a sequence) has <paramref name="target"/> as its target.</summary>
    public bool IsTweening(SceneObject target)
    {
        foreach (var tween in running)
        {
            if (IsOwn(tween) && ReferenceEquals(tween.Target, target))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many. Steps of a
    /// sequence go with their sequence, not on their own.</summary>
    public int Kill(SceneObject target, bool complete = false)
    {
        var killed = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (IsOwn(tween) && ReferenceEquals(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    public void KillAll(bool complete = false)
    {
        for (var i = 0; i < running.Count; i++)
        {
            if (IsOwn(running[i]))
            {
                running[i].Kill(complete);
            }
        }
    }

    internal void Update(float deltaTime)
    {
        ExceptionDispatchInfo? unreported = null;
        var count = running.Count;
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            if (i < count && IsOwn(tween))
            {
                try
                {
                    tween.Advance(deltaTime);
                }
                catch (Exception e)
                {
                    // A callback that throws ends its tween; the other tweens keep going.
                    tween.Abandon();
                    unreported ??= Report(tween, e);
                }
            }

            if (IsOwn(tween))
            {
                running[kept++] = tween;
            }
        }

        running.RemoveRange(kept, running.Count - kept);

        // With no object to name a scene by, the fault surfaces once the list is in order again.
        unreported?.Throw();
    }

    private T Add<T>(T tween)
        where T : Tween
    {
        running.Add(tween);
        return tween;
    }

    private static bool IsOwn(Tween tween) => tween.IsActive && tween.Parent == null;

    private static ExceptionDispatchInfo? Report(Tween tween, Exception e)
    {
        var target = tween.Target;
        if (target == null)
        {
            return ExceptionDispatchInfo.Capture(e);
        }

        target.Scene.ReportFault(null, $"a tween of '{target.Name}'", e);
        return null;
    }
}
