using System.Numerics;
using Pinfall.Platform;
using Pinfall.Sound;

namespace Pinfall.Ball;

/// <summary>
/// The rolling ball's sound: a rumble loop from the shot until the ball drops into the pit or comes
/// to rest, louder and higher the faster the ball goes, hollower in a gutter, and pulled down for a
/// moment under the first knock so that even a one-pin roll is heard hitting its pin.
/// </summary>
public sealed class RollSound : Component
{
    /// <summary>This scene's sound manager; none in a scene of its own.</summary>
    private SoundManager? Sounds => SharedInstance.In(SoundManager.instance, Scene);

    /// <summary>Past the rack with its centre this low, the ball has dropped off the deck into the pit.</summary>
    public const float InPitBelowY = 0.2f;

    /// <summary>Slower than this the ball has stopped rolling.</summary>
    public const float StoppedSpeed = 0.8f;

    /// <summary>The speed at which the loop is at its full level.</summary>
    public const float FullSpeed = 40f;

    /// <summary>The loop's level under the first knock, and how fast it comes back.</summary>
    public const float DuckLevel = 0.3f;

    public const float DuckRecoverSeconds = 0.35f;

    /// <summary>The loop swells in over this long, as the "Bowling" clip's own rush fades.</summary>
    private const float SwellSeconds = 0.45f;

    private State state;
    private float age;
    private float duck = 1f;
    private bool ducked;

    private enum State
    {
        Waiting,
        Rolling,
        Done,
    }

    public BowlingBall Ball { get; set; } = null!;

    /// <summary>The level and pitch last given to the loop (for tests and the mix).</summary>
    public float Level { get; private set; }

    public float Pitch { get; private set; } = 1f;

    public bool IsRolling => state == State.Rolling;

    protected internal override void Update()
    {
        var ball = Ball;
        if (!ball.HasShoot || ball.Rb.IsKinematic)
        {
            // A new roll is loaded (or the ball parked): ready for the next shot.
            End(State.Waiting);
            return;
        }

        if (state == State.Done)
        {
            return;
        }

        var speed = ball.Rb.Velocity.Length();
        if (IsInPit(ball.Object.Position) || (state == State.Rolling && speed < StoppedSpeed))
        {
            End(State.Done);
            return;
        }

        if (state == State.Waiting)
        {
            state = State.Rolling;
            age = 0f;
            duck = 1f;
            ducked = false;
            Sounds?.StartRoll();
        }

        var dt = Clock.DeltaTime;
        age += dt;
        if (ball.CollisionNum > 0 && !ducked && ball.Object.Position.Y >= BowlingBall.SilentBelowY)
        {
            duck = DuckLevel;
            ducked = true;
        }
        else
        {
            duck += (1f - duck) * MathF.Min(1f, dt / DuckRecoverSeconds);
        }

        var share = Math.Clamp(speed / FullSpeed, 0f, 1f);
        var level = 0.7f * MathF.Pow(share, 0.6f) * MathF.Min(1f, age / SwellSeconds) * duck;
        var pitch = 0.78f + (0.42f * Math.Clamp(speed / 50f, 0f, 1f));
        if (ball.IsGutter)
        {
            level *= 0.85f;
            pitch *= 0.92f;
        }

        Level = level;
        Pitch = pitch;
        Sounds?.SetRoll(level, pitch);
    }

    /// <summary>The pit is shallow, a gutter runs as low: only behind the rack does a low ball mean the pit.</summary>
    public static bool IsInPit(Vector3 ball) => ball.Z < BowlingBall.RollEndZ && ball.Y < InPitBelowY;

    private void End(State next)
    {
        if (state == State.Rolling)
        {
            Sounds?.StopRoll();
        }

        state = next;
        Level = 0f;
    }
}
