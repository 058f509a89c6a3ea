using System.Numerics;

namespace Pinfall.Platform;

/// <summary>Finding the target of a press and handing it the events of that press.</summary>
public sealed partial class PointerInput
{
    private SceneObject? downTarget;
    private SceneObject? dragTarget;
    private SceneObject? upTarget;
    private SceneObject? clickTarget;
    private Vector2 lastDelivered;

    private enum Phase
    {
        Down,
        Drag,
        Up,
        Click,
    }

    /// <summary>The object a press at <paramref name="pixel"/> would land on, and whether it is an
    /// interface element: the same rule <see cref="Press"/> follows.</summary>
    public SceneObject? HitTest(Vector2 pixel, out bool onUi)
    {
        var rect = Ui.Raycast(pixel);
        onUi = rect != null;
        return rect != null ? rect.Object : WorldRaycaster?.Raycast(pixel);
    }

    /// <summary>
    /// Turns the current press into a drag of whatever takes its drag (a scroll view): the element it
    /// landed on gets its release now and no click; the drag goes on until the real release.
    /// </summary>
    public void CancelClick()
    {
        if (!IsHeld)
        {
            return;
        }

        var up = upTarget == dragTarget ? null : upTarget;
        if (up != null)
        {
            upTarget = null;
        }

        clickTarget = null;
        Deliver(up, Phase.Up, new PointerEvent(Position, PressPosition, Vector2.Zero));
    }

    private void BeginPress(Vector2 pixel)
    {
        PressCount++;
        IsHeld = true;
        Position = pixel;
        PressPosition = pixel;
        lastDelivered = pixel;
        PressedObject = HitTest(pixel, out var onUi);
        PressedOnUi = onUi;
        downTarget = FindHandler<IPointerDownHandler>(PressedObject);
        dragTarget = FindHandler<IPointerDragHandler>(PressedObject);
        upTarget = FindHandler<IPointerUpHandler>(PressedObject);
        clickTarget = FindHandler<IPointerClickHandler>(PressedObject);
        Deliver(downTarget, Phase.Down, new PointerEvent(pixel, pixel, Vector2.Zero));
    }

    private void DeliverDrag()
    {
        var e = new PointerEvent(Position, PressPosition, Position - lastDelivered);
        lastDelivered = Position;
        Deliver(dragTarget, Phase.Drag, e);
    }

    private void EndPress(Vector2 pixel)
    {
        Position = pixel;
        if (pixel != lastDelivered)
        {
            DeliverDrag();
        }

        var e = new PointerEvent(pixel, PressPosition, pixel - lastDelivered);
        Deliver(upTarget, Phase.Up, e);

        // A click needs the release over the same handler, on the same side (interface or 3D) as the
        // press: an element that now covers the button takes the release away from it.
        if (clickTarget != null && !clickTarget.IsDestroyed)
        {
            var over = PressedOnUi ? Ui.Raycast(pixel)?.Object : WorldRaycaster?.Raycast(pixel);
            if (FindHandler<IPointerClickHandler>(over) == clickTarget)
            {
                Deliver(clickTarget, Phase.Click, e);
            }
        }

        IsHeld = false;
        PressedObject = null;
        downTarget = dragTarget = upTarget = clickTarget = null;
    }

    private static SceneObject? FindHandler<T>(SceneObject? start)
        where T : class
    {
        for (var o = start; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is T && IsLive(components[i]))
                {
                    return o;
                }
            }
        }

        return null;
    }

    private static bool IsLive(Component c) => c.Enabled && !c.Destroyed;

    /// <summary>Runs the handlers of one object; a hidden or destroyed object gets nothing, and a
    /// handler that throws is logged like any other fault while the others still run.</summary>
    private void Deliver(SceneObject? target, Phase phase, PointerEvent e)
    {
        if (target == null || target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return;
        }

        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!IsLive(c))
            {
                continue;
            }

            try
            {
                switch (phase)
                {
                    case Phase.Down when c is IPointerDownHandler h:
                        h.OnPointerDown(e);
                        break;
                    case Phase.Drag when c is IPointerDragHandler h:
                        h.OnPointerDrag(e);
                        break;
                    case Phase.Up when c is IPointerUpHandler h:
                        h.OnPointerUp(e);
                        break;
                    case Phase.Click when c is IPointerClickHandler h:
                        h.OnPointerClick(e);
                        break;
                }
            }
            catch (Exception ex)
            {
                Scene.ReportFault(c, "pointer " + phase.ToString().ToLowerInvariant(), ex);
            }
        }
    }
}
