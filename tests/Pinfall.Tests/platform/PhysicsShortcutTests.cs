/*
 * Plays small scenes in which handlers are missing, late or attached to bodies deep inside a
 * volume, and compares the strings a Recorder collects with the exact sequence expected. These
 * tests use one headless scene per case, which Run advances in 1/90 s frames. The sweep comparison
 * leaves that scene alone: Roll builds a lane rig of its own for each of two runs, with the gate's
 * PassBy on and then off, and the two lists of poses must match.
 */
using System.Numerics;
using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Platform;

/// <summary>
/// The work the physics skips (trigger pairs nobody hears, bodies wholly inside a volume, repeated
/// sweeps) must never change what is heard or how bodies move.
/// </summary>
public sealed class PhysicsShortcutTests : IDisposable
{
    private const float Frame = 1f / 90f;
    private readonly Scene scene = new(SceneServices.Headless(7, new RecordingLog()));

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ball_that_drops_into_a_deep_volume_and_lies_there_hears_one_entry_and_its_exit_when_taken_out(bool ccd)
    {
        // A pit: a floor, and a volume far bigger than the ball around the place it lies.
        PhysicsScene.Floor(scene);
        // The volume spans y from -0.5 to 3.5 and 3 units to each side. The ball starts above it
        // at y = 6 and comes to rest between 0 and 1.1, wholly inside, where a lost overlap would
        // show up as a false exit.
        var pit = PhysicsScene.Add(scene, "pit", ColliderShape.Box(new(6f, 4f, 6f)), new(0f, 1.5f, 0f), "BallFall", rb =>
        {
            rb.IsTrigger = true;
            rb.IsStatic = true;
        });
        var ball = PhysicsScene.Add(scene, "ball", ColliderShape.Sphere(0.55f), new(0f, 6f, 0f), "ball", rb => rb.EnableCcd = ccd);
        var heard = ball.Object.AddComponent<Recorder>();
        var pitHeard = pit.Object.AddComponent<Recorder>();

        // Beside the volume's corner: its box reaches into the volume, the ball itself does not.
        var bystander = PhysicsScene.Add(scene, "bystander", ColliderShape.Sphere(0.55f), new(3.45f, 0.55f, 3.45f), "bystander");
        var bystanderHeard = bystander.Object.AddComponent<Recorder>();

        Run(3f);
        Assert.Equal(0.55f, ball.Object.Position.Y, 0.05f);
        Assert.Equal(["enter BallFall"], heard.Events);
        // The bystander's centre is 0.45 outside the volume on both x and z, so it is √(0.45² +
        // 0.45²) ≈ 0.64 from the edge, more than its radius of 0.55. Its box still starts at 3.45
        // - 0.55 = 2.9, inside the face at 3.
        Assert.Empty(bystanderHeard.Events);

        // The ball leaves by teleport, without crossing the volume's side, and the exit must still
        // reach both objects once.
        ball.Object.Position = new(10f, 0.55f, 0f);
        Run(0.2f);
        Assert.Equal(["enter BallFall", "exit BallFall"], heard.Events);
        Assert.Equal(["enter ball", "exit ball"], pitHeard.Events);
        Assert.Empty(bystanderHeard.Events);
    }

    [Fact]
    public void A_handler_added_while_a_body_crosses_an_unheard_volume_hears_it_from_then_on()
    {
        var volume = PhysicsScene.Add(scene, "volume", ColliderShape.Box(new(2f, 2f, 20f)), Vector3.Zero, "zone", rb =>
        {
            rb.IsTrigger = true;
            rb.IsStatic = true;
        });
        // The crate starts inside the volume, whose ends are at z = 10 and -10, so its entry
        // happens before there is a handler to hear it.
        var body = PhysicsScene.Add(scene, "crate", ColliderShape.Box(new(0.5f, 0.5f, 0.5f)), new(0f, 0f, 8f), "crate", rb => rb.UseGravity = false);
        body.Velocity = new(0f, 0f, -8f);

        // Halfway along nobody listens yet; then the volume gets a handler and hears the crate, and its leaving.
        Run(1f);
        var heard = volume.Object.AddComponent<Recorder>();
        Run(0.1f);
        Assert.Equal(["enter crate"], heard.Events);
        // The crate's trailing face passes z = -10 after 18.25 units, about 2.3 s at 8 units/s.
        // The three runs add up to 2.6 s, so the exit falls within this one.
        Run(1.5f);
        Assert.Equal(["enter crate", "exit crate"], heard.Events);
    }

