namespace Pinfall.Platform;

/// <summary>
/// One animation over game time: a value carried from where it is to an end over a duration,
/// shaped by an ease, after an optional delay, repeated by loops. The scene's
/// <see cref="TweenEngine"/> advances it once a frame; a tween inside a <see cref="Sequence"/> is
/// advanced by its sequence instead. Set it up with the fluent settings of
/// <see cref="TweenSettings"/> right after creating it: it starts on the next frame.
/// </summary>
/// <remarks>
/// A tween with a target pauses while the target is hidden (unless set to run while hidden) and
/// dies when the target is destroyed. Tween objects are not recycled: game code keeps them in
/// lists and kills them later, and a recycled object would let such a stale reference kill a
/// stranger. Per-frame work allocates nothing; a tween that should be played again can be kept
/// with <see cref="TweenSettings.SetAutoKill{T}"/>(false) and <see cref="Restart"/>ed.
/// </remarks>
public abstract partial class Tween
{
    /// <summary>The ease of a new tween unless set otherwise (sequences run linearly).</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private protected Tween(SceneObject? target, float duration)
    {
        Target = target;
        Duration = Math.Max(0f, duration);
    }

    /// <summary>The object whose visibility pauses the tween and whose destruction kills it.</summary>
    public SceneObject? Target { get; internal set; }

    /// <summary>Length of one round, in seconds, delay excluded.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; internal set; }

    /// <summary>Rounds to play; -1 repeats forever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; } = DefaultEase;

    /// <summary>A curve of the scene's own that replaces <see cref="Ease"/> when set.</summary>
    public Func<float, float>? EaseCurve { get; internal set; }

    /// <summary>Keeps running while the target is hidden (a spin that must finish behind a closed popup).</summary>
    public bool RunsWhileHidden { get; internal set; }

    /// <summary>Dies when complete (the default); otherwise it stays, finished, to be restarted.</summary>
    public bool AutoKill { get; internal set; } = true;

    /// <summary>Not killed: it is running, paused, waiting or (without auto-kill) finished.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Active, not paused and not finished.</summary>
    public bool IsPlaying { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>Seconds played since the start (or the last restart), delay included.</summary>
    public double Elapsed => position;

    /// <summary>The sequence that drives this tween, if it is part of one.</summary>
    public Sequence? Parent { get; private set; }

    internal Action? StartCallback { get; set; }

    internal Action? UpdateCallback { get; set; }

    internal Action? StepCompleteCallback { get; set; }

    internal Action? CompleteCallback { get; set; }

    internal Action? KillCallback { get; set; }

    internal bool Started => started;

    /// <summary>Delay plus every round: the room it takes in a sequence's timeline.</summary>
    internal double TimelineLength => Delay + ((double)Duration * Math.Max(1, Loops));

    public void Pause() => IsPlaying = false;

    /// <summary>Resumes a paused tween; a finished or killed one stays as it is.</summary>
    public void Play() => IsPlaying = IsActive && !IsComplete;

    /// <summary>Back to the start values and playing again from the beginning (delay included).</summary>
    public void Restart()
    {
        if (!IsActive)
        {
            return;
        }

        if (started)
        {
            Rewind();
        }

        ResetTimeline();
        IsPlaying = true;
    }

    /// <summary>
    /// Stops the tween for good. With <paramref name="complete"/> it first jumps to its end and
    /// raises its completion; an endless tween jumps to the end of one forward round.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete && !IsComplete)
        {
            CompleteNow();
            if (!IsActive)
            {
                return;
            }
        }

        Abandon();
        Raise(KillCallback);
    }

    /// <summary>Marks the tween dead without any callback (after a fault, or with its sequence).</summary>
    internal void Abandon()
    {
        IsActive = false;
        IsPlaying = false;
        OnKilled();
    }

    internal void AttachTo(Sequence parent) => Parent = parent;

    /// <summary>One frame as a tween of the engine (not part of a sequence).</summary>
    internal void Advance(float deltaTime)
    {
        if (!IsPlaying)
        {
            return;
        }

        if (Target != null)
        {
            if (Target.IsDestroyed)
            {
                Kill();
                return;
            }

            if (!RunsWhileHidden && !Target.ActiveInHierarchy)
            {
                return;
            }
        }

        Goto(position + deltaTime);
    }

    /// <summary>Reads the start values from the target (when the delay has passed).</summary>
    private protected virtual void CaptureStart()
    {
    }

    /// <summary>Puts the target where it belongs at <paramref name="progress"/> of a round (0 to 1, before easing).</summary>
    private protected abstract void Render(float progress);

    /// <summary>Called when a Restart loop begins its next round.</summary>
    private protected virtual void OnLoopRestart()
    {
    }

    private protected virtual void OnKilled()
    {
    }

    /// <summary>Puts the target back at its start values.</summary>
    internal virtual void Rewind() => Render(0f);

    private protected float Eased(float progress) => EaseCurve?.Invoke(progress) ?? Easing.Evaluate(Ease, progress);

    private protected void Raise(Action? callback) => callback?.Invoke();
}
