using Pinfall.Ball;
using Pinfall.Match;
using Pinfall.Platform;

namespace Pinfall.Lane;

/// <summary>
/// The rack waits asleep while the ball rolls down the lane (it costs nothing then), and wakes a
/// few steps before the ball gets there, so the ball meets awake pins as it always did rather
/// than waking them with its first touch. Once a roll: the settled rack may sleep again with the
/// ball lying in the pit. Built by <c>lane/LaneBuilder.Rack.cs</c>.
/// </summary>
public sealed class RackWake : Component
{
    /// <summary>How far short of the head pin the ball's front wakes the rack: about six steps at full speed.</summary>
    public const float WakeDistance = 2.5f;

    public BowlingBall Ball { get; set; } = null!;

    public RandomPin[] Pins { get; set; } = [];

    /// <summary>Set while the ball is held, cleared when this roll has woken the rack.</summary>
    private bool armed;

    protected internal override void FixedUpdate()
    {
        var body = Ball.Rb;
        if (body.IsKinematic)
        {
            armed = true;
            return;
        }

        var front = Ball.Object.Position.Z - LaneGeometry.BallRadius;
        if (!armed || front > GameManager.PinHomePositions[0].Z + WakeDistance)
        {
            return;
        }

        armed = false;
        foreach (var pin in Pins)
        {
            pin.Rb.WakeUp();
        }
    }
}
