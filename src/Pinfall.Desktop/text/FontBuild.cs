using System.Diagnostics;
using Raylib_cs;

namespace Pinfall.Desktop.Text;

/// <summary>
/// A face's glyphs rasterised and packed into an atlas picture in memory, as raylib's font loader
/// does it, without touching GL: made on a worker, so a new character never costs a frame the
/// rasterising (15-30 ms for the Japanese face). <see cref="Upload"/> turns it into a font on the
/// thread that holds the GL context. The atlas's alpha is kept, for the outlines to be worked out
/// from exactly what the GPU will sample, without reading the texture back.
/// </summary>
internal sealed unsafe class FontBuild
{
    /// <summary>raylib's glyph padding for fonts it rasterises itself.</summary>
    public const int Padding = 4;

    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private Image atlas;

    private FontBuild(GlyphInfo* glyphs, Rectangle* recs, int count, int pixelSize, Image atlas, byte[] alpha, double milliseconds)
    {
        PixelSize = pixelSize;
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
        Count = count;
        Alpha = alpha;
        Milliseconds = milliseconds;
    }

    public int Count { get; }

    public int PixelSize { get; }

    /// <summary>The atlas's alpha, a byte per texel, rows top first.</summary>
    public byte[] Alpha { get; }

    public int Width => atlas.Width;

    public int Height => atlas.Height;

    /// <summary>How long the rasterising and packing took.</summary>
    public double Milliseconds { get; }

    /// <summary>Rasterises <paramref name="codepoints"/> of the face in <paramref name="fileData"/>; null when the face gives no glyphs. Any thread.</summary>
    public static FontBuild? Make(byte[] fileData, int pixelSize, int[] codepoints)
    {
        var started = Stopwatch.GetTimestamp();
        GlyphInfo* glyphs;
        fixed (byte* data = fileData)
        fixed (int* cps = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, fileData.Length, pixelSize, cps, codepoints.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            return null;
        }

        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, pixelSize, Padding, 0);
        // The glyphs' own pictures were only needed for packing.
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }

        if (atlas.Data == null || recs == null)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            Raylib.MemFree(recs);
            Raylib.UnloadImage(atlas);
            return null;
        }

        // The packed atlas is grey and alpha, two bytes a texel.
        var alpha = new byte[atlas.Width * atlas.Height];
        var texels = (byte*)atlas.Data;
        for (var i = 0; i < alpha.Length; i++)
        {
            alpha[i] = texels[(i * 2) + 1];
        }

        return new FontBuild(glyphs, recs, codepoints.Length, pixelSize, atlas, alpha, Stopwatch.GetElapsedTime(started).TotalMilliseconds);
    }

    /// <summary>The font, its atlas sent to the GPU; on the thread holding the GL context, once. The font owns what this held.</summary>
    public Font Upload()
    {
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        atlas = default;
        var font = new Font
        {
            BaseSize = PixelSize,
            GlyphCount = Count,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
        glyphs = null;
        recs = null;
        return font;
    }

    /// <summary>Frees a build that is not uploaded.</summary>
    public void Discard()
    {
        if (glyphs != null)
        {
            Raylib.UnloadFontData(glyphs, Count);
            glyphs = null;
        }

        Raylib.MemFree(recs);
        recs = null;
        Raylib.UnloadImage(atlas);
        atlas = default;
    }
}
