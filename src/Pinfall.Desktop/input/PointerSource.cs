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
/// Reads the mouse (and, through the window system, a touch screen, which arrives as the
/// primary pointer) once a frame and reports press, drag and release in game pixels: origin at
/// the bottom left, y up, as the game's pointer and cameras expect.
/// </summary>
internal sealed class PointerSource
{
    private bool down;
    private Vector2 last;

    /// <summary>Polls the pointer and calls <paramref name="sink"/> for each change since the last poll.</summary>
    public void Poll(int screenHeight, Action<PointerPhase, Vector2> sink)
    {
        var raw = Raylib.GetMousePosition();
        var position = ToGame(raw, screenHeight);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            down = true;
            last = position;
            sink(PointerPhase.Press, position);
        }
        else if (down && position != last)
        {
            last = position;
            sink(PointerPhase.Move, position);
        }

        if (down && (Raylib.IsMouseButtonReleased(MouseButton.Left) || !Raylib.IsMouseButtonDown(MouseButton.Left)))
        {
            down = false;
            sink(PointerPhase.Release, position);
        }
    }

    /// <summary>raylib's top-left pixels to the game's bottom-left ones.</summary>
    public static Vector2 ToGame(Vector2 windowPixel, int screenHeight) => new(windowPixel.X, screenHeight - windowPixel.Y);
}
