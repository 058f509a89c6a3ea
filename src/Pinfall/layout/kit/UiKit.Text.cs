using System.Numerics;
using Pinfall.Art;
using Pinfall.Platform;

namespace Pinfall.Layout.Kit;

/// <summary>Captions and their finishes.</summary>
internal static partial class UiKit
{
    /// <summary>
    /// A caption filling <paramref name="rect"/>, which then lets presses through. It shrinks to fit
    /// (down to <paramref name="minSize"/>, by default 30 or its own size if smaller) and stays on
    /// one line unless <paramref name="wrap"/>.
    /// </summary>
    public static UiText Caption(UiRect rect, string text, float fontSize, uint color = Palette.White, TextAlignment alignment = TextAlignment.MiddleCenter, bool wrap = false, float? minSize = null)
    {
        rect.RaycastTarget = false;
        return rect.Object.AddComponent(new UiText
        {
            Text = text,
            FontSize = fontSize,
            Color = color,
            Alignment = alignment,
            Wrap = wrap,
            BestFit = true,
            BestFitMinSize = minSize ?? Math.Min(fontSize, 30f),
        });
    }

    /// <summary>A new element with a caption in it (see <see cref="Caption"/>).</summary>
    public static UiText Text(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize, uint color = Palette.White, TextAlignment alignment = TextAlignment.MiddleCenter, bool wrap = false)
        => Caption(Node(parent, name, anchor, position, size), text, fontSize, color, alignment, wrap);

    /// <summary>A caption over the lane, empty until its owner fills it (see <see cref="OverLane"/>).</summary>
    public static UiText LaneText(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, float fontSize, uint color)
        => Text(parent, name, anchor, position, size, "", fontSize, color).OverLane();

    /// <summary>
    /// Light text over the lane or a bright picture: outlined in <see cref="Palette.CaptionOutline"/>
    /// and shadowed so it reads on any background. <paramref name="fine"/> draws the thinner outline
    /// of the battle's captions, which sit on busier pictures.
    /// </summary>
    public static UiText OverLane(this UiText text, bool fine = false)
    {
        var size = text.FontSize;
        text.OutlineColor = Palette.CaptionOutline;
        text.OutlineWidth = fine ? Math.Max(2f, size / 20f) : Math.Max(3f, size / 16f);
        text.ShadowColor = Palette.DropShadow;
        text.ShadowOffset = new Vector2(0f, -size / 14f);
        return text;
    }

    /// <summary>The host screens' white text on the 3D view: a dark edge and a drop shadow.</summary>
    public static UiText OnScene(this UiText text)
    {
        text.OutlineColor = Palette.TextEdge;
        text.OutlineWidth = 3f;
        text.ShadowColor = Palette.TextShadow;
        text.ShadowOffset = new Vector2(0f, -5f);
        return text;
    }

    /// <summary>The host's button captions: white with a soft dark edge.</summary>
    public static UiText OnButton(this UiText text)
    {
        text.OutlineColor = Palette.SoftEdge;
        text.OutlineWidth = 2f;
        text.ShadowColor = Palette.SoftShadow;
        text.ShadowOffset = new Vector2(0f, -4f);
        return text;
    }

    /// <summary>Gives a text its own outline, for numbers on bright pictures.</summary>
    public static UiText Outlined(this UiText text, uint outline, float width)
    {
        text.OutlineColor = outline;
        text.OutlineWidth = width;
        return text;
    }

    /// <summary>Gives a text a drop shadow straight below it.</summary>
    public static UiText Shadowed(this UiText text, uint shadow, float drop)
    {
        text.ShadowColor = shadow;
        text.ShadowOffset = new Vector2(0f, -drop);
        return text;
    }
}
