/*
 * Paints the result screen's ribbons, the winner's frame and the reward rays, and registers them
 * by name in AddTo without slices. Both ribbons come from one painter that takes the colours and a
 * won flag, which decides the droop of the tails and whether stars are added. Every painter works
 * from back to front on its own canvas, so moving a fill changes what covers what.
 */
using Pinfall.Art.Paint;
using Pinfall.Platform;
using static Pinfall.Art.Ui.UiArtNames;

namespace Pinfall.Art.Ui;

/// <summary>The result screens: the win and lose ribbons, the winner's frame and the rays behind rewards.</summary>
internal static class FinishPictures
{
    public static void AddTo(UiArtTable t)
    {
        t.Add(BannerWin, () => Ribbon(Palette.Swatches.Gold, Palette.Swatches.Pink, true));
        t.Add(BannerLose, () => Ribbon(Palette.Swatches.Grey, Palette.Swatches.Navy, false));
        t.Add(WinnerFrame, Frame);
        t.Add(RaysGold, Rays);
    }

    private static PictureData Ribbon(Swatch band, Swatch tail, bool won)
    {
        var c = new Canvas(640, 240, 0.8f);

        // A lost battle's ribbon hangs lower at its ends.
        var droop = won ? 0f : 22f;
        var left = new PolygonShape((14, 104 + droop), (130, 92), (130, 196), (14, 208 + droop), (52, 156 + droop));
        var right = new PolygonShape((626, 104 + droop), (510, 92), (510, 196), (626, 208 + droop), (588, 156 + droop));
        // The folds start at y 172, a little above the band's lower edge at 178, so the band
        // painted later covers their tops and leaves no gap.
        var folds = new PolygonShape((100, 172), (140, 172), (140, 204)).Union(new PolygonShape((540, 172), (500, 172), (500, 204)));
        var bandShape = new RoundedRectShape(90, 70, 460, 108, 18);
        c.Shadow(left.Union(right).Union(bandShape), 0, 8, 10, Palette.ShadowInk, hidden: true);
        c.Fill(left.Union(right).Grow(5), Rgba.White);
        // The lower limit of 230 is the lowest point of a drooping tail, 208 plus 22. A won ribbon
        // ends at 208 and so stops short of the darkest tone.
        c.Fill(left.Union(right), Brush.Vertical(92, 230, tail.Base, tail.Dark));
        c.Fill(folds, tail.Dark.Darker(0.4f));
        c.Fill(bandShape.Grow(6), Rgba.White);
        c.Fill(bandShape, Brush.Vertical(70, 178, band.Light, band.Base, band.Dark));
        c.InnerGlow(bandShape, 8, band.Dark.WithAlpha(0.5f));
        c.Fill(bandShape.Grow(-8).Intersect(new HalfPlaneShape(0, 116, 0, 1)), Brush.Vertical(76, 116, Rgba.White.WithAlpha(0.5f), Rgba.White.WithAlpha(0.05f)));
        if (won)
        {
            // The stars come after the band because they overlap its top edge at y 70.
            RewardEmblems.Star(c, 320, 40, 34, true, 5);
            RewardEmblems.Star(c, 240, 50, 24, true, 4);
            RewardEmblems.Star(c, 400, 50, 24, true, 4);
            UiLook.Sparkle(c, 70, 60, 22, Rgba.White);
            UiLook.Sparkle(c, 580, 64, 18, Palette.GoldPale);
        }

        return c.ToPicture();
    }

    private static PictureData Frame()
    {
        // The picture goes under the frame, in the round hole of radius 112 at (176, 188).
        var c = new Canvas(352, 368, 0.875f);
        const float Cx = 176;
        const float Cy = 188;
        var ring = new CircleShape(Cx, Cy, 136).Subtract(new CircleShape(Cx, Cy, 110));
        // The two passes mirror each other: side flips the sign of the angle and of the extra
        // tilt.
        for (var side = -1; side <= 1; side += 2)
        {
            for (var i = 0; i < 6; i++)
            {
                // The angle is measured from the bottom of the ring, so the six leaves climb from
                // about 20 to 106 degrees, ending slightly above the middle.
                var a = (0.35f + (i * 0.3f)) * side;
                var lx = Cx + (150 * MathF.Sin(a));
                var ly = Cy + (150 * MathF.Cos(a)) - 8;
                // The first leaf has an angle of about 20 degrees, so it turns by about 20 on the
                // right (-20 plus 40) and by -20 on the left.
                var leaf = new EllipseShape(lx, ly, 13, 26).Rotate((-a * 180 / MathF.PI) + (side * 40), lx, ly);
                c.Fill(leaf.Grow(4), Rgba.White);
                c.Fill(leaf, Brush.Vertical(ly - 26, ly + 26, Rgba.Hex(0x8DF05A), Palette.Swatches.Green.Base, Palette.Swatches.Green.Dark));
            }
        }

        c.Shadow(ring, 0, 6, 8, Palette.ShadowInk);
        // Growing the ring widens it both ways, from 110 and 136 to 105 and 141. The clear hole
        // therefore has a radius of 105 and hides the edge of a picture of radius 112.
        c.Fill(ring.Grow(5), Rgba.White);
        c.Fill(ring, Brush.Vertical(Cy - 136, Cy + 136, Palette.GoldPale, Palette.Gold, Palette.GoldDeep, Palette.GoldEdge));
        c.Fill(new CircleShape(Cx, Cy, 123).Outline(3), Rgba.Of(Palette.GoldEdge).WithAlpha(0.5f));
        c.InnerGlow(ring, 6, Rgba.Of(Palette.GoldEdge).WithAlpha(0.4f));
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6;
            // Twelve dots, 30 degrees apart from the top, sit at radius 123, midway between the
            // ring's edges.
            var dot = new CircleShape(Cx + (123 * MathF.Sin(a)), Cy - (123 * MathF.Cos(a)), 4.5f);
            c.Fill(dot, Palette.GoldPale);
        }

        TrophyPictures.Crown(c, Cx, 46, 132, 7);
        return c.ToPicture();
    }

    private static PictureData Rays()
    {
        var c = new Canvas(384, 384, 0.6667f);
        // The last colour is fully transparent at radius 192, half the canvas, so the rays fade
        // out before the picture's border can cut them.
        var glow = Brush.Radial(192, 192, 192, Rgba.Of(Palette.GoldPale).WithAlpha(0.9f), Rgba.Of(Palette.Gold).WithAlpha(0.45f), Rgba.Of(Palette.GoldDeep).WithAlpha(0));
        UiLook.Rays(c, 192, 192, 16, 0, 192, glow, 0, 0.55f);
        c.Fill(new CircleShape(192, 192, 192), Brush.Radial(192, 192, 110, Rgba.Of(Palette.GoldPale).WithAlpha(0.6f), Rgba.Of(Palette.Gold).WithAlpha(0)));
        return c.ToPicture();
    }
}
