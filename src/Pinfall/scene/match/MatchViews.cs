/*
 * Builds the match HUD and connects it to a GameManager in both directions: the created objects
 * and texts are stored in the controller's fields, and the buttons call its click methods. Build
 * makes one canvas with a full-size HUD object and passes that object to private builders, each of
 * which adds one group. Builders with fixed captions also share the slots dictionary, where they
 * register texts created empty. Groups that start hidden are deactivated once their children
 * exist, so a single SetActive on the stored object shows the whole group.
 */
using System.Numerics;
using Pinfall.Match;
using Pinfall.Platform;

namespace Pinfall.Scenes.Match;

/// <summary>
/// The match controller's own views over the lane, at the 1080x1920 reference: the back button,
/// the roll's stage texts, result picture and message, the strike streak, the opponent's banner,
/// the finger hint, the roll back button, the start view with its redirect panel, and the strike
/// combo reward cover. Buttons are bound to the controller's handlers.
/// </summary>
public static class MatchViews
{
    /// <summary>Draw order of the match canvas: over the lane, under the boards, results and dialogs.</summary>
    public const int CanvasOrder = 10;

    /// <summary>The combo reward cover draws over the boards and the result screens.</summary>
    public const int CoverOrder = 40;

    /// <summary>
    /// Colours both roll texts in the stage frame. MatchCoverViews writes the same value out for
    /// its gem amount, so change both to keep them alike.
    /// </summary>
    private const uint Ink = 0xFF27305C;

    /// <summary>Builds the views, hands them to <paramref name="game"/>, and returns the texts that take
    /// the language's fixed captions, by caption slot.</summary>
    public static IReadOnlyDictionary<int, UiText> Build(Scene scene, GameManager game)
    {
        // Both checks come before anything is created, so a null argument leaves the scene
        // untouched.
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(game);
        // Keys are caption slot numbers: 2, 4, 5, 6 and 7 come from this class, 41 to 44 from the
        // combo cover. The builders assign through the indexer, so reusing a number would silently
        // replace the earlier text, which would then get no caption.
        var slots = new Dictionary<int, UiText>();
        var canvas = scene.CreateCanvas("MatchCanvas", CanvasOrder).Object;
        var hud = MatchUi.Fill(scene, canvas, "MatchHud").Object;

        // The returned caption is dropped, so this button has no language slot and its text stays
        // empty.
        MatchUi.Button(scene, hud, "BackBtn", MatchPictures.ButtonBack, new Vector2(0f, 1f), new Vector2(36f, -36f), new Vector2(140f, 140f), game.ClickBackBtn);
        BuildStageFrame(scene, hud, game);
        BuildStreak(scene, hud, game, slots);
        BuildResult(scene, hud, game);
        BuildOpponentBanner(scene, hud, game, slots);
        BuildRollBack(scene, hud, game, slots);
        BuildFinger(scene, hud, game);
        BuildStartView(scene, hud, game, slots);
        // Gets the scene instead of the HUD because the cover makes its own canvas at CoverOrder,
        // 40 against this canvas's 10.
        MatchCoverViews.BuildComboReward(scene, game, slots);
        return slots;
    }

    /// <summary>A bowling frame box: the first roll's pins on the left, the second's in the corner.</summary>
    private static void BuildStageFrame(Scene scene, SceneObject hud, GameManager game)
    {
        var frame = MatchUi.Place(scene, hud, "StageFrame", new Vector2(1f, 1f), new Vector2(-36f, -470f), new Vector2(260f, 150f));
        MatchUi.Picture(frame, MatchPictures.PanelInset, sliced: true, border: 40f);
        frame.RaycastTarget = false;
        // The two cells are 110 wide and inset by 14 from opposite sides of the 260-wide frame, so
        // they span 14 to 124 and 136 to 246 with a gap of 12.
        var first = MatchUi.Place(scene, frame.Object, "Stage0Cell", new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(110f, 120f));
        game.ScoreStage0Txt = MatchUi.Text(scene, first.Object, "ScoreStage0Txt", "", 84f, Ink);
        var second = MatchUi.Place(scene, frame.Object, "Stage1Cell", new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(110f, 120f));
        MatchUi.Picture(second, MatchPictures.PanelDialog, sliced: true, border: 30f);
        second.RaycastTarget = false;
        game.ScoreStage1Txt = MatchUi.Text(scene, second.Object, "ScoreStage1Txt", "", 84f, Ink);
    }

