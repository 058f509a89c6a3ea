using System.Numerics;
using Pinfall.Ball;
using Pinfall.Platform;

namespace Pinfall.Lane;

/// <summary>
/// What the deck's boards do to a pin that the physics leaves out: rolling resistance and the grip
/// that holds a resting pin. Without them a toppled pin rolls in slow circles or creeps down the
/// pin it leans on, and a grazed pin wobbles round on the rim of its base, long after a real rack
/// would be still. Each step this holds a lying pin that has all but stopped, brakes a slow pin that
/// lies on the boards, and the gentle wobble of a pin that stands nearly upright (well inside the
/// 10° at which a pin would tip over). Pins in flight, tipping or knocked hard are left to the physics.
/// Built by <c>lane/LaneBuilder.Rack.cs</c>.
/// </summary>
public sealed class PinSettling : Component
{
    /// <summary>Beyond this tilt a pin is lying (the knocked-down test already counts it from 30°).</summary>
    public const float LyingTilt = 35f;

    /// <summary>Below this tilt a pin stands and only wobbles.</summary>
    public const float WobbleTilt = 3f;

    /// <summary>Only a pin this low is on the boards.</summary>
    public const float OnBoardsY = 0.6f;

    /// <summary>A lying pin slower than this is just rolling about.</summary>
    public const float LyingSpeed = 2f;

    /// <summary>A lying pin slower than this, and turning slower than <see cref="HoldTurn"/>, is held still.</summary>
    public const float HoldSpeed = 0.3f;

    public const float HoldTurn = 1f;

    /// <summary>A standing pin slower than this, and turning slower than <see cref="WobbleTurn"/>, is wobbling.</summary>
    public const float WobbleSpeed = 0.5f;

    public const float WobbleTurn = 1.5f;

    /// <summary>
    /// A pin slower than this, and turning slower than <see cref="StillTurn"/>, is left alone: the
    /// physics puts a pin that stays this still to sleep, and every write of its motion would wake it.
    /// </summary>
    public const float StillSpeed = 0.02f;

    public const float StillTurn = 0.02f;

    /// <summary>Per-second braking of turning and sliding.</summary>
    public const float SpinBrake = 8f;

    public const float SlideBrake = 5f;

    public RandomPin Pin { get; set; } = null!;

    /// <summary>The pin was held at the last step (set up for a roll).</summary>
    private bool wasHeld = true;

    /// <summary>Let go where it was set up and not yet asleep: it sleeps sooner than a pin that has been knocked about.</summary>
    private bool justSet;

    protected internal override void FixedUpdate()
    {
        var body = Pin.Rb;
        if (wasHeld && !body.IsKinematic)
        {
            // A pin let go where it was set stands still: once settled on the deck it costs nothing
            // until the ball (or a flying pin) reaches it.
            justSet = true;
        }

        wasHeld = body.IsKinematic;
        if (body.IsKinematic)
        {
            // A held pin is still: it may sleep soon too.
            SetSleepDelay(body, LaneTuning.PinSetSleepDelay);
            return;
        }

        if (body.IsSleeping)
        {
            justSet = false;
            return;
        }

        // A pin in the pit, or lying on the boards, is down whatever it does next, so it may sleep as
        // soon as it lies still; one that stands sleeps later, in case it is only slow to tip over.
        var position = Object.Position;
        var tilt = EulerAngles.Tilt(Object.Rotation);
        var lying = tilt > LyingTilt;
        var down = lying || (position.Z < LaneGeometry.PitEdgeZ && position.Y < 0f);
        SetSleepDelay(body, justSet ? LaneTuning.PinSetSleepDelay : down ? LaneTuning.PinDownSleepDelay : LaneTuning.PinSleepDelay);

        if (position.Y > OnBoardsY)
        {
            return;
        }

        var velocity = body.Velocity;
        var speed = velocity.Length();
        var turning = body.AngularVelocity.Length();
        if (speed < StillSpeed && turning < StillTurn)
        {
            return;
        }

        if (lying && speed < HoldSpeed && turning < HoldTurn)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        else if ((lying && speed < LyingSpeed) || (tilt < WobbleTilt && speed < WobbleSpeed && turning < WobbleTurn))
        {
            body.AngularVelocity *= Brake(SpinBrake);
            body.Velocity = velocity * Brake(SlideBrake);
        }
    }

    private static void SetSleepDelay(RigidBody body, float seconds)
    {
        if (body.SleepDelay != seconds)
        {
            body.SleepDelay = seconds;
        }
    }

    /// <summary>What is kept each physics step of a speed braked by <paramref name="perSecond"/>.</summary>
    internal static float Brake(float perSecond) => MathF.Max(0f, 1f - (perSecond * Scene.FixedStep));
}
