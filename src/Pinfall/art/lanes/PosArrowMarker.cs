using System.Numerics;
using System.Runtime.CompilerServices;
using Pinfall.Art.Paint;
using Pinfall.Platform;

namespace Pinfall.Art.Lanes;

/// <summary>
/// The marker that lies on the lane behind the ball and shows its sideways position while
/// aiming: a glowing cyan chevron pointing down the lane (toward the top of the picture).
/// </summary>
public static class PosArrowMarker
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static PictureData Picture(int size = 128)
    {
        var canvas = new Canvas(size, size);
        float scale = 128f / size;
        Vector2[] chevron =
        [
            new(64f, 18f), new(110f, 92f), new(88f, 106f), new(64f, 66f), new(40f, 106f), new(18f, 92f),
        ];
        var outline = new PolygonShape(chevron);
        Vector3 glow = ArtMath.Hex(0x27C8FF), fill = ArtMath.Hex(0x8CF0FF), core = ArtMath.Hex(0xFFFFFF);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                Vector2 p = Canvas.PixelCentre(x, y) * scale;
                float d = (outline.Distance(p) - 4f) / scale;
                // The glow dies out before the picture's border, so the sprite has no visible edge.
                float border = MathF.Min(MathF.Min(p.X, 128f - p.X), MathF.Min(p.Y, 128f - p.Y));
                float halo = MathF.Exp(-MathF.Max(d, 0f) / (8f / scale)) * 0.7f * ArtMath.Smoothstep(0f, 12f, border);
                canvas.Over(x, y, glow, halo * (1f - EdgeCoverage.At(d)));
                canvas.Over(x, y, fill, EdgeCoverage.At(d));
                // A white core line down the middle of each arm.
                canvas.Over(x, y, core, EdgeCoverage.At(d + 7f / scale) * 0.9f);
            }
        }

        return canvas.ToPicture();
    }
}
