using Raylib_cs;

namespace Pinfall.Desktop.Text;

/// <summary>What an outline atlas can do for a glyph now.</summary>
internal enum OutlineState
{
    /// <summary>Its picture is in the texture.</summary>
    Ready,

    /// <summary>Not made yet and the frame's budget is spent: a later frame makes it.</summary>
    Later,

    /// <summary>The texture has no room left for it.</summary>
    Full,
}

/// <summary>
/// A face's glyphs with their outline already worked out, for one outline width. The outline was
/// eight copies of each glyph drawn around it; here every texel holds what those eight copies,
/// blended over one another, would cover there, so one quad per glyph draws the same ring.
/// Software GL shaded all eight copies of every glyph of every outlined text, every frame.
/// Glyphs are worked out, packed and sent the first time they are drawn, within the frame's
/// budget, so a new width costs only its text; a texture that is full takes no more (the caller
/// draws the copies instead). Pictures are kept by character: a glyph looks the same in every
/// build of the face's atlas, so they outlive a rebuild that adds characters.
/// </summary>
internal sealed class OutlineAtlas : IDisposable
{
    /// <summary>Side of the square texture the glyph pictures are packed into.</summary>
    private const int PackSize = 1024;

    private readonly float width;
    private readonly Dictionary<int, Rectangle> sources = [];
    private Font font;
    private GlyphSampler sampler;
    private byte[] scratch = [];
    private int shelfX = 1;
    private int shelfY = 1;
    private int shelfHeight;

    /// <param name="font">The face, whose texture the atlas alpha was read from.</param>
    /// <param name="alpha">The font texture's alpha, a byte per texel.</param>
    /// <param name="width">Outline width in atlas pixels.</param>
    public OutlineAtlas(Font font, byte[] alpha, float width)
    {
        this.width = width;
        this.font = font;
        sampler = new GlyphSampler(alpha, font.Texture.Width, font.Texture.Height, font.GlyphPadding, width);
        Margin = (int)MathF.Ceiling(width) + 1;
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

    /// <summary>Takes the face's new atlas (more characters, the same glyphs): new pictures are worked out from it.</summary>
    public void Rebind(Font rebuilt, byte[] alpha)
    {
        font = rebuilt;
        sampler = new GlyphSampler(alpha, rebuilt.Texture.Width, rebuilt.Texture.Height, rebuilt.GlyphPadding, width);
    }

    /// <summary>
    /// Works out the outline of glyph <paramref name="index"/> (character <paramref name="codepoint"/>)
    /// and sends it to the texture if that has not been done yet and the budget allows.
    /// </summary>
    public unsafe OutlineState Require(int codepoint, int index, WorkBudget budget)
    {
        if (sources.ContainsKey(codepoint))
        {
            return OutlineState.Ready;
        }

        if (budget.Spent)
        {
            return OutlineState.Later;
        }

        if (!Place(index, out var place))
        {
            return OutlineState.Full;
        }

        var bytes = (int)(place.Width * place.Height) * 4;
        if (scratch.Length < bytes)
        {
            scratch = new byte[bytes];
        }

        sampler.Paint(font.Recs[index], Margin, scratch, (int)place.Width, (0, 0));
        Raylib.UpdateTextureRec(Texture, place, new ReadOnlySpan<byte>(scratch, 0, bytes));
        sources[codepoint] = place;
        return OutlineState.Ready;
    }

    /// <summary>Where the outline picture of character <paramref name="codepoint"/> lies in <see cref="Texture"/>.</summary>
    public Rectangle Source(int codepoint) => sources[codepoint];

    /// <summary>Shelf packing, a pixel apart, in the order glyphs are first drawn.</summary>
    private unsafe bool Place(int index, out Rectangle place)
    {
        place = default;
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

        place = new Rectangle(shelfX, shelfY, w, h);
        shelfX += w + 1;
        shelfHeight = Math.Max(shelfHeight, h);
        return true;
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
