/*
 * Each pixel's colour is divided by its alpha and rounded to bytes, and pixels too faint to
 * register are skipped. If any were skipped, a second pass over the same byte array fills in their
 * colour from drawn neighbours. That pass relies on the first having finished, since it recognises
 * drawn pixels by a non-zero alpha byte.
 */
using System.Runtime.CompilerServices;
using Pinfall.Platform;

namespace Pinfall.Artwork.UiDrawing;

/// <summary>Turns a premultiplied float canvas into the straight RGBA8 bytes pictures are made of.</summary>
internal static class PictureExport
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static PictureData ToPicture(int width, int height, float[] premultiplied)
    {
        var picture = new PictureData(width, height);
        var bytes = picture.Pixels;
        var anyClear = false;
        var length = width * height * 4;
        for (var i = 0; i < length; i += 4)
        {
            var a = premultiplied[i + 3];
            // At or below half a byte step, alpha counts as clear; this also keeps the division
            // below away from zero.
            if (a <= 0.5f / 255)
            {
                anyClear = true;
                continue;
            }

            // Capped before the scale is derived, so colour is divided by the same alpha that is
            // stored.
            a = MathF.Min(a, 1);
            var scale = 255 / a;
            bytes[i] = ToByte(premultiplied[i] * scale);
            bytes[i + 1] = ToByte(premultiplied[i + 1] * scale);
            bytes[i + 2] = ToByte(premultiplied[i + 2] * scale);
            bytes[i + 3] = ToByte(a * 255);
        }

        if (anyClear)
        {
            BleedEdges(bytes, width, height);
        }
        return picture;
    }

    /// <summary>
    /// Adding 0.5 before the truncating cast rounds to nearest: alpha 0.5 with premultiplied red
    /// 0.25 gives 127.5, stored as 128. Only the upper end is capped.
    /// </summary>
    private static byte ToByte(float v) => (byte)MathF.Min(v + 0.5f, 255);

    /// <summary>
    /// Gives fully transparent pixels next to drawn ones the colour of their neighbours (alpha stays 0),
    /// so that bilinear filtering of straight-alpha textures shows no dark fringe along the edges.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void BleedEdges(byte[] p, int width, int height)
    {
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = ((y * width) + x) * 4;
                // Alpha is never written here, so a pixel filled earlier in the scan is not taken
                // for a drawn one, and colour spreads one pixel only.
                if (p[i + 3] != 0 || !NearDrawn(p, width, height, x, y))
                {
                    continue;
                }

                int r = 0, g = 0, b = 0, n = 0;
                for (var ny = Math.Max(0, y - 1); ny <= Math.Min(height - 1, y + 1); ny++)
                {
                    for (var nx = Math.Max(0, x - 1); nx <= Math.Min(width - 1, x + 1); nx++)
                    {
                        var j = ((ny * width) + nx) * 4;
                        if (p[j + 3] != 0)
                        {
                            r += p[j];
                            g += p[j + 1];
                            b += p[j + 2];
                            n++;
                        }
                    }
                }

                if (n > 0)
                {
                    // Integer division drops the fraction: reds 200 and 101 average to 150.
                    p[i] = (byte)(r / n);
                    p[i + 1] = (byte)(g / n);
                    p[i + 2] = (byte)(b / n);
                }
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool NearDrawn(byte[] p, int width, int height, int x, int y)
    {
        // From i, the left neighbour's alpha is at i - 1 and the right one's at i + 7; the x and y
        // tests stop reads from wrapping into another row or leaving the array.
        var i = ((y * width) + x) * 4;
        return (x > 0 && p[i - 1] != 0) || (x < width - 1 && p[i + 7] != 0)
            || (y > 0 && p[i - (width * 4) + 3] != 0) || (y < height - 1 && p[i + (width * 4) + 3] != 0)
            || (x > 0 && y > 0 && p[i - (width * 4) - 1] != 0) || (x < width - 1 && y < height - 1 && p[i + (width * 4) + 7] != 0)
            || (x > 0 && y < height - 1 && p[i + (width * 4) - 1] != 0) || (x < width - 1 && y > 0 && p[i - (width * 4) + 7] != 0);
    }
}
