using System.Numerics;
using Pinfall.Art.Ui;
using Pinfall.Layout.Kit;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Roulette;
using Pinfall.Sound;

namespace Pinfall.Layout.Roulette;

/// <summary>
/// The way into the wheel: the roulette popup on a canvas of its own over the menu and the match
/// screens, the prize list, and the menu's entry button (the wheel picture with its name, on the
/// menu's right below the player's card), all handed to the roulette entry.
/// </summary>
internal static class StartAppAdManagerLayout
{
    public static RoulettePopup Build(Scene scene, StartAppAdManager entry, SceneObject menuScreen)
    {
        var popup = RoulettePopupLayout.Build(scene.CreateCanvas("RouletteCanvas", ScreenLayers.Roulette).Object);
        entry.rouletteUI = popup;
        entry.rouletteDats = [.. RoulettePrizes.All];
        entry.watchAdButton = EntryButton(menuScreen, entry);
        return popup;
    }

    /// <summary>Hidden until the entry finds a spin available (it shows it when the host reports videos, and when the wheel closes).</summary>
    private static UiButton EntryButton(SceneObject menuScreen, StartAppAdManager entry)
    {
        var rect = UiKit.Node(menuScreen, "WatchAdButton", Anchors.TopRight, new Vector2(-132f, -566f), new Vector2(220f, 236f), pivot: Anchors.Centre);
        var button = UiKit.Button(rect, UiArtNames.RouletteEntry, () =>
        {
            SoundManager.instance?.Play("RouletteEntranceClick");
            entry.OpenRoulette();
        });
        var caption = UiKit.Text(rect.Object, "WatchAdCaption", Anchors.Bottom, new Vector2(0f, -34f), new Vector2(300f, 64f), "", TextSizes.Small, Art.Palette.GoldPale).OnScene();
        caption.Object.AddComponent(new TextToBeLocalized { indexMapping = LocalizationStringIndexMapping.RouletteTitle });
        ScreenClips.PlayOnShow(rect.Object, "WatchAdPulse", ScreenClips.Pulse(0.06f, 1.3f));
        rect.Object.SetActive(false);
        return button;
    }
}
