namespace Pinfall.Platform;

/// <summary>
/// A timeline of tweens, intervals and callbacks played as one tween. Append puts a step at the
/// end of the timeline, Join at the start of the step added last, Insert at a given time. Set
/// each tween up before adding it; a tween belongs to one sequence and is driven only by it.
/// </summary>
/// <remarks>
/// Callbacks run when the timeline passes their time going forward (not on the way back of a
/// Yoyo round). When a Restart loop begins its next round, the steps are put back to their start
/// values, last to first, so a step that follows another on the same property starts where the
/// first one began. A step whose target was destroyed is skipped. The sequence's ease (linear
/// unless set) reshapes its whole timeline.
/// </remarks>
public sealed class Sequence : Tween
{
    private readonly List<Step> steps = [];
    private double lastStart;

    // Where the timeline was last put; -1 before the start, so callbacks at 0 run on the first frame.
    private double cursor = -1;

    internal Sequence(SceneObject? target)
        : base(target, 0f)
    {
        Ease = Ease.Linear;
    }

    /// <summary>Adds <paramref name="tween"/> at the end of the timeline.</summary>
    public Sequence Append(Tween tween) => Add(Duration, tween, null);

    /// <summary>Adds <paramref name="tween"/> at the start of the step added last, to play alongside it.</summary>
    public Sequence Join(Tween tween) => Add(lastStart, tween, null);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="seconds"/> into the timeline.</summary>
    public Sequence Insert(float seconds, Tween tween) => Add(Math.Max(0f, seconds), tween, null);

    /// <summary>Adds a wait at the end of the timeline.</summary>
    public Sequence AppendInterval(float seconds)
    {
        EnsureNotStarted();
        lastStart = Duration;
        Duration += Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Adds a callback at the end of the timeline.</summary>
    public Sequence AppendCallback(Action callback) => Add(Duration, null, callback);

    /// <summary>Adds a callback at <paramref name="seconds"/> into the timeline.</summary>
    public Sequence InsertCallback(float seconds, Action callback) => Add(Math.Max(0f, seconds), null, callback);

    private protected override void Render(float progress)
    {
        var to = Math.Clamp(Eased(progress), 0f, 1f) * (double)Duration;
        if (to >= cursor)
        {
            Forward(to);
        }
        else
        {
            Backward(to);
        }

        cursor = to;
    }

    private protected override void OnLoopRestart() => Rewind();

    private protected override void OnKilled()
    {
        foreach (var step in steps)
        {
            step.Tween?.Kill();
        }
    }

    internal override void Rewind()
    {
        for (var i = steps.Count - 1; i >= 0; i--)
        {
            var tween = steps[i].Tween;
            if (tween != null && tween.Started && tween.IsActive && !IsGone(tween))
            {
                tween.Goto(0);
                tween.ResetTimeline();
            }
        }

        cursor = -1;
    }

    internal override void ResetTimeline()
    {
        base.ResetTimeline();
        foreach (var step in steps)
        {
            step.Tween?.ResetTimeline();
        }

        cursor = -1;
    }

    private void Forward(double to)
    {
        // Steps are kept in time order, so what starts first is rendered first.
        for (var i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            if (step.Callback != null)
            {
                // A hair early counts, as for the end of a tween: frame sums fall just short.
                var due = step.At - 1e-5;
                if (cursor < due && due <= to)
                {
                    step.Callback();
                    if (!IsActive)
                    {
                        return;
                    }
                }

                continue;
            }

            var tween = step.Tween!;
            if (to >= step.At && !tween.IsComplete && tween.IsActive && !IsGone(tween))
            {
                tween.Goto(to - step.At);
                if (!IsActive)
                {
                    return;
                }
            }
        }
    }

    private void Backward(double to)
    {
        for (var i = steps.Count - 1; i >= 0; i--)
        {
            var tween = steps[i].Tween;
            if (tween != null && tween.Started && tween.IsActive && !IsGone(tween))
            {
                tween.Goto(Math.Max(0, to - steps[i].At));
            }
        }
    }

    private static bool IsGone(Tween tween) => tween.Target?.IsDestroyed == true;

    private Sequence Add(double at, Tween? tween, Action? callback)
    {
        EnsureNotStarted();
        if (tween != null)
        {
            if (tween.Parent != null || tween.Started || !tween.IsActive || IsSelfOrAncestor(tween))
            {
                throw new InvalidOperationException("a tween joins one sequence, before it has started");
            }

            if (tween.Loops < 0)
            {
                throw new ArgumentException("an endless tween cannot be a step of a sequence", nameof(tween));
            }

            tween.AttachTo(this);
        }

        // Stable by time: a step added later at the same time plays after the earlier ones.
        var index = steps.Count;
        while (index > 0 && steps[index - 1].At > at)
        {
            index--;
        }

        steps.Insert(index, new Step(at, tween, callback));
        lastStart = at;
        Duration = (float)Math.Max(Duration, at + (tween?.TimelineLength ?? 0));
        return this;
    }

    private bool IsSelfOrAncestor(Tween tween)
    {
        for (Tween? s = this; s != null; s = s.Parent)
        {
            if (ReferenceEquals(s, tween))
            {
                return true;
            }
        }

        return false;
    }

    private void EnsureNotStarted()
    {
        if (Started)
        {
            throw new InvalidOperationException("a sequence cannot change once it has started");
        }
    }

    private readonly record struct Step(double At, Tween? Tween, Action? Callback);
}
