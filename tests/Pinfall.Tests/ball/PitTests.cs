using System.Numerics;
using Pinfall.Art.Pins;
using Pinfall.Platform;
using Pinfall.Tests.Harness;
using static Pinfall.Lane.LaneGeometry;

namespace Pinfall.Tests.Ball;

/// <summary>
/// Where the pins end up after a strike, on the bare lane with the real physics: every one lies on
/// something that is drawn (the deck, a gutter, the pit's mat or a pin on it), inside the pit's
/// walls and in front of its curtain, once everything has come to rest, and the player sees every
/// one of them from the lane camera, the pins down in the pit too.
/// </summary>
public sealed class PitTests
{
    /// <summary>A pin lying on another one is at most this much above what it rests on.</summary>
    private const float PinThickness = 0.7f;

    /// <summary>A pin is in view when at least this share of its outline is on screen and not behind the lane.</summary>
    private const float InViewShare = 0.1f;

    private static readonly Vector3[] Hull = Array.ConvertAll(PinProfile.HullPoints(14, 10), p => p + new Vector3(0f, PinProfile.BaseOffset, 0f));

    [Theory]
    [InlineData(-0.691f, -0.691f, 1)]
    [InlineData(-0.691f, -0.691f, 2)]
    [InlineData(0f, 0f, 1)]
    [InlineData(0f, 0f, 3)]
    [InlineData(-0.8f, -0.6f, 1)]
    [InlineData(0.4f, 0.1f, 2)]
    public void After_a_strike_settles_every_pin_is_in_sight_and_none_hangs_over_the_pit_or_lies_behind_its_walls(float fromX, float toX, int seed)
    {
        using var lane = new LaneTestRig(seed, matchAwake: false);
        lane.Shoot(fromX, toX);
        Assert.True(lane.StepUntil(() => lane.Ball.HasCheckScore), "the roll never ended");
        lane.Harness.Advance(8);

        var inPit = 0;
        var camera = lane.Ball.LaneView;
        foreach (var pin in lane.Rig.Pins)
        {
            var name = pin.Object.Name;
            var world = pin.Object.WorldMatrix;
            var points = Array.ConvertAll(Hull, p => Vector3.Transform(p, world));
            var lowest = points.Min(p => p.Y);
            Assert.True(pin.Rb.Velocity.Length() < 0.05f, $"{name} is still moving at {pin.Rb.Velocity.Length():0.000} at {pin.Object.Position}, sleeping {pin.Rb.IsSleeping}");
            Assert.All(points, p =>
            {
                Assert.True(MathF.Abs(p.X) <= KickbackX + 0.02f, $"{name} reaches into the kickback at x = {p.X:0.00}");
                Assert.True(p.Z >= CushionZ - 0.02f, $"{name} reaches behind the curtain at z = {p.Z:0.00}");
                Assert.True(p.Y >= PitFloorY - 0.02f, $"{name} sinks through the pit's mat at y = {p.Y:0.00}");
            });

            if (lowest < -GutterDepth - 0.05f)
            {
                // Down in the pit (some stand there leaning on the curtain or a kickback): on the mat, or on a pin lying there.
                inPit++;
                Assert.True(lowest < PitFloorY + PinThickness, $"{name} hangs {lowest - PitFloorY:0.00} above the pit's mat");
            }
            else
            {
                // On the deck or in a gutter beside it.
                Assert.InRange(lowest, -GutterDepth - 0.05f, PinThickness);
            }

            var share = ShareInView(lane, camera, pin.Rb, points);
            Assert.True(share >= InViewShare, $"{name} at {pin.Object.Position} is out of the player's sight ({share:P0} of it in view)");
        }

        Assert.True(inPit >= 5, $"only {inPit} pins went into the pit");
    }

    /// <summary>
    /// The pit is shallow enough to see into, and still every pin in it counts as knocked down:
    /// stood upright on the mat (below the deck's height rule), or lying there, in front, in the
    /// middle, at the curtain and in the corners by the kickbacks, each near its own home.
    /// </summary>
    [Theory]
    [InlineData(9, 0.35f, false)]
    [InlineData(6, 0.35f, false)]
    [InlineData(7, 1.9f, false)]
    [InlineData(0, 3.4f, false)]
    [InlineData(9, 0.5f, true)]
    [InlineData(8, 1.2f, true)]
    public void A_pin_in_the_pit_is_down_however_it_lies_there(int index, float behindEdge, bool lying)
    {
        using var lane = new LaneTestRig(1, matchAwake: false);
        var pin = lane.Rig.Pins[index];
        var home = lane.Game.PinPosArr[index];
        var x = Math.Clamp(home.X * 1.5f, -KickbackX + 0.5f, KickbackX - 0.5f);
        // Lying, it points its head at the curtain.
        var rotation = lying ? Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI * 0.5f) : Quaternion.Identity;
        var y = lying ? PitFloorY + 0.4f : PitFloorY;
        pin.Object.SetPositionAndRotation(new Vector3(x, y, PitEdgeZ - behindEdge), rotation);
        pin.Rb.IsKinematic = false;
        lane.Harness.Advance(2.25);

        Assert.True(pin.Object.Position.Z < PitEdgeZ, $"the pin climbed out of the pit to {pin.Object.Position}");
        Assert.True(lane.Game.IsPinKnockedDown(index, out var line), $"the pin at {pin.Object.Position} stands");
        Assert.StartsWith($"i {index} ", line, StringComparison.Ordinal);
    }

    /// <summary>The share of <paramref name="points"/> on screen with nothing of the lane between them and the camera (other pins do not count).</summary>
    private static float ShareInView(LaneTestRig lane, CameraView camera, RigidBody pin, Vector3[] points)
    {
        var seen = 0;
        foreach (var point in points)
        {
            var screen = camera.WorldToScreen(point);
            if (screen.Z <= 0f || screen.X < 0f || screen.X > camera.ScreenWidth || screen.Y < 0f || screen.Y > camera.ScreenHeight)
            {
                continue;
            }

            var toPoint = point - camera.Position;
            var blocked = lane.Scene.Physics.Raycast(new PhysicsRay(camera.Position, toPoint), out var hit, toPoint.Length() - 0.03f) && hit.Body != pin && hit.Body.IsStatic;
            seen += blocked ? 0 : 1;
        }

        return (float)seen / points.Length;
    }
}
