using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Pinfall.Art.Pins;
using Pinfall.Platform;

namespace Pinfall.Tests.Platform;

/// <summary>
/// The pin's turned collider is the hull of the pin's rings of points, found ring by ring: in
/// every direction it must reach exactly as far as the points do, where the body puts it (moved
/// down to its centre of mass) too, and weigh and turn as the point hull did.
/// </summary>
public sealed class LatheShapeTests
{
    private const int Sides = 14;
    private const int Rings = 10;

    private static readonly Vector3 Lift = new(0f, PinProfile.BaseOffset, 0f);

    private static readonly ColliderShape Lathe = ColliderShape.Lathe(PinProfile.HullOutline(Rings), Sides);

    private static readonly Vector3[] Points = Array.ConvertAll(PinProfile.HullPoints(Sides, Rings), p => p + Lift);

    [Theory]
    // As the pins use it (about their centre of mass), and unmoved.
    [InlineData(true)]
    [InlineData(false)]
    public void ReachesAsFarAsTheHullOfItsPointsInEveryDirection(bool aboutCentreOfMass)
    {
        var com = aboutCentreOfMass ? Lift : Vector3.Zero;
        var shape = Assert.Single(JitterShapes.Build(Lathe, com, out _));
        Assert.IsType<LatheShape>(shape);
        var random = new GameRandom(11);
        for (var i = 0; i < 4000; i++)
        {
            // Straight up and down, along the corners and between them, and anywhere.
            var d = i switch
            {
                0 => Vector3.UnitY,
                1 => -Vector3.UnitY,
                < 30 => Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Tau * i / 28f)),
                _ => Vector3.Normalize(new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f))),
            };

            shape.SupportMap(d.ToJitter(), out var support);
            var reach = Vector3.Dot(support.ToNumerics(), d);
            var expected = Points.Max(p => Vector3.Dot(p - com, d));
            Assert.True(MathF.Abs(reach - expected) < 1e-5f, $"direction {d}: reaches {reach}, the points {expected}");
        }
    }

    [Fact]
    public void ItsBoxIsTheBoxOfItsSupportPointsInEveryPose()
    {
        var shape = Assert.Single(JitterShapes.Build(Lathe, Lift, out _));
        var random = new GameRandom(5);
        for (var i = 0; i < 500; i++)
        {
            // Upright, lying along each axis, and tumbled any way.
            var turn = i switch
            {
                0 => Quaternion.Identity,
                1 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
                2 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f),
                3 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI),
                _ => Quaternion.Normalize(new Quaternion(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f))),
            };
            var orientation = turn.ToJitter();
            var position = new JVector(random.Range(-5f, 5f), random.Range(-1f, 1f), random.Range(-50f, 5f));

            shape.CalculateBoundingBox(orientation, position, out var box);
            ShapeHelper.CalculateBoundingBox(shape, orientation, position, out var sampled);
            Assert.True((box.Min - sampled.Min).Length() < 1e-4f && (box.Max - sampled.Max).Length() < 1e-4f, $"pose {turn}: box {box.Min}..{box.Max}, support points {sampled.Min}..{sampled.Max}");
        }
    }

    [Fact]
    public void WeighsAndTurnsAsThePointHullDid()
    {
        var lathe = Assert.Single(JitterShapes.Build(Lathe, Lift, out _));
        var hull = new TransformedShape(new PointCloudShape(Array.ConvertAll(Points, p => p.ToJitter())), (-Lift).ToJitter(), JMatrix.Identity);
        lathe.CalculateMassInertia(out var inertia, out var com, out var mass);
        hull.CalculateMassInertia(out var hullInertia, out var hullCom, out var hullMass);

        lathe.GetCenter(out var latheCentre);
        hull.GetCenter(out var hullCentre);
        Assert.True((latheCentre - hullCentre).Length() < 1e-4f, $"centre {latheCentre} against the points' {hullCentre}");
        Assert.Equal(hullMass, mass, 0.002f * hullMass);
        Assert.True((com - hullCom).Length() < 0.002f, $"centre {com} against {hullCom}");
        Assert.Equal(hullInertia.M11, inertia.M11, 0.005f * hullInertia.M11);
        Assert.Equal(hullInertia.M22, inertia.M22, 0.005f * hullInertia.M22);
        Assert.Equal(hullInertia.M33, inertia.M33, 0.005f * hullInertia.M33);
    }

    [Theory]
    [InlineData(1, 14)]
    [InlineData(10, 2)]
    public void RefusesTooFewRingsOrSides(int rings, int sides)
        => Assert.ThrowsAny<ArgumentException>(() => ColliderShape.Lathe(PinProfile.HullOutline(10)[..rings], sides));

    public static TheoryData<Vector2[]> BadOutlines() => new()
    {
        // A waist, as the pin's real neck: its ring search would stop at the wrong ring.
        new[] { new Vector2(0.3f, 0f), new Vector2(0.1f, 1f), new Vector2(0.3f, 2f) },
        // Top down, and a ring repeated.
        new[] { new Vector2(0.1f, 2f), new Vector2(0.3f, 1f), new Vector2(0.2f, 0f) },
        new[] { new Vector2(0.2f, 0f), new Vector2(0.3f, 1f), new Vector2(0.3f, 1f) },
        // All on the axis.
        new[] { new Vector2(0f, 0f), new Vector2(0f, 1f) },
    };

    [Theory]
    [MemberData(nameof(BadOutlines))]
    public void RefusesAnOutlineThatIsNotConvexOrDoesNotRise(Vector2[] rings)
        => Assert.Throws<ArgumentException>(() => ColliderShape.Lathe(rings, 8));
}
