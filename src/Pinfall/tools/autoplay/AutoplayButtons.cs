using Pinfall.Economy;
using Pinfall.Host;
using Pinfall.Platform;
using Pinfall.Roulette;

namespace Pinfall.Tools.Autoplay;

/// <summary>How the bot finds and presses buttons: only what a person could tap, shown, responding and on top.</summary>
internal static class AutoplayButtons
{
    /// <summary>Taps the button's centre if it is shown, responding and not covered; false otherwise.</summary>
    public static bool Tap(Scene scene, AutoplayFinger finger, SceneObject? button)
    {
        if (button == null || !button.ActiveInHierarchy)
        {
            return false;
        }

        var ui = button.GetComponent<UiButton>();
        var rect = button.GetComponent<UiRect>();
        if (ui == null || rect == null || !ui.Interactable)
        {
            return false;
        }

        var centre = rect.ScreenCenter;
        var hit = scene.Pointer.HitTest(centre, out _);
        if (hit == null || (hit != button && !hit.IsDescendantOf(button)))
        {
            return false;
        }

        finger.Tap(centre);
        return true;
    }

    /// <summary>
    /// The roulette, which opens by itself over whatever is on screen: a bowler closes it (the reward
    /// panel by its corner button) and waits while a spin turns. Null when the wheel is not up.
    /// </summary>
    public static bool? AnswerRoulette(Scene scene, AutoplayFinger finger)
    {
        var popup = StartAppAdManager.Instance?.rouletteUI;
        if (popup == null || !popup.Object.ActiveInHierarchy)
        {
            return null;
        }

        if (popup.m_rewardPanel?.ActiveInHierarchy == true)
        {
            return Tap(scene, finger, popup.m_cornerCloseBtn?.Object);
        }

        return popup.m_spinBlock?.ActiveInHierarchy != true && Tap(scene, finger, popup.m_closeUIButton?.Object);
    }

    /// <summary>The first shown button below <paramref name="root"/> whose name passes <paramref name="wanted"/>.</summary>
    public static SceneObject? Find(SceneObject root, Func<string, bool> wanted)
    {
        foreach (var child in root.Children)
        {
            if (child.ActiveInHierarchy && child.GetComponent<UiButton>() != null && wanted(child.Name))
            {
                return child;
            }

            var deeper = Find(child, wanted);
            if (deeper != null)
            {
                return deeper;
            }
        }

        return null;
    }

    /// <summary>Whether tapping play leads anywhere: HP left, the host's test mode, or a video that refills HP.</summary>
    public static bool HpToPlay() =>
        (LifeManager.Instance?.numHp ?? 0) > 0 || Signals.Instance?.CanPlayWithoutHp == true || Signals.Instance?.hasRewardedVideo == true;
}
