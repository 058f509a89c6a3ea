/*
 * Builds new signed-distance shapes out of existing ones. Each class wraps one or two shapes and
 * answers Distance by sampling them, at a shifted point where the geometry moves, and then
 * adjusting or combining the results. Wrappers nest, so a call on the outermost shape runs down
 * the whole tree for each sample. Bounds is derived in the same way and must enclose the shape,
 * because UnionShape relies on it to skip work.
 */
using System.Runtime.CompilerServices;

namespace Pinfall.Art.Paint;

internal sealed class GrownShape(Shape inner, float r) : Shape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y) => inner.Distance(x, y) - r;

    /// <summary>
    /// A negative r shrinks the shape, but the box then stays at the inner size, which still
    /// encloses it.
    /// </summary>
    public override Box Bounds => inner.Bounds.Grow(MathF.Max(r, 0));
}

internal sealed class UnionShape(Shape a, Shape b, float k) : Shape
{
    /// <summary>
    /// Read once here because Distance tests both boxes at each sample; later changes to a part's
    /// bounds would go unseen.
    /// </summary>
    private readonly Box boxA = a.Bounds;
    private readonly Box boxB = b.Bounds;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        // A part whose box is already further away than the other part's distance cannot be the
        // nearer one, so its own (dearer) distance is not needed. Compared squared, without roots.
        var outsideA = boxA.SquaredDistanceTo(x, y);
        var outsideB = boxB.SquaredDistanceTo(x, y);
        if (outsideA > outsideB)
        {
            var db = b.Distance(x, y);
            var reachB = db + k;
            // Once a is at least k further than b, Merge clamps h to 0 and returns db anyway. With
            // db = 3 and k = 2 the reach is 5, so a box 6 away (36 > 25) settles it. A reach of
            // zero or less goes to the full merge, since squaring would lose its sign.
            if (reachB > 0 && outsideA > reachB * reachB)
            {
                return db;
            }

            return Merge(a.Distance(x, y), db);
        }

        var da = a.Distance(x, y);
        var reachA = da + k;
        if (reachA > 0 && outsideB > reachA * reachA)
        {
            return da;
        }

        return Merge(da, b.Distance(x, y));
    }

    private float Merge(float da, float db)
    {
        // A hard minimum, which also keeps k = 0 out of the division below.
        if (k <= 0)
        {
            return MathF.Min(da, db);
        }

        var h = Math.Clamp(0.5f + (0.5f * (db - da) / k), 0, 1);
        return db + ((da - db) * h) - (k * h * (1 - h));
    }

    /// <summary>
    /// The blend dips deepest at h = 0.5, by k / 4, so the joint can bulge that far past both
    /// boxes.
    /// </summary>
    public override Box Bounds => boxA.Union(boxB).Grow(k * 0.25f);
}

internal sealed class IntersectShape(Shape a, Shape b) : Shape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y) => MathF.Max(a.Distance(x, y), b.Distance(x, y));

    public override Box Bounds => a.Bounds.Intersect(b.Bounds);
}

internal sealed class SubtractShape(Shape a, Shape b) : Shape
{
    /// <summary>
    /// Negating b swaps its inside and outside, so only points in a and not in b stay negative.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y) => MathF.Max(a.Distance(x, y), -b.Distance(x, y));

    public override Box Bounds => a.Bounds;
}

internal sealed class OutlineShape(Shape inner, float halfWidth) : Shape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y) => MathF.Abs(inner.Distance(x, y)) - halfWidth;

    public override Box Bounds => inner.Bounds.Grow(halfWidth);
}

internal sealed class MovedShape(Shape inner, float dx, float dy) : Shape
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y) => inner.Distance(x - dx, y - dy);

    /// <summary>
    /// Bounds adds the offset that Distance subtracts: with dx = 10, x = 12 samples the inner shape
    /// at 2.
    /// </summary>
    public override Box Bounds
    {
        get
        {
            var b = inner.Bounds;
            return new Box(b.Left + dx, b.Top + dy, b.Right + dx, b.Bottom + dy);
        }
    }
}

internal sealed class RotatedShape(Shape inner, float degrees, float cx, float cy) : Shape
{
    private readonly Turn turn = new(degrees, cx, cy);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y)
    {
        // Sample the unrotated shape at the point turned back.
        var (bx, by) = turn.Back(x, y);
        return inner.Distance(bx, by);
    }

    public override Box Bounds
    {
        get
        {
            // Turn the four corners forward and box them.
            var b = inner.Bounds;
            // Starts from a real corner, so no unrelated point such as the origin widens the box.
            var box = Corner(b.Left, b.Top);
            box = box.Union(Corner(b.Right, b.Top));
            box = box.Union(Corner(b.Left, b.Bottom));
            return box.Union(Corner(b.Right, b.Bottom));
        }
    }

    private Box Corner(float x, float y)
    {
        var (tx, ty) = turn.Forward(x, y);
        return new Box(tx, ty, tx, ty);
    }
}

/// <summary>A shape given in layout units, measured in pixels of a canvas drawn at a scale.</summary>
internal sealed class ScaledShape(Shape inner, float scale) : Shape
{
    private readonly float inverse = 1 / scale;

    /// <summary>
    /// Distances scale with the points: at scale 2, pixel 10 samples unit 5, and an inner distance
    /// of 3 becomes 6 pixels.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override float Distance(float x, float y) => inner.Distance(x * inverse, y * inverse) * scale;

    public override Box Bounds
    {
        get
        {
            var b = inner.Bounds;
            return new Box(b.Left * scale, b.Top * scale, b.Right * scale, b.Bottom * scale);
        }
    }
}
