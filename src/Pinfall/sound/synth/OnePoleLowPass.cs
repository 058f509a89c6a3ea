using System.Runtime.CompilerServices;

namespace Pinfall.Sound.Synth;

/// <summary>A gentle 6 dB per octave low-pass: rounds off hiss and softens a bright layer.</summary>
internal struct OnePoleLowPass
{
    private readonly float coefficient;
    private float state;

    public OnePoleLowPass(float cutoff, int sampleRate)
    {
        coefficient = CoefficientFor(cutoff, sampleRate);
        state = 0f;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float input)
    {
        state += coefficient * (input - state);
        return state;
    }

    private static float CoefficientFor(float cutoff, int sampleRate) =>
        1f - MathF.Exp(-MathF.Tau * Math.Clamp(cutoff, 1f, sampleRate * 0.49f) / sampleRate);
}
