using System.Numerics;
using Pinfall.Art.Interface;
using Pinfall.Layout.Kit;
using Pinfall.Menus;
using Pinfall.Platform;

namespace Pinfall.Layout.Menus;

/// <summary>The loading screen: the game's mark and name, a bar that fills over the loading time, a spinner and the blinking message.</summary>
internal static class LoadingViewLayout
{
    /// <summary>How long the loading screen stays up.</summary>
    public const float Duration = 2.8f;

    public static LoadingView Build(UiKit kit, SceneObject canvas)
    {
        var screen = kit.Fill("LoadingView", canvas);
        kit.Image(screen, UiArtNames.BackgroundLoading);
        var logo = kit.Picture("LoadingLogo", screen.Object, new Vector2(0.5f, 0.5f), new Vector2(0f, 320f), new Vector2(540f, 540f), UiArtNames.LogoMark);
        ScreenClips.PlayOnShow(logo.Object, "LogoBreath", ScreenClips.Pulse(0.05f, 1.4f));
        MenuViewLayout.Title(kit, screen.Object, new Vector2(0f, -40f));

        // Laid out 320 wide like the level bar and drawn larger.
        var track = kit.Node("LoadingTrack", screen.Object, new Vector2(0.5f, 0f), new Vector2(0f, 520f), new Vector2(320f, 40f));
        track.Object.LocalScale = new Vector3(2.2f, 2.2f, 1f);
        kit.Image(track, UiArtNames.ExpBarFrame);
        var fill = kit.Fill("LoadingFill", track.Object);
        fill.Stretch(new Vector2(8f, 8f), new Vector2(-8f, -8f));
        var bar = kit.Image(fill, UiArtNames.ExpBarFill);
        bar.Fill = ImageFill.Horizontal;
        ScreenClips.PlayOnShow(fill.Object, "LoadingFill", new AnimationClip().Fade(0.05f, 1f, Duration, amount => bar.FillAmount = amount, Ease.OutCubic));

        var spinner = kit.Picture("LoadingSpinner", screen.Object, new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(120f, 120f), UiArtNames.Spinner);
        UiKit.Centred(spinner);
        ScreenClips.PlayOnShow(spinner.Object, "Spin", ScreenClips.Spin(1.1f));

        var text = kit.LaneText("LoadingTxt", screen.Object, new Vector2(0.5f, 0f), new Vector2(0f, 160f), new Vector2(1000f, 100f), ScreenStyle.Body, ScreenStyle.Mist);
        var view = screen.Object.AddComponent<LoadingView>();
        view.LoadingTxt = text;
        screen.Object.SetActive(false);
        return view;
    }
}
