using System.Numerics;
using Pinfall.Art.Paint;

namespace Pinfall.Art.Pins;

public static partial class PinProfile
{
    /// <summary>
    /// Points whose convex hull encloses the whole pin and hugs it: <paramref name="rings"/>
    /// horizontal rings of <paramref name="segments"/> points each, in the pin's local frame.
    /// The rings are the corners of a polygon circumscribed about the outline's convex hull (so
    /// the neck is bridged, as any convex collider must), and each ring's polygon is
    /// circumscribed about its circle, so nothing of the pin pokes out between the points.
    /// </summary>
    public static Vector3[] HullPoints(int segments, int rings)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        ArgumentOutOfRangeException.ThrowIfLessThan(rings, 2);
        Vector2[] corners = CircumscribedOutline(rings);
        float widen = 1f / MathF.Cos(MathF.PI / segments);
        var points = new Vector3[rings * segments];
        for (int k = 0; k < rings; k++)
        {
            for (int j = 0; j < segments; j++)
            {
                float phi = ArtMath.Tau * j / segments;
                points[k * segments + j] = new Vector3(
                    MathF.Sin(phi) * corners[k].X * widen, corners[k].Y - BaseOffset, MathF.Cos(phi) * corners[k].X * widen);
            }
        }

        return points;
    }

    /// <summary>
    /// The outline a turned collider needs: <paramref name="rings"/> corners (radius, height above
    /// the base), base to crown, of a polygon circumscribed about the outline's convex hull, the
    /// same corners <see cref="HullPoints"/> sets its rings of points on.
    /// </summary>
    public static Vector2[] HullOutline(int rings)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(rings, 2);
        return CircumscribedOutline(rings);
    }

    /// <summary>
    /// Corners (radius, height above base), base to crown, of a polygon circumscribed about the
    /// outline's convex hull. Every side lies on a supporting line of the hull (so the polygon
    /// contains it); starting from all the hull's edges, the side whose removal adds least
    /// overshoot is dropped until <paramref name="rings"/> corners remain.
    /// </summary>
    private static Vector2[] CircumscribedOutline(int rings)
    {
        const float margin = 1e-4f; // covers the bulge of the true curve between outline samples
        List<Vector2> hull = RightHull();
        var lines = new List<(Vector2 Normal, float Offset)> { (-Vector2.UnitY, 0f) };
        for (int i = 0; i + 1 < hull.Count; i++)
        {
            Vector2 along = Vector2.Normalize(hull[i + 1] - hull[i]);
            var normal = new Vector2(along.Y, -along.X);
            lines.Add((normal, Vector2.Dot(normal, hull[i]) + margin));
        }

        lines.Add((Vector2.UnitY, Height));
        while (lines.Count > rings + 1)
        {
            int cheapest = -1;
            float least = float.MaxValue;
            for (int i = 1; i < lines.Count - 1; i++)
            {
                float det = Cross(lines[i - 1].Normal, lines[i + 1].Normal);
                if (det < 1e-6f)
                {
                    continue; // neighbours nearly parallel: the corner would run off
                }

                Vector2 corner = Intersect(lines[i - 1], lines[i + 1]);
                float overshoot = Vector2.Dot(lines[i].Normal, corner) - lines[i].Offset;
                if (overshoot < least)
                {
                    (least, cheapest) = (overshoot, i);
                }
            }

            lines.RemoveAt(cheapest);
        }

        var corners = new Vector2[lines.Count - 1];
        for (int i = 0; i < corners.Length; i++)
        {
            corners[i] = Intersect(lines[i], lines[i + 1]);
        }

        return corners;
    }

    /// <summary>The outline's convex hull from the base corner up to the crown point (monotone chain).</summary>
    private static List<Vector2> RightHull()
    {
        var hull = new List<Vector2>();
        foreach (Vector2 p in Outline)
        {
            // Keep only left turns going up the right side, so the hull bulges outward.
            while (hull.Count >= 2 && Cross(hull[^1] - hull[^2], p - hull[^1]) <= 0f)
            {
                hull.RemoveAt(hull.Count - 1);
            }

            hull.Add(p);
        }

        return hull;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Vector2 Intersect((Vector2 Normal, float Offset) a, (Vector2 Normal, float Offset) b)
    {
        float det = Cross(a.Normal, b.Normal);
        return new Vector2(
            (a.Offset * b.Normal.Y - a.Normal.Y * b.Offset) / det,
            (a.Normal.X * b.Offset - a.Offset * b.Normal.X) / det);
    }
}
