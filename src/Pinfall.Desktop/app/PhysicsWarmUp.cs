using System.Numerics;
using Pinfall.Ball;
using Pinfall.Lane;
using Pinfall.Platform;

namespace Pinfall.Desktop.App;

/// <summary>
/// Rolls one shot into a rack of a private, bare lane on a worker thread while the loading screen
/// shows (headless: while the scene is built), so the first real strike does not pay for compiling
/// the collision code (about 50 ms of one frame otherwise). The private scene shares nothing with
/// the game's: its own world, clock and draws.
/// </summary>
internal static class PhysicsWarmUp
{
    /// <summary>Frames of 1/90 s rolled after the release: the ball reaches the pins and they scatter.</summary>
    private const int Frames = 120;

    public static Task Start(ILog log) => Task.Run(() =>
    {
        try
        {
            using var scene = new Scene(SceneServices.Headless(1, new RecordingLog()));
            var rig = LaneBuilder.Build(scene, new LaneOptions { MatchAwake = false, Sounds = false, Decor = false });
            scene.Tick(1f / 90f);
            var ball = rig.Ball;
            ball.Init(0);
            scene.Tick(1f / 90f);
            ball.ShootAt(new Vector3(-0.691f, TargetRow.Y, TargetRow.Z), 50f);
            rig.Game.SetPinsKinematic();
            for (var i = 0; i < Frames; i++)
            {
                scene.Tick(1f / 90f);
            }
        }
        catch (Exception e)
        {
            log.Warn("physics warm-up failed (the first strike may stutter): " + e);
        }
    });
}
