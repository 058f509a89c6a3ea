using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Pinfall.Platform;

/// <summary>
/// Turns a collider description into Jitter shapes placed around the body's centre of mass: Jitter
/// turns a body about its origin, so the origin has to be the centre of mass, not the object's pivot
/// (a pin's pivot is its base).
/// </summary>
internal static class JitterShapes
{
    // A hull's mass properties are found by sampling its surface; the pins share one description,
    // so each hull is built once and cloned (clones share the vertices).
    private static readonly ConditionalWeakTable<HullCollider, PointCloudShape> Hulls = new();

    /// <summary>The shapes for a new body, and the centre of mass in the object's local space.</summary>
    public static List<RigidBodyShape> Build(ColliderShape description, Vector3? centerOfMass, out Vector3 center)
    {
        var leaves = new List<Leaf>();
        Flatten(description, Vector3.Zero, Quaternion.Identity, leaves);

        var weighted = Vector3.Zero;
        var total = 0f;
        foreach (var leaf in leaves)
        {
            leaf.Shape.CalculateMassInertia(out _, out var com, out var mass);
            weighted += (leaf.Offset + Vector3.Transform(com.ToNumerics(), leaf.Rotation)) * mass;
            total += mass;
        }

        center = centerOfMass ?? (total > 0f ? weighted / total : Vector3.Zero);

        var shapes = new List<RigidBodyShape>(leaves.Count);
        foreach (var leaf in leaves)
        {
            var translation = leaf.Offset - center;
            shapes.Add(translation == Vector3.Zero && leaf.Rotation == Quaternion.Identity
                ? leaf.Shape
                : new TransformedShape(leaf.Shape, translation.ToJitter(), JMatrix.CreateFromQuaternion(leaf.Rotation.ToJitter())));
        }

        return shapes;
    }

    private static void Flatten(ColliderShape description, Vector3 offset, Quaternion rotation, List<Leaf> leaves)
    {
        if (description is CompoundCollider compound)
        {
            foreach (var part in compound.Parts)
            {
                Flatten(part.Shape, offset + Vector3.Transform(part.Offset, rotation), Quaternion.Concatenate(part.Rotation, rotation), leaves);
            }

            return;
        }

        leaves.Add(new Leaf(Create(description), offset, rotation));
    }

    private static RigidBodyShape Create(ColliderShape description) => description switch
    {
        SphereCollider s => new SphereShape(s.Radius),
        BoxCollider b => new BoxShape(b.Size.ToJitter()),
        CylinderCollider c => new CylinderShape(c.Height, c.Radius),
        HullCollider h => Hulls.GetValue(h, static hull => new PointCloudShape(hull.Points.Select(p => p.ToJitter()).ToArray())).Clone(),
        _ => throw new NotSupportedException($"no collider for {description.GetType().Name}"),
    };

    private readonly record struct Leaf(RigidBodyShape Shape, Vector3 Offset, Quaternion Rotation);
}
