using System.Numerics;
using Pinfall.Art;
using Pinfall.Art.Ui;
using Pinfall.Layout.Kit;
using Pinfall.Match;
using Pinfall.Platform;
using Pinfall.Ui;

namespace Pinfall.Layout.Match;

/// <summary>
/// What is over the lane during a single game: the back button, the start view with its start
/// button and the no-HP redirect panel, the pins of the two rolls, the roll's result, the strike
/// streak, the finger hint and the roll back button. Every piece is handed to the match controller.
/// </summary>
internal static class GameManagerLayout
{
    /// <summary>The result picture's size.</summary>
    public const float ResultSize = 196f;

    /// <summary>Its centre from the top middle: in a single game in the band of the streak and the stage box, below the board's home.</summary>
    public static readonly Vector2 ResultSingle = new(0f, -500f);

    /// <summary>In a battle: right of the name tags (and of the chevron of the one to roll), under the gem counter.</summary>
    public static readonly Vector2 ResultBattle = new(258f, -298f);

    public static void Build(SceneObject canvas, GameManager game, CaptionSlots captions)
    {
        // Bottom left: the host's HP and gem counters take the top corners.
        UiKit.Button(canvas, "BackBtn", Anchors.BottomLeft, new Vector2(28f, 36f), new Vector2(120f, 127f), UiArtNames.ButtonBack, game.ClickBackBtn, out _);
        BuildStageBox(canvas, game);
        BuildResult(canvas, game);
        BuildStreak(canvas, game, captions);
        BuildFinger(canvas, game);
        BuildRollBack(canvas, game, captions);
        BuildStartView(canvas, game, captions);
    }

    /// <summary>Pins of the first and of the second roll, as in a bowling frame: "7" then "/".</summary>
    private static void BuildStageBox(SceneObject canvas, GameManager game)
    {
        var box = UiKit.Node(canvas, "StageBox", Anchors.TopRight, new Vector2(-30f, -430f), new Vector2(262f, 136f));
        UiKit.Image(box, UiArtNames.PanelNavy, keepAspect: false);
        var first = UiKit.Node(box.Object, "Stage0Cell", Anchors.Centre, new Vector2(-58f, 0f), new Vector2(108f, 100f));
        UiKit.Image(first, UiArtNames.BoardCell, keepAspect: false);
        box.Object.AddComponent<UiGroupAlpha>();
        box.Object.AddComponent(new ResultFade { Game = game, FadesWhenStale = false });
        var second = UiKit.Node(box.Object, "Stage1Cell", Anchors.Centre, new Vector2(58f, 0f), new Vector2(108f, 100f));
        UiKit.Image(second, UiArtNames.BoardCellCurrent, keepAspect: false);
        game.ScoreStage0Txt = UiKit.Text(first.Object, "ScoreStage0Txt", Anchors.Centre, Vector2.Zero, new Vector2(96f, 84f), "", TextSizes.Large, Palette.Ink);
        game.ScoreStage1Txt = UiKit.Text(second.Object, "ScoreStage1Txt", Anchors.Centre, Vector2.Zero, new Vector2(96f, 84f), "", TextSizes.Large, Palette.Ink);
    }

    /// <summary>
    /// The five result pictures (strike, good, ordinary, miss, spare) and the message, bursting in when
    /// shown: the picture above the pins, clear of the board's home, the streak, the stage box and the
    /// battle tags, and the message below the pins, so the pins left standing stay in sight. Once the
    /// next start view is up they fade, so they do not read as the result of an inning not yet
    /// played; a battle board coming down over the picture fades it too.
    /// </summary>
    private static void BuildResult(SceneObject canvas, GameManager game)
    {
        var pictures = new SceneObject?[UiArtNames.ResultsByIndex.Count];
        for (var i = 0; i < pictures.Length; i++)
        {
            var place = UiKit.Node(canvas, "GameResult" + i, Anchors.Top, ResultSingle, new Vector2(ResultSize, ResultSize), pivot: Anchors.Centre);
            place.Object.AddComponent(new ResultSpot { Game = game, Single = ResultSingle, Battle = ResultBattle });
            var picture = UiKit.Image(place, UiArtNames.ResultsByIndex[i]);
            picture.Object.Require<UiRect>().RaycastTarget = false;
            ScreenClips.PlayOnShow(picture.Object, "ResultBurst", ScreenClips.Burst());
            picture.Object.AddComponent(new ResultFade { Game = game });
            picture.Object.SetActive(false);
            pictures[i] = picture.Object;
        }

        game.GameResultImgArr = pictures;
        var message = UiKit.LaneText(canvas, "GameResultTxt", Anchors.Centre, new Vector2(0f, -210f), new Vector2(1000f, 180f), TextSizes.Huge, Palette.GoldPale);
        ScreenClips.PlayOnShow(message.Object, "ResultBurst", ScreenClips.Burst());
        message.Object.AddComponent(new ResultFade { Game = game });
        message.Object.SetActive(false);
        game.GameResultTxt = message;
    }

