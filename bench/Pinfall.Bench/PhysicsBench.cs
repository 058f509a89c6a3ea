using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pinfall.Platform;

namespace Pinfall.Bench;

/// <summary>
/// Cost of one physics step of a roll: a lane, ten pin hulls and a ball shot into the pocket. Each
/// invocation re-racks and plays one second (120 steps), so every measured step is part of a real
/// shot rather than of a settled, sleeping rack. Continuous detection on the pins (for fast pins)
/// is the main cost, so it is measured both ways.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBench
{
    private const int StepsPerShot = 120;

    private static readonly (float X, float Z)[] Homes =
        [(0f, -10f), (0.8f, -11.13f), (-0.8f, -11.13f), (1.6f, -12.2f), (0f, -12.2f), (-1.6f, -12.2f), (2.4f, -13.4f), (0.8f, -13.4f), (-0.8f, -13.4f), (-2.4f, -13.4f)];

    private readonly List<RigidBody> pins = [];
    private Scene scene = null!;
    private RigidBody ball = null!;

    [Params(false, true)]
    public bool PinCcd { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        scene = new Scene(SceneServices.Headless(1, new RecordingLog()));
        Add("lane", ColliderShape.Box(new(12f, 1f, 80f)), new(0f, -0.5f, 0f), rb => rb.IsStatic = true);
        var hull = PinHull();
        foreach (var (x, z) in Homes)
        {
            pins.Add(Add("pin", hull, new(x, 0f, z), rb =>
            {
                rb.Mass = 0.24f;
                rb.Restitution = 0.5f;
                rb.CenterOfMass = new Vector3(0f, 0.75f, 0f);
                rb.EnableCcd = PinCcd;
            }));
        }

        ball = Add("ball", ColliderShape.Sphere(0.55f), Vector3.Zero, rb =>
        {
            rb.EnableCcd = true;
            rb.FrictionAgainstStatic = 0.04f;
        });
        scene.Tick(0f);
        Shot();
    }

    [GlobalCleanup]
    public void Cleanup() => scene.Dispose();

    [Benchmark(OperationsPerInvoke = StepsPerShot)]
    public void Shot()
    {
        for (var i = 0; i < pins.Count; i++)
        {
            pins[i].IsKinematic = true;
            pins[i].Object.SetPositionAndRotation(new(Homes[i].X, 0f, Homes[i].Z), Quaternion.Identity);
            pins[i].IsKinematic = false;
        }

        ball.Object.SetPositionAndRotation(new(0.35f, 0.55f, 0f), Quaternion.Identity);
        ball.Velocity = new(0f, 0f, -45f);
        ball.AngularVelocity = Vector3.Zero;
        for (var i = 0; i < StepsPerShot; i++)
        {
            scene.Physics.Step(Scene.FixedStep);
            scene.Physics.DispatchEvents();
        }
    }

    private RigidBody Add(string name, ColliderShape shape, Vector3 position, Action<RigidBody> setup)
    {
        var obj = scene.CreateObject(name);
        obj.Position = position;
        var body = new RigidBody { Shape = shape };
        setup(body);
        return obj.AddComponent(body);
    }

    private static ColliderShape PinHull()
    {
        (float Y, float R)[] profile = [(0f, 0.2f), (0.3f, 0.3f), (0.7f, 0.32f), (1.1f, 0.2f), (1.4f, 0.13f), (1.7f, 0.17f), (2f, 0.06f)];
        var points = new List<Vector3>();
        foreach (var (y, r) in profile)
        {
            for (var k = 0; k < 8; k++)
            {
                var a = k * MathF.PI / 4f;
                points.Add(new(r * MathF.Cos(a), y, r * MathF.Sin(a)));
            }
        }

        return ColliderShape.Hull(points);
    }
}
