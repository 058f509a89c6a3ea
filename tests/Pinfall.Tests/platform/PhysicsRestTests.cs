/*
 * Holds a pin upright on the floor as a kinematic body, releases it, then sends a ball into it,
 * once with RestsWhenReleased off and once with it on. Run advances the scene, which is built anew
 * for each case.
 */
using System.Numerics;
using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Platform;

/// <summary>A held body let go at rest may start asleep; whatever touches it wakes it.</summary>
public sealed class PhysicsRestTests : IDisposable
{
    private readonly Scene scene = new(SceneServices.Headless(7, new RecordingLog()));

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pin_let_go_at_rest_sleeps_only_if_asked_and_a_ball_always_knocks_it_over(bool restsWhenReleased)
    {
        PhysicsScene.Floor(scene);
        var pin = PhysicsScene.Add(scene, "pin", PhysicsScene.PinHull(), Vector3.Zero, "pin", rb =>
        {
            rb.IsKinematic = true;
            rb.RestsWhenReleased = restsWhenReleased;
            rb.CenterOfMass = new Vector3(0f, 0.75f, 0f);
        });
        var ball = PhysicsScene.Add(scene, "ball", ColliderShape.Sphere(0.55f), new(0.2f, 0.55f, 12f), "ball", rb => rb.IsKinematic = true);
        Run(0.1f);

        pin.IsKinematic = false;
        // Only five 1/90 s ticks pass here, so a pin that fell asleep by itself after a longer
        // rest would not satisfy the true case.
        Run(0.05f);
        Assert.Equal(restsWhenReleased, pin.IsSleeping);

        // At 40 units/s the ball covers its 12 units in about 0.3 s, leaving time for the pin to
        // tip.
        ball.IsKinematic = false;
        ball.Velocity = new(0f, 0f, -40f);
        Run(1f);
        Assert.False(pin.IsSleeping);
        Assert.True(EulerAngles.Tilt(pin.Object.Rotation) > 30f, $"the pin still stands at {pin.Object.Position}");
    }

    private void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += 1f / 90f)
        {
            scene.Tick(1f / 90f);
        }
    }
}
