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

    // A lathe's mass properties are sampled the same way; they are kept per description and per
    // shift along the axis (all pins share both).
    private static readonly ConditionalWeakTable<LatheCollider, Dictionary<float, LatheMass>> LatheMasses = new();

    /// <summary>The shapes for a new body, and the centre of mass in the object's local space.</summary>
    public static List<RigidBodyShape> Build(ColliderShape description, Vector3? centerOfMass, out Vector3 center)
    {
        var leaves = new List<Leaf>();
        Flatten(description, Vector3.Zero, Quaternion.Identity, leaves);

        center = centerOfMass ?? VolumeCentre(leaves);

        var shapes = new List<RigidBodyShape>(leaves.Count);
        foreach (var leaf in leaves)
        {
            var translation = leaf.Offset - center;
            if (translation == Vector3.Zero && leaf.Rotation == Quaternion.Identity)
            {
                shapes.Add(leaf.Shape);
            }
            else if (leaf.Shape is LatheShape lathe && leaf.Source is LatheCollider source && translation.X == 0f && translation.Z == 0f && leaf.Rotation == Quaternion.Identity)
            {
                // Moved along its own axis a lathe stays a lathe: no wrapper between it and every support query.
                shapes.Add(ShiftedLathe(lathe, source, translation.Y));
            }
            else
            {
                shapes.Add(new TransformedShape(leaf.Shape, translation.ToJitter(), JMatrix.CreateFromQuaternion(leaf.Rotation.ToJitter())));
            }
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

        leaves.Add(new Leaf(Create(description), offset, rotation, description));
    }

    private static Vector3 VolumeCentre(List<Leaf> leaves)
    {
        var weighted = Vector3.Zero;
        var total = 0f;
        foreach (var leaf in leaves)
        {
            leaf.Shape.CalculateMassInertia(out _, out var com, out var mass);
            weighted += (leaf.Offset + Vector3.Transform(com.ToNumerics(), leaf.Rotation)) * mass;
            total += mass;
        }

        return total > 0f ? weighted / total : Vector3.Zero;
    }

    private static LatheShape ShiftedLathe(LatheShape lathe, LatheCollider source, float dy)
    {
        var masses = LatheMasses.GetValue(source, static _ => []);
        LatheMass known;
        lock (masses)
        {
            if (!masses.TryGetValue(dy, out known))
            {
                lathe.Shifted(dy, null).CalculateMassInertia(out var inertia, out var com, out var mass);
                known = new LatheMass(inertia, com, mass);
                masses.Add(dy, known);
            }
        }

        return lathe.Shifted(dy, known);
    }

    private static LatheShape Lathe(LatheCollider lathe)
    {
        // Each ring's polygon is circumscribed about its circle: its corners lie a little further out.
        var widen = 1f / MathF.Cos(MathF.PI / lathe.Sides);
        var rings = new Ring[lathe.Rings.Count];
        for (var k = 0; k < rings.Length; k++)
        {
            rings[k] = new Ring(lathe.Rings[k].X * widen, lathe.Rings[k].Y);
        }

        return new LatheShape(rings, lathe.Sides);
    }

    private static RigidBodyShape Create(ColliderShape description) => description switch
    {
        SphereCollider s => new SphereShape(s.Radius),
        BoxCollider b => new BoxShape(b.Size.ToJitter()),
        CylinderCollider c => new CylinderShape(c.Height, c.Radius),
        LatheCollider l => Lathe(l),
        HullCollider h => Hulls.GetValue(h, static hull => new PointCloudShape(hull.Points.Select(p => p.ToJitter()).ToArray())).Clone(),
        _ => throw new NotSupportedException($"no collider for {description.GetType().Name}"),
    };

    private readonly record struct Leaf(RigidBodyShape Shape, Vector3 Offset, Quaternion Rotation, ColliderShape Source);
}
