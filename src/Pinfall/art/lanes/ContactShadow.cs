using System.Numerics;
using System.Runtime.CompilerServices;
using Pinfall.Art.Paint;
using Pinfall.Platform;

namespace Pinfall.Art.Lanes;

/// <summary>The soft round shadow laid on the lane under the ball and the pins: black, darkest in the middle.</summary>
public static class ContactShadow
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static PictureData Picture(int size = 128)
    {
        var canvas = new Canvas(size, size);
        float half = size * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float r = Vector2.Distance(Canvas.PixelCentre(x, y), new Vector2(half)) / half;
                // A Gaussian core, eased to exactly nothing at the picture's edge.
                float alpha = 0.75f * MathF.Exp(-r * r * 3.5f) * (1f - ArtMath.Smoothstep(0.6f, 1f, r));
                canvas.Over(x, y, Vector3.Zero, alpha);
            }
        }

        return canvas.ToPicture();
    }
}
