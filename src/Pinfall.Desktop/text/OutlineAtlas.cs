using Raylib_cs;

namespace Pinfall.Desktop;

/// <summary>
/// A face's glyphs with their outline already worked out, for one outline width. The outline was
/// eight copies of each glyph drawn around it; here every texel holds what those eight copies,
/// blended over one another, would cover there, so one quad per glyph draws the same ring.
/// Software GL shaded all eight copies of every glyph of every outlined text, every frame.
/// Glyphs are worked out and packed the first time they are drawn, so a new width costs only its
/// text; a texture that is full takes no more (the caller draws the copies instead).
/// </summary>
internal sealed unsafe class OutlineAtlas : IDisposable
{
    /// <summary>Side of the square texture the glyph pictures are packed into.</summary>
    private const int PackSize = 1024;

    private readonly Font font;
    private readonly GlyphSampler sampler;
    private readonly Rectangle[] sources;
    private readonly bool[] painted;
    private readonly byte[] pixels;
    private bool changed;
    private int shelfX = 1;
    private int shelfY = 1;
    private int shelfHeight;

    /// <param name="font">The face, whose texture the atlas alpha was read from.</param>
    /// <param name="alpha">The font texture's alpha, a byte per texel.</param>
    /// <param name="width">Outline width in atlas pixels.</param>
    public OutlineAtlas(Font font, byte[] alpha, float width)
    {
        this.font = font;
        sampler = new GlyphSampler(alpha, font.Texture.Width, font.Texture.Height, font.GlyphPadding, width);
        Margin = (int)MathF.Ceiling(width) + 1;
        sources = new Rectangle[font.GlyphCount];
        painted = new bool[font.GlyphCount];
        pixels = new byte[PackSize * PackSize * 4];
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = PackSize, Height = PackSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Texture = Raylib.LoadTextureFromImage(image);
        }

        // Sampled as the font's own texture is: bilinear, nothing beyond the edges.
        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
    }

    public Texture2D Texture { get; }

    /// <summary>Atlas pixels the outline picture of a glyph reaches beyond the glyph's padded quad, on every side.</summary>
    public int Margin { get; }

    /// <summary>
    /// Works out glyph <paramref name="index"/>'s outline if it has not been yet (<see cref="Upload"/>
    /// sends it); false when the texture has no room left for it.
    /// </summary>
    public bool Require(int index)
    {
        if (painted[index])
        {
            return true;
        }

        if (!Place(index))
        {
            return false;
        }

        var place = sources[index];
        sampler.Paint(font.Recs[index], Margin, pixels, PackSize, ((int)place.X, (int)place.Y));
        painted[index] = true;
        changed = true;
        return true;
    }

    /// <summary>Sends newly worked-out glyphs to the texture.</summary>
    public void Upload()
    {
        if (!changed)
        {
            return;
        }

        changed = false;
        fixed (byte* data = pixels)
        {
            Raylib.UpdateTexture(Texture, data);
        }
    }

    /// <summary>Where the outline picture of glyph <paramref name="index"/> lies in <see cref="Texture"/>.</summary>
    public Rectangle Source(int index) => sources[index];

    /// <summary>Shelf packing, a pixel apart, in the order glyphs are first drawn.</summary>
    private bool Place(int index)
    {
        var rec = font.Recs[index];
        var w = (int)rec.Width + (2 * font.GlyphPadding) + (2 * Margin);
        var h = (int)rec.Height + (2 * font.GlyphPadding) + (2 * Margin);
        if (shelfX + w + 1 > PackSize)
        {
            shelfX = 1;
            shelfY += shelfHeight + 1;
            shelfHeight = 0;
        }

        if (w + 2 > PackSize || shelfY + h + 1 > PackSize)
        {
            return false;
        }

        sources[index] = new Rectangle(shelfX, shelfY, w, h);
        shelfX += w + 1;
        shelfHeight = Math.Max(shelfHeight, h);
        return true;
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
