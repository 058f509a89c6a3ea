using Pinfall.Host;
using Pinfall.Host.Transport;
using Pinfall.Layout.Economy;
using Pinfall.Layout.Host;
using Pinfall.Layout.Roulette;
using Pinfall.Match;
using Pinfall.Platform;

namespace Pinfall.Layout;

/// <summary>
/// Puts a match together around the lane's controller: the host bridge and the host's screens,
/// the screens of a single game and of a battle, the roulette with its entry on the menu, the host's
/// promotion button, and the language's caption slots filled from all of them.
/// </summary>
public static class MatchSceneBuilder
{
    /// <param name="scene">The game scene, before it starts.</param>
    /// <param name="game">The match controller the lane was built with.</param>
    /// <param name="host">The run's host settings.</param>
    /// <param name="transport">The wire to an embedded host; none in stand-alone mode.</param>
    /// <returns>The host's screens, for whoever drives them (a debug script).</returns>
    public static HostScreens Build(Scene scene, GameManager game, HostOptions host, IHostTransport? transport = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(game);
        var bridge = HostBridge.Build(scene, host, transport);

        // The start view has its own start button, so the host's sample button stays away.
        var hud = HostScreensBuilder.Build(scene, new HostScreenOptions { ShowStartButton = false });
        var screens = ScreensBuilder.Build(scene, game);
        var battle = BattleScreens.Build(scene);
        battle.Wire(game);
        game.mAlertPopup = hud.Alert;
        var roulette = StartAppAdManagerLayout.Build(scene, hud.RouletteEntry, screens.Menu.Object);
        if (hud.Gems.labelSpots is { } spots)
        {
            GemLabelsLayout.AddSpots(spots, roulette.Object, battle.FinishBg.Object, screens.Finish.Object, screens.Menu.Object);
        }

        GCFloatingButtonLayout.Build(scene, bridge.FindChild("HelperManager")!.Require<HelperManager>());

        // The language service already holds the host's slot array; the screens add their captions to it.
        var captions = hud.CaptionSlots;
        for (var i = 0; i < captions.Length; i++)
        {
            captions[i] ??= screens.CaptionSlots[i];
        }

        foreach (var (slot, text) in battle.CaptionSlots)
        {
            captions[slot] ??= text;
        }

        ControlsBuilder.Build(scene, game);

        return hud;
    }
}
