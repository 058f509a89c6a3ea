/*
 * Paints two ball skins, a nebula and a cut crystal, into the canvas's Colour array. Each method
 * works in two passes: a loop assigns every pixel its base colour from noise or cell data, then
 * Glints adds highlights. The order matters, because the loop overwrites what is there while the
 * glints build on it.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Pinfall.Art.Paint;

namespace Pinfall.Art.Balls;

// Deep space and cut crystal.
public static partial class BallSkins
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintNebula(SphereCanvas c)
    {
        float[] dust = c.Field(8, d =>
        {
            // A second noise pushes the lookup point about before sampling, which bends the clouds
            // into swirls.
            Vector3 q = d * 1.6f + Noise.FbmVector(d * 1.3f, 2, 901) * 1.2f;
            return Noise.Fbm(q, 4, 902);
        });
        float[] gas = c.Field(8, d => Noise.Fbm(d * 1.2f + new Vector3(4f, 1f, -2f), 4, 903));
        // The loop's thresholds are fixed numbers, so both fields are normalised before it reads
        // them.
        SphereCanvas.Normalise(dust);
        SphereCanvas.Normalise(gas);
        Vector3 space = ArtMath.Hex(0x05041A), magenta = ArtMath.Hex(0xD0309A), violet = ArtMath.Hex(0x5A2AC8);
        Vector3 cyan = ArtMath.Hex(0x2AB8E8), hot = ArtMath.Hex(0xFFD8F0);
        for (int i = 0; i < dust.Length; i++)
        {
            float cloud = ArtMath.Smoothstep(0.35f, 0.85f, dust[i]);
            float band = ArtMath.Smoothstep(0.45f, 0.9f, gas[i]);
            // Violet grows with cloud and magenta with its square, so thin dust looks violet and
            // dense dust magenta: cloud 0.5 adds 0.3 and 0.225, cloud 1 adds 0.6 and 0.9. Cyan gas
            // fades out as the dust thickens.
            Vector3 colour = space + violet * (cloud * 0.6f) + magenta * (cloud * cloud * 0.9f) + cyan * (band * band * (1f - cloud) * 0.8f);
            // Bright filaments along the densest ridges.
            colour += hot * (MathF.Pow(ArtMath.Saturate((dust[i] - 0.72f) * 4f), 3f) * 0.6f);
            c.Colour[i] = colour;
        }

        c.Glints(0.012f, 904, (i, s, _) => c.Colour[i] = ArtMath.Screen(c.Colour[i], new Vector3(0.4f + 0.6f * s * s)));
        c.Glints(0.0015f, 905, (i, s, h) => c.Twinkle(i, (h & 1) == 0 ? new Vector3(1f, 0.95f, 0.85f) : new Vector3(0.75f, 0.85f, 1f), 2 + (int)(s * 3f)));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintCrystal(SphereCanvas c)
    {
        CellField facets = c.Cells(4, 3.4f, 101);
        var ramp = new ColourRamp((0f, 0x0A2A66), (0.35f, 0x1F6CC4), (0.6f, 0x6CC6F6), (0.82f, 0xCDEFFF), (1f, 0xFFFFFF));
        Vector3 rose = ArtMath.Hex(0xFFB8E8), mint = ArtMath.Hex(0xB0FFF0), violet = ArtMath.Hex(0xC8B0FF);
        Vector3 light = Vector3.Normalize(new Vector3(-0.4f, 0.8f, 0.45f));
        for (int y = 0, i = 0; y < c.Height; y++)
        {
            for (int x = 0; x < c.Width; x++, i++)
            {
                uint cell = facets.Cell[i];
                // Each facet is a flat cut with its own tilt, so it shows one shade of the light,
                // swept by a gradient across it as a cut gem's faces are.
                var tilt = Vector3.Normalize(new Vector3(Noise.Unit(cell) - 0.5f, Noise.Unit(cell * 747796405u) - 0.5f, Noise.Unit(cell * 2891336453u) - 0.5f));
                float shade = 0.5f + 0.5f * Vector3.Dot(tilt, light);
                float sweep = Vector3.Dot(c.Direction(x, y), tilt) * 2.5f;
                Vector3 body = ramp.Sample(ArtMath.Saturate(shade * 0.85f + 0.15f * MathF.Sin(sweep * 3f) + 0.1f));
                // The top three bits of the cell value give 0 to 7; 0, 1 and 2 pick a tint, the
                // other five leave the facet untinted.
                Vector3 tint = (cell >> 29) switch { 0 => rose, 1 => mint, 2 => violet, _ => Vector3.One };
                body *= Vector3.Lerp(Vector3.One, tint, 0.35f);
                // A white line where facets meet, with a thin shadow inside it.
                float border = facets.Edge[i];
                body *= 0.7f + 0.3f * ArtMath.Smoothstep(0.02f, 0.05f, border);
                // Blended after the shadow so the line stays pure white: full up to an edge value
                // of 0.008 and gone by 0.02, from where the shadow fades out towards 0.05.
                c.Colour[i] = Vector3.Lerp(body, Vector3.One, 1f - ArtMath.Smoothstep(0.008f, 0.02f, border));
            }
        }

        c.Glints(0.006f, 103, (i, s, _) => c.Sparkle(i, new Vector3(0.6f + 0.4f * s)));
        c.Glints(0.0015f, 104, (i, _, _) => c.Twinkle(i, Vector3.One, 3));
    }
}
