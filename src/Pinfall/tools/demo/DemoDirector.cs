using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Tools.Demo;

/// <summary>
/// Keeps the demo going: a ball that has come to rest is thrown up again after a moment, the blocks
/// are stood back up every few seconds, and the interface's button throws every ball at once.
/// </summary>
internal sealed class DemoDirector : Component
{
    /// <summary>Seconds between standing the blocks back up.</summary>
    public const float BlockResetSeconds = 9f;

    private readonly List<RigidBody> balls = [];
    private readonly List<(RigidBody Body, Vector3 Position, Quaternion Rotation)> blocks = [];
    private readonly List<float> restTimers = [];
    private float blockTimer;

    public int Knocks { get; private set; }

    public int Throws { get; private set; }

    /// <summary>0 to 1 through the wait before the blocks stand up again (the interface shows it).</summary>
    public float BlockResetProgress => Math.Clamp(blockTimer / BlockResetSeconds, 0f, 1f);

    /// <summary>Raised when <see cref="Knocks"/> changes.</summary>
    public event Action? KnocksChanged;

    public SceneObject? PunchTarget { get; set; }

    public void AddBall(RigidBody ball)
    {
        balls.Add(ball);
        restTimers.Add(0.4f + (0.5f * balls.Count));
    }

    public void AddBlock(RigidBody block) => blocks.Add((block, block.Object.Position, block.Object.Rotation));

    public void CountKnock()
    {
        Knocks++;
        KnocksChanged?.Invoke();
    }

    /// <summary>Throws every ball up at once (the button).</summary>
    public void ThrowAll()
    {
        foreach (var ball in balls)
        {
            Throw(ball);
        }

        if (PunchTarget != null)
        {
            Scene.Tweens.Kill(PunchTarget, complete: true);
            Scene.Tweens.PunchScale(PunchTarget, new Vector3(0.35f), 0.5f);
        }
    }

    protected internal override void Update()
    {
        var dt = Clock.DeltaTime;
        for (var i = 0; i < balls.Count; i++)
        {
            var ball = balls[i];
            var resting = ball.Velocity.LengthSquared() < 0.25f || ball.IsSleeping;
            restTimers[i] = resting ? restTimers[i] - dt : Math.Max(restTimers[i], 0.8f);
            if (restTimers[i] <= 0f)
            {
                Throw(ball);
                restTimers[i] = 1.5f;
            }
        }

        blockTimer += dt;
        if (blockTimer >= BlockResetSeconds)
        {
            blockTimer = 0f;
            foreach (var (body, position, rotation) in blocks)
            {
                body.Object.SetPositionAndRotation(position, rotation);
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
            }
        }
    }

    private void Throw(RigidBody ball)
    {
        Throws++;
        var random = Scene.CosmeticRandom;
        // Up and back toward the middle, so balls meet the blocks and each other.
        var p = ball.Object.Position;
        var toMiddle = new Vector3(-p.X, 0f, -3.5f - p.Z) * 0.9f;
        ball.Velocity = toMiddle + new Vector3(random.Range(-2f, 2f), random.Range(16f, 22f), random.Range(-2f, 2f));
        ball.AngularVelocity = new Vector3(random.Range(-6f, 6f), random.Range(-6f, 6f), random.Range(-6f, 6f));
    }
}
