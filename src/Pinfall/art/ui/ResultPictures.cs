using Pinfall.Art.Paint;
using Pinfall.Platform;
using static Pinfall.Art.Ui.UiArtNames;

namespace Pinfall.Art.Ui;

/// <summary>
/// The five pictures shown after a roll, loudest to quietest: strike, spare, good roll, ordinary roll
/// and miss. Each has its own colour and silhouette so it reads at a glance; the message is text.
/// </summary>
internal static partial class ResultPictures
{
    private const int Size = 384;
    private const float C = Size * 0.5f;

    // Laid out at 384 and drawn smaller: the badge is shown at about this size.
    private const float Scale = 0.8f;

    public static void AddTo(UiArtTable t)
    {
        t.Add(ResultStrike, Strike);
        t.Add(ResultGood, Good);
        t.Add(ResultOrdinary, Ordinary);
        t.Add(ResultMiss, Miss);
        t.Add(ResultSpare, Spare);
    }

    /// <summary>A jagged burst of n points with a white sticker edge.</summary>
    private static Shape Burst(Canvas c, int points, float outer, float inner, Swatch s, float turn = 0)
    {
        var burst = new StarShape(C, C, points, outer - 6, inner - 6, turn).Grow(6);
        UiLook.Sticker(c, burst, 10);
        c.Fill(burst, Brush.Radial(C, C - 30, outer, s.Light, s.Base, s.Dark));
        c.InnerGlow(burst, 14, s.Dark.WithAlpha(0.6f));
        return burst;
    }

    private static PictureData Strike()
    {
        var c = new Canvas(Size, Size, Scale);
        var burst = Burst(c, 14, 180, 132, Palette.Swatches.Gold, 6);
        UiLook.Rays(c, C, C, 14, 20, 170, Rgba.White.WithAlpha(0.22f), 6, 0.45f);
        var core = new StarShape(C, C, 14, 118, 92, 19).Grow(4);
        c.Fill(core, Brush.Radial(C, C - 20, 120, Palette.Swatches.Pink.Light, Palette.Magenta, Palette.Swatches.Pink.Dark));
        c.InnerGlow(core, 10, Palette.Swatches.Pink.Dark.WithAlpha(0.6f));
        c.Fill(burst.Grow(-8).Intersect(new EllipseShape(C, C - 120, 160, 100)), Rgba.White.WithAlpha(0.15f), 1, Blend.Atop);

        // Pins flung out in every direction by the ball coming up the middle.
        BowlingEmblems.StickerPin(c, C - 84, 70, 150, -38);
        BowlingEmblems.StickerPin(c, C + 86, 62, 150, 34);
        BowlingEmblems.StickerPin(c, C - 6, 32, 132, 10);
        BowlingEmblems.Ball(c, C + 4, C + 84, 62, Palette.Swatches.Blue, 7);
        UiLook.Sparkle(c, 60, 70, 28, Rgba.White);
        UiLook.Sparkle(c, 330, 290, 24, Palette.GoldPale);
        UiLook.Sparkle(c, 318, 96, 16, Rgba.White);
        UiLook.Sparkle(c, 70, 300, 18, Rgba.Of(Palette.Cyan).Lighter(0.5f));
        return c.ToPicture();
    }

    private static PictureData Spare()
    {
        var c = new Canvas(Size, Size, Scale);
        Burst(c, 12, 172, 138, Palette.Swatches.Pink);
        var core = new CircleShape(C, C, 112);
        c.Fill(core, Brush.Radial(C, C - 40, 150, Rgba.Of(Palette.Cyan).Lighter(0.4f), Palette.Swatches.Blue.Base, Palette.Swatches.Blue.Dark));
        c.InnerGlow(core, 12, Palette.Swatches.Blue.Dark.WithAlpha(0.6f));
        c.Fill(core.Outline(6), Rgba.White);
        UiLook.Rays(c, C, C, 12, 16, 110, Rgba.White.WithAlpha(0.14f));

        // The last two pins crossed as they fall, and the ball that picked them up.
        BowlingEmblems.StickerPin(c, C - 38, 58, 176, -28);
        BowlingEmblems.StickerPin(c, C + 38, 58, 176, 28);
        BowlingEmblems.Ball(c, C, C + 92, 48, Palette.Swatches.Pink, 7);
        UiLook.Sparkle(c, 62, 92, 24, Rgba.White);
        UiLook.Sparkle(c, 322, 110, 20, Palette.GoldPale);
        UiLook.Sparkle(c, 316, 298, 16, Rgba.White);
        return c.ToPicture();
    }
}