    /// <summary>
    /// The streak display mirrors the stage frame: the same 470 below the top edge and 150 high,
    /// but on the left side. Its number goes to the controller, while the caption goes to slot 6.
    /// The view is left active here.
    /// </summary>
    private static void BuildStreak(Scene scene, SceneObject hud, GameManager game, Dictionary<int, UiText> slots)
    {
        var view = MatchUi.Place(scene, hud, "StrikeComboView", new Vector2(0f, 1f), new Vector2(36f, -470f), new Vector2(300f, 150f));
        MatchUi.Picture(view, MatchPictures.HudPill, sliced: true, border: 60f);
        view.RaycastTarget = false;
        var star = MatchUi.Place(scene, view.Object, "StreakStar", new Vector2(0f, 0.5f), new Vector2(6f, 0f), new Vector2(120f, 120f));
        MatchUi.Picture(star, MatchPictures.IconStarLit);
        var count = MatchUi.Place(scene, view.Object, "StreakCount", new Vector2(1f, 1f), new Vector2(-20f, -6f), new Vector2(160f, 90f));
        game.StrikeComboNumTxt = MatchUi.Text(scene, count.Object, "StrikeComboNumTxt", "0", 80f, UiColor.White);
        MatchUi.Headline(game.StrikeComboNumTxt);
        var caption = MatchUi.Place(scene, view.Object, "StreakCaption", new Vector2(1f, 0f), new Vector2(-16f, 10f), new Vector2(170f, 50f));
        slots[6] = MatchUi.Text(scene, caption.Object, "StreakCaptionTxt", "", 30f, 0xFFFFE89A);
        game.StrikeComboView = view.Object;
        MatchAnimations.StrikeCombo(view.Object);
    }

    private static void BuildResult(Scene scene, SceneObject hud, GameManager game)
    {
        // The height of 560 is shared between a 380-high picture at the top and a 150-high message
        // at the bottom, leaving 30 between them.
        var area = MatchUi.Place(scene, hud, "GameResult", new Vector2(0.5f, 0.5f), new Vector2(0f, 220f), new Vector2(980f, 560f));
        area.RaycastTarget = false;
        for (var i = 0; i < MatchPictures.Results.Length; i++)
        {
            // The pictures share one spot, so two shown together would overlap; each starts
            // hidden.
            var picture = MatchUi.Place(scene, area.Object, "GameResultImg" + i, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(760f, 380f));
            MatchUi.Picture(picture, MatchPictures.Results[i]).PreserveAspect = true;
            picture.RaycastTarget = false;
            MatchAnimations.ResultBurst(picture.Object);
            picture.Object.SetActive(false);
            // The index is the link between a roll's result and its picture. Reordering
            // MatchPictures.Results changes what each index shows, and a longer list needs a
            // matching place in the controller's array.
            game.GameResultImgArr[i] = picture.Object;
        }

        var message = MatchUi.Place(scene, area.Object, "GameResultMessage", new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(980f, 150f));
        message.RaycastTarget = false;
        game.GameResultTxt = MatchUi.Text(scene, message.Object, "GameResultTxt", "", 96f, 0xFFFFF4C2);
        MatchUi.Headline(game.GameResultTxt);
        // Only the text's own object is hidden, not the message cell around it, so showing the
        // message means activating GameResultTxt.Object.
        game.GameResultTxt.Object.SetActive(false);
    }

