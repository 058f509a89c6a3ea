namespace Pinfall.Platform;

/// <summary>
/// Marks the button that leaves its screen or closes its popup: the back key (Esc, the gamepad's
/// B) presses it. Buttons named "BackBtn" or "BackButton", or ending in "CloseBtn", "CloseButton",
/// "CancelBtn" or "CancelButton", count as marked without it, so every screen's own back, close
/// and cancel buttons take the key by their names alone.
/// </summary>
public sealed class UiBackButton : Component
{
    /// <summary>Whether the back key presses this button.</summary>
    public static bool IsBack(UiButton button)
    {
        var obj = button.Object;
        if (obj.GetComponent<UiBackButton>() != null)
        {
            return true;
        }

        var name = obj.Name;
        return name is "BackBtn" or "BackButton"
            || name.EndsWith("CloseBtn", StringComparison.Ordinal)
            || name.EndsWith("CloseButton", StringComparison.Ordinal)
            || name.EndsWith("CancelBtn", StringComparison.Ordinal)
            || name.EndsWith("CancelButton", StringComparison.Ordinal);
    }
}

/// <summary>Marks the button the keyboard focus lands on first when its screen comes up.</summary>
public sealed class UiFocusFirst : Component
{
}
