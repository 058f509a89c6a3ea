/*
 * Paints three result badges: Good and Ordinary on a scalloped rosette, Miss on a grey cloud.
 * Rosette paints onto the canvas it is given and hands back the inner disc, so Good and Ordinary
 * call it first and then fill that disc themselves. Many positions are offsets from the shared
 * constant C while others are absolute, so changing C would pull the drawings apart. Later calls
 * cover earlier ones.
 */
using Pinfall.Art.Paint;
using Pinfall.Platform;

namespace Pinfall.Art.Ui;

internal static partial class ResultPictures
{
    /// <summary>A rosette: a disc with a scalloped rim, the badge of the calmer results.</summary>
    private static Shape Rosette(Canvas c, float r, int lobes, Swatch s)
    {
        var rosette = new RosetteShape(C, C, r * 0.9f, lobes, r * 0.88f, r * 0.16f);

        UiLook.Sticker(c, rosette, 10);
        c.Fill(rosette, Brush.Radial(C, C - 40, r * 1.2f, s.Light, s.Base, s.Dark));
        c.InnerGlow(rosette, 12, s.Dark.WithAlpha(0.55f));
        var face = new CircleShape(C, C, r * 0.72f);
        c.Fill(face.Outline(5), Rgba.White.WithAlpha(0.75f));
        // Only the disc's outline is painted here; the caller's fill goes over it and covers any
        // of the line that falls inside.
        return face;
    }

    private static PictureData Good()
    {
        var c = new Canvas(Size, Size, Scale);
        var face = Rosette(c, 172, 16, Palette.Swatches.Blue);
        c.Fill(face, Brush.Radial(C, C - 30, 130, Rgba.Of(Palette.Cyan).Lighter(0.3f), Palette.Cyan, Palette.Swatches.Blue.Base));
        UiLook.Rays(c, C, C, 10, 20, 120, Rgba.White.WithAlpha(0.16f));
        BowlingEmblems.StickerPin(c, C + 46, 70, 150, 24);
        BowlingEmblems.StickerPin(c, C - 50, 84, 142, -16);
        BowlingEmblems.Ball(c, C - 10, C + 70, 54, Palette.Swatches.Pink, 7);
        RewardEmblems.Star(c, 70, 80, 30, true, 5);
        RewardEmblems.Star(c, 322, 292, 24, true, 5);
        UiLook.Sparkle(c, 318, 86, 18, Rgba.White);
        return c.ToPicture();
    }

    private static PictureData Ordinary()
    {
        var c = new Canvas(Size, Size, Scale);
        var face = Rosette(c, 160, 12, Palette.Swatches.Purple);
        c.Fill(face, Brush.Radial(C, C - 30, 130, Rgba.Hex(0xB7A6FF), Rgba.Hex(0x7D62E8), Rgba.Hex(0x5035B8)));
        BowlingEmblems.StickerPin(c, C + 40, 84, 150, 8);
        BowlingEmblems.Ball(c, C - 32, C + 64, 56, Palette.Swatches.Blue, 7);

        // Speed lines behind the rolling ball.
        for (var i = 0; i < 3; i++)
        {
            // The rows fall at C + 40, C + 64 and C + 88, centred on the ball's height, C + 64.
            // They also shift right and shorten, from 50 to 46 to 42.
            var y = C + 40 + (i * 24);
            c.Fill(new CapsuleShape(C - 150 + (i * 10), y, C - 100 + (i * 6), y, 6), Rgba.White.WithAlpha(0.8f));
        }

        UiLook.Sparkle(c, 300, 100, 18, Rgba.White);
        return c.ToPicture();
    }

    private static PictureData Miss()
    {
        var c = new Canvas(Size, Size, Scale);
        var cloud = new CircleShape(C - 70, C + 10, 78).Union(new CircleShape(C + 10, C - 40, 96))
            .Union(new CircleShape(C + 88, C + 16, 72)).Union(new RoundedRectShape(C - 140, C + 10, 290, 100, 50));
        UiLook.Sticker(c, cloud, 10);
        c.Fill(cloud, Brush.Vertical(C - 140, C + 110, Rgba.Hex(0xD6D9EE), Rgba.Hex(0x9AA0C8), Rgba.Hex(0x6B72A6)));
        c.InnerGlow(cloud, 14, Rgba.Hex(0x4C5278, 0.5f));

        // The gutter the ball ended in: a dark groove across the cloud.
        var gutter = new RoundedRectShape(C - 130, C + 60, 260, 36, 18);
        c.Fill(gutter, Brush.Vertical(C + 60, C + 96, Rgba.Hex(0x3A3F6E), Rgba.Hex(0x5A608E)));
        // The ball's lowest point is C + 44 + 46 = C + 90, inside the groove that spans C + 60 to
        // C + 96, so it appears to lie in it.
        BowlingEmblems.Ball(c, C + 50, C + 44, 46, Palette.Swatches.Grey, 6);
        for (var i = 0; i < 3; i++)
        {
            var y = C + 22 + (i * 18);
            c.Fill(new CapsuleShape(C - 90 + (i * 8), y, C - 30, y, 5), Rgba.White.WithAlpha(0.7f));
        }

        // A drop of sweat by the ball.
        var drop = new CircleShape(C + 104, C - 6, 13).SmoothUnion(new PolygonShape((C + 92, C - 10), (C + 116, C - 10), (C + 104, C - 38)), 6);
        c.Fill(drop.Grow(4), Rgba.White);
        c.Fill(drop, Brush.Vertical(C - 38, C + 7, Rgba.Of(Palette.Cyan).Lighter(0.5f), Palette.Swatches.Blue.Base));
        c.Fill(new EllipseShape(C + 100, C - 10, 4, 6), Rgba.White.WithAlpha(0.8f));
        return c.ToPicture();
    }
}
