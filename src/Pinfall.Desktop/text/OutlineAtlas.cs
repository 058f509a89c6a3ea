using Raylib_cs;

namespace Pinfall.Desktop.Text;

/// <summary>
/// A face's glyphs with their outline already worked out, for one outline width. The outline was
/// eight copies of each glyph drawn around it; here every texel holds what those eight copies,
/// blended over one another, would cover there, so one quad per glyph draws the same ring.
/// Software GL shaded all eight copies of every glyph of every outlined text, every frame.
/// Glyphs are worked out, packed and sent the first time they are drawn, so a new width costs only
/// its text; a texture that is full takes no more (the caller draws the copies instead).
/// </summary>
internal sealed unsafe class OutlineAtlas : IDisposable
{
    /// <summary>Side of the square texture the glyph pictures are packed into.</summary>
    private const int PackSize = 1024;

    private readonly Font font;
    private readonly GlyphSampler sampler;
    private readonly Rectangle[] sources;
    private readonly bool[] painted;
    private readonly byte[] scratch;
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
        scratch = new byte[LargestPicture() * 4];
        var blank = Raylib.GenImageColor(PackSize, PackSize, Color.Blank);
        Texture = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);

        // Sampled as the font's own texture is: bilinear, nothing beyond the edges.
        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
    }

    public Texture2D Texture { get; }

    /// <summary>Atlas pixels the outline picture of a glyph reaches beyond the glyph's padded quad, on every side.</summary>
    public int Margin { get; }

    /// <summary>
    /// Works out glyph <paramref name="index"/>'s outline and sends it to the texture if that has
    /// not been done yet; false when the texture has no room left for it.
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
        sampler.Paint(font.Recs[index], Margin, scratch, (int)place.Width, (0, 0));
        Raylib.UpdateTextureRec(Texture, place, new ReadOnlySpan<byte>(scratch, 0, (int)(place.Width * place.Height) * 4));
        painted[index] = true;
        return true;
    }

    /// <summary>Where the outline picture of glyph <paramref name="index"/> lies in <see cref="Texture"/>.</summary>
    public Rectangle Source(int index) => sources[index];

    /// <summary>Texels of the largest glyph's outline picture.</summary>
    private int LargestPicture()
    {
        var largest = 0;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var (w, h) = PictureSize(i);
            largest = Math.Max(largest, w * h);
        }

        return largest;
    }

    private (int Width, int Height) PictureSize(int index)
    {
        var rec = font.Recs[index];
        return ((int)rec.Width + (2 * font.GlyphPadding) + (2 * Margin), (int)rec.Height + (2 * font.GlyphPadding) + (2 * Margin));
    }

    /// <summary>Shelf packing, a pixel apart, in the order glyphs are first drawn.</summary>
    private bool Place(int index)
    {
        var (w, h) = PictureSize(index);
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
