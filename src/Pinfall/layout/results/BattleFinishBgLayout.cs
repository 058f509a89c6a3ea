/*
 * Builds the battle result screen, hidden, and fills the fields of the BattleFinishBg component
 * that runs it. Build adds that component first, because the helpers store their pieces in it and
 * wire its click methods into the buttons, then calls the helpers in drawing order. Texts follow
 * two routes: most go into the captions list under a slot number, while the banners and the ad
 * button's texts get an English and Japanese pair through LanguageText. Positions inside the card
 * are mostly measured from its top middle, so y runs negative downwards.
 */
using System.Numerics;
using Pinfall.Art;
using Pinfall.Art.Ui;
using Pinfall.Layout.Kit;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Results;

namespace Pinfall.Layout.Results;

/// <summary>
/// The battle result: a card under the board, which floats over its top, with the win or lose
/// banner, the player's picture (in the winner's frame, with rays, on a win) and name, the
/// experience and gems earned, the level bar, and the video, close and next buttons.
/// </summary>
internal static class BattleFinishBgLayout
{
    /// <summary>The card's top edge, as the single game's result card.</summary>
    public const float CardTop = -190f;

    private const float BannerY = -740f;
    /// <summary>
    /// The centre of the winner's frame, from the card's top middle. The picture, name and rays are
    /// placed relative to it, so moving this one value moves them together.
    /// </summary>
    private static readonly Vector2 WinnerPlace = new(-235, -1000);

    public static BattleFinishBg Build(Scene scene, SceneObject parent, List<(int Slot, UiText Text)> captions)
    {
        var root = UiKit.Fill(parent, "BattleFinishBg");
        var finish = root.Object.AddComponent<BattleFinishBg>();
        UiKit.Veil(root.Object, Palette.ScreenVeil);

        var card = UiKit.Node(root.Object, "Card", Anchors.Top, new Vector2(0, CardTop), new Vector2(980, 1680));
        UiKit.Image(card, UiArtNames.PanelNavy, blocks: false);
        var c = card.Object;
        // Narrow enough to leave the top right corner to the gem labels, under the counter they fly to.
        var ribbon = UiKit.Node(c, "Ribbon", Anchors.Top, new Vector2(0, 30), new Vector2(520, 110));
        UiKit.Image(ribbon, UiArtNames.ButtonPink, blocks: false);
        captions.Add((30, UiKit.Text(ribbon.Object, "Title", Anchors.Centre, new Vector2(0, 6), new Vector2(460, 90), Table(35), 68f).OverLane(fine: true)));

        // Both banners take the same place and size and are built active, so they are kept as
        // separate objects that can be switched one against the other.
        finish.WinImg = Banner(scene, c, "WinImg", UiArtNames.BannerWin, "VICTORY!", "勝利！", Palette.Ink, Palette.GoldPale, rays: true);
        finish.LoseImg = Banner(scene, c, "LoseImg", UiArtNames.BannerLose, "DEFEAT", "敗北…", Palette.Mist, Palette.Ink);
        // Comes after the banners so that the picture draws over the rays, which are part of the
        // win banner.
        Winner(scene, c, finish);
        Figures(scene, c, finish, captions);
        Level(scene, c, finish, captions);
        Buttons(scene, c, finish, captions);

        BattleAnimations.AddScreenShow(root.Object, "Card");
        root.Object.SetActive(false);
        return finish;
    }

    private static SceneObject Banner(Scene scene, SceneObject card, string name, string picture, string english, string japanese, uint color, uint outline, bool rays = false)
    {
        var banner = UiKit.Node(card, name, Anchors.Top, new Vector2(0, BannerY), new Vector2(620, 232), pivot: Anchors.Centre);
        // The rays are a child of the banner, so the winner's place is converted from the card's
        // top to the banner's centre by taking off BannerY: -1000 + 740 = -260, then 104 up gives
        // (-235, -156). They are made before the banner's picture and so lie under it.
        if (rays)
        {
            // Rays turn behind the winner's picture; they belong to the win banner, shown exactly on a win.
            var behind = UiKit.Picture(banner.Object, "Rays", Anchors.Centre, WinnerPlace - new Vector2(0, BannerY) + new Vector2(0, 104), new Vector2(460, 460), UiArtNames.RaysGold, blocks: false);
            BattleAnimations.AddSpin(behind.Object, 14f);
        }

        UiKit.Image(UiKit.Fill(banner.Object, "Picture"), picture, blocks: false);
        var text = UiKit.Caption(UiKit.Node(banner.Object, "Text", Anchors.Centre, new Vector2(0, -8), new Vector2(440, 96)), "", 88f, color).OverLane(fine: true).Outlined(outline, 3f);
        LanguageText.On(text, english, japanese);
        BattleAnimations.AddPop(banner.Object, 0.5f);
        return banner.Object;
    }

