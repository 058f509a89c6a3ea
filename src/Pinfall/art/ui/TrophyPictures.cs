/*
 * Draws the trophy, the crown and the level badge in one gold finish. AddTo registers a drawing
 * method for each; all three use the same sticker thickness and take their gold from GoldPaint.
 * Crown is the exception in form: it paints on a canvas passed in, at any place and width, and
 * CrownPicture wraps it to make a standalone picture. Trophy and Badge borrow their star from
 * RewardEmblems.
 */
using Pinfall.Art.Paint;
using Pinfall.Platform;
using static Pinfall.Art.Ui.UiArtNames;

namespace Pinfall.Art.Ui;

/// <summary>Prize symbols: the trophy, the crown and the level badge (its number is drawn over it).</summary>
internal static class TrophyPictures
{
    private const float Outline = 10;

    public static void AddTo(UiArtTable t)
    {
        t.Add(IconTrophy, Trophy);
        t.Add(IconCrown, () => CrownPicture(192, 160));
        t.Add(LevelBadge, Badge);
    }

    /// <summary>
    /// Top and bottom are canvas positions, not a size. Each part passes roughly its own extent, so
    /// that it runs through the whole range from pale to dark by itself.
    /// </summary>
    private static Brush GoldPaint(float top, float bottom) =>
        Brush.Vertical(top, bottom, Palette.GoldPale, Palette.Gold, Palette.GoldDeep, Palette.GoldEdge);

    private static PictureData Trophy()
    {
        var c = new Canvas(192, 200);
        // The box gives straight sides down to y = 62, where the ellipse is at its widest and
        // takes over the curve. Two half planes cut the bowl flat at 22 and 112, and a small
        // ellipse is then blended in as its foot, down to 122.
        var cup = new RoundedRectShape(46, 22, 100, 40, 8).Union(new EllipseShape(96, 62, 50, 58)).Intersect(new HalfPlaneShape(0, 22, 0, -1)).Intersect(new HalfPlaneShape(0, 112, 0, 1).Grow(0))
            .SmoothUnion(new EllipseShape(96, 104, 30, 18), 16);
        // Two half rings centred on the cup's sides, the left one sweeping from 180 degrees and
        // the right one from 0, so both bulge outwards.
        var handles = new ArcShape(46, 60, 24, 180, 180, 7).Union(new ArcShape(146, 60, 24, 0, 180, 7));
        var stem = new RoundedRectShape(84, 112, 24, 30, 6).Union(new RoundedRectShape(66, 136, 60, 14, 6));
        var plinth = new RoundedRectShape(46, 148, 100, 34, 10);
        // One joined silhouette gives a single sticker edge round the trophy; separate ones would
        // draw white lines between the parts.
        var all = cup.Union(handles).Union(stem).Union(plinth);
        UiLook.Sticker(c, all, Outline);
        c.Fill(handles, GoldPaint(36, 90));
        c.Fill(stem, GoldPaint(112, 150));
        c.Fill(plinth, Brush.Vertical(148, 182, Palette.Swatches.Pink.Light, Palette.Swatches.Pink.Base, Palette.Swatches.Pink.Dark));
        c.InnerGlow(plinth, 6, Palette.Swatches.Pink.Dark.WithAlpha(0.7f));
        c.Fill(new RoundedRectShape(72, 157, 48, 14, 5), Palette.GoldPale);
        // The cup is painted after the handles and stem, so it covers their inner ends.
        c.Fill(cup, GoldPaint(22, 122));
        c.InnerGlow(cup, 9, Rgba.Of(Palette.GoldEdge).WithAlpha(0.7f));
        c.Fill(new EllipseShape(96, 26, 44, 6), Rgba.Of(Palette.GoldEdge).WithAlpha(0.55f));
        RewardEmblems.Star(c, 96, 66, 22, true, 3);
        c.Fill(new EllipseShape(64, 60, 7, 24).Rotate(12, 64, 60), Rgba.White.WithAlpha(0.75f));
        return c.ToPicture();
    }

