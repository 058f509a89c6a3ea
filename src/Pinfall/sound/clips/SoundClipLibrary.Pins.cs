using Pinfall.Platform;
using Pinfall.Sound.Synth;

namespace Pinfall.Sound.Clips;

// Pin impacts, from a single knock to the crash of a full rack. The three grow in length and
// density so that the fourth pin's "Collision" is clearly the biggest of the roll.
public static partial class SoundClipLibrary
{
    private static AudioClipData CollisionSingle()
    {
        var mix = new MixBuffer(0.7f);
        var noise = new NoiseSource(0x51A61Eu);
        BallMeetsPin(mix, 0.004f, noise, 1f);
        new FeedbackReverb(0.6f, 0.72f, 0.35f).Apply(mix.Samples, 0.2f);
        return ClipMastering.Finish(nameof(CollisionSingle), mix, 0.72f, fadeOutSeconds: 0.1f);
    }

    private static AudioClipData CollisionPart()
    {
        var mix = new MixBuffer(1.4f);
        var noise = new NoiseSource(0x9A27u);
        BallMeetsPin(mix, 0.004f, noise, 1f);

        // The struck pin takes a few neighbours with it, each knock a little later and softer.
        float[] knocks = [0.038f, 0.072f, 0.125f, 0.19f, 0.27f];
        for (var i = 0; i < knocks.Length; i++)
        {
            var time = knocks[i] + noise.Range(-0.008f, 0.008f);
            ModalVoices.WoodKnock(mix, time, noise.Range(600f, 900f), 0.85f - i * 0.13f, noise);
        }

        for (var i = 0; i < 3; i++)
        {
            PinOnDeck(mix, 0.26f + i * 0.17f + noise.Range(0f, 0.05f), noise, 0.45f - i * 0.1f);
        }

        Rattle(mix, 0.03f, 0.7f, 14, noise, 0.25f);
        new FeedbackReverb(0.75f, 0.78f, 0.35f).Apply(mix.Samples, 0.24f);
        return ClipMastering.Finish(nameof(CollisionPart), mix, 0.82f, squash: 0.8f, fadeOutSeconds: 0.15f);
    }

    private static AudioClipData Collision()
    {
        var mix = new MixBuffer(2.8f);
        var noise = new NoiseSource(0xC0111DEu);
        BallMeetsPin(mix, 0.004f, noise, 1f);
        PercussionVoices.Thump(mix, 0.004f, 150f, 68f, 0.02f, 0.08f, 0.55f);

        // The front pins burst into the rest of the rack: dense at first, thinning out over a second or so.
        for (var i = 0; i < 48; i++)
        {
            var u = noise.NextUnit();
            var time = 0.012f + 1.1f * MathF.Pow(u, 2.2f);
            var gain = MathF.Pow(1f - time / 1.5f, 1.5f) * noise.Range(0.45f, 1f);
            ModalVoices.WoodKnock(mix, time, noise.Range(520f, 980f), gain, noise);
        }

        for (var i = 0; i < 12; i++)
        {
            var time = 0.15f + 1.2f * noise.NextUnit();
            PinOnDeck(mix, time, noise, 0.55f * (1f - time / 1.8f));
        }

        Rattle(mix, 0.02f, 1.8f, 60, noise, 0.35f);
        // Pins rolling away through the pit.
        PercussionVoices.Rumble(mix, 0.25f, 2.3f, noise, 260f, 0.35f, 0.2f, 1.1f);
        new FeedbackReverb(0.9f, 0.8f, 0.3f).Apply(mix.Samples, 0.3f);
        return ClipMastering.Finish(nameof(Collision), mix, 0.9f, squash: 0.55f, fadeOutSeconds: 0.3f);
    }

    // The heavy ball behind the first knock adds a short low thud under the wood.
    private static void BallMeetsPin(MixBuffer mix, float time, NoiseSource noise, float gain)
    {
        ModalVoices.WoodKnock(mix, time, noise.Range(740f, 820f), gain, noise);
        PercussionVoices.Thump(mix, time, 175f, 95f, 0.012f, 0.035f, gain * 0.45f);
    }

    // A pin landing on its side: a duller, lower knock with some weight.
    private static void PinOnDeck(MixBuffer mix, float time, NoiseSource noise, float gain)
    {
        ModalVoices.WoodKnock(mix, time, noise.Range(250f, 360f), gain, noise, brightness: 0.5f);
        PercussionVoices.Thump(mix, time, 135f, 75f, 0.01f, 0.03f, gain * 0.5f);
    }

    // Many light contacts: small high knocks scattered over a soft wash of noise.
    private static void Rattle(MixBuffer mix, float time, float duration, int contacts, NoiseSource noise, float gain)
    {
        PercussionVoices.NoiseBurst(mix, time, noise, 1800f, 0.7f, 0.006f, duration / 5f, gain * 0.5f);
        for (var i = 0; i < contacts; i++)
        {
            var at = duration * MathF.Pow(noise.NextUnit(), 1.6f);
            var level = gain * (1f - at / duration) * noise.Range(0.3f, 1f);
            ModalVoices.WoodKnock(mix, time + at, noise.Range(1100f, 2200f), level, noise, brightness: 0.7f);
        }
    }
}
