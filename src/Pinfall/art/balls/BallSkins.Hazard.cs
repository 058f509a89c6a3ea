/*
 * Paints the Soldier, Plague and Toxic skins. Each painter first colours the whole canvas from
 * noise fields, then lays decals over it with `Insignia`, `Trefoil` or `Blisters`. The decals
 * visit only the pixels around a centre, in flat local coordinates, and blend with the colour
 * already there, so they must run after the base and in the order they should overlap. Their
 * shapes are signed distances, negative inside, divided by the pixel angle so that edges stay
 * equally soft at any picture width.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Pinfall.Art.Paint;

namespace Pinfall.Art.Balls;

// Army camouflage, plague veins and radioactive slime.
public static partial class BallSkins
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintSoldier(SphereCanvas c)
    {
        // Painted in order, so a later colour covers an earlier one; a higher threshold leaves
        // smaller patches.
        var layers = new (uint Rgb, float Threshold, float Scale)[]
        {
            (0x3E5224, 0.05f, 2.2f), (0x5E4428, 0.2f, 2.6f), (0x1C1E16, 0.3f, 3f),
        };
        Vector3 khaki = ArtMath.Hex(0x7E7A48);
        Array.Fill(c.Colour, khaki);
        float soft = c.PixelAngle * 1.5f;
        uint seed = 1101;
        foreach ((uint rgb, float threshold, float scale) in layers)
        {
            // A fresh variable for each pass, so the lambda captures a fixed value and not the
            // advancing `seed`. The passes use 1101 to 1103, and their warps 1141 to 1143.
            uint layerSeed = seed++;
            float[] blob = c.Field(8, d => Noise.Fbm(d * scale + Noise.FbmVector(d * 2f, 2, layerSeed + 40u) * 0.35f, 3, layerSeed));
            Vector3 colour = ArtMath.Hex(rgb);
            for (int i = 0; i < blob.Length; i++)
            {
                c.Colour[i] = Vector3.Lerp(c.Colour[i], colour, ArtMath.Smoothstep(threshold - soft, threshold + soft, blob[i]));
            }
        }

        foreach (Vector3 side in (ReadOnlySpan<Vector3>)[Vector3.UnitX, -Vector3.UnitX])
        {
            Insignia(c, side);
        }
    }

    /// <summary>A white star in a ring, stencilled on the side of the ball.</summary>
    private static void Insignia(SphereCanvas c, Vector3 centre)
    {
        var star = new PolygonShape(StarShape.Corners(5, 0.2f, 0.08f, Vector2.Zero));
        Vector3 paint = ArtMath.Hex(0xE6E2D0);
        float pixel = c.PixelAngle;
        foreach ((int i, Vector2 local) in c.Around(new TangentFrame(centre, Vector3.UnitY), 0.3f))
        {
            // Negative for radii from 0.227 to 0.263, which is the painted band and lies within
            // the 0.3 window.
            float ring = MathF.Abs(local.Length() - 0.245f) - 0.018f;
            // The smaller of two signed distances is the union of the shapes.
            float shape = MathF.Min(star.Distance(local), ring);
            // The 0.92 lets a little camouflage show through the paint.
            c.Colour[i] = Vector3.Lerp(c.Colour[i], paint, EdgeCoverage.At(shape / pixel) * 0.92f);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintPlague(SphereCanvas c)
    {
        float[] mottle = c.Field(8, d => Noise.Fbm(d * 2.5f, 3, 1201));
        float[] veins = c.Field(4, d =>
        {
            Vector3 q = d * 2.4f + Noise.FbmVector(d * 1.5f, 1, 1202) * 0.7f;
            // Near zero along the noise's zero crossings, so small values trace thin connected
            // lines.
            return MathF.Abs(Noise.Fbm(q, 3, 1203));
        });
        Vector3 rot = ArtMath.Hex(0x140C18), bruise = ArtMath.Hex(0x3A2440), bile = ArtMath.Hex(0x4A5A18);
        Vector3 glow = ArtMath.Hex(0x9CFF3A), haze = ArtMath.Hex(0x2E6A12);
        for (int i = 0; i < mottle.Length; i++)
        {
            float m = mottle[i];
            // Both branches start from `rot` at zero, so no seam shows where the sign changes.
            // Bruise is complete at 0.4, while bile stops at 60% from -0.5 down.
            Vector3 flesh = m > 0f ? Vector3.Lerp(rot, bruise, ArtMath.Saturate(m * 2.5f)) : Vector3.Lerp(rot, bile, ArtMath.Saturate(-m * 2f) * 0.6f);
            float v = veins[i];
            flesh = ArtMath.Screen(flesh, haze * MathF.Exp(-v / 0.05f) * 0.8f);
            // Solid glow below 0.006, gone by 0.018; the haze beneath fades more slowly and
            // reaches further out.
            c.Colour[i] = Vector3.Lerp(flesh, glow, 1f - ArtMath.Smoothstep(0.006f, 0.018f, v));
        }

        Blisters(c, 1204, count: 28, glow, rot);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintToxic(SphereCanvas c)
    {
        float[] slime = c.Field(8, d =>
        {
            Vector3 q = d * 1.5f;
            return Noise.Fbm(q + Noise.FbmVector(q, 3, 1401) * 1.5f, 4, 1402);
        });
        // The ramp's stops run from 0 to 1, so the signed noise has to be rescaled before
        // sampling.
        SphereCanvas.Normalise(slime);
        var ramp = new ColourRamp(
            (0f, 0x1E5A06), (0.35f, 0x4CA010), (0.5f, 0x8CD81A), (0.62f, 0xC8F02A),
            (0.68f, 0xF4FF8A), (0.72f, 0xA8E41E), (0.86f, 0x3C8A0A), (1f, 0x184A04));
        for (int i = 0; i < slime.Length; i++)
        {
            c.Colour[i] = ramp.Sample(slime[i]);
        }

        Blisters(c, 1403, count: 22, ArtMath.Hex(0xF0FFB0), ArtMath.Hex(0x2A6A08));
        // Signs go on after the blisters so that none of them breaks up the symbol.
        foreach (Vector3 side in (ReadOnlySpan<Vector3>)[Vector3.UnitX, -Vector3.UnitX])
        {
            Trefoil(c, side);
        }
    }

    /// <summary>The radiation warning sign: black trefoil on a yellow disc with a black ring.</summary>
    private static void Trefoil(SphereCanvas c, Vector3 centre)
    {
        Vector3 yellow = ArtMath.Hex(0xFFD21E), black = ArtMath.Hex(0x111111);
        const float size = 0.27f;
        float pixel = c.PixelAngle;
        foreach ((int i, Vector2 local) in c.Around(new TangentFrame(centre, Vector3.UnitY), size * 1.05f))
        {
            float r = local.Length() / size;
            float disc = (r - 1f) * size;
            c.Colour[i] = Vector3.Lerp(c.Colour[i], black, EdgeCoverage.At(disc / pixel));
            // Yellow stops at 0.9 of the radius, leaving the black disc beneath visible as the
            // outer ring.
            c.Colour[i] = Vector3.Lerp(c.Colour[i], yellow, EdgeCoverage.At((r - 0.9f) * size / pixel));
            float angle = MathF.Atan2(local.Y, local.X) - MathF.PI / 2f;
            // Measures from local up and folds the circle into three 120 degree sectors, negative
            // within 30 degrees of a blade's axis. For example, 100 degrees folds to -20 and gives
            // -10, inside; 50 degrees gives +20, outside.
            float sector = MathF.Abs(MathF.IEEERemainder(angle, ArtMath.Tau / 3f)) - MathF.PI / 6f;
            // The largest value is the intersection of inner radius, outer radius and sector.
            // Multiplying by `r * size` turns the angle into an arc length, so all three are
            // comparable distances.
            float blade = MathF.Max(MathF.Max(0.26f - r, r - 0.78f) * size, sector * r * size);
            float hub = (r - 0.16f) * size;
            c.Colour[i] = Vector3.Lerp(c.Colour[i], black, EdgeCoverage.At(MathF.Min(blade, hub) / pixel));
        }
    }

    /// <summary>Round glossy blisters scattered over the ball (kept off the grip).</summary>
    private static void Blisters(SphereCanvas c, uint seed, int count, Vector3 shine, Vector3 rim)
    {
        float pixel = c.PixelAngle;
        for (int k = 0; k < count; k++)
        {
            // Position depends only on `k` and `seed`, so the blisters stay put from run to run
            // and at any picture width.
            Vector3 centre = Vector3.Normalize(new Vector3(
                Noise.Unit(k, 0, 0, seed) * 2f - 1f, Noise.Unit(k, 1, 0, seed) * 2f - 1f, Noise.Unit(k, 2, 0, seed) * 2f - 1f));
            // Skips centres within about 41 degrees of +z without replacing them, so `count` is an
            // upper limit.
            if (Vector3.Dot(centre, Vector3.UnitZ) > 0.75f)
            {
                continue;
            }

            float radius = 0.025f + 0.05f * Noise.Unit(k, 3, 0, seed);
            // Near a pole +y is almost parallel to the centre direction and cannot serve as up, so
            // +z takes over.
            Vector3 up = MathF.Abs(centre.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY;
            foreach ((int i, Vector2 local) in c.Around(new TangentFrame(centre, up), radius * 1.4f))
            {
                float r = local.Length() / radius;
                // Must be read before the rim blend below changes this pixel. Values beyond `r` =
                // 1 do not matter, as the coverage masks them.
                Vector3 inside = Vector3.Lerp(c.Colour[i] * 1.3f, shine, 0.35f * (1f - r));
                float highlight = ArtMath.Saturate(1f - Vector2.Distance(local / radius, new Vector2(-0.35f, 0.4f)) * 3f);
                inside = Vector3.Lerp(inside, Vector3.One, highlight * 0.8f);
                // Fades out at 1.4 radii, exactly where the window ends. The blister then covers
                // its own disc, so the rim remains only as a dark surround.
                c.Colour[i] = Vector3.Lerp(c.Colour[i], rim, ArtMath.Saturate(1.4f - r) * 0.5f);
                c.Colour[i] = Vector3.Lerp(c.Colour[i], inside, EdgeCoverage.At((r - 1f) * radius / pixel));
            }
        }
    }
}