    /// <summary>A gold crown with three jewels, drawn centred on the canvas.</summary>
    public static Shape Crown(Canvas c, float cx, float cy, float w, float outline)
    {
        var h = w * 0.7f;
        var top = cy - (h * 0.5f);
        var bottom = cy + (h * 0.5f);
        // Five upper corners make three peaks with two dips between them, the middle peak being
        // the highest. The body ends 0.2h above the bottom, while the band starts 0.3h above it,
        // so the band painted later hides the join.
        var body = new PolygonShape(
            (cx - (0.5f * w), top + (0.22f * h)), (cx - (0.25f * w), top + (0.52f * h)), (cx, top + (0.08f * h)),
            (cx + (0.25f * w), top + (0.52f * h)), (cx + (0.5f * w), top + (0.22f * h)),
            (cx + (0.42f * w), bottom - (0.2f * h)), (cx - (0.42f * w), bottom - (0.2f * h))).Grow(w * 0.03f);
        var band = new RoundedRectShape(cx - (0.45f * w), bottom - (0.3f * h), 0.9f * w, 0.3f * h, 0.08f * w);
        var tips = new CircleShape(cx - (0.5f * w), top + (0.2f * h), 0.07f * w)
            .Union(new CircleShape(cx, top + (0.06f * h), 0.08f * w))
            .Union(new CircleShape(cx + (0.5f * w), top + (0.2f * h), 0.07f * w));
        var all = body.Union(band).Union(tips);
        if (outline > 0)
        {
            UiLook.Sticker(c, all, outline);
        }

        c.Fill(body, GoldPaint(top, bottom));
        c.InnerGlow(body, w * 0.05f, Rgba.Of(Palette.GoldEdge).WithAlpha(0.6f));
        // One gradient spans all three balls: the middle one lies near its centre and comes out
        // pale, while the outer two, about half a width away, turn deeper gold.
        c.Fill(tips, Brush.Radial(cx, top, w * 0.6f, Palette.GoldPale, Palette.Gold));
        c.Fill(band, Brush.Vertical(band.Bounds.Top, band.Bounds.Bottom, Palette.Gold, Palette.GoldDeep, Palette.GoldEdge));
        c.InnerGlow(band, w * 0.03f, Rgba.Of(Palette.GoldEdge).Darker(0.2f).WithAlpha(0.6f));
        // Half the band's height of 0.3h, so the jewels sit on its centre line.
        var jy = bottom - (0.15f * h);
        Jewel(c, cx - (0.26f * w), jy, 0.06f * w, Palette.Cyan);
        Jewel(c, cx, jy, 0.075f * w, Palette.Magenta);
        Jewel(c, cx + (0.26f * w), jy, 0.06f * w, Palette.Cyan);
        c.Fill(new EllipseShape(cx - (0.22f * w), top + (0.5f * h), 0.04f * w, 0.1f * w).Rotate(-20, cx - (0.22f * w), top + (0.5f * h)), Rgba.White.WithAlpha(0.6f));
        return all;
    }

    private static void Jewel(Canvas c, float x, float y, float r, Rgba colour)
    {
        var jewel = new CircleShape(x, y, r);
        c.Fill(jewel.Grow(r * 0.25f), Rgba.Of(Palette.GoldEdge).WithAlpha(0.6f));
        // The light's centre is up and to the left by 0.5r in all, so the far edge of the jewel is
        // 1.5r away and still inside the gradient's 1.6r.
        c.Fill(jewel, Brush.Radial(x - (r * 0.3f), y - (r * 0.4f), r * 1.6f, colour.Lighter(0.7f), colour, colour.Darker(0.4f)));
        c.Fill(new CircleShape(x - (r * 0.35f), y - (r * 0.35f), r * 0.28f), Rgba.White.WithAlpha(0.9f));
    }

    private static PictureData CrownPicture(int width, int height)
    {
        var c = new Canvas(width, height);
        // The balls at the sides make the crown 1.14 times as wide as w. At 192 wide, w is 148 and
        // the crown about 169, which leaves some 11 units on each side for the outline of 10.
        Crown(c, width * 0.5f, (height * 0.5f) - 4, width - 44, Outline);
        return c.ToPicture();
    }

    private static PictureData Badge()
    {
        var c = new Canvas(192, 208);
        var cx = 96f;
        var cy = 112f;
        var outer = PolygonShape.Regular(cx, cy, 6, 78, 30).Grow(6);
        var inner = PolygonShape.Regular(cx, cy, 6, 62, 30).Grow(4);
        // This star serves the sticker edge alone, joined to the hexagon so that one border runs
        // round both. The visible star is painted last, a little smaller and without an outline of
        // its own; move the two together.
        var star = new StarShape(cx, 34, 5, 30, 14).Grow(3);
        UiLook.Sticker(c, outer.Union(star), Outline);
        c.Fill(outer, GoldPaint(cy - 84, cy + 84));
        c.InnerGlow(outer, 6, Rgba.Of(Palette.GoldEdge).WithAlpha(0.6f));
        c.Fill(inner.Grow(3), Palette.GoldEdge);
        c.Fill(inner, Brush.Vertical(cy - 66, cy + 66, Rgba.Hex(0x5B4FD8), Palette.Violet, Palette.DeepIndigo));
        c.InnerGlow(inner, 10, Rgba.Of(Palette.Ink).WithAlpha(0.6f));
        c.Fill(inner.Intersect(new EllipseShape(cx, cy - 70, 90, 60)), Rgba.White.WithAlpha(0.12f));
        RewardEmblems.Star(c, cx, 36, 28, true);
        return c.ToPicture();
    }
}
