using System.Numerics;
using Pinfall.Art;
using Pinfall.Art.Ui;
using Pinfall.Layout.Kit;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Skins;

namespace Pinfall.Layout.Skins;

/// <summary>
/// The store screen: a header with the back button and the two tabs over a glowing rail, and under
/// it the tab's grid of cells, which scrolls beneath the header. The storage tab keeps a strip of
/// the six places of the skins in use along the bottom. The purchase view and the replace picker
/// open over it. Hidden until the menu opens it.
/// </summary>
internal static class StoreBgLayout
{
    /// <summary>From the top of the screen down to the rail under the tabs.</summary>
    public const float HeaderHeight = 330f;

    /// <summary>The storage tab's strip of skins in use, from the bottom of the screen.</summary>
    public const float StripHeight = 330f;

    public static StoreBg Build(SceneObject canvas)
    {
        var screen = UiKit.Fill(canvas, "StoreBg");
        UiKit.Image(UiKit.Backdrop(screen.Object, "Background"), UiArtNames.BackgroundMenu, keepAspect: false);
        var store = screen.Object.AddComponent(new StoreBg { SpriteSkinCutArr = SkinPictures.Register(canvas.Scene.Assets) });

        (store.StoreView, store.StoreContent) = Tab(screen.Object, "StoreView", "StoreContent", 0f);
        (store.StorageView, store.StorageContent) = Tab(screen.Object, "StorageView", "StorageContent", StripHeight);
        store.UsedBallImgArr = Strip(store.StorageView, store);

        Header(screen.Object, store);
        store.pStoreItem = StoreItemLayout.Build(screen.Object, store);
        store.mStorePurchaseView = StorePurchaseViewLayout.Build(screen.Object, store);
        store.mStorageReplaceView = StorageReplaceViewLayout.Build(screen.Object, store);
        screen.Object.SetActive(false);
        return store;
    }

    /// <summary>A tab's panel: a scrolling viewport from under the header down to <paramref name="bottom"/>, and its grid.</summary>
    private static (SceneObject View, SceneObject Content) Tab(SceneObject screen, string name, string contentName, float bottom)
    {
        var view = UiKit.Fill(screen, name);
        var viewport = UiKit.Fill(view.Object, "Viewport", new Vector2(30f, bottom), new Vector2(30f, HeaderHeight + 6f));
        viewport.RaycastTarget = true;

        var content = screen.Scene.CreateUi(contentName, viewport.Object);
        content.AnchorMin = Anchors.TopLeft;
        content.AnchorMax = Anchors.TopRight;
        content.Pivot = Anchors.Top;
        content.AnchoredPosition = Vector2.Zero;
        content.SizeDelta = Vector2.Zero;
        content.Object.AddComponent(new UiGrid
        {
            CellSize = StoreItemLayout.Size,
            Spacing = new Vector2(45f, 36f),
            Columns = 3,
            PaddingTop = 40f,
            PaddingBottom = 90f,
        });
        viewport.Object.AddComponent(new UiScrollView { Content = content });
        return (view.Object, content.Object);
    }

    /// <summary>The strip of the skins in use, drawn over the bottom of the storage grid; a ball pressed there leaves the list.</summary>
    private static UiImage?[] Strip(SceneObject view, StoreBg store)
    {
        Cut(view, "StripMask", StripHeight, fromTop: false);
        var strip = UiKit.Node(view, "UsedStrip", Anchors.Bottom, new Vector2(0f, -70f), new Vector2(1160f, StripHeight + 70f));
        UiKit.Image(strip, UiArtNames.PanelNavy);
        var label = UiKit.Text(strip.Object, "UsedLabel", Anchors.TopLeft, new Vector2(110f, -34f), new Vector2(600f, 64f), "", TextSizes.Body, Palette.Cyan, TextAlignment.MiddleLeft);
        label.Object.AddComponent(new TextToBeLocalized { indexMapping = (LocalizationStringIndexMapping)45 });

        var images = new UiImage?[StoreBg.MaxUsedSkins];
        for (var k = 0; k < images.Length; k++)
        {
            var x = (k - ((images.Length - 1) / 2f)) * 168f;
            UiKit.Picture(strip.Object, "UsedSocket" + k, Anchors.Bottom, new Vector2(x, 185f), new Vector2(150f, 150f), UiArtNames.RateBallUnlit, Palette.VignetteTint, blocks: false).Object.Require<UiRect>().Pivot = Anchors.Centre;
            var index = k;
            var rect = UiKit.Node(strip.Object, "UsedBallImg" + k, Anchors.Bottom, new Vector2(x, 183f), new Vector2(156f, 156f), pivot: Anchors.Centre);
            var image = UiKit.Image(rect, null);
            image.PreserveAspect = true;
            rect.Object.AddComponent<UiButton>().OnClick += () => store.ClickBallInStorage(index);
            UiKit.Picture(rect.Object, "RemoveBadge", Anchors.TopRight, new Vector2(6f, 6f), new Vector2(54f, 57f), UiArtNames.ButtonClose, blocks: false);
            images[k] = image;
        }

        return images;
    }

