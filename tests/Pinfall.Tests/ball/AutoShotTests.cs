/*
 * Checks the opponent's automatic roll, whose random choices depend on the seed given to the lane
 * rig. Tests therefore loop over seeds, with a fresh rig for each, until the wanted case turns up
 * or enough samples are gathered. The delayed entry point picks a plan and queues slides, stops
 * and the shot as delayed calls on the scene; other tests call the shot or a slide directly to
 * look at its velocities. Those direct calls first turn the body's kinematic flag off.
 */
using System.Globalization;
using System.Numerics;
using Pinfall.Ball;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Ball;

/// <summary>The battle opponent's roll: its slides, when it shoots, its aim, speed and spin, and cancelling it.</summary>
public sealed class AutoShotTests
{
    /// <summary>
    /// Timeline of one opponent roll, frame by frame: "rn" picks the plan (no slide, one, two or three
    /// slides); each slide starts a sideways push that a stop ends 0.45 s later; the shot follows
    /// 0.40 to 1.79 s after the roll was loaded, in the window of its plan.
    /// </summary>
    [Fact]
    public void EachPlanSlidesAsOftenAsItSaysAndShootsInItsWindow()
    {
        var seen = new HashSet<int>();
        // Stops as soon as all four plans have been seen; running out of seeds is caught by the
        // count check after the loop.
        for (var seed = 1; seen.Count < 4 && seed < 200; seed++)
        {
            using var lane = new LaneTestRig(seed);
            lane.Ball.AllowTouch = false;
            var loaded = lane.Scene.Clock.Time;
            lane.Ball.ShootAutomaticWithDelay();
            // The plan is read back from the log: the text after "rn " is the number, and whole
            // division by 3 gives the plan, so 7 means plan 2.
            var rn = int.Parse(lane.Harness.Log.Lines.Last(l => l.StartsWith("rn ", StringComparison.Ordinal))[3..], CultureInfo.InvariantCulture);
            var plan = rn / 3;
            seen.Add(plan);

            // One slide at once (its stop pending), the later ones pending, and the shot.
            var slidingNow = lane.Ball.Rb.Velocity.X != 0f;
            Assert.Equal(plan > 0, slidingNow);
            Assert.Equal(plan > 1, lane.Ball.IsInvoking(nameof(BowlingBall.MoveLR)));
            // The shot, the stop of the running slide, and one call per later slide: plan 0 has 1,
            // plan 1 has 2 and plan 3 has 4.
            Assert.Equal(1 + (plan > 0 ? 1 : 0) + Math.Max(0, plan - 1), lane.Scene.DelayedCalls.Count);

            double? shotAt = null;
            // The 2.5 second limit ends the wait if no shot comes; shotAt is then still null and
            // reading its value below throws, which fails the test.
            while (shotAt == null && lane.Scene.Clock.Time - loaded < 2.5)
            {
                lane.Harness.Step();
                if (lane.Ball.HasShoot)
                {
                    shotAt = lane.Scene.Clock.Time - loaded;
                }
            }

            var (earliest, latest) = plan switch
            {
                0 => (0.40, 0.79),
                1 => (1.20, 1.59),
                2 => (1.00, 1.29),
                _ => (1.50, 1.79),
            };
            // The shot is only noticed after a whole step, so it may appear up to a frame late;
            // 1e-6 absorbs rounding of the clock.
            Assert.InRange(shotAt!.Value, earliest - 1e-6, latest + (1 / 90.0) + 1e-6);
        }

        Assert.Equal(4, seen.Count);
    }

