using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Economy;

/// <summary>
/// An interface element that rests at the left or right screen edge: a short press is a tap; a press
/// held for <see cref="m_moveSeconds"/> drags it (by time alone, the finger need not move), the
/// pointer's place on the whole screen mapped onto the area the element fits in; on release it slides
/// to the nearer side edge. Positions are its anchored position, measured from the canvas centre.
/// </summary>
public class FloatingToSideUI : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Seconds of the slide to a side edge.</summary>
    public float m_shiftToSideDuration = 0.3f;

    /// <summary>Press time after which a press becomes a drag.</summary>
    public float m_moveSeconds = 0.3f;

    public bool m_hasInit { get; private set; }

    public UiRect? m_thisRectTransform { get; private set; }

    /// <summary>The camera the pointer is mapped through (the interface's, which spans the window).</summary>
    public SceneObject? m_currentCamera { get; private set; }

    /// <summary>Largest distance of the anchored position from the centre, across and up.</summary>
    public float m_edgeXPos { get; private set; }

    public float m_edgeYPos { get; private set; }

    public bool m_isClicking { get; private set; }

    public float m_clickSeconds { get; private set; }

    public bool m_isMoving { get; private set; }

    /// <summary>Remembers the camera on every call; the first call also shows the element and sends it to a side.</summary>
    public void Init(UiCanvas? canvasScaler, SceneObject? usedCamera)
    {
        m_currentCamera = usedCamera;
        if (m_hasInit)
        {
            return;
        }

        Object.SetActive(true);
        m_hasInit = true;
        m_thisRectTransform = Object.GetComponent<UiRect>();
        if (m_thisRectTransform == null)
        {
            Log.Warn($"'{Name}' has no rectangle to float with");
            return;
        }

        var reference = canvasScaler?.ReferenceResolution ?? new Vector2(1080f, 1920f);
        var size = m_thisRectTransform.Size;
        m_edgeXPos = (reference.X * 0.5f) - (size.X * 0.5f);
        m_edgeYPos = (reference.Y * 0.5f) - (size.Y * 0.5f);
        StickToSide();
    }

    public virtual void OnPointerDown(PointerEvent e)
    {
        m_clickSeconds = 0f;
        m_isClicking = true;
    }

    public virtual void OnPointerUp(PointerEvent e)
    {
        if (m_isMoving)
        {
            StickToSide();
        }
        else
        {
            OnClicked();
        }

        m_isMoving = false;
        m_isClicking = false;
    }

    protected internal override void Update()
    {
        if (m_isClicking)
        {
            m_clickSeconds += Clock.DeltaTime;
            if (m_clickSeconds >= m_moveSeconds)
            {
                m_isClicking = false;
                m_isMoving = true;
            }
        }

        if (m_isMoving && m_currentCamera != null && Scene.Pointer.IsHeld && m_thisRectTransform is { } rect)
        {
            var viewport = ToViewport(Scene.Pointer.Position);
            rect.AnchoredPosition = new Vector2(((2f * viewport.X) - 1f) * m_edgeXPos, ((2f * viewport.Y) - 1f) * m_edgeYPos);
        }
    }

    protected virtual void OnClicked() => Log.Info("[Floating UI] Clicked");

    // The interface camera spans the window; a desktop pointer dragged out of it stays at the edge.
    private Vector2 ToViewport(Vector2 pixel)
    {
        var screen = Scene.Screen;
        return Vector2.Clamp(new Vector2(pixel.X / screen.Width, pixel.Y / screen.Height), Vector2.Zero, Vector2.One);
    }

    private void StickToSide()
    {
        if (m_thisRectTransform is not { } rect)
        {
            return;
        }

        var current = rect.AnchoredPosition;
        if (current.X == m_edgeXPos || current.X == -m_edgeXPos)
        {
            return;
        }

        var target = new Vector2(current.X <= 0f ? -m_edgeXPos : m_edgeXPos, Math.Clamp(current.Y, -m_edgeYPos, m_edgeYPos));
        Scene.Tweens.Value(current, target, m_shiftToSideDuration, v => rect.AnchoredPosition = v)
            .SetTarget(Object)
            .OnComplete(() => rect.AnchoredPosition = target);
    }
}
