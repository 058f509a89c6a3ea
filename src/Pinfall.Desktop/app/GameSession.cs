using System.Diagnostics;
using Pinfall.Desktop.Cli;
using Pinfall.Host.Transport;
using Pinfall.Platform;
using Pinfall.Tools.Autoplay;

namespace Pinfall.Desktop.App;

/// <summary>The running game as the desktop drives it: services, the scene, and when to stop.</summary>
public sealed class GameSession : IDisposable
{
    private readonly GameOptions options;
    private readonly JsonFileSettings? fileSettings;

    private GameSession(GameOptions options, Scene scene, JsonFileSettings? fileSettings)
    {
        this.options = options;
        Scene = scene;
        this.fileSettings = fileSettings;
    }

    public Scene Scene { get; }

    /// <summary>Seconds of the last <see cref="Tick"/>, physics included.</summary>
    public double LastTickSeconds { get; private set; }

    /// <summary>
    /// The settings file of a run: --prefs, else the default file in a window; none (in memory) for a
    /// headless run without --prefs. <paramref name="problem"/> says why the path cannot hold settings.
    /// </summary>
    public static JsonFileSettings? OpenSettings(GameOptions options, ILog log, out string? problem)
    {
        problem = null;
        if (options.PrefsPath == null && options.Headless)
        {
            return null;
        }

        var file = new JsonFileSettings(options.PrefsPath ?? JsonFileSettings.DefaultPath(), log, () => DateTime.UtcNow);
        problem = file.StartProblem;
        return file;
    }

    /// <summary>
    /// Builds services and the game scene on <paramref name="file"/> (from <see cref="OpenSettings"/>;
    /// in memory when null). Headless stand-alone runs start from a fixed calendar date so that they
    /// repeat; the window and runs under a host follow the device's calendar.
    /// </summary>
    public static GameSession Create(GameOptions options, ILog log, JsonFileSettings? file, IAudio audio, int width, int height)
    {
        var seed = options.Seed ?? Environment.TickCount;
        ISettings settings;
        if (file != null)
        {
            settings = file;
            log.Info("settings: " + file.FilePath);
        }
        else
        {
            settings = new MemorySettings();
            log.Info("settings: in memory (headless without --prefs)");
        }

        SceneServices services;
        if (options.Headless && options.Host.IsStandAlone)
        {
            // A replay: the synthetic calendar, so that the same seed and input give the same dates.
            services = SceneServices.Headless(seed, log, settings, audio);
        }
        else
        {
            // The window and any run under a host live on the device's calendar.
            services = new SceneServices
            {
                Clock = GameClock.Device(static () => DateTime.UtcNow, static utc => TimeZoneInfo.Local.GetUtcOffset(utc)),
                Random = new GameRandom(seed),
                CosmeticRandom = new GameRandom(seed ^ 0x5EED),
                Log = log,
                Settings = settings,
                Audio = audio,
            };
        }

        services.Screen.Resize(width, height);
        var scene = new Scene(services);
        log.Info("seed " + seed);
        GameScene.Build(scene, new GameSetup
        {
            Preview = options.Preview,
            Headless = options.Headless,
            Seed = seed,
            Host = options.Host,
            // Embedded: stdout carries host calls only, so every log line goes to stderr.
            HostTransport = options.Host.IsStandAlone ? null : new StdioHostTransport(Console.In, Console.Out),
            Script = options.Script,
            ShowScreen = options.ShowScreen,
            Demo = options.Demo,
            DemoShot = options.DemoShot,
        });
        if (options.Autoplay is { } count)
        {
            AutoplayBot.Attach(scene, count, seed, Console.Out.WriteLine, options.Battle ? AutoplayMode.Battles : AutoplayMode.SingleGames);
        }

        return new GameSession(options, scene, file);
    }

    /// <summary>Runs one frame of the game.</summary>
    public void Tick(float deltaTime)
    {
        var start = Stopwatch.GetTimestamp();
        Scene.Tick(deltaTime);
        // The file store writes at most once a second; the frame loop ticks it if it does not itself.
        if (Scene.Settings is not IFrameTicked)
        {
            fileSettings?.Tick(Scene.Clock.Time);
        }

        LastTickSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    /// <summary>True once the game asked to quit or the run's --frames / --seconds are reached.</summary>
    public bool Finished =>
        Scene.QuitRequested
        || (options.Frames is { } frames && Scene.FrameCount >= frames)
        || (options.Seconds is { } seconds && Scene.Clock.Time >= seconds - 1e-9);

    /// <summary>Ends the scene; the settings file is the caller's, flushed after this.</summary>
    public void Dispose() => Scene.Dispose();
}
