namespace Pinfall.Platform;

/// <summary>
/// A pressable element. A click is a press and a release both on the button; it runs
/// <see cref="OnClick"/> and plays nothing by itself (the game chooses its sounds). While held the
/// button shrinks a little; a button that is not responding ignores presses and is drawn dimmed,
/// children included, but still stops presses from reaching what lies under it.
/// </summary>
public sealed class UiButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>Colour factor while not responding (grey, half transparent).</summary>
    public const uint DisabledTint = 0x80C8C8C8;

    private bool interactable = true;

    public event Action? OnClick;

    /// <summary>Responding or not.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value)
            {
                SetPressed(false);
            }
        }
    }

    /// <summary>Scale while held.</summary>
    public float PressedScale { get; set; } = 0.95f;

    public bool IsPressed { get; private set; }

    /// <summary>The colour factor the button passes to itself and its children.</summary>
    public uint StateTint => interactable ? UiColor.White : DisabledTint;

    public void OnPointerDown(PointerEvent e)
    {
        if (interactable)
        {
            SetPressed(true);
        }
    }

    public void OnPointerUp(PointerEvent e) => SetPressed(false);

    public void OnPointerClick(PointerEvent e) => Click();

    /// <summary>What a tap does: runs <see cref="OnClick"/> when responding. The keys press through here.</summary>
    public void Click()
    {
        if (interactable)
        {
            OnClick?.Invoke();
        }
    }

    protected override void OnDisable() => SetPressed(false);

    protected internal override void OnCloned() => IsPressed = false;

    private void SetPressed(bool pressed)
    {
        IsPressed = pressed;
        var rect = Object?.GetComponent<UiRect>();
        if (rect != null)
        {
            rect.FeedbackScale = pressed ? PressedScale : 1f;
        }
    }
}
