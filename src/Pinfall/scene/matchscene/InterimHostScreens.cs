/*
 * Builds the host-side screens as four canvases stacked by sort order, together with the
 * components that run them. Build creates the HUD first, because the gem counter it yields is
 * passed on to the label builder as the panel the labels belong to. The builders share one
 * pattern: make the nodes through InterimUi, then add a manager component whose public fields
 * point at them. The alert popup and the language service are returned, while the other managers
 * simply stay in the scene. The dialogs, the alert and the label template are switched off once
 * built and wait to be activated.
 */
using System.Numerics;
using Pinfall.Economy;
using Pinfall.Host;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Ui;

namespace Pinfall.Scenes.MatchScene;

/// <summary>
/// The host's services with plain screens of their own, until the host bridge builds its own: the
/// HP bar with its countdown, the gem counter and its "+N" labels, the language service, the two
/// out-of-HP dialogs (1 offers the video that refills HP) and the alert popup.
/// </summary>
internal static class InterimHostScreens
{
    /// <summary>
    /// A higher order draws on top: 15 for the HUD, 65 for labels, 70 for dialogs and 80 for the
    /// alert, so an alert covers an open dialog and both cover flying labels. The focus ring's
    /// canvas, at 200, has to stay above all four.
    /// </summary>
    private const int HudOrder = 15;
    private const int LabelOrder = 65;
    private const int DialogOrder = 70;
    private const int AlertOrder = 80;

    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Builds them; returns the alert popup and the language service, which the match wires up.</summary>
    public static (AlertPopup Alert, Localization Language) Build(Scene scene)
    {
        var ui = new InterimUi(scene);
        var hud = scene.CreateCanvas("HostHudCanvas", HudOrder).Object;
        BuildHp(ui, hud);
        var counter = BuildGems(ui, hud);
        var labels = scene.CreateCanvas("GemLabelCanvas", LabelOrder).Object;
        BuildLabels(ui, labels, counter);
        var language = scene.CreateObject("Localization").AddComponent<Localization>();
        scene.CreateObject("MarqueeManager").AddComponent<MarqueeManager>();
        BuildDialogs(ui, scene.CreateCanvas("DialogCanvas", DialogOrder).Object);
        return (BuildAlert(ui, scene.CreateCanvas("AlertCanvas", AlertOrder).Object), language);
    }

    private static void BuildHp(InterimUi ui, SceneObject hud)
    {
        // In the top row beside the gem counter, clear of the score board below it.
        var bar = ui.Node("HpBar", hud, TopRight, new Vector2(-350f, -24f), new Vector2(250f, 84f), "ui/hp_bar");
        var count = ui.Text("HpText", bar.Object, Centre, new Vector2(36f, 0f), new Vector2(120f, 70f), "", 50f, InterimUi.White);
        var panel = ui.Node("HpCountdown", bar.Object, new Vector2(0.5f, 0f), new Vector2(36f, -4f), new Vector2(150f, 44f), "ui/hud_pill");
        // The panel is anchored to the bar's bottom edge, and a pivot on its own top edge makes it
        // hang below: its top sits 4 units under the bar.
        panel.Pivot = new Vector2(0.5f, 1f);
        var countdown = ui.Text("HpCountdownText", panel.Object, Centre, Vector2.Zero, new Vector2(140f, 40f), "", 32f, InterimUi.White);
        bar.Object.AddComponent(new LifeManager { hpBar = bar.Object, countdownPanel = panel.Object, txNumLife = count, txCountdown = countdown });
    }

    private static SceneObject BuildGems(InterimUi ui, SceneObject hud)
    {
        // The counter's right edge is 24 units in from the screen edge and it is 300 wide, so it
        // ends 324 in; the HP bar starts at 350, leaving a gap of 26. Widening the counter means
        // moving the bar.
        var counter = ui.Node("GemCounter", hud, TopRight, new Vector2(-24f, -24f), new Vector2(300f, 84f), "ui/gem_counter");
        var text = ui.Text("GemText", counter.Object, Centre, new Vector2(36f, 0f), new Vector2(200f, 70f), "0", 50f, InterimUi.White);
        counter.Object.AddComponent(new CoinManager { txNumCoin = text });
        return counter.Object;
    }

    private static void BuildLabels(InterimUi ui, SceneObject canvas, SceneObject counter)
    {
        // Labels rise over the lane, below the roll's result, and fly up into the counter.
        var template = ui.Node("GemLabel", canvas, Centre, new Vector2(0f, -260f), new Vector2(280f, 110f), "ui/plus_label");
        ui.Text("GemLabelText", template.Object, Centre, Vector2.Zero, new Vector2(250f, 90f), "", 64f, InterimUi.White);
        template.Object.AddComponent<CoinGetBehavior>();
        template.Object.SetActive(false);

        // The sample loop's start button is read at every language change, so it has to exist.
        var sample = ui.Node("SampleStart", canvas, Centre, Vector2.Zero, new Vector2(10f, 10f));
        ui.Text("SampleStartCaption", sample.Object, Centre, Vector2.Zero, new Vector2(10f, 10f), "", 30f, InterimUi.White);
        sample.Object.SetActive(false);
        canvas.Scene.CreateObject("GameSystemExample").AddComponent(new GameSystemExample
        {
            coinPanelTransform = counter,
            gameCanvas = canvas,
            coinLabelTemplateEn = template.Object,
            coinLabelTemplateJp = template.Object,
            btStartGame = sample.Object,
        });
    }

