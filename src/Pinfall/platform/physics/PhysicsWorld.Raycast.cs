using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Pinfall.Platform;

/// <summary>Ray casts against the colliders of the world (the pointer finds the object under the finger).</summary>
public sealed partial class PhysicsWorld
{
    private static readonly DynamicTree.RayCastFilterPre OnlyRaycastTargets = static proxy
        => proxy is RigidBodyShape { RigidBody.Tag: RigidBody { Raycastable: true } };

    /// <summary>
    /// The nearest collider along <paramref name="ray"/> within <paramref name="maxDistance"/>. Triggers
    /// are seen only if <see cref="RigidBody.Raycastable"/> is set on them. A ray starting inside a
    /// collider hits it at distance 0.
    /// </summary>
    public bool Raycast(PhysicsRay ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        var length = ray.Direction.Length();
        if (world == null || !(length > 0f) || !float.IsFinite(length))
        {
            return false;
        }

        var direction = ray.Direction / length;
        var found = float.IsPositiveInfinity(maxDistance)
            ? world.DynamicTree.RayCast(ray.Origin.ToJitter(), direction.ToJitter(), OnlyRaycastTargets, null, out var proxy, out var normal, out var distance)
            : world.DynamicTree.RayCast(ray.Origin.ToJitter(), direction.ToJitter(), maxDistance, OnlyRaycastTargets, null, out proxy, out normal, out distance);
        if (!found || proxy is not RigidBodyShape { RigidBody.Tag: RigidBody body })
        {
            return false;
        }

        hit = new RaycastHit(body.Object, body, ray.Origin + (direction * distance), normal.ToNumerics(), distance);
        return true;
    }
}
