namespace Pinfall.Platform;

/// <summary>
/// The keyboard and gamepad focus: one of the buttons a player can press now (see
/// <see cref="UiReach"/>), shown by a ring. The first navigation key only shows it, on the
/// screen's first button (<see cref="UiFocusFirst"/>, else its largest); Enter on a screen whose
/// first button is marked presses that one at once, like a dialog's default button. Tab and the
/// shoulders step through the buttons in reading order, the arrows move to the nearest button that
/// way (a focused control that takes the arrows itself, a slider, gets them first), Enter, Space
/// and A press it through the button's own handler. A mouse press hides it; when its button goes
/// away (a new screen) it moves to the new screen's first button. The ring object, if given, is
/// kept over the focused button.
/// </summary>
public sealed partial class UiFocus : Component, IControlHandler
{
    private readonly List<UiButton> reachable = [];
    private int seenPresses;

    /// <summary>The element drawn around the focused button (scene content), or null.</summary>
    public UiRect? Ring;

    /// <summary>The focused button, or null.</summary>
    public UiButton? Focused { get; private set; }

    /// <summary>Whether the focus is on screen (keys in use since the last mouse press).</summary>
    public bool Shown { get; private set; }

    public int ControlPriority => 0;

    public bool OnControl(ControlCommand command)
    {
        if (command is ControlCommand.Back or ControlCommand.Help or ControlCommand.Mute)
        {
            return false;
        }

        UiReach.Buttons(Scene.Ui, reachable);
        if (reachable.Count == 0)
        {
            return false;
        }

        if (!Shown || Focused == null || !reachable.Contains(Focused))
        {
            var first = FirstOf(reachable);
            Show(first);
            if (command == ControlCommand.Press && first.Object.GetComponent<UiFocusFirst>() != null)
            {
                Press(first);
            }

            return true;
        }

        if (Focused.Object.GetComponent<IFocusedControl>() is { } control && control.OnFocusedControl(command))
        {
            return true;
        }

        switch (command)
        {
            case ControlCommand.Press:
                Press(Focused);
                break;
            case ControlCommand.Next or ControlCommand.Previous:
                Show(Step(reachable, Focused, command == ControlCommand.Next ? 1 : -1));
                break;
            default:
                Show(Toward(reachable, Focused, command) ?? Focused);
                break;
        }

        return true;
    }

    /// <summary>Takes the focus off the screen (the mouse is in use, or the aim took the keys).</summary>
    public void Hide()
    {
        Shown = false;
        Ring?.Object.SetActive(false);
    }

    protected override void OnEnable()
    {
        Scene.Controls.Register(this);
        seenPresses = Scene.Pointer.PressCount;
        Hide();
    }

    protected override void OnDisable() => Scene.Controls.Unregister(this);

    protected internal override void Update()
    {
        if (seenPresses != Scene.Pointer.PressCount)
        {
            seenPresses = Scene.Pointer.PressCount;
            Hide();
        }

        if (!Shown || Focused == null)
        {
            return;
        }

        var rect = Focused.Object.GetComponent<UiRect>();
        if (Focused.Object.IsDestroyed || rect == null || !Focused.Interactable || !UiReach.IsReachable(Scene.Ui, rect))
        {
            // Its screen went away or lies under a popup now: the focus goes to the screen on top.
            UiReach.Buttons(Scene.Ui, reachable);
            if (reachable.Count == 0)
            {
                Hide();
                return;
            }

            Show(FirstOf(reachable));
        }

        PlaceRing();
    }

    private void Press(UiButton button)
    {
        Log.Info("focus: press " + button.Object.Name);
        button.Click();
    }

    private void Show(UiButton button)
    {
        if (!Shown || Focused != button)
        {
            Log.Info("focus: " + button.Object.Name);
        }

        Focused = button;
        Shown = true;
        Ring?.Object.SetActive(true);
        PlaceRing();
    }
}
