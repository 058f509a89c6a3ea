/*
 * Paints the experience bar's frame and fill, the lit and unlit rate balls, the level-up ribbon
 * and the experience symbol, and registers them in the art table. The bar pictures and the ribbon
 * carry slices with zero top and bottom borders, so they are made to stretch in width. The fill is
 * a separate picture, 36 high like the frame's well, so the two must keep matching heights and
 * corner radii.
 */
using Pinfall.Art.Paint;
using Pinfall.Platform;
using static Pinfall.Art.Ui.UiArtNames;

namespace Pinfall.Art.Ui;

/// <summary>The experience bar, the rate balls of a finished game and the level-up ribbon.</summary>
internal static class ProgressPictures
{
    // The frame is laid out 320 wide with its well from 8 to 312, where the fill's right edge moves.
    public static readonly UiSlice BarFrameSlice = new(28, 0, 28, 0);
    /// <summary>
    /// The ends are as wide as the fill's corner radius, 18, so the round caps keep their shape and
    /// the 48 - 36 = 12 in the middle stretches.
    /// </summary>
    public static readonly UiSlice BarFillSlice = new(18, 0, 18, 0);
    /// <summary>
    /// The tails end at x 92 and start again at 388, both within the 120-wide ends of the 480
    /// picture, so widening the ribbon does not stretch them.
    /// </summary>
    public static readonly UiSlice RibbonSlice = new(120, 0, 120, 0);

    public static void AddTo(UiArtTable t)
    {
        t.Add(ExpBarFrame, Frame, BarFrameSlice);
        t.Add(ExpBarFill, Fill, BarFillSlice);
        t.Add(RateBallLit, () => RateBall(true));
        t.Add(RateBallUnlit, () => RateBall(false));
        t.Add(LevelUpRibbon, LevelUp, RibbonSlice);
        t.Add(IconExp, Exp);
    }

    private static PictureData Frame()
    {
        var c = new Canvas(320, 56);
        var outer = new RoundedRectShape(2, 4, 316, 48, 24);
        var well = new RoundedRectShape(8, 10, 304, 36, 18);
        c.Shadow(outer, 0, 3, 3, Palette.ShadowInk, hidden: true);
        c.Fill(outer, Brush.Vertical(4, 52, Rgba.White, Rgba.Hex(0xC9CDEA)));
        c.Fill(well, Brush.Vertical(10, 46, Rgba.Hex(0x0E0A30), Rgba.Hex(0x2A2372)));
        // Subtracting a copy moved 5 down leaves a dark strip under the top edge, so the well
        // looks sunken; Fill moves its copy up instead and shades the bottom edge.
        c.Fill(well.Subtract(well.Move(0, 5)), Rgba.Hex(0x000000, 0.35f));
        return c.ToPicture();
    }

    private static PictureData Fill()
    {
        var c = new Canvas(48, 36);
        var bar = new RoundedRectShape(0, 0, 48, 36, 18);
        c.Fill(bar, Brush.Vertical(0, 36, Rgba.Of(Palette.Cyan).Lighter(0.45f), Palette.Cyan, Rgba.Hex(0x1A9AD6)));
        c.Fill(bar.Subtract(bar.Move(0, -6)), Rgba.Hex(0x0F6FB0, 0.5f));
        c.Fill(new RoundedRectShape(8, 5, 32, 9, 4.5f), Rgba.White.WithAlpha(0.6f));
        return c.ToPicture();
    }

