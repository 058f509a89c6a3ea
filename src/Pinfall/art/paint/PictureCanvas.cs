using System.Numerics;
using System.Runtime.CompilerServices;
using Pinfall.Platform;

namespace Pinfall.Art.Paint;

/// <summary>
/// A float RGBA canvas for flat pictures. Colours are composited premultiplied (so soft edges
/// over transparent pixels stay clean) and written out straight, as <see cref="PictureData"/> holds them.
/// Coordinates are pixels with (0, 0) at the top-left corner of the top-left pixel; y grows down.
/// </summary>
internal sealed class PictureCanvas
{
    private readonly Vector4[] premultiplied;

    public PictureCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        premultiplied = new Vector4[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The centre of pixel (x, y).</summary>
    public static Vector2 Centre(int x, int y) => new(x + 0.5f, y + 0.5f);

    /// <summary>Lays a colour with the given opacity over pixel (x, y).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Over(int x, int y, Vector3 rgb, float alpha)
    {
        if (alpha <= 0f)
        {
            return;
        }

        alpha = MathF.Min(alpha, 1f);
        ref Vector4 pixel = ref premultiplied[y * Width + x];
        pixel = new Vector4(rgb * alpha, alpha) + pixel * (1f - alpha);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FillCircle(Vector2 centre, float radius, Vector3 rgb, float alpha = 1f)
    {
        int x0 = Math.Max(0, (int)(centre.X - radius - 1f)), x1 = Math.Min(Width - 1, (int)(centre.X + radius + 1f));
        int y0 = Math.Max(0, (int)(centre.Y - radius - 1f)), y1 = Math.Min(Height - 1, (int)(centre.Y + radius + 1f));
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                float d = Vector2.Distance(Centre(x, y), centre) - radius;
                Over(x, y, rgb, alpha * Shapes.Coverage(d));
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void FillPolygon(ReadOnlySpan<Vector2> corners, Vector3 rgb, float alpha = 1f)
    {
        Vector2 min = corners[0], max = corners[0];
        foreach (Vector2 c in corners)
        {
            min = Vector2.Min(min, c);
            max = Vector2.Max(max, c);
        }

        int x0 = Math.Max(0, (int)min.X - 1), x1 = Math.Min(Width - 1, (int)max.X + 1);
        int y0 = Math.Max(0, (int)min.Y - 1), y1 = Math.Min(Height - 1, (int)max.Y + 1);
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                Over(x, y, rgb, alpha * Shapes.Coverage(Shapes.Polygon(Centre(x, y), corners)));
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public PictureData ToPicture()
    {
        var picture = new PictureData(Width, Height);
        byte[] bytes = picture.Pixels;
        for (int i = 0; i < premultiplied.Length; i++)
        {
            Vector4 p = premultiplied[i];
            Vector3 rgb = p.W > 0f ? new Vector3(p.X, p.Y, p.Z) / p.W : Vector3.Zero;
            bytes[i * 4] = ArtMath.ToByte(rgb.X);
            bytes[i * 4 + 1] = ArtMath.ToByte(rgb.Y);
            bytes[i * 4 + 2] = ArtMath.ToByte(rgb.Z);
            bytes[i * 4 + 3] = ArtMath.ToByte(p.W);
        }

        return picture;
    }
}
