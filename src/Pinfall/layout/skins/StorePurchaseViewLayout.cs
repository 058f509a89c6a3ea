using System.Numerics;
using Pinfall.Artwork;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Scenes.Screens;
using Pinfall.Skins;
using Pinfall.Ui;

namespace Pinfall.Layout.Skins;

/// <summary>
/// The purchase view: a dialog card over a veil, the ball turning slowly in gold rays, the question
/// (or the outcome) below it, and the gold buy button carrying the price beside its gem. While the
/// host takes the gems the button dims and a spinner turns on it; once the skin is bought a blue
/// button leads to the storage tab in its place. The round button in the corner cancels.
/// </summary>
internal static class StorePurchaseViewLayout
{
    private static readonly Vector2 CardSize = new(900f, 1240f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Left = new(0f, 0.5f);

    public static StorePurchaseView Build(UiKit kit, SceneObject parent, StoreBg store)
    {
        var root = kit.Fill("StorePurchaseView", parent);
        kit.Veil(root.Object);
        var view = root.Object.AddComponent(new StorePurchaseView { mStoreBg = store });

        var card = kit.Node("PurchaseCard", root.Object, Centre, new Vector2(0f, 10f), CardSize);
        kit.Image(card, UiArtNames.PanelDialog);
        card.Object.AddComponent<UIAutoScale>();
        ScreenClips.PlayOnShow(card.Object, "PurchaseOpen", ScreenClips.Open());
        Title(kit, card.Object, 10);

        var rays = UiKit.Centred(kit.Picture("Rays", card.Object, Top, new Vector2(0f, -100f), new Vector2(600f, 600f), UiArtNames.RaysGold, 0xB0FFFFFF));
        rays.Object.Require<UiRect>().RaycastTarget = false;
        ScreenClips.PlayOnShow(rays.Object, "RaysTurn", ScreenClips.Spin(14f));
        var ball = UiKit.Centred(kit.Picture("BallImg", card.Object, Top, new Vector2(0f, -190f), new Vector2(420f, 420f), null));
        ball.PreserveAspect = true;
        ball.Object.Require<UiRect>().RaycastTarget = false;
        ScreenClips.PlayOnShow(ball.Object, "BallFloat", ScreenClips.Pulse(0.03f, 2.4f));
        view.BallImg = ball;

        var message = kit.Text("StorePurchaseTxt", card.Object, Top, new Vector2(0f, -650f), new Vector2(800f, 250f), "", ScreenStyle.Body, ScreenStyle.Ink, wrap: true);
        message.LineSpacing = 1.1f;
        view.StorePurchaseTxt = message;

        var buy = UiKit.Centred(kit.Button("BuyBtn", card.Object, Bottom, new Vector2(0f, 80f), new Vector2(620f, 176f), UiArtNames.ButtonBuy, view.ClickBuyBtn, out var price, ScreenStyle.Title));
        price.Object.Require<UiRect>().Place(Centre, new Vector2(60f, 8f), new Vector2(380f, 120f));
        price.OutlineColor = 0xFF9A4A00;
        price.OutlineWidth = 5f;
        view.BallPriceTxt = price;
        view.BuyBtn = buy.Object;

        var spinner = UiKit.Centred(kit.Picture("LoadingIndicator", card.Object, Bottom, new Vector2(230f, 118f), new Vector2(100f, 100f), UiArtNames.Spinner));
        spinner.Object.Require<UiRect>().RaycastTarget = false;
        ScreenClips.PlayOnShow(spinner.Object, "Loading", ScreenClips.Spin(1f));
        view.LoadingIndicator = spinner.Object;

        var storage = UiKit.Centred(kit.Button("GoStorageBtn", card.Object, Bottom, new Vector2(0f, 80f), new Vector2(620f, 176f), UiArtNames.ButtonBlue, view.ClickGoStorageBtn, out var storageCaption, ScreenStyle.Title));
        storageCaption.Object.Require<UiRect>().Place(Centre, new Vector2(60f, 8f), new Vector2(400f, 120f));
        storageCaption.Object.AddComponent(new TextToBeLocalized { indexMapping = (LocalizationStringIndexMapping)11 });
        kit.Picture("GoStorageIcon", storage.Object, Left, new Vector2(28f, 8f), new Vector2(130f, 135f), UiArtNames.MenuStorage).Object.Require<UiRect>().RaycastTarget = false;
        ScreenClips.PlayOnShow(storage.Object, "GoStoragePop", ScreenClips.Burst());
        view.GoStorageBtn = storage.Object;

        var cancel = UiKit.Centred(kit.Node("CancelBtn", card.Object, Vector2.One, new Vector2(-6f, -14f), new Vector2(112f, 118f)));
        kit.Image(cancel, UiArtNames.ButtonClose, preserveAspect: true);
        cancel.Object.AddComponent<UiButton>().OnClick += view.ClickCancelBtn;
        view.CancelBtn = cancel.Object;

        root.Object.SetActive(false);
        return view;
    }

    /// <summary>The card's title in its pink band, from the string table.</summary>
    public static UiText Title(UiKit kit, SceneObject card, int index)
    {
        var title = kit.Text("Title", card, Top, new Vector2(0f, -34f), new Vector2(640f, 100f), "", ScreenStyle.Large, ScreenStyle.White);
        title.ShadowColor = 0x60000000;
        title.ShadowOffset = new Vector2(0f, -4f);
        title.Object.AddComponent(new TextToBeLocalized { indexMapping = (LocalizationStringIndexMapping)index });
        return title;
    }
}