    private static PictureData RateBall(bool lit)
    {
        var c = new Canvas(160, 160);
        if (lit)
        {
            c.Halo(new CircleShape(80, 78, 52), 26, Rgba.Of(Palette.Gold).WithAlpha(0.5f), Blend.Add);
            BowlingEmblems.Ball(c, 80, 78, 60, Palette.Swatches.Pink, 8);
            UiLook.Sparkle(c, 122, 34, 20, Palette.GoldPale);
            UiLook.Sparkle(c, 34, 122, 14, Rgba.White);
        }
        else
        {
            // Uses the lit ball's centre and radius, so switching between the two pictures does
            // not move the ball; the finger holes are drawn by hand here because this branch does
            // not call BowlingEmblems.Ball.
            var ball = new CircleShape(80, 78, 60);
            c.Fill(ball.Grow(6), Rgba.Hex(0x5B55A8, 0.8f));
            c.Fill(ball, Brush.Vertical(18, 138, Rgba.Hex(0x3A3488), Rgba.Hex(0x1E1954)));
            foreach (var (hx, hy, hr) in new (float, float, float)[] { (92, 53, 7), (108, 61, 7), (101, 79, 8.5f) })
            {
                c.Fill(new CircleShape(hx, hy, hr), Rgba.Hex(0x120E38));
            }
        }

        return c.ToPicture();
    }

    private static PictureData LevelUp()
    {
        var c = new Canvas(480, 176);
        // The second tail mirrors the first about x 240, for example 480 - 34 = 446 for the notch.
        // Both run under the band, which spans 56 to 424 and is painted later to hide their inner
        // ends.
        var tails = new PolygonShape((6, 78), (92, 78), (92, 150), (6, 150), (34, 114))
            .Union(new PolygonShape((474, 78), (388, 78), (388, 150), (474, 150), (446, 114)));
        var band = new RoundedRectShape(56, 60, 368, 80, 14);
        c.Shadow(tails.Union(band), 0, 6, 8, Palette.ShadowInk, hidden: true);
        c.Fill(tails.Grow(4), Rgba.White);
        c.Fill(tails, Brush.Vertical(78, 150, Palette.Swatches.Blue.Base, Palette.Swatches.Blue.Dark));
        c.Fill(band.Grow(5), Rgba.White);
        c.Fill(band, Brush.Vertical(52, 136, Rgba.Of(Palette.Cyan).Lighter(0.3f), Palette.Swatches.Blue.Base, Palette.Swatches.Blue.Dark));
        c.Fill(band.Grow(-6).Intersect(new HalfPlaneShape(0, 90, 0, 1)), Brush.Vertical(56, 90, Rgba.White.WithAlpha(0.45f), Rgba.White.WithAlpha(0.05f)));

        // Three rising chevrons above the ribbon say "up" without words.
        for (var i = 2; i >= 0; i--)
        {
            // Gives 6, 18 and 30, so the highest chevron is painted first and each lower one
            // overlaps the one above.
            var y = 30 - (i * 12);
            var chevron = new CapsuleShape(240 - 34, y + 18, 240, y, 7).Union(new CapsuleShape(240, y, 240 + 34, y + 18, 7));
            c.Fill(chevron.Grow(4), Rgba.White);
            c.Fill(chevron, Brush.Vertical(y - 7, y + 25, Palette.GoldPale, Palette.GoldDeep));
        }

        RewardEmblems.Star(c, 100, 40, 22, true, 4);
        RewardEmblems.Star(c, 380, 40, 22, true, 4);
        return c.ToPicture();
    }

    private static PictureData Exp()
    {
        var c = new Canvas(128, 128);
        var orb = new CircleShape(64, 62, 48);
        UiLook.Sticker(c, orb, 7);
        c.Fill(orb, Brush.Radial(50, 44, 70, Rgba.Of(Palette.Cyan).Lighter(0.5f), Palette.Cyan, Palette.Swatches.Blue.Dark));
        c.InnerGlow(orb, 8, Palette.Swatches.Blue.Dark.WithAlpha(0.6f));
        var bolt = new PolygonShape((70, 22), (42, 68), (62, 68), (54, 102), (86, 52), (66, 52), (76, 22)).Grow(2);
        c.Fill(bolt.Move(0, 3), Palette.Swatches.Blue.Dark.WithAlpha(0.6f));
        c.Fill(bolt, Brush.Vertical(22, 102, Rgba.White, Palette.GoldPale));
        UiLook.Gloss(c, orb, 96, 0.5f);
        return c.ToPicture();
    }
}
