/*
 * Paints the battle's emblems in code and returns a new PictureData from each call, keeping no
 * state in between. Radar writes its pixel bytes directly; the other methods open a BattlePainter
 * of fixed size, fill shapes from back to front and finish with ToPicture. A shape is a function
 * of x and y that is negative inside its outline, so subtracting a number from it makes the shape
 * larger. Coordinates are pixels with y growing downwards, so a change of canvas size needs new
 * shape numbers too.
 */
using Pinfall.Platform;

namespace Pinfall.Scenes.Screens.Battle;

/// <summary>The battle's emblems in their own colours: banners, the winner's laurel, the VS burst.</summary>
internal static class EmblemPictures
{
    /// <summary>A radar sweep: a bright edge with a fading tail behind it, and faint range rings.</summary>
    public static PictureData Radar()
    {
        const int size = 256;
        var picture = new PictureData(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = x + 0.5f - 128f;
                var dy = y + 0.5f - 128f;
                var radius = MathF.Sqrt((dx * dx) + (dy * dy));
                // Swapping the usual arguments puts zero straight up and makes the angle grow
                // clockwise; the next step wraps it from -0.5..0.5 turns into 0..1. A pixel due
                // right gives 0.25 and a sweep of about 0.01, one due left gives 0.75 and about
                // 0.36, so the bright edge lies just left of the top.
                var angle = MathF.Atan2(dx, -dy);
                var behind = ((angle / (2f * MathF.PI)) + 1f) % 1f;
                var sweep = MathF.Pow(behind, 3f) * 0.85f;
                // Peaks where radius / 40 has the fraction 0.5, at radii 20, 60 and 100, and falls
                // to zero about 3.3 pixels either side.
                var rings = MathF.Max(0f, 1f - MathF.Abs(((radius / 40f) % 1f) - 0.5f) * 12f) * 0.25f;
                // The larger of the two wins, so a ring never brightens the sweep. The clamp fades
                // the last pixel before radius 124 to avoid a hard rim.
                var alpha = radius < 124f ? MathF.Max(sweep, rings) * Math.Clamp(124f - radius, 0f, 1f) : 0f;
                var i = ((y * size) + x) * 4;
                // Colour stays white even where alpha is 0, so a tint colours the picture evenly
                // and only alpha carries the drawing.
                picture.Pixels[i] = picture.Pixels[i + 1] = picture.Pixels[i + 2] = 255;
                picture.Pixels[i + 3] = (byte)MathF.Round(255f * alpha);
            }
        }

