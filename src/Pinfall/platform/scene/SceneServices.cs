namespace Pinfall.Platform;

/// <summary>
/// The engine services a scene runs on. The desktop passes real ones; the test harness passes an
/// in-memory store, a clock it controls, seeded draws and recorders.
/// </summary>
public sealed class SceneServices
{
    public required GameClock Clock { get; init; }

    /// <summary>Every draw that can change the game's outcome.</summary>
    public required GameRandom Random { get; init; }

    /// <summary>Draws for looks only (sparkles, shakes), kept apart so they never change a replay.</summary>
    public required GameRandom CosmeticRandom { get; init; }

    public required ILog Log { get; init; }

    public required ISettings Settings { get; init; }

    public required IAudio Audio { get; init; }

    /// <summary>Window size in pixels; the desktop updates it on resize.</summary>
    public ScreenInfo Screen { get; init; } = new(540, 960);

    /// <summary>Builds services for a headless run: in-memory store, silent audio, a fixed calendar unless <paramref name="clock"/> is given.</summary>
    public static SceneServices Headless(int seed, ILog log, ISettings? settings = null, IAudio? audio = null, DateTime? utcStart = null, GameClock? clock = null)
        => new()
        {
            Clock = clock ?? new GameClock(utcStart ?? new DateTime(2026, 12, 22, 12, 0, 0, DateTimeKind.Utc), TimeSpan.Zero),
            Random = new GameRandom(seed),
            CosmeticRandom = new GameRandom(seed ^ 0x5EED),
            Log = log,
            Settings = settings ?? new MemorySettings(),
            Audio = audio ?? new RecordingAudio(),
        };
}

/// <summary>The window's size in pixels, shared by cameras, the interface scaler and the pointer.</summary>
public sealed class ScreenInfo(int width, int height)
{
    public int Width { get; private set; } = width;

    public int Height { get; private set; } = height;

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
