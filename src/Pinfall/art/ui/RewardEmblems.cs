/*
 * Paints a gem, star, coin or heart onto a canvas the caller owns, so other pictures can use them
 * as parts, such as the star on the wheel's hub or the gem on a slot tile. Each method builds a
 * silhouette from fractions of the given size, lays a sticker edge first if an outline is asked
 * for, then stacks fills and highlights over it, so call order is layer order. The outline is in
 * canvas units and does not scale with the size. The returned shape is the silhouette without the
 * sticker edge.
 */
using Pinfall.Art.Paint;

namespace Pinfall.Art.Ui;

/// <summary>The gold things the player earns: gems, coins and stars, and the heart of HP.</summary>
internal static class RewardEmblems
{
    /// <summary>A faceted gold gem of the given width centred on (cx, cy); returns its outline.</summary>
    public static Shape Gem(Canvas c, float cx, float cy, float size, float outline = 0)
    {
        var s = size;
        (float, float) tl = (cx - (0.27f * s), cy - (0.34f * s)), tr = (cx + (0.27f * s), cy - (0.34f * s));
        (float, float) gl = (cx - (0.5f * s), cy - (0.1f * s)), gr = (cx + (0.5f * s), cy - (0.1f * s));
        (float, float) bottom = (cx, cy + (0.46f * s));
        (float, float) ml = (cx - (0.17f * s), cy - (0.1f * s)), mr = (cx + (0.17f * s), cy - (0.1f * s));
        // The outline takes the outer corners alone; ml and mr lie on the line from gl to gr and
        // serve the facets. The points run from 0.34 above cy to 0.46 below, so the gem's middle
        // is 0.06 of its size under cy.
        var shape = new PolygonShape(tl, tr, gr, bottom, gl).Grow(0.02f * s);
        if (outline > 0)
        {
            UiLook.Sticker(c, shape, outline);
        }

        c.Fill(shape, Palette.GoldEdge);
        var facets = new (Shape Facet, Rgba Colour)[]
        {
            (new PolygonShape(tl, tr, mr, ml), Palette.GoldPale),
            (new PolygonShape(tl, ml, gl), Rgba.Hex(0xFFE27A)),
            (new PolygonShape(tr, gr, mr), Palette.Gold),
            (new PolygonShape(gl, ml, bottom), Palette.Gold),
            (new PolygonShape(ml, mr, bottom), Palette.GoldDeep),
            (new PolygonShape(mr, gr, bottom), Rgba.Hex(0xE57A10)),
        };
        foreach (var (facet, colour) in facets)
        {
            // Shrinking each facet lets the GoldEdge fill beneath show as seams about 0.024 of the
            // size wide, or 2.2 units on a gem of 92.
            c.Fill(facet.Grow(-0.012f * s), colour);
        }

        c.InnerGlow(shape, 0.05f * s, Rgba.Of(Palette.GoldEdge).Darker(0.2f).WithAlpha(0.7f));
        UiLook.Sparkle(c, cx - (0.17f * s), cy - (0.24f * s), 0.17f * s, Rgba.White);
        return shape;
    }

