/*
 * Lets the replacement step run World's private phases and reach the state they share, plus the
 * slot array inside the DynamicTree's pair set. World's members are bound by UnsafeAccessor
 * externs, matched on name and signature, while the pair set is read through a getter compiled
 * from an expression tree. Static initialisers run in textual order, so the getter must stay
 * declared above Available, whose check reads it. Callers must see Available true before using
 * anything else: an extern whose member is absent throws when called, and PairSlotArray would
 * invoke a null delegate.
 */
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jitter2;
using Jitter2.Collision;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Pinfall.Platform;

/// <summary>
/// Jitter's own step phases and the state they keep, reached by name so <see cref="AwakePairStep"/>
/// can run the very step <c>World.Step</c> runs with one phase done more cheaply. Bound to Jitter2
/// 2.13 (the lock file pins it); <see cref="Available"/> checks every name once, and without them
/// the world simply steps as usual.
/// </summary>
internal static class JitterInternals
{
    // The set and its slots are of types Jitter keeps to itself: read through a compiled getter, as
    // reflection would take a good part of a quiet step.
    private static readonly Func<DynamicTree, Array>? ReadPairSlots = CompilePairSlots();

    /// <summary>Whether every member below exists with the expected signature.</summary>
    public static bool Available { get; } = Check();

    /// <summary>
    /// Returned by ref, so the step's assignment lands in the world's own field before any phase
    /// runs, and later reads of SubstepCount and StepDt come from that same storage.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "timeStep")]
    public static extern ref TimeStep TimeStep(World world);

    /// <summary>
    /// Written once per step, with StepDt, after the dynamic tree has been updated.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "broadphaseStepDt")]
    public static extern ref float BroadphaseStepDt(World world);

    /// <summary>
    /// Only read here: one active body in this list makes Fits refuse the shortened step.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "ccdBodies")]
    public static extern ref List<JitterBody> CcdBodies(World world);

