using System.Runtime.CompilerServices;

namespace Pinfall.Art.Paint;

internal sealed class CircleShape(float cx, float cy, float r) : Shape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        var dx = x - cx;
        var dy = y - cy;
        return MathF.Sqrt((dx * dx) + (dy * dy)) - r;
    }

    public override Box Bounds => Box.Around(cx, cy, r, r);
}

/// <summary>An ellipse; its distance is a close estimate (exact on the axes), ample for edge coverage.</summary>
internal sealed class EllipseShape(float cx, float cy, float rx, float ry) : Shape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        var px = (x - cx) / rx;
        var py = (y - cy) / ry;
        var k0 = MathF.Sqrt((px * px) + (py * py));
        var qx = px / rx;
        var qy = py / ry;
        var k1 = MathF.Sqrt((qx * qx) + (qy * qy));
        var estimate = k1 < 1e-6f ? -MathF.Min(rx, ry) : k0 * (k0 - 1) / k1;

        // Near the edge the estimate is close enough for coverage. Further off it may exceed the
        // true distance, which would let a fill skip past the edge; the gap between this ellipse
        // and the scaled copy through the point never does.
        if (MathF.Abs(estimate) <= 1.5f)
        {
            return estimate;
        }

        var bound = (k0 - 1) * MathF.Min(rx, ry);
        return estimate > 0 ? MathF.Max(MathF.Min(estimate, bound), 1.5f) : MathF.Min(MathF.Max(estimate, bound), -1.5f);
    }

    public override Box Bounds => Box.Around(cx, cy, rx, ry);
}

internal sealed class RoundedRectShape(float left, float top, float width, float height, float radius) : Shape
{
    private readonly float cx = left + (width * 0.5f);
    private readonly float cy = top + (height * 0.5f);
    private readonly float r = MathF.Min(radius, MathF.Min(width, height) * 0.5f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        var qx = MathF.Abs(x - cx) - (width * 0.5f) + r;
        var qy = MathF.Abs(y - cy) - (height * 0.5f) + r;
        var ox = MathF.Max(qx, 0);
        var oy = MathF.Max(qy, 0);
        return MathF.Sqrt((ox * ox) + (oy * oy)) + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }

    public override Box Bounds => new(left, top, left + width, top + height);
}

/// <summary>A segment with round caps: strokes, fingers, pin necks, arrows.</summary>
internal sealed class CapsuleShape(float x0, float y0, float x1, float y1, float r) : Shape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        var ex = x1 - x0;
        var ey = y1 - y0;
        var wx = x - x0;
        var wy = y - y0;
        var len2 = (ex * ex) + (ey * ey);
        var t = len2 > 0 ? Math.Clamp(((wx * ex) + (wy * ey)) / len2, 0, 1) : 0;
        var dx = wx - (ex * t);
        var dy = wy - (ey * t);
        return MathF.Sqrt((dx * dx) + (dy * dy)) - r;
    }

    public override Box Bounds => new Box(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Max(x0, x1), MathF.Max(y0, y1)).Grow(r);
}

/// <summary>Everything on one side of a line: the side the normal (nx, ny) points away from.</summary>
internal sealed class HalfPlaneShape : Shape
{
    private readonly float px;
    private readonly float py;
    private readonly float nx;
    private readonly float ny;

    public HalfPlaneShape(float px, float py, float nx, float ny)
    {
        var len = MathF.Sqrt((nx * nx) + (ny * ny));
        this.px = px;
        this.py = py;
        this.nx = nx / len;
        this.ny = ny / len;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y) => ((x - px) * nx) + ((y - py) * ny);

    public override Box Bounds => new(-1e5f, -1e5f, 1e5f, 1e5f);
}

/// <summary>A heart whose lobes top out at y = top and whose point is at (cx, top + size).</summary>
internal sealed class HeartShape(float cx, float top, float size) : Shape
{
    // The unit heart below is 1.104 tall and 1.207 wide.
    private readonly float unit = size / 1.104f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        // Exact heart distance in a unit frame with y up and the point at the origin.
        var px = MathF.Abs(x - cx) / unit;
        var py = (top + size - y) / unit;
        float d;
        if (py + px > 1)
        {
            var ax = px - 0.25f;
            var ay = py - 0.75f;
            d = MathF.Sqrt((ax * ax) + (ay * ay)) - (MathF.Sqrt(2) / 4);
        }
        else
        {
            var by = py - 1;
            var m = 0.5f * MathF.Max(px + py, 0);
            var qx = px - m;
            var qy = py - m;
            d = MathF.Sqrt(MathF.Min((px * px) + (by * by), (qx * qx) + (qy * qy))) * MathF.Sign(px - py);
        }

        return d * unit;
    }

    public override Box Bounds => new(cx - (unit * 0.61f), top, cx + (unit * 0.61f), top + size);
}

/// <summary>A stroke along part of a circle with round caps; angles run clockwise from straight up.</summary>
internal sealed class ArcShape : Shape
{
    private readonly float cx;
    private readonly float cy;
    private readonly float r;
    private readonly float mid;
    private readonly float half;
    private readonly float halfWidth;
    private readonly float ax;
    private readonly float ay;
    private readonly float bx;
    private readonly float by;

    public ArcShape(float cx, float cy, float r, float startDegrees, float sweepDegrees, float halfWidth)
    {
        this.cx = cx;
        this.cy = cy;
        this.r = r;
        this.halfWidth = halfWidth;
        var start = startDegrees * MathF.PI / 180;
        var sweep = sweepDegrees * MathF.PI / 180;
        half = sweep * 0.5f;
        mid = start + half;
        ax = cx + (r * MathF.Sin(start));
        ay = cy - (r * MathF.Cos(start));
        bx = cx + (r * MathF.Sin(start + sweep));
        by = cy - (r * MathF.Cos(start + sweep));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        var dx = x - cx;
        var dy = y - cy;
        var angle = MathF.Atan2(dx, -dy);
        var off = MathF.IEEERemainder(angle - mid, 2 * MathF.PI);
        if (MathF.Abs(off) <= half)
        {
            return MathF.Abs(MathF.Sqrt((dx * dx) + (dy * dy)) - r) - halfWidth;
        }

        var da = MathF.Sqrt(((x - ax) * (x - ax)) + ((y - ay) * (y - ay)));
        var db = MathF.Sqrt(((x - bx) * (x - bx)) + ((y - by) * (y - by)));
        return MathF.Min(da, db) - halfWidth;
    }

    public override Box Bounds => Box.Around(cx, cy, r + halfWidth, r + halfWidth);
}
