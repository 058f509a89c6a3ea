using System.Runtime.CompilerServices;

namespace Pinfall.Sound.Synth;

/// <summary>
/// A seeded xorshift32 generator for noise and small random choices. It is the synthesiser's own,
/// so a clip renders to the same samples on every run and machine.
/// </summary>
internal sealed class NoiseSource
{
    private uint state;

    public NoiseSource(uint seed)
    {
        // Xorshift stays at zero forever once there, so zero is swapped for a fixed odd constant.
        state = seed == 0 ? 0x9E3779B9u : seed;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public uint NextUInt()
    {
        var x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x;
    }

    /// <summary>A value in [0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float NextUnit() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>A value in [-1, 1): white noise.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float NextSigned() => NextUnit() * 2f - 1f;

    public float Range(float min, float max) => min + (max - min) * NextUnit();

    /// <summary>An integer in [0, count).</summary>
    public int Below(int count) => (int)(NextUnit() * count);
}
