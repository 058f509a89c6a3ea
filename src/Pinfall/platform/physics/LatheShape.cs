using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Pinfall.Platform;

/// <summary>
/// A convex solid turned about local y: the hull of horizontal rings, each a regular polygon of the
/// same number of sides with a corner on +z. A support query picks the side facing the direction
/// once, then the ring, so a pin costs one angle and ten products where the same points as a point
/// cloud cost a product per point (140). Contacts and continuous sweeps both ask for support points
/// many times a step.
/// </summary>
internal sealed class LatheShape : RigidBodyShape
{
    private readonly float[] heights;
    private readonly float[] radii;
    private readonly float[] sines;
    private readonly float[] cosines;
    private readonly LatheMass? known;

    /// <param name="heights">Ring heights along local y, in any order.</param>
    /// <param name="radii">Each ring's corner radius (0 for a point on the axis).</param>
    /// <param name="sides">Sides of every ring.</param>
    /// <param name="known">Mass properties already worked out for exactly this solid, if any.</param>
    public LatheShape(float[] heights, float[] radii, int sides, LatheMass? known = null)
    {
        this.heights = heights;
        this.radii = radii;
        this.known = known;
        sines = new float[sides];
        cosines = new float[sides];
        for (var j = 0; j < sides; j++)
        {
            // The same corners, computed the same way, as the rings of points they replace.
            var phi = MathF.Tau * j / sides;
            (sines[j], cosines[j]) = (MathF.Sin(phi), MathF.Cos(phi));
        }

        UpdateWorldBoundingBox();
    }

    /// <summary>The same solid moved <paramref name="dy"/> along its axis.</summary>
    public LatheShape Shifted(float dy, LatheMass? knownMass) => new(Array.ConvertAll(heights, h => h + dy), radii, sines.Length, knownMass);

    public override void SupportMap(in JVector direction, out JVector result)
    {
        // The corner facing the direction is the same on every ring: the nearest by angle about y.
        var sides = sines.Length;
        var turn = MathF.Atan2(direction.X, direction.Z) * sides / MathF.Tau;
        var corner = (int)MathF.Round(turn);
        corner = ((corner % sides) + sides) % sides;
        var (sin, cos) = (sines[corner], cosines[corner]);
        var outward = (direction.X * sin) + (direction.Z * cos);

        var best = 0;
        var bestValue = float.NegativeInfinity;
        for (var k = 0; k < heights.Length; k++)
        {
            var value = (direction.Y * heights[k]) + (outward * radii[k]);
            if (value > bestValue)
            {
                bestValue = value;
                best = k;
            }
        }

        var r = radii[best];
        result = new JVector(sin * r, heights[best], cos * r);
    }

    public override void GetCenter(out JVector point) => point = new JVector(0f, (heights.Min() + heights.Max()) * 0.5f, 0f);

    public override void CalculateMassInertia(out JSymmetricMatrix inertia, out JVector com, out float mass)
    {
        if (known is { } m)
        {
            (inertia, com, mass) = (m.Inertia, m.Center, m.Mass);
            return;
        }

        base.CalculateMassInertia(out inertia, out com, out mass);
    }
}

/// <summary>A lathe's mass properties at unit density, about the origin (as Jitter reports them).</summary>
internal readonly record struct LatheMass(JSymmetricMatrix Inertia, JVector Center, float Mass);
