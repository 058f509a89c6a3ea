using Pinfall.Art.Ui;
using Pinfall.Economy;
using Pinfall.Layout.Economy;
using Pinfall.Layout.Kit;
using Pinfall.Layout.Ui;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Roulette;

namespace Pinfall.Layout.Host;

/// <summary>
/// Builds the screens that mirror the host: the HP bar with its countdown and the gem counter at
/// the top, the "+N" labels that fly into the counter, the two out-of-HP dialogs and the alert,
/// each on a canvas of its own above the game's interface; and the components that run them
/// (lives, gems, the language service, the dialog manager, the marquee and the roulette entry),
/// wired to those widgets. Build it with the host bridge, before the scene starts.
/// </summary>
public static class HostScreensBuilder
{
    public const int CaptionSlotCount = 45;
    public const int PictureSlotCount = 4;

    public static HostScreens Build(Scene scene, HostScreenOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        options ??= new HostScreenOptions();
        UiArt.Register(scene.Assets);
        HostLocalizedPictures.Register(scene.Assets);

        var hud = scene.CreateCanvas("HudLayer", ScreenLayers.HostHud);
        var hp = CountersLayout.BuildHpBar(hud.Object);
        var gems = CountersLayout.BuildGemCounter(hud.Object);
        var start = StartButtonLayout.Build(hud.Object, options.ShowStartButton);

        var labels = scene.CreateCanvas("GemLabels", ScreenLayers.HostLabels);
        var english = GemLabelsLayout.Build(labels.Object, GemLabelsLayout.EnglishName);
        var japanese = GemLabelsLayout.Build(labels.Object, GemLabelsLayout.JapaneseName);

        var dialogs = DialogManagerLayout.Build(scene.CreateCanvas("DialogLayer", ScreenLayers.HostDialogs).Object);
        var alert = AlertPopupLayout.Build(scene.CreateCanvas("AlertLayer", ScreenLayers.HostAlert).Object);

        var captions = new UiText?[CaptionSlotCount];
        var pictures = new UiImage?[PictureSlotCount];
        pictures[LocalizationTables.AskForRewardedVideoPicture] = dialogs.VideoPicture;

        // One object per shared service: a duplicate destroys its own object, and only that.
        var root = scene.CreateObject("HostScreens");
        var localization = Service(root, new Localization());
        localization.SetSceneSlots(captions, pictures);
        var screens = new HostScreens
        {
            Life = Service(root, new LifeManager { hpBar = hp.Bar, countdownPanel = hp.CountdownPanel, txNumLife = hp.Count, txCountdown = hp.Countdown }),
            Coins = Service(root, new CoinManager { txNumCoin = gems.Count }),
            Gems = Service(root, new GameSystemExample
            {
                coinPanelTransform = gems.Icon,
                gameCanvas = labels.Object,
                coinLabelTemplateEn = english,
                coinLabelTemplateJp = japanese,
                btStartGame = start,
                labelSpots = labels.Object.AddComponent<CoinLabelSpots>(),
            }),
            Marquee = MarqueeLayout.Build(scene),
            RouletteEntry = Service(root, new StartAppAdManager()),
            Localization = localization,
            Dialogs = dialogs.Manager,
            Alert = alert,
            CaptionSlots = captions,
            PictureSlots = pictures,
            Hud = hud,
            Labels = labels,
        };

        root.AddComponent(new HostScreenLog { hpBar = hp.Bar, countdownPanel = hp.CountdownPanel, hpCount = hp.Count, countdown = hp.Countdown, gemCount = gems.Count });
        return screens;
    }

    private static T Service<T>(SceneObject root, T component)
        where T : Component => root.Scene.CreateObject(typeof(T).Name, root).AddComponent(component);
}
