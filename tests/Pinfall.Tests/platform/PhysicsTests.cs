/*
 * Exercises the scene's rigid bodies on top of the Jitter engine: triggers, contacts, kinematic
 * holding, sweeps, teleports, copies, damping, friction and rays. xUnit creates the class anew for
 * each case, so each gets a fresh headless scene and log, and Dispose ends that scene. A test adds
 * bodies through PhysicsScene, sets velocities or poses, lets time pass with Run or single ticks,
 * then reads poses and events. ContactRecorder keeps the events in the order they arrive, which
 * lets tests compare whole sequences and so catch duplicates as well as omissions.
 */
using System.Numerics;
using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Platform;

public sealed class PhysicsTests : IDisposable
{
    private const float Frame = 1f / 90f;
    /// <summary>
    /// Kept as a field because the scene writes to it and the throwing-handler test reads it
    /// afterwards.
    /// </summary>
    private readonly RecordingLog log = new();
    private readonly Scene scene;

    public PhysicsTests()
    {
        // Built in the constructor because a field initializer cannot read another instance field,
        // here the log.
        scene = new Scene(SceneServices.Headless(7, log));
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Runs the same course with the ball swept or not and the trigger static or not; the four
    /// combinations must report the same events.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void A_trigger_reports_each_entry_and_exit_once_to_both_objects_and_never_pushes(bool ccd, bool staticTrigger)
    {
        var trigger = PhysicsScene.Add(scene, "star", ColliderShape.Box(new(2f, 2f, 2f)), Vector3.Zero, "BonusTrigger", rb =>
        {
            rb.IsTrigger = true;
            rb.IsStatic = staticTrigger;
            rb.UseGravity = false;
        });
        var ball = PhysicsScene.Add(scene, "ball", ColliderShape.Sphere(0.55f), new(-6f, 0f, 0f), "ball", rb =>
        {
            rb.UseGravity = false;
            rb.EnableCcd = ccd;
            rb.AngularDamping = 0f;
        });
        var ballEvents = ball.Object.AddComponent<ContactRecorder>();
        var triggerEvents = trigger.Object.AddComponent<ContactRecorder>();

        // Through the volume, back through it, then out again.
        ball.Velocity = new(20f, 0f, 0f);
        // At 20 units/s for 0.6 s the ball travels 12 units, from x = -6 to 6. The volume reaches
        // only from -1 to 1, so each run holds one full entry and exit.
        Run(0.6f);
        ball.Velocity = new(-20f, 0f, 0f);
        Run(0.6f);

        Assert.Equal(["enter BonusTrigger", "exit BonusTrigger", "enter BonusTrigger", "exit BonusTrigger"], ballEvents.Events);
        Assert.Equal(["enter ball", "exit ball", "enter ball", "exit ball"], triggerEvents.Events);
        // Compared exactly, so even a slight push or loss of speed from the trigger would fail.
        Assert.Equal(new Vector3(-20f, 0f, 0f), ball.Velocity);
        Assert.Equal(Vector3.Zero, trigger.Object.Position);
    }

    [Fact]
    public void A_moving_trigger_senses_moving_bodies_and_never_static_geometry()
    {
        // A star gliding through a wall (as it would through the lane's boxes), then through a ball rolling its way.
        var wall = PhysicsScene.Add(scene, "wall", ColliderShape.Box(new(0.4f, 4f, 4f)), new(2f, 0f, 0f), "wall", rb => rb.IsStatic = true);
        var ball = PhysicsScene.Add(scene, "ball", ColliderShape.Sphere(0.55f), new(7f, 0f, 0f), "ball", rb =>
        {
            rb.UseGravity = false;
            rb.LinearDamping = 0f;
            rb.Velocity = new(-1f, 0f, 0f);
        });
        // Not static, unlike the usual volume: this trigger is carried by its own velocity.
        // Gravity and damping are off so that it keeps to its line.
        var star = PhysicsScene.Add(scene, "star", ColliderShape.Sphere(0.45f), Vector3.Zero, "BonusTrigger", rb =>
        {
            rb.IsTrigger = true;
            rb.UseGravity = false;
            rb.LinearDamping = 0f;
        });
        var starEvents = star.Object.AddComponent<ContactRecorder>();
        var wallEvents = wall.Object.AddComponent<ContactRecorder>();
        Run(0.05f);
        star.Velocity = new(10f, 0f, 0f);
        Run(1f);

        Assert.Equal(["enter ball", "exit ball"], starEvents.Events);
        // The wall has a recorder of its own because the star's list alone would not show an event
        // sent only to the static side.
        Assert.Empty(wallEvents.Events);
        // After its second of flight the star is near x = 10 while the ball has drifted back to
        // about 5.95, so a gap of over 2 means that neither obstacle held it up.
        Assert.True(star.Object.Position.X > ball.Object.Position.X + 2f, "the star glided on through both");
    }

    [Fact]
    public void A_kinematic_body_stays_where_code_puts_it_and_falls_once_simulated()
    {
        PhysicsScene.Floor(scene);
        var ball = PhysicsScene.Add(scene, "ball", ColliderShape.Sphere(0.55f), new(0f, 3f, 0f), "ball", rb => rb.IsKinematic = true);

        // Held long enough for Jitter to put it to sleep: releasing it must wake it.
        Run(1.5f);
        Assert.Equal(new Vector3(0f, 3f, 0f), ball.Object.Position);
        Assert.True(ball.IsSleeping);

        ball.IsKinematic = false;
        // From y = 3 the ball has 2.45 units to fall before it rests at its radius, 0.55. At 50
        // units/s² that takes about 0.31 s, so half a second is enough.
        Run(0.5f);
        Assert.InRange(ball.Object.Position.Y, 0.5f, 0.6f);

        // Held again mid-fall: it stops dead and ignores gravity and velocity.
        ball.Object.Position = new(0f, 3f, 0f);
        // A tenth of a second drops the ball only about 0.25 units, so it is still in the air and
        // moving when it is held again.
        Run(0.1f);
        ball.IsKinematic = true;
        var held = ball.Object.Position;
        // Velocity assigned while the body is held must be discarded, not stored: it reads back as
        // zero below, and after release the ball simply drops to the floor.
        ball.Velocity = new(0f, 0f, -30f);
        Run(0.5f);
        Assert.Equal(held, ball.Object.Position);
        Assert.Equal(Vector3.Zero, ball.Velocity);

        ball.IsKinematic = false;
        Run(0.5f);
        Assert.InRange(ball.Object.Position.Y, 0.5f, 0.6f);
    }

    /// <summary>
    /// Crosses six sideways offsets with four starting distances, 24 cases. Ball and pin radii add
    /// up to 0.55 + 0.3 = 0.85, so even the offset of 0.83 is a true, if grazing, hit. The starting
    /// distances shift where along its path the ball stands at each step.
    /// </summary>
    public static TheoryData<float, float> PassingOffsets()
    {
        var data = new TheoryData<float, float>();
        foreach (var x in new[] { 0f, 0.4f, -0.6f, 0.75f, -0.8f, 0.83f })
        {
            foreach (var phase in new[] { 0f, 0.1f, 0.2f, 0.3f })
            {
                data.Add(x, phase);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(PassingOffsets))]
    public void A_fast_ball_never_passes_through_a_pin(float offsetX, float startPhase)
    {
        PhysicsScene.Floor(scene);
        var pin = PhysicsScene.Add(scene, "pin", ColliderShape.Cylinder(2f, 0.3f), new(0f, 1f, -10f), "pin", rb => rb.Mass = 0.24f);
        var ball = PhysicsScene.Add(scene, "ball", ColliderShape.Sphere(0.55f), new(offsetX, 0.55f, startPhase), "ball", rb => rb.EnableCcd = true);
        var events = ball.Object.AddComponent<ContactRecorder>();
        // At 50 units/s the ball moves about 0.56 units per frame. At the 0.83 offset the two
        // shapes overlap over only about 0.37 units of travel, so checking the end positions alone
        // could miss the pin.
        ball.Velocity = new(0f, 0f, -50f);

        Run(0.5f);

        Assert.Contains("hit pin", events.Events);
        Assert.True(Vector3.Distance(pin.Object.Position, new(0f, 1f, -10f)) > 0.1f, $"pin at {pin.Object.Position}");
    }

    [Fact]
    public void A_contact_reports_the_other_object_once_per_touch_even_for_compound_bodies()
    {
        var floor = PhysicsScene.Floor(scene);
        // Two spheres side by side reach the floor together. That makes two touching shapes but
        // one touching object, and must give one event.
        var twin = ColliderShape.Compound(
            ColliderShape.Sphere(0.5f).At(new(-0.6f, 0f, 0f)),
            ColliderShape.Sphere(0.5f).At(new(0.6f, 0f, 0f)));
        // Zero restitution keeps a landing from bouncing and adding further hits to the lists.
        var ball = PhysicsScene.Add(scene, "ball", twin, new(0f, 5.5f, 0f), "ball", rb => rb.Restitution = 0f);
        var ballEvents = ball.Object.AddComponent<ContactRecorder>();
        var floorEvents = floor.Object.AddComponent<ContactRecorder>();

        Run(1f);
        // Lifting the ball off the floor ends the first touch; only then may the second landing be
        // reported as a new one.
        ball.Object.Position = new(0f, 5.5f, 0f);
        Run(1f);

        Assert.Equal(["hit lane", "hit lane"], ballEvents.Events);
        Assert.Equal(["hit ball", "hit ball"], floorEvents.Events);
        var first = ballEvents.Collisions[0];
        Assert.Same(floor.Object, first.Other);
        Assert.Same(floor, first.Body);
        Assert.InRange(first.RelativeSpeed, 20f, 24f); // dropped 5 units at 50 units/s²: about 22.4
        Assert.InRange(first.Point.Y, -0.6f, 0.6f);
        Assert.InRange(ball.Object.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_others_still_hear_the_event()
    {
        PhysicsScene.Floor(scene);
        var ball = PhysicsScene.Add(scene, "ball", ColliderShape.Sphere(0.5f), new(0f, 2f, 0f), "ball");
        // Added ahead of the recorder, so that in a dispatch following the order of adding, an
        // uncaught exception would keep the event from the recorder.
        ball.Object.AddComponent<ThrowingHandler>();
        var events = ball.Object.AddComponent<ContactRecorder>();

        Run(1f);

        Assert.Equal(["hit lane"], events.Events);
        // One landing gives one throw, so one fault; the log entry must name the callback that
        // failed.
        Assert.Equal(1, scene.FaultCount);
        Assert.True(log.Contains("OnCollisionEnter"));
    }

    [Fact]
    public void A_hidden_body_leaves_the_simulation_and_comes_back_with_its_motion()
    {
        var floor = PhysicsScene.Floor(scene);
        var ball = PhysicsScene.Add(scene, "ball", ColliderShape.Sphere(0.5f), new(0f, 10f, 0f), "ball", rb => rb.LinearDamping = 0f);
        Run(0.2f);
        // Remembered while the ball is falling, at roughly 10 units/s after 0.2 s, so that losing
        // the motion while hidden would show.
        var velocity = ball.Velocity;

        ball.Object.SetActive(false);
        var where = ball.Object.Position;
        Run(0.5f);
        Assert.Equal(where, ball.Object.Position);
        Assert.DoesNotContain(ball, scene.Physics.Bodies);
        // The ray may well hit the floor below. The check fails only if there is a hit and it is
        // the ball.
        Assert.False(scene.Physics.Raycast(new PhysicsRay(new(0f, 20f, 0f), -Vector3.UnitY), out var hit) && hit.Body == ball);

        ball.Object.SetActive(true);
        // Read before any tick, so gravity has had no time to change the restored velocity.
        Assert.Equal(velocity, ball.Velocity);

        // Without its floor the ball falls through where the floor was.
        floor.Object.SetActive(false);
        Run(1f);
        Assert.True(ball.Object.Position.Y < -5f, $"ball at {ball.Object.Position}");
    }

    [Fact]
    public void Setting_the_position_or_rotation_teleports_the_body()
    {
        PhysicsScene.Floor(scene);
        var box = PhysicsScene.Add(scene, "box", ColliderShape.Box(Vector3.One), new(0f, 0.5f, 0f), "box");
        Run(0.5f);

        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
        // Moves the object, not the body. If the engine kept its old pose, the next ticks would
        // bring the box back to where it rested.
        box.Object.SetPositionAndRotation(new(5f, 0.5f, -3f), turn);
        Run(0.5f);

        Assert.Equal(5f, box.Object.Position.X, 0.01f);
        Assert.Equal(-3f, box.Object.Position.Z, 0.01f);
        Assert.Equal(0.5f, box.Object.Position.Y, 0.02f);
        // The dot product is the cosine of half the angle between the two rotations: above 0.999
        // they differ by less than about 5 degrees.
        Assert.True(Quaternion.Dot(turn, box.Object.Rotation) > 0.999f, $"rotation {box.Object.Rotation}");
    }

    [Fact]
    public void A_copy_of_a_live_template_gets_a_body_of_its_own()
    {
        PhysicsScene.Floor(scene);
        var template = PhysicsScene.Add(scene, "star", ColliderShape.Sphere(0.3f), new(0f, 0.7f, -1f), "BonusTrigger", rb =>
        {
            rb.IsTrigger = true;
            rb.UseGravity = false;
        });
        // Lets the template take part in a tick first, so that the copy is made from a body
        // already in use.
        scene.Tick(Frame);

        var copy = scene.Instantiate(template.Object).Require<RigidBody>();
        copy.Object.Position = new(2f, 0.7f, -10f);
        copy.Velocity = new(-3f, 0f, 0f);
        Run(0.5f);

        Assert.NotSame(template, copy);
        Assert.Contains(copy, scene.Physics.Bodies);
        Assert.Equal(new Vector3(0f, 0.7f, -1f), template.Object.Position);
        // Starting at x = 2 and moving at -3 for 0.5 s, the copy ends at 0.5. The template's
        // unchanged position shows that the two do not share a body.
        Assert.Equal(0.5f, copy.Object.Position.X, 0.05f);
        Assert.True(copy.IsTrigger);
    }

    [Fact]
    public void The_same_shot_gives_bit_identical_poses_in_two_scenes()
    {
        using var other = new Scene(SceneServices.Headless(7, new RecordingLog()));
        var pinsHere = PhysicsScene.RackAndShot(scene);
        var pinsThere = PhysicsScene.RackAndShot(other);

        // Interleaved, so that nothing shared between worlds can hide behind running them one after the other.
        for (var i = 0; i < 180; i++)
        {
            scene.Tick(Frame);
            other.Tick(Frame);
        }

        // Makes sure that the shot did something: at least one pin must have dropped below 0.5 or
        // moved more than 0.5 from its home. Two untouched racks would match trivially.
        Assert.Contains(pinsHere, p => p.Object.Position.Y < 0.5f || Vector3.Distance(p.Object.Position, p.Home) > 0.5f);
        for (var i = 0; i < pinsHere.Count; i++)
        {
            // No tolerance here: a difference in the last digit means that the simulation is not
            // repeatable.
            Assert.Equal(pinsHere[i].Object.Position, pinsThere[i].Object.Position);
            Assert.Equal(pinsHere[i].Object.Rotation, pinsThere[i].Object.Rotation);
        }
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void Damping_is_a_rate_per_second(float rate)
    {
        var ball = PhysicsScene.Add(scene, "ball", ColliderShape.Sphere(0.5f), Vector3.Zero, "ball", rb =>
        {
            rb.UseGravity = false;
            rb.LinearDamping = rate;
        });
        scene.Tick(0f);
        ball.Velocity = new(10f, 0f, 0f);

        // The 120 fixed steps count as one second, so speed must fall from 10 to 10·e^(-rate):
        // about 6.07 for a rate of 0.5 and 1.35 for 2.
        for (var i = 0; i < 120; i++)
        {
            scene.Tick(Scene.FixedStep);
        }

        Assert.Equal(10f * MathF.Exp(-rate), ball.Velocity.X, 0.1f);
    }

    /// <summary>
    /// With gravity at 50 units/s², friction of 0.5 slows the puck by at least 25 units/s²,
    /// stopping it from 10 within 0.4 s. With 0.02 it loses about 1 unit/s², leaving some 9.4 after
    /// 0.6 s, which is what the ranges tell apart.
    /// </summary>
    [Theory]
    [InlineData(null, 0f, 0.3f)]
    [InlineData(0.02f, 9f, 10f)]
    public void Friction_against_static_replaces_the_larger_of_the_two(float? againstStatic, float minSpeed, float maxSpeed)
    {
        PhysicsScene.Floor(scene);
        var puck = PhysicsScene.Add(scene, "puck", ColliderShape.Box(new(1f, 0.5f, 1f)), new(0f, 0.25f, 0f), "ball", rb =>
        {
            rb.Friction = 0.5f;
            rb.FrictionAgainstStatic = againstStatic;
        });
        scene.Tick(0f);
        puck.Velocity = new(0f, 0f, -10f);

        Run(0.6f);

        Assert.InRange(puck.Velocity.Length(), minSpeed, maxSpeed);
    }

    /// <summary>
    /// The third case is the control: the same low value on the bare floor must change nothing,
    /// since the floor is static, and the puck stops as it does without an override.
    /// </summary>
    [Theory]
    [InlineData(null, true, 0f, 0.3f)]
    [InlineData(0.02f, true, 9f, 10f)]
    [InlineData(0.02f, false, 0f, 0.3f)]
    public void Friction_against_moving_bodies_replaces_the_larger_of_the_two_there_only(float? againstMoving, bool onSlab, float minSpeed, float maxSpeed)
    {
        PhysicsScene.Floor(scene);
        var lift = 0f;
        if (onSlab)
        {
            // A heavy loose slab on the floor: a moving body, but one the puck cannot drag along.
            PhysicsScene.Add(scene, "slab", ColliderShape.Box(new(4f, 0.5f, 20f)), new(0f, 0.25f, -6f), "slab", rb =>
            {
                rb.Mass = 1000f;
                rb.Friction = 0.5f;
            });
            // The slab is 0.5 thick and rests on the floor, so the puck starts that much higher.
            // It runs from z = 4 to -16, longer than the 6 units the puck can slide in 0.6 s.
            lift = 0.5f;
        }

        var puck = PhysicsScene.Add(scene, "puck", ColliderShape.Box(new(1f, 0.5f, 1f)), new(0f, lift + 0.25f, 0f), "ball", rb =>
        {
            rb.Friction = 0.5f;
            rb.FrictionAgainstMoving = againstMoving;
        });
        scene.Tick(0f);
        puck.Velocity = new(0f, 0f, -10f);

        Run(0.6f);

        Assert.InRange(puck.Velocity.Length(), minSpeed, maxSpeed);
    }

    [Fact]
    public void A_ray_finds_the_nearest_collider_and_skips_triggers_unless_asked()
    {
        PhysicsScene.Floor(scene);
        var near = PhysicsScene.Add(scene, "near", ColliderShape.Box(Vector3.One), new(0f, 0.5f, -5f), "near", rb => rb.IsKinematic = true);
        PhysicsScene.Add(scene, "far", ColliderShape.Box(Vector3.One), new(0f, 0.5f, -9f), "far", rb => rb.IsKinematic = true);
        var veil = PhysicsScene.Add(scene, "veil", ColliderShape.Box(new(4f, 4f, 0.2f)), new(0f, 0.5f, -2f), "veil", rb => rb.IsTrigger = true);
        scene.Tick(Frame);

        // The direction is deliberately not of unit length. From z = 2 to the near box's face at
        // -4.5 the distance must still read 6.5, in world units rather than multiples of the
        // direction.
        var ray = new PhysicsRay(new(0f, 0.5f, 2f), new(0f, 0f, -3f));
        Assert.True(scene.Physics.Raycast(ray, out var hit));
        Assert.Same(near.Object, hit.Object);
        Assert.Equal(6.5f, hit.Distance, 0.01f);
        Assert.Equal(-4.5f, hit.Point.Z, 0.01f);

        // The limit of 6 ends the ray half a unit short of the near box, and the veil in front of
        // it is a trigger, so nothing is hit.
        Assert.False(scene.Physics.Raycast(ray, out _, maxDistance: 6f));

        // The veil stands nearer than both boxes, so once it opts in it must win. No tick follows,
        // so the flag has to take effect at once.
        veil.Raycastable = true;
        Assert.True(scene.Physics.Raycast(ray, out hit));
        Assert.Same(veil.Object, hit.Object);
    }

    private void Run(float seconds)
    {
        // Rounds to the nearest whole frame, since a quotient just under a whole number would
        // otherwise lose one: 0.6 s gives 54.
        var frames = (int)MathF.Round(seconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            scene.Tick(Frame);
        }
    }

    /// <summary>
    /// Records hits on static bodies too, so landings on the floor appear as "hit lane". It also
    /// keeps the collisions themselves, for tests that check the speed, point and bodies once the
    /// run is over.
    /// </summary>
    private sealed class ContactRecorder : Component, ICollisionEnterHandler, ITriggerEnterHandler, ITriggerExitHandler
    {
        public List<string> Events { get; } = [];

        public List<Collision> Collisions { get; } = [];

        public void OnCollisionEnter(Collision collision)
        {
            Events.Add($"hit {collision.Tag}");
            Collisions.Add(collision);
        }

        public void OnTriggerEnter(TriggerContact other) => Events.Add($"enter {other.Tag}");

        public void OnTriggerExit(TriggerContact other) => Events.Add($"exit {other.Tag}");
    }

    private sealed class ThrowingHandler : Component, ICollisionEnterHandler
    {
        public void OnCollisionEnter(Collision collision) => throw new InvalidOperationException("boom");
    }
}
