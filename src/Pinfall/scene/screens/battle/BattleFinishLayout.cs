/*
 * Builds the result screen as an inactive tree and fills the fields of a BattleFinishBg with the
 * parts that change per match. Build lays out the banners, portrait and rewards, then passes the
 * same component and caption list to LevelRow and Buttons for the lower part. Fixed table texts go
 * into the caller's list by slot, while texts with their own language pair use LanguageText
 * instead. Both outcomes are built every time, so the component has the parts of a win and of a
 * loss at hand.
 */
using System.Numerics;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Results;

namespace Pinfall.Scenes.Screens.Battle;

/// <summary>
/// The battle result: a win or lose banner, the player's picture (in a laurel with a crown on a
/// win) and name, the experience and gems earned, the level bar and the three buttons. The board
/// floats above it; the dimmed backdrop lies under the board.
/// </summary>
internal static class BattleFinishLayout
{
    /// <summary>
    /// The caller supplies backdropOrder, which must sort below the board, and owns the captions
    /// list, which this only appends to.
    /// </summary>
    public static BattleFinishBg Build(Scene scene, SceneObject parent, int backdropOrder, List<(int Slot, UiText Text)> captions)
    {
        var root = BattleUi.Fill(scene, parent, "BattleFinishBg");
        var finish = root.Object.AddComponent<BattleFinishBg>();
        var dim = BattleUi.Fill(scene, root.Object, "Dim");
        BattleUi.Image(dim, null, 0xC8070822, blocks: true);
        // Only the dim layer takes this order; the panel is not given it, so the two can sort on
        // different sides of the board.
        dim.SortOverride = backdropOrder;

        // Spans y -895 to 395. The floated board is centred at 668 and 580 × 0.8 = 464 high, so
        // its lower edge is at 436, 41 above the panel. Check both when changing BoardFloated,
        // FloatedScale or this size.
        var panel = BattleUi.Plate(scene, root.Object, "Panel", new Vector2(0, -250), new Vector2(980, 1290), 0xF5120E38, BattleColors.Gold);
        var p = panel.Object;
        captions.Add((30, BattleUi.Text(scene, p, "Title", Table(35), new Vector2(0, 600), new Vector2(800, 60), 42f, BattleColors.Lavender)));

        // Both banners share one position and are left active inside the hidden screen, so one
        // must be switched off before the result is shown.
        finish.WinImg = Banner(scene, p, "WinImg", BattlePictures.WinRibbon, "VICTORY!", "勝利！", BattleColors.DeepIndigo, BattleColors.GoldPale);
        finish.LoseImg = Banner(scene, p, "LoseImg", BattlePictures.LoseRibbon, "DEFEAT", "敗北…", BattleColors.Mist, BattleColors.DeepIndigo);

        // Glow, laurel and crown hang from this one object, so toggling WinnerBorder toggles all
        // three. The ring and portrait are siblings at the same centre and stay for either result.
        var border = BattleUi.Node(scene, p, "WinnerBorder", new Vector2(0, 196), new Vector2(400, 400));
        BattleUi.Image(scene, border.Object, "Glow", BattlePictures.Glow, Vector2.Zero, new Vector2(600, 600), UiColor.WithAlpha(BattleColors.Gold, 0.55f));
        BattleUi.Image(border, BattlePictures.Laurel);
        BattleUi.Image(scene, border.Object, "Crown", BattlePictures.Crown, new Vector2(0, 186), new Vector2(150, 112));
        finish.WinnerBorder = border.Object;
        BattleUi.Image(scene, p, "Ring", BattlePictures.AvatarRing, new Vector2(0, 196), new Vector2(278, 278), BattleColors.Lavender);
        finish.WinnerProfileImg = BattleUi.Image(scene, p, "WinnerProfileImg", null, new Vector2(0, 196), new Vector2(240, 240));
        finish.WinnerProfileImg.PreserveAspect = true;
        finish.WinnerNameTxt = BattleUi.Text(scene, p, "WinnerNameTxt", "", new Vector2(0, -16), new Vector2(720, 84), 60f);

        var rewards = BattleUi.Plate(scene, p, "Rewards", new Vector2(0, -176), new Vector2(860, 210), BattleColors.Night, 0x808F89D6);
        // Slot numbers and table indexes are separate series: slot 34 holds table entry 36 here,
        // while slot 36 below holds entry 34.
        captions.Add((34, BattleUi.Text(scene, rewards.Object, "Label", Table(36), new Vector2(0, 72), new Vector2(500, 48), 34f, BattleColors.Lavender)));
        var expBadge = BattleUi.Plate(scene, rewards.Object, "ExpBadge", new Vector2(-320, -18), new Vector2(130, 74), BattleColors.Violet, BattleColors.Cyan);
        BattleUi.Caption(BattleUi.Fill(scene, expBadge.Object, "Text"), "EXP", 40f, BattleColors.Cyan);
        // Reads "--" until a number is written through the component.
        finish.ExpNumTxt = BattleUi.Text(scene, rewards.Object, "ExpNumTxt", "--", new Vector2(-105, -18), new Vector2(270, 96), 70f, BattleColors.White, TextAlignment.MiddleLeft);
        BattleUi.Image(scene, rewards.Object, "GemIcon", BattlePictures.Gem, new Vector2(95, -18), new Vector2(92, 92));
        finish.GemNumTxt = BattleUi.Text(scene, rewards.Object, "GemNumTxt", "--", new Vector2(285, -18), new Vector2(260, 96), 70f, BattleColors.White, TextAlignment.MiddleLeft);
        var warning = BattleUi.Text(scene, p, "gemReducedWarning", Table(34), new Vector2(0, -302), new Vector2(860, 50), 32f, BattleColors.Lavender);
        captions.Add((36, warning));
        finish.gemReducedWarning = warning.Object;

        LevelRow(scene, p, finish, captions);
        Buttons(scene, p, finish, captions);
        BattleAnimations.AddScreenShow(root.Object, "Panel");
        root.Object.SetActive(false);
        return finish;
    }

