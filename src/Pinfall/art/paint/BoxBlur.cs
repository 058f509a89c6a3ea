using System.Runtime.CompilerServices;

namespace Pinfall.Art.Paint;

/// <summary>Three box-blur passes each way: close to a Gaussian, in time independent of the radius.</summary>
internal static class BoxBlur
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Blur(float[] values, int width, int height, float radius)
    {
        // Three boxes of this half-width give a Gaussian of sigma close to radius / 2.
        var r = Math.Max(1, (int)MathF.Round(radius * 0.5f));
        var line = new float[Math.Max(width, height)];
        for (var pass = 0; pass < 3; pass++)
        {
            for (var y = 0; y < height; y++)
            {
                BlurLine(values, y * width, 1, width, r, line);
            }

            for (var x = 0; x < width; x++)
            {
                BlurLine(values, x, width, height, r, line);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void BlurLine(float[] v, int start, int stride, int count, int r, float[] line)
    {
        for (var i = 0; i < count; i++)
        {
            line[i] = v[start + (i * stride)];
        }

        // Running sum over a window of 2r + 1, with zeros beyond the edges.
        var sum = 0f;
        for (var i = 0; i <= Math.Min(r, count - 1); i++)
        {
            sum += line[i];
        }

        var scale = 1f / ((2 * r) + 1);
        for (var i = 0; i < count; i++)
        {
            v[start + (i * stride)] = sum * scale;
            var enter = i + r + 1;
            var leave = i - r;
            if (enter < count)
            {
                sum += line[enter];
            }

            if (leave >= 0)
            {
                sum -= line[leave];
            }
        }
    }
}
