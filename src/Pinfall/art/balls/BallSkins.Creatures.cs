/*
 * Paints an alien hide and an eggplant into the canvas's Colour array. The hide is finished in one
 * loop, each pixel mixed from its cell's data and a slow noise. The eggplant takes two steps: the
 * skin is written over the whole ball, then EggplantCap blends sepals and stem over it. The cap
 * reads the colours already there, so it must come second.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Pinfall.Art.Paint;

namespace Pinfall.Art.Balls;

// Organic looks: glowing alien hide and a glossy eggplant with its green cap.
public static partial class BallSkins
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintAlien(SphereCanvas c)
    {
        CellField hide = c.Cells(4, 6.5f, 1601, warp: 0.5f);
        float[] sheen = c.Field(8, d => Noise.Fbm(d * 1.6f, 3, 1602));
        Vector3 crevice = ArtMath.Hex(0x041A18), glowLine = ArtMath.Hex(0x30FFD0);
        Vector3 teal = ArtMath.Hex(0x0E8C74), lime = ArtMath.Hex(0x6ADC3C), violet = ArtMath.Hex(0x7A3CC8);
        Vector3 spot = ArtMath.Hex(0xF04CFF);
        for (int i = 0; i < hide.Edge.Length; i++)
        {
            uint cell = hide.Cell[i];
            // Iridescence: the hue slides from teal to lime or violet across the ball.
            float s = sheen[i];
            // The noise is used signed: both branches start from teal at 0, so the hue has no seam
            // there, and it reaches full lime or violet at about 0.45 either way.
            Vector3 skin = s > 0f ? Vector3.Lerp(teal, lime, ArtMath.Saturate(s * 2.2f)) : Vector3.Lerp(teal, violet, ArtMath.Saturate(-s * 2.2f));
            skin *= 0.8f + 0.35f * Noise.Unit(cell);
            float dome = ArtMath.Smoothstep(0f, 0.3f, hide.Edge[i]);
            Vector3 colour = Vector3.Lerp(crevice, skin * (0.75f + 0.35f * (1f - hide.Nearest[i])), dome);
            colour = ArtMath.Screen(colour, glowLine * (0.35f * MathF.Exp(-hide.Edge[i] / 0.04f)));
            // One cell value in sixteen has its low four bits clear; such a cell gets a glowing
            // spot, solid out to 0.1 from its centre and gone by 0.28.
            if ((cell & 15) == 0)
            {
                float spotGlow = 1f - ArtMath.Smoothstep(0.1f, 0.28f, hide.Nearest[i]);
                colour = Vector3.Lerp(colour, spot, spotGlow * 0.85f);
            }

            c.Colour[i] = colour;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintEggplant(SphereCanvas c)
    {
        // X and Z are scaled far more than Y, which stretches the noise into streaks running from
        // pole to pole.
        float[] streaks = c.Field(4, d => Noise.Fbm(new Vector3(d.X * 7f, d.Y * 1.2f, d.Z * 7f), 3, 1001));
        Vector3 aubergine = ArtMath.Hex(0x3A0E4E), plum = ArtMath.Hex(0x6A2484), ink = ArtMath.Hex(0x16041E);
        for (int y = 0, i = 0; y < c.Height; y++)
        {
            for (int x = 0; x < c.Width; x++, i++)
            {
                float up = c.Direction(x, y).Y;
                Vector3 skin = Vector3.Lerp(aubergine, plum, ArtMath.Saturate(0.5f + streaks[i] * 1.3f));
                // The edges are given high to low: ink starts at height 0.2, just above the
                // equator, and reaches 60 % at the bottom pole.
                c.Colour[i] = Vector3.Lerp(skin, ink, ArtMath.Smoothstep(0.2f, -1f, up) * 0.6f);
            }
        }

        EggplantCap(c);
    }

    /// <summary>Five pointed sepals around the top pole and the stub of the stem.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void EggplantCap(SphereCanvas c)
    {
        Vector3 leaf = ArtMath.Hex(0x3E8A2A), leafDark = ArtMath.Hex(0x1C4A14), vein = ArtMath.Hex(0x8CC45A);
        Vector3 stem = ArtMath.Hex(0x5E7A2C), stemEnd = ArtMath.Hex(0xB8B070);
        float pixel = c.PixelAngle;
        foreach ((int i, Vector2 local) in c.Around(new TangentFrame(Vector3.UnitY, Vector3.UnitZ), 0.75f))
        {
            float r = local.Length(), angle = MathF.Atan2(local.Y, local.X);
            // Five whole waves fit one turn, so the lobes meet without a seam where Atan2 jumps
            // from pi to -pi. Reach then runs from 0.2 between sepals to 0.7 at their tips, inside
            // the 0.75 walked.
            float lobe = MathF.Pow(0.5f + 0.5f * MathF.Cos(5f * angle + 0.3f), 2.5f);
            float reach = 0.2f + 0.5f * lobe;
            float cover = EdgeCoverage.At((r - reach) / pixel);
            if (cover <= 0f)
            {
                // A faint shadow of the cap on the fruit.
                c.Colour[i] *= 1f - 0.45f * ArtMath.Saturate(1f - (r - reach) / 0.06f);
                continue;
            }

            float along = r / reach;
            Vector3 green = Vector3.Lerp(leaf, leafDark, ArtMath.Smoothstep(0.4f, 1f, along) * 0.7f + (1f - lobe) * 0.3f);
            // The sine is zero along each sepal's middle, where lobe peaks. Multiplying by r keeps
            // the vein about equally wide along its length, and squaring hides the sine's change
            // of sign at the Atan2 seam.
            float midrib = MathF.Exp(-MathF.Pow(MathF.Sin((5f * angle + 0.3f) * 0.5f) * r * 16f, 2f)) * ArtMath.Smoothstep(0.9f, 0.2f, along);
            green = Vector3.Lerp(green, vein, midrib * 0.6f);
            Vector3 colour = Vector3.Lerp(c.Colour[i], green, cover);
            // The stem's radius of 0.075 is below the smallest reach of 0.2, so it lies wholly on
            // the cap and goes on last.
            float stemCover = EdgeCoverage.At((r - 0.075f) / pixel);
            Vector3 stemColour = Vector3.Lerp(stemEnd, stem, ArtMath.Smoothstep(0f, 0.075f, r));
            c.Colour[i] = Vector3.Lerp(colour, stemColour, stemCover);
        }
    }
}
