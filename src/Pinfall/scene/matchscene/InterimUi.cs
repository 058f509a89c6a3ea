/*
 * Wraps scene UI creation for the interim screens: Node makes and places a rect, Text builds on
 * Node, and Button combines Node, a click handler and Text. The calling screen passes the parent,
 * anchor, position and size, and keeps the returned component for wiring.
 */
using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Scenes.MatchScene;

/// <summary>Small builders for the interim host screens: pictures, captions and buttons at one anchor.</summary>
internal sealed class InterimUi(Scene scene)
{
    public const uint Ink = 0xFF140F3A;
    public const uint White = 0xFFFFFFFF;

    public Scene Scene => scene;

    public UiRect Node(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, string? picture = null)
    {
        var rect = scene.CreateUi(name, parent);
        rect.Place(anchor, position, size);
        if (picture != null)
        {
            rect.Object.AddComponent(new UiImage { Picture = new PictureHandle(picture) });
        }

        return rect;
    }

    /// <summary>
    /// Captions ignore raycasts, so a press on a button's label reaches the button. Best fit may
    /// shrink text to 30, or only to the font size itself if that is smaller: 64 can drop to 30,
    /// while 24 stays 24.
    /// </summary>
    public UiText Text(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize, uint color)
    {
        var rect = Node(name, parent, anchor, position, size);
        rect.RaycastTarget = false;
        return rect.Object.AddComponent(new UiText
        {
            Text = text,
            FontSize = fontSize,
            Color = color,
            Wrap = true,
            BestFit = true,
            BestFitMinSize = Math.Min(fontSize, 30f),
            Alignment = TextAlignment.MiddleCenter,
        });
    }

    public UiButton Button(string name, SceneObject parent, Vector2 anchor, Vector2 position, Vector2 size, string picture, string caption, Action onClick)
    {
        var rect = Node(name, parent, anchor, position, size, picture);
        var button = rect.Object.AddComponent<UiButton>();
        button.OnClick += onClick;
        // The caption box is 60 by 40 units smaller than the button, so a 420 by 140 button gets a
        // 360 by 100 box, raised by 6.
        var label = Text(name + "Caption", rect.Object, new Vector2(0.5f, 0.5f), new Vector2(0f, 6f), size - new Vector2(60f, 40f), caption, 52f, White);
        label.ShadowColor = 0x80000000;
        label.ShadowOffset = new Vector2(0f, -4f);
        return button;
    }

    /// <summary>A dim layer over the whole screen that takes every press.</summary>
    public void Veil(SceneObject parent)
    {
        var rect = scene.CreateUi("Veil", parent);
        rect.Stretch();
        rect.Object.AddComponent(new UiImage { Tint = 0xC8070822 });
    }
}