    [Fact]
    public void TheOpponentAimsBackTowardTheMiddleWithAWholeSpreadAndSpeed()
    {
        for (var seed = 1; seed <= 12; seed++)
        {
            using var lane = new LaneTestRig(seed);
            // Starts off centre at X = 1, so that the aim has a middle to turn back to.
            lane.Ball.Object.Position = new Vector3(1f, lane.Ball.InitPos.Y, lane.Ball.InitPos.Z);
            lane.Ball.Rb.IsKinematic = false;
            lane.Ball.ShootAutomatic();

            var v = lane.Ball.Rb.Velocity;
            // Turns the sideways slope back into the whole-numbered spread. At X = 1 a spread of 0
            // means a slope of -3 / 240 = -0.0125, which leads back toward the middle.
            var q = (v.X / -v.Z * 240f) + 3f;
            Assert.Equal(MathF.Round(q), q, 2);
            Assert.InRange(q, -12f, 12f);
            Assert.Equal(MathF.Round(v.Length()), v.Length(), 2);
            // The speed is a whole number from 36 to 49; the extra 0.001 only allows for rounding
            // in the length.
            Assert.InRange(v.Length(), 36f, 49.001f);
            Assert.Equal(0f, v.Y);
            Assert.True(lane.Ball.HasShoot);
            Assert.False(lane.Ball.Rb.FreezeRotation);
            Assert.Contains("Bowling", lane.Harness.Audio.PlayedOnce);
            Assert.True(lane.Harness.Log.Contains("ShootAutomatic ("));
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(40f)]
    public void TheOpponentsSpinIsAStepOfTheLastPlayerSpeed(float speedPara)
    {
        var steps = new HashSet<int>();
        for (var seed = 1; seed <= 40; seed++)
        {
            using var lane = new LaneTestRig(seed);
            lane.Ball.SpeedPara = speedPara;
            lane.Ball.Rb.IsKinematic = false;
            lane.Ball.ShootAutomatic();
            var spin = lane.Ball.Rb.AngularVelocity.X;
            if (speedPara == 0f)
            {
                // Spin scales with the last player speed, so a speed of zero gives no spin, and
                // the division below must be skipped.
                Assert.Equal(0f, spin);
                continue;
            }

            var r = spin / (speedPara * BowlingBall.SpinPerSpeed);
            Assert.Equal(MathF.Round(r), r, 3);
            steps.Add((int)MathF.Round(r));
        }

        if (speedPara > 0f)
        {
            // Over 40 seeds all four steps must turn up and no other; the range is lopsided,
            // reaching -2 but only 1.
            Assert.Equal([-2, -1, 0, 1], steps.Order());
        }
    }

    [Fact]
    public void CancellingStopsLaterSlidesAndTheShotButNotTheStopOfASlideUnderWay()
    {
        for (var seed = 1; seed < 100; seed++)
        {
            using var lane = new LaneTestRig(seed);
            lane.Ball.ShootAutomaticWithDelay();
            // A seed whose plan has no slide cannot show the case, so the next one is tried; the
            // first that fits ends the test.
            if (lane.Ball.Rb.Velocity.X == 0f)
            {
                continue;
            }

            lane.Harness.Step(3);
            lane.Ball.CancelInvokeAll();
            Assert.True(lane.Ball.IsInvoking(nameof(BowlingBall.StopMove)));
            lane.Harness.Advance(0.5);
            // Half a second is longer than the 0.45 seconds of a slide, so its stop has run. Had
            // it been cancelled too, the ball would drift on.
            Assert.Equal(0f, lane.Ball.Rb.Velocity.X, 3);
            var x = lane.Ball.Object.Position.X;
            // Together with the time before, this passes the latest shot window of 1.79 seconds,
            // so a shot left pending would have shown.
            lane.Harness.Advance(2.0);
            Assert.False(lane.Ball.HasShoot);
            Assert.Equal(x, lane.Ball.Object.Position.X, 3);
            return;
        }

        Assert.Fail("no seed started with a slide");
    }

    [Fact]
    public void TheSlidesMoveTheBallWithoutRollingIt()
    {
        using var lane = new LaneTestRig(3);
        var rotation = lane.Ball.Object.Rotation;
        lane.Ball.Rb.IsKinematic = false;
        lane.Ball.MoveLR();
        var vx = lane.Ball.Rb.Velocity.X;
        Assert.InRange(MathF.Abs(vx), 1.5f, 3f);
        // The slide speed is a whole number of tenths, from 1.5 to 3.0, in either direction.
        Assert.Equal(MathF.Round(MathF.Abs(vx) * 10f), MathF.Abs(vx) * 10f, 3);
        lane.Harness.Advance(0.3);
        Assert.True(lane.Ball.Rb.FreezeRotation);
        Assert.Equal(rotation, lane.Ball.Object.Rotation);
        // 0.3 + 0.2 seconds passes the stop at 0.45. Y is left out, as only movement along the
        // boards matters here.
        lane.Harness.Advance(0.2);
        Assert.Equal(Vector3.Zero, lane.Ball.Rb.Velocity with { Y = 0f });
    }
}