    private static void Winner(Scene scene, SceneObject card, BattleFinishBg finish)
    {
        var holder = UiKit.Node(card, "Winner", Anchors.Top, WinnerPlace + new Vector2(0, -12), new Vector2(206, 206), pivot: Anchors.Centre);
        finish.WinnerProfileImg = UiKit.Avatar(holder.Object, "WinnerProfileImg", Anchors.Centre, Vector2.Zero, 206f, Palette.Lavender);
        // The frame is a sibling of the picture's holder, not its parent, so it can be hidden
        // while the picture stays. It is made later to draw over the picture's edge.
        finish.WinnerBorder = UiKit.Image(UiKit.Node(card, "WinnerBorder", Anchors.Top, WinnerPlace, new Vector2(290, 303), pivot: Anchors.Centre), UiArtNames.WinnerFrame, blocks: false).Object;
        finish.WinnerNameTxt = UiKit.Caption(UiKit.Node(card, "WinnerNameTxt", Anchors.Top, WinnerPlace + new Vector2(0, -185), new Vector2(420, 64), pivot: Anchors.Centre), "", 52f).OverLane(fine: true);
    }

    private static void Figures(Scene scene, SceneObject card, BattleFinishBg finish, List<(int Slot, UiText Text)> captions)
    {
        // Slot numbers and string numbers are unrelated, and here they cross: this label is slot
        // 34 with string 36, while the warning below is slot 36 with string 34.
        captions.Add((34, UiKit.Caption(UiKit.Node(card, "RewardsLabel", Anchors.Top, new Vector2(215, -860), new Vector2(420, 50), pivot: Anchors.Centre), Table(36), 38f, Palette.Cyan).OverLane(fine: true)));
        UiKit.Image(UiKit.Node(card, "ExpIcon", Anchors.Top, new Vector2(95, -945), new Vector2(96, 96), pivot: Anchors.Centre), UiArtNames.IconExp, blocks: false);
        // The dashes stand until the controller's field is given a figure. Left alignment keeps
        // the first digit beside the icon whatever the length: the box starts at 285 - 135 = 150,
        // just right of the icon's edge at 95 + 48 = 143.
        finish.ExpNumTxt = UiKit.Caption(UiKit.Node(card, "ExpNumTxt", Anchors.Top, new Vector2(285, -945), new Vector2(270, 96), pivot: Anchors.Centre), "--", 68f, Palette.White, TextAlignment.MiddleLeft).OverLane(fine: true);
        UiKit.Image(UiKit.Node(card, "GemIcon", Anchors.Top, new Vector2(95, -1045), new Vector2(92, 92), pivot: Anchors.Centre), UiArtNames.IconGem, blocks: false);
        finish.GemNumTxt = UiKit.Caption(UiKit.Node(card, "GemNumTxt", Anchors.Top, new Vector2(285, -1045), new Vector2(270, 96), pivot: Anchors.Centre), "--", 68f, Palette.White, TextAlignment.MiddleLeft).OverLane(fine: true);
        var warning = UiKit.Caption(UiKit.Node(card, "gemReducedWarning", Anchors.Top, new Vector2(215, -1123), new Vector2(440, 60), pivot: Anchors.Centre), Table(34), 32f, Palette.Warning).OverLane(fine: true);
        warning.Wrap = true;
        captions.Add((36, warning));
        finish.gemReducedWarning = warning.Object;
    }

    private static void Level(Scene scene, SceneObject card, BattleFinishBg finish, List<(int Slot, UiText Text)> captions)
    {
        // Must be set before the LevelBar below is created, since its initializer reads this
        // field. The box ends at -280 + 150 = -130, exactly where the scaled bar begins.
        finish.LevelTitle = UiKit.Caption(UiKit.Node(card, "LevelTitle", Anchors.Top, new Vector2(-280, -1270), new Vector2(300, 62), pivot: Anchors.Centre), "", 56f, Palette.White, TextAlignment.MiddleLeft).OverLane(fine: true);

        // Laid out at the bar's own size (the fill runs from 8 to 312 of 320), then scaled up.
        var frame = UiKit.Node(card, "LevelBar", Anchors.Top, new Vector2(150, -1270), new Vector2(320, 40), pivot: Anchors.Centre);
        // Scaling about the centre draws the 320 by 40 bar as 560 by 70, from -130 to 430. The
        // fill's offsets below stay in the unscaled units.
        frame.Object.LocalScale = new Vector3(1.75f, 1.75f, 1f);
        UiKit.Image(frame, UiArtNames.ExpBarFrame, blocks: false);
        var fill = scene.CreateUi("BarContent", frame.Object);
        fill.RaycastTarget = false;
        // Both anchors lie on the left edge, so the width is only the difference of the x offsets:
        // 8 - 8 = 0, an empty bar at first. The height follows the frame, 40 - 16 = 24. Raising
        // OffsetMax.X to 312 gives the full width of 304.
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = new Vector2(0f, 1f);
        fill.OffsetMin = new Vector2(8, 8);
        fill.OffsetMax = new Vector2(8, -8);
        var fillImage = UiKit.Image(fill, UiArtNames.ExpBarFill, blocks: false);
        fillImage.Border = new SliceBorder(9, 0, 9, 0);
        finish.mLevelBar = frame.Object.AddComponent(new LevelBar { BarContent = fill, LevelTitle = finish.LevelTitle });

        // Over the bar, clear of it: the new level and the bar starting again stay in sight.
        var levelUp = UiKit.Node(card, "LevelUpBg", Anchors.Top, new Vector2(170, -1195), new Vector2(360, 82), pivot: Anchors.Centre);
        UiKit.Image(levelUp, UiArtNames.LevelUpRibbon, blocks: false);
        captions.Add((31, UiKit.Text(levelUp.Object, "Text", Anchors.Centre, new Vector2(0, -4), new Vector2(260, 60), Table(26), 46f).OverLane(fine: true)));
        BattleAnimations.AddPop(levelUp.Object);
        // Hidden on its own, so showing the whole screen does not bring the ribbon up with it.
        levelUp.Object.SetActive(false);
        finish.LevelUpBg = levelUp.Object;
    }