    /// <summary>
    /// The text is a child of the ribbon, so the pop scales both together and hiding the returned
    /// object hides both.
    /// </summary>
    private static SceneObject Banner(Scene scene, SceneObject panel, string name, string picture, string english, string japanese, uint color, uint outline)
    {
        var banner = BattleUi.Node(scene, panel, name, new Vector2(0, 452), new Vector2(880, 235));
        BattleUi.Image(banner, picture);
        var text = BattleUi.Caption(BattleUi.Node(scene, banner.Object, "Text", new Vector2(0, 10), new Vector2(600, 150)), "", 110f, color).Outlined(outline, 3f);
        LanguageText.On(text, english, japanese);
        BattleAnimations.AddPop(banner.Object, 0.5f);
        return banner.Object;
    }

    /// <summary>
    /// Builds the level title, the bar and the level-up plate, which starts hidden and pops when it
    /// is activated.
    /// </summary>
    private static void LevelRow(Scene scene, SceneObject panel, BattleFinishBg finish, List<(int Slot, UiText Text)> captions)
    {
        finish.LevelTitle = BattleUi.Text(scene, panel, "LevelTitle", "", new Vector2(-300, -375), new Vector2(240, 70), 46f, BattleColors.Gold);

        // Laid out at the bar's own size (the fill runs from 8 to 312), then scaled up.
        var frame = BattleUi.Node(scene, panel, "LevelBar", new Vector2(90, -375), new Vector2(320, 40));
        frame.Object.LocalScale = new Vector3(1.8f, 1.8f, 1f);
        // A sliced image gets the 40-pixel plate border by default; half the picture's height
        // replaces it, 20 for the track and 12 for the fill, so the rounded ends keep their shape.
        BattleUi.Image(frame, BattlePictures.BarTrack, BattleColors.Night, sliced: true).Border = BattlePictures.Capsule(BattlePictures.BarTrackHeight);
        var fill = scene.CreateUi("BarContent", frame.Object);
        fill.RaycastTarget = false;
        fill.AnchorMin = Vector2.Zero;
        // Both anchors sit on the left edge and both x offsets are 8, so the fill starts with zero
        // width. Raising OffsetMax.X grows it to the right: 160 is half way, 312 is full. The
        // vertical offsets leave 40 - 16 = 24, the height of the fill picture.
        fill.AnchorMax = new Vector2(0f, 1f);
        fill.Pivot = new Vector2(0f, 0.5f);
        fill.OffsetMin = new Vector2(8, 8);
        fill.OffsetMax = new Vector2(8, -8);
        BattleUi.Image(fill, BattlePictures.BarFill, BattleColors.Cyan, sliced: true).Border = BattlePictures.Capsule(BattlePictures.BarFillHeight);
        var bar = frame.Object.AddComponent<LevelBar>();
        bar.BarContent = fill;
        // The bar and the finish component share this one text, so a change made through either
        // shows in both.
        bar.LevelTitle = finish.LevelTitle;
        finish.mLevelBar = bar;

        var levelUp = BattleUi.Plate(scene, panel, "LevelUpBg", new Vector2(90, -300), new Vector2(330, 90), BattleColors.Magenta, BattleColors.GoldPale);
        captions.Add((31, BattleUi.Caption(BattleUi.Fill(scene, levelUp.Object, "Text"), Table(26), 52f, BattleColors.White)));
        BattleAnimations.AddPop(levelUp.Object);
        levelUp.Object.SetActive(false);
        finish.LevelUpBg = levelUp.Object;
    }

