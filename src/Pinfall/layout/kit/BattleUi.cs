using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Layout.Kit;

/// <summary>Small builders for the battle screens' elements, so layouts read as a list of parts.</summary>
internal static class BattleUi
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>An empty element anchored at one point of its parent (pivot there too); lets presses through.</summary>
    public static UiRect Node(Scene scene, SceneObject parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var rect = scene.CreateUi(name, parent);
        rect.Place(anchor ?? Center, position, size);
        rect.RaycastTarget = false;
        return rect;
    }

    /// <summary>An element placed by its centre, measured from the middle of its parent's top edge.</summary>
    public static UiRect FromTop(Scene scene, SceneObject parent, string name, Vector2 centre, Vector2 size)
    {
        var rect = Node(scene, parent, name, centre, size, Top);
        rect.Pivot = Center;
        rect.AnchoredPosition = centre;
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

    /// <summary>
    /// A picture (a flat colour when <paramref name="picture"/> is null): nine-sliced when the art
    /// is stretchable, else at its own shape; it catches presses only when <paramref name="blocks"/>.
    /// </summary>
    public static UiImage Image(UiRect rect, string? picture, uint tint = BattleColors.White, bool blocks = false, bool stretch = false)
    {
        var image = rect.Object.AddComponent(new UiImage
        {
            Picture = picture == null ? PictureHandle.None : new PictureHandle(picture),
            Tint = tint,
        });
        if (picture != null && BattleArt.Slice(picture) is { } border)
        {
            image.Sliced = true;
            image.Border = border;
        }
        else
        {
            image.PreserveAspect = picture != null && !stretch;
        }

        rect.RaycastTarget = blocks;
        return image;
    }

    public static UiImage Picture(Scene scene, SceneObject parent, string name, string? picture, Vector2 position, Vector2 size, uint tint = BattleColors.White, Vector2? anchor = null)
        => Image(Node(scene, parent, name, position, size, anchor), picture, tint);

    public static UiText Text(Scene scene, SceneObject parent, string name, string text, Vector2 position, Vector2 size, float fontSize, uint color = BattleColors.White, Vector2? anchor = null, TextAlignment alignment = TextAlignment.MiddleCenter)
        => Caption(Node(scene, parent, name, position, size, anchor), text, fontSize, color, alignment);

    /// <summary>A text filling <paramref name="rect"/>: shrinks to fit, with an outline and a shadow so it reads over the lane.</summary>
    public static UiText Caption(UiRect rect, string text, float fontSize, uint color = BattleColors.White, TextAlignment alignment = TextAlignment.MiddleCenter)
        => rect.Object.AddComponent(new UiText
        {
            Text = text,
            FontSize = fontSize,
            Color = color,
            Alignment = alignment,
            Wrap = false,
            BestFit = true,
            BestFitMinSize = Math.Min(fontSize, 30f),
            OutlineColor = 0xE0140F3A,
            OutlineWidth = Math.Max(2f, fontSize / 20f),
            ShadowColor = 0x90000000,
            ShadowOffset = new Vector2(0f, -fontSize / 14f),
        });

    /// <summary>A glossy caption button; <paramref name="onClick"/> is the handler the scene binds.</summary>
    public static UiButton Button(Scene scene, SceneObject parent, string name, string picture, Vector2 position, Vector2 size, string caption, Action onClick, Vector2? anchor = null, bool centred = false)
    {
        var rect = scene.CreateUi(name, parent);
        rect.Place(anchor ?? Center, position, size);
        if (centred)
        {
            // Placed by its centre whatever the anchor.
            rect.Pivot = Center;
            rect.AnchoredPosition = position;
        }

        Image(rect, picture, blocks: true);
        var button = rect.Object.AddComponent<UiButton>();
        button.OnClick += onClick;
        Caption(Node(scene, rect.Object, "Caption", new Vector2(0, 6), size - new Vector2(60, 40)), caption, 58f);
        return button;
    }

    /// <summary>A profile picture in a ring of its side's colour, with a soft glow behind.</summary>
    public static UiImage Avatar(Scene scene, SceneObject parent, string name, Vector2 position, float size, uint ring, Vector2? anchor = null, bool glow = false)
    {
        var holder = Node(scene, parent, name + "Holder", position, new Vector2(size, size), anchor);
        if (glow)
        {
            Picture(scene, holder.Object, "Glow", BattleArt.Glow, Vector2.Zero, new Vector2(size * 1.6f, size * 1.6f), UiColor.WithAlpha(ring, 0.5f));
        }

        var picture = Picture(scene, holder.Object, name, null, Vector2.Zero, new Vector2(size * 0.84f, size * 0.84f));
        Picture(scene, holder.Object, "Ring", BattleArt.AvatarRing, Vector2.Zero, new Vector2(size, size), ring);
        picture.PreserveAspect = true;
        return picture;
    }

    /// <summary>Gives a text a darker, thicker outline, for numbers on bright pictures.</summary>
    public static UiText Outlined(this UiText text, uint outline, float width)
    {
        text.OutlineColor = outline;
        text.OutlineWidth = width;
        return text;
    }
}
