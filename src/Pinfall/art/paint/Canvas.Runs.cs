/*
 * Blends one horizontal run of pixels for Apply, which has already settled the run's length,
 * starting coverage and coverage step. Run serves a colour that is constant along the run,
 * RunPainted a brush sampled at each pixel. Each has a switch that turns the Blend value into a
 * blender struct, and a generic loop specialised for that struct, so the rule is chosen once per
 * run and not per pixel.
 */
using System.Runtime.CompilerServices;

namespace Pinfall.Art.Paint;

internal sealed partial class Canvas
{
    // The inner loops live apart from the shape walk so that they keep everything in registers;
    // each is compiled once per blend rule.
    private static void Run(ref float p, int count, Rgba c, float cover, float step, Blend blend)
    {
        switch (blend)
        {
            case Blend.Normal:
                Run(ref p, count, c, cover, step, new NormalBlender());
                break;
            case Blend.Add:
                Run(ref p, count, c, cover, step, new AddBlender());
                break;
            case Blend.Atop:
                Run(ref p, count, c, cover, step, new AtopBlender());
                break;
            default:
                Run(ref p, count, c, cover, step, new EraseBlender());
                break;
        }
    }

    /// <summary>
    /// x and y are the centre of the run's first pixel, in the pixel coordinates the brush is
    /// sampled in.
    /// </summary>
    private static void RunPainted(ref float p, int count, Brush paint, float x, float y, float cover, float step, Blend blend)
    {
        switch (blend)
        {
            case Blend.Normal:
                RunPainted(ref p, count, paint, x, y, cover, step, new NormalBlender());
                break;
            case Blend.Add:
                RunPainted(ref p, count, paint, x, y, cover, step, new AddBlender());
                break;
            case Blend.Atop:
                RunPainted(ref p, count, paint, x, y, cover, step, new AtopBlender());
                break;
            default:
                RunPainted(ref p, count, paint, x, y, cover, step, new EraseBlender());
                break;
        }
    }

    /// <summary>
    /// p is the first pixel's red float, and Unsafe.Add checks no bounds, so the caller must keep
    /// count within the row; Apply clips it to x1.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization | MethodImplOptions.NoInlining)]
    private static void Run<TBlender>(ref float p, int count, Rgba c, float cover, float step, TBlender blender)
        where TBlender : struct, IBlender
    {
        // With constant colour the alpha is a straight ramp: c.A 0.8, cover 0.5 and step 0.1 give
        // 0.40, 0.48, 0.56.
        var a = c.A * cover;
        var da = c.A * step;
        for (var i = 0; i < count; i++)
        {
            if (a > 0)
            {
                blender.Put(ref Unsafe.Add(ref p, i * 4), c.R, c.G, c.B, a);
            }

            a += da;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization | MethodImplOptions.NoInlining)]
    private static void RunPainted<TBlender>(ref float p, int count, Brush paint, float x, float y, float cover, float step, TBlender blender)
        where TBlender : struct, IBlender
    {
        for (var i = 0; i < count; i++)
        {
            var c = paint.At(x + i, y);
            // The brush's alpha can differ at each pixel, so coverage is worked out from i instead
            // of adding a fixed alpha step.
            var a = c.A * (cover + (step * i));
            if (a > 0)
            {
                blender.Put(ref Unsafe.Add(ref p, i * 4), c.R, c.G, c.B, a);
            }
        }
    }
}
