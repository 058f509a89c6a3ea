using Pinfall.Lane;
using Pinfall.Layout;
using Pinfall.Platform;
using Pinfall.Tools.Demo;
using Pinfall.Tools.Preview;
using Pinfall.Tools.Script;

namespace Pinfall;

/// <summary>
/// Builds the game's scene content; the desktop and the tests call this, and nothing else. It is the
/// one place that picks a developer tool (a preview, the demo, a debug script) over the plain game:
/// the game's own folders never reach into <c>tools/</c>.
/// </summary>
public static class GameScene
{
    public static void Build(Scene scene, GameSetup setup)
    {
        if (setup.Preview is { } preview)
        {
            BattlePreview.Build(scene, preview);
            return;
        }

        if (setup.Demo)
        {
            DemoScene.Build(scene, setup);
            return;
        }

        if (setup.ShowScreen != null)
        {
            ScreenShowcase.Build(scene, setup);
            return;
        }

        // Nothing is seen or heard headless: no clips to synthesise, no neighbouring lanes to show.
        var laneOptions = new LaneOptions { RenderClips = !setup.Headless, Decor = !setup.Headless };
        if (setup.DemoShot != null)
        {
            LaneDemoFlow.Build(scene, LaneBuilder.Build(scene, laneOptions), setup.DemoShot);
            return;
        }

        // The lane with its match controller, and the match around it: host, screens, battle.
        var lane = LaneBuilder.Build(scene, laneOptions);
        var host = MatchSceneBuilder.Build(scene, lane.Game, setup.Host, setup.HostTransport);
        if (setup.Script.Count > 0)
        {
            DebugScriptRunner.Attach(scene, setup.Script, host.Alert);
        }
    }
}
