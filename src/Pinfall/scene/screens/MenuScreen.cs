using System.Numerics;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Skins;

namespace Pinfall.Scenes.Screens;

/// <summary>
/// The main menu: the player's card (picture, name, level) at the top, the game's mark in the middle,
/// and the solo play and battle buttons below.
/// </summary>
internal static class MenuScreen
{
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static MenuView Build(UiKit kit, SceneObject canvas, CaptionSlots captions)
    {
        var screen = kit.Fill("MenuView", canvas);
        kit.Image(screen, ScreenArt.BackgroundMenu);
        var menu = screen.Object.AddComponent<MenuView>();
        menu.ProfileSpriteArr = [.. ScreenArt.Avatars.Select(ScreenArt.Handle)];

        var card = kit.Node("ProfileCard", screen.Object, Top, new Vector2(0f, -170f), new Vector2(960f, 250f));
        kit.Image(card, ScreenArt.PanelNavy);
        var frame = kit.Node("ProfileFrame", card.Object, new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(200f, 200f));
        kit.Image(frame, ScreenArt.PanelWhite, ScreenStyle.Cyan);
        menu.UserProfileImg = kit.Image(kit.Node("UserProfileImg", frame.Object, Centre, Vector2.Zero, new Vector2(184f, 184f)), null);
        var name = kit.Text("UserNameTxt", card.Object, new Vector2(0f, 0.5f), new Vector2(260f, 40f), new Vector2(660f, 90f), "", ScreenStyle.Large, ScreenStyle.White);
        name.Alignment = TextAlignment.MiddleLeft;
        menu.UserNameTxt = name;
        kit.Picture("LevelBadge", card.Object, new Vector2(0f, 0.5f), new Vector2(260f, -55f), new Vector2(80f, 80f), ScreenArt.LevelBadge);
        var level = kit.Text("LevelTxt", card.Object, new Vector2(0f, 0.5f), new Vector2(350f, -55f), new Vector2(560f, 70f), "", ScreenStyle.Body, ScreenStyle.Gold);
        level.Alignment = TextAlignment.MiddleLeft;
        menu.LevelTxt = level;

        var logo = kit.Picture("MenuLogo", screen.Object, Centre, new Vector2(0f, 260f), new Vector2(520f, 520f), ScreenArt.LogoMark);
        ScreenClips.PlayOnShow(logo.Object, "LogoBreath", ScreenClips.Pulse(0.04f, 2.4f));
        Title(kit, screen.Object, new Vector2(0f, -80f));

        var play = kit.Button("PlayBtn", screen.Object, Bottom, new Vector2(0f, 560f), new Vector2(780f, 220f), ScreenArt.ButtonGreen, menu.ClickPlayBtn, out var playCaption, ScreenStyle.Title);
        captions.Set(CaptionSlots.SoloPlay, playCaption);
        ScreenClips.PlayOnShow(play.Object, "PlayPulse", ScreenClips.Pulse(0.04f, 1.6f));
        kit.Button("BattleBtn", screen.Object, Bottom, new Vector2(0f, 310f), new Vector2(780f, 200f), ScreenArt.ButtonBlue, menu.ClickBattleBtn, out var battleCaption, ScreenStyle.Title);
        captions.Set(CaptionSlots.Battle, battleCaption);

        // The store screen and the random ball offer come later; the menu already holds the skins in use.
        var store = kit.Scene.CreateObject("StoreBg", canvas);
        menu.mStoreBg = store.AddComponent<StoreBg>();
        store.SetActive(false);
        var randomBall = kit.Scene.CreateObject("RandomBallView", canvas);
        menu.mRandomBallView = randomBall.AddComponent<RandomBallView>();
        randomBall.SetActive(false);

        screen.Object.SetActive(false);
        return menu;
    }

    /// <summary>The game's name in neon: magenta letters with a cyan rim.</summary>
    public static UiText Title(UiKit kit, SceneObject parent, Vector2 position)
    {
        var title = kit.Text("GameTitle", parent, new Vector2(0.5f, 0.5f), position, new Vector2(1000f, 190f), "PINFALL", ScreenStyle.Huge, ScreenStyle.Magenta);
        title.OutlineColor = ScreenStyle.Cyan;
        title.OutlineWidth = 6f;
        title.ShadowColor = 0xC0070822;
        title.ShadowOffset = new Vector2(0f, -12f);
        return title;
    }
}
