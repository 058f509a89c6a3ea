using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pinfall.Art.Paint;

/// <summary>
/// Shapes that repeat around a centre (stars, rosettes, rays). Each folds the point into one
/// repeat by its angle, so its distance costs the same whatever the number of points.
/// </summary>
internal abstract class RadialShape : Shape
{
    private readonly int count;
    private readonly float turn;
    private readonly float perStep;

    // The direction of each repeat's axis, clockwise from straight up.
    private readonly (float Cos, float Sin)[] axes;

    protected RadialShape(float cx, float cy, int count, float turnDegrees)
    {
        Cx = cx;
        Cy = cy;
        this.count = count;
        Half = MathF.PI / count;
        perStep = count / (2 * MathF.PI);
        turn = turnDegrees * MathF.PI / 180;
        axes = new (float, float)[count];
        for (var i = 0; i < count; i++)
        {
            var a = turn + (i * 2 * Half);
            axes[i] = (MathF.Cos(a), MathF.Sin(a));
        }
    }

    protected float Cx { get; }

    protected float Cy { get; }

    /// <summary>Half the angle of one repeat.</summary>
    protected float Half { get; }

    /// <summary>
    /// The point turned into the nearest repeat and mirrored onto its upper side: (along the
    /// repeat's axis, away from it), with the axis pointing outwards from the centre.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    protected (float Along, float Across) Fold(float x, float y)
    {
        var dx = x - Cx;
        var dy = y - Cy;

        // The repeat only needs picking right to the nearest one, so a quick arc tangent serves;
        // at a boundary between repeats both give the same distance.
        var k = (int)MathF.Round((FastAtan2(dx, -dy) - turn) * perStep);
        k = k < 0 ? k + count : k >= count ? k - count : k;
        var (cos, sin) = axes[k];
        var along = (dx * sin) - (dy * cos);
        var across = (dx * cos) + (dy * sin);
        return (along, MathF.Abs(across));
    }

    /// <summary>atan2 to within 0.0015 radians.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float FastAtan2(float y, float x)
    {
        var ax = MathF.Abs(x);
        var ay = MathF.Abs(y);
        var a = MathF.Min(ax, ay) / MathF.Max(MathF.Max(ax, ay), 1e-20f);
        var s = a * a;
        var r = ((((-0.0464964749f * s) + 0.15931422f) * s) - 0.327622764f) * s * a + a;
        if (ay > ax)
        {
            r = (MathF.PI * 0.5f) - r;
        }

        if (x < 0)
        {
            r = MathF.PI - r;
        }

        return y < 0 ? -r : r;
    }
}

/// <summary>A star of n points, the first straight up, with its exact distance.</summary>
internal sealed class StarShape : RadialShape
{
    private readonly float outer;
    private readonly float bx;
    private readonly float by;
    private readonly float inverseLength;

    public StarShape(float cx, float cy, int points, float outer, float inner, float turnDegrees = 0)
        : base(cx, cy, points, turnDegrees)
    {
        this.outer = outer;

        // In the folded frame the tip is at (outer, 0) and the notch at angle Half.
        bx = inner * MathF.Cos(Half);
        by = inner * MathF.Sin(Half);
        inverseLength = 1 / (((bx - outer) * (bx - outer)) + (by * by));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        var (px, py) = Fold(x, y);
        var ex = bx - outer;
        var ey = by;
        var wx = px - outer;
        var wy = py;
        var t = Math.Clamp(((wx * ex) + (wy * ey)) * inverseLength, 0, 1);
        var qx = wx - (ex * t);
        var qy = wy - (ey * t);
        var d = MathF.Sqrt((qx * qx) + (qy * qy));

        // Inside when on the centre's side of the edge from tip to notch.
        return ((ex * wy) - (ey * wx)) > 0 ? -d : d;
    }

    public override Box Bounds => Box.Around(Cx, Cy, outer, outer);

    /// <summary>
    /// The corners of a star (tips and notches in turn), the first tip along +y, turning from +y
    /// toward +x: for stars given as outlines (a mesh's rim, a polygon on a ball).
    /// </summary>
    public static Vector2[] Corners(int points, float outer, float inner, Vector2 centre, float turn = 0f)
    {
        var corners = new Vector2[points * 2];
        for (var i = 0; i < corners.Length; i++)
        {
            var angle = turn + (i * MathF.PI / points);
            var radius = (i & 1) == 0 ? outer : inner;
            corners[i] = centre + (new Vector2(MathF.Sin(angle), MathF.Cos(angle)) * radius);
        }

        return corners;
    }
}

/// <summary>A disc with round lobes around its rim: rosettes and scalloped badges.</summary>
internal sealed class RosetteShape(float cx, float cy, float disc, int lobes, float lobeCentre, float lobeRadius)
    : RadialShape(cx, cy, lobes, 0)
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        var (px, py) = Fold(x, y);
        var r = MathF.Sqrt((px * px) + (py * py));

        // The nearest lobe sits on the folded axis; the next one is a whole repeat further round.
        var near = MathF.Sqrt(((px - lobeCentre) * (px - lobeCentre)) + (py * py)) - lobeRadius;
        var ox = lobeCentre * MathF.Cos(2 * Half);
        var oy = lobeCentre * MathF.Sin(2 * Half);
        var next = MathF.Sqrt(((px - ox) * (px - ox)) + ((py - oy) * (py - oy))) - lobeRadius;
        return MathF.Min(r - disc, MathF.Min(near, next));
    }

    public override Box Bounds => Box.Around(Cx, Cy, MathF.Max(disc, lobeCentre + lobeRadius), MathF.Max(disc, lobeCentre + lobeRadius));
}

/// <summary>Sunburst rays between two radii; fill is the share of each repeat the ray takes.</summary>
internal sealed class RaysShape(float cx, float cy, int count, float inner, float outer, float fill, float turnDegrees = 0)
    : RadialShape(cx, cy, count, turnDegrees)
{
    private readonly float sideCos = MathF.Cos(MathF.PI / count * fill);
    private readonly float sideSin = MathF.Sin(MathF.PI / count * fill);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        var (px, py) = Fold(x, y);
        var r = MathF.Sqrt((px * px) + (py * py));

        // Distance to the ray's side, a line through the centre at its half-width angle.
        var side = (py * sideCos) - (px * sideSin);
        return MathF.Max(side, MathF.Max(inner - r, r - outer));
    }

    public override Box Bounds => Box.Around(Cx, Cy, outer, outer);
}
