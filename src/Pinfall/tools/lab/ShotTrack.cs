using System.Numerics;
using Pinfall.Lane;

namespace Pinfall.Tools.Lab;

/// <summary>
/// Follows one lab shot frame by frame: how far the ball got, when a pin on the lane or deck last
/// moved, when the knocked-down verdict last changed, and anything that escaped the world.
/// </summary>
internal sealed class ShotTrack(LaneRig rig)
{
    /// <summary>A pin moving slower than this (units/s, and radians/s for turning) is at rest.</summary>
    private const float RestSpeed = 0.1f;

    private const float RestTurn = 0.5f;

    private readonly bool[] verdicts = new bool[rig.Pins.Length];

    public float FurthestZ { get; private set; } = float.PositiveInfinity;

    /// <summary>Seconds after the end of the roll at which a pin on the lane or deck last moved. Pins
    /// in a gutter or the pit are left out: they count as down whatever they do there.</summary>
    public float LastMotion { get; private set; }

    /// <summary>Seconds after the end of the roll at which the knocked-down test last changed its mind about a pin.</summary>
    public float LastVerdictChange { get; private set; }

    public bool StillMoving { get; private set; } = true;

    public int Escaped { get; private set; }

    /// <param name="sinceEnd">Seconds since the roll ended; 0 while it lasts.</param>
    public void Observe(float sinceEnd)
    {
        var ball = rig.Ball.Object.Position;
        FurthestZ = MathF.Min(FurthestZ, ball.Z);
        Escaped += OutOfWorld(ball) ? 1 : 0;
        var moving = false;
        for (var i = 0; i < rig.Pins.Length; i++)
        {
            var pin = rig.Pins[i];
            var p = pin.Object.Position;
            if (OutOfWorld(p))
            {
                Escaped++;
                continue;
            }

            if (OnDeck(p) && (pin.Rb.Velocity.Length() > RestSpeed || pin.Rb.AngularVelocity.Length() > RestTurn))
            {
                moving = true;
            }

            var down = rig.Game.IsPinKnockedDown(i, out _);
            if (down != verdicts[i])
            {
                verdicts[i] = down;
                LastVerdictChange = sinceEnd;
            }
        }

        StillMoving = moving;
        if (moving)
        {
            LastMotion = sinceEnd;
        }
    }

    private static bool OnDeck(Vector3 p)
        => p.Y > -0.3f && MathF.Abs(p.X) < LaneGeometry.DeckHalfWidth && p.Z > LaneGeometry.PitEdgeZ;

    /// <summary>Not a number, or somewhere no part of the lane is: only the pit and the parking shelf lie below the deck.</summary>
    private static bool OutOfWorld(Vector3 p)
        => !float.IsFinite(p.X + p.Y + p.Z) || MathF.Abs(p.X) > 8f || p.Y < -12f || p.Y > 9f || p.Z > 20f || p.Z < -70f;
}
