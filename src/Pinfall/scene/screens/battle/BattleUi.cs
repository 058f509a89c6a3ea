using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Scenes.Screens.Battle;

/// <summary>Small builders for the battle screens' elements, so layouts read as a list of parts.</summary>
internal static class BattleUi
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>An empty element that lets presses through.</summary>
    public static UiRect Node(Scene scene, SceneObject parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var rect = scene.CreateUi(name, parent);
        rect.Place(anchor ?? Center, position, size);
        rect.RaycastTarget = false;
        return rect;
    }

    /// <summary>A full-size element over its parent.</summary>
    public static UiRect Fill(Scene scene, SceneObject parent, string name)
    {
        var rect = scene.CreateUi(name, parent);
        rect.Stretch();
        rect.RaycastTarget = false;
        return rect;
    }

    /// <summary>A picture; it does not catch presses unless <paramref name="blocks"/>.</summary>
    public static UiImage Image(UiRect rect, string? picture, uint tint = BattleColors.White, bool sliced = false, bool blocks = false)
    {
        var image = rect.Object.AddComponent(new UiImage
        {
            Picture = picture == null ? PictureHandle.None : new PictureHandle(picture),
            Tint = tint,
            Sliced = sliced,
            Border = sliced ? BattlePictures.PlateBorder : default,
        });
        rect.RaycastTarget = blocks;
        return image;
    }

    public static UiImage Image(Scene scene, SceneObject parent, string name, string? picture, Vector2 position, Vector2 size, uint tint = BattleColors.White, bool sliced = false)
        => Image(Node(scene, parent, name, position, size), picture, tint, sliced);

    /// <summary>A plate with a neon edge: the battle screens' panel.</summary>
    public static UiRect Plate(Scene scene, SceneObject parent, string name, Vector2 position, Vector2 size, uint body, uint edge, Vector2? anchor = null)
    {
        var rect = Node(scene, parent, name, position, size, anchor);
        Image(rect, BattlePictures.Plate, body, sliced: true);
        var outline = Fill(scene, rect.Object, "Edge");
        Image(outline, BattlePictures.PlateOutline, edge, sliced: true);
        return rect;
    }

    public static UiText Text(Scene scene, SceneObject parent, string name, string text, Vector2 position, Vector2 size, float fontSize, uint color = BattleColors.White, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var rect = Node(scene, parent, name, position, size);
        return Caption(rect, text, fontSize, color, alignment);
    }

    /// <summary>A text filling <paramref name="rect"/>: shrinks to fit, a dark shadow for the lane behind.</summary>
    public static UiText Caption(UiRect rect, string text, float fontSize, uint color = BattleColors.White, TextAlignment alignment = TextAlignment.MiddleCenter)
        => rect.Object.AddComponent(new UiText
        {
            Text = text,
            FontSize = fontSize,
            Color = color,
            Alignment = alignment,
            Wrap = false,
            BestFit = true,
            BestFitMinSize = fontSize * 0.5f,
            ShadowColor = BattleColors.Shadow,
            ShadowOffset = new Vector2(0f, -fontSize * 0.07f),
        });

    /// <summary>A caption button: a candy picture, a caption, and the handler the scene binds.</summary>
    public static UiButton Button(Scene scene, SceneObject parent, string name, string picture, Vector2 position, Vector2 size, string caption, Action onClick)
    {
        var rect = scene.CreateUi(name, parent);
        rect.Place(Center, position, size);
        Image(rect, picture, sliced: true, blocks: true);
        var button = rect.Object.AddComponent<UiButton>();
        button.OnClick += onClick;
        var label = Fill(scene, rect.Object, "Caption");
        label.OffsetMin = new Vector2(24, 18);
        label.OffsetMax = new Vector2(-24, -10);
        Caption(label, caption, 52f);
        return button;
    }

    /// <summary>Gives a text an outline, for numbers that sit on bright pictures.</summary>
    public static UiText Outlined(this UiText text, uint outline, float width)
    {
        text.OutlineColor = outline;
        text.OutlineWidth = width;
        return text;
    }
}
