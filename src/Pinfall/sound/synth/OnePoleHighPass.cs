using System.Runtime.CompilerServices;

namespace Pinfall.Sound.Synth;

/// <summary>A gentle 6 dB per octave high-pass: the input less its low-passed part. Also the DC blocker.</summary>
internal struct OnePoleHighPass
{
    private OnePoleLowPass low;

    public OnePoleHighPass(float cutoff, int sampleRate)
    {
        low = new OnePoleLowPass(cutoff, sampleRate);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float input) => input - low.Process(input);
}
