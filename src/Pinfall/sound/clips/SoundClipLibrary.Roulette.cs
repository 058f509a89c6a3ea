using System.Runtime.CompilerServices;
using Pinfall.Platform;
using Pinfall.Sound.Synth;

namespace Pinfall.Sound.Clips;

// The prize wheel: its spin, its stop and the prize. The wheel turns for ten seconds and slows
// down toward the end, so the spin's ratchet ticks thin out over the same span.
public static partial class SoundClipLibrary
{
    private const float WheelSeconds = 10f;
    private const int WheelTicks = 44;

    private static AudioClipData RouletteSpin()
    {
        // Ticks where an ease-out turn passes each peg: the angle is 1 - (1 - t)^3 of the whole.
        var ticks = new float[WheelTicks];
        for (var k = 0; k < WheelTicks; k++)
        {
            ticks[k] = 0.01f + WheelSeconds * (1f - MathF.Cbrt(1f - (float)k / WheelTicks));
        }

        var mix = new MixBuffer(ticks[^1] + 0.45f);
        var noise = new NoiseSource(0x5914u);
        PercussionVoices.Sweep(mix, 0.002f, 0.6f, 300f, 1800f, 1.2f, 0.55f, noise);
        foreach (var time in ticks)
        {
            PercussionVoices.Tick(mix, time, noise, 0.5f + 0.5f * WheelSpeed(time));
        }

        Whirr(mix, ticks[^1], noise);
        new FeedbackReverb(0.6f, 0.74f, 0.35f).Apply(mix.Samples, 0.18f);
        return ClipMastering.Finish(nameof(RouletteSpin), mix, 0.7f, fadeOutSeconds: 0.2f);
    }

    private static AudioClipData RouletteSpinEnd()
    {
        var mix = new MixBuffer(1.5f);
        var noise = new NoiseSource(0x5E0Du);
        // The flapper drops into its slot with a clack, then the prize bell rings twice.
        PercussionVoices.Tick(mix, 0.003f, noise, 1f);
        ModalVoices.WoodKnock(mix, 0.003f, 420f, 0.6f, noise, brightness: 0.7f);
        ModalVoices.Bell(mix, 0.06f, Pitch.Midi(88f), 0.5f, decay: 0.8f);
        ModalVoices.Bell(mix, 0.06f, Pitch.Midi(91f), 0.4f, decay: 0.8f);
        ModalVoices.Bell(mix, 0.2f, Pitch.Midi(91f), 0.5f, decay: 0.9f);
        ModalVoices.Bell(mix, 0.2f, Pitch.Midi(96f), 0.55f, decay: 0.9f);
        new FeedbackReverb(0.8f, 0.8f, 0.3f).Apply(mix.Samples, 0.3f);
        return ClipMastering.Finish(nameof(RouletteSpinEnd), mix, 0.8f, fadeOutSeconds: 0.3f);
    }

    private static AudioClipData RouletteRewardShow()
    {
        var mix = new MixBuffer(2.5f);
        var noise = new NoiseSource(0x6E35u);
        // "Ta-da" in brass, a run of gem sparkles up the pentatonic scale, then loose gems jingling.
        float[] chord = [72f, 76f, 79f, 84f];
        foreach (var note in chord)
        {
            SynthVoices.Brass(mix, 0.004f, 0.08f, Pitch.Midi(note), 0.38f);
            SynthVoices.Brass(mix, 0.14f, 0.7f, Pitch.Midi(note), 0.42f);
        }

        float[] run = [84f, 86f, 88f, 91f, 93f, 96f, 98f, 100f, 103f, 105f, 108f];
        for (var i = 0; i < run.Length; i++)
        {
            ModalVoices.Bell(mix, 0.14f + i * 0.035f, Pitch.Midi(run[i]), 0.32f, decay: 0.45f);
        }

        float[] jingle = [96f, 98f, 100f, 103f, 105f, 108f];
        for (var i = 0; i < 18; i++)
        {
            var time = 0.5f + 1.1f * noise.NextUnit();
            var note = jingle[noise.Below(jingle.Length)] + noise.Range(-0.1f, 0.1f);
            ModalVoices.Bell(mix, time, Pitch.Midi(note), noise.Range(0.1f, 0.24f), decay: 0.3f, brightness: 1.3f);
        }

        PercussionVoices.HiHat(mix, 0.14f, noise, 0.5f, 0.1f);
        new FeedbackReverb(0.9f, 0.83f, 0.25f).Apply(mix.Samples, 0.32f);
        return ClipMastering.Finish(nameof(RouletteRewardShow), mix, 0.85f, squash: 0.85f, fadeOutSeconds: 0.4f);
    }

    // How fast the wheel turns, 1 at the start falling to 0 at the stop (the slope of the ease-out).
    private static float WheelSpeed(float time)
    {
        var left = Math.Clamp(1f - time * (1f / WheelSeconds), 0f, 1f);
        return left * left;
    }

    // The air and hub noise of the turning wheel, fading as it slows.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Whirr(MixBuffer mix, float duration, NoiseSource noise)
    {
        const int rate = MixBuffer.SampleRate;
        var count = mix.Span(0, (int)(duration * rate));
        var band = new StateVariableFilter(450f, 0.8f, rate);
        for (var i = 0; i < count; i++)
        {
            var t = i * MixBuffer.SampleSeconds;
            var level = Math.Min(1f, t * 3.33f) * WheelSpeed(t);
            mix.Add(i, 0.12f * level * band.BandPass(noise.NextSigned()));
        }
    }
}
