using System.Numerics;
using Pinfall.Art;
using Pinfall.Art.Ui;
using Pinfall.Layout.Kit;
using Pinfall.Layout.Skins;
using Pinfall.Menus;
using Pinfall.Platform;

namespace Pinfall.Layout.Menus;

/// <summary>
/// The main menu: the player's card (picture, name, level) at the top, its picture the button to the
/// photo picker, the game's mark in the middle, the solo play and battle buttons below it, and the
/// shop and locker buttons along the bottom; the store, the picker and the random ball offer open
/// over it.
/// </summary>
internal static class MenuViewLayout
{

    public static MenuView Build(SceneObject canvas, CaptionSlots captions)
    {
        var screen = UiKit.Fill(canvas, "MenuView");
        UiKit.Image(UiKit.Backdrop(screen.Object, "MenuBackground"), UiArtNames.BackgroundMenu, keepAspect: false);
        var menu = screen.Object.AddComponent<MenuView>();
        menu.ProfileSpriteArr = [.. UiArtNames.Avatars.Select(static name => new PictureHandle(name))];

        var card = UiKit.Node(screen.Object, "ProfileCard", Anchors.Top, new Vector2(0f, -180f), new Vector2(980f, 250f));
        UiKit.Image(card, UiArtNames.PanelNavy, keepAspect: false);
        BuildProfileButton(card.Object, menu);
        var name = UiKit.Text(card.Object, "UserNameTxt", Anchors.Left, new Vector2(264f, 42f), new Vector2(680f, 90f), "", TextSizes.Large, Palette.White);
        name.Alignment = TextAlignment.MiddleLeft;
        menu.UserNameTxt = name;
        UiKit.Picture(card.Object, "LevelBadge", Anchors.Left, new Vector2(262f, -52f), new Vector2(74f, 80f), UiArtNames.LevelBadge);
        var level = UiKit.Text(card.Object, "LevelTxt", Anchors.Left, new Vector2(350f, -52f), new Vector2(580f, 70f), "", TextSizes.Body, Palette.Gold);
        level.Alignment = TextAlignment.MiddleLeft;
        menu.LevelTxt = level;

        var logo = UiKit.Picture(screen.Object, "MenuLogo", Anchors.Centre, new Vector2(0f, 300f), new Vector2(500f, 500f), UiArtNames.LogoMark);
        ScreenClips.PlayOnShow(logo.Object, "LogoBreath", ScreenClips.Pulse(0.04f, 2.4f));
        Title(screen.Object, new Vector2(0f, -40f));

        var play = MenuButton(screen.Object, "PlayBtn", 560f, UiArtNames.MenuPlay, menu.ClickPlayBtn, out var playCaption);
        captions.Set(CaptionSlots.SoloPlay, playCaption);
        play.Object.AddComponent<UiFocusFirst>();
        ScreenClips.PlayOnShow(play.Object, "PlayPulse", ScreenClips.Pulse(0.04f, 1.6f));
        MenuButton(screen.Object, "BattleBtn", 270f, UiArtNames.MenuBattle, menu.ClickBattleBtn, out var battleCaption);
        captions.Set(CaptionSlots.Battle, battleCaption);

        // Between the host's counters: the desktop's sound settings and list of keys.
        UiKit.Button(UiKit.Node(screen.Object, "SettingsBtn", Anchors.Top, new Vector2(70f, -85f), new Vector2(110f, 116f), pivot: Anchors.Centre), UiArtNames.ButtonSettings, menu.ClickSettingsBtn);
        UiKit.Button(UiKit.Node(screen.Object, "KeysBtn", Anchors.Top, new Vector2(-70f, -85f), new Vector2(110f, 116f), pivot: Anchors.Centre), UiArtNames.ButtonKeys, menu.ClickKeysBtn);

        SmallMenuButton(screen.Object, "StoreBtn", -262f, UiArtNames.ButtonGold, UiArtNames.MenuStore, menu.ClickStoreBtn, out var shopCaption);
        captions.Set(CaptionSlots.Shop, shopCaption);
        SmallMenuButton(screen.Object, "StorageBtn", 262f, UiArtNames.ButtonBlue, UiArtNames.MenuStorage, menu.ClickStorageBtn, out var lockerCaption);
        captions.Set(CaptionSlots.Locker, lockerCaption);

        // The store screen, the photo picker and the random ball offer draw over the menu, in that order.
        menu.mStoreBg = StoreBgLayout.Build(canvas);
        menu.mPickProfilePhotoBg = PickProfilePhotoBgLayout.Build(canvas, menu);
        menu.mRandomBallView = RandomBallViewLayout.Build(canvas, menu);

        screen.Object.SetActive(false);
        return menu;
    }