    /// <summary>Dialog 0: out of HP, the time to the next one. Dialog 1: out of HP, a video refills it.</summary>
    private static void BuildDialogs(InterimUi ui, SceneObject canvas)
    {
        // The manager must exist before the cards, since their buttons bind its closeDialog. It is
        // handed no list of dialogs here, so keep the creation order: the wait dialog first and
        // the video dialog second, as they are numbered.
        var dialogs = canvas.AddComponent<DialogManager>();
        var waitCard = Dialog(ui, canvas, "NoHpDialog");
        ui.Node("NoHpHeart", waitCard, Centre, new Vector2(0f, 60f), new Vector2(200f, 200f), "ui/icon_heart");
        var countdown = ui.Text("NoHpCountdown", waitCard, Centre, new Vector2(0f, -110f), new Vector2(600f, 100f), "", 72f, InterimUi.Ink);
        // NextHpCountdown reads LifeManager each frame and rewrites the text only when the whole
        // second changes. Its shown value starts at -1, so a countdown of 0 is also written the
        // first time.
        waitCard.AddComponent(new NextHpCountdown { Text = countdown });
        ui.Button("NoHpCloseBtn", waitCard, new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(420f, 140f), "ui/button_grey", "OK", dialogs.closeDialog);

        var videoCard = Dialog(ui, canvas, "NoHpVideoDialog");
        ui.Node("NoHpVideoHeart", videoCard, Centre, new Vector2(0f, 50f), new Vector2(200f, 200f), "ui/icon_heart");
        var watch = ui.Button("NoHpVideoBtn", videoCard, new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(600f, 160f), "ui/button_gold", "", () =>
        {
            // Without a JavaActivity instance no video is requested, but the dialog closes either
            // way. Nothing here adds HP.
            JavaActivity.Instance?.showRewardedVideo();
            dialogs.closeDialog();
        });
        ui.Node("NoHpVideoIcon", watch.Object, Centre, Vector2.Zero, new Vector2(120f, 120f), "ui/icon_video");
        ui.Button("NoHpVideoCloseBtn", videoCard, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(360f, 120f), "ui/button_grey", "OK", dialogs.closeDialog);
    }

    /// <summary>
    /// Returns the card, not the root, so callers add content to the panel while the hidden root
    /// decides whether veil and card are seen together. The veil is created before the card so that
    /// it lies behind it.
    /// </summary>
    private static SceneObject Dialog(InterimUi ui, SceneObject canvas, string name)
    {
        var root = ui.Scene.CreateUi(name, canvas);
        root.Stretch();
        ui.Veil(root.Object);
        var card = ui.Node(name + "Card", root.Object, Centre, Vector2.Zero, new Vector2(860f, 860f), "ui/panel_dialog");
        var title = ui.Text(name + "Title", card.Object, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(760f, 120f), "", 64f, 0xFFFF3DA8);
        title.Object.AddComponent(new TextToBeLocalized { indexMapping = LocalizationStringIndexMapping.NoHpLeft });
        root.Object.SetActive(false);
        return card.Object;
    }

    private static AlertPopup BuildAlert(InterimUi ui, SceneObject canvas)
    {
        var root = ui.Scene.CreateUi("AlertPopup", canvas);
        root.Stretch();
        ui.Veil(root.Object);
        var card = ui.Node("AlertCard", root.Object, Centre, Vector2.Zero, new Vector2(860f, 720f), "ui/panel_dialog").Object;
        // Button needs a handler, so an empty one is passed; AlertPopup receives the button itself
        // and also its caption, found as the UiText that Button created beneath it.
        var confirm = ui.Button("AlertConfirmBtn", card, new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(440f, 150f), "ui/button_green", "", static () => { });
        var alert = root.Object.AddComponent(new AlertPopup
        {
            m_title = ui.Text("AlertTitle", card, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(760f, 120f), "", 64f, 0xFFFF3DA8),
            m_content = ui.Text("AlertContent", card, Centre, new Vector2(0f, 40f), new Vector2(760f, 300f), "", 46f, InterimUi.Ink),
            m_buttonText = confirm.Object.GetComponentInChildren<UiText>(),
            m_confirmButton = confirm,
        });
        root.Object.SetActive(false);
        return alert;
    }
}
