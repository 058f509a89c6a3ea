using System.Runtime.CompilerServices;
using Pinfall.Platform;

namespace Pinfall.Art.Paint;

/// <summary>Turns a premultiplied float canvas into the straight RGBA8 bytes pictures are made of.</summary>
internal static class PictureExport
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static PictureData ToPicture(int width, int height, float[] premultiplied)
    {
        var picture = new PictureData(width, height);
        var bytes = picture.Pixels;
        var length = width * height * 4;
        for (var i = 0; i < length; i += 4)
        {
            var a = premultiplied[i + 3];
            if (a <= 0.5f / 255)
            {
                continue;
            }

            var straight = a >= 1 ? 1 : 1 / a;
            bytes[i] = ArtMath.ToByte(premultiplied[i] * straight);
            bytes[i + 1] = ArtMath.ToByte(premultiplied[i + 1] * straight);
            bytes[i + 2] = ArtMath.ToByte(premultiplied[i + 2] * straight);
            bytes[i + 3] = ArtMath.ToByte(a);
        }

        BleedEdges(bytes, width, height);
        return picture;
    }

    /// <summary>
    /// Gives clear pixels next to drawn ones (left, right, above or below) that neighbour's colour,
    /// alpha staying 0, so that bilinear filtering of straight-alpha textures shows no dark fringe.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void BleedEdges(byte[] p, int width, int height)
    {
        var stride = width * 4;
        for (var y = 0; y < height; y++)
        {
            var row = y * stride;
            for (var x = 0; x < width; x++)
            {
                var i = row + (x * 4);
                if (p[i + 3] != 0)
                {
                    continue;
                }

                var from = x > 0 && p[i - 1] != 0 ? i - 4
                    : x < width - 1 && p[i + 7] != 0 ? i + 4
                    : y > 0 && p[i - stride + 3] != 0 ? i - stride
                    : y < height - 1 && p[i + stride + 3] != 0 ? i + stride
                    : -1;
                if (from >= 0)
                {
                    p[i] = p[from];
                    p[i + 1] = p[from + 1];
                    p[i + 2] = p[from + 2];
                }
            }
        }
    }
}
