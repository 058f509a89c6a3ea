using Pinfall.Ball;

namespace Pinfall.Tools.Lab;

/// <summary>
/// What the shot lab rolls: <see cref="Shots"/> shots from x = <see cref="From"/> at the ball's
/// start toward the point at x = <see cref="To"/>, z = -30, at <see cref="Speed"/>, with the run's
/// <see cref="Seed"/>. <see cref="Spread"/> (0 by default) scatters both x by up to that much either
/// way, like an unsteady hand, so one line can be measured over many slightly different rolls.
/// </summary>
public sealed record LabRequest(int Shots, float From, float To, float Speed, int Seed, float Spread = 0f)
{
    public const float MinSpeed = 1f;

    public const float MaxSpeed = 50f;

    /// <summary>Null when the request can be rolled; otherwise what is wrong with it, in one line.</summary>
    public string? Problem()
    {
        if (Shots < 1)
        {
            return "--lab needs at least one shot";
        }

        if (!float.IsFinite(From) || MathF.Abs(From) > BowlingBall.AimLimitX)
        {
            return $"--lab-from must lie within ±{BowlingBall.AimLimitX}";
        }

        if (!float.IsFinite(To))
        {
            return "--lab-to needs a number";
        }

        if (!(Speed >= MinSpeed && Speed <= MaxSpeed))
        {
            return $"--lab-speed must lie from {MinSpeed} to {MaxSpeed}";
        }

        return Spread < 0f || !float.IsFinite(Spread) ? "--lab-spread must be 0 or more" : null;
    }
}
