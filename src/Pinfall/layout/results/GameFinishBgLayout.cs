using System.Numerics;
using Pinfall.Art.Interface;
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

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static GameFinishBg Build(UiKit kit, SceneObject canvas, CaptionSlots captions)
    {
        var screen = kit.Fill("GameFinishBg", canvas);
        kit.Veil(screen.Object, 0xE00B0F2E);
        var card = kit.Node("FinishCard", screen.Object, Top, new Vector2(0f, CardTop), new Vector2(1000f, 1540f));
        kit.Image(card, UiArtNames.PanelNavy);
        var finish = screen.Object.AddComponent<GameFinishBg>();

        var banner = kit.Node("FinishBanner", card.Object, Top, new Vector2(0f, 110f), new Vector2(500f, 188f));
        kit.Image(banner, UiArtNames.BannerWin);
        var title = kit.Text("FinishTitle", banner.Object, Centre, new Vector2(0f, -14f), new Vector2(360f, 70f), "", ScreenStyle.Large, ScreenStyle.White);
        title.OutlineColor = 0xFFC25E0C;
        title.OutlineWidth = 4f;
        captions.Set(CaptionSlots.ResultTitle, title);
        captions.Set(CaptionSlots.ResultTotal, kit.Text("TotalLabel", card.Object, Top, new Vector2(InningGameBoardLayout.TotalX, -338f), new Vector2(280f, 50f), "", ScreenStyle.Small, ScreenStyle.Gold));

        BuildRating(kit, card.Object, finish, captions);
        BuildFigures(kit, card.Object, finish, captions);
        BuildLevel(kit, card.Object, finish, captions);
        BuildButtons(kit, card.Object, finish, captions);
        screen.Object.SetActive(false);
        return finish;
    }

    private static void BuildRating(UiKit kit, SceneObject card, GameFinishBg finish, CaptionSlots captions)
    {
        captions.Set(CaptionSlots.ResultRating, kit.Text("RatingLabel", card, Top, new Vector2(0f, -400f), new Vector2(600f, 50f), "", ScreenStyle.Body, ScreenStyle.Cyan));
        finish.RateBallArr = new SceneObject[3];
        for (var k = 0; k < 3; k++)
        {
            var place = kit.Picture("RatePlace" + k, card, Top, new Vector2((k - 1) * 200f, -455f), new Vector2(160f, 160f), UiArtNames.RateBallUnlit);
            var ball = kit.Picture("RateBall" + k, place.Object, Centre, Vector2.Zero, new Vector2(172f, 172f), UiArtNames.RateBallLit);
            ScreenClips.PlayOnShow(ball.Object, "RateBurst", ScreenClips.Burst());
            finish.RateBallArr[k] = ball.Object;
        }
    }

    private static void BuildFigures(UiKit kit, SceneObject card, GameFinishBg finish, CaptionSlots captions)
    {
        var exp = Row(kit, card, "ExpRow", -640f);
        kit.Picture("ExpRowIcon", exp.Object, new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(80f, 80f), UiArtNames.IconExp);
        captions.Set(CaptionSlots.ResultExp, Label(kit, exp, "ExpLabel"));
        finish.ExpNumTxt = Figure(kit, exp, "ExpNumTxt");

        var gems = Row(kit, card, "GemRow", -762f);
        kit.Picture("GemRowIcon", gems.Object, new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(80f, 80f), UiArtNames.IconGem);
        captions.Set(CaptionSlots.ResultGems, Label(kit, gems, "GemLabel"));
        finish.GemNumTxt = Figure(kit, gems, "GemNumTxt");

        var warning = kit.Text("FinishGemReducedWarning", card, Top, new Vector2(0f, -874f), new Vector2(860f, 48f), "", ScreenStyle.Small, 0xFFFF8A9A, wrap: true);
        captions.Set(CaptionSlots.ResultGemReduced, warning);
        finish.gemReducedWarning = warning.Object;
    }

    private static void BuildLevel(UiKit kit, SceneObject card, GameFinishBg finish, CaptionSlots captions)
    {
        kit.Picture("FinishLevelBadge", card, new Vector2(0f, 1f), new Vector2(70f, -936f), new Vector2(76f, 82f), UiArtNames.LevelBadge);
        var title = kit.Text("FinishLevelTitle", card, new Vector2(0f, 1f), new Vector2(160f, -942f), new Vector2(400f, 70f), "", ScreenStyle.Large, ScreenStyle.White);
        title.Alignment = TextAlignment.MiddleLeft;
        finish.LevelTitle = title;
        var next = kit.Text("NextLevelLabel", card, new Vector2(1f, 1f), new Vector2(-70f, -950f), new Vector2(380f, 56f), "", ScreenStyle.Small, ScreenStyle.Lavender);
        next.Alignment = TextAlignment.MiddleRight;
        captions.Set(CaptionSlots.ResultNextLevel, next);

        // The bar is laid out 320 wide, the size its fill rule is written for, and drawn larger.
        var track = kit.Node("LevelBar", card, Top, new Vector2(0f, -1030f), new Vector2(320f, 40f));
        track.Object.LocalScale = new Vector3(2.6f, 2.6f, 1f);
        kit.Image(track, UiArtNames.ExpBarFrame);
        var fill = kit.Fill("LevelBarContent", track.Object);
        fill.AnchorMax = new Vector2(0f, 1f);
        fill.OffsetMin = new Vector2(8f, 8f);
        fill.OffsetMax = new Vector2(8f, -8f);
        kit.Image(fill, UiArtNames.ExpBarFill);
        finish.mLevelBar = track.Object.AddComponent(new LevelBar { BarContent = fill, LevelTitle = title });

        var levelUp = kit.Node("LevelUpBg", card, Top, new Vector2(0f, -900f), new Vector2(640f, 235f));
        UiKit.Centred(levelUp);
        kit.Image(levelUp, UiArtNames.LevelUpRibbon);
        var levelUpText = kit.Text("LevelUpTxt", levelUp.Object, Centre, new Vector2(0f, -6f), new Vector2(420f, 100f), "", ScreenStyle.Title, ScreenStyle.White);
        levelUpText.OutlineColor = 0xFF1A45A8;
        levelUpText.OutlineWidth = 5f;
        captions.Set(CaptionSlots.ResultLevelUp, levelUpText);
        ScreenClips.PlayOnShow(levelUp.Object, "LevelUpBurst", ScreenClips.Burst());
        levelUp.Object.SetActive(false);
        finish.LevelUpBg = levelUp.Object;
    }

    private static void BuildButtons(UiKit kit, SceneObject card, GameFinishBg finish, CaptionSlots captions)
    {
        var ad = kit.Button("FinishAdBtn", card, Top, new Vector2(0f, -1164f), new Vector2(860f, 170f), UiArtNames.ButtonPink, finish.ClickAdBtn, out var adCaption, ScreenStyle.Button);
        adCaption.Object.Require<UiRect>().Place(Centre, new Vector2(0f, 6f), new Vector2(520f, 120f));
        captions.Set(CaptionSlots.ResultAd, adCaption);
        finish.AdBtnTxt = adCaption;
        // The video picture belongs to the video caption: when the button reads as close, both go.
        kit.Picture("FinishAdVideo", adCaption.Object, new Vector2(0f, 0.5f), new Vector2(-130f, 0f), new Vector2(112f, 112f), UiArtNames.IconVideo);
        finish.AdBtnGemImg = kit.Picture("FinishAdGem", ad.Object, new Vector2(1f, 0.5f), new Vector2(-44f, 6f), new Vector2(104f, 104f), UiArtNames.IconGem);
        var adClose = kit.Text("FinishAdCloseTxt", ad.Object, Centre, new Vector2(0f, 6f), new Vector2(700f, 120f), "", ScreenStyle.Button, ScreenStyle.White);
        adClose.ShadowColor = 0x80000000;
        adClose.ShadowOffset = new Vector2(0f, -4f);
        captions.Set(CaptionSlots.ResultAdAsClose, adClose);
        finish.CloseBtnTxt = adClose;
        finish.AdBtn = ad.Object;

        var close = kit.Button("FinishCloseBtn", card, new Vector2(0f, 1f), new Vector2(70f, -1352f), new Vector2(340f, 160f), UiArtNames.ButtonGrey, finish.ClickCloseBtn, out var closeCaption);
        captions.Set(CaptionSlots.ResultClose, closeCaption);
        finish.CloseBtn = close.Object;

        var next = UiKit.Centred(kit.Button("FinishNextBtn", card, new Vector2(1f, 1f), new Vector2(-70f, -1352f), new Vector2(480f, 160f), UiArtNames.ButtonGreen, finish.ClickNextBtn, out var nextCaption));
        captions.Set(CaptionSlots.ResultNext, nextCaption);
        ScreenClips.PlayOnShow(next.Object, "NextPulse", ScreenClips.Pulse());
        finish.NextBtn = next.Object;
    }

    private static UiRect Row(UiKit kit, SceneObject card, string name, float y)
    {
        var row = kit.Node(name, card, Top, new Vector2(0f, y), new Vector2(860f, 106f));
        kit.Image(row, UiArtNames.HudPill);
        return row;
    }

    private static UiText Label(UiKit kit, UiRect row, string name)
    {
        var label = kit.Text(name, row.Object, new Vector2(0f, 0.5f), new Vector2(124f, 0f), new Vector2(340f, 80f), "", ScreenStyle.Body, ScreenStyle.Mist);
        label.Alignment = TextAlignment.MiddleLeft;
        return label;
    }

    private static UiText Figure(UiKit kit, UiRect row, string name)
    {
        var figure = kit.Text(name, row.Object, new Vector2(1f, 0.5f), new Vector2(-44f, 0f), new Vector2(340f, 90f), "--", ScreenStyle.Large, ScreenStyle.Gold);
        figure.Alignment = TextAlignment.MiddleRight;
        return figure;
    }
}
