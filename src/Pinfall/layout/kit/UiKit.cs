using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Layout.Kit;

/// <summary>Small builders for the match screens' elements: rectangles, pictures, captions and buttons.</summary>
internal sealed class UiKit(Scene scene)
{
    public Scene Scene => scene;

    /// <summary>An empty element anchored at one point of its parent (pivot there too).</summary>
    public UiRect Node(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = scene.CreateUi(name, parent);
        rect.Place(anchor, position, size);
        return rect;
    }

    /// <summary>Moves the pivot to the centre without moving the element, so it scales and turns about its middle.</summary>
    public static T Centred<T>(T component)
        where T : Component
    {
        var rect = component.Object.Require<UiRect>();
        var centre = new Vector2(0.5f, 0.5f);
        var shift = (centre - rect.Pivot) * rect.Size;
        rect.Pivot = centre;
        rect.AnchoredPosition += shift;
        return component;
    }

    /// <summary>An element that fills its parent.</summary>
    public UiRect Fill(string name, SceneObject parent)
    {
        var rect = scene.CreateUi(name, parent);
        rect.Stretch();
        return rect;
    }

    /// <summary>A picture (or a flat colour when <paramref name="picture"/> is null) on an element.</summary>
    public UiImage Image(UiRect rect, string? picture, uint tint = ScreenStyle.White, bool preserveAspect = false)
    {
        var image = rect.Object.AddComponent(new UiImage
        {
            Picture = picture == null ? PictureHandle.None : ScreenArt.Handle(picture),
            Tint = tint,
            PreserveAspect = preserveAspect,
        });
        if (picture != null && ScreenArt.Slice(picture) is { } border)
        {
            image.Sliced = true;
            image.Border = border;
        }

        return image;
    }

    public UiImage Picture(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, string? picture, uint tint = ScreenStyle.White)
        => Image(Node(name, parent, anchor, position, size), picture, tint, preserveAspect: picture != null && ScreenArt.Slice(picture) == null);

    /// <summary>A caption that lets presses through; centred, one line unless it wraps.</summary>
    public UiText Text(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize, uint color, bool wrap = false)
    {
        var rect = Node(name, parent, anchor, position, size);
        rect.RaycastTarget = false;
        return rect.Object.AddComponent(new UiText
        {
            Text = text,
            FontSize = fontSize,
            Color = color,
            Wrap = wrap,
            BestFit = true,
            BestFitMinSize = Math.Min(fontSize, 30f),
            Alignment = TextAlignment.MiddleCenter,
        });
    }

    /// <summary>A caption over the lane: light, outlined and shadowed so it reads on any background.</summary>
    public UiText LaneText(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, uint color)
    {
        var text = Text(name, parent, anchor, position, size, "", fontSize, color);
        text.OutlineColor = ScreenStyle.CaptionOutline;
        text.OutlineWidth = Math.Max(3f, fontSize / 16f);
        text.ShadowColor = 0x90000000;
        text.ShadowOffset = new Vector2(0f, -fontSize / 14f);
        return text;
    }

    /// <summary>A glossy button with a caption filling it; <paramref name="onClick"/> runs on a click.</summary>
    public UiButton Button(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, string picture, Action onClick, out UiText caption, float fontSize = ScreenStyle.Button)
    {
        var rect = Node(name, parent, anchor, position, size);
        Image(rect, picture);
        var button = rect.Object.AddComponent<UiButton>();
        button.OnClick += onClick;
        caption = Text(name + "Caption", rect.Object, new Vector2(0.5f, 0.5f), new Vector2(0f, 6f), size - new Vector2(60f, 40f), "", fontSize, ScreenStyle.White);
        caption.ShadowColor = 0x80000000;
        caption.ShadowOffset = new Vector2(0f, -4f);
        return button;
    }

    /// <summary>A full-screen veil that catches every press, so nothing behind a cover responds.</summary>
    public UiImage Veil(SceneObject parent, uint color = ScreenStyle.Veil)
    {
        var rect = Fill("Veil", parent);
        return Image(rect, null, color);
    }
}
