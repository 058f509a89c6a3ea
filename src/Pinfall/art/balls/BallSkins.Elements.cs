/*
 * Paints the Passion, Behemoth and Frost skins, each reached through the look table by `Picture`,
 * which drills the finger holes afterwards. A painter samples noise by direction on the ball into
 * arrays that share their pixel index with `c.Colour`, then turns those values into a base colour
 * for every pixel. Sparkles and snowflakes come last, because the base loop overwrites whatever is
 * already on the canvas.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Pinfall.Art.Paint;

namespace Pinfall.Art.Balls;

// Fire, lava and ice: looks driven by a height-shaped or ridged noise field.
public static partial class BallSkins
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintPassion(SphereCanvas c)
    {
        // Flames lick up from the lower half: noise stretched along y, biased by height.
        float[] fire = c.Field(4, d =>
        {
            Vector3 q = new(d.X * 2.6f, d.Y * 1.4f, d.Z * 2.6f);
            q += Noise.FbmVector(q * 0.8f, 1, 301) * 0.6f;
            // The extra offset raises the y frequency of this lookup to 1.4 + 1.5 = 2.9, while the
            // warp above is still sampled at the slower 1.4.
            float tongues = Noise.Fbm(q + new Vector3(0f, d.Y * 1.5f, 0f), 4, 302);
            // With the noise at zero this gives 0.86 at the bottom pole, near the white stop, 0.16
            // at the equator, a dark red, and -0.54 at the top, below the first stop.
            return tongues * 1.25f - d.Y * 0.7f + 0.16f;
        });
        // The stops are in raw `fire` units, not 0 to 1, so a change to the bias or gain above
        // moves every colour band.
        var ramp = new ColourRamp(
            (-0.2f, 0x0C0204), (0.05f, 0x2A0408), (0.2f, 0x7A0A10), (0.32f, 0xC4200E),
            (0.45f, 0xF25A0C), (0.58f, 0xFFA21E), (0.72f, 0xFFE27A), (0.9f, 0xFFFBE8));
        for (int i = 0; i < fire.Length; i++)
        {
            c.Colour[i] = ramp.Sample(fire[i]);
        }

        Vector3 ember = ArtMath.Hex(0xFFB040);
        c.Glints(0.004f, 303, (i, s, _) =>
        {
            // Embers are kept to the dark red zone between black and flame; `i` indexes both
            // `fire` and the canvas.
            if (fire[i] > 0.1f && fire[i] < 0.35f)
            {
                c.Sparkle(i, ember * (0.4f + 0.6f * s));
            }
        });
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintBehemoth(SphereCanvas c)
    {
        CellField plates = c.Cells(4, 3.6f, 1701, warp: 0.9f);
        float[] rock = c.Field(4, d => Noise.Fbm(d * 5f, 3, 1702));
        float[] heat = c.Field(8, d => Noise.Fbm(d * 1.7f, 3, 1703));
        var glow = new ColourRamp((0f, 0xFFF2A0), (0.25f, 0xFFB020), (0.5f, 0xE8440A), (0.8f, 0x7A0E04), (1f, 0x1A0A08));
        Vector3 basalt = ArtMath.Hex(0x2A2420), ash = ArtMath.Hex(0x4A403A);
        for (int i = 0; i < rock.Length; i++)
        {
            float r = rock[i] * 0.5f + 0.5f;
            // The low byte of the cell number gives each plate one flat brightness between 0.8 and
            // 1.1.
            Vector3 stone = Vector3.Lerp(basalt, ash, r * r) * (0.8f + 0.3f * (plates.Cell[i] & 255) / 255f);
            // Cracks are wider and hotter where the heat field runs high.
            float width = 0.05f + 0.07f * ArtMath.Saturate(heat[i] + 0.4f);
            // Distance to the plate border, counted in crack widths. At an edge distance of 0.06,
            // a cool spot (width 0.05) gives 1.2 and bare stone, while a hot one (width 0.12)
            // gives 0.5 and full lava.
            float crack = plates.Edge[i] / width;
            Vector3 lava = glow.Sample(crack);
            float lit = 1f - ArtMath.Smoothstep(0.6f, 1.2f, crack);
            c.Colour[i] = Vector3.Lerp(stone * (0.6f + 0.4f * ArtMath.Smoothstep(0.8f, 2.5f, crack)), lava, lit);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintFrost(SphereCanvas c)
    {
        float[] ridges = c.Field(4, d =>
        {
            Vector3 q = d * 3f + Noise.FbmVector(d * 1.5f, 1, 1501) * 0.8f;
            // Folding the noise at zero puts a crest of 1 along each zero crossing, which makes
            // lines instead of blobs.
            return 1f - MathF.Abs(Noise.Fbm(q, 4, 1502));
        });
        float[] tone = c.Field(8, d => Noise.Fbm(d * 1.4f, 3, 1503));
        Vector3 deep = ArtMath.Hex(0x2E6FB8), ice = ArtMath.Hex(0x9CD4F4), rime = ArtMath.Hex(0xF4FBFF);
        for (int i = 0; i < ridges.Length; i++)
        {
            Vector3 body = Vector3.Lerp(deep, ice, ArtMath.Smoothstep(-0.5f, 0.5f, tone[i]));
            // The high power thins the crests to veins: a ridge of 0.9 ends as about 0.5 rime, one
            // of 0.7 as only 0.05.
            float frost = MathF.Pow(ridges[i], 9f);
            c.Colour[i] = Vector3.Lerp(body, rime, ArtMath.Saturate(frost * 1.3f));
        }

        foreach ((Vector3 centre, float size) in FrostFlakes)
        {
            Snowflake(c, Vector3.Normalize(centre), size);
        }

        c.Glints(0.02f, 1504, (i, s, _) => c.Sparkle(i, rime * (0.3f + 0.6f * s)));
        c.Glints(0.001f, 1505, (i, _, _) => c.Twinkle(i, rime, 3));
    }

    /// <summary>
    /// Rough directions, normalised by the caller. They stay clear of the grip at +z and of the
    /// poles, because `Snowflake` fixes its up direction to +y.
    /// </summary>
    private static readonly (Vector3 Centre, float Size)[] FrostFlakes =
    [
        (new Vector3(0.9f, 0.35f, -0.2f), 0.32f),
        (new Vector3(-0.85f, -0.3f, -0.3f), 0.28f),
        (new Vector3(0.1f, 0.4f, -0.9f), 0.26f),
        (new Vector3(-0.55f, 0.6f, 0.6f), 0.24f),
        (new Vector3(0.4f, -0.85f, 0.25f), 0.2f),
    ];

    /// <summary>A six-armed snowflake: each arm a spine with two pairs of side branches.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Snowflake(SphereCanvas c, Vector3 centre, float size)
    {
        var segments = new List<(Vector2 A, Vector2 B)>();
        for (int arm = 0; arm < 6; arm++)
        {
            float a = arm * MathF.PI / 3f;
            Vector2 dir = new(MathF.Cos(a), MathF.Sin(a)), side = new(-dir.Y, dir.X);
            segments.Add((Vector2.Zero, dir * size));
            foreach ((float at, float length) in (ReadOnlySpan<(float, float)>)[(0.45f, 0.32f), (0.7f, 0.22f)])
            {
                Vector2 root = dir * (size * at);
                segments.Add((root, root + (dir * 0.7f + side * 0.7f) * (size * length)));
                segments.Add((root, root + (dir * 0.7f - side * 0.7f) * (size * length)));
            }
        }

        // The pixel term keeps the arms from thinning to nothing on small pictures.
        float pixel = c.PixelAngle, core = size * 0.035f + pixel * 0.6f;
        Vector3 white = ArtMath.Hex(0xFFFFFF), halo = ArtMath.Hex(0xCDEBFF);
        // The 15% margin leaves room for the halo, which has faded to about 7% at that distance
        // beyond an arm tip.
        foreach ((int i, Vector2 local) in c.Around(new TangentFrame(centre, Vector3.UnitY), size * 1.15f))
        {
            float d = float.MaxValue;
            foreach ((Vector2 a, Vector2 b) in segments)
            {
                // Taking the nearest segment, not a sum, keeps joints as bright as the arms.
                d = MathF.Min(d, ArtMath.SegmentDistance(local, a, b));
            }

            float glow = MathF.Exp(-d / (size * 0.08f)) * 0.45f;
            c.Colour[i] = Vector3.Lerp(c.Colour[i], halo, glow);
            c.Colour[i] = Vector3.Lerp(c.Colour[i], white, EdgeCoverage.At((d - core) / pixel));
        }
    }
}
