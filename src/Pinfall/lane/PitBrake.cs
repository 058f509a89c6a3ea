using Pinfall.Platform;

namespace Pinfall.Lane;

/// <summary>
/// The pit's rubber mat. The ball keeps its oiled-lane grip on every static surface, so once it drops
/// into the pit it would skid about there for seconds, shoving the pins that lie in the pit into the
/// walls until one squirts out and lands on the deck. The mat brakes a ball that lies on the pit floor,
/// and lets it (with the pins resting against it) fall asleep there: the roll is over, and a world at
/// rest costs next to nothing to step.
/// Built by <c>lane/LaneBuilder.Ball.cs</c>.
/// </summary>
public sealed class PitBrake : Component
{
    /// <summary>Per-second braking of the ball's sliding and turning on the mat.</summary>
    public const float BrakePerSecond = 6f;

    /// <summary>A ball centre this far above the pit floor is on the mat.</summary>
    private const float OnMatHeight = LaneGeometry.BallRadius + 0.3f;

    /// <summary>Slower than this, sliding and turning, the ball is still enough to fall asleep.</summary>
    public const float StillSpeed = 0.02f;

    /// <summary>Seconds the ball lies still on the mat, or held still, before it sleeps (it may sleep nowhere else).</summary>
    public const float SleepDelay = 0.1f;

    public RigidBody Body { get; set; } = null!;

    protected internal override void FixedUpdate()
    {
        var onMat = !Body.IsKinematic && Object.Position.Y <= LaneGeometry.PitFloorY + OnMatHeight && Object.Position.Z <= LaneGeometry.PitEdgeZ;
        // Held for aiming or between games, the ball meets nothing either: once it stays put it may sleep too.
        Body.MaySleep = onMat || Body.IsKinematic;
        if (!onMat || Body.IsSleeping)
        {
            return;
        }

        // A ball that has all but stopped is left alone: every write of its motion would keep it awake.
        if (Body.Velocity.LengthSquared() < StillSpeed * StillSpeed && Body.AngularVelocity.LengthSquared() < StillSpeed * StillSpeed)
        {
            return;
        }

        var keep = PinSettling.Brake(BrakePerSecond);
        Body.Velocity *= keep;
        Body.AngularVelocity *= keep;
    }
}
