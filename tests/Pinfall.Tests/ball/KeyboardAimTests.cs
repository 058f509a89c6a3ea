/*
 * Drives a whole match frame by frame to check that keys and pointer lead to the same shot.
 * ReadyToAim brings a seeded match to the moment the ball accepts touches; a test then sets the
 * scene's control axes or moves the pointer, and steps the harness so that the game reads the
 * input. The comparison test runs the keys first, because the slide and swipe measured there
 * become the pointer moves for a second match. The last test stops before the roll starts and
 * checks that the keys leave the ball alone.
 */
using System.Numerics;
using Pinfall.Ball;
using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Ball;

/// <summary>Aiming and rolling with keys is the same finger on the same ball, and so the same shot.</summary>
public sealed class KeyboardAimTests
{
    [Theory]
    [InlineData(1f, 30)]
    [InlineData(-1f, 45)]
    public void A_keyboard_roll_is_the_shot_of_the_equivalent_drag(float steer, int slideFrames)
    {
        // Keys: steer for a while, let go, then hold the roll key for half a second and let go.
        using var keys = ReadyToAim();
        var x0 = keys.Ball.Object.Position.X;
        keys.Scene.Controls.AimAxis = steer;
        keys.H.Step(slideFrames);
        keys.Scene.Controls.AimAxis = 0f;
        keys.H.Step(2);
        var slidTo = keys.Ball.Object.Position.X;
        // Steering and world X run opposite ways: a steer of 1 must lower X, so start minus end is
        // compared with it. A ball that did not move gives sign 0 and fails as well.
        Assert.True(MathF.Sign(x0 - slidTo) == MathF.Sign(steer), $"steer {steer} moved the ball from {x0} to {slidTo}");

        keys.Scene.Controls.RollHeld = true;
        keys.H.Key(ControlCommand.Up);
        keys.H.Step(44);
        var power = keys.Ball.Object.Require<KeyboardAim>().Power;
        Assert.InRange(power, 0.3f, 0.5f);
        Assert.True(keys.H.IsShown("PowerMeterBar"), "no power meter while the roll key is held");
        Assert.Equal(power, keys.H.Get("PowerMeterFill").Require<UiImage>().FillAmount, 2);
        keys.Scene.Controls.RollHeld = false;
        keys.H.Step(2);
        Assert.False(keys.H.IsShown("PowerMeterBar"));
        Assert.True(keys.Ball.HasShoot, "letting go did not roll");
        // The key roll leaves its finger path on the ball, so this difference is the swipe in
        // screen units that the pointer repeats below.
        var swipe = keys.Ball.FingerPos - keys.Ball.StartDragPos;

        // The finger: the same sideways drag, then the same swipe from the ball, with the pointer.
        using var finger = ReadyToAim();
        var start = BallOnScreen(finger);
        // Turns the slide back into pixels. The order of the subtraction matters: a drag towards
        // higher screen X lowers the ball's world X.
        var dx = (x0 - slidTo) / BowlingBall.DragUnitsPerPixel;
        finger.H.Press(start);
        finger.H.Step();
        finger.H.Drag(start + new Vector2(dx, 0f));
        finger.H.Step();
        finger.H.Release(start + new Vector2(dx, 0f));
        finger.H.Step();
        Assert.Equal(slidTo, finger.Ball.Object.Position.X, 4);

        // The slide moved the ball, so its screen position is read again; the swipe has to begin
        // on the ball.
        var from = BallOnScreen(finger);
        finger.H.Press(from);
        finger.H.Step();
        finger.H.Drag(from + swipe);
        finger.H.Step();
        finger.H.Release(from + swipe);
        finger.H.Step();

        Assert.True(finger.Ball.HasShoot);
        // A roll by key has no sideways part, so it goes straight from wherever the ball was slid
        // to.
        Assert.Equal(0f, swipe.X, 3);
        AssertClose(finger.Ball.Rb.Velocity, keys.Ball.Rb.Velocity);
        Assert.Equal(finger.Ball.SpeedPara, keys.Ball.SpeedPara, 3);
    }

    [Fact]
    public void Holding_the_roll_key_longer_rolls_faster_up_to_the_fastest_shot()
    {
        var speeds = new List<float>();
        foreach (var frames in new[] { 5, 60, 200 })
        {
            // Each hold gets its own match, so no roll starts from what the last one left.
            using var m = ReadyToAim();
            m.Scene.Controls.RollHeld = true;
            m.H.Key(ControlCommand.Press);
            m.H.Step(frames);
            m.Scene.Controls.RollHeld = false;
            m.H.Step(2);
            Assert.True(m.Ball.HasShoot, $"held {frames} frames: no roll");
            speeds.Add(m.Ball.Rb.Velocity.Length());
        }

        // Even 5 frames must roll, 60 must roll faster, and 200 must reach the cap, which the next
        // check pins to two decimals.
        Assert.True(speeds[0] < speeds[1] && speeds[1] < speeds[2], string.Join(", ", speeds));
        Assert.Equal(BowlingBall.MaxShotSpeed, speeds[2], 2);
    }

    [Fact]
    public void The_keys_do_not_aim_while_a_popup_covers_the_lane_or_before_the_roll_starts()
    {
        using var m = new MatchHarness();
        m.Boot();
        m.PressPlay();
        // The start view is up: the ball does not take the keys yet, the focus does.
        m.Scene.Controls.AimAxis = 1f;
        m.H.Key(ControlCommand.Right);
        m.H.Step(10);
        m.Scene.Controls.AimAxis = 0f;
        Assert.False(m.Ball.AllowTouch);
        Assert.Equal("StartBtn", m.H.FocusedName);
        // A pointer held here would mean the axis had already begun a drag behind the start view.
        Assert.False(m.Scene.Pointer.IsHeld);
    }

    private static MatchHarness ReadyToAim()
    {
        // The fixed seed gives the key match and the finger match the same start, so their shots
        // can be compared.
        var m = new MatchHarness(seed: 5);
        m.Boot();
        m.PressPlay();
        m.PressStart();
        Assert.True(m.Ball.AllowTouch);
        return m;
    }

    private static Vector2 BallOnScreen(MatchHarness m)
    {
        var at = m.Ball.mCamera.View(m.Scene.Screen).WorldToScreen(m.Ball.Object.Position);
        return new Vector2(at.X, at.Y);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
