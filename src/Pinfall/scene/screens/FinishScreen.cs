/*
 * Builds the result screen in four sections on one card: rating, figures, level and buttons. The
 * GameFinishBg component is added to the screen root before them, since the sections store their
 * texts and objects in its fields and the buttons bind its click handlers. Fixed wording is
 * registered in the caption slots for the language service, while the figures and the level title
 * are left to the components that hold them. Heights are measured down from the card's top, so the
 * sections depend on each other and on where the board floats. The screen is returned switched
 * off.
 */
using System.Numerics;
using Pinfall.Platform;
using Pinfall.Results;

namespace Pinfall.Scenes.Screens;

/// <summary>
/// The single game's result screen: a card under the floating board with the rating, the experience
/// and gem figures, the level bar with its level-up notice, and the video, close and next buttons.
/// Its buttons are bound to <see cref="GameFinishBg"/>.
/// </summary>
internal static class FinishScreen
{
    /// <summary>Where the card's top edge sits, just above the height the board floats to.</summary>
    public const float CardTop = -190f;

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static GameFinishBg Build(UiKit kit, SceneObject canvas, CaptionSlots captions)
    {
        var screen = kit.Fill("GameFinishBg", canvas);
        kit.Veil(screen.Object, 0xE00B0F2E);
        var card = kit.Node("FinishCard", screen.Object, Top, new Vector2(0f, CardTop), new Vector2(980f, 1570f));
        kit.Image(card, ScreenArt.PanelNavy);
        var finish = screen.Object.AddComponent<GameFinishBg>();

        var ribbon = kit.Node("FinishRibbon", card.Object, Top, new Vector2(0f, 30f), new Vector2(600f, 110f));
        kit.Image(ribbon, ScreenArt.ButtonPink);
        captions.Set(CaptionSlots.ResultTitle, kit.Text("FinishTitle", ribbon.Object, Centre, new Vector2(0f, 6f), new Vector2(540f, 90f), "", ScreenStyle.Large, ScreenStyle.White));
        // Names the total cell of the floating board, so x repeats that cell's 370. The label runs
        // from 286 to 336 below the screen top (190 + 96, then 50 high), ending 4 above the
        // board's edge at 340.
        captions.Set(CaptionSlots.ResultTotal, kit.Text("TotalLabel", card.Object, Top, new Vector2(370f, -96f), new Vector2(260f, 50f), "", ScreenStyle.Small, ScreenStyle.Gold));

        BuildRating(kit, card.Object, finish, captions);
        BuildFigures(kit, card.Object, finish, captions);
        BuildLevel(kit, card.Object, finish, captions);
        BuildButtons(kit, card.Object, finish, captions);
        screen.Object.SetActive(false);
        return finish;
    }

    private static void BuildRating(UiKit kit, SceneObject card, GameFinishBg finish, CaptionSlots captions)
    {
        // The floating board covers the card down to 400: it starts 340 below the screen top and
        // is 250 high, and the card itself starts at 190. The rating begins at 425, just clear of
        // it.
        captions.Set(CaptionSlots.ResultRating, kit.Text("RatingLabel", card, Top, new Vector2(0f, -425f), new Vector2(600f, 50f), "", ScreenStyle.Body, ScreenStyle.Cyan));
        finish.RateBallArr = new SceneObject[3];
        for (var k = 0; k < 3; k++)
        {
            // Each place is a dim ball that stays put, with the bright one as its child. Only the
            // bright balls go into RateBallArr, so switching one off reveals the dim place. For k
            // = 0, 1 and 2 the centres are at x = -210, 0 and 210.
            var place = kit.Picture("RatePlace" + k, card, Top, new Vector2((k - 1) * 210f, -485f), new Vector2(170f, 170f), ScreenArt.RateBall, 0x50FFFFFF);
            var ball = kit.Picture("RateBall" + k, place.Object, Centre, Vector2.Zero, new Vector2(180f, 180f), ScreenArt.RateBall);
            ScreenClips.PlayOnShow(ball.Object, "RatePop", ScreenClips.PopIn(0.3f));
            finish.RateBallArr[k] = ball.Object;
        }
    }

