using System.Numerics;

namespace Pinfall.Platform;

/// <summary>
/// The layout rectangle of an interface element, with the semantics of Unity's RectTransform so that
/// numbers written for the 1080x1920 reference layout work as written. Anchors are fractions of the
/// parent's rectangle (y up); the pivot is a fraction of this one; <see cref="AnchoredPosition"/> places
/// the pivot relative to the anchors' reference point; <see cref="SizeDelta"/> is the size beyond the
/// anchors' span. The object's LocalPosition mirrors the pivot's place relative to the parent's pivot,
/// so game code that moves the object (a tween of the local position, re-parenting that keeps the place
/// on screen) moves the rectangle too. LocalScale and LocalRotation apply around the pivot.
/// </summary>
public sealed partial class UiRect : Component
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private Vector2 anchorMin = Half;
    private Vector2 anchorMax = Half;
    private Vector2 pivot = Half;
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);

    // The LocalPosition this rectangle last wrote. A different value means game code moved the object,
    // and the anchored position is taken from it. Zero matches a new object's LocalPosition.
    private Vector3 writtenLocal;
    private bool? raycastTarget;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Relayout(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Relayout(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Relayout(ref pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            Absorb();
            return anchoredPosition;
        }

        set => Relayout(ref anchoredPosition, value);
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Relayout(ref sizeDelta, value);
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (sizeDelta * pivot);
        set
        {
            Absorb();
            var offset = value - (anchoredPosition - (sizeDelta * pivot));
            sizeDelta -= offset;
            anchoredPosition += offset * (Vector2.One - pivot);
            Apply();
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (sizeDelta * (Vector2.One - pivot));
        set
        {
            Absorb();
            var offset = value - (anchoredPosition + (sizeDelta * (Vector2.One - pivot)));
            sizeDelta += offset;
            anchoredPosition += offset * pivot;
            Apply();
        }
    }

    /// <summary>Whether a press over this element stops here. By default images and buttons catch
    /// presses and texts and empty containers let them through, so a full-screen panel does not
    /// block the ball.</summary>
    public bool RaycastTarget
    {
        get => raycastTarget ?? (Object?.GetComponent<UiImage>() != null || Object?.GetComponent<UiButton>() != null);
        set => raycastTarget = value;
    }

    /// <summary>Cuts what its children draw to its own bounds on screen (the box around it when
    /// turned), like a light sweeping across a button; it does not cut itself.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>When set, this element and its subtree draw in that layer among the canvases' sort
    /// orders instead of their canvas's, like a nested canvas with its own sorting.</summary>
    public int? SortOverride { get; set; }

    /// <summary>
    /// Covers the whole window whatever its parent's rectangle (a background or a veil behind a
    /// column-shaped layout, see <see cref="UiCanvas"/>): its rectangle is the window, and its
    /// anchors and size are not used. Its children lay out in the window too.
    /// </summary>
    public bool FillsWindow { get; set; }

    /// <summary>
    /// Moves or fades endlessly for decoration only (rays turning, a button breathing, a star
    /// twinkling), and so do its children: while nothing else changes, the window may show its
    /// motion at a lower frame rate, so a screen at rest costs little.
    /// </summary>
    public bool Ambient { get; set; }

    /// <summary>The rectangle's size in the parent's units (before this object's scale). A canvas's
    /// is its layout column.</summary>
    public Vector2 Size
    {
        get
        {
            var canvas = Object?.GetComponent<UiCanvas>();
            if (canvas != null)
            {
                return canvas.LayoutSize;
            }

            if (FillsWindow && Object != null)
            {
                return WindowInOwnUnits().Size;
            }

            ParentFrame(Object?.Parent, out var parentSize, out _);
            return ((anchorMax - anchorMin) * parentSize) + sizeDelta;
        }
    }

    /// <summary>Anchors at one point of the parent, pivot there too, at the given offset and size.</summary>
    public void Place(Vector2 anchor, Vector2 anchoredPosition, Vector2 size)
    {
        Absorb();
        anchorMin = anchor;
        anchorMax = anchor;
        pivot = anchor;
        this.anchoredPosition = anchoredPosition;
        sizeDelta = size;
        Apply();
    }

    /// <summary>Fills the parent, inset by the given corner offsets (zero fills it exactly).</summary>
    public void Stretch(Vector2 offsetMin = default, Vector2 offsetMax = default)
    {
        Absorb();
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        Apply();
        OffsetMin = offsetMin;
        OffsetMax = offsetMax;
    }

    /// <summary>Sets the size along the current anchors (sizeDelta = size - the anchors' span).</summary>
    public void SetSize(Vector2 size) => SizeDelta = sizeDelta + (size - Size);

    private bool IsCanvasRoot => Object.GetComponent<UiCanvas>() != null;

    private Vector2 EffectivePivot => Object != null && IsCanvasRoot ? Half : pivot;

    private void Relayout(ref Vector2 field, Vector2 value)
    {
        Absorb();
        field = value;
        Apply();
    }
}
