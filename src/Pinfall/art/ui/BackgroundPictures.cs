using Pinfall.Art.Paint;
using Pinfall.Platform;
using static Pinfall.Art.Ui.UiArtNames;

namespace Pinfall.Art.Ui;

/// <summary>
/// Full-screen backgrounds. They are smooth, so they are drawn small (a third or half of the
/// 1080x1920 layout) and stretched to the screen.
/// </summary>
internal static class BackgroundPictures
{
    /// <summary>The row of arrows on the loading screen's lane, as shares of the picture's height from its top.</summary>
    public const float LoadingArrowsTop = 742f / 960f;

    public const float LoadingArrowsBottom = 764f / 960f;

    /// <summary>The row's extent either side of the middle, as a share of the picture's width.</summary>
    public const float LoadingArrowsHalfWidth = ((2 * 34f) + 9f) / 540f;

    public static void AddTo(UiArtTable t)
    {
        t.Add(BackgroundMenu, Menu);
        t.Add(BackgroundLoading, Loading);
        t.Add(BackgroundFinding, Finding);
    }

    /// <summary>The alley at night: a deep indigo sky with magenta and cyan light and floating bokeh.</summary>
    public static void Night(Canvas c, int seed)
    {
        var w = c.Width;
        var h = c.Height;
        c.FillAll(Brush.Vertical(0, h, Rgba.Hex(0x2A1E6E), Rgba.Hex(0x171150), Rgba.Hex(0x0C0D30), Rgba.Hex(0x080A22)));
        Glow(c, w * 0.1f, h * 0.12f, w * 0.9f, Rgba.Of(Palette.Magenta).WithAlpha(0.32f));
        Glow(c, w * 0.95f, h * 0.78f, w * 0.85f, Rgba.Of(Palette.Cyan).WithAlpha(0.22f));

        // Two spotlight beams from the ceiling.
        var beams = new PolygonShape((w * 0.3f, -10), (w * 0.42f, -10), (w * 0.62f, h * 0.75f), (w * 0.12f, h * 0.75f))
            .Union(new PolygonShape((w * 0.72f, -10), (w * 0.8f, -10), (w * 0.98f, h * 0.6f), (w * 0.58f, h * 0.6f)));
        c.Fill(beams, Brush.Vertical(0, h * 0.75f, Rgba.White.WithAlpha(0.09f), Rgba.White.WithAlpha(0)));

        var random = new GameRandom(seed);
        Rgba[] tints = [Palette.Magenta, Palette.Cyan, Palette.Gold, Palette.Lavender];
        for (var i = 0; i < 26; i++)
        {
            var x = random.Range(0f, w);
            var y = random.Range(0f, h);
            var r = random.Range(w * 0.006f, w * 0.035f);
            var tint = tints[random.Range(0, tints.Length - 1)];
            c.Fill(new CircleShape(x, y, r), Brush.Radial(x, y, r, tint.WithAlpha(0.22f), tint.WithAlpha(0.1f)));
        }
    }

    /// <summary>A round wash of coloured light fading out at radius r.</summary>
    public static void Glow(Canvas c, float x, float y, float r, Rgba colour) =>
        c.Fill(new CircleShape(x, y, r), Brush.Radial(x, y, r, colour, colour.Fade(0.25f), colour.WithAlpha(0)));

    private static PictureData Menu()
    {
        var c = new Canvas(360, 640, 0.5f);
        Night(c, 11);
        c.Fill(new EllipseShape(180, 660, 300, 120), Brush.RadialOval(180, 660, 300, 120, Rgba.Of(Palette.Lavender).WithAlpha(0.25f), Rgba.Of(Palette.Lavender).WithAlpha(0)));
        return c.ToPicture();
    }

