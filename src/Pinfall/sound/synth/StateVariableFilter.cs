using System.Runtime.CompilerServices;

namespace Pinfall.Sound.Synth;

/// <summary>
/// A resonant two-pole state-variable filter (trapezoidal form), stable while its frequency is swept
/// every sample. Each call filters one sample and returns one of its outputs; use one output per instance.
/// </summary>
internal struct StateVariableFilter
{
    private float a1;
    private float a2;
    private float a3;
    private float damping;
    private float state1;
    private float state2;

    public StateVariableFilter(float frequency, float q, int sampleRate)
    {
        a1 = a2 = a3 = damping = state1 = state2 = 0f;
        Tune(frequency, q, sampleRate);
    }

    /// <summary>Retunes without clearing the state; q is the resonance (0.707 flat, higher rings).</summary>
    public void Tune(float frequency, float q, int sampleRate)
    {
        var g = MathF.Tan(MathF.PI * Math.Clamp(frequency, 10f, sampleRate * 0.45f) / sampleRate);
        damping = 1f / Math.Max(q, 0.05f);
        a1 = 1f / (1f + g * (g + damping));
        a2 = g * a1;
        a3 = g * a2;
    }

    /// <summary>Band-pass output with unit gain at the centre frequency.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float BandPass(float input)
    {
        Step(input, out var band, out _);
        return band * damping;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float LowPass(float input)
    {
        Step(input, out _, out var low);
        return low;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float HighPass(float input)
    {
        Step(input, out var band, out var low);
        return input - damping * band - low;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Step(float input, out float band, out float low)
    {
        var v3 = input - state2;
        band = a1 * state1 + a2 * v3;
        low = state2 + a2 * state1 + a3 * v3;
        state1 = 2f * band - state1;
        state2 = 2f * low - state2;
    }
}
