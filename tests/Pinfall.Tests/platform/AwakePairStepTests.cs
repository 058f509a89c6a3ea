/*
 * Checks that a physics step with AwakePairs on gives the same results as one with it off. Each
 * scenario runs twice from the same seed, once per setting, and records two lists: a text of all
 * body states per frame, and the physics events tagged with their frame number. The two runs must
 * match exactly, and the count of short steps shows that the short scan was really in use. Play
 * drives a whole game with a bot, while StarOverSleeper sets up one case with two bodies.
 */
using Pinfall.Host;
using Pinfall.Host.Transport;
using Pinfall.Platform;
using Pinfall.Tests.Harness;
using Pinfall.Tools.Autoplay;

namespace Pinfall.Tests.Platform;

/// <summary>
/// Steps that scan only the pairs with an awake body must move every body and hear every event
/// exactly as Jitter's full scan would: the same runs, played with the scan cut down and without.
/// </summary>
public sealed class AwakePairStepTests
{
    private const float Frame = 1f / 90f;

    [Theory]
    [InlineData(AutoplayMode.SingleGames, 7)]
    [InlineData(AutoplayMode.Battles, 3)]
    public void A_seeded_game_moves_and_hears_the_same_to_the_bit_with_the_short_scan(AutoplayMode mode, int seed)
    {
        // Real shots through gliding stars, racks falling, balls in the pit, stars alone on the lane.
        var (poses, events, shortSteps) = Play(mode, seed, awakePairs: true);
        var (fullPoses, fullEvents, none) = Play(mode, seed, awakePairs: false);
        // With the setting off no short step may be counted; otherwise both runs would use the
        // short scan and the comparison would prove nothing.
        Assert.Equal(0, none);
        // The short scan must serve more than half of the frames, so the match below cannot come
        // from a run that mostly fell back to the full scan.
        Assert.True(shortSteps > poses.Count / 2, $"only {shortSteps} short steps in {poses.Count} frames");
        // Guards the coverage of the scenario: a game in which no bonus trigger was entered would
        // leave trigger events untested.
        Assert.Contains(events, e => e.Contains("TriggerEnter") && e.Contains("BonusTrigger"));
        Assert.Equal(fullEvents, events);
        Assert.Equal(-1, FirstDifference(fullPoses, poses));
    }

    [Fact]
    public void A_sleeping_ball_under_a_gliding_star_hears_it_come_and_go()
    {
        var (poses, events, shortSteps) = StarOverSleeper(awakePairs: true);
        var (fullPoses, fullEvents, _) = StarOverSleeper(awakePairs: false);
        Assert.True(shortSteps > 100, $"only {shortSteps} short steps");
        // Cuts off the frame number up to the first space, so "N TriggerEnter ball star" becomes
        // "TriggerEnter ball star". The next assertion compares the events with their frame
        // numbers.
        Assert.Equal(["Collision lane ball", "TriggerEnter ball star", "TriggerExit ball star"], fullEvents.Select(e => e[(e.IndexOf(' ') + 1)..]));
        Assert.Equal(fullEvents, events);
        Assert.Equal(-1, FirstDifference(fullPoses, poses));
    }

    /// <summary>
    /// Builds the case where a pair has one sleeping and one moving body. The returned events carry
    /// frame numbers, so an event heard one frame late makes the runs differ.
    /// </summary>
    private static (List<string> Poses, List<string> Events, int ShortSteps) StarOverSleeper(bool awakePairs)
    {
        using var scene = new Scene(SceneServices.Headless(7, new RecordingLog()));
        scene.Physics.AwakePairs = awakePairs;
        PhysicsScene.Floor(scene);
        var ball = PhysicsScene.Add(scene, "ball", ColliderShape.Sphere(0.55f), new(0f, 0.6f, -10f), "ball", rb =>
        {
            // Sleep must be possible within the lead time: the delay is 0.2 s, and the star is set
            // off only at frame 120, 1.33 s in.
            rb.MaySleep = true;
            rb.SleepDelay = 0.2f;
        });
        ball.Object.AddComponent<Listener>();
        var star = PhysicsScene.Add(scene, "star", ColliderShape.Sphere(0.45f), new(4f, 1.2f, -10f), "star", rb =>
        {
            // As a trigger without gravity or damping, the star keeps its height and speed and
            // passes over the ball without pushing it.
            rb.IsTrigger = true;
            rb.UseGravity = false;
            rb.FreezeRotation = true;
            rb.LinearDamping = 0f;
        });
        star.Object.AddComponent<Listener>();

        // The ball settles and sleeps; then the star glides over it and on.
        var poses = new List<string>();
        var events = new List<string>();
        // Declared outside the loop because the Heard callback captures it and reads the current
        // frame when an event arrives.
        var frame = 0;
        scene.Physics.Heard = (kind, a, b) => events.Add($"{frame} {kind} {a.Object.Tag} {b.Object.Tag}");
        for (; frame < 600; frame++)
        {
            if (frame == 120)
            {
                Assert.True(ball.IsSleeping, "the ball never slept");
                // At 2 units a second from x = 4, the star is above the ball after 2 s, near frame
                // 300, which leaves time for it to move clear before frame 600.
                star.Velocity = new(-2f, 0f, 0f);
            }

            scene.Tick(Frame);
            poses.Add(Poses(scene));
        }

        // The ball must sleep to the end, otherwise the pair would have had two awake bodies and
        // the case would be missed.
        Assert.True(ball.IsSleeping, "the star woke the ball");
        return (poses, events, scene.Physics.AwakePairSteps);
    }

