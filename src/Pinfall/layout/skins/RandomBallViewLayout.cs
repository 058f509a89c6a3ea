using System.Numerics;
using Pinfall.Art.Interface;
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
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static RandomBallView Build(UiKit kit, SceneObject canvas, MenuView menu)
    {
        var root = kit.Fill("RandomBallView", canvas);
        kit.Veil(root.Object);
        var view = root.Object.AddComponent<RandomBallView>();
        view.mMenuView = menu;
        view.SpriteCircle = ScreenArt.Handle(UiArtNames.BallPlaceholder);

        var card = kit.Node("RandomBallCard", root.Object, Centre, new Vector2(0f, 10f), new Vector2(940f, 1200f));
        kit.Image(card, UiArtNames.PanelNavy);
        ScreenClips.PlayOnShow(card.Object, "CardOpen", ScreenClips.Open());
        var c = card.Object;

        var ribbon = kit.Node("RandomBallRibbon", c, Top, new Vector2(0f, 50f), new Vector2(700f, 150f));
        UiKit.Centred(ribbon);
        kit.Image(ribbon, UiArtNames.ButtonGold);
        var title = kit.Text("RandomBallTitle", ribbon.Object, Centre, new Vector2(0f, 8f), new Vector2(620f, 110f), "", ScreenStyle.Title, ScreenStyle.White);
        title.OutlineColor = 0xFF7A3A06;
        title.OutlineWidth = 5f;
        LanguageText.On(title, "Free Ball!", "無料ボール！");
        view.CancelBtn = kit.Button("CancelBtn", c, new Vector2(1f, 1f), new Vector2(20f, 26f), new Vector2(128f, 136f), UiArtNames.ButtonClose, view.ClickCancelBtn, out _);

        BuildBall(kit, c, view);
        var text = kit.Text("RandomBallTxt", c, Centre, new Vector2(0f, -150f), new Vector2(840f, 240f), "", ScreenStyle.Body + 6f, ScreenStyle.Mist, wrap: true);
        text.LineSpacing = 1.15f;
        view.RandomBallTxt = text;

        var ad = UiKit.Centred(kit.Button("AdBtn", c, Bottom, new Vector2(0f, 70f), new Vector2(660f, 190f), UiArtNames.ButtonPink, view.ClickAdBtn, out var adCaption, ScreenStyle.Button));
        adCaption.Object.Require<UiRect>().Place(Centre, new Vector2(56f, 6f), new Vector2(440f, 130f));
        LanguageText.On(adCaption, "Watch Video", "動画を見る");
        var icon = kit.Picture("AdBtnIcon", ad.Object, new Vector2(0f, 0.5f), new Vector2(40f, 6f), new Vector2(120f, 120f), UiArtNames.IconVideo);
        icon.Object.Require<UiRect>().RaycastTarget = false;
        ScreenClips.PlayOnShow(ad.Object, "AdBtnPulse", ScreenClips.Pulse(0.04f, 1.4f));
        view.AdBtn = ad;

        var storage = UiKit.Centred(kit.Button("GoStorageBtn", c, Bottom, new Vector2(0f, 70f), new Vector2(660f, 190f), UiArtNames.ButtonBlue, view.ClickGoStorageBtn, out var storageCaption, ScreenStyle.Button));
        LanguageText.On(storageCaption, "Go to Locker", "ロッカーへ");
        storage.Object.SetActive(false);
        view.GoStorageBtn = storage;

        root.Object.SetActive(false);
        return view;
    }

    /// <summary>The ball on its spotlight, the question mark over it and the spinner round it.</summary>
    private static void BuildBall(UiKit kit, SceneObject card, RandomBallView view)
    {
        var stage = kit.Node("BallStage", card, Top, new Vector2(0f, -140f), new Vector2(560f, 560f));
        var rays = kit.Picture("BallRays", stage.Object, Centre, Vector2.Zero, new Vector2(560f, 560f), UiArtNames.RaysGold);
        rays.Alpha = 0.55f;
        rays.Object.Require<UiRect>().RaycastTarget = false;
        ScreenClips.PlayOnShow(rays.Object, "RaysTurn", ScreenClips.Spin(12f));
        var ball = kit.Picture("BallImg", stage.Object, Centre, Vector2.Zero, new Vector2(340f, 340f), UiArtNames.BallPlaceholder);
        ball.Object.Require<UiRect>().RaycastTarget = false;
        var pop = ScreenClips.PlayOnShow(ball.Object, "BallPop", ScreenClips.Burst());
        ball.Object.AddComponent(new PopWhenDrawn { image = ball, animator = pop, placeholder = view.SpriteCircle });
        view.BallImg = ball;

        var question = kit.Picture("QuestionImg", stage.Object, Centre, Vector2.Zero, new Vector2(250f, 250f), UiArtNames.QuestionMark);
        question.Object.Require<UiRect>().RaycastTarget = false;
        view.QuestionImg = question;

        var spinner = kit.Picture("LoadingIndicator", stage.Object, Centre, Vector2.Zero, new Vector2(480f, 480f), UiArtNames.Spinner);
        spinner.Object.Require<UiRect>().RaycastTarget = false;
        UiKit.Centred(spinner);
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
