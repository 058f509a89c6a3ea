/*
 * Times the steps of a bare Jitter2 world that holds a lane, ten pins and a ball. The constructor
 * creates the bodies once; Shoot and Rest put them back by overwriting pose and velocities, so one
 * instance serves many shots in a row. Both append milliseconds per step to the caller's list:
 * Shoot only for steps that leave a pin flying, Rest only after a settling period.
 */
using System.Diagnostics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Pinfall.Art.Pins;
using Pinfall.Lane;
using Pinfall.Match;

namespace Pinfall.Bench;

/// <summary>
/// The rack as a plain Jitter2 program builds it: a static lane box, ten pins of the game's hull
/// and mass, a ball with continuous detection, the game's solver settings, nothing else. The
/// baseline a step of the game's world is held against.
/// </summary>
internal sealed class RawRack : IDisposable
{
    /// <summary>
    /// This and StepsPerShot repeat the values in RackSteps; the printed ratios compare like with
    /// like only while they agree.
    /// </summary>
    private const float FlyingSpeed = 1f;
    private const int StepsPerShot = 360;
    private const float Step = 1f / 120f;

    private readonly World world = new()
    {
        SolveMode = SolveMode.Deterministic,
        SubstepCount = 2,
        SolverIterations = (6, 4),
        Gravity = new JVector(0f, -50f, 0f),
    };

    private readonly RigidBody[] pins = new RigidBody[10];
    private readonly RigidBody ball;

    public RawRack()
    {
        var lane = world.CreateRigidBody();
        lane.AddShape(new BoxShape(12f, 1f, 120f));
        // The box is 1 high, so a centre at -0.5 puts its top at y = 0; along z it reaches from 40
        // to -80.
        lane.Position = new JVector(0f, -0.5f, -20f);
        lane.MotionType = MotionType.Static;
        lane.Friction = 0.04f;

        var hull = PinProfile.HullPoints(14, 10).Select(p => new JVector(p.X, p.Y, p.Z)).ToArray();
        var shape = new PointCloudShape(hull);
        for (var i = 0; i < pins.Length; i++)
        {
            var pin = world.CreateRigidBody();
            // A Jitter2 shape belongs to one body, so each pin needs its own clone.
            pin.AddShape(shape.Clone());
            // Must follow AddShape, which by default recomputes the mass from the shape and would
            // overwrite this one.
            pin.SetMassInertia(LaneTuning.PinMass);
            pin.Restitution = LaneTuning.PinRestitution;
            pin.Friction = LaneTuning.PinFriction;
            pins[i] = pin;
        }

        ball = world.CreateRigidBody();
        ball.AddShape(new SphereShape(0.567f));
        ball.SetMassInertia(LaneTuning.BallMass);
        ball.EnableCcd = true;
        ball.Damping = (0.0001f, 0.0001f);
    }

    public void Shoot(float line, List<double> steps)
    {
        for (var i = 0; i < pins.Length; i++)
        {
            var home = GameManager.PinHomePositions[i];
            pins[i].Position = new JVector(home.X, home.Y + PinProfile.BaseOffset, home.Z);
            pins[i].Orientation = JQuaternion.Identity;
            pins[i].Velocity = JVector.Zero;
            pins[i].AngularVelocity = JVector.Zero;
        }

        // The height equals the ball's radius, so it starts just touching the lane.
        ball.Position = new JVector(line, 0.567f, 5.9f);
        ball.Velocity = new JVector(0f, 0f, -50f);
        ball.AngularVelocity = JVector.Zero;
        for (var i = 0; i < StepsPerShot; i++)
        {
            var start = Stopwatch.GetTimestamp();
            world.Step(Step, multiThread: false);
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // Checked after the clock is read, so the scan of the pins is not in the figure. Steps
            // before the ball reaches the rack are run but not recorded.
            if (Flying())
            {
                steps.Add(ms);
            }
        }
    }

    /// <summary>The rack standing at home until it sleeps, then the steps of a world at rest.</summary>
    public void Rest(List<double> steps)
    {
        for (var i = 0; i < pins.Length; i++)
        {
            var home = GameManager.PinHomePositions[i];
            pins[i].Position = new JVector(home.X, home.Y + PinProfile.BaseOffset, home.Z);
            pins[i].Orientation = JQuaternion.Identity;
            pins[i].Velocity = JVector.Zero;
            pins[i].AngularVelocity = JVector.Zero;
        }

        ball.Position = new JVector(0f, 0.567f, 5.9f);
        ball.Velocity = JVector.Zero;
        ball.AngularVelocity = JVector.Zero;
        // The first 240 steps, 2 seconds at 120 a second, let the rack settle untimed; the
        // RestSteps after them are recorded.
        for (var i = 0; i < 240 + RackSteps.RestSteps; i++)
        {
            var start = Stopwatch.GetTimestamp();
            world.Step(Step, multiThread: false);
            if (i >= 240)
            {
                steps.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }
    }

    private bool Flying()
    {
        foreach (var pin in pins)
        {
            // Squared on both sides to spare a square root; the ball's own speed does not count.
            if (pin.Velocity.LengthSquared() > FlyingSpeed * FlyingSpeed)
            {
                return true;
            }
        }

        return false;
    }

    public void Dispose() => world.Dispose();
}
