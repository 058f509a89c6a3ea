using System.Numerics;
using Pinfall.Match;
using Pinfall.Platform;

namespace Pinfall.Scenes.Screens;

/// <summary>
/// What is over the lane during a single game: the back button, the start view with its start
/// button and the no-HP redirect panel, the pins of the two rolls, the roll's result, the strike
/// streak, the finger hint and the roll back button. Every piece is handed to the match controller.
/// </summary>
internal static class HudScreen
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static void Build(UiKit kit, SceneObject canvas, GameManager game, CaptionSlots captions)
    {
        kit.Button("BackBtn", canvas, TopLeft, new Vector2(24f, -24f), new Vector2(112f, 112f), ScreenArt.ButtonBack, game.ClickBackBtn, out _);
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
        var box = kit.Node("StageBox", canvas, TopRight, new Vector2(-30f, -420f), new Vector2(250f, 120f));
        kit.Image(box, ScreenArt.PanelNavy);
        var first = kit.Node("Stage0Cell", box.Object, Centre, new Vector2(-58f, 0f), new Vector2(106f, 92f));
        kit.Image(first, ScreenArt.PanelInset, 0xFF2A2378);
        var second = kit.Node("Stage1Cell", box.Object, Centre, new Vector2(58f, 0f), new Vector2(106f, 92f));
        kit.Image(second, ScreenArt.PanelInset, 0xFF2A2378);
        game.ScoreStage0Txt = kit.Text("ScoreStage0Txt", first.Object, Centre, Vector2.Zero, new Vector2(100f, 84f), "", ScreenStyle.Large, ScreenStyle.White);
        game.ScoreStage1Txt = kit.Text("ScoreStage1Txt", second.Object, Centre, Vector2.Zero, new Vector2(100f, 84f), "", ScreenStyle.Large, ScreenStyle.Cyan);
    }

    /// <summary>The five result pictures (strike, good, ordinary, miss, spare) and the message, popping in when shown.</summary>
    private static void BuildResult(UiKit kit, SceneObject canvas, GameManager game)
    {
        var pictures = new SceneObject?[ScreenArt.RollResults.Length];
        for (var i = 0; i < pictures.Length; i++)
        {
            var picture = kit.Picture("GameResult" + i, canvas, Centre, new Vector2(0f, 430f), new Vector2(720f, 360f), ScreenArt.RollResults[i]);
            ScreenClips.PlayOnShow(picture.Object, "ResultPop", ScreenClips.PopIn(0.4f));
            picture.Object.SetActive(false);
            pictures[i] = picture.Object;
        }

        game.GameResultImgArr = pictures;
        var message = kit.LaneText("GameResultTxt", canvas, Centre, new Vector2(0f, 190f), new Vector2(1000f, 150f), ScreenStyle.Huge * 0.8f, ScreenStyle.GoldPale);
        ScreenClips.PlayOnShow(message.Object, "ResultPop", ScreenClips.PopIn(0.4f));
        message.Object.SetActive(false);
        game.GameResultTxt = message;
    }

    /// <summary>The strike streak: a gold count with its caption, below the board on the left.</summary>
    private static void BuildStreak(UiKit kit, SceneObject canvas, GameManager game, CaptionSlots captions)
    {
        var view = kit.Node("StrikeComboView", canvas, TopLeft, new Vector2(30f, -420f), new Vector2(330f, 120f));
        kit.Image(view, ScreenArt.PanelNavy);
        var count = kit.Text("StrikeComboNumTxt", view.Object, new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(100f, 100f), "", ScreenStyle.Title, ScreenStyle.Gold);
        count.OutlineColor = 0xFF3A2A10;
        game.StrikeComboNumTxt = count;
        captions.Set(CaptionSlots.StrikeStreak, kit.Text("StrikeComboCaption", view.Object, new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(200f, 96f), "", ScreenStyle.Small, ScreenStyle.Mist, wrap: true));
        var animator = view.Object.AddComponent<Animator>();
        animator.AddState("StrikeComboViewShow", ScreenClips.PopIn(0.35f));
        animator.AddState("StrikeComboViewHide", ScreenClips.PopOut(0.2f));
        game.StrikeComboView = view.Object;
    }

    /// <summary>The hand over the ball that shows the swipe; the controller puts the view on the ball.</summary>
    private static void BuildFinger(UiKit kit, SceneObject canvas, GameManager game)
    {
        var view = kit.Node("FingerView", canvas, new Vector2(0f, 0f), new Vector2(540f, 300f), new Vector2(10f, 10f));
        view.Pivot = Centre;
        var hand = kit.Picture("FingerHand", view.Object, Centre, new Vector2(40f, -90f), new Vector2(200f, 200f), ScreenArt.FingerHint);
        // One setter for both fades, so the clip knows they drive the same opacity.
        Action<SceneObject, float> setAlpha = static (obj, a) => obj.Require<UiImage>().Alpha = a;
        var swipe = new AnimationClip()
            .MoveLocal(new Vector3(40f, -90f, 0f), new Vector3(40f, 170f, 0f), 0.9f, Ease.InOutCubic, child: "FingerHand")
            .Fade(0f, 1f, 0.15f, setAlpha, child: "FingerHand")
            .Fade(1f, 0f, 0.25f, setAlpha, at: 0.8f, child: "FingerHand")
            .WithLength(1.5f)
            .Looping();
        ScreenClips.PlayOnShow(view.Object, "FingerSwipe", swipe);
        hand.Object.Require<UiRect>().RaycastTarget = false;
        view.Object.SetActive(false);
        game.FingerView = view.Object;
    }

    /// <summary>The roll back offer: replay the last inning after a video.</summary>
    private static void BuildRollBack(UiKit kit, SceneObject canvas, GameManager game, CaptionSlots captions)
    {
        var button = kit.Button("RollBackBtn", canvas, new Vector2(0f, 0f), new Vector2(36f, 560f), new Vector2(230f, 230f), ScreenArt.ButtonPink, game.ClickRollBackBtn, out var caption, ScreenStyle.Small);
        var rect = button.Object.Require<UiRect>();
        caption.Object.Require<UiRect>().Place(Bottom, new Vector2(0f, 22f), new Vector2(200f, 90f));
        caption.Wrap = true;
        captions.Set(CaptionSlots.RollBack, caption);
        kit.Picture("RollBackVideo", rect.Object, new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(110f, 110f), ScreenArt.IconVideo);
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
        var start = kit.Button("StartBtn", view.Object, Bottom, new Vector2(0f, 250f), new Vector2(700f, 210f), ScreenArt.ButtonGreen, game.ClickStartBtn, out var startCaption, ScreenStyle.Large);
        captions.Set(CaptionSlots.TapToStart, startCaption);
        ScreenClips.PlayOnShow(start.Object, "StartBtnPulse", ScreenClips.Pulse());

        var redirect = kit.Node("RedirectPanel", view.Object, Bottom, new Vector2(0f, 520f), new Vector2(900f, 190f));
        kit.Image(redirect, ScreenArt.PanelNavy);
        var link = kit.Node("RedirectText", redirect.Object, Centre, Vector2.Zero, new Vector2(860f, 160f));
        link.Object.AddComponent<UiButton>().OnClick += game.ClickRedirectText;
        link.RaycastTarget = true;
        var text = kit.Text("RedirectCaption", link.Object, Centre, Vector2.Zero, new Vector2(840f, 150f), "", ScreenStyle.Body, ScreenStyle.Cyan, wrap: true);
        captions.Set(CaptionSlots.Redirect, text);
        redirect.Object.SetActive(false);
        game.RedirectPanel = redirect.Object;
        game.StartView = view.Object;
    }
}