    private static void BuildFigures(UiKit kit, SceneObject card, GameFinishBg finish, CaptionSlots captions)
    {
        var exp = Row(kit, card, "ExpRow", -690f);
        captions.Set(CaptionSlots.ResultExp, Label(kit, exp, "ExpLabel"));
        finish.ExpNumTxt = Figure(kit, exp, "ExpNumTxt");

        // Rows are 104 high, so the first ends at 794, and the second starts at 810 and ends at
        // 914, 4 above the warning. Moving a row means moving what follows.
        var gems = Row(kit, card, "GemRow", -810f);
        captions.Set(CaptionSlots.ResultGems, Label(kit, gems, "GemLabel"));
        kit.Picture("GemRowIcon", gems.Object, Centre, new Vector2(20f, 0f), new Vector2(80f, 80f), ScreenArt.IconGem);
        finish.GemNumTxt = Figure(kit, gems, "GemNumTxt");

        var warning = kit.Text("FinishGemReducedWarning", card, Top, new Vector2(0f, -918f), new Vector2(860f, 48f), "", ScreenStyle.Small, 0xFFFF8A9A, wrap: true);
        captions.Set(CaptionSlots.ResultGemReduced, warning);
        finish.gemReducedWarning = warning.Object;
    }

    private static void BuildLevel(UiKit kit, SceneObject card, GameFinishBg finish, CaptionSlots captions)
    {
        var title = kit.Text("FinishLevelTitle", card, new Vector2(0f, 1f), new Vector2(74f, -985f), new Vector2(420f, 62f), "", ScreenStyle.Large, ScreenStyle.White);
        title.Alignment = TextAlignment.MiddleLeft;
        finish.LevelTitle = title;
        var next = kit.Text("NextLevelLabel", card, new Vector2(1f, 1f), new Vector2(-74f, -990f), new Vector2(400f, 56f), "", ScreenStyle.Small, ScreenStyle.Lavender);
        next.Alignment = TextAlignment.MiddleRight;
        captions.Set(CaptionSlots.ResultNextLevel, next);

        // The bar is laid out at 320 wide, the size its fill rule is written for, and scaled up.
        var track = kit.Node("LevelBar", card, Top, new Vector2(0f, -1055f), new Vector2(320f, 36f));
        track.Object.LocalScale = new Vector3(2.6f, 2.6f, 1f);
        kit.Image(track, ScreenArt.PanelInset, 0xFF120E38);
        var fill = kit.Fill("LevelBarContent", track.Object);
        // The fill is pinned to the track's left edge with both x offsets at 8, so it starts with
        // no width. Its y offsets leave 8 at top and bottom, a height of 20 in the 36 high track.
        // LevelBar gets it as BarContent.
        fill.AnchorMax = new Vector2(0f, 1f);
        fill.OffsetMin = new Vector2(8f, 8f);
        fill.OffsetMax = new Vector2(8f, -8f);
        kit.Image(fill, null, ScreenStyle.Gold);
        finish.mLevelBar = track.Object.AddComponent(new LevelBar { BarContent = fill, LevelTitle = title });

        // Lies over the level title and most of the bar, from 960 to 1130, and is created after
        // them so that it draws on top. It stays off until it is activated through GameFinishBg,
        // and the pop is tied to that moment.
        var levelUp = kit.Node("LevelUpBg", card, Top, new Vector2(0f, -960f), new Vector2(640f, 170f));
        kit.Image(levelUp, ScreenArt.ButtonGold);
        var levelUpText = kit.Text("LevelUpTxt", levelUp.Object, Centre, new Vector2(0f, 8f), new Vector2(580f, 130f), "", ScreenStyle.Title, ScreenStyle.White);
        levelUpText.OutlineColor = 0xFFC8620C;
        captions.Set(CaptionSlots.ResultLevelUp, levelUpText);
        ScreenClips.PlayOnShow(levelUp.Object, "LevelUpPop", ScreenClips.PopIn(0.4f));
        levelUp.Object.SetActive(false);
        finish.LevelUpBg = levelUp.Object;
    }

