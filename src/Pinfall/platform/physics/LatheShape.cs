using System.Runtime.CompilerServices;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Pinfall.Platform;

/// <summary>
/// A convex solid turned about local y: the hull of horizontal rings, each a regular polygon of the
/// same number of sides with a corner on +z. A support query picks the side facing the direction
/// once, then the ring, so a pin costs one angle and ten products where the same points as a point
/// cloud cost a product per point (140). Contacts and continuous sweeps both ask for support points
/// many times a step. The rings run base to crown along a convex outline, so the reach of the
/// rings in any direction rises to its greatest and then falls: the search stops there.
/// </summary>
internal sealed class LatheShape : RigidBodyShape
{
    private readonly Ring[] rings;
    private readonly float[] sines;
    private readonly float[] cosines;
    private readonly LatheMass? known;
    private JVector? centre;

    /// <param name="rings">Corner radius (0 for a point on the axis) and height of each ring, base to crown along a convex outline.</param>
    /// <param name="sides">Sides of every ring.</param>
    /// <param name="known">Mass properties already worked out for exactly this solid, if any.</param>
    public LatheShape(Ring[] rings, int sides, LatheMass? known = null)
    {
        this.rings = rings;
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
    public LatheShape Shifted(float dy, LatheMass? knownMass) => new(Array.ConvertAll(rings, r => r with { Height = r.Height + dy }), sines.Length, knownMass);

    public override void SupportMap(in JVector direction, out JVector result)
    {
        var corner = FacingCorner(direction.X, direction.Z);
        var (sin, cos) = (sines[corner], cosines[corner]);
        var ring = rings[OuterRing(direction.Y, (direction.X * sin) + (direction.Z * cos))];
        result = new JVector(sin * ring.Radius, ring.Height, cos * ring.Radius);
    }

    /// <summary>The box of the corners, from their reach along each world axis (no support points needed).</summary>
    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        var x = JVector.ConjugatedTransform(JVector.UnitX, orientation);
        var y = JVector.ConjugatedTransform(JVector.UnitY, orientation);
        var z = JVector.ConjugatedTransform(JVector.UnitZ, orientation);
        box = new JBoundingBox(
            position - new JVector(Reach(-x), Reach(-y), Reach(-z)),
            position + new JVector(Reach(x), Reach(y), Reach(z)));
    }

    /// <summary>How far the solid reaches along <paramref name="d"/>: the support point's product with it.</summary>
    private float Reach(in JVector d)
    {
        var corner = FacingCorner(d.X, d.Z);
        var outward = (d.X * sines[corner]) + (d.Z * cosines[corner]);
        var ring = rings[OuterRing(d.Y, outward)];
        return (d.Y * ring.Height) + (outward * ring.Radius);
    }

    /// <summary>The ring whose corner reaches furthest, given the direction's height part and its reach across.</summary>
    private int OuterRing(float up, float outward)
    {
        var span = rings.AsSpan();
        var best = (up * span[0].Height) + (outward * span[0].Radius);
        for (var k = 1; k < span.Length; k++)
        {
            var value = (up * span[k].Height) + (outward * span[k].Radius);
            if (value <= best)
            {
                // Past the greatest reach along a convex outline: the rest reach less.
                return k - 1;
            }

            best = value;
        }

        return span.Length - 1;
    }

    /// <summary>
    /// The corner (the same on every ring) nearest by angle about y to the direction (x, z): found
    /// from a quick estimate of the angle and settled against the next corner over, so the answer
    /// is the one of most reach even where the estimate is off by a hair.
    /// </summary>
    private int FacingCorner(float x, float z)
    {
        var sides = sines.Length;
        var turn = FastAngle(x, z) * sides / MathF.Tau;
        var nearest = MathF.Round(turn);
        var corner = Wrap((int)nearest, sides);
        var other = Wrap((int)nearest + (turn >= nearest ? 1 : -1), sides);
        var reach = (x * sines[corner]) + (z * cosines[corner]);
        return (x * sines[other]) + (z * cosines[other]) > reach ? other : corner;
    }

    private static int Wrap(int corner, int sides) => corner < 0 ? corner + sides : corner >= sides ? corner - sides : corner;

    /// <summary>
    /// atan2(x, z) to within about 1e-5 radians, a few times quicker than the library's. The
    /// octant is folded in with bit masks, not branches: the directions a contact search asks
    /// about change at random, and a mispredicted branch costs more than the whole polynomial.
    /// </summary>
    private static float FastAngle(float x, float z)
    {
        var ax = MathF.Abs(x);
        var az = MathF.Abs(z);
        var big = MathF.Max(ax, az);
        if (big == 0f)
        {
            return 0f;
        }

        var a = MathF.Min(ax, az) / big;
        var s = a * a;
        var angle = ((((((-0.0464964749f * s) + 0.15931422f) * s) - 0.327622764f) * s) * a) + a;
        angle = Select(ax > az, (MathF.PI / 2f) - angle, angle);
        angle = Select(z < 0f, MathF.PI - angle, angle);
        return BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(angle) ^ (Mask(x < 0f) & int.MinValue));
    }

    private static float Select(bool condition, float whenTrue, float whenFalse)
    {
        var mask = Mask(condition);
        return BitConverter.Int32BitsToSingle((BitConverter.SingleToInt32Bits(whenTrue) & mask) | (BitConverter.SingleToInt32Bits(whenFalse) & ~mask));
    }

    /// <summary>All ones for true, zero for false, without a branch.</summary>
    private static int Mask(bool condition) => -Unsafe.BitCast<bool, byte>(condition);

    /// <summary>
    /// The centre of the solid's volume, as a hull of the same points gives: the contact search
    /// starts from it, and where shapes overlap deeply the contact's normal depends on it.
    /// </summary>
    public override void GetCenter(out JVector point)
    {
        if (known is { } m)
        {
            point = m.Center;
            return;
        }

        centre ??= Centre();
        point = centre.Value;
    }

    private JVector Centre()
    {
        base.CalculateMassInertia(out _, out var com, out _);
        return com;
    }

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

/// <summary>One ring of a lathe: its corners' distance from the axis, and its height.</summary>
internal readonly record struct Ring(float Radius, float Height);

/// <summary>A lathe's mass properties at unit density, about the origin (as Jitter reports them).</summary>
internal readonly record struct LatheMass(JSymmetricMatrix Inertia, JVector Center, float Mass);
