/*
 * Builds the object tree of the single game's result screen, switched off, and wires it to one
 * GameFinishBg component. Build makes the screen, the card and its title, then hands the card and
 * the component to four builders, which add their parts and store in the component the ones it
 * works with. Fixed wording takes another path: those texts start empty and are registered in
 * CaptionSlots, so their words come through the slots. The component has to exist before the
 * builders run, because they fill its fields and bind buttons to its methods.
 */
using System.Numerics;
using Pinfall.Art;
using Pinfall.Art.Ui;
using Pinfall.Layout.Boards;
using Pinfall.Layout.Kit;
using Pinfall.Platform;
using Pinfall.Results;

namespace Pinfall.Layout.Results;

/// <summary>
/// The single game's result screen: a card under the floating board with the rating, the experience
/// and gem figures, the level bar with its level-up ribbon, and the video, close and next buttons.
/// Its buttons are bound to <see cref="GameFinishBg"/>.
/// </summary>
internal static class GameFinishBgLayout
{
    /// <summary>Where the card's top edge sits, just above the height the board floats to.</summary>
    public const float CardTop = -260f;


    /// <summary>
    /// Returns the component with its screen inactive, so showing the result means activating the
    /// screen's object. Both arguments are changed: the canvas gains a child and captions receives
    /// the texts.
    /// </summary>
    public static GameFinishBg Build(SceneObject canvas, CaptionSlots captions)
    {
        var screen = UiKit.Fill(canvas, "GameFinishBg");
        UiKit.Veil(screen.Object, Palette.ScreenVeil);
        var card = UiKit.Node(screen.Object, "FinishCard", Anchors.Top, new Vector2(0f, CardTop), new Vector2(1000f, 1540f));
        UiKit.Image(card, UiArtNames.PanelNavy, keepAspect: false);
        var finish = screen.Object.AddComponent<GameFinishBg>();

        // Raised 110 and 188 tall, the banner stands 110 above the card's top edge and reaches 78
        // down into it.
        var banner = UiKit.Node(card.Object, "FinishBanner", Anchors.Top, new Vector2(0f, 110f), new Vector2(500f, 188f));
        UiKit.Image(banner, UiArtNames.BannerWin, keepAspect: false);
        var title = UiKit.Text(banner.Object, "FinishTitle", Anchors.Centre, new Vector2(0f, -14f), new Vector2(360f, 70f), "", TextSizes.Large, Palette.White);
        title.OutlineColor = Palette.GoldEdge;
        title.OutlineWidth = 4f;
        captions.Set(CaptionSlots.ResultTitle, title);
        // The x comes from the board's layout, so a change to TotalX there moves this label too.
        captions.Set(CaptionSlots.ResultTotal, UiKit.Text(card.Object, "TotalLabel", Anchors.Top, new Vector2(InningGameBoardLayout.TotalX, -338f), new Vector2(280f, 50f), "", TextSizes.Small, Palette.Gold));

        BuildRating(card.Object, finish, captions);
        BuildFigures(card.Object, finish, captions);
        BuildLevel(card.Object, finish, captions);
        BuildButtons(card.Object, finish, captions);
        screen.Object.SetActive(false);
        return finish;
    }

    private static void BuildRating(SceneObject card, GameFinishBg finish, CaptionSlots captions)
    {
        captions.Set(CaptionSlots.ResultRating, UiKit.Text(card, "RatingLabel", Anchors.Top, new Vector2(0f, -400f), new Vector2(600f, 50f), "", TextSizes.Body, Palette.Cyan));
        finish.RateBallArr = new SceneObject[3];
        for (var k = 0; k < 3; k++)
        {
            // The places are centred on the card: k = 0, 1, 2 gives x = -190, 0, 190, which leaves
            // 50 between pictures 140 wide.
            var place = UiKit.Picture(card, "RatePlace" + k, Anchors.Top, new Vector2((k - 1) * 190f, -445f), new Vector2(140f, 140f), UiArtNames.RateBallUnlit);
            // The lit ball is a child of its unlit place and a little larger, 150 against 140, so
            // it covers the place while active and uncovers it when switched off. The lit ball
            // alone goes into the array, ordered left to right.
            var ball = UiKit.Picture(place.Object, "RateBall" + k, Anchors.Centre, Vector2.Zero, new Vector2(150f, 150f), UiArtNames.RateBallLit);
            ScreenClips.PlayOnShow(ball.Object, "RateBurst", ScreenClips.Burst());
            finish.RateBallArr[k] = ball.Object;
        }
    }

