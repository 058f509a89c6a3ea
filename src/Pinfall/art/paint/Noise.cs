using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pinfall.Art.Paint;

/// <summary>
/// Seeded, hash-based noise. Everything is a pure function of its inputs, so every picture
/// comes out the same on every run and machine without a random generator.
/// </summary>
internal static class Noise
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Hash(int x, int y, int z, uint seed)
    {
        uint h = seed * 0x9E3779B1u + 0x27D4EB2Du;
        h ^= (uint)x * 0x8DA6B343u;
        h = (h << 13 | h >> 19) * 0x85EBCA77u;
        h ^= (uint)y * 0xD8163841u;
        h = (h << 13 | h >> 19) * 0xC2B2AE3Du;
        h ^= (uint)z * 0xCB1AB31Fu;
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return h;
    }

    /// <summary>A hash mapped to [0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Unit(uint hash) => (hash >> 8) * (1f / 16777216f);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Unit(int x, int y, int z, uint seed) => Unit(Hash(x, y, z, seed));

    /// <summary>Gradient noise in 3D, roughly in [-1, 1], smooth (quintic fade).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Gradient(Vector3 p, uint seed) => Gradient(p.X, p.Y, p.Z, seed);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Gradient(float px, float py, float pz, uint seed)
    {
        // Lattice corners come from a permutation table (far cheaper than hashing all eight);
        // the seed shifts where on the table's 256-periodic lattice the noise is read.
        float fx0 = MathF.Floor(px), fy0 = MathF.Floor(py), fz0 = MathF.Floor(pz);
        float fx = px - fx0, fy = py - fy0, fz = pz - fz0;
        int x = ((int)fx0 + (int)(seed * 0x9E3779B1u >> 24)) & 255;
        int y = ((int)fy0 + (int)(seed * 0x85EBCA77u >> 24)) & 255;
        int z = ((int)fz0 + (int)(seed * 0xC2B2AE3Du >> 24)) & 255;
        byte[] perm = Permutation;
        int a = perm[x] + y, aa = perm[a] + z, ab = perm[a + 1] + z;
        int b = perm[x + 1] + y, ba = perm[b] + z, bb = perm[b + 1] + z;
        float u = Fade(fx), v = Fade(fy), w = Fade(fz);
        float x00 = ArtMath.Lerp(Grad(perm[aa], fx, fy, fz), Grad(perm[ba], fx - 1f, fy, fz), u);
        float x10 = ArtMath.Lerp(Grad(perm[ab], fx, fy - 1f, fz), Grad(perm[bb], fx - 1f, fy - 1f, fz), u);
        float x01 = ArtMath.Lerp(Grad(perm[aa + 1], fx, fy, fz - 1f), Grad(perm[ba + 1], fx - 1f, fy, fz - 1f), u);
        float x11 = ArtMath.Lerp(Grad(perm[ab + 1], fx, fy - 1f, fz - 1f), Grad(perm[bb + 1], fx - 1f, fy - 1f, fz - 1f), u);
        return ArtMath.Lerp(ArtMath.Lerp(x00, x10, v), ArtMath.Lerp(x01, x11, v), w);
    }

    /// <summary>Fractal sum of gradient noise, normalised to roughly [-1, 1].</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Fbm(Vector3 p, int octaves, uint seed, float gain = 0.5f)
    {
        float sum = 0f, amplitude = 1f, total = 0f;
        float x = p.X, y = p.Y, z = p.Z;
        for (int i = 0; i < octaves; i++)
        {
            sum += Gradient(x, y, z, seed + (uint)i * 101u) * amplitude;
            total += amplitude;
            amplitude *= gain;
            // Octaves are offset so their lattices never line up.
            x = x * 2.03f + 17.1f;
            y = y * 2.03f - 9.3f;
            z = z * 2.03f + 5.7f;
        }

        return sum / total;
    }

    /// <summary>A vector of three independent fbm values, for warping a domain.</summary>
    public static Vector3 FbmVector(Vector3 p, int octaves, uint seed) =>
        new(Fbm(p, octaves, seed), Fbm(p, octaves, seed + 7919u), Fbm(p, octaves, seed + 15887u));

    /// <summary>Smooth value noise in 2D in [0, 1].</summary>
    public static float Value(float x, float y, uint seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float u = Fade(x - x0), v = Fade(y - y0);
        float a = Unit(x0, y0, 0, seed), b = Unit(x0 + 1, y0, 0, seed);
        float c = Unit(x0, y0 + 1, 0, seed), d = Unit(x0 + 1, y0 + 1, 0, seed);
        return ArtMath.Lerp(ArtMath.Lerp(a, b, u), ArtMath.Lerp(c, d, u), v);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    // The twelve cube-edge directions (four repeated), as in improved Perlin noise, packed two
    // bits per axis (0, +1 or -1). A table rather than branches: the hash is random, so
    // branches would mispredict half the time.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Grad(int hash, float x, float y, float z)
    {
        int h = hash & 15;
        return GradientX[h] * x + GradientY[h] * y + GradientZ[h] * z;
    }

    private static ReadOnlySpan<sbyte> GradientX => [1, -1, 1, -1, 1, -1, 1, -1, 0, 0, 0, 0, 1, 0, -1, 0];

    private static ReadOnlySpan<sbyte> GradientY => [1, 1, -1, -1, 0, 0, 0, 0, 1, -1, 1, -1, 1, -1, 1, -1];

    private static ReadOnlySpan<sbyte> GradientZ => [0, 0, 0, 0, 1, 1, -1, -1, 1, 1, -1, -1, 0, 1, 0, -1];

    // 0..255 shuffled by the hash and repeated once, so lookups of a sum of two entries never wrap.
    // Written only here; nothing hands it out.
    private static readonly byte[] Permutation = BuildPermutation();

    private static byte[] BuildPermutation()
    {
        var table = new byte[512];
        for (int i = 0; i < 256; i++)
        {
            table[i] = (byte)i;
        }

        for (int i = 255; i > 0; i--)
        {
            int j = (int)(Hash(i, 0, 0, 0x5EEDu) % (uint)(i + 1));
            (table[i], table[j]) = (table[j], table[i]);
        }

        Array.Copy(table, 0, table, 256, 256);
        return table;
    }
}
