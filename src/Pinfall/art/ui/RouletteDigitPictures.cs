using Pinfall.Art.Paint;
using Pinfall.Platform;
using static Pinfall.Art.Ui.UiArtNames;

namespace Pinfall.Art.Ui;

/// <summary>
/// The roulette's numbers, drawn as pictures: ten chunky rounded digits in three finishes, white on
/// the wheel and the reward panel, gold for the golden prizes, and a big gold with a white rim for
/// the top prize in the title. Each digit is a few round-capped strokes on a 60 x 88 box.
/// </summary>
internal static class RouletteDigitPictures
{
    private const float GlyphWidth = 60f;
    private const float GlyphHeight = 88f;
    private const float Stroke = 7.5f;
    private const int Pad = 14;

    public static void AddTo(UiArtTable t)
    {
        for (var d = 0; d < 10; d++)
        {
            var digit = d;
            t.Add(RouletteDigit(RouletteDigitSet.Plain, d), () => Plain(digit));
            t.Add(RouletteDigit(RouletteDigitSet.Golden, d), () => Golden(digit));
            t.Add(RouletteDigit(RouletteDigitSet.Title, d), () => Title(digit));
        }
    }

    /// <summary>The strokes of <paramref name="digit"/> with the glyph box's top left at (x, y).</summary>
    public static Shape Glyph(int digit, float x, float y)
    {
        Shape Line(float x0, float y0, float x1, float y1) => new CapsuleShape(x + x0, y + y0, x + x1, y + y1, Stroke);
        Shape Arc(float cx, float cy, float r, float start, float sweep) => new ArcShape(x + cx, y + cy, r, start, sweep, Stroke);
        Shape Ring(float cx, float cy, float rx, float ry) => new EllipseShape(x + cx, y + cy, rx, ry).Outline(2 * Stroke);

        return digit switch
        {
            0 => Ring(30, 44, 20, 34),
            1 => Line(33, 11, 33, 77).Union(Line(33, 11, 19, 24)),
            2 => Arc(30, 30, 18, -75, 200).Union(Line(45.6f, 39.5f, 12, 77)).Union(Line(12, 77, 49, 77)),
            3 => Arc(29, 28, 16, -70, 250).Union(Arc(29, 60, 17, 0, 245)),
            4 => Line(40, 11, 11, 57).Union(Line(11, 57, 50, 57)).Union(Line(40, 11, 40, 77)),
            5 => Line(47, 11, 16, 11).Union(Line(16, 11, 14, 41)).Union(Arc(30, 57, 19, -48, 272)),
            6 => Ring(30.5f, 57, 19.5f, 20).Union(Line(11.5f, 52, 37, 10)),
            7 => Line(11, 11, 49, 11).Union(Line(49, 11, 24, 77)),
            8 => Ring(30, 26.5f, 16, 16).Union(Ring(30, 59.5f, 19.5f, 18.5f)),
            9 => Ring(29.5f, 31, 19.5f, 20).Union(Line(48.5f, 36, 23, 78)),
            _ => throw new ArgumentOutOfRangeException(nameof(digit), digit, "A digit is 0 to 9."),
        };
    }

    /// <summary>White, edged in the alley's ink, with a soft shadow: reads on every sector colour.</summary>
    private static PictureData Plain(int digit)
    {
        var c = new Canvas((int)GlyphWidth + (2 * Pad), (int)GlyphHeight + (2 * Pad), 1.25f);
        var glyph = Glyph(digit, Pad, Pad);
        c.Shadow(glyph.Grow(5), 0, 4, 4, Palette.ShadowInk);
        c.Fill(glyph.Grow(4.5f), Palette.Ink);
        c.Fill(glyph, Brush.Vertical(Pad, Pad + GlyphHeight, Rgba.White, Rgba.White, Palette.Frost));
        return c.ToPicture();
    }

    /// <summary>Gold from pale to deep, edged in gold brown, with a white glint along the top.</summary>
    private static PictureData Golden(int digit)
    {
        var c = new Canvas((int)GlyphWidth + (2 * Pad), (int)GlyphHeight + (2 * Pad), 1.25f);
        var glyph = Glyph(digit, Pad, Pad);
        c.Shadow(glyph.Grow(5), 0, 4, 4, Palette.ShadowInk);
        c.Fill(glyph.Grow(4.5f), Palette.GoldBrown);
        c.Fill(glyph, Brush.Vertical(Pad, Pad + GlyphHeight, Palette.GoldPale, Palette.Gold, Palette.GoldDeep));
        c.Fill(glyph.Intersect(new RoundedRectShape(0, 0, GlyphWidth + (2 * Pad), Pad + (GlyphHeight * 0.3f), 0)).Grow(-3), Rgba.White.WithAlpha(0.45f));
        return c.ToPicture();
    }

    /// <summary>The title's big digit: golden, with a white rim outside the brown edge, so it stands on the dark sky.</summary>
    private static PictureData Title(int digit)
    {
        var c = new Canvas((int)GlyphWidth + (2 * Pad), (int)GlyphHeight + (2 * Pad), 2f);
        var glyph = Glyph(digit, Pad, Pad);
        c.Shadow(glyph.Grow(8), 0, 5, 5, Palette.ShadowInk);
        c.Fill(glyph.Grow(8), Brush.Vertical(Pad - 8, Pad + GlyphHeight + 8, Rgba.White, Palette.Frost));
        c.Fill(glyph.Grow(4.5f), Palette.GoldBrown);
        c.Fill(glyph, Brush.Vertical(Pad, Pad + GlyphHeight, Palette.GoldPale, Palette.Gold, Palette.GoldDeep, Palette.GoldEdge));
        c.Fill(glyph.Intersect(new RoundedRectShape(0, 0, GlyphWidth + (2 * Pad), Pad + (GlyphHeight * 0.32f), 0)).Grow(-3), Rgba.White.WithAlpha(0.5f));
        return c.ToPicture();
    }
}
