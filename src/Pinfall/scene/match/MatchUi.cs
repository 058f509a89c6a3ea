using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Scenes.Match;

/// <summary>The few interface pieces the match views are made of: pictures, texts and buttons.</summary>
internal static class MatchUi
{
    /// <summary>An element placed at one anchor point of its parent (the pivot sits there too).</summary>
    public static UiRect Place(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = scene.CreateUi(name, parent);
        rect.Place(anchor, position, size);
        return rect;
    }

    /// <summary>An element that fills its parent.</summary>
    public static UiRect Fill(Scene scene, SceneObject parent, string name)
    {
        var rect = scene.CreateUi(name, parent);
        rect.Stretch();
        return rect;
    }

    public static UiImage Picture(UiRect rect, string picture, uint tint = UiColor.White, bool sliced = false, float border = 0f)
    {
        var image = rect.Object.AddComponent(new UiImage { Picture = new PictureHandle(picture), Tint = tint, Sliced = sliced });
        if (sliced)
        {
            image.Border = new SliceBorder(border, border, border, border);
        }

        return image;
    }

    public static UiText Text(Scene scene, SceneObject parent, string name, string text, float size, uint color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var rect = Fill(scene, parent, name);
        rect.RaycastTarget = false;
        return rect.Object.AddComponent(new UiText
        {
            Text = text,
            FontSize = size,
            Color = color,
            Alignment = alignment,
            BestFit = true,
            BestFitMinSize = size * 0.5f,
        });
    }

    /// <summary>A button with a nine-sliced face and a caption; the caption is returned for the language slots.</summary>
    public static (UiButton Button, UiText Caption) Button(
        Scene scene, SceneObject parent, string name, string picture, Vector2 anchor, Vector2 position, Vector2 size, Action onClick, string caption = "", float captionSize = 64f)
    {
        var rect = Place(scene, parent, name, anchor, position, size);
        Picture(rect, picture, sliced: true, border: 48f);
        var button = rect.Object.AddComponent<UiButton>();
        button.OnClick += onClick;
        var label = Text(scene, rect.Object, name + "Caption", caption, captionSize, UiColor.White);
        label.OutlineColor = 0x99203050;
        label.OutlineWidth = 4f;
        var labelRect = label.Object.Require<UiRect>();
        labelRect.Stretch(new Vector2(40f, 24f), new Vector2(-40f, -16f));
        return (button, label);
    }

    /// <summary>A soft shadow under a headline so it reads over the lane.</summary>
    public static void Headline(UiText text)
    {
        text.OutlineColor = 0xCC1B2340;
        text.OutlineWidth = 6f;
        text.ShadowColor = 0x80000000;
        text.ShadowOffset = new Vector2(0f, -6f);
    }
}
