using System.Runtime.InteropServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Pinfall.Platform;

/// <summary>
/// Jitter's broad-phase filter, asked about every shape pair before it is tested: first for the
/// step's contacts, then, for bodies with continuous detection, before each sweep of the step's
/// discovery passes. It drops work whose answer is already known, so play is the same to the bit:
/// a trigger paired with a static body, or where neither object has a trigger handler (nobody
/// would hear of it, and a pin lying in the pit is the dearest kind of overlap to work out); a
/// body wholly inside a box volume (an overlap, recorded here); and repeated sweeps. Jitter sweeps
/// a pair once from each body and again in each of its four discovery passes, though a pair's
/// motion is mostly the same each time; a sweep is a pure function of the two poses and motions,
/// so the gate runs it once, keeps the verdict for the step, and lets Jitter sweep only the pairs
/// that will meet, and each of those once a pass where the second sweep would be passed by
/// (PairGate.Queries.cs).
/// </summary>
internal sealed partial class PairGate(World world, PhysicsWorld physics) : IBroadPhaseFilter
{
    private readonly HashSet<(ulong, ulong)> contactPairs = [];
    private readonly Dictionary<(ulong, ulong), Verdict> sweeps = [];
    private float stepSeconds;

    /// <summary>True once the step's contact pairs are through and the calls are for sweeps.</summary>
    private bool sweeping;

    /// <summary>A new step: its contact pairs come first, and last step's verdicts are stale.</summary>
    public void BeginStep(TimeStep step)
    {
        stepSeconds = step.StepDt;
        sweeping = false;
        contactPairs.Clear();
        sweeps.Clear();
        ForgetQueries();
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var query = QueryOf();
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b || a.RigidBody?.Tag is not RigidBody ra || b.RigidBody?.Tag is not RigidBody rb)
        {
            Unknown(query);
            return true;
        }

        if (ra.IsTrigger || rb.IsTrigger)
        {
            // A trigger senses what moves (a static trigger never meets static geometry either, and
            // the gliding stars would have the narrow phase test them against the lane's boxes), and
            // only for someone who listens.
            if ((ra.IsTrigger && rb.IsStatic) || (rb.IsTrigger && ra.IsStatic) || (!ra.HearsTriggers && !rb.HearsTriggers))
            {
                return false;
            }

            if (ra.IsTrigger ? Inside(b, a) : Inside(a, b))
            {
                // A body wholly inside a box volume overlaps it; the narrow phase would only say so at length.
                if (!sweeping && CanBeTested(a.RigidBody, b.RigidBody))
                {
                    physics.RecordOverlap(ra, rb);
                }

                return false;
            }
        }

        if (b.ShapeId < a.ShapeId)
        {
            (a, b) = (b, a);
        }

        // Each contact pair is asked about once a step, so a pair asked about again means the
        // sweeps have begun (a sweep of a new pair before that is simply let through).
        var key = (a.ShapeId, b.ShapeId);
        if (!sweeping && !contactPairs.Add(key))
        {
            sweeping = true;
        }

        if (!sweeping)
        {
            // Let through unswept; for a query, its hit is not known.
            Unknown(query);
            return true;
        }