    /// <summary>
    /// Pairs each of four sideways offsets with no spin and with spin, giving eight cases.
    /// </summary>
    public static TheoryData<float, float> GrazingLines()
    {
        var data = new TheoryData<float, float>();
        foreach (var x in new[] { 0f, 0.35f, -0.5f, 0.58f })
        {
            foreach (var spin in new[] { 0f, 25f })
            {
                data.Add(x, spin);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(GrazingLines))]
    public void A_pin_thrown_hard_and_spinning_never_passes_through_a_standing_pin(float offsetX, float spin)
    {
        PhysicsScene.Floor(scene);
        var hull = PhysicsScene.PinHull();
        var standing = PhysicsScene.Add(scene, "pin", hull, new(0f, 0f, -6f), "pin", rb =>
        {
            rb.Mass = 0.24f;
            rb.CenterOfMass = new(0f, 0.75f, 0f);
            rb.EnableCcd = true;
            rb.CcdSpeed = 15f;
            rb.CcdReach = 1.3f;
        });
        var thrown = PhysicsScene.Add(scene, "flying", hull, new(offsetX, 0.2f, 0f), "pin", rb =>
        {
            rb.Mass = 0.24f;
            rb.CenterOfMass = new(0f, 0.75f, 0f);
            rb.EnableCcd = true;
            rb.CcdSpeed = 15f;
            rb.CcdReach = 1.3f;
            rb.UseGravity = false;
            rb.AngularDamping = 0f;
        });
        // A quarter turn about X takes the pin's up axis from +Y to -Z, so it flies lying down,
        // top first towards the standing pin.
        thrown.Object.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        var heard = thrown.Object.AddComponent<Recorder>();
        // At 60 units/s the pin moves about 0.67 units per frame and reaches the other within
        // roughly 0.1 s, well inside the 0.4 s run.
        thrown.Velocity = new(0f, 0f, -60f);
        thrown.AngularVelocity = new(0f, spin, 0f);

        Run(0.4f);

        // Both checks are needed: the event shows that the contact was reported, the distance that
        // it really moved the standing pin.
        Assert.Contains("hit pin", heard.Events);
        Assert.True(Vector3.Distance(standing.Object.Position, new(0f, 0f, -6f)) > 0.1f, $"pin at {standing.Object.Position}");
    }

    [Theory]
    [InlineData(-0.691f, 0.01f)]
    [InlineData(-0.341f, 0.012f)]
    [InlineData(1.659f, 0.008f)]
    [InlineData(-2.341f, -0.008f)]
    public void Passing_by_the_sweeps_a_pass_would_not_keep_leaves_every_pose_the_same_to_the_bit(float line, float step)
    {
        // Rolls on the real lane, one after another as the lab rolls them, pins lying against each
        // other and the ball in the pit among them: played again with every sweep run.
        var (poses, passed) = Roll(line, step, passBy: true);
        var (swept, none) = Roll(line, step, passBy: false);
        // Without this the comparison could pass while the shortcut was never taken. The zero
        // below proves in turn that the second run skipped nothing.
        Assert.True(passed > 0, "no sweep was passed by: the shots never made the case");
        Assert.Equal(0, none);
        Assert.Equal(swept, poses);
    }

    /// <summary>
    /// Plays twelve shots on a fresh rig and returns the poses of all bodies after each, with the
    /// gate's count of sweeps passed by. The list keeps the order of the physics' bodies, so a
    /// change in that order fails the comparison as well.
    /// </summary>
    private static (List<string> Poses, int PassedBy) Roll(float line, float step, bool passBy)
    {
        using var lane = new LaneTestRig(1, matchAwake: false);
        var gate = lane.Scene.Physics.Gate!;
        // Must be set before the first shot, or the two runs would share part of their sweeps.
        gate.PassBy = passBy;
        var poses = new List<string>();
        for (var shot = 0; shot < 12; shot++)
        {
            // With line -0.691 and step 0.01, the first shot gets -0.691 and -0.721, the last
            // -0.581 and -0.611.
            var x = line + (shot * step);
            lane.Shoot(x, x - (step * 3f));
            lane.Harness.Advance(3f);

            // Every pose as the bits of its floats, so no rounding hides a difference.
            foreach (var body in lane.Scene.Physics.Bodies)
            {
                var p = body.Object.Position;
                var q = body.Object.Rotation;
                poses.Add($"{shot} {body.Object.Name} {Bits(p.X)} {Bits(p.Y)} {Bits(p.Z)} {Bits(q.X)} {Bits(q.Y)} {Bits(q.Z)} {Bits(q.W)}");
            }
        }

        return (poses, gate.PassedBy);
    }

    /// <summary>
    /// Float equality would treat 0 and -0 as the same; their bits differ.
    /// </summary>
    private static int Bits(float value) => BitConverter.SingleToInt32Bits(value);

    private void Run(float seconds)
    {
        // Rounds because the float quotient can fall just under a whole number, and a plain cast
        // would then drop a frame: 0.1 s must give 9 frames.
        var frames = (int)MathF.Round(seconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            scene.Tick(Frame);
        }
    }

    private sealed class Recorder : Component, ICollisionEnterHandler, ITriggerEnterHandler, ITriggerExitHandler
    {
        public List<string> Events { get; } = [];

        public void OnCollisionEnter(Collision collision)
        {
            // Landing on the static floor must not add a hit to the exact event lists above.
            if (!collision.Body.IsStatic)
            {
                Events.Add($"hit {collision.Tag}");
            }
        }

        public void OnTriggerEnter(TriggerContact other) => Events.Add($"enter {other.Tag}");

        public void OnTriggerExit(TriggerContact other) => Events.Add($"exit {other.Tag}");
    }
}
