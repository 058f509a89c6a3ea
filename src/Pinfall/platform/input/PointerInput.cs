using System.Numerics;

namespace Pinfall.Platform;

/// <summary>
/// The one pointer (the mouse, or the first finger). The window or a test queues raw presses, moves
/// and releases in window pixels (origin bottom-left); the frame loop delivers them in
/// <see cref="Dispatch"/>. A press goes to the topmost shown interface element that catches presses
/// (canvases by sort order, then front to back), else to the 3D object the
/// <see cref="WorldRaycaster"/> finds, else nowhere. Whatever received the press keeps it: it gets
/// the drag every frame and the release, and a click when the release is over it again. Handlers are
/// looked up on the hit object and then its parents, the first object that has one taking the event.
/// </summary>
public sealed partial class PointerInput
{
    private List<RawPointerEvent> queue = [];
    private List<RawPointerEvent> processing = [];

    internal PointerInput(Scene scene)
    {
        Scene = scene;
        Ui = new UiSystem();
    }

    public Scene Scene { get; }

    /// <summary>Set by the scene once it has a camera and colliders; null = no 3D targets.</summary>
    public IPointerRaycaster? WorldRaycaster { get; set; }

    /// <summary>Presses delivered so far (what the keyboard focus watches to step aside for the mouse).</summary>
    public int PressCount { get; private set; }

    /// <summary>Whether a press is under way (as of the last delivered event).</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Latest delivered pointer position, window pixels.</summary>
    public Vector2 Position { get; private set; }

    public Vector2 PressPosition { get; private set; }

    /// <summary>The object the current press landed on (an interface element or a collider's object).</summary>
    public SceneObject? PressedObject { get; private set; }

    /// <summary>Whether the current press landed on the interface.</summary>
    public bool PressedOnUi { get; private set; }

    internal UiSystem Ui { get; }

    public void Press(Vector2 pixel) => queue.Add(new RawPointerEvent(RawPointerKind.Press, pixel));

    public void Move(Vector2 pixel) => queue.Add(new RawPointerEvent(RawPointerKind.Move, pixel));

    public void Release(Vector2 pixel) => queue.Add(new RawPointerEvent(RawPointerKind.Release, pixel));

    /// <summary>
    /// Step 5 of the frame. Queued events run in order; moves only update the position, and one drag
    /// per frame reports where the pointer ended up. A release first delivers a last drag if the
    /// pointer moved since the previous one, so drag handlers have seen the final position when the
    /// release arrives. Events queued by handlers wait for the next frame.
    /// </summary>
    internal void Dispatch()
    {
        (queue, processing) = (processing, queue);
        for (var i = 0; i < processing.Count; i++)
        {
            var e = processing[i];
            switch (e.Kind)
            {
                case RawPointerKind.Press:
                    if (IsHeld)
                    {
                        EndPress(Position);
                    }

                    BeginPress(e.Pixel);
                    break;
                case RawPointerKind.Move:
                    Position = e.Pixel;
                    break;
                case RawPointerKind.Release:
                    if (IsHeld)
                    {
                        EndPress(e.Pixel);
                    }
                    else
                    {
                        Position = e.Pixel;
                    }

                    break;
            }
        }

        processing.Clear();
        if (IsHeld)
        {
            DeliverDrag();
        }
    }

    private enum RawPointerKind
    {
        Press,
        Move,
        Release,
    }

    private readonly record struct RawPointerEvent(RawPointerKind Kind, Vector2 Pixel);
}
