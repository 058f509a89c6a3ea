using System.Numerics;
using System.Text;
using Pinfall.Platform;
using Raylib_cs;

namespace Pinfall.Desktop.Text;

/// <summary>
/// One typeface rasterised by raylib into an atlas of the characters asked for so far. Text
/// with a character the atlas lacks marks it for a rebuild with that character added, done at
/// most once a frame, so a language's whole character set never has to be rasterised up front.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    private readonly byte[]? fileData;
    private readonly string fileType;
    private readonly ILog log;
    private readonly SortedSet<int> codepoints;
    private readonly Dictionary<int, int> glyphIndex = [];
    private readonly Dictionary<int, OutlineAtlas> outlines = [];
    private byte[]? atlasAlpha;
    private bool dirty;
    private bool owned;

    /// <summary>A face from font file bytes (null: raylib's built-in font).</summary>
    public FontFace(string name, byte[]? fileData, string fileType, int pixelSize, IEnumerable<int> initialCodepoints, ILog log)
    {
        Name = name;
        this.fileData = fileData;
        this.fileType = fileType;
        this.log = log;
        PixelSize = pixelSize;
        codepoints = [.. initialCodepoints, '?'];
        Rebuild();
    }

    public string Name { get; }

    public int PixelSize { get; }

    public Font Font { get; private set; }

    /// <summary>Glyphs in the atlas now.</summary>
    public int GlyphCount => Font.GlyphCount;

    /// <summary>Adds the characters of <paramref name="text"/> the atlas lacks (applied by <see cref="ApplyPending"/>).</summary>
    public void Require(ReadOnlySpan<char> text)
    {
        if (fileData == null)
        {
            return;
        }

        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= 32 && codepoints.Add(rune.Value))
            {
                dirty = true;
            }
        }
    }

    /// <summary>Rebuilds the atlas if characters were added; call once a frame before drawing. True when it did.</summary>
    public bool ApplyPending()
    {
        if (!dirty)
        {
            return false;
        }

        dirty = false;
        Rebuild();
        return true;
    }

    /// <summary>Size of <paramref name="text"/> at <paramref name="size"/> pixels: widest line, and lines × line height.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float size, float spacing = 0f)
    {
        var scale = size / Font.BaseSize;
        float width = 0, line = 0;
        var lines = 1;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                width = Math.Max(width, line);
                line = 0;
                lines++;
                continue;
            }

            line += (Advance(rune.Value) * scale) + spacing;
        }

        return new Vector2(Math.Max(width, line), lines * LineHeight(size));
    }

    /// <summary>Draws text with its top-left corner at <paramref name="topLeft"/> (raylib's screen pixels, y down).</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float size, Color color, float spacing = 0f)
    {
        var scale = size / Font.BaseSize;
        var pen = topLeft;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                pen = new Vector2(topLeft.X, pen.Y + LineHeight(size));
                continue;
            }

            var cp = Lookup(rune.Value) >= 0 ? rune.Value : '?';
            if (cp != ' ')
            {
                Raylib.DrawTextCodepoint(Font, cp, pen, size, color);
            }

            pen.X += (Advance(rune.Value) * scale) + spacing;
        }
    }

    /// <summary>
    /// Grows <paramref name="box"/> (min x, min y, max x, max y; raylib pixels) by the quads
    /// <see cref="Draw"/> would draw for <paramref name="text"/> at <paramref name="topLeft"/>.
    /// </summary>
    public void AddBounds(ReadOnlySpan<char> text, Vector2 topLeft, float size, ref Vector4 box, float spacing = 0f)
    {
        var scale = size / Font.BaseSize;
        var padding = Font.GlyphPadding;
        var pen = topLeft;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                pen = new Vector2(topLeft.X, pen.Y + LineHeight(size));
                continue;
            }

            var index = GlyphOf(rune.Value);
            if (index >= 0)
            {
                var quad = GlyphQuad(index, pen, scale, padding);
                box = new Vector4(
                    MathF.Min(box.X, quad.X),
                    MathF.Min(box.Y, quad.Y),
                    MathF.Max(box.Z, quad.X + quad.Width),
                    MathF.Max(box.W, quad.Y + quad.Height));
            }

            pen.X += (Advance(rune.Value) * scale) + spacing;
        }
    }

    /// <summary>The screen quad of glyph <paramref name="index"/> with its pen at <paramref name="pen"/>, grown by <paramref name="reach"/> atlas pixels on every side.</summary>
    private Rectangle GlyphQuad(int index, Vector2 pen, float scale, float reach)
    {
        var glyph = Font.Glyphs[index];
        var rec = Font.Recs[index];
        return new Rectangle(
            pen.X + ((glyph.OffsetX - reach) * scale),
            pen.Y + ((glyph.OffsetY - reach) * scale),
            (rec.Width + (2 * reach)) * scale,
            (rec.Height + (2 * reach)) * scale);
    }

    /// <summary>Whether <see cref="DrawOutline"/> can be used (a face loaded from a file).</summary>
    public bool CanOutline => owned;

    /// <summary>
    /// Draws the outline ring of <paramref name="text"/>, <paramref name="outlineWidth"/> screen
    /// pixels wide, as eight copies moved round it would, with one quad per glyph from the face's
    /// <see cref="OutlineAtlas"/> for that width (made the first time it is asked for). Exact for an
    /// opaque colour only: translucent copies pile up where they overlap, one quad does not.
    /// False, with nothing drawn, when the atlas has no room for one of the glyphs.
    /// </summary>
    public bool DrawOutline(ReadOnlySpan<char> text, Vector2 topLeft, float size, Color color, float outlineWidth, float spacing = 0f)
    {
        var scale = size / Font.BaseSize;
        var atlas = Outline(outlineWidth / scale);
        foreach (var rune in text.EnumerateRunes())
        {
            if (GlyphOf(rune.Value) is var glyph and >= 0 && !atlas.Require(glyph))
            {
                return false;
            }
        }

        var reach = Font.GlyphPadding + atlas.Margin;
        var pen = topLeft;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                pen = new Vector2(topLeft.X, pen.Y + LineHeight(size));
                continue;
            }

            var index = GlyphOf(rune.Value);
            if (index >= 0)
            {
                Raylib.DrawTexturePro(atlas.Texture, atlas.Source(index), GlyphQuad(index, pen, scale, reach), Vector2.Zero, 0f, color);
            }

            pen.X += (Advance(rune.Value) * scale) + spacing;
        }

        return true;
    }

    /// <summary>
    /// Makes the outline atlas <see cref="DrawOutline"/> would use for this size and width, with
    /// <paramref name="text"/>'s glyphs in it, without drawing: a new width's atlas costs a frame
    /// several milliseconds, which the loading screen can pay instead.
    /// </summary>
    public void PrepareOutline(ReadOnlySpan<char> text, float size, float outlineWidth)
    {
        if (!CanOutline || size <= 0f || outlineWidth <= 0f)
        {
            return;
        }

        var atlas = Outline(outlineWidth / (size / Font.BaseSize));
        foreach (var rune in text.EnumerateRunes())
        {
            if (GlyphOf(rune.Value) is var glyph and >= 0 && !atlas.Require(glyph))
            {
                return;
            }
        }
    }

    /// <summary>The glyph drawn for a character (the '?' one for a missing character), or -1 for none (a space, a line break).</summary>
    private int GlyphOf(int codepoint)
    {
        if (codepoint is ' ' or '\n')
        {
            return -1;
        }

        var index = Lookup(codepoint);
        return index >= 0 ? index : Lookup('?');
    }

    /// <summary>The outline atlas for a width in atlas pixels, to the nearest quarter pixel.</summary>
    private OutlineAtlas Outline(float width)
    {
        var key = Math.Max(1, (int)MathF.Round(width * 4f));
        if (!outlines.TryGetValue(key, out var atlas))
        {
            atlasAlpha ??= ReadAtlasAlpha();
            atlas = new OutlineAtlas(Font, atlasAlpha, key / 4f);
            outlines[key] = atlas;
            log.Info($"font {Name}: outlines {key / 4f:0.##} px wide, atlas {atlas.Texture.Width}x{atlas.Texture.Height}");
        }

        return atlas;
    }

    /// <summary>The font texture's alpha, read back once per atlas: the outlines are worked out from what the GPU samples.</summary>
    private byte[] ReadAtlasAlpha()
    {
        var image = Raylib.LoadImageFromTexture(Font.Texture);
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var rgba = (byte*)image.Data;
            var alpha = new byte[image.Width * image.Height];
            for (var i = 0; i < alpha.Length; i++)
            {
                alpha[i] = rgba[(i * 4) + 3];
            }

            return alpha;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private void DropOutlines()
    {
        foreach (var atlas in outlines.Values)
        {
            atlas.Dispose();
        }

        outlines.Clear();
        atlasAlpha = null;
    }

    public static float LineHeight(float size) => size * 1.2f;

    private float Advance(int codepoint)
    {
        var index = Lookup(codepoint);
        if (index < 0)
        {
            index = Lookup('?');
        }

        if (index < 0)
        {
            return Font.BaseSize * 0.5f;
        }

        var glyph = Font.Glyphs[index];
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[index].Width;
    }

    private int Lookup(int codepoint) => glyphIndex.TryGetValue(codepoint, out var index) ? index : -1;

    private void Rebuild()
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        Font font = default;
        if (fileData != null)
        {
            var list = codepoints.ToArray();
            fixed (byte* data = fileData)
            fixed (int* cps = list)
            fixed (byte* type = Encoding.ASCII.GetBytes(fileType + "\0"))
            {
                font = Raylib.LoadFontFromMemory((sbyte*)type, data, fileData.Length, PixelSize, cps, list.Length);
            }
        }

        var loaded = fileData != null && Raylib.IsFontValid(font) && font.GlyphCount > 0 && font.Texture.Id != Raylib.GetFontDefault().Texture.Id;
        if (!loaded)
        {
            if (fileData != null)
            {
                log.Warn("font " + Name + " could not be loaded; using raylib's built-in font");
            }

            font = Raylib.GetFontDefault();
        }
        else
        {
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        }

        // Glyph indices change with the atlas.
        DropOutlines();
        var old = Font;
        var wasOwned = owned;
        Font = font;
        owned = loaded;
        if (wasOwned)
        {
            Raylib.UnloadFont(old);
        }

        glyphIndex.Clear();
        for (var i = 0; i < font.GlyphCount; i++)
        {
            glyphIndex.TryAdd(font.Glyphs[i].Value, i);
        }

        if (loaded)
        {
            log.Info($"font {Name}: {font.GlyphCount} glyphs at {PixelSize} px, atlas {font.Texture.Width}x{font.Texture.Height}, {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:0} ms");
        }
    }

    public void Dispose()
    {
        DropOutlines();
        if (owned)
        {
            Raylib.UnloadFont(Font);
            owned = false;
        }
    }
}
