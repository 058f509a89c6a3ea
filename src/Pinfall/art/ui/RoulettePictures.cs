/*
 * Draws the layers of the prize wheel (sector discs, divider, rim, hub, needle), its button and
 * marks, and a small complete wheel for the menu. AddTo hands the table a drawing method for each
 * name and paints nothing itself. Each drawing method makes its own canvas, paints from back to
 * front and returns the finished picture, so no state is shared and the order of the fills
 * matters. Angles are clockwise from straight up, which is why x uses the sine and y subtracts the
 * cosine.
 */
using Pinfall.Art.Paint;
using Pinfall.Platform;
using static Pinfall.Art.Ui.UiArtNames;

namespace Pinfall.Art.Ui;

/// <summary>
/// The prize wheel. Each sector picture is a whole disc: the wheel shows a wedge of it by radial
/// fill, so the three colours alternate round the wheel whatever the number of prizes.
/// </summary>
internal static class RoulettePictures
{
    private const int Wheel = 384;

    /// <summary>
    /// The three sector names differ in their swatch alone, and Entry lists the same three colours
    /// in the same order; change both together or the menu's small wheel stops matching the large
    /// one.
    /// </summary>
    public static void AddTo(UiArtTable t)
    {
        t.Add(RouletteSector(0), () => Sector(Palette.Swatches.Pink));
        t.Add(RouletteSector(1), () => Sector(Palette.Swatches.Purple));
        t.Add(RouletteSector(2), () => Sector(Palette.Swatches.Blue));
        t.Add(RouletteSectorLine, Line);
        t.Add(RouletteRim, Rim);
        t.Add(RouletteHub, Hub);
        t.Add(RouletteNeedle, Needle);
        t.Add(RouletteSpin, Spin);
        t.Add(RouletteFlashlight, Flashlight);
        t.Add(RouletteReduced, Reduced);
        t.Add(RouletteEntry, Entry);
        t.Add(Sparkle, SparklePicture);
        t.Add(GlowSoft, Glow);
    }

    private static PictureData Sector(Swatch s)
    {
        var c = new Canvas(Wheel, Wheel, 0.6667f);
        const float C = Wheel * 0.5f;
        // Disc, gradient and hairline share one centre, so a wedge cut out at any angle looks the
        // same. The radius stops one unit short of the canvas edge.
        var disc = new CircleShape(C, C, C - 1);
        c.Fill(disc, Brush.Radial(C, C, C, s.Dark.Darker(0.2f), s.Base, s.Light));
        c.Fill(new CircleShape(C, C, C - 12).Outline(2), Rgba.White.WithAlpha(0.35f));
        return c.ToPicture();
    }

    private static PictureData Line()
    {
        var c = new Canvas(16, 192);
        // A thin spike, 10 units wide at the foot and narrowing to a point at the top. Growing it
        // by 1 rounds the corners and still fits the 16 x 192 canvas. The gradient runs across it,
        // so one long side is pale and the other dark.
        var line = new PolygonShape((8, 2), (13, 190), (3, 190)).Grow(1);
        c.Fill(line, Brush.Linear(3, 0, 13, 0, Palette.GoldPale, Palette.Gold, Palette.GoldEdge));
        return c.ToPicture();
    }

    private static PictureData Rim()
    {
        var c = new Canvas(448, 448, 0.857f);
        const float C = 224;
        // The band runs from radius 190 to 218. Sector's disc has radius 191 in its own layout, so
        // at equal layout scale the two overlap slightly instead of leaving a gap.
        var ring = new CircleShape(C, C, 218).Subtract(new CircleShape(C, C, 190));
        c.Shadow(ring, 0, 8, 10, Palette.ShadowInk);
        c.Fill(ring.Grow(3), Rgba.White);
        c.Fill(ring, Brush.Vertical(6, 442, Palette.GoldPale, Palette.Gold, Palette.GoldDeep, Palette.GoldEdge));
        c.InnerGlow(ring, 6, Rgba.Of(Palette.GoldEdge).WithAlpha(0.5f));
        for (var i = 0; i < 16; i++)
        {
            // Sixteen bulbs stand 22.5 degrees apart, starting at the top; i = 4 gives a quarter
            // turn and lands at (428, 224). Radius 204 is the middle of the band, and a bulb with
            // its collar takes 195 to 213, inside the gold.
            var a = i * MathF.PI / 8;
            var bx = C + (204 * MathF.Sin(a));
            var by = C - (204 * MathF.Cos(a));
            var bulb = new CircleShape(bx, by, 7);
            c.Fill(bulb.Grow(2), Palette.GoldEdge);
            c.Fill(bulb, Brush.Radial(bx - 2, by - 2, 9, Rgba.White, Palette.GoldPale));
        }

        return c.ToPicture();
    }

