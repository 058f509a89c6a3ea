using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Pinfall.Platform;

/// <summary>
/// Jitter's step, phase for phase, but with its overlap scan cut down to the pairs that can matter.
/// Jitter finds the step's contacts by walking every slot of its set of potential pairs; the set
/// grows when the pins fly and never shrinks, so once a rack has fallen a step walks 16,384 slots
/// (about 20 µs) for a handful of pairs, and most steps of a game are steps where only the gliding
/// stars, or a ball and a star, are awake. A pair of two sleeping bodies is passed by before any
/// test, so this step walks only the pairs with an awake body, found from that body's side, in the
/// order of their slots, and hands each to the same test. Every other phase is Jitter's own.
/// It is used only when no body will sweep this step: the broad-phase gate learns from the scan
/// which pairs a later sweep repeats, and the scan it would see here is a shorter one.
/// </summary>
internal sealed class AwakePairStep(World world)
{
    /// <summary>Below this many slots per awake shape the plain scan is about as quick.</summary>
    private const int SlotsPerShape = 256;

    private readonly List<int> found = [];
    private JBoundingBox[] boxes = [];

    /// <summary>Whether this step may run in place of <c>World.Step</c>, and pays.</summary>
    public bool Fits()
    {
        if (!JitterInternals.Available)
        {
            return false;
        }

        // An awake body with continuous detection is swept this step, and its sweeps are gated by
        // what the scan told the gate: such a step takes the full scan. (Jitter also sweeps a body
        // asleep with some motion left, the ball in the pit; its pairs with sleeping bodies leave
        // the set within 128 steps, and until then the gate hears of them first from the sweep and
        // lets Jitter run it, which only costs a sweep.)
        var ccd = JitterInternals.CcdBodies(world);
        for (var i = 0; i < ccd.Count; i++)
        {
            if (ccd[i].Data.IsActive)
            {
                return false;
            }
        }

        var awakeShapes = 0;
        foreach (var body in world.RigidBodies.Active)
        {
            awakeShapes += body.Shapes.Count;
        }

        return awakeShapes * SlotsPerShape <= SlotArray().Length;
    }

    /// <summary>The same phases as <c>World.Step(dt, multiThread: false)</c>, in the same order.</summary>
    public void Step(float dt)
    {
        ref var timeStep = ref JitterInternals.TimeStep(world);
        timeStep = new TimeStep(dt, world.SubstepCount);
        JitterInternals.PreStep(world)?.Invoke(timeStep);
        DetectAwakePairs();
        JitterInternals.DiscoverCcdContacts(world, false);
        JitterInternals.HandleDeferredArbiters(world);
        JitterInternals.CheckDeactivation(world);
        var deterministic = world.SolveMode == SolveMode.Deterministic;
        if (deterministic)
        {
            JitterInternals.PrepareIslandSolveOrder(world);
        }
        else
        {
            JitterInternals.ReorderContacts(world);
        }

        var (solver, relaxation) = world.SolverIterations;
        for (var i = 0; i < timeStep.SubstepCount; i++)
        {
            JitterInternals.PreSubStep(world)?.Invoke(timeStep);
            JitterInternals.IntegrateForces(world, false);
            if (deterministic)
            {
                JitterInternals.SolveIslands(world, false, solver);
                JitterInternals.IntegrateVelocities(world, false);
                JitterInternals.RelaxIslands(world, false, relaxation);
            }
            else
            {
                JitterInternals.SolveVelocities(world, false, solver);
                JitterInternals.IntegrateVelocities(world, false);
                JitterInternals.RelaxVelocities(world, false, relaxation);
            }

            JitterInternals.PostSubStep(world)?.Invoke(timeStep);
        }

        JitterInternals.RemoveBrokenArbiters(world);
        JitterInternals.UpdateContacts(world, false);
        JitterInternals.ForeachActiveBody(world, false);
        world.DynamicTree.Update(false, timeStep.StepDt);
        JitterInternals.BroadphaseStepDt(world) = timeStep.StepDt;
        JitterInternals.PostStep(world)?.Invoke(timeStep);
        if (Jitter2.Parallelization.ThreadPool.InstanceInitialized)
        {
            Jitter2.Parallelization.ThreadPool.Instance.PauseWorkers();
        }
    }

    /// <summary>
    /// What Jitter's scan does for the pairs with an awake body: each pair of the set whose shapes'
    /// boxes touch, in slot order, through the tree's filter to the test. A pair is in the set
    /// under its two node indices, the smaller first, at the slot its hash probes to.
    /// </summary>
    private void DetectAwakePairs()
    {
        var tree = world.DynamicTree;
        var slots = SlotIds();
        var mask = slots.Length - 1;
        var proxies = tree.Proxies.Elements;
        found.Clear();

        // Each box read once: a proxy's box is behind an interface.
        if (boxes.Length < proxies.Length)
        {
            boxes = new JBoundingBox[proxies.Length * 2];
        }

        for (var i = 0; i < proxies.Length; i++)
        {
            boxes[i] = proxies[i].WorldBoundingBox;
        }

        foreach (var body in world.RigidBodies.Elements)
        {
            if (!body.Data.IsActive)
            {
                continue;
            }

            foreach (var shape in body.Shapes)
            {
                var box = shape.WorldBoundingBox;
                var node = ((IDynamicTreeProxy)shape).NodePtr;
                for (var i = 0; i < proxies.Length; i++)
                {
                    if (JBoundingBox.Disjoint(box, boxes[i]) || proxies[i] == shape)
                    {
                        continue;
                    }

                    var other = proxies[i].NodePtr;
                    var (first, second) = node < other ? (node, other) : (other, node);
                    var id = (uint)first | ((long)second << 32);
                    var slot = HashCode.Combine(first, second) & mask;
                    while (slots[slot] != 0L && slots[slot] != id)
                    {
                        slot = (slot + 1) & mask;
                    }

                    if (slots[slot] == id)
                    {
                        found.Add(slot);
                    }
                }
            }
        }

        // Two awake bodies find their pair twice.
        found.Sort();
        var nodes = tree.Nodes;
        var filter = tree.Filter;
        var last = -1;
        foreach (var slot in found)
        {
            if (slot == last)
            {
                continue;
            }

            last = slot;
            var id = slots[slot];
            var proxyA = nodes[(int)(id & 0xFFFFFFFFL)].Proxy;
            var proxyB = nodes[(int)(id >> 32)].Proxy;
            if (proxyA != null && proxyB != null && filter(proxyA, proxyB) && !JBoundingBox.Disjoint(proxyA.WorldBoundingBox, proxyB.WorldBoundingBox))
            {
                JitterInternals.Detect(world, proxyA, proxyB);
            }
        }
    }

    private Array SlotArray() => JitterInternals.PairSlotArray(world.DynamicTree);

    /// <summary>The set's slots as the longs they are laid out as.</summary>
    private ReadOnlySpan<long> SlotIds()
    {
        var array = SlotArray();
        return MemoryMarshal.CreateReadOnlySpan(ref Unsafe.As<byte, long>(ref MemoryMarshal.GetArrayDataReference(array)), array.Length);
    }
}
