using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Pinfall.Platform;

namespace Pinfall.Art.Paint;

/// <summary>
/// A picture being drawn: premultiplied float RGBA, so layers composite without fringes. Every fill is
/// a shape, a paint and a coverage rule; light comes from the top throughout the interface.
/// </summary>
internal sealed partial class Canvas
{
    // Below one so that shapes whose distance is an estimate (ellipses, smooth unions) never skip an edge.
    private const float SkipSafety = 0.8f;

    private float[] px;

    /// <summary>
    /// A canvas laid out in units of width by height, drawn at scale pixels per unit: pictures are
    /// designed on round numbers and made smaller where a softer picture is enough.
    /// </summary>
    public Canvas(int width, int height, float scale = 1)
    {
        Width = width;
        Height = height;
        Scale = scale;
        PixelWidth = Math.Max(1, (int)MathF.Round(width * scale));
        PixelHeight = Math.Max(1, (int)MathF.Round(height * scale));
        px = BufferPool.Rent(PixelWidth * PixelHeight * 4);
    }

    /// <summary>Width in layout units, the units every shape and paint is given in.</summary>
    public int Width { get; }

    public int Height { get; }

    /// <summary>Pixels per layout unit.</summary>
    public float Scale { get; }

    public int PixelWidth { get; }

    public int PixelHeight { get; }

    public float CenterX => Width * 0.5f;

    public float CenterY => Height * 0.5f;

    public void Fill(Shape shape, Brush paint, float opacity = 1, Blend blend = Blend.Normal) =>
        Apply(shape, paint, new EdgeCoverage(), blend, opacity);

    /// <summary>Fills every pixel of the canvas (backgrounds).</summary>
    public void FillAll(Brush paint) =>
        Fill(new RoundedRectShape(-2, -2, Width + 4, Height + 4, 0), paint);

    /// <summary>
    /// A soft shadow of the shape, moved by (dx, dy). Unless told the shape is drawn over it opaquely
    /// afterwards (hidden), its whole inside is filled.
    /// </summary>
    public void Shadow(Shape shape, float dx, float dy, float softness, Rgba colour, bool hidden = false)
    {
        if (hidden)
        {
            Apply(shape.Move(dx, dy), colour, new SoftCoverage(softness * Scale, ((softness + MathF.Abs(dx) + MathF.Abs(dy)) * Scale) + 1), Blend.Normal, 1);
        }
        else
        {
            Apply(shape.Move(dx, dy), colour, new SoftCoverage(softness * Scale), Blend.Normal, 1);
        }
    }

    /// <summary>A halo around the shape that fades out over the radius.</summary>
    public void Halo(Shape shape, float radius, Rgba colour, Blend blend = Blend.Normal) =>
        Apply(shape, colour, new HaloCoverage(radius * Scale), blend, 1);

    /// <summary>
    /// The band of the given width just inside the shape's edge. Drawn before an opaque picture of a
    /// smaller shape, it is an outline that costs no more than the band itself.
    /// </summary>
    public void Ring(Shape shape, float width, Brush paint) =>
        Apply(shape, paint, new RingCoverage(width * Scale), Blend.Normal, 1);

    /// <summary>Light or shade along the inside of the edge, over the given width.</summary>
    public void InnerGlow(Shape shape, float width, Brush paint) =>
        Apply(shape, paint, new InnerCoverage(width * Scale), Blend.Atop, 1);

