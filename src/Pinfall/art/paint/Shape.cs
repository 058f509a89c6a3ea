namespace Pinfall.Art.Paint;

/// <summary>An axis-aligned box in pixels; shapes report one that holds everything they cover.</summary>
internal readonly record struct Box(float Left, float Top, float Right, float Bottom)
{
    public static Box Around(float cx, float cy, float rx, float ry) => new(cx - rx, cy - ry, cx + rx, cy + ry);

    public Box Grow(float r) => new(Left - r, Top - r, Right + r, Bottom + r);

    public Box Union(Box o) => new(MathF.Min(Left, o.Left), MathF.Min(Top, o.Top), MathF.Max(Right, o.Right), MathF.Max(Bottom, o.Bottom));

    public Box Intersect(Box o) => new(MathF.Max(Left, o.Left), MathF.Max(Top, o.Top), MathF.Min(Right, o.Right), MathF.Min(Bottom, o.Bottom));

    /// <summary>
    /// The square of how far the point is outside the box (0 inside): never more than the square of
    /// its distance to anything in the box.
    /// </summary>
    public float SquaredDistanceTo(float x, float y)
    {
        var dx = MathF.Max(MathF.Max(Left - x, x - Right), 0);
        var dy = MathF.Max(MathF.Max(Top - y, y - Bottom), 0);
        return (dx * dx) + (dy * dy);
    }
}

/// <summary>
/// A region given by its signed distance in pixels (negative inside). Edges are anti-aliased from the
/// distance alone, so every shape gets exact one-pixel coverage ramps without supersampling.
/// </summary>
internal abstract class Shape
{
    public abstract float Distance(float x, float y);

    /// <summary>Holds every point whose distance is at most zero.</summary>
    public abstract Box Bounds { get; }

    public Shape Grow(float r) => new GrownShape(this, r);

    public Shape Union(Shape other) => new UnionShape(this, other, 0);

    /// <summary>Union with a blended seam of width k, for organic silhouettes (pins, paws, clouds).</summary>
    public Shape SmoothUnion(Shape other, float k) => new UnionShape(this, other, k);

    public Shape Intersect(Shape other) => new IntersectShape(this, other);

    public Shape Subtract(Shape other) => new SubtractShape(this, other);

    /// <summary>The band of the given width centred on this shape's edge.</summary>
    public Shape Outline(float width) => new OutlineShape(this, width * 0.5f);

    public Shape Move(float dx, float dy) => new MovedShape(this, dx, dy);

    /// <summary>Turned by degrees (clockwise on screen) about (cx, cy).</summary>
    public Shape Rotate(float degrees, float cx, float cy) => new RotatedShape(this, degrees, cx, cy);
}
