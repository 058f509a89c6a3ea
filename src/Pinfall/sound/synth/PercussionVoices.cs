using System.Runtime.CompilerServices;

namespace Pinfall.Sound.Synth;

/// <summary>Unpitched and pitch-dropping hits: thuds, noise bursts, claps, hats, ratchet ticks and rumbles.</summary>
internal static class PercussionVoices
{
    private const int Rate = MixBuffer.SampleRate;

    /// <summary>A low thud whose pitch falls from start to end: a ball landing, a kick drum, a timpani.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Thump(MixBuffer mix, float time, float startHz, float endHz, float sweepSeconds, float decaySeconds, float gain)
    {
        var start = MixBuffer.IndexOf(time);
        var count = mix.Span(start, (int)(decaySeconds * 7f * Rate));
        var phase = 0.0;
        var sweep = 1f;
        var sweepFall = MixBuffer.FallPerSample(sweepSeconds);
        var level = gain;
        var levelFall = MixBuffer.FallPerSample(decaySeconds);
        const float perOnsetSample = 1f / (0.0015f * Rate);
        for (var i = 0; i < count; i++)
        {
            phase += (endHz + (startHz - endHz) * sweep) * MixBuffer.SampleSeconds;
            var onset = Math.Min(1f, i * perOnsetSample);
            mix.Add(start + i, level * onset * Oscillator.Sine(phase));
            sweep *= sweepFall;
            level *= levelFall;
        }
    }

    /// <summary>Band-passed noise with a quick rise and exponential fall.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void NoiseBurst(MixBuffer mix, float time, NoiseSource noise, float centreHz, float q, float attackSeconds, float decaySeconds, float gain)
    {
        var start = MixBuffer.IndexOf(time);
        var count = mix.Span(start, (int)((attackSeconds + decaySeconds * 7f) * Rate));
        var filter = new StateVariableFilter(centreHz, q, Rate);
        var attack = Math.Max(1, (int)(attackSeconds * Rate));
        var level = gain;
        var fall = MixBuffer.FallPerSample(decaySeconds);
        for (var i = 0; i < count; i++)
        {
            var envelope = i < attack ? level * i / attack : level;
            mix.Add(start + i, envelope * filter.BandPass(noise.NextSigned()));
            if (i >= attack)
            {
                level *= fall;
            }
        }
    }

    /// <summary>A hand clap: a few flutters of noise a few milliseconds apart, then a short room-like tail.</summary>
    public static void Clap(MixBuffer mix, float time, NoiseSource noise, float gain)
    {
        var centre = noise.Range(900f, 1600f);
        for (var i = 0; i < 3; i++)
        {
            NoiseBurst(mix, time + i * noise.Range(0.006f, 0.011f), noise, centre, 1.3f, 0.0004f, 0.0035f, gain);
        }

        NoiseBurst(mix, time + 0.028f, noise, centre * 0.9f, 1f, 0.001f, 0.03f, gain * 0.7f);
    }

    /// <summary>A closed hi-hat or shaker: only the highs of the noise, short.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void HiHat(MixBuffer mix, float time, NoiseSource noise, float decaySeconds, float gain)
    {
        var start = MixBuffer.IndexOf(time);
        var count = mix.Span(start, (int)(decaySeconds * 7f * Rate));
        var filter = new StateVariableFilter(7800f, 0.9f, Rate);
        var level = gain;
        var fall = MixBuffer.FallPerSample(decaySeconds);
        const float perOnsetSample = 1f / (0.0005f * Rate);
        for (var i = 0; i < count; i++)
        {
            var onset = Math.Min(1f, i * perOnsetSample);
            mix.Add(start + i, level * onset * filter.HighPass(noise.NextSigned()));
            level *= fall;
        }
    }

    /// <summary>A plastic flapper snapping off a peg of a prize wheel; a slower wheel flicks it lower (pitch below 1).</summary>
    public static void Tick(MixBuffer mix, float time, NoiseSource noise, float gain, float pitch = 1f)
    {
        NoiseBurst(mix, time, noise, 3300f * pitch, 1.4f, 0.0002f, 0.0016f, gain);
        var detune = noise.Range(0.97f, 1.03f) * pitch;
        ModalVoices.Mode(mix, time, 2350f * detune, 0.006f, gain * 0.45f, 0.0002f);
        ModalVoices.Mode(mix, time, 4150f * detune, 0.0035f, gain * 0.25f, 0.0002f);
        ModalVoices.Mode(mix, time, 880f * detune, 0.009f, gain * 0.3f, 0.0003f);
    }

    /// <summary>Brown noise under a low-pass with fades at both ends: rolling, rattling, a crowd's floor.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Rumble(MixBuffer mix, float time, float duration, NoiseSource noise, float cutoffHz, float gain, float fadeIn, float fadeOut)
    {
        var start = MixBuffer.IndexOf(time);
        var count = mix.Span(start, (int)(duration * Rate));
        var low = new OnePoleLowPass(cutoffHz, Rate);
        var brown = 0f;
        var perFadeIn = 1f / fadeIn;
        var perFadeOut = 1f / fadeOut;
        for (var i = 0; i < count; i++)
        {
            var t = i * MixBuffer.SampleSeconds;
            // A leaky sum of white noise: a 6 dB per octave downward tilt, the colour of a rumble.
            brown = brown * 0.995f + noise.NextSigned() * 0.1f;
            var envelope = Math.Min(1f, t * perFadeIn) * Math.Clamp((duration - t) * perFadeOut, 0f, 1f);
            mix.Add(start + i, gain * envelope * low.Process(brown));
        }
    }

    /// <summary>A whoosh: noise through a resonant band-pass sweeping from one frequency to another, swelling and fading.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Sweep(MixBuffer mix, float time, float duration, float fromHz, float toHz, float q, float gain, NoiseSource noise)
    {
        var start = MixBuffer.IndexOf(time);
        var count = mix.Span(start, (int)(duration * Rate));
        var filter = new StateVariableFilter(fromHz, q, Rate);
        var perSample = 1f / count;
        for (var i = 0; i < count; i++)
        {
            var u = i * perSample;
            if ((i & 15) == 0)
            {
                filter.Tune(fromHz * MathF.Pow(toHz / fromHz, u), q, Rate);
            }

            var envelope = Oscillator.Sine(u * 0.5);
            mix.Add(start + i, gain * envelope * envelope * filter.BandPass(noise.NextSigned()));
        }
    }
}
