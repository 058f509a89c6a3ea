using Pinfall.Host;
using Pinfall.Host.Transport;
using Pinfall.Tools.Script;

namespace Pinfall;

/// <summary>How the host runs the game, as far as the scene needs to know.</summary>
public sealed record GameSetup
{
    /// <summary>The name of a battle screen to open on its own instead of the game (a debug aid).</summary>
    public string? Preview { get; init; }

    /// <summary>No window: nothing is drawn or heard, but everything else runs the same.</summary>
    public bool Headless { get; init; }

    /// <summary>The seed the run's draws started from (for the log and replays).</summary>
    public int Seed { get; init; }

    /// <summary>Stand-alone (the emulator answers) or embedded, with the emulator's settings.</summary>
    public HostOptions Host { get; init; } = new();

    /// <summary>The wire to the host application of an embedded run; none when stand-alone.</summary>
    public IHostTransport? HostTransport { get; init; }

    /// <summary>Debug steps played on the host screens (--script).</summary>
    public IReadOnlyList<DebugScriptStep> Script { get; init; } = [];

    /// <summary>Each roll plays itself this many seconds after it is loaded, on the bare lane (for screenshots and demos).</summary>
    public double? DemoShot { get; init; }

    /// <summary>A screen of the single game to open on its own for a look (see ShowcaseDirector), or null.</summary>
    public string? ShowScreen { get; init; }

    /// <summary>Open the engine check scene instead of the game (a debug aid and the renderer's test).</summary>
    public bool Demo { get; init; }
}
