using System.Numerics;

namespace Pinfall.Platform;

/// <summary>
/// The buttons a player can press now: shown, responding, and not covered where a finger would
/// press them (the centre), so the buttons of a screen under a popup's veil do not count. This
/// is the screen on top, as far as keys and the gamepad are concerned.
/// </summary>
public static class UiReach
{
    /// <summary>Fills <paramref name="into"/> with the pressable buttons, back to front.</summary>
    public static void Buttons(UiSystem ui, List<UiButton> into)
    {
        into.Clear();
        var list = ui.Layout();
        for (var i = 0; i < list.Count; i++)
        {
            var button = list[i].Object.GetComponent<UiButton>();
            if (button is { Enabled: true, Interactable: true } && ReachableLaidOut(ui, list[i]))
            {
                into.Add(button);
            }
        }
    }

    /// <summary>Whether a press at the element's centre lands on it (or on a child of it).</summary>
    public static bool IsReachable(UiSystem ui, UiRect rect)
    {
        ui.Layout();
        return ReachableLaidOut(ui, rect);
    }

    private static bool ReachableLaidOut(UiSystem ui, UiRect rect)
    {
        if (rect.Object.IsDestroyed || !rect.Object.ActiveInHierarchy || rect.DrawIndex < 0)
        {
            return false;
        }

        var hit = ui.RaycastLaidOut(rect.ScreenCenter)?.Object;
        return hit != null && (hit == rect.Object || hit.IsDescendantOf(rect.Object));
    }

    /// <summary>The button's rectangle on screen, window pixels, origin bottom-left.</summary>
    public static Rect ScreenRect(UiButton button) => button.Object.Require<UiRect>().ScreenRect;

    /// <summary>The centre the focus and the arrows measure from.</summary>
    public static Vector2 Centre(UiButton button) => ScreenRect(button).Center;
}
