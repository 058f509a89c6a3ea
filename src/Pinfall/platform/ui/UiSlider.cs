using System.Numerics;

namespace Pinfall.Platform;

/// <summary>A focusable control that takes some keys itself while focused (a slider takes Left and Right).</summary>
public interface IFocusedControl
{
    /// <summary>True when the control used the command; else the focus moves as usual.</summary>
    bool OnFocusedControl(ControlCommand command);
}

/// <summary>
/// A value from 0 to 1 on a horizontal track: a press or a drag sets it from where the pointer is
/// along the element, and Left and Right step it while the keyboard focus is on it (the element
/// carries a <see cref="UiButton"/> so the focus can reach it). Shows itself through an optional
/// fill (an image filled from the left) and an optional knob that slides along the track.
/// </summary>
public sealed class UiSlider : Component, IPointerDownHandler, IPointerDragHandler, IFocusedControl
{
    private float value;

    /// <summary>How far one key press moves the value.</summary>
    public float Step = 0.1f;

    /// <summary>The part of the track that shows the value (scene content), or null.</summary>
    public UiImage? FillImage;

    /// <summary>The knob, anchored to the track, moved to the value (scene content), or null.</summary>
    public UiRect? Knob;

    /// <summary>Raised with the new value when the player changes it.</summary>
    public event Action<float>? OnValueChanged;

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Shows a value without telling the listeners (a stored setting read back).</summary>
    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    public void OnPointerDown(PointerEvent e) => FollowPointer(e.Position);

    public void OnPointerDrag(PointerEvent e) => FollowPointer(e.Position);

    public bool OnFocusedControl(ControlCommand command)
    {
        switch (command)
        {
            case ControlCommand.Left:
                Value -= Step;
                return true;
            case ControlCommand.Right:
                Value += Step;
                return true;
            default:
                return false;
        }
    }

    private void FollowPointer(Vector2 pixel)
    {
        var r = Object.Require<UiRect>().ScreenRect;
        if (r.Width > 0)
        {
            Value = (pixel.X - r.X) / r.Width;
        }
    }

    private void Set(float v, bool notify)
    {
        // Whole percent steps, so a stored value reads back as it was set.
        var next = MathF.Round(Math.Clamp(v, 0f, 1f) * 100f) / 100f;
        var changed = next != value;
        value = next;
        if (FillImage != null)
        {
            FillImage.FillAmount = value;
        }

        if (Knob != null)
        {
            Knob.AnchorMin = new Vector2(value, Knob.AnchorMin.Y);
            Knob.AnchorMax = new Vector2(value, Knob.AnchorMax.Y);
        }

        if (changed && notify)
        {
            OnValueChanged?.Invoke(value);
        }
    }
}
