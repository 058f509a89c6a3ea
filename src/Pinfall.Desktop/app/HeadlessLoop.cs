using Pinfall.Desktop.Cli;
using Pinfall.Platform;

namespace Pinfall.Desktop.App;

/// <summary>The game loop without window, audio or GPU: fixed 1/90 s frames, as fast as they run.</summary>
public static class HeadlessLoop
{
    public static int Run(GameOptions options, ILog log, JsonFileSettings? settings)
    {
        if (options.Frames == null && options.Seconds == null)
        {
            log.Info("headless run without --frames or --seconds: runs until the game quits");
        }

        // The collision code compiles on a worker while the scene is built, not in the first rolls.
        _ = PhysicsWarmUp.Start(log);
        var audio = new RecordingAudio { Recording = false };
        var (width, height) = options.WindowSize ?? (WindowSizes.DefaultWidth, WindowSizes.DefaultHeight);
        using var session = GameSession.Create(options, log, settings, audio, width, height);
        StartupMarks.Mark("scene");
        var stats = new FrameStats();
        const float frameSeconds = (float)GameOptions.HeadlessFrameSeconds;
        // A host answers in wall-clock time, so an embedded run keeps to it instead of racing ahead.
        var pacer = options.Host.IsStandAlone ? null : new FramePacer();
        while (!session.Finished)
        {
            stats.BeginFrame();
            session.Tick(frameSeconds);
            if (session.Scene.FrameCount == 1)
            {
                StartupMarks.Mark("tick");
                StartupMarks.Report(log);
            }

            stats.EndFrame(session.LastTickSeconds, session.Scene.LastPhysicsSeconds, 0, 0, session.LastTickSeconds);
            pacer?.Wait((int)Math.Round(1.0 / GameOptions.HeadlessFrameSeconds));
        }

        log.Info($"headless run done: {session.Scene.FrameCount} frames, {session.Scene.Clock.Time:0.###} s of game time, {session.Scene.FaultCount} faults");
        if (options.Stats)
        {
            Console.Out.WriteLine(stats.ToJson());
        }

        return session.Scene.FaultCount > 0 ? 1 : 0;
    }
}
