/*
 * Paints the Storm skin: a cloud base over the whole canvas, then four lightning strikes blended
 * on top. `Lightning` has `Bolt` build a flat list of line segments in local coordinates, then
 * shades the pixels near the strike by their distance to those segments. The random choices derive
 * from fixed seeds, so the same forks come back on every run.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Pinfall.Art.Paint;

namespace Pinfall.Art.Balls;

// Storm: churning thunderclouds with forked lightning.
public static partial class BallSkins
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintStorm(SphereCanvas c)
    {
        float[] clouds = c.Field(4, d =>
        {
            Vector3 q = d * 2.2f + Noise.FbmVector(d * 1.2f, 1, 1301) * 1.1f;
            return Noise.Fbm(q, 4, 1302);
        });
        SphereCanvas.Normalise(clouds);
        var ramp = new ColourRamp(
            (0f, 0x05070F), (0.3f, 0x111A30), (0.5f, 0x26344E), (0.66f, 0x4A5A76), (0.8f, 0x8090A8), (0.92f, 0xC4CEDC), (1f, 0xE8EEF6));
        for (int i = 0; i < clouds.Length; i++)
        {
            c.Colour[i] = ramp.Sample(clouds[i]);
        }

        uint seed = 1303;
        // These directions are not unit length, so they are normalised below. Each strike takes
        // the next seed and so gets its own shape.
        foreach (Vector3 centre in (ReadOnlySpan<Vector3>)[new(1f, 0.1f, -0.25f), new(-1f, -0.1f, -0.3f), new(0.1f, 0.2f, -1f), new(-0.6f, 0.55f, 0.6f)])
        {
            Lightning(c, Vector3.Normalize(centre), seed++);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Lightning(SphereCanvas c, Vector3 centre, uint seed)
    {
        var segments = new List<(Vector2 A, Vector2 B, float Width)>();
        // A trunk and two thinner branches, of 32, 16 and 8 segments, since each depth level
        // doubles the count. The branches start close to the trunk's straight line.
        Bolt(segments, new Vector2(0f, 0.5f), new Vector2(0.12f, -0.5f), 0.22f, 5, 1f, seed);
        Bolt(segments, new Vector2(0.03f, 0.1f), new Vector2(0.32f, -0.2f), 0.12f, 4, 0.55f, seed + 50);
        Bolt(segments, new Vector2(0.07f, -0.15f), new Vector2(-0.2f, -0.42f), 0.1f, 3, 0.45f, seed + 90);

        float pixel = c.PixelAngle;
        Vector3 core = ArtMath.Hex(0xFFFFFF), glow = ArtMath.Hex(0x9EC8FF);
        Vector3 up = MathF.Abs(centre.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY;
        foreach ((int i, Vector2 local) in c.Around(new TangentFrame(centre, up), 0.62f))
        {
            float halo = 0f, cover = 0f;
            foreach ((Vector2 a, Vector2 b, float width) in segments)
            {
                // A cheap reject before the costlier distance. Past 0.08 a halo is below 14% of
                // the segment's width factor, so little is lost.
                if (local.X < MathF.Min(a.X, b.X) - 0.08f || local.X > MathF.Max(a.X, b.X) + 0.08f ||
                    local.Y < MathF.Min(a.Y, b.Y) - 0.08f || local.Y > MathF.Max(a.Y, b.Y) + 0.08f)
                {
                    continue;
                }

                float d = ArtMath.SegmentDistance(local, a, b);
                // Taking the maximum stops the many joints from adding up to bright beads.
                halo = MathF.Max(halo, width * MathF.Exp(-d / 0.04f));
                cover = MathF.Max(cover, EdgeCoverage.At((d - (0.006f * width + pixel * 0.4f)) / pixel));
            }

            // The glow goes first so that the white core stays solid over it.
            c.Colour[i] = ArtMath.Screen(c.Colour[i], glow * MathF.Min(1f, halo * 1.1f));
            c.Colour[i] = Vector3.Lerp(c.Colour[i], core, cover);
        }
    }

    /// <summary>A jagged bolt from a to b by midpoint displacement.</summary>
    private static void Bolt(List<(Vector2, Vector2, float)> segments, Vector2 a, Vector2 b, float jag, int depth, float width, uint seed)
    {
        if (depth == 0)
        {
            segments.Add((a, b, width));
            return;
        }

        // The end points must differ, because a zero-length vector cannot be normalised.
        Vector2 along = b - a, side = Vector2.Normalize(new Vector2(-along.Y, along.X));
        // The shift scales with the current length, so the kinks shrink as the pieces do. The
        // trunk's first one is at most about 0.22 either way.
        float shift = (Noise.Unit(depth, 0, 0, seed) * 2f - 1f) * jag * along.Length();
        Vector2 middle = (a + b) * 0.5f + side * shift;
        // Both halves share `middle`, which keeps the bolt unbroken, and take different seeds so
        // that they do not bend alike.
        Bolt(segments, a, middle, jag, depth - 1, width, seed * 31u + 1u);
        Bolt(segments, middle, b, jag, depth - 1, width, seed * 31u + 2u);
    }
}