    /// <summary>The strike streak: a ball, the count in gold and its caption, below the board on the left.</summary>
    private static void BuildStreak(SceneObject canvas, GameManager game, CaptionSlots captions)
    {
        var view = UiKit.Node(canvas, "StrikeComboView", Anchors.TopLeft, new Vector2(30f, -430f), new Vector2(360f, 136f));
        UiKit.Centred(view);
        UiKit.Image(view, UiArtNames.HudPill, keepAspect: false);
        UiKit.Picture(view.Object, "StreakBall", Anchors.Left, new Vector2(14f, 0f), new Vector2(104f, 104f), UiArtNames.RateBallLit);
        var count = UiKit.Text(view.Object, "StrikeComboNumTxt", Anchors.Left, new Vector2(118f, 0f), new Vector2(86f, 100f), "", TextSizes.Title, Palette.Gold);
        count.OutlineColor = Palette.GoldBrown;
        game.StrikeComboNumTxt = count;
        var caption = UiKit.Text(view.Object, "StrikeComboCaption", Anchors.Right, new Vector2(-20f, 0f), new Vector2(150f, 104f), "", TextSizes.Small - 4f, Palette.Mist, wrap: true);
        captions.Set(CaptionSlots.StrikeStreak, caption);
        var animator = view.Object.AddComponent<Animator>();
        animator.AddState("StrikeComboViewShow", ScreenClips.Burst());
        animator.AddState("StrikeComboViewHide", ScreenClips.PopOut(0.2f));
        game.StrikeComboView = view.Object;
    }

    /// <summary>The hand over the ball that shows the swipe; the controller puts the view on the ball.</summary>
    private static void BuildFinger(SceneObject canvas, GameManager game)
    {
        var view = UiKit.Node(canvas, "FingerView", Anchors.BottomLeft, new Vector2(540f, 300f), new Vector2(10f, 10f));
        view.Pivot = Anchors.Centre;
        var hand = UiKit.Picture(view.Object, "FingerHand", Anchors.Centre, new Vector2(40f, -90f), new Vector2(196f, 224f), UiArtNames.FingerHint);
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
    private static void BuildRollBack(SceneObject canvas, GameManager game, CaptionSlots captions)
    {
        var button = UiKit.Centred(UiKit.Button(canvas, "RollBackBtn", Anchors.BottomLeft, new Vector2(36f, 376f), new Vector2(500f, 176f), UiArtNames.ButtonGold, game.ClickRollBackBtn, out var caption, TextSizes.Body));
        caption.Object.Require<UiRect>().Place(new Vector2(1f, 0.5f), new Vector2(-36f, 6f), new Vector2(310f, 130f));
        caption.Wrap = true;
        captions.Set(CaptionSlots.RollBack, caption);
        UiKit.Picture(button.Object, "RollBackVideo", Anchors.Left, new Vector2(34f, 6f), new Vector2(112f, 112f), UiArtNames.IconVideo);
        var animator = button.Object.AddComponent<Animator>();
        animator.AddState("RollBackBtnShow", ScreenClips.PopIn(0.35f));
        animator.AddState("RollBackBtnHide", ScreenClips.PopOut(0.2f));
        button.Object.SetActive(false);
        game.RollBackBtn = button.Object;
    }

    /// <summary>The start view: the big start button, and over it the redirect panel while HP is out.</summary>
    private static void BuildStartView(SceneObject canvas, GameManager game, CaptionSlots captions)
    {
        var view = UiKit.Fill(canvas, "StartView");
        var start = UiKit.Centred(UiKit.Button(view.Object, "StartBtn", Anchors.Bottom, new Vector2(0f, 230f), new Vector2(720f, 220f), UiArtNames.ButtonGreen, game.ClickStartBtn, out var startCaption, TextSizes.Title));
        start.Object.AddComponent<UiFocusFirst>();
        captions.Set(CaptionSlots.TapToStart, startCaption);
        ScreenClips.PlayOnShow(start.Object, "StartBtnPulse", ScreenClips.Pulse());

        var redirect = UiKit.Node(view.Object, "RedirectPanel", Anchors.Bottom, new Vector2(0f, 720f), new Vector2(940f, 190f));
        UiKit.Image(redirect, UiArtNames.PanelNavy, keepAspect: false);
        var link = UiKit.Node(redirect.Object, "RedirectText", Anchors.Centre, Vector2.Zero, new Vector2(880f, 160f));
        link.Object.AddComponent<UiButton>().OnClick += game.ClickRedirectText;
        captions.Set(CaptionSlots.Redirect, UiKit.Text(link.Object, "RedirectCaption", Anchors.Centre, Vector2.Zero, new Vector2(860f, 150f), "", TextSizes.Body, Palette.Cyan, wrap: true));
        redirect.Object.SetActive(false);
        game.RedirectPanel = redirect.Object;
        game.StartView = view.Object;
    }
}
