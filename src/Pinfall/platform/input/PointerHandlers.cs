using System.Numerics;

namespace Pinfall.Platform;

/// <summary>A press began on this object (or on a child of it that has no handler of its own).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

/// <summary>Every frame while a press that began here lasts, whether the pointer moved or not.</summary>
public interface IPointerDragHandler
{
    void OnPointerDrag(PointerEvent e);
}

/// <summary>A press that began here ended, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}

/// <summary>A press that began here ended over the same handler: a tap or a click.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}

/// <summary>Finds the 3D object under a window pixel (a ray from the camera against the colliders).
/// Installed by the scene on <see cref="PointerInput.WorldRaycaster"/>.</summary>
public interface IPointerRaycaster
{
    SceneObject? Raycast(Vector2 pixel);
}
