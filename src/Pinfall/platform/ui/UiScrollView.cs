namespace Pinfall.Platform;

/// <summary>
/// A viewport whose content moves up and down with a finger. A press that moves farther than
/// <see cref="DragThreshold"/> becomes a scroll: the element it landed on (a button in the content)
/// gets its release at once and no click. After the release the content glides to a stop. The
/// content hangs from the viewport's top edge (anchored and pivoted there); the offset is how far it
/// has been pushed up, from 0 to the part that does not fit. Nothing is clipped: the screen draws
/// whatever frames the viewport over the content.
/// </summary>
public sealed class UiScrollView : Component, IPointerDragHandler
{
    private bool dragging;
    private float velocity;

    public UiRect? Content { get; set; }

    /// <summary>How far a press moves, in the viewport's units, before it scrolls instead of pressing.</summary>
    public float DragThreshold { get; set; } = 24f;

    /// <summary>How quickly a glide slows down, per second.</summary>
    public float Deceleration { get; set; } = 5f;

    public bool IsDragging => dragging;

    /// <summary>The part of the content that does not fit in the viewport.</summary>
    public float MaxOffset
    {
        get
        {
            var viewport = Object.GetComponent<UiRect>();
            return viewport == null || Content == null ? 0f : MathF.Max(0f, Content.Size.Y - viewport.Size.Y);
        }
    }

    /// <summary>How far the content is pushed up; kept within 0 and <see cref="MaxOffset"/>.</summary>
    public float Offset
    {
        get => Content?.AnchoredPosition.Y ?? 0f;
        set
        {
            if (Content == null)
            {
                return;
            }

            var clamped = Math.Clamp(value, 0f, MaxOffset);
            var position = Content.AnchoredPosition;
            if (position.Y != clamped)
            {
                Content.AnchoredPosition = position with { Y = clamped };
            }
        }
    }

    public void OnPointerDrag(PointerEvent e)
    {
        var unitsPerPixel = 1f / MathF.Max(1e-6f, Object.GetComponent<UiRect>()?.ScreenScale.Y ?? 1f);
        if (!dragging)
        {
            if (MathF.Abs(e.Position.Y - e.PressPosition.Y) * unitsPerPixel < DragThreshold)
            {
                return;
            }

            dragging = true;
            velocity = 0f;
            Scene.Pointer.CancelClick();
        }

        // Pointer y is up, and so is the offset: a finger moving up pushes the content up.
        var step = e.Delta.Y * unitsPerPixel;
        Offset += step;
        var dt = Clock.DeltaTime;
        if (dt > 0f)
        {
            velocity = (velocity * 0.5f) + (step / dt * 0.5f);
        }
    }

    private void Clamp()
    {
        var offset = Offset;
        Offset = offset;
    }

    /// <summary>Back at the top whenever it is shown again.</summary>
    protected override void OnEnable()
    {
        dragging = false;
        velocity = 0f;
        Offset = 0f;
    }

    protected internal override void Update()
    {
        if (dragging && !Scene.Pointer.IsHeld)
        {
            dragging = false;
        }

        if (!dragging && velocity != 0f)
        {
            var dt = Clock.DeltaTime;
            var before = Offset;
            Offset = before + (velocity * dt);
            velocity *= MathF.Exp(-Deceleration * dt);
            if (MathF.Abs(velocity) < 20f || Offset == before)
            {
                velocity = 0f;
            }
        }
        else
        {
            // Within bounds again if the content shrank (a cell left it).
            Clamp();
        }
    }
}