    /// <summary>
    /// Lays out three buttons in a row with gaps of 15. Their handlers are methods of the finish
    /// component, which must therefore exist already.
    /// </summary>
    private static void Buttons(Scene scene, SceneObject panel, BattleFinishBg finish, List<(int Slot, UiText Text)> captions)
    {
        var close = BattleUi.Button(scene, panel, "CloseBtn", BattlePictures.ButtonBlue, new Vector2(-315, -490), new Vector2(290, 140), Table(27), finish.ClickCloseBtn);
        captions.Add((32, close.Object.FindChild("Caption")!.Require<UiText>()));
        finish.CloseBtn = close.Object;
        var next = BattleUi.Button(scene, panel, "NextBtn", BattlePictures.ButtonGreen, new Vector2(0, -490), new Vector2(310, 140), Table(28), finish.ClickNextBtn);
        captions.Add((33, next.Object.FindChild("Caption")!.Require<UiText>()));
        finish.NextBtn = next.Object;

        var ad = BattleUi.Button(scene, panel, "AdBtn", BattlePictures.ButtonPink, new Vector2(315, -490), new Vector2(290, 140), "", finish.ClickAdBtn);
        finish.AdBtn = ad.Object;
        // CloseBtnTxt is the caption of the ad button, not of CloseBtn, though both show table
        // entry 27. It overlaps the gem and "x2" built below, and the component holds all three so
        // it can choose which to show.
        finish.CloseBtnTxt = ad.Object.FindChild("Caption")!.Require<UiText>();
        // Table reads English only, so the Japanese string is fetched directly at the same index.
        LanguageText.On(finish.CloseBtnTxt, Table(27), LocalizationTables.Strings(LocalizationTables.LanguageJp)[27]);
        // The hint below is placed relative to this gem: 315 - 88 - 227 = 0 centres it in the
        // panel, and -490 + 6 - 104 = -588 puts it under the buttons. Moving the gem or the button
        // shifts the hint too.
        var gem = BattleUi.Image(scene, ad.Object, "AdBtnGemImg", BattlePictures.Gem, new Vector2(-88, 6), new Vector2(80, 80));
        finish.AdBtnGemImg = gem;
        var adText = BattleUi.Text(scene, ad.Object, "AdBtnTxt", "", new Vector2(36, 6), new Vector2(170, 100), 46f);
        LanguageText.On(adText, "x2", "x2");
        finish.AdBtnTxt = adText;

        // The hint belongs to the video offer, so it shows and hides with the ad button's gem.
        var hint = BattleUi.Text(scene, gem.Object, "Hint", Table(37), new Vector2(-227, -104), new Vector2(860, 44), 30f, BattleColors.Lavender);
        captions.Add((35, hint));
    }

    private static string Table(int index) => LocalizationTables.Strings(LocalizationTables.LanguageEn)[index];
}
