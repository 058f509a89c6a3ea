using System.Runtime.CompilerServices;
using Pinfall.Platform;
using Pinfall.Sound.Synth;

namespace Pinfall.Sound.Clips;

// The ball on the lane: its roll toward the pins, and its drop into the pit behind them.
public static partial class SoundClipLibrary
{
    private const float RollSeconds = 3.4f;

    private static AudioClipData Bowling()
    {
        var mix = new MixBuffer(RollSeconds);
        var noise = new NoiseSource(0xB0771u);
        // The ball set down on the boards.
        PercussionVoices.Thump(mix, 0.008f, 120f, 52f, 0.03f, 0.1f, 0.75f);
        ModalVoices.WoodKnock(mix, 0.008f, 210f, 0.22f, noise, brightness: 0.4f);
        RollingRumble(mix, 0.015f, RollSeconds - 0.015f, noise);

        // Grit under the ball: faint ticks of dust and board seams.
        for (var i = 0; i < 70; i++)
        {
            var time = 0.1f + (RollSeconds - 1.2f) * noise.NextUnit();
            PercussionVoices.NoiseBurst(mix, time, noise, noise.Range(1800f, 3800f), 1.2f, 0.0003f, 0.002f, 0.05f);
        }

        new FeedbackReverb(0.85f, 0.72f, 0.5f).Apply(mix.Samples, 0.14f);
        return ClipMastering.Finish(nameof(Bowling), mix, 0.85f, squash: 0.7f, fadeOutSeconds: 0.3f);
    }

    private static AudioClipData BallFall()
    {
        var mix = new MixBuffer(1.3f);
        var noise = new NoiseSource(0xFA11u);
        // The drop onto the pit's padded floor, a softer bounce, then a short roll against the cushion.
        PercussionVoices.Thump(mix, 0.004f, 100f, 42f, 0.04f, 0.14f, 0.8f);
        PercussionVoices.NoiseBurst(mix, 0.004f, noise, 320f, 0.7f, 0.001f, 0.03f, 0.6f);
        PercussionVoices.NoiseBurst(mix, 0.004f, noise, 520f, 0.9f, 0.001f, 0.05f, 0.6f);
        ModalVoices.WoodKnock(mix, 0.006f, 235f, 0.8f, noise, brightness: 0.6f);
        PercussionVoices.Thump(mix, 0.26f, 88f, 45f, 0.03f, 0.09f, 0.4f);
        PercussionVoices.NoiseBurst(mix, 0.26f, noise, 300f, 0.7f, 0.001f, 0.025f, 0.25f);
        PercussionVoices.Rumble(mix, 0.3f, 0.95f, noise, 400f, 0.35f, 0.05f, 0.6f);
        new FeedbackReverb(0.7f, 0.72f, 0.5f).Apply(mix.Samples, 0.16f);
        return ClipMastering.Finish(nameof(BallFall), mix, 0.85f, squash: 0.8f, fadeOutSeconds: 0.2f);
    }

    // Low brown-noise rumble, the lane's boom ringing under it, the finger holes thumping once a turn,
    // and a slow irregular swell; it grows a little toward the pins and then dies away.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RollingRumble(MixBuffer mix, float time, float duration, NoiseSource noise)
    {
        const int rate = MixBuffer.SampleRate;
        var start = MixBuffer.IndexOf(time);
        var count = mix.Span(start, (int)(duration * rate));
        var low = new OnePoleLowPass(170f, rate);
        var boom = new StateVariableFilter(62f, 3.5f, rate);
        var grit = new StateVariableFilter(700f, 0.8f, rate);
        var whirr = new StateVariableFilter(260f, 1f, rate);
        var swell = new OnePoleLowPass(3f, rate);
        var brown = 0f;
        var turn = 0.0;
        var perDuration = 1f / duration;
        var perFade = 1f / (duration * 0.35f);
        for (var i = 0; i < count; i++)
        {
            var t = i * MixBuffer.SampleSeconds;
            var white = noise.NextSigned();
            brown = brown * 0.996f + white * 0.1f;
            turn += (6.2f + 1.2f * t * perDuration) * MixBuffer.SampleSeconds;
            var lift = Oscillator.Sine(turn) * 0.5f + 0.5f;
            var lift4 = lift * lift * lift * lift;
            var hole = lift4 * lift4 * lift * lift;
            var wobble = 1f + 30f * swell.Process(noise.NextSigned());
            var shape = Math.Min(1f, t * 8.33f) * (0.75f + 0.25f * t * perDuration);
            var fade = Math.Clamp((duration - t) * perFade, 0f, 1f);
            var sound = 0.6f * low.Process(brown) + 12f * boom.BandPass(white) + 3f * whirr.BandPass(white) + 0.5f * grit.BandPass(white);
            mix.Add(start + i, shape * fade * fade * wobble * (1f + 0.35f * hole) * sound);
        }
    }
}
