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
    /// Builds services and the game scene. Headless runs keep settings in memory unless --prefs
    /// names a file, and start from a fixed calendar date so that they repeat.
    /// </summary>
    public static GameSession Create(GameOptions options, ILog log, IAudio audio, int width, int height)
    {
        var seed = options.Seed ?? Environment.TickCount;
        JsonFileSettings? file = null;
        ISettings settings;
        if (options.PrefsPath != null || !options.Headless)
        {
            file = new JsonFileSettings(options.PrefsPath ?? JsonFileSettings.DefaultPath(), log, () => DateTime.UtcNow);
            settings = file;
            log.Info("settings: " + file.FilePath);
        }
        else
        {
            settings = new MemorySettings();
            log.Info("settings: in memory (headless without --prefs)");
        }

        SceneServices services;
        if (options.Headless)
        {
            services = SceneServices.Headless(seed, log, settings, audio);
        }
        else
        {
            var utc = DateTime.UtcNow;
            services = new SceneServices
            {
                Clock = new GameClock(utc, TimeZoneInfo.Local.GetUtcOffset(utc)),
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

    public void Dispose()
    {
        Scene.Dispose();
        fileSettings?.Dispose();
    }
}
