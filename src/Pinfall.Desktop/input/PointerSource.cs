using System.Numerics;
using Raylib_cs;

namespace Pinfall.Desktop.Input;

/// <summary>What a pointer did this frame.</summary>
internal enum PointerPhase
{
    Press,
    Move,
    Release,
}

/// <summary>
/// Reports the mouse (and, through the window system, a touch screen, which arrives as the primary
/// pointer) as press, drag and release in game pixels: origin at the bottom left, y up, as the
/// game's pointer and cameras expect. With the <see cref="GlfwButtonHook"/> every press and release
/// arrives in order, however quick; without it the buttons are sampled once a frame.
/// </summary>
internal sealed class PointerSource
{
    private readonly ButtonEvent[] heard = new ButtonEvent[64];
    private bool down;
    private Vector2 last;

    /// <summary>Calls <paramref name="sink"/> for each change since the last poll, in the order it happened.</summary>
    public void Poll(int screenHeight, Action<PointerPhase, Vector2> sink)
    {
        if (GlfwButtonHook.IsInstalled)
        {
            var n = GlfwButtonHook.Drain(heard);
            for (var i = 0; i < n; i++)
            {
                if (heard[i].Button == (int)MouseButton.Left)
                {
                    Button(heard[i].Down, ToGame(heard[i].Position, screenHeight), sink);
                }
            }
        }
        else if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            Button(true, ToGame(Raylib.GetMousePosition(), screenHeight), sink);
        }

        var position = ToGame(Raylib.GetMousePosition(), screenHeight);
        if (down && position != last)
        {
            last = position;
            sink(PointerPhase.Move, position);
        }

        // A release the window never reported (focus lost mid-drag) still ends the press.
        if (down && !Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            Button(false, position, sink);
        }
    }

    /// <summary>raylib's top-left pixels to the game's bottom-left ones.</summary>
    public static Vector2 ToGame(Vector2 windowPixel, int screenHeight) => new(windowPixel.X, screenHeight - windowPixel.Y);

    private void Button(bool pressed, Vector2 position, Action<PointerPhase, Vector2> sink)
    {
        if (pressed == down && !pressed)
        {
            return;
        }

        if (pressed && down)
        {
            // A second press without a release between (a missed release): end the first.
            sink(PointerPhase.Release, last);
        }

        down = pressed;
        last = position;
        sink(pressed ? PointerPhase.Press : PointerPhase.Release, position);
    }
}
