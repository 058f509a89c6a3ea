using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Tools.Autoplay;

/// <summary>
/// The bot's finger: taps and swipes played out over frames through the scene's pointer, one
/// pointer event per frame at most, as a touch screen would deliver them.
/// </summary>
internal sealed class AutoplayFinger(PointerInput pointer)
{
    private readonly Queue<(PointerStep Kind, Vector2 Pixel)> steps = new();

    private enum PointerStep
    {
        Press,
        Move,
        Release,
    }

    /// <summary>A gesture is still being played out.</summary>
    public bool Busy => steps.Count > 0;

    /// <summary>Plays the next event of the gesture; called once a frame.</summary>
    public void Step()
    {
        if (steps.Count == 0)
        {
            return;
        }

        var (kind, pixel) = steps.Dequeue();
        switch (kind)
        {
            case PointerStep.Press:
                pointer.Press(pixel);
                break;
            case PointerStep.Move:
                pointer.Move(pixel);
                break;
            default:
                pointer.Release(pixel);
                break;
        }
    }

    /// <summary>Presses and lets go at one point, a frame apart.</summary>
    public void Tap(Vector2 pixel)
    {
        steps.Enqueue((PointerStep.Press, pixel));
        steps.Enqueue((PointerStep.Release, pixel));
    }

    /// <summary>
    /// Presses at <paramref name="from"/>, slides along the given points, one frame each, and lets
    /// go at the last one.
    /// </summary>
    public void Swipe(Vector2 from, IEnumerable<Vector2> path)
    {
        steps.Enqueue((PointerStep.Press, from));
        var last = from;
        foreach (var point in path)
        {
            steps.Enqueue((PointerStep.Move, point));
            last = point;
        }

        steps.Enqueue((PointerStep.Release, last));
    }
}
