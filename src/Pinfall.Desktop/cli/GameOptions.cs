using Pinfall.Host;
using Pinfall.Tools.Script;

namespace Pinfall.Desktop.Cli;

/// <summary>Everything the command line can ask of a run. New options go here and in <see cref="GameOptionsParser"/>.</summary>
public sealed record GameOptions
{
    /// <summary>No window, audio or GPU: the game loop at a fixed frame time, as fast as it goes.</summary>
    public bool Headless { get; init; }

    /// <summary>Stop after this many frames.</summary>
    public int? Frames { get; init; }

    /// <summary>Stop once this much game time has passed.</summary>
    public double? Seconds { get; init; }

    /// <summary>Write the last frame to this PNG file (windowed runs only).</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The settings file; the default lives in the user's config folder.</summary>
    public string? PrefsPath { get; init; }

    /// <summary>Seed of the game's draws; a run without one picks one and logs it.</summary>
    public int? Seed { get; init; }

    /// <summary>The log file; the default lives in the user's state folder.</summary>
    public string? LogPath { get; init; }

    /// <summary>Print one JSON line of frame statistics on standard output at exit.</summary>
    public bool Stats { get; init; }

    /// <summary>Stand-alone with the emulator's settings (the default), or embedded under a host (--host stdio).</summary>
    public HostOptions Host { get; init; } = new();

    /// <summary>Debug steps played on the host screens (--script).</summary>
    public IReadOnlyList<DebugScriptStep> Script { get; init; } = [];

    /// <summary>A player bot plays this many single games, printing one JSON line each and a summary, then quits.</summary>
    public int? Autoplay { get; init; }

    /// <summary>With <see cref="Autoplay"/>: the bot plays battles instead of single games.</summary>
    public bool Battle { get; init; }

    /// <summary>Open one battle screen on its own to look at it (a debug aid), by name.</summary>
    public string? Preview { get; init; }

    /// <summary>Open one screen of the single game on its own, for a look or a screenshot.</summary>
    public string? ShowScreen { get; init; }

    /// <summary>Roll this many shots on the bare lane, print a JSON line each and a summary, and exit.</summary>
    public int? LabShots { get; init; }

    /// <summary>The lab ball's x at the start.</summary>
    public float LabFrom { get; init; }

    /// <summary>The x of the lab's target point at z = -30.</summary>
    public float LabTo { get; init; }

    /// <summary>The lab's shot speed, 1 to 50.</summary>
    public float LabSpeed { get; init; } = 50f;

    /// <summary>Up to this much random scatter of the lab's from and to, either way.</summary>
    public float LabSpread { get; init; }

    /// <summary>Roll the ball by itself this many seconds after the lane opens (for screenshots).</summary>
    public double? DemoShot { get; init; }

    /// <summary>Open the engine check scene (falling bodies, triggers, a button) instead of the game.</summary>
    public bool Demo { get; init; }

    /// <summary>Open the window at this size in pixels (headless: the screen the game lays out for).</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>Open full screen.</summary>
    public bool FullScreen { get; init; }

    /// <summary>Frame time of headless runs.</summary>
    public const double HeadlessFrameSeconds = 1.0 / 90.0;
}
