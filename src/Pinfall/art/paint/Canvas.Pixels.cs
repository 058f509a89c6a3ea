using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pinfall.Art.Paint;

/// <summary>
/// Pixel by pixel drawing, for pictures computed per pixel from their own distances (the lane's
/// arrows and markers, soft shadows, the ball thumbnails). Coordinates are pixels with (0, 0) at
/// the top-left corner of the top-left pixel; y grows down.
/// </summary>
internal sealed partial class Canvas
{
    /// <summary>The centre of pixel (x, y).</summary>
    public static Vector2 PixelCentre(int x, int y) => new(x + 0.5f, y + 0.5f);

    /// <summary>Lays a colour with the given opacity over pixel (x, y).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Over(int x, int y, Vector3 rgb, float alpha)
    {
        if (alpha <= 0f)
        {
            return;
        }

        alpha = MathF.Min(alpha, 1f);
        var keep = 1f - alpha;
        var i = ((y * PixelWidth) + x) * 4;
        px[i] = (rgb.X * alpha) + (px[i] * keep);
        px[i + 1] = (rgb.Y * alpha) + (px[i + 1] * keep);
        px[i + 2] = (rgb.Z * alpha) + (px[i + 2] * keep);
        px[i + 3] = alpha + (px[i + 3] * keep);
    }
}
