using System.Numerics;
using Pinfall.Art;
using Pinfall.Art.Ui;
using Pinfall.Layout.Kit;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Skins;

namespace Pinfall.Layout.Skins;

/// <summary>
/// The random ball popup over the menu: a veiled card with a "free ball" ribbon, the ball on a
/// spotlight of slowly turning rays (the dark placeholder with its question mark, a spinner round
/// it while the draw is prepared), the message, the video button, the close cross, and after the
/// draw the button to the locker. Builds what <see cref="RandomBallView"/> runs.
/// </summary>
internal static class RandomBallViewLayout
{
    public static RandomBallView Build(SceneObject canvas, MenuView menu)
    {
        var root = UiKit.Fill(canvas, "RandomBallView");
        UiKit.Veil(root.Object);
        var view = root.Object.AddComponent<RandomBallView>();
        view.mMenuView = menu;
        view.SpriteCircle = new PictureHandle(UiArtNames.BallPlaceholder);

        var card = UiKit.Node(root.Object, "RandomBallCard", Anchors.Centre, new Vector2(0f, 10f), new Vector2(940f, 1200f));
        UiKit.Image(card, UiArtNames.PanelNavy);
        ScreenClips.PlayOnShow(card.Object, "CardOpen", ScreenClips.Open());
        var c = card.Object;

        var ribbon = UiKit.Node(c, "RandomBallRibbon", Anchors.Top, new Vector2(0f, -25f), new Vector2(700f, 150f), pivot: Anchors.Centre);
        UiKit.Image(ribbon, UiArtNames.ButtonGold, blocks: false);
        var title = UiKit.Text(ribbon.Object, "RandomBallTitle", Anchors.Centre, new Vector2(0f, 8f), new Vector2(620f, 110f), "", TextSizes.Title)
            .Outlined(Palette.GoldBrown, 5f);
        LanguageText.On(title, "Free Ball!", "無料ボール！");

        BuildBall(c, view);
        var text = UiKit.Text(c, "RandomBallTxt", Anchors.Centre, new Vector2(0f, -150f), new Vector2(840f, 240f), "", TextSizes.Body + 6f, Palette.Mist, wrap: true);
        text.LineSpacing = 1.15f;
        view.RandomBallTxt = text;

        var ad = UiKit.Button(c, "AdBtn", Anchors.Bottom, new Vector2(0f, 165f), new Vector2(660f, 190f), UiArtNames.ButtonPink, view.ClickAdBtn, out var adCaption, pivot: Anchors.Centre);
        adCaption.Object.Require<UiRect>().Place(Anchors.Centre, new Vector2(56f, 6f), new Vector2(440f, 130f));
        LanguageText.On(adCaption, "Watch Video", "動画を見る");
        UiKit.Picture(ad.Object, "AdBtnIcon", Anchors.Left, new Vector2(40f, 6f), new Vector2(120f, 120f), UiArtNames.IconVideo, blocks: false);
        ScreenClips.PlayOnShow(ad.Object, "AdBtnPulse", ScreenClips.Pulse(0.04f, 1.4f));
        view.AdBtn = ad;

        var storage = UiKit.Button(c, "GoStorageBtn", Anchors.Bottom, new Vector2(0f, 165f), new Vector2(660f, 190f), UiArtNames.ButtonBlue, view.ClickGoStorageBtn, out var storageCaption, pivot: Anchors.Centre);
        LanguageText.On(storageCaption, "Go to Locker", "ロッカーへ");
        storage.Object.SetActive(false);
        view.GoStorageBtn = storage;

        // Last, so the cross is drawn over the corners of the turning rays.
        view.CancelBtn = UiKit.Button(c, "CancelBtn", Anchors.TopRight, new Vector2(20f, 26f), new Vector2(128f, 136f), UiArtNames.ButtonClose, view.ClickCancelBtn, out _);

        root.Object.SetActive(false);
        return view;
    }

    /// <summary>The ball on its spotlight, the question mark over it and the spinner round it.</summary>
    private static void BuildBall(SceneObject card, RandomBallView view)
    {
        var stage = UiKit.Node(card, "BallStage", Anchors.Top, new Vector2(0f, -140f), new Vector2(560f, 560f));
        var rays = UiKit.Picture(stage.Object, "BallRays", Anchors.Centre, Vector2.Zero, new Vector2(560f, 560f), UiArtNames.RaysGold, blocks: false);
        rays.Alpha = 0.55f;
        ScreenClips.PlayOnShow(rays.Object, "RaysTurn", ScreenClips.Spin(12f));
        var ball = UiKit.Picture(stage.Object, "BallImg", Anchors.Centre, Vector2.Zero, new Vector2(340f, 340f), UiArtNames.BallPlaceholder, blocks: false);
        var pop = ScreenClips.PlayOnShow(ball.Object, "BallPop", ScreenClips.Burst());
        ball.Object.AddComponent(new PopWhenDrawn { image = ball, animator = pop, placeholder = view.SpriteCircle });
        view.BallImg = ball;

        view.QuestionImg = UiKit.Picture(stage.Object, "QuestionImg", Anchors.Centre, Vector2.Zero, new Vector2(250f, 250f), UiArtNames.QuestionMark, blocks: false);
        var spinner = UiKit.Picture(stage.Object, "LoadingIndicator", Anchors.Centre, Vector2.Zero, new Vector2(480f, 480f), UiArtNames.Spinner, blocks: false);
        ScreenClips.PlayOnShow(spinner.Object, "Spin", ScreenClips.Spin(0.9f));
        spinner.Object.SetActive(false);
        view.LoadingIndicator = spinner.Object;
    }

    /// <summary>The drawn ball bursts in as it replaces the placeholder.</summary>
    private sealed class PopWhenDrawn : Component
    {
        public UiImage? image;
        public Animator? animator;
        public PictureHandle placeholder;
        private PictureHandle shown;

        protected internal override void Update()
        {
            var picture = image?.Picture ?? PictureHandle.None;
            if (picture == shown)
            {
                return;
            }

            shown = picture;
            if (picture != placeholder)
            {
                animator?.Play("BallPop");
            }
        }
    }
}
