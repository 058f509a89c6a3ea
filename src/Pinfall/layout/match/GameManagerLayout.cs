using System.Numerics;
using Pinfall.Art.Interface;
using Pinfall.Layout.Kit;
using Pinfall.Match;
using Pinfall.Platform;

namespace Pinfall.Layout.Match;

/// <summary>
/// What is over the lane during a single game: the back button, the start view with its start
/// button and the no-HP redirect panel, the pins of the two rolls, the roll's result, the strike
/// streak, the finger hint and the roll back button. Every piece is handed to the match controller.
/// </summary>
internal static class GameManagerLayout
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static void Build(UiKit kit, SceneObject canvas, GameManager game, CaptionSlots captions)
    {
        // Bottom left: the host's HP and gem counters take the top corners.
        kit.Button("BackBtn", canvas, Vector2.Zero, new Vector2(28f, 36f), new Vector2(120f, 127f), UiArtNames.ButtonBack, game.ClickBackBtn, out _);
        BuildStageBox(kit, canvas, game);
        BuildResult(kit, canvas, game);
        BuildStreak(kit, canvas, game, captions);
        BuildFinger(kit, canvas, game);
        BuildRollBack(kit, canvas, game, captions);
        BuildStartView(kit, canvas, game, captions);
    }

    /// <summary>Pins of the first and of the second roll, as in a bowling frame: "7" then "/".</summary>
    private static void BuildStageBox(UiKit kit, SceneObject canvas, GameManager game)
    {
        var box = kit.Node("StageBox", canvas, TopRight, new Vector2(-30f, -430f), new Vector2(262f, 136f));
        kit.Image(box, UiArtNames.PanelNavy);
        var first = kit.Node("Stage0Cell", box.Object, Centre, new Vector2(-58f, 0f), new Vector2(108f, 100f));
        kit.Image(first, UiArtNames.BoardCell);
        var second = kit.Node("Stage1Cell", box.Object, Centre, new Vector2(58f, 0f), new Vector2(108f, 100f));
        kit.Image(second, UiArtNames.BoardCellCurrent);
        game.ScoreStage0Txt = kit.Text("ScoreStage0Txt", first.Object, Centre, Vector2.Zero, new Vector2(96f, 84f), "", ScreenStyle.Large, ScreenStyle.Ink);
        game.ScoreStage1Txt = kit.Text("ScoreStage1Txt", second.Object, Centre, Vector2.Zero, new Vector2(96f, 84f), "", ScreenStyle.Large, ScreenStyle.Ink);
    }

    /// <summary>
    /// The five result pictures (strike, good, ordinary, miss, spare) and the message, bursting in when
    /// shown: the picture above the pins, between the streak and the stage box, and the message below
    /// them, so the pins left standing stay in sight.
    /// </summary>
    private static void BuildResult(UiKit kit, SceneObject canvas, GameManager game)
    {
        var pictures = new SceneObject?[ScreenArt.RollResults.Length];
        for (var i = 0; i < pictures.Length; i++)
        {
            var picture = kit.Picture("GameResult" + i, canvas, Centre, new Vector2(0f, 500f), new Vector2(300f, 300f), ScreenArt.RollResults[i]);
            picture.Object.Require<UiRect>().RaycastTarget = false;
            ScreenClips.PlayOnShow(picture.Object, "ResultBurst", ScreenClips.Burst());
            picture.Object.SetActive(false);
            pictures[i] = picture.Object;
        }

        game.GameResultImgArr = pictures;
        var message = kit.LaneText("GameResultTxt", canvas, Centre, new Vector2(0f, -130f), new Vector2(1000f, 180f), ScreenStyle.Huge, ScreenStyle.GoldPale);
        ScreenClips.PlayOnShow(message.Object, "ResultBurst", ScreenClips.Burst());
        message.Object.SetActive(false);
        game.GameResultTxt = message;
    }

    /// <summary>The strike streak: a ball, the count in gold and its caption, below the board on the left.</summary>
    private static void BuildStreak(UiKit kit, SceneObject canvas, GameManager game, CaptionSlots captions)
    {
        var view = kit.Node("StrikeComboView", canvas, TopLeft, new Vector2(30f, -430f), new Vector2(360f, 136f));
        UiKit.Centred(view);
        kit.Image(view, UiArtNames.HudPill);
        kit.Picture("StreakBall", view.Object, new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(104f, 104f), UiArtNames.RateBallLit);
        var count = kit.Text("StrikeComboNumTxt", view.Object, new Vector2(0f, 0.5f), new Vector2(118f, 0f), new Vector2(86f, 100f), "", ScreenStyle.Title, ScreenStyle.Gold);
        count.OutlineColor = 0xFF7A3A06;
        game.StrikeComboNumTxt = count;
        var caption = kit.Text("StrikeComboCaption", view.Object, new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(150f, 104f), "", ScreenStyle.Small - 4f, ScreenStyle.Mist, wrap: true);
        captions.Set(CaptionSlots.StrikeStreak, caption);
        var animator = view.Object.AddComponent<Animator>();
        animator.AddState("StrikeComboViewShow", ScreenClips.Burst());
        animator.AddState("StrikeComboViewHide", ScreenClips.PopOut(0.2f));
        game.StrikeComboView = view.Object;
    }

    /// <summary>The hand over the ball that shows the swipe; the controller puts the view on the ball.</summary>
    private static void BuildFinger(UiKit kit, SceneObject canvas, GameManager game)
    {
        var view = kit.Node("FingerView", canvas, new Vector2(0f, 0f), new Vector2(540f, 300f), new Vector2(10f, 10f));
        view.Pivot = Centre;
        var hand = kit.Picture("FingerHand", view.Object, Centre, new Vector2(40f, -90f), new Vector2(196f, 224f), UiArtNames.FingerHint);
        hand.Object.Require<UiRect>().RaycastTarget = false;

        // One setter for both fades, so the clip knows they drive the same opacity.
        Action<SceneObject, float> setAlpha = static (obj, a) => obj.Require<UiImage>().Alpha = a;
        var swipe = new AnimationClip()
            .MoveLocal(new Vector3(40f, -110f, 0f), new Vector3(40f, 190f, 0f), 0.9f, Ease.InOutCubic, child: "FingerHand")
            .Fade(0f, 1f, 0.15f, setAlpha, child: "FingerHand")
            .Fade(1f, 0f, 0.25f, setAlpha, at: 0.8f, child: "FingerHand")
            .WithLength(1.3f)
            .Looping();
        ScreenClips.PlayOnShow(view.Object, "FingerSwipe", swipe);
        view.Object.SetActive(false);
        game.FingerView = view.Object;
    }

    /// <summary>The roll back offer: replay the last inning after a video.</summary>
    private static void BuildRollBack(UiKit kit, SceneObject canvas, GameManager game, CaptionSlots captions)
    {
        var button = UiKit.Centred(kit.Button("RollBackBtn", canvas, new Vector2(0f, 0f), new Vector2(36f, 500f), new Vector2(500f, 176f), UiArtNames.ButtonGold, game.ClickRollBackBtn, out var caption, ScreenStyle.Body));
        caption.Object.Require<UiRect>().Place(new Vector2(1f, 0.5f), new Vector2(-36f, 6f), new Vector2(310f, 130f));
        caption.Wrap = true;
        captions.Set(CaptionSlots.RollBack, caption);
        kit.Picture("RollBackVideo", button.Object, new Vector2(0f, 0.5f), new Vector2(34f, 6f), new Vector2(112f, 112f), UiArtNames.IconVideo);
        var animator = button.Object.AddComponent<Animator>();
        animator.AddState("RollBackBtnShow", ScreenClips.PopIn(0.35f));
        animator.AddState("RollBackBtnHide", ScreenClips.PopOut(0.2f));
        button.Object.SetActive(false);
        game.RollBackBtn = button.Object;
    }

    /// <summary>The start view: the big start button, and over it the redirect panel while HP is out.</summary>
    private static void BuildStartView(UiKit kit, SceneObject canvas, GameManager game, CaptionSlots captions)
    {
        var view = kit.Fill("StartView", canvas);
        var start = UiKit.Centred(kit.Button("StartBtn", view.Object, Bottom, new Vector2(0f, 230f), new Vector2(720f, 220f), UiArtNames.ButtonGreen, game.ClickStartBtn, out var startCaption, ScreenStyle.Title));
        captions.Set(CaptionSlots.TapToStart, startCaption);
        ScreenClips.PlayOnShow(start.Object, "StartBtnPulse", ScreenClips.Pulse());

        var redirect = kit.Node("RedirectPanel", view.Object, Bottom, new Vector2(0f, 720f), new Vector2(940f, 190f));
        kit.Image(redirect, UiArtNames.PanelNavy);
        var link = kit.Node("RedirectText", redirect.Object, Centre, Vector2.Zero, new Vector2(880f, 160f));
        link.Object.AddComponent<UiButton>().OnClick += game.ClickRedirectText;
        captions.Set(CaptionSlots.Redirect, kit.Text("RedirectCaption", link.Object, Centre, Vector2.Zero, new Vector2(860f, 150f), "", ScreenStyle.Body, ScreenStyle.Cyan, wrap: true));
        redirect.Object.SetActive(false);
        game.RedirectPanel = redirect.Object;
        game.StartView = view.Object;
    }
}