    private static void BuildButtons(UiKit kit, SceneObject card, GameFinishBg finish, CaptionSlots captions)
    {
        var ad = kit.Button("FinishAdBtn", card, Top, new Vector2(0f, -1180f), new Vector2(860f, 160f), ScreenArt.ButtonPink, finish.ClickAdBtn, out var adCaption, ScreenStyle.Button);
        adCaption.Object.Require<UiRect>().Place(Centre, new Vector2(40f, 6f), new Vector2(520f, 120f));
        captions.Set(CaptionSlots.ResultAd, adCaption);
        finish.AdBtnTxt = adCaption;
        kit.Picture("FinishAdVideo", ad.Object, new Vector2(0f, 0.5f), new Vector2(40f, 6f), new Vector2(104f, 104f), ScreenArt.IconVideo);
        finish.AdBtnGemImg = kit.Picture("FinishAdGem", ad.Object, new Vector2(1f, 0.5f), new Vector2(-40f, 6f), new Vector2(96f, 96f), ScreenArt.IconGem);
        // Shares the button's middle with the caption above, so the two would overlap if both were
        // visible. GameFinishBg holds each of them, along with the gem picture, to control what
        // the button shows.
        var adClose = kit.Text("FinishAdCloseTxt", ad.Object, Centre, new Vector2(0f, 6f), new Vector2(700f, 120f), "", ScreenStyle.Button, ScreenStyle.White);
        captions.Set(CaptionSlots.ResultAdAsClose, adClose);
        finish.CloseBtnTxt = adClose;
        finish.AdBtn = ad.Object;

        var close = kit.Button("FinishCloseBtn", card, new Vector2(0f, 1f), new Vector2(60f, -1370f), new Vector2(330f, 150f), ScreenArt.ButtonGrey, finish.ClickCloseBtn, out var closeCaption);
        captions.Set(CaptionSlots.ResultClose, closeCaption);
        finish.CloseBtn = close.Object;

        // On the 980 wide card the close button spans 60 to 390 and this one 420 to 920, a gap of
        // 30.
        var next = kit.Button("FinishNextBtn", card, new Vector2(1f, 1f), new Vector2(-60f, -1370f), new Vector2(500f, 150f), ScreenArt.ButtonGreen, finish.ClickNextBtn, out var nextCaption);
        captions.Set(CaptionSlots.ResultNext, nextCaption);
        ScreenClips.PlayOnShow(next.Object, "NextPulse", ScreenClips.Pulse());
        finish.NextBtn = next.Object;
    }

    private static UiRect Row(UiKit kit, SceneObject card, string name, float y)
    {
        var row = kit.Node(name, card, Top, new Vector2(0f, y), new Vector2(860f, 104f));
        kit.Image(row, ScreenArt.PanelInset, 0xFF2A2378);
        return row;
    }

    private static UiText Label(UiKit kit, UiRect row, string name)
    {
        var label = kit.Text(name, row.Object, new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(380f, 80f), "", ScreenStyle.Body, ScreenStyle.Mist);
        label.Alignment = TextAlignment.MiddleLeft;
        return label;
    }

    /// <summary>
    /// In the 860 wide row the label takes 40 to 420 and the figure 490 to 820, leaving the gap
    /// where the gem icon sits. The dashes stand until a number is written.
    /// </summary>
    private static UiText Figure(UiKit kit, UiRect row, string name)
    {
        var figure = kit.Text(name, row.Object, new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(330f, 90f), "--", ScreenStyle.Large, ScreenStyle.Gold);
        figure.Alignment = TextAlignment.MiddleRight;
        return figure;
    }
}