    /// <summary>The frame at the top: the background again over the scrolled cells, the rail, back and the tabs.</summary>
    private static void Header(SceneObject screen, StoreBg store)
    {
        Cut(screen, "HeaderMask", HeaderHeight, fromTop: true);
        var rail = UiKit.Node(screen, "HeaderRail", Anchors.Top, new Vector2(0f, -HeaderHeight + 4f), new Vector2(1080f, 8f));
        UiKit.Image(rail, null, Palette.Cyan, blocks: false);
        UiKit.Picture(rail.Object, "RailGlow", Anchors.Centre, Vector2.Zero, new Vector2(1200f, 60f), UiArtNames.GlowSoft, UiColor.WithAlpha(Palette.Cyan, 0.5f), blocks: false).PreserveAspect = false;

        var back = UiKit.Node(screen, "BackBtn", Anchors.TopLeft, new Vector2(36f, -192f), new Vector2(124f, 131f));
        UiKit.Button(back, UiArtNames.ButtonBack, store.ClickBackBtn);
        back.Object.Require<UiImage>().PreserveAspect = true;

        store.StoreBtn = TabButton(screen, "StoreBtn", 410f, 10, () => store.ClickSwitchBtn(true));
        store.StorageBtn = TabButton(screen, "StorageBtn", 850f, 11, () => store.ClickSwitchBtn(false));
    }

    private static StoreSwitchBtn TabButton(SceneObject screen, string name, float centreX, int caption, Action onClick)
    {
        var rect = UiKit.Node(screen, name, Anchors.TopLeft, new Vector2(centreX - 210f, -HeaderHeight + 136f), new Vector2(420f, 136f));
        UiKit.Button(rect, UiArtNames.TabOff, onClick);
        var text = UiKit.Text(rect.Object, name + "Caption", Anchors.Centre, new Vector2(0f, -6f), new Vector2(360f, 90f), "", TextSizes.Button);
        text.Object.AddComponent(new TextToBeLocalized { indexMapping = (LocalizationStringIndexMapping)caption });
        return rect.Object.AddComponent(new StoreSwitchBtn
        {
            BtnImg = rect.Object.Require<UiImage>(),
            BtnTxt = text,
            SpriteBtnOn = new PictureHandle(UiArtNames.TabOn),
            SpriteBtnOff = new PictureHandle(UiArtNames.TabOff),
        });
    }

    /// <summary>
    /// A band of the background along one edge, over whatever was laid out before it. The picture
    /// covers the whole screen and only draws the band, so the band's presses are caught apart.
    /// </summary>
    private static void Cut(SceneObject parent, string name, float height, bool fromTop)
    {
        var rect = UiKit.Fill(parent, name);
        UiKit.Image(rect, UiArtNames.BackgroundMenu, blocks: false, keepAspect: false);
        rect.Object.AddComponent(new UiEdgeBand { BandHeight = height, FromTop = fromTop });
        var catcher = UiKit.Band(parent, name + "Catcher", fromTop ? height / 2f : 0f, height, 0f);
        if (!fromTop)
        {
            catcher.AnchorMin = Vector2.Zero;
            catcher.AnchorMax = Anchors.BottomRight;
            catcher.Pivot = Anchors.Bottom;
            catcher.AnchoredPosition = Vector2.Zero;
        }

        catcher.RaycastTarget = true;
    }
}
