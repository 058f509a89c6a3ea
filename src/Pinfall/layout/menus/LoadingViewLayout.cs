using System.Numerics;
using Pinfall.Art;
using Pinfall.Art.Ui;
using Pinfall.Layout.Kit;
using Pinfall.Menus;
using Pinfall.Platform;

namespace Pinfall.Layout.Menus;

/// <summary>The loading screen: the game's mark and name, a bar that fills over the loading time, a spinner and the blinking message.</summary>
internal static class LoadingViewLayout
{
    /// <summary>How long the loading screen stays up.</summary>
    public const float Duration = 2.8f;

    public static LoadingView Build(SceneObject canvas)
    {
        var screen = UiKit.Fill(canvas, "LoadingView");
        UiKit.Image(UiKit.Backdrop(screen.Object, "LoadingBackground"), UiArtNames.BackgroundLoading, keepAspect: false);
        var logo = UiKit.Picture(screen.Object, "LoadingLogo", Anchors.Centre, new Vector2(0f, 320f), new Vector2(540f, 540f), UiArtNames.LogoMark);
        ScreenClips.PlayOnShow(logo.Object, "LogoBreath", ScreenClips.Pulse(0.05f, 1.4f));
        MenuViewLayout.Title(screen.Object, new Vector2(0f, -40f));

        // Laid out 320 wide like the level bar and drawn larger.
        // The bar and the spinner keep their share of the height, as the stretched background's lane
        // and its row of arrows do in a window of any shape: the bar above the arrows, the spinner below.
        var track = UiKit.Node(screen.Object, "LoadingTrack", new Vector2(0.5f, 520f / UiKit.ReferenceHeight), Vector2.Zero, new Vector2(320f, 40f), pivot: Anchors.Bottom);
        track.Object.LocalScale = new Vector3(2.2f, 2.2f, 1f);
        UiKit.Image(track, UiArtNames.ExpBarFrame, keepAspect: false);
        var fill = UiKit.Fill(track.Object, "LoadingFill");
        fill.Stretch(new Vector2(8f, 8f), new Vector2(-8f, -8f));
        var bar = UiKit.Image(fill, UiArtNames.ExpBarFill, keepAspect: false);
        bar.Fill = ImageFill.Horizontal;
        ScreenClips.PlayOnShow(fill.Object, "LoadingFill", new AnimationClip().Fade(0.05f, 1f, Duration, amount => bar.FillAmount = amount, Ease.OutCubic));

        var spinner = UiKit.Image(UiKit.Node(screen.Object, "LoadingSpinner", new Vector2(0.5f, 300f / UiKit.ReferenceHeight), Vector2.Zero, new Vector2(100f, 100f), pivot: Anchors.Centre), UiArtNames.Spinner);
        ScreenClips.PlayOnShow(spinner.Object, "Spin", ScreenClips.Spin(1.1f));

        var text = UiKit.LaneText(screen.Object, "LoadingTxt", Anchors.Bottom, new Vector2(0f, 110f), new Vector2(1000f, 100f), TextSizes.Body, Palette.Mist);
        var view = screen.Object.AddComponent<LoadingView>();
        view.LoadingTxt = text;
        screen.Object.SetActive(false);
        return view;
    }
}
