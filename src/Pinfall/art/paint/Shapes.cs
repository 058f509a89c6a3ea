using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pinfall.Art.Paint;

/// <summary>Signed distances to simple shapes: negative inside, in the units of the points.</summary>
internal static class Shapes
{
    /// <summary>Signed distance to a simple polygon (either winding, convex or not).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Polygon(Vector2 p, ReadOnlySpan<Vector2> corners)
    {
        float nearest = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            Vector2 a = corners[j], b = corners[i];
            Vector2 ab = b - a, ap = p - a;
            float t = ArtMath.Saturate(Vector2.Dot(ap, ab) / ab.LengthSquared());
            nearest = MathF.Min(nearest, (ap - ab * t).LengthSquared());
            // Even-odd crossing test along +x.
            if ((b.Y > p.Y) != (a.Y > p.Y) && p.X < (a.X - b.X) * (p.Y - b.Y) / (a.Y - b.Y) + b.X)
            {
                inside = !inside;
            }
        }

        float distance = MathF.Sqrt(nearest);
        return inside ? -distance : distance;
    }

    /// <summary>Corners of a regular star with the first point straight up (+y), turning clockwise.</summary>
    public static Vector2[] Star(int points, float outer, float inner, Vector2 centre, float turn = 0f)
    {
        var corners = new Vector2[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            float angle = turn + i * MathF.PI / points;
            float radius = (i & 1) == 0 ? outer : inner;
            corners[i] = centre + new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * radius;
        }

        return corners;
    }

    /// <summary>Pixel coverage of a shape from its signed distance, for a one-pixel soft edge.</summary>
    public static float Coverage(float signedDistancePixels) => ArtMath.Saturate(0.5f - signedDistancePixels);
}