        return picture;
    }

    /// <summary>An unknown player: a head and shoulders in a circle.</summary>
    public static PictureData Silhouette()
    {
        var p = new BattlePainter(256, 256);
        p.Fill((x, y) => Sdf.Circle(x, y, 128, 128, 112), p.Vertical(BattleColors.Violet, BattleColors.DeepIndigo));
        // Subtracting the negated circle removes all that lies outside it. The shoulders would
        // reach y 274, and this cuts them to radius 110, two pixels inside the backing disc.
        p.Fill((x, y) => Sdf.Subtract(
            Sdf.Union(Sdf.Circle(x, y, 128, 104, 44), Sdf.RoundRect(x, y, 128, 214, 78, 60, 56)),
            -Sdf.Circle(x, y, 128, 128, 110)), BattleColors.Lavender);
        return p.ToPicture();
    }

    /// <summary>A banner with folded tails: gold and magenta for a win, steel and violet for a loss.</summary>
    public static PictureData Ribbon(bool win)
    {
        var body = win ? (Top: BattleColors.GoldPale, Bottom: BattleColors.GoldDeep) : (Top: 0xFF9AA4D6, Bottom: BattleColors.Steel);
        var tail = win ? BattleColors.MagentaDeep : BattleColors.Violet;
        var edge = win ? BattleColors.GoldEdge : BattleColors.DeepIndigo;
        var p = new BattlePainter(900, 240);
        (float, float)[] left = [(10, 70), (170, 70), (170, 200), (10, 200), (70, 135)];
        (float, float)[] right = [(890, 70), (730, 70), (730, 200), (890, 200), (830, 135)];
        p.Fill((x, y) => Sdf.Polygon(x, y, left), tail);
        p.Fill((x, y) => Sdf.Polygon(x, y, right), tail);
        // The edge goes down before the body, which is smaller and 6 pixels higher: 2 pixels of
        // edge show above it, 8 at each end and 14 below, like a thick lower lip.
        p.Fill((x, y) => Sdf.RoundRect(x, y, 450, 112, 330, 92, 26), edge);
        p.Fill((x, y) => Sdf.RoundRect(x, y, 450, 106, 322, 84, 22), p.Vertical(body.Top, body.Bottom));
        p.Fill((x, y) => Sdf.RoundRect(x, y, 450, 58, 300, 22, 18), 0x50FFFFFF, 4f);
        return p.ToPicture();
    }

    /// <summary>The winner's frame: a gold ring held by a gold laurel branch up each side.</summary>
    public static PictureData Laurel()
    {
        const float c = 192f;
        const float branch = 166f;
        var p = new BattlePainter(384, 384);
        var leafFill = p.Vertical(BattleColors.GoldPale, BattleColors.GoldDeep);
        for (var side = -1; side <= 1; side += 2)
        {
            for (var k = 0; k < 8; k++)
            {
                // From the bottom of the ring up each side, every other leaf outside the branch.
                var theta = (0.3f + (k * 0.29f));
                // Even leaves sit at radius 180 and odd ones at 160. For k = 0 on the right, theta
                // 0.3 puts the centre near (245, 364); side -1 mirrors it to x 139.
                var radius = branch + (k % 2 == 0 ? 14f : -6f);
                var lx = c + (side * radius * MathF.Sin(theta));
                var ly = c + (radius * MathF.Cos(theta));
                // The arctangent gives the direction of the branch as it climbs; alternate leaves
                // then lean 0.5 radians to opposite sides of it. Multiplying by side keeps the
                // left branch a mirror image of the right.
                var along = MathF.Atan2(-MathF.Sin(theta), side * MathF.Cos(theta)) + (side * (k % 2 == 0 ? -0.5f : 0.5f));
                var size = 34f - (k * 1.6f);
                p.Fill((x, y) => Leaf(x, y, lx, ly, size, size * 0.42f, along) - 2.5f, BattleColors.GoldEdge);
                p.Fill((x, y) => Leaf(x, y, lx, ly, size, size * 0.42f, along), leafFill);
            }
        }

        // Drawn after the leaves so that the ring covers their inner parts.
        p.Fill((x, y) => Sdf.Ring(x, y, c, c, 146, 19), BattleColors.GoldEdge);
        p.Fill((x, y) => Sdf.Ring(x, y, c, c, 146, 15), p.Vertical(BattleColors.GoldPale, BattleColors.GoldDeep));
        p.Fill((x, y) => Sdf.Ring(x, y, c, c, 152, 3), 0x70FFFFFF, 1.5f);
        return p.ToPicture();
    }

    /// <summary>A jagged burst behind the "VS" between the two players.</summary>
    public static PictureData Burst()
    {
        var p = new BattlePainter(360, 360);
        var outer = Sdf.StarPoints(180, 180, 176, 120, 14);
        var inner = Sdf.StarPoints(180, 180, 150, 104, 14, 0.11f);
        // The gold star must come first: the smaller one painted over it leaves only a gold
        // border.
        p.Fill((x, y) => Sdf.Polygon(x, y, outer), BattleColors.Gold);
        p.Fill((x, y) => Sdf.Polygon(x, y, inner), p.Vertical(BattleColors.Magenta, BattleColors.Violet));
        return p.ToPicture();
    }

    public static PictureData Star(bool lit)
    {
        var p = new BattlePainter(96, 96);
        // The centre is 3 pixels below the middle because an upright five-pointed star reaches 44
        // up but only about 36 down.
        var outer = Sdf.StarPoints(48, 51, 44, 20, 5);
        var inner = Sdf.StarPoints(48, 51, 34, 15, 5);
        p.Fill((x, y) => Sdf.Polygon(x, y, outer) - 2f, lit ? BattleColors.GoldEdge : 0xFF2A2378);
        p.Fill((x, y) => Sdf.Polygon(x, y, inner), lit ? p.Vertical(BattleColors.GoldPale, BattleColors.GoldDeep) : p.Vertical(0xFF4A43A8, 0xFF2D2378));
        return p.ToPicture();
    }

    public static PictureData Gem()
    {
        var p = new BattlePainter(96, 96);
        (float, float)[] gem = [(24, 14), (72, 14), (90, 36), (48, 88), (6, 36)];
        (float, float)[] top = [(24, 14), (72, 14), (90, 36), (6, 36)];
        p.Fill((x, y) => Sdf.Polygon(x, y, gem), p.Vertical(0xFF7FDDFF, 0xFF1A45A8));
        // This facet shares the gem's four upper corners, so a change to one outline must be made
        // in the other.
        p.Fill((x, y) => Sdf.Polygon(x, y, top), 0x60FFFFFF);
        return p.ToPicture();
    }

    public static PictureData Crown()
    {
        var p = new BattlePainter(128, 96);
        (float, float)[] crown = [(10, 30), (40, 52), (64, 10), (88, 52), (118, 30), (106, 86), (22, 86)];
        p.Fill((x, y) => Sdf.Polygon(x, y, crown), p.Vertical(BattleColors.GoldPale, BattleColors.GoldDeep));
        return p.ToPicture();
    }

    /// <summary>
    /// Turns the point into the leaf's own axes, then measures it against an ellipse whose
    /// half-axes are length and width. The result is zero on the edge and exact only across the
    /// leaf; towards the tips it is too small by width / length. Laurel's 2.5 pixel edge therefore
    /// becomes about 6 pixels at the tips.
    /// </summary>
    private static float Leaf(float x, float y, float cx, float cy, float length, float width, float angle)
    {
        var cos = MathF.Cos(angle);
        var sin = MathF.Sin(angle);
        var u = ((x - cx) * cos) + ((y - cy) * sin);
        var v = (-(x - cx) * sin) + ((y - cy) * cos);
        return (MathF.Sqrt(((u / length) * (u / length)) + ((v / width) * (v / width))) - 1f) * width;
    }
}
