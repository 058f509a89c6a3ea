using System.Numerics;
using System.Runtime.CompilerServices;
using Pinfall.Art.Paint;

namespace Pinfall.Art.Balls;

// Metal balls: polished gold and chrome as soft reflective bands with metal flake, and riveted iron plate.
public static partial class BallSkins
{
    private static void PaintGolden(SphereCanvas c)
    {
        var ramp = new ColourRamp(
            (0f, 0x4A2E06), (0.25f, 0x95620F), (0.45f, 0xD6A232), (0.58f, 0xF6D271),
            (0.64f, 0xFFF3C4), (0.7f, 0xE8B748), (0.85f, 0xA06E16), (1f, 0x5C3A08));
        Marble(c, ramp, seed: 41, scale: 0.9f, warp: 0.9f);
        Vector3 flake = ArtMath.Hex(0xFFF0B0);
        c.Glints(0.03f, 43, (i, s, _) => c.Sparkle(i, flake * (0.15f + 0.45f * s)));
        c.Glints(0.0008f, 44, (i, s, _) => c.Twinkle(i, flake, 2));
    }

    private static void PaintMetallica(SphereCanvas c)
    {
        var ramp = new ColourRamp(
            (0f, 0x15181E), (0.22f, 0x3C424E), (0.4f, 0x8A93A2), (0.52f, 0xD2D9E4),
            (0.57f, 0xFFFFFF), (0.62f, 0xA4ADBC), (0.75f, 0x3A404C), (0.88f, 0x7C8594), (1f, 0x262A32));
        Marble(c, ramp, seed: 81, scale: 1.1f, warp: 1.6f);
        Vector3 flake = ArtMath.Hex(0xDCE8FF);
        c.Glints(0.04f, 83, (i, s, _) => c.Sparkle(i, flake * (0.1f + 0.4f * s)));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintIron(SphereCanvas c)
    {
        Vector3 steel = ArtMath.Hex(0x6A7078), dark = ArtMath.Hex(0x30343A);
        Vector3 rustDark = ArtMath.Hex(0x3E2214), rustBright = ArtMath.Hex(0x9A4C1E);
        float[] hammer = c.Field(4, d => Cellular.Sample(d * 9f, 71).Nearest);
        float[] stain = c.Field(8, d => Noise.Fbm(d * 2.2f + Noise.FbmVector(d, 2, 72), 3, 73));
        // Brushing marks run around the ball, so the noise is squeezed along y.
        float[] brushed = c.Field(4, d => Noise.Fbm(new Vector3(d.X * 1.5f, d.Y * 30f, d.Z * 1.5f), 2, 74));
        float[] meridian = new float[c.Width];
        for (int x = 0; x < c.Width; x++)
        {
            meridian[x] = MeridianSeamDistance(ArtMath.Tau * (x + 0.5f) / c.Width);
        }

        for (int y = 0, i = 0; y < c.Height; y++)
        {
            float latitude = MathF.PI * (0.5f - (y + 0.5f) / c.Height);
            float parallel = MathF.Min(MathF.Abs(latitude - IronSeamLatitudes[0]), MathF.Abs(latitude - IronSeamLatitudes[1]));
            bool inBand = MathF.Abs(latitude) < IronSeamLatitudes[1];
            float cosLatitude = MathF.Cos(latitude), height = MathF.Sin(latitude);
            for (int x = 0; x < c.Width; x++, i++)
            {
                // Hammered dimples, each a little darker toward its rim, over faint brushing.
                float dimple = 1f - 0.6f * hammer[i] * hammer[i];
                Vector3 metal = Vector3.Lerp(dark, steel, dimple) * (0.9f + 0.12f * height + 0.12f * brushed[i]);
                float seam = inBand ? MathF.Min(parallel, meridian[x] * cosLatitude) : parallel;
                // Plates are slightly pillowed: darker toward their edges.
                metal *= 0.72f + 0.28f * ArtMath.Smoothstep(0.005f, 0.09f, seam);
                float rustAmount = ArtMath.Smoothstep(0.22f, 0.55f, stain[i] + 0.3f * (1f - ArtMath.Smoothstep(0f, 0.1f, seam)));
                Vector3 rust = Vector3.Lerp(rustDark, rustBright, ArtMath.Saturate(0.5f + brushed[i] * 2f) * dimple);
                metal = Vector3.Lerp(metal, rust, rustAmount * 0.75f);
                float groove = 1f - ArtMath.Smoothstep(0.004f, 0.011f, seam);
                c.Colour[i] = Vector3.Lerp(metal, new Vector3(0.04f), groove * 0.9f);
            }
        }

        IronRivets(c);
    }

    // Plates are split along two lines of latitude and, between them, three meridians; the
    // grip at the front (+z) sits in the middle of a plate.
    private static readonly float[] IronSeamLatitudes = [-0.72f, 0.72f];
    private static readonly float[] IronSeamLongitudes = [MathF.PI * 0.5f, MathF.PI, MathF.PI * 1.5f];

    /// <summary>Angle from a longitude (measured from the back, as picture columns run) to the nearest plate meridian.</summary>
    private static float MeridianSeamDistance(float longitude)
    {
        float distance = float.MaxValue;
        foreach (float seam in IronSeamLongitudes)
        {
            distance = MathF.Min(distance, MathF.Abs(MathF.IEEERemainder(longitude - MathF.PI - seam, ArtMath.Tau)));
        }

        return distance;
    }

    private static void IronRivets(SphereCanvas c)
    {
        const float radius = 0.028f, spacing = 0.17f;
        foreach (float latitude in IronSeamLatitudes)
        {
            float side = MathF.Sign(latitude);
            int count = (int)(MathF.PI * 2f * MathF.Cos(latitude) / spacing);
            for (int k = 0; k < count; k++)
            {
                // Rivets sit just inside the middle band so they do not cover the groove.
                float lat = latitude - side * 0.04f, lon = k * MathF.PI * 2f / count;
                Rivet(c, new Vector3(MathF.Cos(lat) * MathF.Sin(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Cos(lon)), radius);
            }
        }

        foreach (float lon in IronSeamLongitudes)
        {
            for (float lat = -0.6f; lat <= 0.61f; lat += spacing)
            {
                float offset = 0.045f / MathF.Cos(lat);
                foreach (float l in (ReadOnlySpan<float>)[lon - offset, lon + offset])
                {
                    Rivet(c, new Vector3(MathF.Cos(lat) * MathF.Sin(l), MathF.Sin(lat), MathF.Cos(lat) * MathF.Cos(l)), radius);
                }
            }
        }
    }

    private static void Rivet(SphereCanvas c, Vector3 centre, float radius)
    {
        Vector3 head = ArtMath.Hex(0x8A9098), shadow = ArtMath.Hex(0x1E2024);
        Vector3 up = MathF.Abs(centre.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY;
        float pixel = c.PixelAngle;
        foreach ((int i, Vector2 local) in c.Around(new TangentFrame(centre, up), radius * 1.6f))
        {
            float r = local.Length() / radius;
            // Domed head lit from the upper left, with a soft drop shadow to the lower right.
            float light = ArtMath.Saturate(0.55f + 0.6f * Vector2.Dot(local / radius, new Vector2(-0.5f, 0.7f)) * (1f - r * 0.3f));
            Vector3 dome = Vector3.Lerp(shadow, head, light) + new Vector3(0.35f) * MathF.Pow(ArtMath.Saturate(1f - Vector2.Distance(local / radius, new Vector2(-0.35f, 0.4f)) * 2.2f), 2f);
            float ring = ArtMath.Saturate(1f - Vector2.Distance(local / radius, new Vector2(0.25f, -0.25f)) / 1.5f);
            c.Colour[i] *= 1f - 0.5f * ring * ring;
            c.Colour[i] = Vector3.Lerp(c.Colour[i], dome, EdgeCoverage.At((r - 1f) * radius / pixel));
        }
    }
}