    private static void BuildOpponentBanner(Scene scene, SceneObject hud, GameManager game, Dictionary<int, UiText> slots)
    {
        var banner = MatchUi.Place(scene, hud, "OpponentTurnTxt", new Vector2(0.5f, 1f), new Vector2(0f, -640f), new Vector2(700f, 120f));
        MatchUi.Picture(banner, MatchPictures.TurnBanner, sliced: true, border: 50f);
        banner.RaycastTarget = false;
        slots[4] = MatchUi.Text(scene, banner.Object, "OpponentTurnCaption", "", 60f, UiColor.White);
        MatchUi.Headline(slots[4]);
        banner.Object.SetActive(false);
        // MatchSceneBuilder creates a bare object for this field only if it is still null, so a
        // banner assigned before that step is kept.
        game.OpponentTurnTxt = banner.Object;
    }

    private static void BuildRollBack(Scene scene, SceneObject hud, GameManager game, Dictionary<int, UiText> slots)
    {
        var (button, caption) = MatchUi.Button(
            scene, hud, "RollBackBtn", MatchPictures.ButtonPink, new Vector2(1f, 0f), new Vector2(-36f, 560f), new Vector2(340f, 150f), game.ClickRollBackBtn, captionSize: 40f);
        // Widens the left inset from the 40 set by MatchUi.Button to 110, because the video icon
        // occupies that end of the button.
        caption.Object.Require<UiRect>().Stretch(new Vector2(110f, 20f), new Vector2(-24f, -14f));
        var icon = MatchUi.Place(scene, button.Object, "RollBackVideo", new Vector2(0f, 0.5f), new Vector2(22f, 4f), new Vector2(92f, 92f));
        MatchUi.Picture(icon, MatchPictures.IconVideo);
        icon.RaycastTarget = false;
        slots[5] = caption;
        MatchAnimations.RollBackButton(button.Object);
        button.Object.SetActive(false);
        game.RollBackBtn = button.Object;
    }

    private static void BuildFinger(Scene scene, SceneObject hud, GameManager game)
    {
        var finger = MatchUi.Place(scene, hud, "FingerView", Vector2.Zero, Vector2.Zero, new Vector2(10f, 10f));
        finger.RaycastTarget = false;
        // The name must stay "FingerHand": the swipe clip finds the child by it. The clip moves
        // only this child, so the position of the outer FingerView is free to be set separately.
        var hand = MatchUi.Place(scene, finger.Object, "FingerHand", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(230f, 230f));
        // Set after Place, which puts the pivot at the anchor. The 230-unit picture now hangs from
        // a point about 74 from its left edge and 18 from its top, and that point is what the
        // swipe moves.
        hand.Pivot = new Vector2(0.32f, 0.92f);
        MatchUi.Picture(hand, MatchPictures.FingerHint);
        hand.RaycastTarget = false;
        MatchAnimations.FingerSwipe(finger.Object);
        finger.Object.SetActive(false);
        game.FingerView = finger.Object;
    }

    private static void BuildStartView(Scene scene, SceneObject hud, GameManager game, Dictionary<int, UiText> slots)
    {
        var view = MatchUi.Fill(scene, hud, "StartView");
        // The view fills the whole HUD, so it must not catch presses itself; its buttons still do.
        view.RaycastTarget = false;
        var (start, caption) = MatchUi.Button(
            scene, view.Object, "StartBtn", MatchPictures.ButtonGreen, new Vector2(0.5f, 0f), new Vector2(0f, 250f), new Vector2(640f, 200f), game.ClickStartBtn, captionSize: 76f);
        slots[2] = caption;
        MatchAnimations.Breathe(start.Object);

        var panel = MatchUi.Place(scene, view.Object, "RedirectPanel", new Vector2(0.5f, 0f), new Vector2(0f, 500f), new Vector2(920f, 190f));
        MatchUi.Picture(panel, MatchPictures.PanelNavy, sliced: true, border: 50f);
        var (_, redirect) = MatchUi.Button(
            scene, panel.Object, "RedirectText", MatchPictures.ButtonBlue, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(860f, 140f), game.ClickRedirectText, captionSize: 40f);
        slots[7] = redirect;
        // Only the redirect panel starts hidden. The start view around it stays active, so the
        // start button is there from the beginning, and the panel can appear only while the start
        // view is active too.
        panel.Object.SetActive(false);
        game.RedirectPanel = panel.Object;
        game.StartView = view.Object;
    }
}
