using System.Diagnostics;
using System.Numerics;
using Pinfall.Desktop.Audio;
using Pinfall.Desktop.Cli;
using Pinfall.Desktop.Input;
using Pinfall.Desktop.Render;
using Pinfall.Desktop.Text;
using Pinfall.Platform;
using Raylib_cs;

namespace Pinfall.Desktop.App;

/// <summary>The windowed game: input, one game frame, drawing, pacing, until closed or done.</summary>
public static partial class WindowLoop
{
    /// <summary>Exit code when no window can be opened.</summary>
    public const int NoDisplayExitCode = 3;

    public static int Run(GameOptions options, ILog log, JsonFileSettings? settings)
    {
        StartupMarks.Mark("settings");
        using var display = DisplayProbe.TryConnect(out var reason);
        if (display == null)
        {
            log.Error("no display: " + reason + " (--headless runs without one)");
            return NoDisplayExitCode;
        }

        RaylibLogBridge.Install(log);
        // The settings file says how the window last was, so it is read before the window opens.
        var placement = WindowPlacement.Choose(options, (ISettings?)settings ?? new MemorySettings(), log);

        // Multisampling costs software GL about as much as the rest of the frame, and raylib keeps
        // the flag once set, so it is decided before the window opens: only with a GPU device.
        var multisample = HasGpuDevice();
        using var splash = LoadingSplash.Start(log, placement.Width, placement.Height, IsPlainGame(options));
        StartupMarks.Mark("probe");
        if (!OpenWindow(multisample, placement, log))
        {
            return NoDisplayExitCode;
        }

        StartupMarks.Mark("window");
        RaylibLogBridge.Quieten();
        // Esc is the game's "back", not raylib's quit key.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowSizes.MinWidth, WindowSizes.MinHeight);
        placement.Apply();
        try
        {
            // The loading screen as an earlier start left it is up before anything else is done.
            var stats = new FrameStats(log, FrameTail.FromEnvironment(log));
            var (drawnWidth, drawnHeight) = placement.DrawnSize();
            using var shown = splash.Show(drawnWidth, drawnHeight);
            if (shown.Shown)
            {
                stats.FirstPictureShown();
            }

            StartupMarks.Mark("splash");
            var renderer = RaylibLogBridge.Renderer ?? "unknown";
            if (multisample && RaylibLogBridge.IsSoftwareRenderer)
            {
                log.Warn("software GL (" + renderer + ") with 4x multisampling: expect a low frame rate");
            }
            else
            {
                log.Info("GL renderer: " + renderer + (multisample ? ", 4x multisampling" : ", no multisampling (no GPU device)"));
            }

            if (!GlfwButtonHook.TryInstall(out var hookReason))
            {
                log.Warn("mouse buttons sampled once a frame (" + hookReason + "): a click quicker than a frame can be lost");
            }

            return Loop(options, log, settings, placement, shown, stats);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static (RaylibAudio Audio, GameSession Session) Build(GameOptions options, ILog log, JsonFileSettings? settings, int width, int height)
    {
        var audio = new RaylibAudio(log);
        try
        {
            return (audio, GameSession.Create(options, log, settings, audio, width, height));
        }
        catch
        {
            audio.Dispose();
            throw;
        }
    }

    /// <summary>The game itself opens on the loading screen; a preview, a showcase or the demo does not.</summary>
    private static bool IsPlainGame(GameOptions options) =>
        options.Preview == null && options.ShowScreen == null && !options.Demo && options.DemoShot == null;

    /// <summary>Whether the machine shows a GPU to Mesa (a DRI device); elsewhere than Linux, assumed.</summary>
    private static bool HasGpuDevice() =>
        !OperatingSystem.IsLinux() || (Directory.Exists("/dev/dri") && Directory.EnumerateFileSystemEntries("/dev/dri").Any());

    private static bool OpenWindow(bool multisample, WindowPlacement placement, ILog log)
    {
        Raylib.SetConfigFlags(multisample ? ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint : ConfigFlags.ResizableWindow);
        Raylib.InitWindow(placement.Width, placement.Height, "Pinfall");
        if (Raylib.IsWindowReady())
        {
            return true;
        }

        // Any further raylib call would crash without a window.
        log.Error("no display: the window could not be opened (--headless runs without one)");
        return false;
    }

    private static int Loop(GameOptions options, ILog log, JsonFileSettings? settings, WindowPlacement placement, LoadingSplash splash, FrameStats stats)
    {
        // Audio and the scene need no window: they are made on a worker while the fonts load here.
        // (Made while the window opened, they slowed its opening more than they gained.)
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var building = Task.Run(() => Build(options, log, settings, width, height));
        using var fonts = new FontSet(log);
        StartupMarks.Mark("fonts");
        // The main thread would only wait for the scene here: it has the GPU make its mipmap code meanwhile.
        GpuAssets.PrimeMipmaps();
        var waiting = new FramePacer();
        while (!building.IsCompleted && !Raylib.WindowShouldClose())
        {
            splash.Draw();
            if (splash.Shown)
            {
                stats.LoadingFrameShown();
            }

            waiting.Wait(90);
        }

        var (audio, session) = building.GetAwaiter().GetResult();
        using var ownedAudio = audio;
        using var ownedSession = session;
        StartupMarks.Mark("scene");
        var scene = session.Scene;
        using var renderer = new SceneRenderer(scene, log, fonts);
        StartupMarks.Mark("renderer");
        _ = PhysicsWarmUp.Start(log);
        // With a GPU the window multisamples (see OpenWindow); software GL gets the smoothing pass.
        renderer.SmoothEdges = !HasGpuDevice();
        var loan = GlContextLoan.TryCreate(log, out var loanReason);
        renderer.PrimesApart = loan != null;
        if (loan == null)
        {
            log.Info("shaders are primed in the loading screen's frames (" + loanReason + ")");
        }

        var pacer = new FramePacer();
        var pointer = new PointerSource();
        var controls = new ControlSource();
        var forward = PointerForwarder(scene);
        var last = Stopwatch.GetTimestamp();
        var first = true;
        var framesTaken = 0;
        while (!Raylib.WindowShouldClose())
        {
            if (loan != null && stats.Frames > 0 && renderer.PrimingDue(scene))
            {
                PrimeApart(loan, renderer, scene, stats, log);
                // The game stood still meanwhile: its next step is an ordinary one.
                last = Stopwatch.GetTimestamp();
            }

            stats.BeginFrame();
            var frameStart = Stopwatch.GetTimestamp();
            // A stall (a dragged window, a debugger) must not arrive as one huge step.
            var deltaTime = first ? 1f / Math.Max(1, scene.TargetFrameRate) : (float)Math.Min(Stopwatch.GetElapsedTime(last, frameStart).TotalSeconds, 0.25);
            // Pictures for a contact sheet: fixed steps, however long a picture takes to save.
            deltaTime = options.FramesTo != null ? (float)GameOptions.HeadlessFrameSeconds : deltaTime;
            last = frameStart;
            first = false;

            var windowKeys = controls.Poll(scene.Controls, deltaTime);
            if ((windowKeys & WindowKeys.ToggleFullScreen) != 0)
            {
                placement.ToggleFullScreen();
            }

            if (Raylib.IsWindowResized() || Raylib.GetScreenWidth() != scene.Screen.Width || Raylib.GetScreenHeight() != scene.Screen.Height)
            {
                scene.Screen.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                placement.Resized(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            }

            pointer.Poll(scene.Screen.Height, forward);
            session.Tick(deltaTime);
            if (stats.Frames == 0)
            {
                StartupMarks.Mark("tick");
            }
            audio.SetInBackground(!Raylib.IsWindowFocused());
            audio.Update();
            var lastFrame = session.Finished;

            if (!lastFrame && (windowKeys & WindowKeys.Screenshot) == 0 && !renderer.NeedsPresent(scene))
            {
                // Nothing on screen changed: the window keeps its picture and only its events are taken.
                Raylib.PollInputEvents();
                if (stats.NotesFrames)
                {
                    stats.Note(renderer.Note(scene), presented: false);
                }

                stats.EndFrame(session.LastTickSeconds, scene.LastPhysicsSeconds, 0, 0, Stopwatch.GetElapsedTime(frameStart).TotalSeconds, presented: false);
                pacer.Wait(scene.TargetFrameRate);
                continue;
            }

            var drawStart = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            renderer.Draw(scene);
            if (lastFrame && options.ScreenshotPath != null)
            {
                ScreenCapture.Save(options.ScreenshotPath, log);
            }

            if ((windowKeys & WindowKeys.Screenshot) != 0)
            {
                ScreenCapture.Save(ScreenCapture.NextPath(), log);
            }

            if (stats.Frames == 0)
            {
                splash.KeepFirstFrame();
            }

            if (options.FramesTo != null && scene.Clock.Time >= framesTaken * GameOptions.FramesEverySeconds - 1e-9)
            {
                ScreenCapture.Save(Path.Combine(options.FramesTo, $"frame-{framesTaken:0000}.png"), log);
                framesTaken++;
            }

            // The batch goes out here so that what EndDrawing costs is the swap (and input polling):
            // software GL rasterises the frame there.
            Rlgl.DrawRenderBatchActive();
            var presentStart = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            var frameEnd = Stopwatch.GetTimestamp();
            if (stats.Frames == 0)
            {
                StartupMarks.Mark("drawn");
                StartupMarks.Report(log);
            }

            if (stats.NotesFrames)
            {
                stats.Note(renderer.Note(scene), presented: true);
            }

            stats.EndFrame(
                session.LastTickSeconds,
                scene.LastPhysicsSeconds,
                Stopwatch.GetElapsedTime(drawStart, presentStart).TotalSeconds,
                Stopwatch.GetElapsedTime(presentStart, frameEnd).TotalSeconds,
                Stopwatch.GetElapsedTime(frameStart, frameEnd).TotalSeconds);
            if (lastFrame)
            {
                break;
            }

            if (options.FramesTo == null)
            {
                pacer.Wait(scene.TargetFrameRate);
            }
        }

        log.Info($"window closed after {scene.FrameCount} frames, {scene.FaultCount} faults");
        stats.ReportTail();
        if (options.Stats)
        {
            Console.Out.WriteLine(stats.ToJson());
        }

        return scene.FaultCount > 0 ? 1 : 0;
    }

    /// <summary>Pointer events go to the scene's pointer input, delivered in the next frame.</summary>
    private static Action<PointerPhase, Vector2> PointerForwarder(Scene scene) => (phase, pixel) =>
    {
        switch (phase)
        {
            case PointerPhase.Press:
                scene.Pointer.Press(pixel);
                break;
            case PointerPhase.Move:
                scene.Pointer.Move(pixel);
                break;
            default:
                scene.Pointer.Release(pixel);
                break;
        }
    };
}
