using System.Runtime.CompilerServices;

namespace Pinfall.Art.Paint;

/// <summary>The colour a fill takes at each point.</summary>
internal abstract class Brush
{
    public abstract Rgba At(float x, float y);

    /// <summary>True when the colour depends on y only, so a fill can look it up once per row.</summary>
    public virtual bool SameAlongRows => false;

    public static implicit operator Brush(Rgba colour) => new SolidPaint(colour);

    /// <summary>A palette colour (0xAARRGGBB) as a flat fill.</summary>
    public static implicit operator Brush(uint argb) => new SolidPaint(Rgba.Of(argb));

    /// <summary>Colour stops from (x0, y0) to (x1, y1); stops are evenly spaced.</summary>
    public static Brush Linear(float x0, float y0, float x1, float y1, params Rgba[] colours) =>
        new LinearPaint(x0, y0, x1, y1, new GradientStops(colours));

    /// <summary>A top-to-bottom gradient between two heights, the usual lighting of the interface.</summary>
    public static Brush Vertical(float top, float bottom, params Rgba[] colours) => Linear(0, top, 0, bottom, colours);

    /// <summary>Colour stops from the centre outwards; ry stretches it into an ellipse.</summary>
    public static Brush Radial(float cx, float cy, float r, params Rgba[] colours) =>
        new RadialPaint(cx, cy, r, r, new GradientStops(colours));

    public static Brush RadialOval(float cx, float cy, float rx, float ry, params Rgba[] colours) =>
        new RadialPaint(cx, cy, rx, ry, new GradientStops(colours));

    /// <summary>This paint turned by degrees about (cx, cy), to match a turned shape.</summary>
    public Brush Rotate(float degrees, float cx, float cy) => new RotatedPaint(this, degrees, cx, cy);
}

internal sealed class SolidPaint(Rgba colour) : Brush
{
    public Rgba Colour => colour;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Rgba At(float x, float y) => colour;
}

/// <summary>Evenly spaced colour stops, looked up from a table fine enough that no banding shows.</summary>
internal sealed class GradientStops
{
    private const int Steps = 256;
    private readonly Rgba[] table = new Rgba[Steps + 1];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public GradientStops(Rgba[] colours)
    {
        for (var i = 0; i <= Steps; i++)
        {
            var f = (float)i / Steps * (colours.Length - 1);
            var k = Math.Min((int)f, colours.Length - 1);
            if (k >= colours.Length - 1)
            {
                table[i] = colours[^1];
                continue;
            }

            var a = colours[k];
            var b = colours[k + 1];
            var t = f - k;
            table[i] = new Rgba(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Rgba At(float t) => table[(int)(Math.Clamp(t, 0, 1) * Steps)];
}

internal sealed class LinearPaint : Brush
{
    private readonly float x0;
    private readonly float y0;
    private readonly float dx;
    private readonly float dy;
    private readonly GradientStops stops;

    public LinearPaint(float x0, float y0, float x1, float y1, GradientStops stops)
    {
        this.x0 = x0;
        this.y0 = y0;
        var len2 = ((x1 - x0) * (x1 - x0)) + ((y1 - y0) * (y1 - y0));
        dx = (x1 - x0) / len2;
        dy = (y1 - y0) / len2;
        this.stops = stops;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Rgba At(float x, float y) => stops.At(((x - x0) * dx) + ((y - y0) * dy));

    public override bool SameAlongRows => dx == 0;
}

internal sealed class RadialPaint(float cx, float cy, float rx, float ry, GradientStops stops) : Brush
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Rgba At(float x, float y)
    {
        var px = (x - cx) / rx;
        var py = (y - cy) / ry;
        return stops.At(MathF.Sqrt((px * px) + (py * py)));
    }
}

/// <summary>A paint turned with its shape, so shading stays on the shape's own sides.</summary>
internal sealed class RotatedPaint(Brush inner, float degrees, float cx, float cy) : Brush
{
    private readonly Turn turn = new(degrees, cx, cy);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Rgba At(float x, float y)
    {
        var (bx, by) = turn.Back(x, y);
        return inner.At(bx, by);
    }
}

/// <summary>A paint given in layout units, sampled at the pixels of a canvas drawn at a scale.</summary>
internal sealed class ScaledPaint(Brush inner, float scale) : Brush
{
    private readonly float inverse = 1 / scale;

    public override bool SameAlongRows => inner.SameAlongRows;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public override Rgba At(float x, float y) => inner.At(x * inverse, y * inverse);
}
