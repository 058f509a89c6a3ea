using System.Runtime.CompilerServices;

namespace Pinfall.Sound.Synth;

/// <summary>
/// Struck objects as sums of decaying partials: bells and chimes, mallet bars, wooden pins.
/// Upper partials die faster than the fundamental, as they do in the real objects.
/// </summary>
internal static class ModalVoices
{
    // A small bright handbell: near-harmonic low modes, then the inharmonic ones that give the shine.
    private static readonly Partial[] BellModes =
    [
        new(1f, 1f, 0.9f), new(2f, 0.42f, 0.5f), new(3.01f, 0.24f, 0.32f), new(4.17f, 0.16f, 0.22f),
        new(5.43f, 0.11f, 0.15f), new(6.79f, 0.07f, 0.1f), new(8.21f, 0.05f, 0.07f),
    ];

    // A tuned bar (marimba): undercut so its overtones sit near 4 and 9 times the note, with a faint
    // octave below for warmth.
    private static readonly Partial[] MalletModes =
    [
        new(1f, 1f, 0.55f), new(3.99f, 0.28f, 0.16f), new(9.14f, 0.09f, 0.05f), new(0.5f, 0.06f, 0.3f),
    ];

    // Glockenspiel bars: the steel bar's own inharmonic overtones, few and quick.
    private static readonly Partial[] GlockenspielModes =
    [
        new(1f, 1f, 0.5f), new(2.76f, 0.3f, 0.18f), new(5.4f, 0.12f, 0.07f),
    ];

    // A maple pin: short inharmonic shell modes over a lower hollow body resonance.
    private static readonly Partial[] PinModes =
    [
        new(1f, 1f, 0.05f), new(2.31f, 0.62f, 0.032f), new(3.87f, 0.4f, 0.021f), new(5.52f, 0.24f, 0.013f),
        new(7.1f, 0.12f, 0.008f), new(0.46f, 0.42f, 0.04f),
    ];

    /// <summary>A bright chime; each mode has a slightly detuned twin so the tail shimmers.</summary>
    public static void Bell(MixBuffer mix, float time, float frequency, float gain, float decay = 1f, float brightness = 1f)
    {
        foreach (var mode in BellModes)
        {
            var modeGain = gain * mode.Gain * (mode.Ratio > 1.5f ? brightness : 1f);
            var seconds = mode.Decay * decay;
            ShimmeringMode(mix, time, frequency * mode.Ratio, seconds, modeGain);
        }
    }

    /// <summary>A light glockenspiel note: thinner and cheaper than the bell, for doubling a melody.</summary>
    public static void Glockenspiel(MixBuffer mix, float time, float frequency, float gain, float decay = 1f)
    {
        foreach (var mode in GlockenspielModes)
        {
            Mode(mix, time, frequency * mode.Ratio, mode.Decay * decay, gain * mode.Gain, 0.0006f);
        }
    }

    /// <summary>A soft mallet on a tuned bar: warmer and rounder than the bell.</summary>
    public static void Mallet(MixBuffer mix, float time, float frequency, float gain, float decay = 1f)
    {
        foreach (var mode in MalletModes)
        {
            Mode(mix, time, frequency * mode.Ratio, mode.Decay * decay, gain * mode.Gain, 0.0015f);
        }
    }

    /// <summary>The hollow wooden "tok" of a pin struck once; every knock is tuned a little differently.</summary>
    public static void WoodKnock(MixBuffer mix, float time, float pitch, float gain, NoiseSource noise, float brightness = 1f)
    {
        foreach (var mode in PinModes)
        {
            var ratio = mode.Ratio * (1f + noise.Range(-0.02f, 0.02f));
            var modeGain = gain * mode.Gain * (mode.Ratio > 2f ? brightness : 1f);
            Mode(mix, time, pitch * ratio, mode.Decay * noise.Range(0.85f, 1.15f), modeGain, 0.0004f);
        }

        // The contact itself: a very short bright tick of noise.
        PercussionVoices.NoiseBurst(mix, time, noise, 3600f, 0.8f, 0.0003f, 0.0025f, gain * 0.5f * brightness);
    }

    /// <summary>One decaying partial with a short linear onset.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Mode(MixBuffer mix, float time, float frequency, float decaySeconds, float gain, float attackSeconds)
    {
        var start = MixBuffer.IndexOf(time);
        var count = mix.Span(start, AudibleSamples(decaySeconds, gain));
        var attack = Math.Max(1, (int)(attackSeconds * MixBuffer.SampleRate));
        var partial = new DecayingSine(frequency, decaySeconds, gain, MixBuffer.SampleRate);
        for (var i = 0; i < count; i++)
        {
            var onset = i < attack ? (float)i / attack : 1f;
            mix.Add(start + i, partial.Next() * onset);
        }
    }

    // A partial with a twin a few cents sharp that dies a little sooner: the slow beating between
    // them is the shimmer of a bell. Both run in one loop, which also lets the CPU overlap them.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ShimmeringMode(MixBuffer mix, float time, float frequency, float decaySeconds, float gain)
    {
        var start = MixBuffer.IndexOf(time);
        var count = mix.Span(start, AudibleSamples(decaySeconds, gain));
        var attack = (int)(0.0008f * MixBuffer.SampleRate);
        var main = new DecayingSine(frequency, decaySeconds, gain * 0.7f, MixBuffer.SampleRate);
        var twin = new DecayingSine(frequency * 1.0021f, decaySeconds * 0.9f, gain * 0.3f, MixBuffer.SampleRate);
        for (var i = 0; i < count; i++)
        {
            var onset = i < attack ? (float)i / attack : 1f;
            mix.Add(start + i, (main.Next() + twin.Next()) * onset);
        }
    }

    // Samples until a partial has fallen about 60 dB under full scale; the rest would be inaudible work.
    private static int AudibleSamples(float decaySeconds, float gain) =>
        (int)(decaySeconds * MathF.Log(Math.Max(MathF.Abs(gain), 1e-3f) / 1e-3f) * MixBuffer.SampleRate);
}
