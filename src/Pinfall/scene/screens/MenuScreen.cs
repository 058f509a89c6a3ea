/*
 * Builds the main menu on a canvas and returns its MenuView, which is given the texts and pictures
 * it works with and whose methods handle the clicks. Build lays out the card, the mark and the
 * buttons, and the two button helpers pass each caption back so that Build can register it in its
 * caption slot. The player's texts start empty, while the game's name is fixed text drawn by
 * Title, which the loading screen also uses. The menu is returned hidden.
 */
using System.Numerics;
using Pinfall.Artwork;
using Pinfall.Layout.Skins;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Skins;

namespace Pinfall.Scenes.Screens;

/// <summary>
/// The main menu: the player's card (picture, name, level) at the top, the game's mark in the middle,
/// the solo play and battle buttons below it, and the shop and locker buttons along the bottom.
/// </summary>
internal static class MenuScreen
{
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Left = new(0f, 0.5f);

    public static MenuView Build(UiKit kit, SceneObject canvas, CaptionSlots captions)
    {
        var screen = kit.Fill("MenuView", canvas);
        kit.Image(screen, UiArtNames.BackgroundMenu);
        // The component is added before the buttons because their click handlers are methods bound
        // to this instance.
        var menu = screen.Object.AddComponent<MenuView>();
        // The handles keep the order of ScreenArt.Avatars, so an index here is the photo number;
        // reordering that list would change which picture a number shows.
        menu.ProfileSpriteArr = [.. ScreenArt.Avatars.Select(ScreenArt.Handle)];

        var card = kit.Node("ProfileCard", screen.Object, Top, new Vector2(0f, -180f), new Vector2(980f, 250f));
        kit.Image(card, UiArtNames.PanelNavy);
        var frame = kit.Node("ProfileFrame", card.Object, Left, new Vector2(26f, 0f), new Vector2(210f, 210f));
        menu.UserProfileImg = kit.Image(kit.Node("UserProfileImg", frame.Object, Centre, Vector2.Zero, new Vector2(176f, 176f)), null);
        // Added after the picture so that it draws over its edge: the ring is 210 wide and the
        // picture 176, which leaves 17 units of ring on each side.
        kit.Picture("ProfileRing", frame.Object, Centre, Vector2.Zero, new Vector2(210f, 210f), UiArtNames.ProfileFrame);
        var name = kit.Text("UserNameTxt", card.Object, Left, new Vector2(264f, 42f), new Vector2(680f, 90f), "", ScreenStyle.Large, ScreenStyle.White);
        name.Alignment = TextAlignment.MiddleLeft;
        menu.UserNameTxt = name;
        kit.Picture("LevelBadge", card.Object, Left, new Vector2(262f, -52f), new Vector2(74f, 80f), UiArtNames.LevelBadge);
        var level = kit.Text("LevelTxt", card.Object, Left, new Vector2(350f, -52f), new Vector2(580f, 70f), "", ScreenStyle.Body, ScreenStyle.Gold);
        level.Alignment = TextAlignment.MiddleLeft;
        menu.LevelTxt = level;

        var logo = kit.Picture("MenuLogo", screen.Object, Centre, new Vector2(0f, 300f), new Vector2(500f, 500f), UiArtNames.LogoMark);
        ScreenClips.PlayOnShow(logo.Object, "LogoBreath", ScreenClips.Pulse(0.04f, 2.4f));
        Title(kit, screen.Object, new Vector2(0f, -40f));

        // The wide buttons are 260 high and their positions, 560 and 270, lie 290 apart, which
        // leaves a gap of 30 between play and battle. Changing the height in MenuButton means
        // moving both.
        var play = MenuButton(kit, screen.Object, "PlayBtn", 560f, UiArtNames.MenuPlay, menu.ClickPlayBtn, out var playCaption);
        captions.Set(CaptionSlots.SoloPlay, playCaption);
        ScreenClips.PlayOnShow(play.Object, "PlayPulse", ScreenClips.Pulse(0.04f, 1.6f));
        MenuButton(kit, screen.Object, "BattleBtn", 270f, UiArtNames.MenuBattle, menu.ClickBattleBtn, out var battleCaption);
        captions.Set(CaptionSlots.Battle, battleCaption);

        // The small buttons are 490 wide and centred 262 to either side of the middle, so they
        // cover 17 to 507 on each side with a gap of 34 between them.
        var shop = SmallMenuButton(kit, screen.Object, "StoreBtn", -262f, UiArtNames.ButtonGold, UiArtNames.MenuStore, menu.ClickStoreBtn, out var shopCaption);
        captions.Set(CaptionSlots.Shop, shopCaption);
        SmallMenuButton(kit, screen.Object, "StorageBtn", 262f, UiArtNames.ButtonBlue, UiArtNames.MenuStorage, menu.ClickStorageBtn, out var lockerCaption);
        captions.Set(CaptionSlots.Locker, lockerCaption);

        // The store screen draws over the menu; the random ball offer comes later.
        menu.mStoreBg = StoreBgLayout.Build(kit, canvas);
        // Created on the canvas and not under the menu's own object, so hiding the menu does not
        // hide this view with it.
        var randomBall = kit.Scene.CreateObject("RandomBallView", canvas);
        menu.mRandomBallView = randomBall.AddComponent<RandomBallView>();
        randomBall.SetActive(false);

        screen.Object.SetActive(false);
        return menu;
    }

