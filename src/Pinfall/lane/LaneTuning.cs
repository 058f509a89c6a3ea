namespace Pinfall.Lane;

/// <summary>
/// The lane's physical materials, measured with the shot lab (--lab). Masses keep the real ratio
/// of a 6.8 kg ball to a 1.6 kg pin; gravity is the world's 50 units/s² (real falling speed at
/// this scale).
/// </summary>
public static class LaneTuning
{
    public const float BallMass = 6.8f;

    /// <summary>The ball on the oiled lane: it skids most of the way, as a real ball does.</summary>
    public const float BallLaneFriction = 0.04f;

    public const float BallRestitution = 0.2f;

    /// <summary>
    /// The ball's grip on a pin. A struck pin flies off along the line of the blow, barely dragged
    /// along by the ball. Measured: with the pins' own grip (0.22) the ball dragged the 2 and 3 pins
    /// back into the 4 and 6, so a ball dead on the head pin struck as often as one in the pocket;
    /// at 0.01 they fly off to the sides, in front of the 4 and 6, and a head-on ball leaves the
    /// 7-10 split, as real ones do.
    /// </summary>
    public const float BallPinFriction = 0.01f;

    public const float BallAngularDamping = 0.05f;

    public const float PinMass = 1.6f;

    /// <summary>Pin on pin: the grip decides how the rack carries. Measured with a scatter of ±0.1 on
    /// the line: at 0.3 a pocket ball strikes 19 times in 20; at 0.15 the pocket lost a third of its
    /// strikes.</summary>
    public const float PinFriction = 0.3f;

    /// <summary>Wood on wood. The ball's first touch pushes a pin on hard anyway, so this matters little to the count.</summary>
    public const float PinRestitution = 0.5f;

    /// <summary>Per second, in the air and on the deck (<see cref="PinSettling"/> brakes pins that lie still more).</summary>
    public const float PinLinearDamping = 0.4f;

    public const float PinAngularDamping = 1.2f;

    /// <summary>Seconds a pin stays still before it sleeps: half the physics' default, so the rack at
    /// rest and the pins lying after a roll stop costing steps sooner. A pin slower than the physics'
    /// sleep threshold (about 0.3 units/s and 0.3 rad/s) for that long is lying or standing still.</summary>
    public const float PinSleepDelay = 0.5f;

    /// <summary>Seconds a pin just set up and let go stays still before it sleeps: long enough to
    /// settle onto the deck, so it meets the ball as a settled pin would.</summary>
    public const float PinSetSleepDelay = 0.1f;

    /// <summary>Seconds a pin that is down (lying, or in the pit) stays still before it sleeps.</summary>
    public const float PinDownSleepDelay = 0.1f;

    public const float LaneFriction = 0.1f;

    public const float LaneRestitution = 0.2f;

    /// <summary>Side kickbacks throw pins back into the deck.</summary>
    public const float KickbackRestitution = 0.25f;

    /// <summary>The back curtain soaks pins up and drops them into the pit.</summary>
    public const float CushionFriction = 0.9f;
}
