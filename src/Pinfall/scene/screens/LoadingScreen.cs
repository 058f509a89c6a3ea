/*
 * Builds the loading screen once and returns its LoadingView with the whole tree hidden, so
 * nothing appears until the screen is activated. The bar is driven by a clip of Duration seconds
 * that plays on show, so it displays elapsed time and not real loading progress. The name is drawn
 * by MenuScreen.Title, which keeps it the same on both screens.
 */
using System.Numerics;
using Pinfall.Menus;
using Pinfall.Platform;

namespace Pinfall.Scenes.Screens;

/// <summary>The loading screen: the game's mark and name, a bar that fills over the loading time, and the blinking message.</summary>
internal static class LoadingScreen
{
    /// <summary>How long the loading screen stays up.</summary>
    public const float Duration = 2.8f;

    public static LoadingView Build(UiKit kit, SceneObject canvas)
    {
        var screen = kit.Fill("LoadingView", canvas);
        kit.Image(screen, ScreenArt.BackgroundLoading);
        var logo = kit.Picture("LoadingLogo", screen.Object, new Vector2(0.5f, 0.5f), new Vector2(0f, 260f), new Vector2(560f, 560f), ScreenArt.LogoMark);
        ScreenClips.PlayOnShow(logo.Object, "LogoBreath", ScreenClips.Pulse(0.05f, 1.4f));
        MenuScreen.Title(kit, screen.Object, new Vector2(0f, -100f));

        var track = kit.Node("LoadingTrack", screen.Object, new Vector2(0.5f, 0f), new Vector2(0f, 470f), new Vector2(700f, 40f));
        kit.Image(track, ScreenArt.PanelInset, 0xFF120E38);
        var fill = kit.Fill("LoadingFill", track.Object);
        fill.Stretch(new Vector2(6f, 6f), new Vector2(-6f, -6f));
        var bar = kit.Image(fill, null, ScreenStyle.Cyan);
        bar.Fill = ImageFill.Horizontal;
        // The clip writes FillAmount from 0 to 1 on an ease-out cubic, so the bar starts fast and
        // slows: at 1.4 s of 2.8 it already stands at 1 - 0.5³ = 0.875.
        ScreenClips.PlayOnShow(fill.Object, "LoadingFill", new AnimationClip().Fade(0f, 1f, Duration, amount => bar.FillAmount = amount, Ease.OutCubic));

        var text = kit.LaneText("LoadingTxt", screen.Object, new Vector2(0.5f, 0f), new Vector2(0f, 330f), new Vector2(1000f, 100f), ScreenStyle.Body, ScreenStyle.Mist);
        var view = screen.Object.AddComponent<LoadingView>();
        view.LoadingTxt = text;
        screen.Object.SetActive(false);
        return view;
    }
}
