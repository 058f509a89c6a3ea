using System.Numerics;
using Pinfall.Desktop.Text;
using Pinfall.Platform;
using Raylib_cs;

namespace Pinfall.Desktop.Render;

/// <summary>
/// Draws a text's glyphs with the game's fonts: shadow, outline, then the letters, line by line.
/// The same drawing fills the window and the cached pictures of <see cref="LabelCache"/>, moved
/// by a shift, so a cached label shows the very pixels the glyphs would.
/// </summary>
internal sealed class UiTextDrawer(FontSet fonts)
{
    /// <summary>Top-left of line <paramref name="index"/> in raylib pixels (y down).</summary>
    public static Vector2 LineTopLeft(UiRect rect, UiText text, int index, int screenHeight) =>
        UiImageDrawer.Flip(rect.LocalToScreen(text.LinePosition(index)), screenHeight);

    /// <summary>Draws <paramref name="text"/> as laid out, moved by <paramref name="shift"/> pixels.</summary>
    public void Draw(UiRect rect, UiText text, in TextLook look, int screenHeight, Vector2 shift)
    {
        var lines = text.Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var face = fonts.For(line);
            var topLeft = LineTopLeft(rect, text, i, screenHeight) + shift;
            if (look.Shadow.A > 0)
            {
                face.Draw(line, topLeft + look.ShadowOffset, look.Size, look.Shadow);
            }

            if (look.Outline.A > 0)
            {
                DrawOutline(face, line, topLeft, look.Size, look.Outline, look.OutlineWidth);
            }

            face.Draw(line, topLeft, look.Size, look.Color);
        }
    }

    /// <summary>
    /// The pixels <see cref="Draw"/> can touch (min x, min y, max x, max y; raylib pixels, no
    /// shift), or an empty box (min above max) when it draws no glyph.
    /// </summary>
    public Vector4 Bounds(UiRect rect, UiText text, in TextLook look, int screenHeight)
    {
        var glyphs = new Vector4(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        var lines = text.Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            fonts.For(lines[i]).AddBounds(lines[i], LineTopLeft(rect, text, i, screenHeight), look.Size, ref glyphs);
        }

        if (glyphs.X > glyphs.Z)
        {
            return glyphs;
        }

        var box = glyphs;
        if (look.Outline.A > 0)
        {
            // The outline atlas's pictures reach a margin of about a texel beyond the ring.
            var reach = MathF.Abs(look.OutlineWidth) + (MathF.Abs(look.Size) / FontSet.PixelSize * 2f) + 1f;
            box += new Vector4(-reach, -reach, reach, reach);
        }

        if (look.Shadow.A > 0)
        {
            var o = look.ShadowOffset;
            box = new Vector4(
                MathF.Min(box.X, glyphs.X + o.X),
                MathF.Min(box.Y, glyphs.Y + o.Y),
                MathF.Max(box.Z, glyphs.Z + o.X),
                MathF.Max(box.W, glyphs.W + o.Y));
        }

        return box;
    }

    /// <summary>A few outlined glyphs at <paramref name="topLeft"/>, to make the shaders of a new way of drawing them.</summary>
    public void DrawSample(Vector2 topLeft)
    {
        var face = fonts.Latin;
        face.Require("0");
        // Drawn from an outline atlas, whatever the frame's budget says: that is the way being primed.
        fonts.Budget.Unlimited = true;
        DrawOutline(face, "0", topLeft, 16f, Color.Black, 2f);
        fonts.Budget.Unlimited = false;
        face.Draw("0", topLeft, 16f, Color.White);
    }

    private static void DrawOutline(FontFace face, ReadOnlySpan<char> line, Vector2 topLeft, float size, Color outline, float width)
    {
        if (outline.A == 255 && face.CanOutline && face.DrawOutline(line, topLeft, size, outline, width))
        {
            return;
        }

        // Fading (translucent copies pile up where they overlap, which one quad cannot show), or
        // no room left in the face's outline atlas: the eight copies themselves.
        for (var k = 0; k < 8; k++)
        {
            var angle = k * (MathF.PI / 4f);
            face.Draw(line, topLeft + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * width), size, outline);
        }
    }
}
