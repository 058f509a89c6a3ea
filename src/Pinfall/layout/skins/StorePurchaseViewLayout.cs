using System.Numerics;
using Pinfall.Art;
using Pinfall.Art.Ui;
using Pinfall.Layout.Kit;
using Pinfall.Layout.Ui;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Skins;

namespace Pinfall.Layout.Skins;

/// <summary>
/// The purchase view: a dialog card over the dim, the ball turning slowly in gold rays, the question
/// (or the outcome) below it, and the gold buy button carrying the price beside its gem. While the
/// host takes the gems the button dims and a spinner turns on it; once the skin is bought a blue
/// button leads to the storage tab in its place. The round button in the corner cancels.
/// </summary>
internal static class StorePurchaseViewLayout
{
    private static readonly Vector2 CardSize = new(900f, 1240f);

    public static StorePurchaseView Build(SceneObject parent, StoreBg store)
    {
        var (root, card) = PopupCard.Build(parent, "StorePurchaseView", CardSize, UiArtNames.PanelDialog);
        var view = root.AddComponent(new StorePurchaseView { mStoreBg = store });
        Title(card, 10);

        var rays = UiKit.Picture(card, "Rays", Anchors.Top, new Vector2(0f, -400f), new Vector2(600f, 600f), UiArtNames.RaysGold, Palette.GoldHaloStrong, blocks: false);
        rays.Object.Require<UiRect>().Pivot = Anchors.Centre;
        ScreenClips.PlayOnShow(rays.Object, "RaysTurn", ScreenClips.Spin(14f));
        view.BallImg = UiKit.Picture(card, "BallImg", Anchors.Top, new Vector2(0f, -400f), new Vector2(420f, 420f), null, blocks: false);
        view.BallImg.PreserveAspect = true;
        view.BallImg.Object.Require<UiRect>().Pivot = Anchors.Centre;
        ScreenClips.PlayOnShow(view.BallImg.Object, "BallFloat", ScreenClips.Pulse(0.03f, 2.4f));

        view.StorePurchaseTxt = UiKit.Text(card, "StorePurchaseTxt", Anchors.Top, new Vector2(0f, -650f), new Vector2(800f, 250f), "", TextSizes.Body, Palette.CardInk, wrap: true);
        view.StorePurchaseTxt.LineSpacing = 1.1f;

        var buy = UiKit.Button(card, "BuyBtn", Anchors.Bottom, new Vector2(0f, 168f), new Vector2(620f, 176f), UiArtNames.ButtonBuy, view.ClickBuyBtn, out var price, TextSizes.Title, pivot: Anchors.Centre);
        price.Object.Require<UiRect>().Place(Anchors.Centre, new Vector2(60f, 8f), new Vector2(380f, 120f));
        price.Outlined(Palette.GoldBrown, 5f);
        view.BallPriceTxt = price;
        view.BuyBtn = buy.Object;

        var spinner = UiKit.Picture(card, "LoadingIndicator", Anchors.Bottom, new Vector2(230f, 168f), new Vector2(100f, 100f), UiArtNames.Spinner, blocks: false);
        spinner.Object.Require<UiRect>().Pivot = Anchors.Centre;
        ScreenClips.PlayOnShow(spinner.Object, "Loading", ScreenClips.Spin(1f));
        view.LoadingIndicator = spinner.Object;

        var storage = UiKit.Button(card, "GoStorageBtn", Anchors.Bottom, new Vector2(0f, 168f), new Vector2(620f, 176f), UiArtNames.ButtonBlue, view.ClickGoStorageBtn, out var storageCaption, TextSizes.Title, pivot: Anchors.Centre);
        storageCaption.Object.Require<UiRect>().Place(Anchors.Centre, new Vector2(60f, 8f), new Vector2(400f, 120f));
        storageCaption.Object.AddComponent(new TextToBeLocalized { indexMapping = (LocalizationStringIndexMapping)11 });
        UiKit.Picture(storage.Object, "GoStorageIcon", Anchors.Left, new Vector2(28f, 8f), new Vector2(130f, 135f), UiArtNames.MenuStorage, blocks: false);
        ScreenClips.PlayOnShow(storage.Object, "GoStoragePop", ScreenClips.Burst());
        view.GoStorageBtn = storage.Object;

        view.CancelBtn = CancelButton(card, view.ClickCancelBtn);
        return view;
    }

    /// <summary>The card's title in its pink band, from the string table.</summary>
    public static UiText Title(SceneObject card, int index)
    {
        var title = PopupCard.Title(card, "Title", Palette.White).Shadowed(Palette.SoftShadow, 4f);
        title.Object.AddComponent(new TextToBeLocalized { indexMapping = (LocalizationStringIndexMapping)index });
        return title;
    }

    /// <summary>The round button in the card's corner; its handler plays the click itself.</summary>
    public static SceneObject CancelButton(SceneObject card, Action onClick)
    {
        var rect = UiKit.Node(card, "CancelBtn", Anchors.TopRight, new Vector2(-62f, -70f), new Vector2(112f, 118f), pivot: Anchors.Centre);
        UiKit.Button(rect, UiArtNames.ButtonClose, onClick);
        rect.Object.Require<UiImage>().PreserveAspect = true;
        return rect.Object;
    }
}
