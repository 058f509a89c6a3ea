using System.Numerics;

namespace Pinfall.Platform;

/// <summary>
/// The collision geometry of a <see cref="RigidBody"/>, in the object's local space and world units
/// (the object's scale is not applied). Built by scene code from the factory methods; immutable, so one
/// description can be shared by many bodies (the ten pins).
/// </summary>
public abstract record ColliderShape
{
    private protected ColliderShape()
    {
    }

    public static ColliderShape Sphere(float radius)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(radius);
        return new SphereCollider(radius);
    }

    /// <summary>A box of the given full edge lengths, centred on the origin.</summary>
    public static ColliderShape Box(Vector3 size)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(Math.Min(size.X, Math.Min(size.Y, size.Z)), nameof(size));
        return new BoxCollider(size);
    }

    /// <summary>An upright cylinder along local y, centred on the origin.</summary>
    public static ColliderShape Cylinder(float height, float radius)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(radius);
        return new CylinderCollider(height, radius);
    }

    /// <summary>The convex hull of the points (interior points are allowed); they must span a volume.</summary>
    public static ColliderShape Hull(IReadOnlyList<Vector3> points)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(points.Count, 4, nameof(points));
        return new HullCollider([.. points]);
    }

    /// <summary>
    /// A convex solid turned about local y: the hull of horizontal rings given as (radius, height)
    /// from the base up, along a convex outline, each a regular polygon of <paramref name="sides"/>
    /// sides circumscribed about its circle, with a corner on +z. The same solid as the hull of
    /// those corners, at a fraction of the cost to collide.
    /// </summary>
    public static ColliderShape Lathe(IReadOnlyList<Vector2> rings, int sides)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(rings.Count, 2, nameof(rings));
        ArgumentOutOfRangeException.ThrowIfLessThan(sides, 3);
        var widest = 0f;
        for (var k = 0; k < rings.Count; k++)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(rings[k].X, nameof(rings));
            widest = MathF.Max(widest, rings[k].X);
            if (k > 0 && rings[k].Y <= rings[k - 1].Y)
            {
                throw new ArgumentException("the rings must rise from the base up", nameof(rings));
            }

            // Going up the outline every corner turns inward (or runs straight): a convex outline.
            if (k > 1 && Cross(rings[k - 1] - rings[k - 2], rings[k] - rings[k - 1]) < -1e-6f)
            {
                throw new ArgumentException("the rings' outline must be convex", nameof(rings));
            }
        }

        if (widest <= 0f)
        {
            throw new ArgumentException("the rings must span a volume", nameof(rings));
        }

        return new LatheCollider([.. rings], sides);
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);

    /// <summary>Several shapes, each placed in the object's local space.</summary>
    public static ColliderShape Compound(params ColliderPart[] parts)
    {
        ArgumentOutOfRangeException.ThrowIfZero(parts.Length, nameof(parts));
        return new CompoundCollider([.. parts]);
    }

    /// <summary>This shape moved and turned inside a compound.</summary>
    public ColliderPart At(Vector3 offset, Quaternion? rotation = null) => new(this, offset, rotation ?? Quaternion.Identity);
}

public sealed record SphereCollider(float Radius) : ColliderShape;

public sealed record BoxCollider(Vector3 Size) : ColliderShape;

public sealed record CylinderCollider(float Height, float Radius) : ColliderShape;

public sealed record HullCollider(IReadOnlyList<Vector3> Points) : ColliderShape;

public sealed record LatheCollider(IReadOnlyList<Vector2> Rings, int Sides) : ColliderShape;

public sealed record CompoundCollider(IReadOnlyList<ColliderPart> Parts) : ColliderShape;

/// <summary>One shape of a compound, with its place in the object's local space.</summary>
public readonly record struct ColliderPart(ColliderShape Shape, Vector3 Offset, Quaternion Rotation);
