using System.Numerics;
using Pinfall.Layout.Host;
using Pinfall.Platform;

namespace Pinfall.Layout.Kit;

/// <summary>The few ways the host screens build their widgets, so every text and button has the same finish.</summary>
internal static class HudWidgets
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>An element whose pivot sits at <paramref name="anchor"/> of the parent, or at its own <paramref name="pivot"/>.</summary>
    public static UiRect Rect(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rect = parent.Scene.CreateUi(name, parent);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A full-width band at <paramref name="fromTop"/> below the parent's top, inset on both sides.</summary>
    public static UiRect Band(SceneObject parent, string name, float fromTop, float height, float inset)
    {
        var rect = parent.Scene.CreateUi(name, parent);
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(0f, -fromTop);
        rect.SizeDelta = new Vector2(-2f * inset, height);
        return rect;
    }

    public static UiImage Image(UiRect rect, HostPicture picture)
    {
        var image = rect.Object.AddComponent<UiImage>();
        HostArt.Apply(image, picture);
        return image;
    }

    /// <summary>A text that lets presses through, shrinking to fit its box when it is too long.</summary>
    public static UiText Text(UiRect rect, string text, float size, uint color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        rect.RaycastTarget = false;
        return rect.Object.AddComponent(new UiText
        {
            Text = text,
            FontSize = size,
            Color = color,
            Alignment = alignment,
            Wrap = true,
            BestFit = true,
            BestFitMinSize = size * 0.5f,
        });
    }

    /// <summary>A text that fills its parent, inset by the given margins.</summary>
    public static UiText Fill(SceneObject parent, string name, string text, float size, uint color, Vector2 insetMin = default, Vector2 insetMax = default)
    {
        var rect = parent.Scene.CreateUi(name, parent);
        rect.Stretch(insetMin, -insetMax);
        return Text(rect, text, size, color);
    }

    /// <summary>White on the 3D view: a dark outline and a drop shadow keep it readable on any background.</summary>
    public static UiText OnScene(UiText text)
    {
        text.OutlineColor = HudLook.TextEdge;
        text.OutlineWidth = 3f;
        text.ShadowColor = HudLook.TextShadow;
        text.ShadowOffset = new Vector2(0f, -5f);
        return text;
    }

    /// <summary>A caption on a glossy button: white with a soft dark edge.</summary>
    public static UiText OnButton(UiText text)
    {
        text.OutlineColor = 0x60000000;
        text.OutlineWidth = 2f;
        text.ShadowColor = 0x70000000;
        text.ShadowOffset = new Vector2(0f, -4f);
        return text;
    }

    /// <summary>A pressable picture that runs <paramref name="onClick"/>.</summary>
    public static UiButton Button(UiRect rect, HostPicture picture, Action onClick)
    {
        Image(rect, picture);
        var button = rect.Object.AddComponent<UiButton>();
        button.OnClick += onClick;
        return button;
    }
}
