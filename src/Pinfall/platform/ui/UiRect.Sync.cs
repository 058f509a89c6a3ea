using System.Numerics;

namespace Pinfall.Platform;

/// <summary>Keeping the object's LocalPosition and the anchored position in agreement: whichever was
/// changed last wins, and the other follows.</summary>
public sealed partial class UiRect
{
    /// <summary>Brings LocalPosition and the anchored position into agreement (see the class summary).</summary>
    internal void Sync()
    {
        Absorb();
        Apply();
    }

    /// <summary>Size and lower-left corner (from the pivot) of the rectangle children are laid out in
    /// (zero for a plain object).</summary>
    internal static void ParentFrame(SceneObject? parent, out Vector2 size, out Vector2 min)
    {
        var rect = parent?.GetComponent<UiRect>();
        if (rect != null)
        {
            var r = rect.LocalRect;
            size = r.Size;
            min = r.Min;
            return;
        }

        var canvas = parent?.GetComponent<UiCanvas>();
        size = canvas?.LayoutSize ?? Vector2.Zero;
        min = -Half * size;
    }

    /// <summary>The point the anchored position is measured from, in the parent's units from its pivot.</summary>
    private Vector2 ReferencePoint()
    {
        ParentFrame(Object.Parent, out var parentSize, out var parentMin);
        var low = parentMin + (anchorMin * parentSize);
        var high = parentMin + (anchorMax * parentSize);
        return low + ((high - low) * pivot);
    }

    private void Absorb()
    {
        if (Object == null || IsCanvasRoot)
        {
            return;
        }

        var local = Object.LocalPosition;
        if (local != writtenLocal)
        {
            anchoredPosition = new Vector2(local.X, local.Y) - ReferencePoint();
            writtenLocal = local;
        }
    }

    private void Apply()
    {
        if (Object == null || IsCanvasRoot)
        {
            return;
        }

        var local = Object.LocalPosition;
        var wanted = new Vector3(ReferencePoint() + anchoredPosition, local.Z);
        if (wanted != local)
        {
            Object.LocalPosition = wanted;
        }

        writtenLocal = wanted;
    }
}