        return WillMeet(a, b, key, query);
    }

    /// <summary>
    /// Whether Jitter's sweep of the pair would find an impact within the step: the same sweep, with
    /// the same inputs. From the second of two queries, a hit the first one keeps is passed by.
    /// </summary>
    private bool WillMeet(RigidBodyShape a, RigidBodyShape b, (ulong, ulong) key, RigidBodyShape? query)
    {
        ref var da = ref a.RigidBody.Data;
        ref var db = ref b.RigidBody.Data;
        if (da.MotionType != MotionType.Dynamic && db.MotionType != MotionType.Dynamic)
        {
            // Jitter passes such a pair by before its sweep.
            return true;
        }

        var motion = new PairMotion(da.Position, da.Orientation, da.Velocity, da.AngularVelocity, db.Position, db.Orientation, db.Velocity, db.AngularVelocity);
        ref var known = ref CollectionsMarshal.GetValueRefOrAddDefault(sweeps, key, out var found);
        if (!found || !known.Motion.Same(motion))
        {
            known = new Verdict(motion, Sweep(a, b, ref da, ref db, out var toi), toi, query?.ShapeId ?? NoQuery, pass);
        }
        else if (known.Pass != pass)
        {
            // The same motion in a later pass: this call is the pass's first.
            known = known with { Asker = query?.ShapeId ?? NoQuery, Pass = pass };
        }
        else if (known.Meets && float.IsFinite(known.Toi) && query != null && KeptBefore(known.Asker, query, known.Toi))
        {
            return false;
        }

        if (known.Meets && float.IsFinite(known.Toi) && query != null)
        {
            var candidate = query == a ? b : a;
            if (BeatenBy(query, candidate, known.Toi))
            {
                return false;
            }

            var sure = known.Asker == query.ShapeId && !considered.Contains(key) && !((RigidBody)a.RigidBody.Tag!).IsTrigger && !((RigidBody)b.RigidBody.Tag!).IsTrigger;
            Hit(query, candidate, known.Toi, sure);
        }
        else if (known.Meets && float.IsFinite(known.Toi))
        {
            passUnsure |= discovering;
        }

        return known.Meets;
    }

    /// <summary>Whether to let Jitter sweep the pair; <paramref name="toi"/> is the impact Jitter's sweep finds (infinity for none).</summary>
    private bool Sweep(RigidBodyShape a, RigidBodyShape b, ref RigidBodyData da, ref RigidBodyData db, out float toi)
    {
        toi = float.PositiveInfinity;
        var reachA = Reach.Of(a, ref da, stepSeconds);
        var reachB = Reach.Of(b, ref db, stepSeconds);
        var speed = (db.Velocity - da.Velocity).Length() + (reachA.Radius * da.AngularVelocity.Length()) + (reachB.Radius * db.AngularVelocity.Length());
        if (speed < world.CcdVelocityThreshold)
        {
            // Jitter does not sweep it either.
            return true;
        }

        // Shapes that stay apart all step cannot meet, whatever the sweep would make of them.
        if (!reachA.Overlaps(reachB) || !Reach.SpheresMeet(da.Position, db.Position, db.Velocity - da.Velocity, reachA.Radius + reachB.Radius, stepSeconds))
        {
            return false;
        }

        // Or stay apart along the line between their centres, or up and down.
        var between = db.Position - da.Position;
        var length = between.Length();
        if ((length > 0f && Apart(a, b, ref da, ref db, between * (1f / length), reachA.Radius, reachB.Radius))
            || Apart(a, b, ref da, ref db, JVector.UnitY, reachA.Radius, reachB.Radius)
            || Apart(a, b, ref da, ref db, -JVector.UnitY, reachA.Radius, reachB.Radius))
        {
            return false;
        }

        var status = NarrowPhase.Sweep(a, b, da.Orientation, db.Orientation, da.Position, db.Position, da.Velocity, db.Velocity, da.AngularVelocity, db.AngularVelocity, reachA.Radius, reachB.Radius, stepSeconds, out _, out _, out _, out var time);
        if (status != NarrowPhase.SweepStatus.Hit || time == 0f)
        {
            return false;
        }

        toi = time;
        return true;
    }

    /// <summary>
    /// Whether the shapes stay apart along <paramref name="axis"/> (from A toward B) all step: the
    /// gap between their extents along it, closed by their approach along it and by how far
    /// turning can carry a point (radius times spin times time), stays open.
    /// </summary>
    private bool Apart(RigidBodyShape a, RigidBodyShape b, ref RigidBodyData da, ref RigidBodyData db, in JVector axis, float radiusA, float radiusB)
    {
        var reachA = Extent(a, da.Orientation, axis);
        var reachB = Extent(b, db.Orientation, -axis);
        var gap = JVector.Dot(db.Position - da.Position, axis) - reachA - reachB;
        var closing = JVector.Dot(db.Velocity - da.Velocity, axis) - (radiusA * da.AngularVelocity.Length()) - (radiusB * db.AngularVelocity.Length());
        return gap + (MathF.Min(0f, closing) * stepSeconds) > Slack * 2f;
    }

    /// <summary>How far the shape reaches from its body's centre along a world direction.</summary>
    private static float Extent(RigidBodyShape shape, in JQuaternion orientation, in JVector direction)
    {
        var local = JVector.ConjugatedTransform(direction, orientation);
        shape.SupportMap(local, out var support);
        return JVector.Dot(local, support);
    }

    /// <summary>Everything of the two bodies that a sweep reads, besides their shapes.</summary>
    private readonly record struct PairMotion(JVector PositionA, JQuaternion OrientationA, JVector VelocityA, JVector SpinA, JVector PositionB, JQuaternion OrientationB, JVector VelocityB, JVector SpinB)
    {
        /// <summary>The same to the bit (float equality would take -0 for 0, and a sweep need not).</summary>
        public bool Same(in PairMotion other)
            => MemoryMarshal.AsBytes(new ReadOnlySpan<PairMotion>(in this)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<PairMotion>(in other)));
    }

    /// <summary>A pair's verdict for a motion; the query that first asked in which pass.</summary>
    private readonly record struct Verdict(PairMotion Motion, bool Meets, float Toi, ulong Asker, int Pass);

    private const ulong NoQuery = ulong.MaxValue;
}
