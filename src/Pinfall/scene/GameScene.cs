using Pinfall.Host;
using Pinfall.Host.Transport;
using Pinfall.Platform;
using Pinfall.Scenes.Hud;
using Pinfall.Scenes.Lane;
using Pinfall.Scenes.MatchScene;

namespace Pinfall.Scenes;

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
    public IReadOnlyList<HudScriptStep> Script { get; init; } = [];

    /// <summary>Each roll plays itself this many seconds after it is loaded, on the bare lane (for screenshots and demos).</summary>
    public double? DemoShot { get; init; }

    /// <summary>A screen of the single game to open on its own for a look (see ShowcaseDirector), or null.</summary>
    public string? ShowScreen { get; init; }

    /// <summary>Open the engine check scene instead of the game (a debug aid and the renderer's test).</summary>
    public bool Demo { get; init; }
}

/// <summary>Builds the game's scene content; the desktop and the tests call this, and nothing else.</summary>
public static class GameScene
{
    public static void Build(Scene scene, GameSetup setup)
    {
        if (setup.Preview is { } preview)
        {
            Screens.Battle.BattlePreview.Build(scene, preview);
            return;
        }

        if (setup.Demo)
        {
            Demo.DemoScene.Build(scene, setup);
            return;
        }

        if (setup.ShowScreen != null)
        {
            Screens.ScreenShowcase.Build(scene, setup);
            return;
        }

        if (setup.DemoShot != null)
        {
            LaneDemoFlow.Build(scene, LaneBuilder.Build(scene, new LaneOptions { RenderClips = !setup.Headless }), setup.DemoShot);
            return;
        }

        // The lane with its match controller, and the match around it: host, screens, battle.
        var lane = LaneBuilder.Build(scene, new LaneOptions { RenderClips = !setup.Headless });
        MatchSceneBuilder.Build(scene, lane.Game, setup.Host, setup.HostTransport, setup.Script);
    }
}