    private static PictureData Loading()
    {
        // Laid out on a 540x960 grid and drawn at 0.8 of it.
        const float K = 0.8f;
        var c = new Canvas(432, 768, 0.8333f);
        Night(c, 23);
        const float Vy = 430 * K;
        const float Bottom = 960 * K;
        const float Mid = 270 * K;
        var lane = new PolygonShape((80 * K, Bottom), (460 * K, Bottom), (292 * K, Vy), (248 * K, Vy));
        c.Halo(lane, 30 * K, Rgba.Of(Palette.Violet).WithAlpha(0.5f));
        c.Fill(lane, Brush.Vertical(Vy, Bottom, Rgba.Hex(0x2C2372), Rgba.Hex(0x4A3A9E), Rgba.Hex(0x6A56C0)));

        // Boards of the lane and its gloss, converging on the pins.
        for (var i = 1; i < 10; i++)
        {
            var t = i / 10f;
            var line = new CapsuleShape((248 + (44 * t)) * K, Vy, (80 + (380 * t)) * K, Bottom, 0.5f);
            c.Fill(line, Rgba.Hex(0x1C1650, 0.35f));
        }

        c.Fill(lane, Brush.Radial(Mid, 760 * K, 240 * K, Rgba.White.WithAlpha(0.18f), Rgba.White.WithAlpha(0)));
        for (var side = -1; side <= 1; side += 2)
        {
            var gutter = new CapsuleShape(Mid + (side * 22 * K), Vy, Mid + (side * 190 * K), Bottom, 2.2f);
            c.Halo(gutter, 12, Rgba.Of(Palette.Cyan).WithAlpha(0.4f), Blend.Add);
            c.Fill(gutter, Rgba.Of(Palette.Cyan).Lighter(0.5f));
        }

        for (var i = -2; i <= 2; i++)
        {
            var x = Mid + (i * 34f * K);
            c.Fill(new PolygonShape((x, LoadingArrowsTop * Bottom), (x - (9 * K), LoadingArrowsBottom * Bottom), (x + (9 * K), LoadingArrowsBottom * Bottom)), Rgba.Of(Palette.Magenta).WithAlpha(0.75f));
        }

        c.Fill(new EllipseShape(Mid, Vy, 120 * K, 60 * K), Brush.RadialOval(Mid, Vy, 120 * K, 60 * K, Rgba.Of(Palette.GoldPale).WithAlpha(0.55f), Rgba.Of(Palette.Gold).WithAlpha(0)), 1, Blend.Add);
        (float X, float Y)[] rack = [(270, 414), (259, 410), (281, 410), (248, 406), (292, 406), (237, 402), (259, 402), (281, 402), (303, 402)];
        foreach (var (x, y) in rack.Reverse())
        {
            c.Fill(BowlingEmblems.PinShape(x * K, (y - 22) * K, 26 * K), Brush.Vertical((y - 22) * K, (y + 4) * K, Rgba.White, Rgba.Hex(0xC9CDEE)));
        }

        return c.ToPicture();
    }

    private static PictureData Finding()
    {
        var c = new Canvas(360, 640, 0.5f);
        c.FillAll(Brush.Linear(60, 120, 300, 520, Rgba.Hex(0x2A8CF0), Rgba.Hex(0x1A2A8A), Rgba.Hex(0x3A1670), Rgba.Hex(0xD21E82)));
        (float X, float Y)[] bolt = [(-10, 440), (150, 338), (132, 362), (236, 282), (218, 306), (370, 196)];
        var seam = new PolygonShape([.. bolt, .. bolt.Reverse().Select(p => (p.X, p.Y + 16))]);
        c.Halo(seam, 36, Rgba.Of(Palette.Cyan).WithAlpha(0.3f), Blend.Add);
        c.Halo(seam, 12, Rgba.White.WithAlpha(0.5f), Blend.Add);
        c.Fill(seam, Rgba.White);
        UiLook.Rays(c, 180, 320, 18, 40, 520, Rgba.White.WithAlpha(0.06f));
        c.FillAll(Brush.RadialOval(180, 320, 260, 420, Rgba.Hex(0x05071A, 0), Rgba.Hex(0x05071A, 0.45f)));
        return c.ToPicture();
    }
}
