using System.Numerics;
using System.Runtime.CompilerServices;
using Pinfall.Art.Paint;

namespace Pinfall.Art.Balls;

// Dragon: overlapping scales laid in rings of latitude, each ring holding as many scales as fit,
// so they keep their size from the equator to the poles. Each ring lies over the one below it,
// so only the lower, rounded half of a scale shows.
public static partial class BallSkins
{
    private const float ScaleHalfWidth = 0.1f;
    private const float ScaleHalfHeight = 0.15f;
    private const float ScaleRowSpacing = ScaleHalfHeight * 0.92f;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintDragon(SphereCanvas c)
    {
        Vector3 shadow = ArtMath.Hex(0x010A06), deep = ArtMath.Hex(0x064A2C), bright = ArtMath.Hex(0x2CC070);
        Vector3 teal = ArtMath.Hex(0x0A5E66), rim = ArtMath.Hex(0xF0C860);
        float[] hue = c.Field(8, d => Noise.Fbm(d * 1.8f, 3, 203));
        int rows = (int)(MathF.PI / ScaleRowSpacing);
        float rowStep = MathF.PI / rows;
        var slots = new float[rows + 1];
        var counts = new int[rows + 1];
        for (int row = 0; row <= rows; row++)
        {
            counts[row] = Math.Max(1, (int)MathF.Round(ArtMath.Tau * MathF.Sin(row * rowStep) / (2f * ScaleHalfWidth)));
            slots[row] = ArtMath.Tau / counts[row];
        }

        float pixel = c.PixelAngle;
        for (int y = 0, i = 0; y < c.Height; y++)
        {
            float theta = MathF.PI * (y + 0.5f) / c.Height;
            float across = MathF.Max(MathF.Sin(theta), 0.05f);
            int first = Math.Max(0, (int)MathF.Floor((theta - ScaleHalfHeight) / rowStep));
            int last = Math.Min(rows, (int)MathF.Ceiling((theta + ScaleHalfHeight) / rowStep));
            for (int x = 0; x < c.Width; x++, i++)
            {
                float phi = ArtMath.Tau * (x + 0.5f) / c.Width;
                Vector3 colour = shadow;
                float above = float.MaxValue;
                // Upper rings lie over lower ones, so the first ring that covers the pixel wins.
                for (int row = first; row <= last; row++)
                {
                    float slot = slots[row], offset = (row & 1) * 0.5f * slot;
                    int k = (int)MathF.Round((phi - offset) / slot);
                    // Scales are as wide as their slot, so even a ring of few scales closes up.
                    float halfWidth = MathF.Max(ScaleHalfWidth, slot * 0.5f * across);
                    float dx = (phi - offset - k * slot) * across / halfWidth;
                    float dy = (theta - row * rowStep) / ScaleHalfHeight;
                    float q = MathF.Sqrt(dx * dx + dy * dy);
                    if (q > 1f)
                    {
                        above = MathF.Min(above, q);
                        continue;
                    }

                    uint h = Noise.Hash(row, k % counts[row], 0, 201);
                    Vector3 tint = Vector3.Lerp(Vector3.Lerp(deep, teal, ArtMath.Smoothstep(-0.1f, 0.4f, hue[i])), bright, 0.25f + 0.45f * Noise.Unit(h));
                    // A raised middle ridge, dark flanks, a gilded free edge and a thin dark outline.
                    float ridge = MathF.Exp(-dx * dx * 6f);
                    float light = (0.35f + 0.65f * ridge) * ArtMath.Smoothstep(-0.2f, 0.7f, dy);
                    Vector3 scale = Vector3.Lerp(shadow, tint, 0.2f + 0.8f * light);
                    float gilt = ArtMath.Smoothstep(0.78f, 0.93f, q) * ArtMath.Smoothstep(0.1f, 0.7f, dy);
                    scale = Vector3.Lerp(scale, rim * (0.7f + 0.3f * ridge), gilt * 0.85f);
                    scale = Vector3.Lerp(scale, shadow, ArtMath.Saturate((q - 1f) * ScaleHalfHeight / pixel + 1.5f));
                    // The scale above casts a short shadow over this one.
                    colour = scale * (0.35f + 0.65f * ArtMath.Smoothstep(1f, 1.3f, above));
                    break;
                }

                c.Colour[i] = colour;
            }
        }

        c.Glints(0.003f, 202, (i, s, _) => c.Sparkle(i, rim * (0.3f + 0.4f * s)));
    }
}
