using System.Numerics;
using Jitter2;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Pinfall.Platform;

/// <summary>
/// The rigid-body world of a scene, on Jitter2. The frame loop steps it at a fixed rate, single-threaded
/// and in deterministic solve mode, so the same inputs give the same poses on every run and machine.
/// Bodies come from <see cref="RigidBody"/> components: they enter the world when their object is shown
/// (in the order objects wake, which is stable) and leave it when hidden or destroyed. Contact and
/// trigger events are collected during a step and handed to components by <see cref="DispatchEvents"/>.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    /// <summary>Solver substeps per fixed step. Two at 120 Hz cut the creep of a resting rack about
    /// threefold (to 0.1 thousandths of a unit in 3 s) for about half as much again of step time;
    /// to be tuned against the real lane.</summary>
    public const int SubstepCount = 2;

    /// <summary>Contact solver passes per substep (Jitter's default).</summary>
    public const int SolverIterations = 6;

    /// <summary>Velocity relaxation passes per substep (Jitter's default).</summary>
    public const int RelaxationIterations = 4;

    private readonly List<RigidBody> bodies = [];
    private World? world;
    private PairSlots? pairSlots;
    private PairGate? gate;
    private Vector3 gravity = new(0f, -50f, 0f);
    private int nextSerial;
    private bool disposed;

    internal PhysicsWorld(Scene scene)
    {
        Scene = scene;
    }

    public Scene Scene { get; }

    /// <summary>The pull on bodies that use gravity, in units/s². At this game's scale (a unit is about
    /// 0.19 m) real falling speed is about 50, not 9.81: pins would fall in slow motion.</summary>
    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            gravity = value;
            if (world != null)
            {
                world.Gravity = value.ToJitter();
            }
        }
    }

    /// <summary>The broad-phase gate, once the first body has entered the world.</summary>
    internal PairGate? Gate => gate;

    /// <summary>The bodies in the simulation, in the order they entered it.</summary>
    public IReadOnlyList<RigidBody> Bodies => bodies;

    internal void Step(float dt)
    {
        if (world == null || bodies.Count == 0)
        {
            return;
        }

        foreach (var body in bodies)
        {
            body.ApplyCcdSpeed();
        }

        pairSlots?.Shrink(world);
        world.Step(dt, multiThread: false);
        foreach (var body in bodies)
        {
            body.PullPose();
        }

        CollectEvents();
    }

    /// <summary>A new Jitter body for <paramref name="owner"/>, appended to the world.</summary>
    internal JitterBody CreateBody(RigidBody owner)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (world == null)
        {
            world = CreateWorld();
            pairSlots = new PairSlots(world);
        }

        owner.Serial = ++nextSerial;
        bodies.Add(owner);
        return world.CreateRigidBody();
    }

    internal void RemoveBody(RigidBody owner, JitterBody body)
    {
        bodies.Remove(owner);
        ForgetContacts(owner);
        if (world is { IsDisposed: false } && body.IsValid)
        {
            world.Remove(body);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        bodies.Clear();
        pending.Clear();
        world?.Dispose();
        world = null;
    }

    private World CreateWorld()
    {
        var created = new World
        {
            SolveMode = SolveMode.Deterministic,
            SubstepCount = SubstepCount,
            SolverIterations = (SolverIterations, RelaxationIterations),
            Gravity = gravity.ToJitter(),
        };
        var made = new PairGate(created, this);
        made.Watch(created.DynamicTree);
        created.NarrowPhaseFilter = new TriggerFilter(this, made);
        created.BroadPhaseFilter = made;
        created.PreStep += made.BeginStep;
        gate = made;
        return created;
    }
}
