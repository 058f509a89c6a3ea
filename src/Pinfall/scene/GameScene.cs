using Pinfall.Host;
using Pinfall.Host.Transport;
using Pinfall.Platform;
using Pinfall.Scenes.Hud;
using Pinfall.Scenes.Lane;

namespace Pinfall.Scenes;

/// <summary>How the host runs the game, as far as the scene needs to know.</summary>
public sealed record GameSetup
{
    /// <summary>No window: nothing is drawn or heard, but everything else runs the same.</summary>
    public bool Headless { get; init; }

    /// <summary>The seed the run's draws started from (for the log and replays).</summary>
    public int Seed { get; init; }

    /// <summary>Stand-alone (the emulator answers) or embedded, with the emulator's settings.</summary>
    public HostOptions Host { get; init; } = new();

    /// <summary>The wire to the host application of an embedded run; none when stand-alone.</summary>
    public IHostTransport? HostTransport { get; init; }

    /// <summary>Debug steps played on the host screens (--script).</summary>
    public IReadOnlyList<HudScriptStep> Script { get; init; } = [];

    /// <summary>Each roll plays itself this many seconds after it is loaded (for screenshots and demos).</summary>
    public double? DemoShot { get; init; }
}

/// <summary>Builds the game's scene content; the desktop and the tests call this, and nothing else.</summary>
public static class GameScene
{
    public static void Build(Scene scene, GameSetup setup)
    {
        LaneDemoFlow.Build(scene, LaneBuilder.Build(scene, new LaneOptions { RenderClips = !setup.Headless }), setup.DemoShot);
        HostBridge.Build(scene, setup.Host, setup.HostTransport);
        HudBuilder.Build(scene, new HudOptions { Script = setup.Script, ShowStartButton = false });
    }
}
