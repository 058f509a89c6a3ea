using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pinfall.Art.Paint;

/// <summary>A simple polygon (any winding) with its exact signed distance.</summary>
internal sealed class PolygonShape : Shape
{
    private readonly float[] xs;
    private readonly float[] ys;

    // Edge i runs from vertex i to vertex i - 1: its vector and the inverse of its squared length.
    private readonly float[] exs;
    private readonly float[] eys;
    private readonly float[] inverseLengths;
    private readonly Box bounds;

    public PolygonShape(params (float X, float Y)[] points)
    {
        xs = new float[points.Length];
        ys = new float[points.Length];
        var box = new Box(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        for (var i = 0; i < points.Length; i++)
        {
            xs[i] = points[i].X;
            ys[i] = points[i].Y;
            box = box.Union(new Box(xs[i], ys[i], xs[i], ys[i]));
        }

        bounds = box;
        exs = new float[points.Length];
        eys = new float[points.Length];
        inverseLengths = new float[points.Length];
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i, i++)
        {
            exs[i] = xs[j] - xs[i];
            eys[i] = ys[j] - ys[i];
            var len2 = (exs[i] * exs[i]) + (eys[i] * eys[i]);
            inverseLengths[i] = len2 > 0 ? 1 / len2 : 0;
        }
    }

    /// <summary>A polygon through <paramref name="corners"/> (pictures computed pixel by pixel keep theirs as vectors).</summary>
    public PolygonShape(ReadOnlySpan<Vector2> corners)
        : this([.. Pairs(corners)])
    {
    }

    public override Box Bounds => bounds;

    /// <summary>Signed distance at a point (see <see cref="Distance(float, float)"/>).</summary>
    public float Distance(Vector2 p) => Distance(p.X, p.Y);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        var n = xs.Length;
        var best = float.MaxValue;
        var inside = false;
        for (int i = 0, j = n - 1; i < n; j = i, i++)
        {
            var ex = exs[i];
            var ey = eys[i];
            var wx = x - xs[i];
            var wy = y - ys[i];
            var t = Math.Clamp(((wx * ex) + (wy * ey)) * inverseLengths[i], 0, 1);
            var bx = wx - (ex * t);
            var by = wy - (ey * t);
            best = MathF.Min(best, (bx * bx) + (by * by));

            // Even-odd crossing test for the sign.
            var up = y >= ys[i];
            var down = y < ys[j];
            var left = (ex * wy) > (ey * wx);
            if ((up && down && left) || (!up && !down && !left))
            {
                inside = !inside;
            }
        }

        var d = MathF.Sqrt(best);
        return inside ? -d : d;
    }

    private static (float X, float Y)[] Pairs(ReadOnlySpan<Vector2> corners)
    {
        var pairs = new (float X, float Y)[corners.Length];
        for (var i = 0; i < corners.Length; i++)
        {
            pairs[i] = (corners[i].X, corners[i].Y);
        }

        return pairs;
    }

    /// <summary>A regular polygon of n corners around (cx, cy), the first corner straight up.</summary>
    public static PolygonShape Regular(float cx, float cy, int corners, float radius, float turnDegrees = 0)
    {
        var vertices = new (float, float)[corners];
        for (var i = 0; i < corners; i++)
        {
            var a = ((i * 2 * MathF.PI) / corners) + (turnDegrees * MathF.PI / 180f);
            vertices[i] = (cx + (radius * MathF.Sin(a)), cy - (radius * MathF.Cos(a)));
        }

        return new PolygonShape(vertices);
    }
}