    /// <summary>The game's name in neon: magenta letters with a cyan rim.</summary>
    public static UiText Title(UiKit kit, SceneObject parent, Vector2 position)
    {
        var title = kit.Text("GameTitle", parent, Centre, position, new Vector2(1000f, 190f), "PINFALL", ScreenStyle.Huge, ScreenStyle.Magenta);
        title.OutlineColor = ScreenStyle.Cyan;
        title.OutlineWidth = 6f;
        title.ShadowColor = 0xC0070822;
        title.ShadowOffset = new Vector2(0f, -12f);
        return title;
    }

    /// <summary>A half-width button at the bottom: its icon on the left edge, the caption to its right.</summary>
    private static UiButton SmallMenuButton(UiKit kit, SceneObject parent, string name, float x, string face, string icon, Action onClick, out UiText caption)
    {
        var button = UiKit.Centred(kit.Button(name, parent, Bottom, new Vector2(x, 40f), new Vector2(490f, 196f), face, onClick, out caption, ScreenStyle.Button));
        // The caption box is moved right to make room for the icon: it runs from -88 to 212 in a
        // face that reaches from -245 to 245.
        caption.Object.Require<UiRect>().Place(Centre, new Vector2(62f, 8f), new Vector2(300f, 120f));
        caption.OutlineColor = 0x60000000;
        caption.OutlineWidth = 4f;
        // The icon lies on top of the button, so it is taken out of hit testing; otherwise it
        // could catch presses meant for the button.
        kit.Picture(name + "Icon", button.Object, Left, new Vector2(18f, 8f), new Vector2(150f, 156f), icon).Object.Require<UiRect>().RaycastTarget = false;
        return button;
    }

    /// <summary>A wide menu button whose picture carries its icon on the left; the caption sits to its right.</summary>
    private static UiButton MenuButton(UiKit kit, SceneObject parent, string name, float y, string picture, Action onClick, out UiText caption)
    {
        var button = UiKit.Centred(kit.Button(name, parent, Bottom, new Vector2(0f, y), new Vector2(820f, 260f), picture, onClick, out caption, ScreenStyle.Title));
        // The box runs from -170 to 290 in a button that reaches from -410 to 410, which keeps the
        // left 240 units free for the icon painted into the picture.
        caption.Object.Require<UiRect>().Place(Centre, new Vector2(60f, 10f), new Vector2(460f, 150f));
        caption.OutlineColor = 0x60000000;
        caption.OutlineWidth = 4f;
        return button;
    }
}