    private static PictureData Hub()
    {
        var c = new Canvas(144, 144);
        var hub = new CircleShape(72, 70, 56);
        UiLook.Sticker(c, hub, 6);
        c.Fill(hub, Brush.Vertical(14, 126, Palette.GoldPale, Palette.Gold, Palette.GoldDeep));
        c.InnerGlow(hub, 8, Rgba.Of(Palette.GoldEdge).WithAlpha(0.6f));
        RewardEmblems.Star(c, 72, 70, 28, true, 3);
        // The gloss comes after the star so that the shine passes over both; 112 is the hub's
        // diameter.
        UiLook.Gloss(c, hub, 112, 0.5f);
        return c.ToPicture();
    }

    /// <summary>The needle points straight down from the top of the wheel.</summary>
    private static PictureData Needle()
    {
        var c = new Canvas(112, 152);
        // The smooth union melts the round head into the triangle, where a plain union would leave
        // a crease on each side. The tip at 140 leaves 12 units of canvas below it for the sticker
        // edge.
        var needle = new CircleShape(56, 48, 38).SmoothUnion(new PolygonShape((30, 70), (82, 70), (56, 140)), 12);
        UiLook.Sticker(c, needle, 6);
        c.Fill(needle, Brush.Vertical(10, 140, Palette.Swatches.Pink.Light, Palette.Magenta, Palette.Swatches.Pink.Dark));
        c.InnerGlow(needle, 8, Palette.Swatches.Pink.Dark.WithAlpha(0.6f));
        c.Fill(new CircleShape(56, 48, 17), Brush.Vertical(31, 65, Palette.GoldPale, Palette.GoldDeep));
        c.Fill(new EllipseShape(42, 30, 10, 6).Rotate(-30, 42, 30), Rgba.White.WithAlpha(0.7f));
        return c.ToPicture();
    }

    private static PictureData Spin()
    {
        var c = new Canvas(224, 232);
        ButtonPictures.RoundFace(c, Palette.Swatches.Pink);
        return c.ToPicture();
    }

    /// <summary>A soft slanted streak of light that sweeps across the spin button.</summary>
    private static PictureData Flashlight()
    {
        var c = new Canvas(64, 224);
        // The streak is longer than the canvas, from -40 to 264 against a height of 224, and turns
        // about the canvas centre (32, 112), so its round ends stay out of view after the tilt.
        var streak = new RoundedRectShape(24, -40, 16, 304, 8).Rotate(14, 32, 112);
        // Only the blurred shadow is painted, with no offset and no solid fill over it, which
        // gives a streak without a hard edge.
        c.Shadow(streak, 0, 0, 10, Rgba.White.WithAlpha(0.8f));

        // Fade both ends out so that nothing shows where the strip stops.
        c.Fill(new RoundedRectShape(-2, -2, 68, 228, 0), Brush.Vertical(0, 224, Rgba.White, Rgba.White.WithAlpha(0), Rgba.White.WithAlpha(0), Rgba.White), 1, Blend.Erase);
        return c.ToPicture();
    }

    /// <summary>The gem-reduced mark on a sector: a small white arrow pointing down on a red button.</summary>
    private static PictureData Reduced()
    {
        var c = new Canvas(64, 64, 1.25f);
        var badge = new CircleShape(32, 31, 24);
        UiLook.Sticker(c, badge, 4);
        c.Fill(badge, Brush.Vertical(7, 55, Palette.Swatches.Red.Light, Palette.Swatches.Red.Base, Palette.Swatches.Red.Dark));
        // Shaft and both arms are joined into one shape. The arms meet at (32, 44), just past the
        // shaft's end, and with the 4.5 radius the arrow spans 13.5 to 48.5 down the badge.
        var arrow = new CapsuleShape(32, 18, 32, 42, 4.5f)
            .Union(new CapsuleShape(32, 44, 22, 33, 4.5f))
            .Union(new CapsuleShape(32, 44, 42, 33, 4.5f));
        c.Fill(arrow, Rgba.White);
        return c.ToPicture();
    }

