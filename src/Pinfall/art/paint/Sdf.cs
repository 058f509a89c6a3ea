namespace Pinfall.Art.Paint;

/// <summary>Signed distances of the few shapes the battle pictures are made of (negative inside).</summary>
internal static class Sdf
{
    public static float Circle(float x, float y, float cx, float cy, float radius)
        => MathF.Sqrt(((x - cx) * (x - cx)) + ((y - cy) * (y - cy))) - radius;

    public static float Ring(float x, float y, float cx, float cy, float radius, float halfWidth)
        => MathF.Abs(Circle(x, y, cx, cy, radius)) - halfWidth;

    /// <summary>A rectangle centred at (cx, cy) with half sizes (hw, hh) and rounded corners.</summary>
    public static float RoundRect(float x, float y, float cx, float cy, float hw, float hh, float radius)
    {
        var qx = MathF.Abs(x - cx) - hw + radius;
        var qy = MathF.Abs(y - cy) - hh + radius;
        var outside = MathF.Sqrt((MathF.Max(qx, 0f) * MathF.Max(qx, 0f)) + (MathF.Max(qy, 0f) * MathF.Max(qy, 0f)));
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    /// <summary>A convex or concave polygon, by the even-odd rule; points in pixel space.</summary>
    public static float Polygon(float x, float y, ReadOnlySpan<(float X, float Y)> points)
    {
        var best = float.MaxValue;
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var (ax, ay) = points[j];
            var (bx, by) = points[i];
            var ex = bx - ax;
            var ey = by - ay;
            var wx = x - ax;
            var wy = y - ay;
            var t = Math.Clamp(((wx * ex) + (wy * ey)) / ((ex * ex) + (ey * ey)), 0f, 1f);
            var dx = wx - (ex * t);
            var dy = wy - (ey * t);
            best = MathF.Min(best, (dx * dx) + (dy * dy));
            if ((ay > y) != (by > y) && x < ax + ((y - ay) * ex / ey))
            {
                inside = !inside;
            }
        }

        var d = MathF.Sqrt(best);
        return inside ? -d : d;
    }

    /// <summary>The points of a star with <paramref name="points"/> tips, the first pointing up.</summary>
    public static (float X, float Y)[] StarPoints(float cx, float cy, float outer, float inner, int points, float turn = 0f)
    {
        var result = new (float X, float Y)[points * 2];
        for (var i = 0; i < result.Length; i++)
        {
            var angle = (-MathF.PI / 2f) + turn + (i * MathF.PI / points);
            var radius = i % 2 == 0 ? outer : inner;
            result[i] = (cx + (MathF.Cos(angle) * radius), cy + (MathF.Sin(angle) * radius));
        }

        return result;
    }

    public static float Union(float d1, float d2) => MathF.Min(d1, d2);

    public static float Subtract(float d, float cut) => MathF.Max(d, -cut);
}