    /// <summary>The player's picture in its gold ring, with a camera badge: the button to the photo picker.</summary>
    private static void BuildProfileButton(SceneObject card, MenuView menu)
    {
        var frame = UiKit.Node(card, "ProfileFrame", Anchors.Left, new Vector2(26f, 0f), new Vector2(210f, 210f));
        var picture = UiKit.Image(UiKit.Node(frame.Object, "UserProfileImg", Anchors.Centre, Vector2.Zero, new Vector2(176f, 176f)), null, blocks: true);
        picture.Object.AddComponent<UiButton>().OnClick += menu.ClickProfileImg;
        menu.UserProfileImg = picture;
        UiKit.Picture(picture.Object, "ProfileRing", Anchors.Centre, Vector2.Zero, new Vector2(210f, 210f), UiArtNames.ProfileFrame, blocks: false);
        UiKit.Picture(picture.Object, "ProfilePhotoBadge", Anchors.BottomRight, new Vector2(24f, -16f), new Vector2(90f, 96f), UiArtNames.MenuPhoto, blocks: false);
    }

    /// <summary>The game's name in neon: magenta letters with a cyan rim.</summary>
    public static UiText Title(SceneObject parent, Vector2 position)
    {
        var title = UiKit.Text(parent, "GameTitle", Anchors.Centre, position, new Vector2(1000f, 190f), "PINFALL", TextSizes.Huge, Palette.Magenta);
        title.OutlineColor = Palette.Cyan;
        title.OutlineWidth = 6f;
        title.ShadowColor = Palette.TitleShadow;
        title.ShadowOffset = new Vector2(0f, -12f);
        return title;
    }

    /// <summary>A half-width button at the bottom: its icon on the left edge, the caption to its right.</summary>
    private static void SmallMenuButton(SceneObject parent, string name, float x, string face, string icon, Action onClick, out UiText caption)
    {
        var button = UiKit.Button(parent, name, Anchors.Bottom, new Vector2(x, 138f), new Vector2(490f, 196f), face, onClick, out caption, pivot: Anchors.Centre);
        caption.Object.Require<UiRect>().Place(Anchors.Centre, new Vector2(62f, 8f), new Vector2(300f, 120f));
        caption.Outlined(Palette.SoftEdge, 4f);
        UiKit.Picture(button.Object, name + "Icon", Anchors.Left, new Vector2(18f, 8f), new Vector2(150f, 156f), icon, blocks: false);
    }

    /// <summary>A wide menu button whose picture carries its icon on the left; the caption sits to its right.</summary>
    private static UiButton MenuButton(SceneObject parent, string name, float y, string picture, Action onClick, out UiText caption)
    {
        var button = UiKit.Centred(UiKit.Button(parent, name, Anchors.Bottom, new Vector2(0f, y), new Vector2(820f, 260f), picture, onClick, out caption, TextSizes.Title));
        caption.Object.Require<UiRect>().Place(Anchors.Centre, new Vector2(60f, 10f), new Vector2(460f, 150f));
        caption.OutlineColor = Palette.SoftEdge;
        caption.OutlineWidth = 4f;
        return button;
    }
}
