using Pinfall.Artwork;
using Pinfall.Host;
using Pinfall.Host.Transport;
using Pinfall.Match;
using Pinfall.Platform;
using Pinfall.Scenes.Screens;
using Pinfall.Scenes.Screens.Battle;
using Pinfall.Skins;

namespace Pinfall.Scenes.MatchScene;

/// <summary>
/// Puts a match together around the lane's controller: the host bridge and its services, the
/// screens of a single game and of a battle, the language's caption slots, and an inert skin aisle
/// until the store brings the real one.
/// </summary>
public static class MatchSceneBuilder
{
    /// <param name="scene">The game scene, before it starts.</param>
    /// <param name="game">The match controller the lane was built with.</param>
    /// <param name="host">The run's host settings.</param>
    /// <param name="transport">The wire to an embedded host; none in stand-alone mode.</param>
    public static void Build(Scene scene, GameManager game, HostOptions host, IHostTransport? transport = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(game);
        UiArt.Register(scene.Assets);
        var (alert, language) = InterimHostScreens.Build(scene);
        HostBridge.Build(scene, host, transport);
        var screens = ScreensBuilder.Build(scene, game);
        var battle = BattleScreens.Build(scene);
        battle.Wire(game);
        var captions = screens.CaptionSlots;
        foreach (var (slot, text) in battle.CaptionSlots)
        {
            captions[slot] = text;
        }

        language.SetSceneSlots(captions, new UiImage?[4]);
        game.mAlertPopup = alert;

        // The skin aisle comes with the store; until then an inert one takes its place.
        var aisle = scene.CreateObject("SkinAisle");
        aisle.SetActive(false);
        game.mSkinAisle ??= aisle.AddComponent<SkinAisle>();
    }
}