    // Pictures are drawn once, at start-up: the pixel loops are compiled fully optimised from the
    // first call rather than starting in the quick, slow tier.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Apply<TCoverage>(Shape shape, Brush paint, TCoverage coverage, Blend blend, float opacity)
        where TCoverage : struct, ICoverage
    {
        if (Scale != 1)
        {
            shape = new ScaledShape(shape, Scale);
            paint = paint is SolidPaint ? paint : new ScaledPaint(paint, Scale);
        }

        var box = shape.Bounds.Grow(coverage.Reach + 1);
        var x0 = Math.Max(0, (int)MathF.Floor(box.Left));
        var y0 = Math.Max(0, (int)MathF.Floor(box.Top));
        var x1 = Math.Min(PixelWidth, (int)MathF.Ceiling(box.Right) + 1);
        var y1 = Math.Min(PixelHeight, (int)MathF.Ceiling(box.Bottom) + 1);
        var isSolid = paint is SolidPaint;
        var perRow = isSolid || paint.SameAlongRows;
        var solid = isSolid ? ((SolidPaint)paint).Colour : Rgba.Transparent;
        var reach = coverage.Reach;
        var stride = Math.Max(2, (int)(coverage.Smooth * 0.25f));
        var stepsAcross = coverage.Smooth >= 8;
        ref var origin = ref MemoryMarshal.GetArrayDataReference(px);
        for (var y = y0; y < y1; y++)
        {
            var fy = y + 0.5f;
            var row = y * PixelWidth * 4;
            var rowColour = isSolid ? solid : perRow ? paint.At(0, fy) : Rgba.Transparent;
            var x = x0;
            while (x < x1)
            {
                var d = shape.Distance(x + 0.5f, fy);

                // Distances change by at most one per pixel, so one sample settles the run of
                // pixels over which the coverage cannot change: outside, or deep inside.
                var run = 1 + (int)(coverage.Steady(d) * SkipSafety);
                var cover = coverage.Of(d);
                var step = 0f;
                if (run == 1 && stepsAcross && MathF.Abs(d) > 1.5f && x + stride < x1)
                {
                    // Soft coverage (shadows, halos, glows) barely changes from pixel to pixel, so
                    // across a short stretch on one side of the edge it is interpolated.
                    var ahead = shape.Distance(x + stride + 0.5f, fy);
                    if (MathF.Abs(ahead) > 1.5f && (ahead > 0) == (d > 0) && ahead < reach)
                    {
                        run = stride;
                        step = (coverage.Of(ahead) - cover) / stride * opacity;
                    }
                }

                var end = Math.Min(x1, x + run);
                cover *= opacity;
                if (cover <= 0 && step <= 0)
                {
                    x = end;
                    continue;
                }

                ref var first = ref Unsafe.Add(ref origin, row + (x * 4));
                if (perRow)
                {
                    Run(ref first, end - x, rowColour, cover, step, blend);
                }
                else
                {
                    RunPainted(ref first, end - x, paint, x + 0.5f, fy, cover, step, blend);
                }

                x = end;
            }
        }
    }

    /// <summary>Draws another canvas of the same size over this one.</summary>
    public void Draw(Canvas layer, float opacity = 1)
    {
        var length = PixelWidth * PixelHeight * 4;
        for (var i = 0; i < length; i += 4)
        {
            var a = layer.px[i + 3] * opacity;
            if (a <= 0)
            {
                continue;
            }

            var keep = 1 - a;
            px[i] = (layer.px[i] * opacity) + (px[i] * keep);
            px[i + 1] = (layer.px[i + 1] * opacity) + (px[i + 1] * keep);
            px[i + 2] = (layer.px[i + 2] * opacity) + (px[i + 2] * keep);
            px[i + 3] = a + (px[i + 3] * keep);
        }
    }

    /// <summary>The finished picture. The canvas gives its buffer back and cannot be drawn on afterwards.</summary>
    public PictureData ToPicture()
    {
        var picture = PictureExport.ToPicture(PixelWidth, PixelHeight, px);
        Recycle();
        return picture;
    }

    /// <summary>Hands over the pixels for good (to a sprite); the canvas cannot be drawn on afterwards.</summary>
    public float[] TakePixels()
    {
        var taken = px;
        px = [];
        return taken;
    }

    /// <summary>Gives the buffer back once a layer has been drawn where it belongs.</summary>
    public void Recycle()
    {
        if (px.Length > 0)
        {
            BufferPool.Return(px);
            px = [];
        }
    }
}