    /// <summary>A five-pointed star with bevelled points; unlit stars are dim indigo.</summary>
    public static Shape Star(Canvas c, float cx, float cy, float r, bool lit, float outline = 0)
    {
        // The star is built short by this rounding and grown back, so its softened tips still
        // reach about r.
        var round = 0.08f * r;
        var shape = new StarShape(cx, cy + (0.05f * r), 5, r - round, (r - round) * 0.5f).Grow(round);
        if (outline > 0)
        {
            UiLook.Sticker(c, shape, outline);
        }

        var light = lit ? Palette.GoldPale : Rgba.Hex(0x6C66C4);
        var mid = lit ? Palette.Gold : Rgba.Hex(0x4C459E);
        var deep = lit ? Palette.GoldDeep : Rgba.Hex(0x342D7C);
        c.Fill(shape, Brush.Vertical(cy - r, cy + r, light, mid, deep));

        // Each point is split into a lit and a shaded half, which reads as a bevel.
        for (var i = 0; i < 5; i++)
        {
            // Angles run clockwise from straight up, so i = 0 is the top tip. The triangle spans
            // the 36 degrees from a tip to the next notch and so shades the clockwise half of each
            // point.
            var a = i * 2 * MathF.PI / 5;
            var ox = cx + (r * MathF.Sin(a));
            var oy = cy + (0.05f * r) - (r * MathF.Cos(a));
            var ax = cx + (r * MathF.Sin(a + (MathF.PI / 5)));
            var ay = cy + (0.05f * r) - (r * MathF.Cos(a + (MathF.PI / 5)));
            var half = new PolygonShape((cx, cy + (0.05f * r)), (ox, oy), (ax, ay));
            // The triangle's last corner is at r, far outside the notch, so it must be cut to the
            // star.
            c.Fill(half.Intersect(shape), deep.WithAlpha(lit ? 0.35f : 0.5f), 1, Blend.Atop);
        }

        c.InnerGlow(shape, 0.1f * r, Rgba.Of(lit ? Palette.GoldEdge : Palette.Ink).WithAlpha(0.55f));
        if (lit)
        {
            c.Fill(new EllipseShape(cx - (0.2f * r), cy - (0.2f * r), 0.16f * r, 0.09f * r).Rotate(-30, cx - (0.2f * r), cy - (0.2f * r)), Rgba.White.WithAlpha(0.8f));
        }

        return shape;
    }

    /// <summary>A gold coin with a raised rim and a gem stamped in the middle.</summary>
    public static Shape Coin(Canvas c, float cx, float cy, float r, float outline = 0)
    {
        var coin = new CircleShape(cx, cy, r);
        if (outline > 0)
        {
            UiLook.Sticker(c, coin, outline);
        }

        c.Fill(coin, Brush.Vertical(cy - r, cy + r, Palette.GoldPale, Palette.GoldDeep, Palette.GoldEdge));
        var face = new CircleShape(cx, cy, r * 0.76f);
        // This gradient runs opposite to the rim's, and the next fill covers all but a ring 0.05r
        // wide, which makes the face look sunken.
        c.Fill(face, Brush.Vertical(cy - r, cy + r, Palette.GoldEdge, Palette.GoldDeep, Palette.GoldPale));
        c.Fill(face.Grow(-0.05f * r), Brush.Vertical(cy - r, cy + r, Palette.GoldPale, Palette.Gold, Palette.GoldDeep));
        var gem = new PolygonShape((cx - (0.22f * r), cy - (0.28f * r)), (cx + (0.22f * r), cy - (0.28f * r)), (cx + (0.4f * r), cy - (0.08f * r)), (cx, cy + (0.4f * r)), (cx - (0.4f * r), cy - (0.08f * r)));
        // The pale copy is painted first and 0.04r lower, so it shows just below the dark gem,
        // like a lit edge of the stamp.
        c.Fill(gem.Move(0, 0.04f * r), Rgba.Of(Palette.GoldPale).WithAlpha(0.9f));
        c.Fill(gem, Rgba.Of(Palette.GoldEdge).WithAlpha(0.85f));
        UiLook.Gloss(c, coin, 2 * r, 0.6f);
        return coin;
    }

    /// <summary>A glossy red heart of the given height with its top at (cx, top).</summary>
    public static Shape Heart(Canvas c, float cx, float top, float size, float outline = 0)
    {
        var heart = new HeartShape(cx, top, size).Grow(size * 0.02f);
        if (outline > 0)
        {
            UiLook.Sticker(c, heart, outline);
        }

        c.Fill(heart, Brush.Vertical(top, top + size, Rgba.Hex(0xFF8A9A), Rgba.Hex(0xFF3B5C), Rgba.Hex(0xC4123F)));
        c.InnerGlow(heart, size * 0.08f, Rgba.Hex(0x8E0A30, 0.55f));
        // Turning the ellipse about its own centre tilts the shine without moving it off the lobe.
        var lobe = new EllipseShape(cx - (0.25f * size), top + (0.28f * size), 0.13f * size, 0.08f * size).Rotate(-40, cx - (0.25f * size), top + (0.28f * size));
        c.Fill(lobe, Rgba.White.WithAlpha(0.85f));
        c.Fill(new CircleShape(cx - (0.08f * size), top + (0.2f * size), 0.035f * size), Rgba.White.WithAlpha(0.8f));
        return heart;
    }
}
