using System.Numerics;
using Pinfall.Art.Interface;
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
    private static readonly Vector2 WinnerPlace = new(-235, -1000);

    public static BattleFinishBg Build(Scene scene, SceneObject parent, List<(int Slot, UiText Text)> captions)
    {
        var root = BattleUi.Fill(scene, parent, "BattleFinishBg");
        var finish = root.Object.AddComponent<BattleFinishBg>();
        BattleUi.Image(BattleUi.Fill(scene, root.Object, "Veil"), null, BattleColors.Veil, blocks: true);

        var card = BattleUi.Node(scene, root.Object, "Card", new Vector2(0, CardTop), new Vector2(980, 1680), BattleUi.Top);
        BattleUi.Image(card, UiArtNames.PanelNavy);
        var c = card.Object;
        var ribbon = BattleUi.Node(scene, c, "Ribbon", new Vector2(0, 30), new Vector2(600, 110), BattleUi.Top);
        BattleUi.Image(ribbon, UiArtNames.ButtonPink);
        captions.Add((30, BattleUi.Text(scene, ribbon.Object, "Title", Table(35), new Vector2(0, 6), new Vector2(540, 90), 68f)));

        finish.WinImg = Banner(scene, c, "WinImg", UiArtNames.BannerWin, "VICTORY!", "勝利！", BattleColors.Ink, 0xFFFFEFA8, rays: true);
        finish.LoseImg = Banner(scene, c, "LoseImg", UiArtNames.BannerLose, "DEFEAT", "敗北…", BattleColors.Mist, BattleColors.Ink);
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
        var banner = BattleUi.FromTop(scene, card, name, new Vector2(0, BannerY), new Vector2(620, 232));
        if (rays)
        {
            // Rays turn behind the winner's picture; they belong to the win banner, shown exactly on a win.
            var behind = BattleUi.Picture(scene, banner.Object, "Rays", UiArtNames.RaysGold, WinnerPlace - new Vector2(0, BannerY) + new Vector2(0, 104), new Vector2(460, 460));
            BattleAnimations.AddSpin(behind.Object, 14f);
        }

        BattleUi.Image(BattleUi.Fill(scene, banner.Object, "Picture"), picture);
        var text = BattleUi.Caption(BattleUi.Node(scene, banner.Object, "Text", new Vector2(0, -8), new Vector2(440, 96)), "", 88f, color).Outlined(outline, 3f);
        LanguageText.On(text, english, japanese);
        BattleAnimations.AddPop(banner.Object, 0.5f);
        return banner.Object;
    }

    private static void Winner(Scene scene, SceneObject card, BattleFinishBg finish)
    {
        var holder = BattleUi.FromTop(scene, card, "Winner", WinnerPlace + new Vector2(0, -12), new Vector2(206, 206));
        finish.WinnerProfileImg = BattleUi.Avatar(scene, holder.Object, "WinnerProfileImg", Vector2.Zero, 206f, BattleColors.Lavender);
        finish.WinnerBorder = BattleUi.Image(BattleUi.FromTop(scene, card, "WinnerBorder", WinnerPlace, new Vector2(290, 303)), UiArtNames.WinnerFrame).Object;
        finish.WinnerNameTxt = BattleUi.Caption(BattleUi.FromTop(scene, card, "WinnerNameTxt", WinnerPlace + new Vector2(0, -185), new Vector2(420, 64)), "", 52f);
        finish.WinnerNameTxt.Ellipsis = true;
    }

    private static void Figures(Scene scene, SceneObject card, BattleFinishBg finish, List<(int Slot, UiText Text)> captions)
    {
        captions.Add((34, BattleUi.Caption(BattleUi.FromTop(scene, card, "RewardsLabel", new Vector2(215, -870), new Vector2(420, 50)), Table(36), 38f, BattleColors.Cyan)));
        BattleUi.Image(BattleUi.FromTop(scene, card, "ExpIcon", new Vector2(95, -955), new Vector2(96, 96)), UiArtNames.IconExp);
        finish.ExpNumTxt = BattleUi.Caption(BattleUi.FromTop(scene, card, "ExpNumTxt", new Vector2(285, -955), new Vector2(270, 96)), "--", 68f, BattleColors.White, TextAlignment.MiddleLeft);
        BattleUi.Image(BattleUi.FromTop(scene, card, "GemIcon", new Vector2(95, -1065), new Vector2(92, 92)), UiArtNames.IconGem);
        finish.GemNumTxt = BattleUi.Caption(BattleUi.FromTop(scene, card, "GemNumTxt", new Vector2(285, -1065), new Vector2(270, 96)), "--", 68f, BattleColors.White, TextAlignment.MiddleLeft);
        var warning = BattleUi.Caption(BattleUi.FromTop(scene, card, "gemReducedWarning", new Vector2(215, -1150), new Vector2(440, 76)), Table(34), 32f, BattleColors.Warning);
        warning.Wrap = true;
        captions.Add((36, warning));
        finish.gemReducedWarning = warning.Object;
    }

    private static void Level(Scene scene, SceneObject card, BattleFinishBg finish, List<(int Slot, UiText Text)> captions)
    {
        finish.LevelTitle = BattleUi.Caption(BattleUi.FromTop(scene, card, "LevelTitle", new Vector2(-280, -1270), new Vector2(300, 62)), "", 56f, BattleColors.White, TextAlignment.MiddleLeft);

        // Laid out at the bar's own size (the fill runs from 8 to 312 of 320), then scaled up.
        var frame = BattleUi.FromTop(scene, card, "LevelBar", new Vector2(150, -1270), new Vector2(320, 40));
        frame.Object.LocalScale = new Vector3(1.75f, 1.75f, 1f);
        BattleUi.Image(frame, UiArtNames.ExpBarFrame);
        var fill = scene.CreateUi("BarContent", frame.Object);
        fill.RaycastTarget = false;
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = new Vector2(0f, 1f);
        fill.OffsetMin = new Vector2(8, 8);
        fill.OffsetMax = new Vector2(8, -8);
        var fillImage = BattleUi.Image(fill, UiArtNames.ExpBarFill);
        fillImage.Border = new SliceBorder(9, 0, 9, 0);
        finish.mLevelBar = frame.Object.AddComponent(new LevelBar { BarContent = fill, LevelTitle = finish.LevelTitle });

        var levelUp = BattleUi.FromTop(scene, card, "LevelUpBg", new Vector2(150, -1250), new Vector2(520, 150));
        BattleUi.Image(levelUp, UiArtNames.LevelUpRibbon);
        captions.Add((31, BattleUi.Text(scene, levelUp.Object, "Text", Table(26), new Vector2(0, -10), new Vector2(300, 80), 56f)));
        BattleAnimations.AddPop(levelUp.Object);
        levelUp.Object.SetActive(false);
        finish.LevelUpBg = levelUp.Object;
    }

    private static void Buttons(Scene scene, SceneObject card, BattleFinishBg finish, List<(int Slot, UiText Text)> captions)
    {
        var ad = BattleUi.Button(scene, card, "AdBtn", UiArtNames.ButtonPink, new Vector2(0, -1430), new Vector2(860, 150), "", finish.ClickAdBtn, BattleUi.Top, centred: true);
        finish.AdBtn = ad.Object;
        finish.CloseBtnTxt = ad.Object.FindChild("Caption")!.Require<UiText>();
        LanguageText.On(finish.CloseBtnTxt, Table(27), LocalizationTables.Strings(LocalizationTables.LanguageJp)[27]);
        finish.AdBtnGemImg = BattleUi.Picture(scene, ad.Object, "AdBtnGemImg", UiArtNames.IconVideo, new Vector2(44, 6), new Vector2(100, 100), anchor: BattleUi.Left);
        BattleUi.Picture(scene, finish.AdBtnGemImg.Object, "Gem", UiArtNames.IconGem, new Vector2(644, 0), new Vector2(90, 90));
        finish.AdBtnTxt = BattleUi.Text(scene, ad.Object, "AdBtnTxt", "", new Vector2(0, 6), new Vector2(520, 110), 58f);
        LanguageText.On(finish.AdBtnTxt, Table(30), LocalizationTables.Strings(LocalizationTables.LanguageJp)[30]);

        // The hint belongs to the video offer, so it shows and hides with the ad button's pictures.
        captions.Add((35, BattleUi.Text(scene, finish.AdBtnGemImg.Object, "Hint", Table(37), new Vector2(336, 98), new Vector2(860, 44), 32f, BattleColors.Lavender)));

        var close = BattleUi.Button(scene, card, "CloseBtn", UiArtNames.ButtonGrey, new Vector2(-265, -1582), new Vector2(330, 150), Table(27), finish.ClickCloseBtn, BattleUi.Top, centred: true);
        captions.Add((32, close.Object.FindChild("Caption")!.Require<UiText>()));
        finish.CloseBtn = close.Object;
        var next = BattleUi.Button(scene, card, "NextBtn", UiArtNames.ButtonGreen, new Vector2(180, -1582), new Vector2(500, 150), Table(28), finish.ClickNextBtn, BattleUi.Top, centred: true);
        captions.Add((33, next.Object.FindChild("Caption")!.Require<UiText>()));
        BattleAnimations.AddPulse(next.Object, 0.06f, 1.2f);
        finish.NextBtn = next.Object;
    }

    private static string Table(int index) => LocalizationTables.Strings(LocalizationTables.LanguageEn)[index];
}
