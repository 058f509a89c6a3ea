using Pinfall.Platform;
using Raylib_cs;

namespace Pinfall.Desktop.Input;

/// <summary>
/// The first gamepad: the d-pad and the left stick move the focus and steer the aim, A presses and
/// rolls (held for power), B and Back go back, the shoulders step through the buttons, Y shows
/// the keys. A stick held over to one side repeats its step like a held key.
/// </summary>
internal sealed class GamepadSource
{
    private const int Pad = 0;

    /// <summary>Stick travel ignored around the middle (worn sticks rest off centre).</summary>
    private const float DeadZone = 0.25f;

    /// <summary>Stick travel that counts as a step of the focus.</summary>
    private const float StepZone = 0.6f;

    private const float FirstRepeatSeconds = 0.4f;
    private const float RepeatSeconds = 0.15f;

    private ControlCommand? stickHeld;
    private float stickRepeatIn;

    public void Poll(ControlInput controls, float deltaTime, out float axis, out bool roll)
    {
        axis = 0f;
        roll = false;
        if (!Raylib.IsGamepadAvailable(Pad))
        {
            stickHeld = null;
            return;
        }

        Button(GamepadButton.RightFaceDown, ControlCommand.Press, controls);
        Button(GamepadButton.RightFaceRight, ControlCommand.Back, controls);
        Button(GamepadButton.MiddleLeft, ControlCommand.Back, controls);
        Button(GamepadButton.MiddleRight, ControlCommand.Press, controls);
        Button(GamepadButton.RightFaceUp, ControlCommand.Help, controls);
        Button(GamepadButton.LeftTrigger1, ControlCommand.Previous, controls);
        Button(GamepadButton.RightTrigger1, ControlCommand.Next, controls);
        Button(GamepadButton.LeftFaceUp, ControlCommand.Up, controls);
        Button(GamepadButton.LeftFaceDown, ControlCommand.Down, controls);
        Button(GamepadButton.LeftFaceLeft, ControlCommand.Left, controls);
        Button(GamepadButton.LeftFaceRight, ControlCommand.Right, controls);

        var x = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX);
        var y = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY);
        Stick(x, y, controls, deltaTime);

        var dpad = (Down(GamepadButton.LeftFaceRight) ? 1f : 0f) - (Down(GamepadButton.LeftFaceLeft) ? 1f : 0f);
        var stick = MathF.Abs(x) < DeadZone ? 0f : (x - (MathF.Sign(x) * DeadZone)) / (1f - DeadZone);
        axis = Math.Clamp(dpad + stick, -1f, 1f);
        roll = Down(GamepadButton.RightFaceDown);
    }

    private void Stick(float x, float y, ControlInput controls, float deltaTime)
    {
        ControlCommand? now = null;
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) >= StepZone)
        {
            // y grows downward on a gamepad stick.
            now = MathF.Abs(x) >= MathF.Abs(y)
                ? (x > 0 ? ControlCommand.Right : ControlCommand.Left)
                : (y > 0 ? ControlCommand.Down : ControlCommand.Up);
        }

        if (now != stickHeld)
        {
            stickHeld = now;
            stickRepeatIn = FirstRepeatSeconds;
            if (now is { } step)
            {
                controls.Issue(step);
            }

            return;
        }

        if (now is { } held && (stickRepeatIn -= deltaTime) <= 0f)
        {
            stickRepeatIn = RepeatSeconds;
            controls.Issue(held);
        }
    }

    private static void Button(GamepadButton button, ControlCommand command, ControlInput controls)
    {
        if (Raylib.IsGamepadButtonPressed(Pad, button))
        {
            controls.Issue(command);
        }
    }

    private static bool Down(GamepadButton button) => Raylib.IsGamepadButtonDown(Pad, button);
}
