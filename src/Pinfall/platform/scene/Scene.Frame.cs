namespace Pinfall.Platform;

/// <summary>The frame loop: one documented order for everything that happens in a frame.</summary>
public sealed partial class Scene
{
    /// <summary>Physics step. 120 Hz keeps a 50 units/s ball under half a pin's width per step;
    /// the ball also uses continuous collision, so a thin contact is never skipped.</summary>
    public const float FixedStep = 1f / 120f;

    /// <summary>At most this many physics steps per frame. After a stall (a slow disk, a debugger)
    /// the rest of the backlog is dropped: the world slows down for a frame instead of spiralling.</summary>
    public const int MaxStepsPerFrame = 8;

    private double fixedAccumulator;
    private readonly List<Component> startQueue = [];

    /// <summary>Components shown since the last start pass that have not started yet.</summary>
    private readonly List<Component> pendingStart = [];

    /// <summary>The components whose type has per-frame or per-step work, in creation order.</summary>
    private readonly List<Component> updaters = [];
    private readonly List<Component> fixedUpdaters = [];
    private long nextOrder;

    /// <summary>Time spent in the last frame's physics steps, in seconds (for --stats).</summary>
    public double LastPhysicsSeconds { get; private set; }

    /// <summary>
    /// Runs one frame of <paramref name="deltaTime"/> seconds, in this order:
    /// 1. game time advances;
    /// 2. work posted to the main thread runs (host callbacks, async continuations from other threads);
    /// 3. components shown since the last frame get Start;
    /// 4. fixed steps from the accumulator: FixedUpdate, one physics step, then its contact and
    ///    trigger events;
    /// 5. pointer events (press, drag, release, click) go to their targets, then key and gamepad
    ///    commands (back, focus moves, presses) to theirs;
    /// 6. per-frame Update of every shown component (animation players advance here);
    /// 7. delayed calls that are due;
    /// 8. awaited delays that are due resume, then per-frame routines step;
    /// 9. tweens advance;
    /// 10. settings get a chance to reach the disk;
    /// 11. objects destroyed during the frame go away (OnDestroy, out of the tree).
    /// </summary>
    public void Tick(float deltaTime)
    {
        if (!IsRunning)
        {
            Start();
        }

        SynchronizationContext.SetSynchronizationContext(mainThread);
        clock.Advance(deltaTime);
        FrameCount++;

        mainThread.RunPosted(this);
        RunStarts();

        var physicsStart = System.Diagnostics.Stopwatch.GetTimestamp();
        fixedAccumulator += deltaTime;
        var steps = 0;
        while (fixedAccumulator >= FixedStep && steps < MaxStepsPerFrame)
        {
            fixedAccumulator -= FixedStep;
            steps++;
            RunFixedUpdates();
            Physics.Step(FixedStep);
            Physics.DispatchEvents();
        }

        if (steps == MaxStepsPerFrame)
        {
            fixedAccumulator = Math.Min(fixedAccumulator, FixedStep);
        }

        LastPhysicsSeconds = System.Diagnostics.Stopwatch.GetElapsedTime(physicsStart).TotalSeconds;

        Pointer.Dispatch();
        Controls.Dispatch();
        RunUpdates();
        DelayedCalls.RunDue(this);
        Waits.RunDue(this);
        Routines.Step(this);
        try
        {
            Tweens.Update(deltaTime);
        }
        catch (Exception e)
        {
            // A throwing callback of a tween without a target surfaces here, after the pass.
            ReportFault(null, "a tween", e);
        }
        if (Settings is IFrameTicked ticked)
        {
            ticked.Tick(clock.Time);
        }

        FlushDestroyed();
    }

    private void RunStarts()
    {
        // Start runs once, before a component's first Update, for every component shown by now, in
        // creation order. Components shown during these Starts wait for the next frame.
        if (pendingStart.Count == 0)
        {
            return;
        }

        foreach (var c in pendingStart)
        {
            c.StartQueued = false;
            if (!c.Started && c.Enabled && !c.Destroyed)
            {
                startQueue.Add(c);
            }
        }

        pendingStart.Clear();
        startQueue.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        foreach (var c in startQueue)
        {
            if (!c.Started && c.Enabled && !c.Destroyed)
            {
                c.Started = true;
                RunGuarded(c, static x => x.Start());
            }
        }

        startQueue.Clear();
    }

    /// <summary>A component was shown before its first Start: it starts at the next frame's start pass.</summary>
    internal void QueueStart(Component component)
    {
        if (!component.StartQueued)
        {
            component.StartQueued = true;
            pendingStart.Add(component);
        }
    }

    private void RunUpdates() => RunEach(updaters, fixedStep: false);

    private void RunFixedUpdates() => RunEach(fixedUpdaters, fixedStep: true);

    /// <summary>Calls every live, started component's Update (or FixedUpdate); a fault in one is reported and the rest go on.</summary>
    private void RunEach(List<Component> components, bool fixedStep)
    {
        // Components added during the pass wait for the next frame; destroyed ones are skipped.
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (!c.Enabled || !c.Started || c.Destroyed)
            {
                continue;
            }

            try
            {
                if (fixedStep)
                {
                    c.FixedUpdate();
                }
                else
                {
                    c.Update();
                }
            }
            catch (Exception e)
            {
                ReportFault(c, fixedStep ? "FixedUpdate" : "Update", e);
            }
        }
    }

    private void FlushDestroyed()
    {
        if (pendingDestroy.Count == 0)
        {
            return;
        }

        // Destroying can queue more destruction (OnDestroy of a parent), so loop until quiet.
        while (pendingDestroy.Count > 0)
        {
            var batch = pendingDestroy.ToArray();
            pendingDestroy.Clear();
            foreach (var obj in batch)
            {
                DestroyNow(obj);
            }
        }

        components.RemoveAll(static c => c.Destroyed);
        updaters.RemoveAll(static c => c.Destroyed);
        fixedUpdaters.RemoveAll(static c => c.Destroyed);
    }
}

/// <summary>A service the frame loop ticks once a frame with the game time (the settings store).</summary>
public interface IFrameTicked
{
    void Tick(double nowSeconds);
}
