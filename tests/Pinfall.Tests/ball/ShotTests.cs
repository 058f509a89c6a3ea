/*
 * Plays swipes on a lane rig and checks the shot that comes out. A test builds its own rig, drags
 * and releases the pointer, and then reads the ball's velocity, spin and flags, which the release
 * has set. TargetRow supplies the points a swipe can aim at, so the aiming tests measure the
 * ball's direction against that row. The speed test works the pointer by hand because it needs an
 * exact swipe length.
 */
using System.Numerics;
using Pinfall.Ball;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Ball;

/// <summary>The player's shot: the target row, which target a swipe picks, the speed and the spin.</summary>
public sealed class ShotTests
{
    [Fact]
    public void TheTargetRowHas95PointsSummedInSinglePrecision()
    {
        // The stray point proves that Fill replaces what the list held: 95 points are expected,
        // not 96.
        var row = new List<Vector3> { Vector3.One };
        TargetRow.Fill(row);

        Assert.Equal(95, row.Count);
        Assert.Equal(new Vector3(-9.4f, 1f, -30f), row[0]);
        // Adding up steps in float drifts, so the last point is 9.39999 rather than the mirror
        // image of -9.4.
        Assert.Equal(9.39999f, row[94].X, 5);
        Assert.All(row, p => Assert.Equal((1f, -30f), (p.Y, p.Z)));
    }

    [Theory]
    [InlineData(-1f, 94)]
    [InlineData(1f, 0)]
    public void AnAimLineBeyondEitherEndOfTheRowUsesThatEnd(float side, int expected)
    {
        // Screen left is world +x: a swipe far to the left aims beyond the last target, far right beyond the first.
        using var lane = new LaneTestRig();
        lane.DragAndRelease(new Vector2(side * 2000f, 400f), frames: 1);

        Assert.True(lane.Ball.HasShoot);
        var toTarget = Vector3.Normalize(lane.Ball.TargetPosList[expected] - lane.Ball.InitPos);
        // The dot product of two unit vectors is 1 when they point the same way, so this compares
        // direction and ignores speed.
        Assert.Equal(1f, Vector3.Dot(Vector3.Normalize(lane.Ball.Rb.Velocity), toTarget), 3);
    }

    [Fact]
    public void AStraightUpSwipeFromTheMiddleAimsAtTheMiddleTarget()
    {
        using var lane = new LaneTestRig();
        lane.DragAndRelease(new Vector2(0f, 300f));

        var v = lane.Ball.Rb.Velocity;
        // Sideways travel per unit of forward travel, times the distance to the row, gives the x
        // where the ball would cross it. The 0.21 limit is one target spacing of 0.2 plus a little
        // slack.
        Assert.InRange(v.X / -v.Z * (lane.Ball.InitPos.Z - TargetRow.Z), -0.21f, 0.21f);
    }

    /// <summary>
    /// The lengths are 0.5 and 0.1 of the 1920 pixel height. The first gives a SpeedPara of 70,
    /// which stays unclamped while the ball itself leaves at 50; the second gives 30 for both.
    /// </summary>
    [Theory]
    [InlineData(960f, 70f, 50f)]
    [InlineData(192f, 30f, 30f)]
    public void SpeedFollowsTheSwipeLengthForTheScreenHeightClampedAt50(float length, float speedPara, float speed)
    {
        using var lane = new LaneTestRig(screenWidth: 1080, screenHeight: 1920);
        var s = lane.Ball.mCamera.View(lane.Scene.Screen).WorldToScreen(lane.Ball.Object.Position);

        // |w| counts the ball's depth too (the finger has z = 0), so the swipe's screen part is a little shorter.
        var up = MathF.Sqrt((length * length) - (s.Z * s.Z));
        var finger = new Vector2(s.X, s.Y + up);
        var start = new Vector2(s.X, s.Y);
        lane.Harness.Press(start);
        lane.Harness.Step();
        lane.Harness.Drag(finger);
        lane.Harness.Step();
        lane.Harness.Release(finger);
        lane.Harness.Step();

        Assert.Equal(speedPara, lane.Ball.SpeedPara, 3);
        Assert.Equal(speed, lane.Ball.Rb.Velocity.Length(), 1);
    }

    [Fact]
    public void SpinIsNoneOrAFifthOfTheSpeedEitherWayWithEqualChances()
    {
        using var lane = new LaneTestRig(seed: 11);
        var counts = new Dictionary<int, int>();
        for (var i = 0; i < 240; i++)
        {
            lane.LoadRoll();
            lane.DragAndRelease(new Vector2(0f, 300f), frames: 1);
            // Dividing by the full spin for this shot leaves -1, 0 or 1, whatever the swipe's
            // speed was.
            var r = lane.Ball.Rb.AngularVelocity.X / (lane.Ball.SpeedPara * BowlingBall.SpinPerSpeed);
            Assert.Equal(MathF.Round(r), r, 3);
            Assert.Equal(Vector2.Zero, new Vector2(lane.Ball.Rb.AngularVelocity.Y, lane.Ball.Rb.AngularVelocity.Z));
            counts[(int)MathF.Round(r)] = counts.GetValueOrDefault((int)MathF.Round(r)) + 1;
        }

        Assert.Equal([-1, 0, 1], counts.Keys.Order());
        // Equal chances give 240 / 3 = 80 of each, and the range allows 25 either way.
        Assert.All(counts.Values, n => Assert.InRange(n, 55, 105));
    }

    [Fact]
    public void AShotReleasesThePinsHidesTheArrowsAndPlaysTheRoll()
    {
        using var lane = new LaneTestRig();
        lane.DragAndRelease(new Vector2(0f, 300f));

        var ball = lane.Ball;
        Assert.False(ball.AllowTouch);
        Assert.False(ball.Rb.IsKinematic);
        Assert.False(ball.ArrowUp.Object.ActiveSelf || ball.ArrowLeft.Object.ActiveSelf || ball.ArrowRight.Object.ActiveSelf);
        Assert.True(ball.PosArrow.ActiveSelf);
        Assert.All(lane.Game.PinArr, pin => Assert.False(pin.Rb.IsKinematic));
        Assert.Contains("Bowling", lane.Harness.Audio.PlayedOnce);
        Assert.True(lane.Harness.Log.Contains("SetPinsKinematic"));
        Assert.True(lane.Harness.Log.Contains("ballVelocity ("));
    }
}
