using System.Numerics;
using Pinfall.Artwork;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Scenes.Screens;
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

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static StoreBg Build(UiKit kit, SceneObject canvas)
    {
        var screen = kit.Fill("StoreBg", canvas);
        kit.Image(kit.Fill("Background", screen.Object), UiArtNames.BackgroundMenu);
        var store = screen.Object.AddComponent(new StoreBg { SpriteSkinCutArr = SkinPictures.Register(kit.Scene.Assets) });

        (store.StoreView, store.StoreContent) = Tab(kit, screen.Object, "StoreView", "StoreContent", 0f);
        (store.StorageView, store.StorageContent) = Tab(kit, screen.Object, "StorageView", "StorageContent", StripHeight);
        store.UsedBallImgArr = Strip(kit, store.StorageView, store);

        Header(kit, screen.Object, store);
        store.pStoreItem = StoreItemLayout.Build(kit, screen.Object, store);
        store.mStorePurchaseView = StorePurchaseViewLayout.Build(kit, screen.Object, store);
        store.mStorageReplaceView = StorageReplaceViewLayout.Build(kit, screen.Object, store);
        screen.Object.SetActive(false);
        return store;
    }

    /// <summary>A tab's panel: a scrolling viewport from under the header down to <paramref name="bottom"/>, and its grid.</summary>
    private static (SceneObject View, SceneObject Content) Tab(UiKit kit, SceneObject screen, string name, string contentName, float bottom)
    {
        var view = kit.Fill(name, screen);
        var viewport = kit.Fill("Viewport", view.Object);
        viewport.Stretch(new Vector2(30f, bottom), new Vector2(-30f, -HeaderHeight - 6f));
        viewport.RaycastTarget = true;

        var content = kit.Scene.CreateUi(contentName, viewport.Object);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = Top;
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
    private static UiImage?[] Strip(UiKit kit, SceneObject view, StoreBg store)
    {
        Cut(kit, view, "StripMask", StripHeight, fromTop: false);
        var strip = kit.Node("UsedStrip", view, Bottom, new Vector2(0f, -70f), new Vector2(1160f, StripHeight + 70f));
        kit.Image(strip, UiArtNames.PanelNavy);
        var label = kit.Text("UsedLabel", strip.Object, TopLeft, new Vector2(110f, -34f), new Vector2(600f, 64f), "", ScreenStyle.Body, ScreenStyle.Cyan);
        label.Alignment = TextAlignment.MiddleLeft;
        label.Object.AddComponent(new TextToBeLocalized { indexMapping = (LocalizationStringIndexMapping)45 });

        var images = new UiImage?[StoreBg.MaxUsedSkins];
        for (var k = 0; k < images.Length; k++)
        {
            var x = (k - ((images.Length - 1) / 2f)) * 168f;
            var socket = kit.Picture("UsedSocket" + k, strip.Object, Bottom, new Vector2(x, 110f), new Vector2(150f, 150f), UiArtNames.RateBallUnlit);
            socket.Tint = 0xB0FFFFFF;
            var index = k;
            var rect = UiKit.Centred(kit.Node("UsedBallImg" + k, strip.Object, Bottom, new Vector2(x, 105f), new Vector2(156f, 156f)));
            var image = kit.Image(rect, null, preserveAspect: true);
            rect.Object.AddComponent<UiButton>().OnClick += () => store.ClickBallInStorage(index);
            var badge = kit.Picture("RemoveBadge", rect.Object, Vector2.One, new Vector2(6f, 6f), new Vector2(54f, 57f), UiArtNames.ButtonClose);
            badge.Object.Require<UiRect>().RaycastTarget = false;
            images[k] = image;
        }

        return images;
    }

    /// <summary>The frame at the top: the background again over the scrolled cells, the rail, back and the tabs.</summary>
    private static void Header(UiKit kit, SceneObject screen, StoreBg store)
    {
        Cut(kit, screen, "HeaderMask", HeaderHeight, fromTop: true);
        var rail = kit.Node("HeaderRail", screen, Top, new Vector2(0f, -HeaderHeight + 4f), new Vector2(1080f, 8f));
        kit.Image(rail, null, ScreenStyle.Cyan);
        kit.Picture("RailGlow", rail.Object, Centre, Vector2.Zero, new Vector2(1200f, 60f), UiArtNames.GlowSoft, 0x8035E0FF).Object.Require<UiRect>().RaycastTarget = false;

        var back = kit.Node("BackBtn", screen, TopLeft, new Vector2(36f, -192f), new Vector2(124f, 131f));
        kit.Image(back, UiArtNames.ButtonBack, preserveAspect: true);
        back.Object.AddComponent<UiButton>().OnClick += store.ClickBackBtn;

        store.StoreBtn = TabButton(kit, screen, "StoreBtn", 410f, 10, () => store.ClickSwitchBtn(true));
        store.StorageBtn = TabButton(kit, screen, "StorageBtn", 850f, 11, () => store.ClickSwitchBtn(false));
    }

    private static StoreSwitchBtn TabButton(UiKit kit, SceneObject screen, string name, float centreX, int caption, Action onClick)
    {
        var rect = kit.Node(name, screen, TopLeft, new Vector2(centreX - 210f, -HeaderHeight + 136f), new Vector2(420f, 136f));
        var image = kit.Image(rect, UiArtNames.TabOff);
        rect.Object.AddComponent<UiButton>().OnClick += onClick;
        var text = kit.Text(name + "Caption", rect.Object, Centre, new Vector2(0f, -6f), new Vector2(360f, 90f), "", ScreenStyle.Button, ScreenStyle.White);
        text.Object.AddComponent(new TextToBeLocalized { indexMapping = (LocalizationStringIndexMapping)caption });
        return rect.Object.AddComponent(new StoreSwitchBtn
        {
            BtnImg = image,
            BtnTxt = text,
            SpriteBtnOn = ScreenArt.Handle(UiArtNames.TabOn),
            SpriteBtnOff = ScreenArt.Handle(UiArtNames.TabOff),
        });
    }

    /// <summary>
    /// A band of the background along one edge, over whatever was laid out before it. The picture
    /// covers the whole screen and only draws the band, so the band's presses are caught apart.
    /// </summary>
    private static void Cut(UiKit kit, SceneObject parent, string name, float height, bool fromTop)
    {
        var rect = kit.Fill(name, parent);
        kit.Image(rect, UiArtNames.BackgroundMenu);
        rect.RaycastTarget = false;
        rect.Object.AddComponent(new BackdropCut { BandHeight = height, FromTop = fromTop });
        var catcher = kit.Node(name + "Catcher", parent, fromTop ? Top : Bottom, Vector2.Zero, new Vector2(0f, height));
        catcher.AnchorMin = new Vector2(0f, fromTop ? 1f : 0f);
        catcher.AnchorMax = new Vector2(1f, fromTop ? 1f : 0f);
        catcher.RaycastTarget = true;
    }
}