    private static void BuildFigures(SceneObject card, GameFinishBg finish, CaptionSlots captions)
    {
        var exp = Row(card, "ExpRow", -598f);
        UiKit.Picture(exp.Object, "ExpRowIcon", Anchors.Left, new Vector2(24f, 0f), new Vector2(80f, 80f), UiArtNames.IconExp);
        captions.Set(CaptionSlots.ResultExp, Label(exp, "ExpLabel"));
        finish.ExpNumTxt = Figure(exp, "ExpNumTxt");

        // The rows are 106 apart and 96 high, so 10 stays free between them; a taller row needs
        // both y values and the warning below moved.
        var gems = Row(card, "GemRow", -704f);
        UiKit.Picture(gems.Object, "GemRowIcon", Anchors.Left, new Vector2(24f, 0f), new Vector2(80f, 80f), UiArtNames.IconGem);
        captions.Set(CaptionSlots.ResultGems, Label(gems, "GemLabel"));
        finish.GemNumTxt = Figure(gems, "GemNumTxt");

        // The wording goes through the caption slot while the object goes to the component, so the
        // line can be shown or hidden without touching its text.
        var warning = UiKit.Text(card, "FinishGemReducedWarning", Anchors.Top, new Vector2(0f, -806f), new Vector2(860f, 44f), "", TextSizes.Small, Palette.Warning, wrap: true);
        captions.Set(CaptionSlots.ResultGemReduced, warning);
        finish.gemReducedWarning = warning.Object;
    }

    private static void BuildLevel(SceneObject card, GameFinishBg finish, CaptionSlots captions)
    {
        UiKit.Picture(card, "FinishLevelBadge", Anchors.TopLeft, new Vector2(70f, -990f), new Vector2(76f, 82f), UiArtNames.LevelBadge);
        // This title has no caption slot, because its text is not fixed wording. The component and
        // the level bar below share this one text object, so a write by either replaces what the
        // other wrote.
        var title = UiKit.Text(card, "FinishLevelTitle", Anchors.TopLeft, new Vector2(160f, -994f), new Vector2(380f, 66f), "", TextSizes.Large, Palette.White);
        title.Alignment = TextAlignment.MiddleLeft;
        finish.LevelTitle = title;
        var next = UiKit.Text(card, "NextLevelLabel", Anchors.TopRight, new Vector2(-70f, -1000f), new Vector2(380f, 56f), "", TextSizes.Small, Palette.Lavender);
        next.Alignment = TextAlignment.MiddleRight;
        captions.Set(CaptionSlots.ResultNextLevel, next);

        // The bar is laid out 320 wide, the size its fill rule is written for, and drawn larger.
        var track = UiKit.Node(card, "LevelBar", Anchors.Top, new Vector2(0f, -1070f), new Vector2(320f, 40f));
        track.Object.LocalScale = new Vector3(2.6f, 2.6f, 1f);
        UiKit.Image(track, UiArtNames.ExpBarFrame, keepAspect: false);
        var fill = UiKit.Fill(track.Object, "LevelBarContent");
        // With both anchors on the left edge and both x offsets at 8, the fill starts with no
        // width, 8 in from the frame. Vertically it still stretches, 8 short at top and bottom: 40
        // - 16 = 24 high before the track's 2.6 scale.
        fill.AnchorMax = new Vector2(0f, 1f);
        fill.OffsetMin = new Vector2(8f, 8f);
        fill.OffsetMax = new Vector2(8f, -8f);
        UiKit.Image(fill, UiArtNames.ExpBarFill, keepAspect: false);
        finish.mLevelBar = track.Object.AddComponent(new LevelBar { BarContent = fill, LevelTitle = title });

        // The notice has a band of its own over the level title, so the new level and the bar
        // starting again from empty stay in sight while it shows.
        var levelUp = UiKit.Node(card, "LevelUpBg", Anchors.Top, new Vector2(0f, -856f), new Vector2(480f, 130f));
        UiKit.Centred(levelUp);
        UiKit.Image(levelUp, UiArtNames.LevelUpRibbon, keepAspect: false);
        var levelUpText = UiKit.Text(levelUp.Object, "LevelUpTxt", Anchors.Centre, new Vector2(0f, -6f), new Vector2(330f, 76f), "", TextSizes.Title, Palette.White);
        levelUpText.OutlineColor = Palette.RoyalBlue;
        levelUpText.OutlineWidth = 5f;
        captions.Set(CaptionSlots.ResultLevelUp, levelUpText);
        ScreenClips.PlayOnShow(levelUp.Object, "LevelUpBurst", ScreenClips.Burst());
        // Hidden from the start, since the burst attached above is tied to the ribbon being shown.
        levelUp.Object.SetActive(false);
        finish.LevelUpBg = levelUp.Object;
    }