    /// <summary>The menu's way into the wheel: a small wheel of the three sector colours in its gold rim, a pink needle on top and a sparkle.</summary>
    private static PictureData Entry()
    {
        var c = new Canvas(240, 256, 1.25f);
        const float Cx = 120;
        const float Cy = 140;
        // The wheel's centre is 12 units below the canvas middle, which leaves room above for the
        // needle.
        var disc = new CircleShape(Cx, Cy, 100);
        c.Shadow(disc, 0, 8, 10, Palette.ShadowInk);
        c.Fill(disc.Grow(8), Rgba.White);
        c.Fill(disc, Brush.Vertical(Cy - 100, Cy + 100, Palette.GoldPale, Palette.Gold, Palette.GoldDeep, Palette.GoldEdge));
        Swatch[] colours = [Palette.Swatches.Pink, Palette.Swatches.Purple, Palette.Swatches.Blue];
        var face = new CircleShape(Cx, Cy, 80);
        for (var i = 0; i < 8; i++)
        {
            // Starting half a wedge early puts wedge 0 astride the top, from -22.5 to 22.5
            // degrees, so the needle points at its middle and not at a divider.
            var from = (i * 45f) - 22.5f;
            var wedge = face.Intersect(Wedge(Cx, Cy, from, 45f));
            // With eight wedges the last takes colour 7 % 3 = 1 and the first colour 0, so
            // neighbours differ all the way round. Seven wedges would put two pinks side by side.
            var s = colours[i % 3];
            c.Fill(wedge, Brush.Radial(Cx, Cy, 80, s.Dark, s.Base, s.Light));
        }

        // A second pass, because a wedge painted later would cover half of the divider before it.
        // Each divider lies on the far edge of wedge i, and its bulb sits at 90, midway across the
        // gold between 80 and 100. The hub then hides where the dividers meet.
        for (var i = 0; i < 8; i++)
        {
            var a = ((i * 45f) + 22.5f) * MathF.PI / 180f;
            c.Fill(new CapsuleShape(Cx, Cy, Cx + (80 * MathF.Sin(a)), Cy - (80 * MathF.Cos(a)), 2.5f), Palette.GoldPale);
            var bx = Cx + (90 * MathF.Sin(a));
            var by = Cy - (90 * MathF.Cos(a));
            c.Fill(new CircleShape(bx, by, 4.5f), Brush.Radial(bx - 1, by - 1, 6, Rgba.White, Palette.GoldPale));
        }

        var hub = new CircleShape(Cx, Cy, 22);
        c.Fill(hub.Grow(4), Palette.GoldEdge);
        c.Fill(hub, Brush.Vertical(Cy - 22, Cy + 22, Palette.GoldPale, Palette.GoldDeep));
        UiLook.Gloss(c, face, 160, 0.45f);

        // The tip at y = 80 reaches 20 units into the coloured face, whose top is at 60, so the
        // needle has to be painted after the wheel.
        var needle = new CircleShape(Cx, 34, 20).SmoothUnion(new PolygonShape((Cx - 14, 46), (Cx + 14, 46), (Cx, 80)), 6);
        UiLook.Sticker(c, needle, 5);
        c.Fill(needle, Brush.Vertical(14, 80, Palette.Swatches.Pink.Light, Palette.Magenta, Palette.Swatches.Pink.Dark));
        c.Fill(new CircleShape(Cx, 34, 8), Brush.Vertical(26, 42, Palette.GoldPale, Palette.GoldDeep));
        UiLook.Sparkle(c, 206, 56, 26, Rgba.White);
        UiLook.Sparkle(c, 34, 226, 16, Rgba.Of(Palette.GoldPale));
        return c.ToPicture();
    }

    /// <summary>Everything within <paramref name="sweep"/> degrees clockwise of <paramref name="from"/> (clockwise from straight up) round (cx, cy).</summary>
    private static Shape Wedge(float cx, float cy, float from, float sweep)
    {
        var a = from * MathF.PI / 180f;
        var b = (from + sweep) * MathF.PI / 180f;
        const float Far = 1000f;
        // The corners lie 1000 units out, so the result must be intersected with a disc to give a
        // real sector. The middle corner keeps the far side well away from the centre, and keeps a
        // half turn from collapsing into a line. From -22.5 with a sweep of 45, it points straight
        // up.
        return new PolygonShape(
            (cx, cy),
            (cx + (Far * MathF.Sin(a)), cy - (Far * MathF.Cos(a))),
            (cx + (Far * MathF.Sin((a + b) / 2f)), cy - (Far * MathF.Cos((a + b) / 2f))),
            (cx + (Far * MathF.Sin(b)), cy - (Far * MathF.Cos(b))));
    }

    /// <summary>
    /// Not named Sparkle, since a member of that name would hide the imported picture name that
    /// AddTo uses.
    /// </summary>
    private static PictureData SparklePicture()
    {
        var c = new Canvas(64, 64);
        UiLook.Sparkle(c, 32, 32, 28, Rgba.White);
        return c.ToPicture();
    }

    private static PictureData Glow()
    {
        var c = new Canvas(128, 128);
        // The circle touches the canvas edges, so the last stop has to be fully clear or the glow
        // would end in a visible rim.
        c.Fill(new CircleShape(64, 64, 64), Brush.Radial(64, 64, 64, Rgba.White.WithAlpha(0.9f), Rgba.White.WithAlpha(0.3f), Rgba.White.WithAlpha(0)));
        return c.ToPicture();
    }
}
