using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Pinfall.Platform;

/// <summary>
/// Jitter has no trigger volumes: this filter sees every shape pair the narrow phase finds touching
/// (or, with continuous detection, about to touch within the step), records the pairs that involve a
/// trigger and drops their contact, so a trigger detects overlaps and never pushes anything.
/// Before that, as the broad phase's filter, it keeps a trigger away from static bodies: a trigger
/// senses what moves (a static trigger never meets static geometry either), and the moving star
/// targets would otherwise have the narrow phase test them against the lane's boxes every step.
/// </summary>
internal sealed class TriggerFilter(PhysicsWorld physics) : INarrowPhaseFilter, IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape { RigidBody.Tag: RigidBody a } || proxyB is not RigidBodyShape { RigidBody.Tag: RigidBody b })
        {
            return true;
        }

        return !((a.IsTrigger && b.IsStatic) || (b.IsTrigger && a.IsStatic));
    }

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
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
