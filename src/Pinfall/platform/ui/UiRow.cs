using System.Numerics;

namespace Pinfall.Platform;

/// <summary>
/// Lines up the shown child elements of its object side by side, left to right, as a group placed
/// in the object's rectangle by <see cref="Alignment"/>, each keeping its own height. Whoever changes the children (a number drawn
/// as digit pictures) calls <see cref="Arrange"/>; nothing moves by itself.
/// </summary>
public sealed class UiRow : Component
{
    /// <summary>Gap between neighbours, in the row's units; negative values overlap them.</summary>
    public float Spacing { get; set; }

    /// <summary>Where the group sits across the rectangle: 0 against its left edge, 0.5 centred, 1 against its right edge.</summary>
    public float Alignment { get; set; } = 0.5f;

    /// <summary>Places the shown children; returns the width of the row.</summary>
    public float Arrange()
    {
        var children = Object.Children;
        var width = 0f;
        var shown = 0;
        for (var i = 0; i < children.Count; i++)
        {
            if (Item(children[i]) is { } rect)
            {
                width += rect.Size.X * children[i].LocalScale.X;
                shown++;
            }
        }

        if (shown > 1)
        {
            width += Spacing * (shown - 1);
        }

        var span = Object.GetComponent<UiRect>()?.Size.X ?? width;
        var x = (-span / 2f) + ((span - width) * Alignment);
        for (var i = 0; i < children.Count; i++)
        {
            if (Item(children[i]) is not { } rect)
            {
                continue;
            }

            var itemWidth = rect.Size.X * children[i].LocalScale.X;
            var centre = new Vector2(0.5f, 0.5f);
            rect.AnchorMin = centre;
            rect.AnchorMax = centre;
            rect.AnchoredPosition = new Vector2(x + (rect.Pivot.X * itemWidth), rect.AnchoredPosition.Y);
            x += itemWidth + Spacing;
        }

        return width;
    }

    private static UiRect? Item(SceneObject child) => child.ActiveSelf ? child.GetComponent<UiRect>() : null;
}