    /// <summary>
    /// The delegate field itself, null while nothing is subscribed, which is why the step raises it
    /// with ?.Invoke. The other three callbacks work alike.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "PreStep")]
    public static extern ref World.WorldStep? PreStep(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "PreSubStep")]
    public static extern ref World.WorldStep? PreSubStep(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "PostSubStep")]
    public static extern ref World.WorldStep? PostSubStep(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "PostStep")]
    public static extern ref World.WorldStep? PostStep(World world);

    /// <summary>
    /// Expects a pair that has already passed the tree's filter and the box overlap test;
    /// DetectAwakePairs does both and calls this in ascending slot order.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "Detect")]
    public static extern void Detect(World world, IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "DiscoverCcdContacts")]
    public static extern void DiscoverCcdContacts(World world, bool multiThread);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "HandleDeferredArbiters")]
    public static extern void HandleDeferredArbiters(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "CheckDeactivation")]
    public static extern void CheckDeactivation(World world);

    /// <summary>
    /// Runs once before the substeps when SolveMode is not Deterministic; PrepareIslandSolveOrder
    /// takes its place otherwise.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "ReorderContacts")]
    public static extern void ReorderContacts(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "PrepareIslandSolveOrder")]
    public static extern void PrepareIslandSolveOrder(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "IntegrateForces")]
    public static extern void IntegrateForces(World world, bool multiThread);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "SolveIslands")]
    public static extern void SolveIslands(World world, bool multiThread, int iterations);

    /// <summary>
    /// Must sit between the solve and relax calls of each substep, in both solve modes.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "IntegrateVelocities")]
    public static extern void IntegrateVelocities(World world, bool multiThread);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "RelaxIslands")]
    public static extern void RelaxIslands(World world, bool multiThread, int iterations);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "SolveVelocities")]
    public static extern void SolveVelocities(World world, bool multiThread, int iterations);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "RelaxVelocities")]
    public static extern void RelaxVelocities(World world, bool multiThread, int iterations);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "RemoveBrokenArbiters")]
    public static extern void RemoveBrokenArbiters(World world);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "UpdateContacts")]
    public static extern void UpdateContacts(World world, bool multiThread);

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "ForeachActiveBody")]
    public static extern void ForeachActiveBody(World world, bool multiThread);

    /// <summary>The slots of the tree's set of potential pairs: an array of 8-byte pairs of node indices, 0 in a free slot.</summary>
    public static Array PairSlotArray(DynamicTree tree) => ReadPairSlots!(tree);

    /// <summary>
    /// Gives null instead of throwing when a name or shape differs, so class initialisation
    /// succeeds and Available can report false.
    /// </summary>
    private static Func<DynamicTree, Array>? CompilePairSlots()
    {
        var set = typeof(DynamicTree).GetField("potentialPairs", BindingFlags.Instance | BindingFlags.NonPublic);
        var slots = set?.FieldType.GetField("Slots", BindingFlags.Instance | BindingFlags.Public);
        if (set == null || slots == null || !slots.FieldType.IsArray)
        {
            return null;
        }

        var tree = Expression.Parameter(typeof(DynamicTree));
        // Builds tree => (Array)tree.potentialPairs.Slots. Both fields are read on every call, so
        // a slot array replaced since the last call is picked up.
        return Expression.Lambda<Func<DynamicTree, Array>>(Expression.Convert(Expression.Field(Expression.Field(tree, set), slots), typeof(Array)), tree).Compile();
    }

    private static bool Check()
    {
        const BindingFlags Private = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
        var world = typeof(World);
        var tree = typeof(DynamicTree);
        var pairSet = world.Assembly.GetType("Jitter2.Collision.PairHashSet");
        // The size test below matters because AwakePairStep compares whole slots with ids it
        // builds: nodes 3 and 7 give 3 | (7 << 32) = 30064771075.
        var pair = pairSet?.GetNestedType("Pair");
        // A pair is read as one long: the first node index in its low half, the second in its high half.
        if (ReadPairSlots == null || pairSet == null || pair == null || !pair.IsValueType || Marshal.SizeOf(pair) != sizeof(long) || !BitConverter.IsLittleEndian)
        {
            return false;
        }

        // A missing field yields null, which never equals the expected type, so absence and a
        // changed type both fail.
        bool Field(Type type, string name, Type fieldType) => type.GetField(name, Private)?.FieldType == fieldType;
        bool Method(string name, params Type[] parameters) => world.GetMethod(name, Private, parameters) is { ReturnType: var r } && r == typeof(void);

        // Keep this list in step with the externs above: an accessor is resolved only when used,
        // so one left out here would fail in the middle of a step. MakeArrayType demands a plain
        // one-dimensional array, which the reading of slots as a span of longs relies on.
        return Field(world, "timeStep", typeof(TimeStep))
            && Field(world, "broadphaseStepDt", typeof(float))
            && Field(world, "ccdBodies", typeof(List<JitterBody>))
            && Field(world, "PreStep", typeof(World.WorldStep))
            && Field(world, "PreSubStep", typeof(World.WorldStep))
            && Field(world, "PostSubStep", typeof(World.WorldStep))
            && Field(world, "PostStep", typeof(World.WorldStep))
            && Field(tree, "potentialPairs", pairSet)
            && Field(pairSet, "Slots", pair.MakeArrayType())
            && Method("Detect", typeof(IDynamicTreeProxy), typeof(IDynamicTreeProxy))
            && Method("DiscoverCcdContacts", typeof(bool))
            && Method("HandleDeferredArbiters")
            && Method("CheckDeactivation")
            && Method("ReorderContacts")
            && Method("PrepareIslandSolveOrder")
            && Method("IntegrateForces", typeof(bool))
            && Method("SolveIslands", typeof(bool), typeof(int))
            && Method("IntegrateVelocities", typeof(bool))
            && Method("RelaxIslands", typeof(bool), typeof(int))
            && Method("SolveVelocities", typeof(bool), typeof(int))
            && Method("RelaxVelocities", typeof(bool), typeof(int))
            && Method("RemoveBrokenArbiters")
            && Method("UpdateContacts", typeof(bool))
            && Method("ForeachActiveBody", typeof(bool));
    }
}
