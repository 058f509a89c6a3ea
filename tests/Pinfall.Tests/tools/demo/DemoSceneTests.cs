/*
 * Runs the demo scene in a game harness and checks the effects of its physics and its button.
 * xUnit creates a new instance for each test, so the constructor builds a new scene every time and
 * Dispose releases its harness afterwards.
 */
using Pinfall.Platform;
using Pinfall.Tests.Harness;
using Pinfall.Tools.Demo;

namespace Pinfall.Tests.Tools.Demo;

/// <summary>The stand-in scene runs headless end to end: bodies collide with a sound, triggers light pads, the button works.</summary>
public sealed class DemoSceneTests : IDisposable
{
    private readonly GameHarness game = new(seed: 3);

    public DemoSceneTests()
    {
        GameScene.Build(game.Scene, new GameSetup { Headless = true, Seed = 3, Demo = true });
    }

    [Fact]
    public void Balls_fall_knock_with_a_sound_and_light_the_pads_without_faults()
    {
        game.Advance(20);

        var director = game.Scene.Find("DemoDirector")!.Require<DemoDirector>();
        Assert.True(director.Knocks > 0, "no knocks in 20 s");
        Assert.Contains(DemoKnock.Clip, game.Audio.PlayedOnce);
        Assert.Contains(game.Scene.FindAll<DemoPad>(), pad => pad.Entries > 0);
        Assert.Equal("Knocks " + director.Knocks, game.TextOf("Knocks"));
        Assert.Equal(0, game.Scene.FaultCount);
        // A body counts as fallen only at a height of -1 or lower, so one resting slightly below
        // zero still passes.
        Assert.All(game.Scene.Physics.Bodies, body => Assert.True(body.Object.Position.Y > -1f, body.Object.Name + " fell through the floor"));
    }

    [Fact]
    public void The_button_throws_every_ball_up()
    {
        game.Advance(1);
        var director = game.Scene.Find("DemoDirector")!.Require<DemoDirector>();
        // Read before the click, so that throws already counted in the first second stay out of
        // the comparison.
        var before = director.Throws;

        game.Click(DemoHud.ButtonName);

        Assert.Equal(before + 4, director.Throws);
        Assert.Contains("ButtonClick", game.Audio.PlayedOnce);
        // One ball rising faster than 10 is enough here; the count above stands for the rest.
        Assert.Contains(game.Scene.FindAll<RigidBody>(), body => body.Object.Tag == DemoStage.BallTag && body.Velocity.Y > 10f);
    }

    public void Dispose() => game.Dispose();
}
