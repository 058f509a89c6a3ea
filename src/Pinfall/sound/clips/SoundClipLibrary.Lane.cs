using System.Runtime.CompilerServices;
using Pinfall.Platform;
using Pinfall.Sound.Synth;

namespace Pinfall.Sound.Clips;

// The ball on the lane: set down on the boards, its roll (a loop that the game pitches and levels by
// the ball's speed for as long as it rolls), and its drop into the pit behind the pins.
public static partial class SoundClipLibrary
{
    /// <summary>The rolling ball's loop, played on <see cref="SoundManager.RollChannel"/>.</summary>
    public const string RollLoop = "BowlingRoll";

    private const float ReleaseSeconds = 0.9f;

    /// <summary>The loop's length; the finger holes come round a whole number of times in it.</summary>
    private const float RollLoopSeconds = 2f;

    private const int RollLoopTurns = 13;

    private static AudioClipData Bowling()
    {
        var mix = new MixBuffer(ReleaseSeconds);
        var noise = new NoiseSource(0xB0771u);
        // The ball set down on the boards, and the first rush of the roll, which the loop takes over.
        PercussionVoices.Thump(mix, 0.008f, 120f, 52f, 0.03f, 0.1f, 0.75f);
        ModalVoices.WoodKnock(mix, 0.008f, 210f, 0.22f, noise, brightness: 0.4f);
        PercussionVoices.Rumble(mix, 0.015f, ReleaseSeconds - 0.05f, noise, 220f, 1.6f, 0.04f, 0.6f);
        new FeedbackReverb(0.85f, 0.72f, 0.5f).Apply(mix.Samples, 0.14f);
        return ClipMastering.Finish(nameof(Bowling), mix, 0.8f, squash: 0.8f, fadeOutSeconds: 0.3f);
    }

    private static AudioClipData BowlingRoll()
    {
        var mix = new MixBuffer(RollLoopSeconds, wraps: true);
        var noise = new NoiseSource(0x5011u);
        RollingRumble(mix, noise);

        // Grit under the ball: faint ticks of dust and board seams, wrapping round the join.
        for (var i = 0; i < 40; i++)
        {
            PercussionVoices.NoiseBurst(mix, RollLoopSeconds * noise.NextUnit(), noise, noise.Range(1800f, 3800f), 1.2f, 0.0003f, 0.002f, 0.05f);
        }

        new FeedbackReverb(0.85f, 0.72f, 0.5f).ApplyLooped(mix.Samples, 0.14f);
        return ClipMastering.FinishLoop(RollLoop, mix, 0.7f);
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

    // Low brown-noise rumble, the lane's boom ringing under it, the finger holes thumping once a turn
    // and a slow irregular swell. The noise is drawn once for the whole loop and the filters run over
    // it twice, keeping the second pass: their state at the end leads straight into the start.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RollingRumble(MixBuffer mix, NoiseSource noise)
    {
        const int rate = MixBuffer.SampleRate;
        var count = mix.Length;
        var white = new float[count];
        var wobbleNoise = new float[count];
        for (var i = 0; i < count; i++)
        {
            white[i] = noise.NextSigned();
            wobbleNoise[i] = noise.NextSigned();
        }

        var low = new OnePoleLowPass(170f, rate);
        var boom = new StateVariableFilter(62f, 3.5f, rate);
        var grit = new StateVariableFilter(700f, 0.8f, rate);
        var whirr = new StateVariableFilter(260f, 1f, rate);
        var swell = new OnePoleLowPass(3f, rate);
        var brown = 0f;
        var turnsPerSample = (double)RollLoopTurns / count;
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < count; i++)
            {
                var w = white[i];
                brown = brown * 0.996f + w * 0.1f;
                var lift = Oscillator.Sine(i * turnsPerSample) * 0.5f + 0.5f;
                var lift4 = lift * lift * lift * lift;
                var hole = lift4 * lift4 * lift * lift;
                var wobble = 1f + 30f * swell.Process(wobbleNoise[i]);
                var sound = 0.6f * low.Process(brown) + 12f * boom.BandPass(w) + 3f * whirr.BandPass(w) + 0.5f * grit.BandPass(w);
                if (pass == 1)
                {
                    mix.Add(i, wobble * (1f + 0.35f * hole) * sound);
                }
            }
        }
    }
}
