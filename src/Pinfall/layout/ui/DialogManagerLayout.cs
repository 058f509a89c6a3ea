/*
 * Builds the two out-of-HP popups beneath one stretched root that carries the DialogManager. Frame
 * gives both the same card, title string and close button; BuildNoHp and BuildVideo then add their
 * own picture, message and wide button. The handlers reach the manager through its static Instance
 * at the time of the press, not through the object built here. Build returns the manager together
 * with the video button's image.
 */
using System.Numerics;
using Pinfall.Art;
using Pinfall.Art.Ui;
using Pinfall.Economy;
using Pinfall.Host;
using Pinfall.Layout.Host;
using Pinfall.Layout.Kit;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Ui;

namespace Pinfall.Layout.Ui;

/// <summary>The dialog manager and the image its video dialog shows in the localized picture slot.</summary>
internal sealed record DialogWidgets(DialogManager Manager, UiImage VideoPicture);

/// <summary>
/// The two out-of-HP dialogs under the dialog manager, in its order: child 0 when no video is on
/// offer (it says when the next HP comes), child 1 when one is (its button plays the video that
/// refills HP). Both close through <see cref="DialogManager.closeDialog"/>.
/// </summary>
internal static class DialogManagerLayout
{
    public const string NoHpName = "NoHpDialog";
    public const string VideoName = "NoHpVideoDialog";
    public const string OkButtonName = "NoHpOkButton";
    public const string VideoButtonName = "VideoButton";

    private static readonly Vector2 CardSize = new(900f, 940f);

    public static DialogWidgets Build(SceneObject canvas)
    {
        var root = canvas.Scene.CreateUi("Dialogs", canvas);
        root.Stretch();
        var manager = root.Object.AddComponent<DialogManager>();
        // PopupCard.Build adds one child to the root per call, so the order of these two calls
        // decides the child indexes; swapping them would swap the dialogs.
        BuildNoHp(root.Object);
        var picture = BuildVideo(root.Object);
        return new DialogWidgets(manager, picture);
    }

    /// <summary>
    /// Looks the manager up on each press, so a press does nothing while there is no Instance.
    /// </summary>
    private static void Close() => DialogManager.Instance?.closeDialog();

    /// <summary>
    /// Prefixes each object's name with the dialog's, which keeps the two sets apart. Only the card
    /// is returned; the popup itself remains reachable as a child of the root.
    /// </summary>
    private static SceneObject Frame(SceneObject root, string name)
    {
        var (_, card) = PopupCard.Build(root, name, CardSize, UiArtNames.PanelDialog);
        var title = PopupCard.Title(card, name + "Title", Palette.White);
        title.Object.AddComponent(new TextToBeLocalized { indexMapping = LocalizationStringIndexMapping.NoHpLeft });
        PopupCard.CloseButton(card, name + "CloseButton", Close);
        return card;
    }

    private static void BuildNoHp(SceneObject root)
    {
        var card = Frame(root, NoHpName);
        Heart(card, NoHpName, empty: true);
        Caption(UiKit.Caption(UiKit.Band(card, NoHpName + "Message", 500f, 80f, 90f), "", 44f, Palette.CardInkSoft, wrap: true, minSize: 44f * 0.5f), HostCaptions.NextHpIn);
        // The clock spans -120 to 220 around the card's middle and the icon beside it -246 to
        // -134, which leaves a gap of 14. Widening either one needs a shift of the other.
        var clock = UiKit.Caption(UiKit.Node(card, NoHpName + "Clock", Anchors.Top, new Vector2(50f, -610f), new Vector2(340f, 130f), pivot: Anchors.Centre), NextHpCountdown.Unknown, 112f, Palette.Magenta, wrap: true, minSize: 112f * 0.5f);
        // Turned off after creation so that the time stays on one line.
        clock.Wrap = false;
        clock.Object.AddComponent<NextHpCountdown>();
        var clockIcon = UiKit.Node(card, NoHpName + "ClockIcon", Anchors.Top, new Vector2(-190f, -606f), new Vector2(112f, 112f), pivot: Anchors.Centre);
        UiKit.Image(clockIcon, UiArtNames.IconClock, keepAspect: false).PreserveAspect = true;
        clockIcon.RaycastTarget = false;
        var (_, caption) = PopupCard.WideButton(card, OkButtonName, UiArtNames.ButtonBlue, Close);
        Caption(caption, HostCaptions.Ok);
    }

    private static UiImage BuildVideo(SceneObject root)
    {
        var card = Frame(root, VideoName);
        var heart = Heart(card, VideoName, empty: false);
        // The badge is a child of the heart, so its offset counts from the heart's bottom right
        // corner and it moves along with the heart.
        var badge = UiKit.Node(heart, VideoName + "Badge", Anchors.BottomRight, new Vector2(-10f, 16f), new Vector2(112f, 112f), pivot: Anchors.Centre);
        UiKit.Image(badge, UiArtNames.IconVideo, keepAspect: false).PreserveAspect = true;
        badge.RaycastTarget = false;
        Caption(UiKit.Caption(UiKit.Band(card, VideoName + "Message", 560f, 190f, 100f), "", 48f, Palette.CardInk, wrap: true, minSize: 48f * 0.5f), HostCaptions.RefillWithVideo);

        // WideButton plays the click sound before this handler. The video is requested first and
        // the dialog closed after it; without a JavaActivity the request is skipped and the dialog
        // still closes.
        var (button, caption) = PopupCard.WideButton(card, VideoButtonName, UiArtNames.ButtonPink, () =>
        {
            JavaActivity.Instance?.showRewardedVideo();
            Close();
        });
        var picture = button.Object.Require<UiImage>();
        // Replaces the pink face given above with the English picture from the localization table.
        // The same image goes to PictureCaption and back to the caller.
        picture.Picture = new PictureHandle(LocalizationTables.Pictures(LocalizationTables.LanguageEn)[LocalizationTables.AskForRewardedVideoPicture]);
        // The left inset grows from WideButton's 40 to 150 to clear the icon, which is centred at
        // 96 with a width of 100 and so ends at 146.
        caption.Object.Require<UiRect>().Stretch(new Vector2(150f, 30f), new Vector2(-44f, -22f));
        caption.Object.AddComponent(new PictureCaption { picture = picture });
        var icon = UiKit.Node(button.Object, VideoButtonName + "Icon", Anchors.Left, new Vector2(96f, 8f), new Vector2(100f, 100f), pivot: Anchors.Centre);
        UiKit.Image(icon, UiArtNames.IconVideo, keepAspect: false).PreserveAspect = true;
        icon.RaycastTarget = false;
        return picture;
    }

    /// <summary>The big heart under the title, cracked and grey when it stands for no HP.</summary>
    private static SceneObject Heart(SceneObject card, string name, bool empty)
    {
        var heart = UiKit.Node(card, name + "Heart", Anchors.Top, new Vector2(0f, -320f), new Vector2(250f, 250f), pivot: Anchors.Centre);
        UiKit.Image(heart, empty ? UiArtNames.IconHeartEmpty : UiArtNames.IconHeart, keepAspect: false).PreserveAspect = true;
        heart.RaycastTarget = false;
        return heart.Object;
    }

    /// <summary>
    /// Keeps both languages in a HostCaption on the text's object; the text itself is created
    /// empty.
    /// </summary>
    private static void Caption(UiText text, (string English, string Japanese) caption) =>
        text.Object.AddComponent(new HostCaption { english = caption.English, japanese = caption.Japanese });
}
