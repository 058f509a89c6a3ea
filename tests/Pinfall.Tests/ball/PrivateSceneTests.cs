using System.Numerics;
using Pinfall.Ball;
using Pinfall.Lane;
using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Ball;

/// <summary>
/// A lane in a scene of its own (the desktop rolls one shot in one behind the loading screen, to
/// compile the collision code) shares the process with the game's scene and so its managers' shared
/// slots: its ball must never reach the game's. It used to advance the player's stored ball skin,
/// release the game's rack, and play its crash through the game's sound, from another thread.
/// </summary>
public sealed class PrivateSceneTests
{
    [Fact]
    public void AShotInAPrivateSceneLeavesTheGameAlone()
    {
        using var match = new MatchHarness();
        match.H.Step(90);
        var skin = match.Settings.GetInt("NowSkin", -1);
        var lines = match.Log.Lines.Count;
        var sounds = match.H.Audio.Events.Count;

        // The warm-up's roll, as the desktop makes it.
        using (var scene = new Scene(SceneServices.Headless(1, new RecordingLog())))
        {
            var rig = LaneBuilder.Build(scene, new LaneOptions { MatchAwake = false, Sounds = false, Decor = false });
            scene.Tick(GameHarness.FrameSeconds);
            rig.Ball.Init(0);
            scene.Tick(GameHarness.FrameSeconds);
            rig.Ball.ShootAt(new Vector3(-0.691f, TargetRow.Y, TargetRow.Z), 50f);
            rig.Game.SetPinsKinematic();
            for (var i = 0; i < 240; i++)
            {
                scene.Tick(GameHarness.FrameSeconds);
            }

            Assert.True(rig.Game.PinArr.Any(pin => pin.Object.Position.Y < 0.5f), "the private shot reached its own pins");
        }

        Assert.Equal(skin, match.Settings.GetInt("NowSkin", -1));
        Assert.All(match.Game.PinArr, pin => Assert.True(pin.Rb.IsKinematic, $"{pin.Object.Name} of the game's rack was released"));
        Assert.Equal(sounds, match.H.Audio.Events.Count);
        Assert.Equal(string.Empty, string.Join("\n", match.Log.Lines.Skip(lines)));
    }
}
