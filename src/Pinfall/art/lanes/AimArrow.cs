using System.Numerics;
using System.Runtime.CompilerServices;
using Pinfall.Art.Paint;
using Pinfall.Platform;

namespace Pinfall.Art.Lanes;

/// <summary>Which way an aiming arrow points on screen.</summary>
public enum AimArrowDirection
{
    Up,
    Left,
    Right,
}

/// <summary>
/// The three control arrows shown around the ball while aiming, each in a normal look (white,
/// softly outlined) and a highlighted one (glowing gold) shown while that move is active.
/// </summary>
public static class AimArrow
{
    // The arrow pointing up, in a 128-pixel design square: a broad head on a short shaft.
    private static readonly Vector2[] Shape =
    [
        new(64f, 14f), new(112f, 62f), new(84f, 62f), new(84f, 110f),
        new(44f, 110f), new(44f, 62f), new(16f, 62f),
    ];

    private const float Corner = 7f;

    public static PictureData Picture(AimArrowDirection direction, bool selected, int size = 128)
    {
        PictureData up = PaintUp(selected, size);
        return direction switch
        {
            AimArrowDirection.Left => Turned(up, clockwise: false),
            AimArrowDirection.Right => Turned(up, clockwise: true),
            _ => up,
        };
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static PictureData PaintUp(bool selected, int size)
    {
        // Design corners pulled in toward the middle, so the rounded arrow keeps its size.
        var shape = new Vector2[Shape.Length];
        var middle = new Vector2(64f, 64f);
        for (int i = 0; i < Shape.Length; i++)
        {
            shape[i] = middle + (Shape[i] - middle) * 0.9f;
        }

        var outline = new PolygonShape(shape);
        float scale = 128f / size;
        var canvas = new Canvas(size, size);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                Vector2 design = Canvas.PixelCentre(x, y) * scale;
                float d = (outline.Distance(design) - Corner) / scale;
                Paint(canvas, x, y, d, design.Y / 128f, selected, scale);
            }
        }

        return canvas.ToPicture();
    }

    /// <summary>The picture turned a quarter turn: an exact reshuffle of its pixels.</summary>
    private static PictureData Turned(PictureData source, bool clockwise)
    {
        int n = source.Width;
        var turned = new PictureData(n, n);
        for (int y = 0; y < n; y++)
        {
            for (int x = 0; x < n; x++)
            {
                // Clockwise, the source's top row becomes the right-hand column.
                (int sx, int sy) = clockwise ? (y, n - 1 - x) : (n - 1 - y, x);
                Array.Copy(source.Pixels, (sy * n + sx) * 4, turned.Pixels, (y * n + x) * 4, 4);
            }
        }

        return turned;
    }

    // d: signed distance to the arrow's edge in pixels; along: 0 at the tip end of the design
    // square, 1 at the tail end; scale: design units per pixel.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Paint(Canvas canvas, int x, int y, float d, float along, bool selected, float scale)
    {
        float outline = 3.5f / scale;
        if (selected)
        {
            float glow = MathF.Exp(-MathF.Max(d, 0f) / (7f / scale)) * 0.85f;
            canvas.Over(x, y, ArtMath.Hex(0xFFC83A), glow * (1f - EdgeCoverage.At(d)));
            Vector3 fill = Vector3.Lerp(ArtMath.Hex(0xFFF3A0), ArtMath.Hex(0xFF9818), ArtMath.Smoothstep(0.15f, 0.85f, along));
            canvas.Over(x, y, ArtMath.Hex(0xB85400), EdgeCoverage.At(d));
            canvas.Over(x, y, fill, EdgeCoverage.At(d + outline));
            float shine = EdgeCoverage.At(d + outline + 2.5f / scale) * (1f - EdgeCoverage.At(d + outline + 5f / scale));
            canvas.Over(x, y, Vector3.One, shine * 0.7f);
        }
        else
        {
            float shadow = MathF.Exp(-MathF.Max(d, 0f) / (4f / scale)) * 0.35f;
            canvas.Over(x, y, Vector3.Zero, shadow * (1f - EdgeCoverage.At(d)));
            Vector3 fill = Vector3.Lerp(ArtMath.Hex(0xFFFFFF), ArtMath.Hex(0xC9D6E6), ArtMath.Smoothstep(0.15f, 0.85f, along));
            canvas.Over(x, y, ArtMath.Hex(0x1E2A3C), EdgeCoverage.At(d) * 0.8f);
            canvas.Over(x, y, fill, EdgeCoverage.At(d + outline) * 0.92f);
        }
    }
}
