using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Pinfall.Platform;

/// <summary>
/// Jitter has no trigger volumes: this filter sees every shape pair the narrow phase finds touching
/// (or, with continuous detection, about to touch within the step), records the pairs that involve a
/// trigger and drops their contact, so a trigger detects overlaps and never pushes anything.
/// Which trigger pairs get this far is <see cref="PairGate"/>'s call; it also hears of every call,
/// which during continuous detection means a pass is keeping its hits.
/// </summary>
internal sealed class TriggerFilter(PhysicsWorld physics, PairGate gate) : INarrowPhaseFilter
{
    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        gate.NarrowPhaseAsked(shapeA, shapeB);
        if (shapeA.RigidBody?.Tag is not RigidBody a || shapeB.RigidBody?.Tag is not RigidBody b)
        {
            return true;
        }

        if (!a.IsTrigger && !b.IsTrigger)
        {
            return true;
        }

        physics.RecordOverlap(a, b);
        return false;
    }
}
