using Pinfall.Platform;
using Raylib_cs;

namespace Pinfall.Desktop.Input;

/// <summary>What the window itself does on a key, outside the game.</summary>
[Flags]
internal enum WindowKeys
{
    None = 0,
    ToggleFullScreen = 1,
    Screenshot = 2,
}

/// <summary>
/// Turns the keyboard and the first gamepad into the game's control commands, once a frame.
/// Presses come from raylib's key queue, which its key callback fills as keys go down, so a key
/// pressed and let go inside one frame still counts (a once-a-frame sample would miss it); held
/// arrows repeat. What is held now (the aim's steer and the roll key) is set on the controls for
/// the frame.
/// </summary>
internal sealed class ControlSource
{
    private readonly GamepadSource gamepad = new();

    /// <summary>Reads what happened since the last frame; returns what the window must do itself.</summary>
    public WindowKeys Poll(ControlInput controls, float deltaTime)
    {
        var window = WindowKeys.None;
        int key;
        while ((key = Raylib.GetKeyPressed()) != 0)
        {
            window |= Pressed((KeyboardKey)key, controls);
        }

        // Held keys repeat at the system's rate; the first press came through the queue above.
        foreach (var repeating in Repeating)
        {
            if (Raylib.IsKeyPressedRepeat(repeating))
            {
                Navigate(repeating, controls);
            }
        }

        gamepad.Poll(controls, deltaTime, out var padAxis, out var padRoll);
        var keyAxis = (Down(KeyboardKey.Right) ? 1f : 0f) - (Down(KeyboardKey.Left) ? 1f : 0f);
        controls.AimAxis = Math.Clamp(keyAxis + padAxis, -1f, 1f);
        controls.RollHeld = Down(KeyboardKey.Space) || Down(KeyboardKey.Up) || padRoll;
        return window;
    }

    private static readonly KeyboardKey[] Repeating = [KeyboardKey.Tab, KeyboardKey.Up, KeyboardKey.Down, KeyboardKey.Left, KeyboardKey.Right];

    private static WindowKeys Pressed(KeyboardKey key, ControlInput controls)
    {
        switch (key)
        {
            case KeyboardKey.F11:
                return WindowKeys.ToggleFullScreen;
            case KeyboardKey.Enter or KeyboardKey.KpEnter when Down(KeyboardKey.LeftAlt) || Down(KeyboardKey.RightAlt):
                return WindowKeys.ToggleFullScreen;
            case KeyboardKey.F12:
                return WindowKeys.Screenshot;
            case KeyboardKey.Escape or KeyboardKey.Back:
                controls.Issue(ControlCommand.Back);
                break;
            case KeyboardKey.Enter or KeyboardKey.KpEnter or KeyboardKey.Space:
                controls.Issue(ControlCommand.Press);
                break;
            case KeyboardKey.F1:
                controls.Issue(ControlCommand.Help);
                break;
            case KeyboardKey.M:
                controls.Issue(ControlCommand.Mute);
                break;
            default:
                Navigate(key, controls);
                break;
        }

        return WindowKeys.None;
    }

    private static void Navigate(KeyboardKey key, ControlInput controls)
    {
        switch (key)
        {
            case KeyboardKey.Tab:
                controls.Issue(Down(KeyboardKey.LeftShift) || Down(KeyboardKey.RightShift) ? ControlCommand.Previous : ControlCommand.Next);
                break;
            case KeyboardKey.Up:
                controls.Issue(ControlCommand.Up);
                break;
            case KeyboardKey.Down:
                controls.Issue(ControlCommand.Down);
                break;
            case KeyboardKey.Left:
                controls.Issue(ControlCommand.Left);
                break;
            case KeyboardKey.Right:
                controls.Issue(ControlCommand.Right);
                break;
        }
    }

    private static bool Down(KeyboardKey key) => Raylib.IsKeyDown(key);
}
