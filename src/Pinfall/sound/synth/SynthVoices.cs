using System.Runtime.CompilerServices;

namespace Pinfall.Sound.Synth;

/// <summary>
/// Held, pitched instruments built from oscillators: brass for fanfares, an electric piano for
/// chords, a plucked bass and a pulse lead for the music. Each one is a pair of slightly detuned
/// oscillators so it sounds wide rather than like a test tone. Filters are retuned every
/// <see cref="ControlStep"/> samples, which is smooth to the ear and far cheaper than every sample.
/// </summary>
internal static class SynthVoices
{
    private const int Rate = MixBuffer.SampleRate;
    private const int ControlStep = 16;

    private static readonly Adsr BrassShape = new(0.018f, 0.22f, 0.78f, 0.09f);
    private static readonly Adsr BassShape = new(0.004f, 0.16f, 0.5f, 0.05f);
    private static readonly Adsr LeadShape = new(0.008f, 0.14f, 0.72f, 0.07f);

    /// <summary>A bright brass-section note: the filter opens on the attack ("blat") and settles; vibrato creeps in on long notes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Brass(MixBuffer mix, float time, float held, float frequency, float gain)
    {
        var start = MixBuffer.IndexOf(time);
        var count = mix.Span(start, (int)(BrassShape.Length(held) * Rate));
        var filter = new StateVariableFilter(frequency, 0.9f, Rate);
        double phaseA = 0.0, phaseB = 0.37, phaseSub = 0.0, step = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i * MixBuffer.SampleSeconds;
            if ((i & (ControlStep - 1)) == 0)
            {
                step = frequency * Vibrato(t, 0.18f, 5.6f, 0.004f) * MixBuffer.SampleSeconds;
                var opening = 1.3f + 4.5f * MathF.Exp(t * -8.33f) + 1.2f * Math.Min(1f, t * 33.3f);
                filter.Tune(Math.Min(frequency * opening, 9000f), 0.9f, Rate);
            }

            var stepA = step * 1.0035;
            var stepB = step * 0.9965;
            phaseA += stepA;
            phaseB += stepB;
            phaseSub += step * 0.5;

            var raw = Oscillator.Saw(phaseA, stepA) + Oscillator.Saw(phaseB, stepB) + 0.3f * Oscillator.Sine(phaseSub);
            mix.Add(start + i, gain * 0.5f * BrassShape.Level(t, held) * filter.LowPass(raw));
        }
    }

    /// <summary>A two-operator FM electric piano: the bell-like bite of the attack fades into a round tone.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void ElectricPiano(MixBuffer mix, float time, float held, float frequency, float gain)
    {
        const float release = 0.08f;
        var start = MixBuffer.IndexOf(time);
        var count = mix.Span(start, (int)((held + release) * Rate));
        var releaseStart = (int)(held * Rate);
        const float perOnsetSample = 1f / (0.002f * Rate);
        const float perReleaseSample = 1f / (release * Rate);
        var step = frequency * (double)MixBuffer.SampleSeconds;
        double carrier = 0.0, modulator = 0.0;
        var bite = 2.2f;
        var biteFall = MixBuffer.FallPerSample(0.09f);
        var body = gain;
        var bodyFall = MixBuffer.FallPerSample(0.9f);
        for (var i = 0; i < count; i++)
        {
            carrier += step * 1.001;
            modulator += step;
            var tone = Oscillator.Sine(carrier + (0.25f + bite) * (1f / MathF.Tau) * Oscillator.Sine(modulator));
            var onset = Math.Min(1f, i * perOnsetSample);
            var tail = i < releaseStart ? 1f : Math.Max(0f, 1f - (i - releaseStart) * perReleaseSample);
            mix.Add(start + i, body * onset * tail * tail * tone);
            bite *= biteFall;
            body *= bodyFall;
        }
    }

    /// <summary>A round plucked bass: saw and sub sine under a low-pass that closes quickly after the pluck.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Bass(MixBuffer mix, float time, float held, float frequency, float gain)
    {
        var start = MixBuffer.IndexOf(time);
        var count = mix.Span(start, (int)(BassShape.Length(held) * Rate));
        var filter = new StateVariableFilter(frequency * 6f, 1.1f, Rate);
        var phase = 0.0;
        var step = frequency * (double)MixBuffer.SampleSeconds;
        for (var i = 0; i < count; i++)
        {
            var t = i * MixBuffer.SampleSeconds;
            phase += step;
            if ((i & (ControlStep - 1)) == 0)
            {
                filter.Tune(frequency * (1.8f + 7f * MathF.Exp(t * -16.7f)), 1.1f, Rate);
            }

            var raw = 0.6f * Oscillator.Saw(phase, step) + Oscillator.Sine(phase);
            mix.Add(start + i, gain * BassShape.Level(t, held) * filter.LowPass(raw));
        }
    }

    /// <summary>A singing pulse-wave lead with a sine underneath and a delayed vibrato.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Lead(MixBuffer mix, float time, float held, float frequency, float gain)
    {
        var start = MixBuffer.IndexOf(time);
        var count = mix.Span(start, (int)(LeadShape.Length(held) * Rate));
        var soften = new OnePoleLowPass(Math.Min(frequency * 8f, 9000f), Rate);
        double phaseA = 0.0, phaseB = 0.5, step = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i * MixBuffer.SampleSeconds;
            if ((i & (ControlStep - 1)) == 0)
            {
                step = frequency * Vibrato(t, 0.15f, 5.8f, 0.005f) * MixBuffer.SampleSeconds;
            }

            var stepA = step * 1.002;
            var stepB = step * 0.998;
            phaseA += stepA;
            phaseB += stepB;
            var raw = 0.45f * (Oscillator.Pulse(phaseA, stepA, 0.3) + Oscillator.Pulse(phaseB, stepB, 0.3)) + 0.6f * Oscillator.Sine(phaseA);
            mix.Add(start + i, gain * LeadShape.Level(t, held) * soften.Process(raw));
        }
    }

    /// <summary>A fan's two-finger whistle: a sine gliding up to its pitch, with breath in it and a wobble.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Whistle(MixBuffer mix, float time, float duration, float fromHz, float toHz, float gain, NoiseSource noise)
    {
        var start = MixBuffer.IndexOf(time);
        var count = mix.Span(start, (int)(duration * Rate));
        var breath = new StateVariableFilter(toHz, 6f, Rate);
        var phase = 0.0;
        var approach = 1f;
        var approachFall = MixBuffer.FallPerSample(duration * 0.25f);
        for (var i = 0; i < count; i++)
        {
            var t = i * MixBuffer.SampleSeconds;
            var f = (toHz + (fromHz - toHz) * approach) * Vibrato(t, 0f, 6.5f, 0.012f);
            phase += f * MixBuffer.SampleSeconds;
            approach *= approachFall;
            var envelope = Math.Min(1f, t * 25f) * Math.Clamp((duration - t) * 8.33f, 0f, 1f);
            var tone = Oscillator.Sine(phase) + 0.3f * breath.BandPass(noise.NextSigned());
            mix.Add(start + i, gain * envelope * tone);
        }
    }

    // A pitch factor that wavers by depth at rate, fading in over a quarter second after delay.
    private static float Vibrato(float t, float delay, float rate, float depth) =>
        1f + depth * Math.Clamp((t - delay) * 4f, 0f, 1f) * Oscillator.Sine(rate * t);
}
