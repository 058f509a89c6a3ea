using Pinfall.Host;
using Pinfall.Lane;
using Pinfall.Layout;
using Pinfall.Layout.Economy;
using Pinfall.Layout.Host;
using Pinfall.Platform;

namespace Pinfall.Tools.Preview;

/// <summary>
/// Opens one screen of the single game on its own, in a representative state, so it can be looked
/// at (the desktop's --show-screen): the screens over the lane, with the host's counters and the
/// host bridge as the run asks for it (a video on offer where the screen shows one), and a stored
/// game in progress. <see cref="ShowcaseDirector"/> says which screen names there are and when each is ready.
/// </summary>
public static class ScreenShowcase
{
    public static void Build(Scene scene, GameSetup setup)
    {
        var director = ShowcaseDirector.For(setup.ShowScreen ?? "menu");
        director.Store(scene.Settings);
        // The real lane (its match controller needs the rack and the ball), held still behind the screens.
        var lane = LaneBuilder.Build(scene, new LaneOptions { RenderClips = !setup.Headless });
        var host = director.WantsVideo ? setup.Host with { RewardedVideo = true } : setup.Host;
        HostBridge.Build(scene, host, setup.HostTransport);
        var hud = HostScreensBuilder.Build(scene, new HostScreenOptions { ShowStartButton = false });

        var game = lane.Game;
        var screens = ScreensBuilder.Build(scene, game);
        for (var i = 0; i < screens.CaptionSlots.Length; i++)
        {
            hud.CaptionSlots[i] ??= screens.CaptionSlots[i];
        }

        if (hud.Gems.labelSpots is { } spots)
        {
            GemLabelsLayout.AddSpots(spots, null, null, screens.Finish.Object, screens.Menu.Object);
        }

        director.Screens = screens;
        director.Game = game;
        scene.CreateObject("ShowcaseDirector").AddComponent(director);
    }
}