    /// <summary>
    /// Plays a seeded game with a bot and an answering host over an in-memory transport, until the
    /// game asks to quit. Scene, setup and bot share the seed, so the AwakePairs setting is the
    /// only difference between two calls.
    /// </summary>
    private static (List<string> Poses, List<string> Events, int ShortSteps) Play(AutoplayMode mode, int seed, bool awakePairs)
    {
        var wire = new RecordingHostTransport();
        using var scene = new Scene(SceneServices.Headless(seed, new RecordingLog(), new KeyedSettings()));
        scene.Physics.AwakePairs = awakePairs;
        GameScene.Build(scene, new GameSetup
        {
            Headless = true,
            Seed = seed,
            Host = new HostOptions { Host = HostConnection.Stdio },
            HostTransport = wire,
        });
        AnsweringHost.Attach(scene, wire);
        AutoplayBot.Attach(scene, 1, seed, _ => { }, mode);
        var poses = new List<string>();
        var events = new List<string>();
        var frame = 0;
        scene.Physics.Heard = (kind, a, b) => events.Add($"{frame} {kind} {a.Object.Name}/{a.Object.Tag} {b.Object.Name}/{b.Object.Tag}");
        // The cap is 54,000 frames, ten minutes of game time, so a stuck game fails the assertion
        // below instead of running forever.
        for (; frame < 90 * 60 * 10 && !scene.QuitRequested; frame++)
        {
            scene.Tick(Frame);
            poses.Add(Poses(scene));
        }

        Assert.True(scene.QuitRequested, "the run did not finish");
        return (poses, events, scene.Physics.AwakePairSteps);
    }

    /// <summary>Every body's pose and motion as the bits of its floats, so no rounding hides a difference.</summary>
    private static string Poses(Scene scene)
    {
        var text = new System.Text.StringBuilder();
        foreach (var body in scene.Physics.Bodies)
        {
            var p = body.Object.Position;
            var q = body.Object.Rotation;
            var v = body.Velocity;
            var w = body.AngularVelocity;
            foreach (var f in (ReadOnlySpan<float>)[p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W, v.X, v.Y, v.Z, w.X, w.Y, w.Z])
            {
                // Bits also tell 0 from -0, which a float comparison would call equal.
                text.Append(BitConverter.SingleToInt32Bits(f)).Append(' ');
            }

            // The sleep flag is part of the text, so a body that sleeps a frame early is a
            // difference even if it does not move.
            text.Append(body.IsSleeping ? 's' : 'a').Append('|');
        }

        return text.ToString();
    }

    /// <summary>The first frame whose poses differ, or -1.</summary>
    private static int FirstDifference(List<string> expected, List<string> actual)
    {
        for (var i = 0; i < Math.Min(expected.Count, actual.Count); i++)
        {
            if (expected[i] != actual[i])
            {
                return i;
            }
        }

        // If one list is a prefix of the other, the first difference is where the shorter one
        // ends: 100 frames against 90 give 90.
        return expected.Count == actual.Count ? -1 : Math.Min(expected.Count, actual.Count);
    }

    /// <summary>
    /// Its handlers do nothing; the tests read the events through Physics.Heard.
    /// </summary>
    private sealed class Listener : Component, ITriggerEnterHandler, ITriggerExitHandler
    {
        public void OnTriggerEnter(TriggerContact other)
        {
        }

        public void OnTriggerExit(TriggerContact other)
        {
        }
    }
}
