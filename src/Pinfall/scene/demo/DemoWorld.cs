/*
 * Runs a small hand-written simulation over the balls and pads registered through Add. Each fixed
 * step moves every ball against floor and walls, then separates overlapping pairs, then compares
 * ball and pad positions. Velocity and rest time live on the DemoBall, position and rotation on
 * its scene object, and the set of current overlaps is kept here so that pads hear only about
 * changes.
 */
using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Scenes.Demo;

/// <summary>
/// Moves the demo's balls each physics step: gravity, bounces off the floor, the walls and each
/// other, a knock on a hard landing, and pad entries and exits. A stand-in until rigid bodies
/// drive the demo.
/// </summary>
internal sealed class DemoWorld : Component
{
    private const float Gravity = 30f;
    private const float Restitution = 0.72f;
    private readonly List<DemoBall> balls = [];
    private readonly List<DemoPad> pads = [];
    /// <summary>
    /// Pairs touching as of the last step. Add and Remove return true only when membership changes,
    /// which gives one Enter and one Exit per visit.
    /// </summary>
    private readonly HashSet<(DemoBall, DemoPad)> overlaps = [];

    public float HalfWidth { get; set; } = 4.5f;

    public float NearZ { get; set; } = 4f;

    public float FarZ { get; set; } = -9f;

    public int Knocks { get; private set; }

    public void Add(DemoBall ball) => balls.Add(ball);

    public void Add(DemoPad pad) => pads.Add(pad);

    /// <summary>
    /// Pads are tested last so that they see positions after collisions have pushed balls apart.
    /// </summary>
    protected internal override void FixedUpdate()
    {
        const float dt = Scene.FixedStep;
        foreach (var ball in balls)
        {
            Move(ball, dt);
        }

        for (var i = 0; i < balls.Count; i++)
        {
            // Starting at i + 1 handles each pair once and never a ball with itself.
            for (var j = i + 1; j < balls.Count; j++)
            {
                Collide(balls[i], balls[j]);
            }
        }

        foreach (var ball in balls)
        {
            foreach (var pad in pads)
            {
                var offset = ball.Object.Position - pad.Object.Position;
                // Over means the centre is within the pad's circle seen from above and the ball's
                // underside is less than 0.3 above the pad's centre, so high flights do not light
                // it.
                var over = new Vector2(offset.X, offset.Z).Length() < pad.Radius && offset.Y < ball.Radius + 0.3f;
                if (over && overlaps.Add((ball, pad)))
                {
                    pad.Enter();
                }
                else if (!over && overlaps.Remove((ball, pad)))
                {
                    pad.Exit();
                }
            }
        }
    }

    private void Move(DemoBall ball, float dt)
    {
        var p = ball.Object.Position;
        var v = ball.Velocity;
        // Velocity is updated before position, so the step already uses the new speed.
        v.Y -= Gravity * dt;
        p += v * dt;
        if (p.Y < ball.Radius)
        {
            p.Y = ball.Radius;
            if (v.Y < -4f)
            {
                Knock(-v.Y);
            }

            // Landings faster than 1.5 rebound at 72 percent, so 10 down becomes 7.2 up; slower
            // ones stop dead, which lets the rest timer below start counting.
            v.Y = v.Y < -1.5f ? -v.Y * Restitution : 0f;
            v.X *= 0.995f;
            v.Z *= 0.995f;
        }

        // Limits are drawn in by the radius because positions are centres: a ball of radius 0.6
        // stays within x -3.9 to 3.9.
        Bounce(ref p.X, ref v.X, -HalfWidth + ball.Radius, HalfWidth - ball.Radius);
        Bounce(ref p.Z, ref v.Z, FarZ + ball.Radius, NearZ - ball.Radius);
        if (p.Y <= ball.Radius + 1e-3f && MathF.Abs(v.Y) < 1e-3f)
        {
            ball.RestTimer -= dt;
            if (ball.RestTimer <= 0f)
            {
                // Thrown up again, in a new direction: a demo that never runs down.
                v = new Vector3(Scene.CosmeticRandom.Range(-5f, 5f), Scene.CosmeticRandom.Range(11f, 16f), Scene.CosmeticRandom.Range(-5f, 5f));
                ball.RestTimer = Scene.CosmeticRandom.Range(0.6f, 1.6f);
            }
        }

        ball.Velocity = v;
        ball.Object.Position = p;
        Roll(ball, v, dt);
    }

    private static void Bounce(ref float x, ref float v, float min, float max)
    {
        if (x < min)
        {
            x = min;
            // The sign comes from the wall, not from the incoming speed, so a ball already heading
            // inward is not turned back into it.
            v = MathF.Abs(v) * Restitution;
        }
        else if (x > max)
        {
            x = max;
            v = -MathF.Abs(v) * Restitution;
        }
    }

    private void Collide(DemoBall a, DemoBall b)
    {
        var delta = b.Object.Position - a.Object.Position;
        var distance = delta.Length();
        var reach = a.Radius + b.Radius;
        // Nearly coincident centres give no usable direction, and dividing by the distance would
        // blow up.
        if (distance >= reach || distance < 1e-5f)
        {
            return;
        }

        var normal = delta / distance;
        var approach = Vector3.Dot(a.Velocity - b.Velocity, normal);
        // Each ball takes half the overlap. This may nudge one past a wall or the floor until its
        // next Move clamps it.
        var push = normal * ((reach - distance) * 0.5f);
        a.Object.Position -= push;
        b.Object.Position += push;
        // Positive means closing. At a closing speed of 5 each ball changes by 5 × 1.72 / 2 = 4.3,
        // so they part at 3.6; pairs already separating are left alone.
        if (approach > 0f)
        {
            // Equal masses: swap the normal parts, less what the bounce loses.
            var impulse = normal * (approach * (1f + Restitution) * 0.5f);
            a.Velocity -= impulse;
            b.Velocity += impulse;
            if (approach > 3f)
            {
                Knock(approach);
            }
        }
    }

    private void Knock(float speed)
    {
        Knocks++;
        // Speed 4 gives 0.2 and anything from 20 up gives 1.
        Scene.Audio.PlayOnce(DemoSounds.Knock, Math.Clamp(speed / 20f, 0.15f, 1f));
    }

    private static void Roll(DemoBall ball, Vector3 v, float dt)
    {
        // Rolling without slipping: spin about the horizontal axis across the motion.
        var axis = Vector3.Cross(Vector3.UnitY, new Vector3(v.X, 0, v.Z));
        var speed = axis.Length();
        // Without horizontal motion there is no axis to divide by.
        if (speed < 1e-4f)
        {
            return;
        }

        // Angle is distance over radius: speed 3 on radius 0.6 turns 5 radians a second.
        // Concatenate applies the turn after the existing rotation, keeping its axis in world
        // space.
        var turn = Quaternion.CreateFromAxisAngle(axis / speed, speed / ball.Radius * dt);
        ball.Object.Rotation = Quaternion.Concatenate(ball.Object.Rotation, turn);
    }
}
