/*
 * Checks what the ball does in each frame after a shot: turning into a gutter ball, reporting the
 * end of the roll, and pulling the camera along. Most tests skip aiming and use Place to drop a
 * ball already marked as shot at the spot where a rule applies, then step a frame and read the
 * flags. The end of a roll shows in two places, HasCheckScore on the ball and a pending CheckPins
 * call on the game. One test goes through the real drag and swipe instead.
 */
using System.Numerics;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Ball;

/// <summary>The ball's per-frame work during a roll: the gutter rule, the end-of-roll report and the camera.</summary>
public sealed class RollFrameTests : IDisposable
{
    private readonly LaneTestRig lane = new();

    public void Dispose() => lane.Dispose();

    /// <summary>Puts the ball, already shot, at a spot with a velocity, as if it had rolled there.</summary>
    private void Place(Vector3 position, Vector3 velocity, float speedPara = 40f)
    {
        var ball = lane.Ball;
        ball.AllowTouch = false;
        // Marking the shot by hand stands in for aiming and release, so the frame rules treat the
        // ball as rolling.
        ball.HasShoot = true;
        ball.SpeedPara = speedPara;
        ball.Rb.IsKinematic = false;
        ball.Object.Position = position;
        ball.Rb.Velocity = velocity;
    }

    [Fact]
    public void ABallThatLeavesTheLaneIsAGutterBallDrivenStraightToThePit()
    {
        Place(new Vector3(3.4f, 0.3f, -20f), new Vector3(2f, 0f, -30f));
        lane.Harness.Step();

        Assert.True(lane.Ball.IsGutter);
        // The sideways speed of 2 is gone and the forward speed is replaced, from -30 to -28.
        Assert.Equal(new Vector3(0f, 0f, -28f), lane.Ball.Rb.Velocity);
        lane.Harness.Step();
        // The drive has to hold in every frame down the gutter, so friction or the trough's walls
        // may not change the velocity before z = -42.
        while (lane.Ball.Object.Position.Z > -42f)
        {
            Assert.Equal(new Vector3(0f, 0f, -28f), lane.Ball.Rb.Velocity);
            lane.Harness.Step();
        }

        // It settles into the trough beside the lane, clear of the rack.
        Assert.InRange(lane.Ball.Object.Position.X, 3.4f, 4.3f);
        Assert.True(lane.Ball.IsGutter);
        Assert.Equal(0, lane.Ball.CollisionNum);
    }

    /// <summary>
    /// Each row breaks one condition of the gutter ball above at (3.4, 0.3, -20): x = 3.0 is still
    /// over the lane, y = 0.2 is too low, and z = -41 is too far down.
    /// </summary>
    [Theory]
    [InlineData(3.0f, 0.567f, -20f)]
    [InlineData(-3.4f, 0.2f, -20f)]
    [InlineData(3.4f, 0.5f, -41f)]
    public void NoGutterOnTheLaneBelowTheRimOrOnTheDeck(float x, float y, float z)
    {
        // Held where it is put, so only the rule decides.
        lane.Ball.Object.Position = new Vector3(x, y, z);
        lane.Harness.Step();

        Assert.False(lane.Ball.IsGutter);
    }

    [Fact]
    public void AGutterBallRollsIntoThePitWithoutTouchingAPin()
    {
        lane.DragAndRelease(new Vector2(-500f, 0f));
        // The first drag slid the ball aside, so its screen position is read afresh for the swipe,
        // which goes 700 sideways for 300 along and so runs off the lane.
        var s = lane.BallOnScreen();
        lane.Harness.Press(s);
        lane.Harness.Step();
        lane.Harness.Drag(s + new Vector2(-700f, 300f));
        lane.Harness.Step();
        lane.Harness.Release(s + new Vector2(-700f, 300f));
        lane.Harness.Step();
        lane.Harness.Advance(3.0);

        Assert.True(lane.Ball.IsGutter);
        Assert.Equal(0, lane.Ball.CollisionNum);
        Assert.Contains("BallFall", lane.Harness.Audio.PlayedOnce);
        Assert.True(lane.Ball.HasCheckScore);
    }

    [Fact]
    public void TheEndOfTheRollIsReportedOnceEvenIfTheBallSlowsAgain()
    {
        Place(new Vector3(0f, 0.567f, -10f), new Vector3(0f, 0f, -5f));
        // Almost standing still is enough to end the roll; the ball need not reach zero.
        lane.Ball.Rb.Velocity = new Vector3(0f, 0f, -0.05f);
        lane.Harness.Step();
        Assert.True(lane.Ball.HasCheckScore);
        Assert.True(lane.Game.IsInvoking("CheckPins"));

        // Removing the pending call makes a second report visible: if speeding up and stopping
        // again reported anew, CheckPins would be pending once more.
        lane.Game.CancelInvoke("CheckPins");
        lane.Ball.Rb.Velocity = new Vector3(0f, 0f, -8f);
        lane.Harness.Step(5);
        lane.Ball.Rb.Velocity = Vector3.Zero;
        lane.Harness.Step(5);

        Assert.False(lane.Game.IsInvoking("CheckPins"));
    }

    [Fact]
    public void TheRollEndsPastTheLastRowWhileStillFast()
    {
        // One frame at speed 40 carries the ball beyond the row, so position alone ends this roll.
        Place(new Vector3(0f, 0.567f, -43.4f), new Vector3(0f, 0f, -40f));
        Assert.False(lane.Ball.HasCheckScore);
        lane.Harness.Step();

        Assert.True(lane.Ball.HasCheckScore);
    }

    [Fact]
    public void NothingIsReportedBeforeTheBallIsShot()
    {
        // The ball is free and has not been launched, so slowness without a shot must not count as
        // the end of a roll.
        lane.Ball.Rb.IsKinematic = false;
        lane.Harness.Advance(1.0);

        Assert.False(lane.Ball.HasCheckScore);
        Assert.False(lane.Game.IsInvoking("CheckPins"));
    }

    [Fact]
    public void TheCameraTravelsWithTheBallAndStopsForGoodAt24()
    {
        var ball = lane.Ball;
        var camera = ball.mCamera.Object;
        Place(new Vector3(0f, 0.567f, -10f), Vector3.Zero);
        // With no gravity and no velocity the ball stays exactly at z = -10, which the exact
        // comparison below relies on.
        ball.Rb.UseGravity = false;
        lane.Harness.Step();
        var dz = -10f - ball.InitPos.Z;
        // The camera follows by a share of the ball's travel that shrinks down the lane: at z =
        // -10 it is 1 + 0.006 * -15.9 = 0.9046.
        Assert.Equal(ball.CameraInitPos + new Vector3(0f, 0f, dz * (1f + (0.006f * (-10f - 5.9f)))), camera.Position);

        ball.Object.Position = new Vector3(0f, 0.567f, -70f);
        lane.Harness.Step(2);
        Assert.Equal(new Vector3(ball.CameraInitPos.X, ball.CameraInitPos.Y, -24f), camera.Position);

        // Bringing the ball back must not bring the camera back; only loading the next roll
        // returns it to its start.
        ball.Object.Position = new Vector3(0f, 0.567f, -5f);
        lane.Harness.Step();
        Assert.Equal(-24f, camera.Position.Z);

        lane.LoadRoll();
        Assert.Equal(ball.CameraInitPos, camera.Position);
    }
}
