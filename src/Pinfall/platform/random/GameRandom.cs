namespace Pinfall.Platform;

/// <summary>
/// A seeded source of draws (xoshiro128**). The game has one for everything that changes the
/// outcome and a separate one for cosmetic effects, so a sparkle never changes a replay.
/// </summary>
public sealed class GameRandom
{
    private uint s0;
    private uint s1;
    private uint s2;
    private uint s3;

    public GameRandom(int seed)
    {
        Reseed(seed);
    }

    public void Reseed(int seed)
    {
        // splitmix32 spreads a small seed over the whole state.
        var x = (uint)seed;
        s0 = SplitMix(ref x);
        s1 = SplitMix(ref x);
        s2 = SplitMix(ref x);
        s3 = SplitMix(ref x);
        if ((s0 | s1 | s2 | s3) == 0)
        {
            s0 = 1;
        }
    }

    /// <summary>An integer from a to b, both ends included (a &gt; b draws from b to a).</summary>
    public int Range(int a, int b)
    {
        if (a > b)
        {
            (a, b) = (b, a);
        }

        var span = (ulong)((long)b - a + 1);
        return (int)(a + (long)(NextUInt() * span >> 32));
    }

    /// <summary>A float in [min, max).</summary>
    public float Range(float min, float max) => min + ((max - min) * Value());

    /// <summary>A float in [0, 1).</summary>
    public float Value() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>A double in [0, 1).</summary>
    public double NextDouble() => (((ulong)NextUInt() << 21) ^ NextUInt()) * (1.0 / (1UL << 53));

    public uint NextUInt()
    {
        var result = RotateLeft(s1 * 5, 7) * 9;
        var t = s1 << 9;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = RotateLeft(s3, 11);
        return result;
    }

    private static uint RotateLeft(uint x, int k) => (x << k) | (x >> (32 - k));

    private static uint SplitMix(ref uint x)
    {
        x += 0x9E3779B9;
        var z = x;
        z = (z ^ (z >> 16)) * 0x85EBCA6B;
        z = (z ^ (z >> 13)) * 0xC2B2AE35;
        return z ^ (z >> 16);
    }
}
