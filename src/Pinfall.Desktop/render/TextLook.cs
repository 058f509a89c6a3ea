using System.Numerics;
using Pinfall.Platform;
using Raylib_cs;

namespace Pinfall.Desktop.Render;

/// <summary>
/// How a <see cref="UiText"/> is drawn this frame, in raylib pixels: its colours (the text's fade
/// taken into the shadow and outline), glyph size, shadow offset and outline width. Two looks that
/// are equal draw the same pixels for the same lines.
/// </summary>
internal readonly struct TextLook : IEquatable<TextLook>
{
    public TextLook(UiRect rect, UiText text)
    {
        var color = LitShader.ToColor(text.DisplayColor);
        var scale = rect.ScreenScale.Y;
        Color = color;
        Size = text.AppliedFontSize * scale;
        Shadow = LitShader.ToColor(text.ShadowColor, color.A / 255f);
        Outline = LitShader.ToColor(text.OutlineColor, color.A / 255f);
        ShadowOffset = new Vector2(text.ShadowOffset.X, -text.ShadowOffset.Y) * scale;
        OutlineWidth = text.OutlineWidth * scale;
    }

    public Color Color { get; }

    public float Size { get; }

    public Color Shadow { get; }

    public Color Outline { get; }

    public Vector2 ShadowOffset { get; }

    public float OutlineWidth { get; }

    /// <summary>Whether anything shows: the colour is not clear.</summary>
    public bool Shows => Color.A != 0;

    public bool Equals(TextLook other) =>
        Pack(Color) == Pack(other.Color) && Pack(Shadow) == Pack(other.Shadow) && Pack(Outline) == Pack(other.Outline)
        && Size == other.Size && ShadowOffset == other.ShadowOffset && OutlineWidth == other.OutlineWidth;

    public override bool Equals(object? obj) => obj is TextLook other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Pack(Color), Pack(Shadow), Pack(Outline), Size, ShadowOffset, OutlineWidth);

    private static uint Pack(Color c) => (uint)((c.A << 24) | (c.R << 16) | (c.G << 8) | c.B);
}
