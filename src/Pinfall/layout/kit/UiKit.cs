using System.Numerics;
using Pinfall.Art;
using Pinfall.Art.Ui;
using Pinfall.Platform;

namespace Pinfall.Layout.Kit;

/// <summary>
/// The one widget kit every screen is built with: elements placed on named <see cref="Anchors"/>,
/// pictures of the interface art (nine-sliced where the art says so), captions with one of a few
/// finishes, and buttons. Sizes are 1080x1920 layout units; colours come from <see cref="Palette"/>.
/// </summary>
/// <remarks>
/// Presses: an element with a picture or a button catches presses unless told otherwise
/// (<c>blocks: false</c> for decoration over the lane, which must let the finger through to the
/// ball); texts and empty elements never do.
/// </remarks>
internal static partial class UiKit
{
    /// <summary>The reference layout every screen is designed at; the canvases scale it to the window.</summary>
    public const float ReferenceWidth = 1080f;

    public const float ReferenceHeight = 1920f;

    /// <summary>Distance of the host's counters from the screen's top corners.</summary>
    public const float EdgeMargin = 30f;

    /// <summary>
    /// An empty element of <paramref name="size"/> at <paramref name="position"/> from the point
    /// <paramref name="anchor"/> of its parent. Its pivot (the point that sits at the position, and
    /// that it scales and turns about) is the anchor too, unless <paramref name="pivot"/> says otherwise.
    /// </summary>
    public static UiRect Node(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rect = parent.Scene.CreateUi(name, parent);
        rect.Place(anchor, position, size);
        if (pivot is { } p)
        {
            rect.Pivot = p;
        }

        return rect;
    }

    /// <summary>An element that fills its parent, inset by <paramref name="insetMin"/> (bottom left) and <paramref name="insetMax"/> (top right).</summary>
    public static UiRect Fill(SceneObject parent, string name, Vector2 insetMin = default, Vector2 insetMax = default)
    {
        var rect = parent.Scene.CreateUi(name, parent);
        rect.Stretch(insetMin, -insetMax);
        return rect;
    }

    /// <summary>A full-width band <paramref name="fromTop"/> below the parent's top edge (its centre there), inset on both sides.</summary>
    public static UiRect Band(SceneObject parent, string name, float fromTop, float height, float inset)
    {
        var rect = parent.Scene.CreateUi(name, parent);
        rect.AnchorMin = Anchors.TopLeft;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = Anchors.Centre;
        rect.AnchoredPosition = new Vector2(0f, -fromTop);
        rect.SizeDelta = new Vector2(-2f * inset, height);
        return rect;
    }

    /// <summary>Moves the pivot to the centre without moving the element, so it scales and turns about its middle.</summary>
    public static T Centred<T>(T component)
        where T : Component
    {
        var rect = component.Object.Require<UiRect>();
        var shift = (Anchors.Centre - rect.Pivot) * rect.Size;
        rect.Pivot = Anchors.Centre;
        rect.AnchoredPosition += shift;
        return component;
    }

    /// <summary>
    /// A picture of the interface art on <paramref name="rect"/>, or a flat <paramref name="tint"/>
    /// when <paramref name="picture"/> is null. A stretchable picture is nine-sliced; any other keeps
    /// its shape inside the element unless <paramref name="keepAspect"/> is false. It catches presses
    /// unless <paramref name="blocks"/> is false.
    /// </summary>
    public static UiImage Image(UiRect rect, string? picture, uint tint = Palette.White, bool? blocks = null, bool keepAspect = true)
    {
        var image = rect.Object.AddComponent(new UiImage
        {
            Picture = picture == null ? PictureHandle.None : new PictureHandle(picture),
            Tint = tint,
        });
        if (picture != null && SliceOf(picture) is { } border)
        {
            image.Sliced = true;
            image.Border = border;
        }
        else
        {
            image.PreserveAspect = picture != null && keepAspect;
        }

        if (blocks is { } b)
        {
            rect.RaycastTarget = b;
        }

        return image;
    }

    /// <summary>A new element with a picture on it (see <see cref="Image"/>).</summary>
    public static UiImage Picture(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string? picture, uint tint = Palette.White, bool? blocks = null)
        => Image(Node(parent, name, anchor, position, size), picture, tint, blocks);

    /// <summary>A veil over the whole window that catches every press, so nothing behind a cover responds.</summary>
    public static UiImage Veil(SceneObject parent, uint color = Palette.CoverVeil, string name = "Veil")
        => Image(Backdrop(parent, name), null, color, blocks: true);

    /// <summary>
    /// An element that covers the whole window however wide, behind the screen's column-shaped
    /// layout (a background, a veil); a screen's first child, so it draws beneath the rest.
    /// </summary>
    public static UiRect Backdrop(SceneObject parent, string name)
    {
        var rect = Fill(parent, name);
        rect.FillsWindow = true;
        return rect;
    }

    /// <summary>The nine-slice border of a stretchable picture of the interface art, or null for one drawn whole.</summary>
    public static SliceBorder? SliceOf(string picture)
        => UiArt.SliceBorder(picture) is { } s ? new SliceBorder(s.Left, s.Bottom, s.Right, s.Top) : null;
}