    private static void Buttons(Scene scene, SceneObject card, BattleFinishBg finish, List<(int Slot, UiText Text)> captions)
    {
        var ad = UiKit.Button(card, "AdBtn", Anchors.Top, new Vector2(0, -1430), new Vector2(860, 150), UiArtNames.ButtonPink, finish.ClickAdBtn, out var adCaption, captionName: "Caption", pivot: Anchors.Centre);
        adCaption.OverLane(fine: true);
        finish.AdBtn = ad.Object;
        // Despite its name, this field is the ad button's own caption, not the text of CloseBtn
        // below. It carries string 27, the same as the close button, so this wide button can read
        // either as that or as the offer in AdBtnTxt.
        finish.CloseBtnTxt = adCaption;
        LanguageText.On(finish.CloseBtnTxt, Table(27), LocalizationTables.Strings(LocalizationTables.LanguageJp)[27]);
        // Parent of the gem and the hint, so hiding this picture hides all three. Their offsets
        // run from its centre, 44 + 50 = 94 from the button's left edge: the hint's 336 lands on
        // 430, the middle of the 860-wide button.
        finish.AdBtnGemImg = UiKit.Picture(ad.Object, "AdBtnGemImg", Anchors.Left, new Vector2(44, 6), new Vector2(100, 100), UiArtNames.IconVideo, blocks: false);
        UiKit.Picture(finish.AdBtnGemImg.Object, "Gem", Anchors.Centre, new Vector2(644, 0), new Vector2(90, 90), UiArtNames.IconGem, blocks: false);
        finish.AdBtnTxt = UiKit.Text(ad.Object, "AdBtnTxt", Anchors.Centre, new Vector2(0, 6), new Vector2(520, 110), "", 58f).OverLane(fine: true);
        LanguageText.On(finish.AdBtnTxt, Table(30), LocalizationTables.Strings(LocalizationTables.LanguageJp)[30]);

        // The hint belongs to the video offer, so it shows and hides with the ad button's pictures.
        captions.Add((35, UiKit.Text(finish.AdBtnGemImg.Object, "Hint", Anchors.Centre, new Vector2(336, 98), new Vector2(860, 44), Table(37), 32f, Palette.Lavender).OverLane(fine: true)));

        // This row shares the ad button's outer edges: close covers -430 to -100 and next -70 to
        // 430. Only 2 units separate it from the ad button above (-1505 against -1507), so a
        // taller button in either row would overlap.
        var close = UiKit.Button(card, "CloseBtn", Anchors.Top, new Vector2(-265, -1582), new Vector2(330, 150), UiArtNames.ButtonGrey, finish.ClickCloseBtn, out var closeCaption, captionName: "Caption", pivot: Anchors.Centre);
        closeCaption.Text = Table(27);
        closeCaption.OverLane(fine: true);
        captions.Add((32, closeCaption));
        finish.CloseBtn = close.Object;
        var next = UiKit.Button(card, "NextBtn", Anchors.Top, new Vector2(180, -1582), new Vector2(500, 150), UiArtNames.ButtonGreen, finish.ClickNextBtn, out var nextCaption, captionName: "Caption", pivot: Anchors.Centre);
        nextCaption.Text = Table(28);
        nextCaption.OverLane(fine: true);
        captions.Add((33, nextCaption));
        BattleAnimations.AddPulse(next.Object, 0.06f, 1.2f);
        finish.NextBtn = next.Object;
    }

    /// <summary>
    /// Gives the English text only; the Japanese half of a LanguageText pair is looked up
    /// separately and must use the same index.
    /// </summary>
    private static string Table(int index) => LocalizationTables.Strings(LocalizationTables.LanguageEn)[index];
}
