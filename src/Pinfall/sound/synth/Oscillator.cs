using System.Runtime.CompilerServices;

namespace Pinfall.Sound.Synth;

/// <summary>
/// Waveforms of a phase counted in cycles. The saw and pulse are band-limited with polyBLEP
/// corrections so bright notes do not alias into a buzzing mess.
/// </summary>
internal static class Oscillator
{
    private const int SineSize = 4096;

    // One cycle plus a guard point for interpolation; linear interpolation over 4096 points is
    // within 3e-7 of the true sine, far below anything audible, at a fraction of Math.Sin's cost.
    private static readonly float[] SineCycle = CreateSineCycle();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sine(double phase)
    {
        var position = (phase - Math.Floor(phase)) * SineSize;
        var index = (int)position;
        var fraction = (float)(position - index);
        var low = SineCycle[index];
        return low + fraction * (SineCycle[index + 1] - low);
    }

    /// <summary>Saw rising from -1 to 1; step is the phase advance per sample (frequency / sample rate).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Saw(double phase, double step)
    {
        var p = phase - Math.Floor(phase);
        return (float)(2.0 * p - 1.0 - PolyBlep(p, step));
    }

    /// <summary>Pulse wave; width is the share of the cycle spent high, 0.5 for a square.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Pulse(double phase, double step, double width)
    {
        var p = phase - Math.Floor(phase);
        var value = p < width ? 1.0 : -1.0;
        value += PolyBlep(p, step);
        var falling = p - width;
        value -= PolyBlep(falling < 0 ? falling + 1.0 : falling, step);
        return (float)value;
    }

    private static float[] CreateSineCycle()
    {
        var cycle = new float[SineSize + 1];
        for (var i = 0; i <= SineSize; i++)
        {
            cycle[i] = (float)Math.Sin(Math.Tau * i / SineSize);
        }

        return cycle;
    }

    // Smooths a unit jump at phase 0 over one sample on each side.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double PolyBlep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1.0;
        }

        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return t * t + t + t + 1.0;
        }

        return 0.0;
    }
}
