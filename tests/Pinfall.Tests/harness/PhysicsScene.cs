using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Tests.Harness;

/// <summary>Builds small physics set-ups for the physics tests: a floor, bodies, a rack of pins.</summary>
internal static class PhysicsScene
{
    public static RigidBody Add(Scene scene, string name, ColliderShape shape, Vector3 position, string tag, Action<RigidBody>? setup = null)
    {
        var obj = scene.CreateObject(name);
        obj.Tag = tag;
        obj.Position = position;
        var body = new RigidBody { Shape = shape };
        setup?.Invoke(body);
        obj.AddComponent(body);
        return body;
    }

    /// <summary>A static slab whose top is at y = 0.</summary>
    public static RigidBody Floor(Scene scene)
        => Add(scene, "floor", ColliderShape.Box(new(40f, 1f, 80f)), new(0f, -0.5f, 0f), "lane", rb => rb.IsStatic = true);

    /// <summary>A pin-like hull: a turned profile about 2 units tall, widest 0.32 from its axis, base at y = 0.</summary>
    public static ColliderShape PinHull()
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

    /// <summary>Ten pins in the game's triangle on a floor and a ball on its way into the pocket.</summary>
    public static List<Pin> RackAndShot(Scene scene)
    {
        Floor(scene);
        var hull = PinHull();
        (float X, float Z)[] homes = [(0f, -10f), (0.8f, -11.13f), (-0.8f, -11.13f), (1.6f, -12.2f), (0f, -12.2f), (-1.6f, -12.2f), (2.4f, -13.4f), (0.8f, -13.4f), (-0.8f, -13.4f), (-2.4f, -13.4f)];
        var pins = new List<Pin>();
        foreach (var (x, z) in homes)
        {
            var home = new Vector3(x, 0f, z);
            var body = Add(scene, "pin", hull, home, "pin", rb =>
            {
                rb.Mass = 0.24f;
                rb.Restitution = 0.5f;
                rb.CenterOfMass = new Vector3(0f, 0.75f, 0f);
            });
            pins.Add(new Pin(body, home));
        }

        var ball = Add(scene, "ball", ColliderShape.Sphere(0.55f), new(0.35f, 0.55f, 0f), "ball", rb =>
        {
            rb.EnableCcd = true;
            rb.FrictionAgainstStatic = 0.04f;
        });
        ball.Velocity = new(0f, 0f, -40f);
        ball.AngularVelocity = new(-2f, 0f, 0f);
        return pins;
    }

    public sealed record Pin(RigidBody Body, Vector3 Home)
    {
        public SceneObject Object => Body.Object;
    }
}
