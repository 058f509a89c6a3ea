using System.Runtime.CompilerServices;
using Pinfall.Platform;
using Pinfall.Sound.Synth;

namespace Pinfall.Sound.Clips;

// The crowd cheering a strike or a spare: many voices shouting "yeah" through a vowel filter, the
// roar of the room under them, scattered claps and a couple of whistles.
public static partial class SoundClipLibrary
{
    private const float CheerSeconds = 3.6f;

    private static AudioClipData CrowdHappy()
    {
        var noise = new NoiseSource(0xC40D4u);
        var throats = new MixBuffer(CheerSeconds);
        for (var i = 0; i < 22; i++)
        {
            var start = noise.Range(0f, 0.35f);
            Shout(throats, start, noise.Range(1.3f, CheerSeconds - 0.3f - start), noise.Range(160f, 430f), noise);
        }

        var mix = new MixBuffer(CheerSeconds);
        SingThroughVowels(throats, mix, noise);
        for (var i = 0; i < 110; i++)
        {
            var time = 0.08f + 2.9f * MathF.Pow(noise.NextUnit(), 1.3f);
            PercussionVoices.Clap(mix, time, noise, noise.Range(0.08f, 0.2f) * (1.1f - time / CheerSeconds));
        }

        SynthVoices.Whistle(mix, 0.3f, 1.1f, 1500f, 2700f, 0.12f, noise);
        SynthVoices.Whistle(mix, 1.35f, 0.45f, 1900f, 3100f, 0.09f, noise);
        SynthVoices.Whistle(mix, 1.85f, 0.7f, 2000f, 2900f, 0.09f, noise);
        new FeedbackReverb(1f, 0.82f, 0.4f).Apply(mix.Samples, 0.3f);
        return ClipMastering.Finish(nameof(CrowdHappy), mix, 0.85f, squash: 0.7f, fadeOutSeconds: 0.6f);
    }

    // One fan: a buzzy voice that jumps up into its shout, wavers, and sags as breath runs out.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Shout(MixBuffer throats, float time, float duration, float pitch, NoiseSource noise)
    {
        const int rate = MixBuffer.SampleRate;
        var start = MixBuffer.IndexOf(time);
        var count = throats.Span(start, (int)(duration * rate));
        var vibratoRate = noise.Range(4.5f, 6.5f);
        var gain = noise.Range(0.5f, 1f);
        var phase = (double)noise.NextUnit();
        var sag = 0.06f / duration;
        var step = 0.0;
        var envelope = 0f;
        for (var i = 0; i < count; i++)
        {
            // Pitch and loudness move slowly, so they are worked out every 32 samples only.
            if ((i & 31) == 0)
            {
                var t = i * MixBuffer.SampleSeconds;
                var contour = 0.82f + 0.18f * Math.Min(1f, t * 6.67f) - sag * t;
                step = pitch * contour * (1f + 0.015f * Oscillator.Sine(vibratoRate * t)) * (double)MixBuffer.SampleSeconds;
                envelope = gain * Math.Min(1f, t * 12.5f) * Math.Clamp((duration - t) * 2.22f, 0f, 1f);
            }

            phase += step;
            throats.Add(start + i, envelope * Oscillator.Saw(phase, step));
        }
    }

    // The voices pass through three formants drifting between "eh" and "ah"; the room's roar of
    // breath noise follows the same overall swell.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void SingThroughVowels(MixBuffer throats, MixBuffer mix, NoiseSource noise)
    {
        const int rate = MixBuffer.SampleRate;
        var first = new StateVariableFilter(700f, 4f, rate);
        var second = new StateVariableFilter(1200f, 5f, rate);
        var third = new StateVariableFilter(2600f, 6f, rate);
        var roar = new StateVariableFilter(900f, 0.6f, rate);
        var air = new OnePoleLowPass(3500f, rate);
        var source = throats.Samples;
        for (var i = 0; i < source.Length; i++)
        {
            var t = i * MixBuffer.SampleSeconds;
            if ((i & 63) == 0)
            {
                var drift = 0.5f + 0.5f * Oscillator.Sine(0.7f * t);
                first.Tune(600f + 200f * drift, 4f, rate);
                second.Tune(1700f - 550f * drift, 5f, rate);
            }

            var x = source[i];
            var voiced = first.BandPass(x) + 0.6f * second.BandPass(x) + 0.25f * third.BandPass(x);
            var swell = Math.Min(1f, t * 4f) * Math.Clamp(1f - (t - 1.6f) * (1f / (CheerSeconds - 1.6f)), 0f, 1f);
            mix.Add(i, swell * air.Process(0.22f * voiced + 0.35f * roar.BandPass(noise.NextSigned())));
        }
    }
}
