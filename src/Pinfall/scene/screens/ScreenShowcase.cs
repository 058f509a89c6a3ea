using Pinfall.Economy;
using Pinfall.Host;
using Pinfall.Match;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Sound;
using Pinfall.Ui;

namespace Pinfall.Scenes.Screens;

/// <summary>
/// Opens one screen of the single game on its own, in a representative state, so it can be looked
/// at (the desktop's --show-screen): the screens over a still lane, the host bridge stand-alone with
/// a video on offer, and a stored game in progress. <see cref="ShowcaseDirector"/> says which
/// screen names there are and when each is ready.
/// </summary>
public static class ScreenShowcase
{
    public static void Build(Scene scene, string screen)
    {
        var director = ShowcaseDirector.For(screen);
        director.Store(scene.Settings);
        ShowcaseBackdrop.Build(scene);
        scene.CreateObject("SoundManager").AddComponent<SoundManager>();
        HostBridge.Build(scene, new HostOptions { RewardedVideo = director.WantsVideo });
        var services = scene.CreateObject("ShowcaseServices");
        services.SetActive(true);
        var localization = scene.CreateObject("Localization", services).AddComponent<Localization>();
        scene.CreateObject("Lives", services).AddComponent<LifeManager>();
        scene.CreateObject("Dialogs", services).AddComponent<DialogManager>();
        BuildGems(scene, services);

        var game = scene.CreateObject("GameManager").AddComponent<GameManager>();
        var screens = ScreensBuilder.Build(scene, game);
        localization.SetSceneSlots(screens.CaptionSlots, new UiImage?[4]);
        director.Screens = screens;
        director.Game = game;
        scene.CreateObject("ShowcaseDirector").AddComponent(director);
    }

    /// <summary>The gem routine with a plain "+N" label, so awards show as they do in the game.</summary>
    private static void BuildGems(Scene scene, SceneObject parent)
    {
        var canvas = scene.CreateCanvas("ShowcaseGemCanvas", ScreenLayers.Covers + 5).Object;
        var counter = scene.CreateUi("GemCounter", canvas);
        counter.Place(new System.Numerics.Vector2(1f, 1f), new System.Numerics.Vector2(-40f, -40f), new System.Numerics.Vector2(10f, 10f));
        scene.CreateObject("Coins", parent).AddComponent<CoinManager>();
        var template = scene.CreateUi("GemLabel", canvas);
        template.SetSize(new System.Numerics.Vector2(300f, 100f));
        template.Object.AddComponent(new UiText { FontSize = ScreenStyle.Large, Color = ScreenStyle.Gold, OutlineColor = ScreenStyle.CaptionOutline, Alignment = TextAlignment.MiddleCenter });
        template.Object.AddComponent<CoinGetBehavior>();
        template.Object.SetActive(false);
        var start = scene.CreateObject("SampleStart", parent);
        start.AddComponent<UiButton>();
        scene.CreateObject("Caption", start).AddComponent<UiText>();
        scene.CreateObject("Gems", parent).AddComponent(new GameSystemExample
        {
            coinPanelTransform = counter.Object,
            gameCanvas = canvas,
            coinLabelTemplateEn = template.Object,
            coinLabelTemplateJp = template.Object,
            btStartGame = start,
        });
    }
}