    private static void BuildButtons(SceneObject card, GameFinishBg finish, CaptionSlots captions)
    {
        var ad = UiKit.Button(card, "FinishAdBtn", Anchors.Top, new Vector2(0f, -1190f), new Vector2(860f, 150f), UiArtNames.ButtonPink, finish.ClickAdBtn, out var adCaption, TextSizes.Button);
        // The caption is narrowed to make room for the pictures. On the 860 wide button it spans
        // -260 to 260 from the middle; the video picture, set 130 left of the caption's edge,
        // takes -390 to -286, and the gem takes 290 to 386 on the other side.
        adCaption.Object.Require<UiRect>().Place(Anchors.Centre, new Vector2(0f, 6f), new Vector2(520f, 110f));
        captions.Set(CaptionSlots.ResultAd, adCaption);
        finish.AdBtnTxt = adCaption;
        // The video picture belongs to the video caption: when the button reads as close, both go.
        UiKit.Picture(adCaption.Object, "FinishAdVideo", Anchors.Left, new Vector2(-130f, 0f), new Vector2(104f, 104f), UiArtNames.IconVideo);
        // The gem hangs from the button and not from the caption, so hiding the caption leaves it
        // in view; it has a field of its own for that reason.
        finish.AdBtnGemImg = UiKit.Picture(ad.Object, "FinishAdGem", Anchors.Right, new Vector2(-44f, 6f), new Vector2(96f, 96f), UiArtNames.IconGem);
        // A second wording over the same spot as the first caption. The two overlap, so they are
        // readable only when one of them is hidden.
        var adClose = UiKit.Text(ad.Object, "FinishAdCloseTxt", Anchors.Centre, new Vector2(0f, 6f), new Vector2(700f, 110f), "", TextSizes.Button, Palette.White);
        adClose.ShadowColor = Palette.ButtonShadow;
        adClose.ShadowOffset = new Vector2(0f, -4f);
        captions.Set(CaptionSlots.ResultAdAsClose, adClose);
        finish.CloseBtnTxt = adClose;
        finish.AdBtn = ad.Object;

        // Close and next share a line: close takes 70 to 410 across the 1000 wide card and next
        // 450 to 930, leaving 40 between them.
        var close = UiKit.Button(card, "FinishCloseBtn", Anchors.TopLeft, new Vector2(70f, -1360f), new Vector2(340f, 150f), UiArtNames.ButtonGrey, finish.ClickCloseBtn, out var closeCaption);
        captions.Set(CaptionSlots.ResultClose, closeCaption);
        finish.CloseBtn = close.Object;

        var next = UiKit.Centred(UiKit.Button(card, "FinishNextBtn", Anchors.TopRight, new Vector2(-70f, -1360f), new Vector2(480f, 150f), UiArtNames.ButtonGreen, finish.ClickNextBtn, out var nextCaption));
        captions.Set(CaptionSlots.ResultNext, nextCaption);
        ScreenClips.PlayOnShow(next.Object, "NextPulse", ScreenClips.Pulse());
        finish.NextBtn = next.Object;
    }

    /// <summary>
    /// The pill is 860 wide on a 1000 wide card, which gives the 70 margin that the badge and the
    /// lower buttons also keep.
    /// </summary>
    private static UiRect Row(SceneObject card, string name, float y)
    {
        var row = UiKit.Node(card, name, Anchors.Top, new Vector2(0f, y), new Vector2(860f, 96f));
        UiKit.Image(row, UiArtNames.HudPill, keepAspect: false);
        return row;
    }

    /// <summary>
    /// Starts at 124, 20 past the icon's right edge (24 + 80), and ends at 464, 12 before the
    /// figure's box begins.
    /// </summary>
    private static UiText Label(UiRect row, string name)
    {
        var label = UiKit.Text(row.Object, name, Anchors.Left, new Vector2(124f, 0f), new Vector2(340f, 80f), "", TextSizes.Body, Palette.Mist);
        label.Alignment = TextAlignment.MiddleLeft;
        return label;
    }

    /// <summary>
    /// Shows "--" until a number is written to the returned text, and is aligned right so that
    /// longer numbers grow towards the label.
    /// </summary>
    private static UiText Figure(UiRect row, string name)
    {
        var figure = UiKit.Text(row.Object, name, Anchors.Right, new Vector2(-44f, 0f), new Vector2(340f, 90f), "--", TextSizes.Large, Palette.Gold);
        figure.Alignment = TextAlignment.MiddleRight;
        return figure;
    }
}
