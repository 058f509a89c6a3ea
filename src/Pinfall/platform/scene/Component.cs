using System.Collections;

namespace Pinfall.Platform;

/// <summary>
/// Behaviour attached to a scene object. Lifecycle, in order: <see cref="Awake"/> once when the
/// object is first shown in a running scene, <see cref="OnEnable"/> each time it is shown,
/// <see cref="Start"/> once before its first per-frame update, <see cref="Update"/> every frame while
/// shown, <see cref="FixedUpdate"/> every physics step while shown, <see cref="OnDisable"/> each time
/// it is hidden, <see cref="OnDestroy"/> once when destroyed (if it was ever awake).
/// </summary>
public abstract class Component
{
    private bool awake;

    /// <summary>The object this component is attached to (set once, when attached).</summary>
    public SceneObject Object { get; internal set; } = null!;

    public Scene Scene => Object.Scene;

    public string Name => Object.Name;

    public bool IsAwake => awake;

    internal bool Started { get; set; }

    /// <summary>Place in the scene's creation order: Start runs in this order.</summary>
    internal long Order { get; set; }

    /// <summary>Waiting in the scene's list of components to start.</summary>
    internal bool StartQueued { get; set; }

    internal bool Enabled { get; private set; }

    internal bool Destroyed { get; private set; }

    protected IClock Clock => Scene.Clock;

    protected GameRandom Random => Scene.Random;

    protected ILog Log => Scene.Log;

    protected ISettings Settings => Scene.Settings;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>Runs the parameterless method <paramref name="methodName"/> of this component after
    /// <paramref name="seconds"/> of game time. An unknown name throws at once.</summary>
    public void Invoke(string methodName, float seconds) => Scene.DelayedCalls.Schedule(this, methodName, seconds);

    /// <summary>Cancels every pending call of that method on this component.</summary>
    public void CancelInvoke(string methodName) => Scene.DelayedCalls.Cancel(this, methodName);

    /// <summary>Cancels every pending call on this component.</summary>
    public void CancelInvoke() => Scene.DelayedCalls.CancelAll(this);

    public bool IsInvoking(string methodName) => Scene.DelayedCalls.IsPending(this, methodName);

    /// <summary>An awaitable pause of game time, resumed on the main thread by the frame loop.
    /// Dropped (never resumed) if this component is destroyed meanwhile.</summary>
    public GameDelay Delay(int milliseconds) => new(Scene.Waits, this, milliseconds / 1000.0);

    /// <summary>Runs a per-frame routine: yield null for the next frame, or a <see cref="WaitSeconds"/>.
    /// It stops when the object is hidden or destroyed.</summary>
    public Routine StartRoutine(IEnumerator routine) => Scene.Routines.Start(this, routine);

    public void StopRoutine(Routine routine) => Scene.Routines.Stop(routine);

    public void StopAllRoutines() => Scene.Routines.StopAll(this);

    /// <summary>Destroys a scene object at the end of the frame.</summary>
    protected void Destroy(SceneObject target) => Scene.Destroy(target);

    internal void ApplyActive(bool active)
    {
        if (Destroyed)
        {
            return;
        }

        if (active)
        {
            if (!awake)
            {
                awake = true;
                Scene.RunGuarded(this, static c => c.Awake());
                if (Destroyed || !Object.ActiveInHierarchy)
                {
                    return;
                }
            }

            if (!Enabled)
            {
                Enabled = true;
                if (!Started)
                {
                    Scene.QueueStart(this);
                }

                Scene.RunGuarded(this, static c => c.OnEnable());
            }
        }
        else if (Enabled)
        {
            Enabled = false;
            Scene.Routines.StopAll(this);
            Scene.RunGuarded(this, static c => c.OnDisable());
        }
    }

    internal void ApplyDestroy()
    {
        if (Destroyed)
        {
            return;
        }

        ApplyActive(false);
        Destroyed = true;
        Scene.DelayedCalls.CancelAll(this);
        if (awake)
        {
            Scene.RunGuarded(this, static c => c.OnDestroy());
        }
    }

    /// <summary>A field-by-field copy for templates; the scene remaps references into the copied tree.</summary>
    internal Component CloneUnattached()
    {
        var copy = (Component)MemberwiseClone();
        copy.Object = null!;
        copy.awake = false;
        copy.Started = false;
        copy.StartQueued = false;
        copy.Enabled = false;
        copy.Destroyed = false;
        return copy;
    }

    /// <summary>Called on a copy made from a template after references are remapped; deep-copy
    /// mutable state (lists, arrays) here.</summary>
    protected internal virtual void OnCloned()
    {
    }
}
