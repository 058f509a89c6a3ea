using Pinfall.Platform;
using Pinfall.Sound.Synth;

namespace Pinfall.Sound.Clips;

// Small bright rewards: a star hit, a star counted, a rating lit, a decent roll. Short and light,
// because several of them follow each other quickly.
public static partial class SoundClipLibrary
{
    private static AudioClipData HitStar()
    {
        var mix = new MixBuffer(1.5f);
        var noise = new NoiseSource(0x57A12u);
        // A quick upward sparkle over E major, with a lower bell to give it body.
        float[] notes = [88f, 92f, 95f, 100f];
        for (var i = 0; i < notes.Length; i++)
        {
            ModalVoices.Bell(mix, 0.004f + i * 0.045f, Pitch.Midi(notes[i]), 0.55f + i * 0.05f, decay: 0.65f);
        }

        ModalVoices.Bell(mix, 0.004f, Pitch.Midi(76f), 0.45f, decay: 1.1f, brightness: 0.6f);
        PercussionVoices.HiHat(mix, 0.004f, noise, 0.18f, 0.06f);
        new FeedbackReverb(0.85f, 0.82f, 0.25f).Apply(mix.Samples, 0.35f);
        return ClipMastering.Finish(nameof(HitStar), mix, 0.75f, fadeOutSeconds: 0.3f);
    }

    private static AudioClipData AddStar()
    {
        var mix = new MixBuffer(0.75f);
        // Two quick rising tings, like a coin landing in the pot.
        ModalVoices.Bell(mix, 0.003f, Pitch.Midi(83f), 0.7f, decay: 0.35f, brightness: 1.2f);
        ModalVoices.Bell(mix, 0.068f, Pitch.Midi(88f), 0.85f, decay: 0.45f, brightness: 1.2f);
        new FeedbackReverb(0.6f, 0.76f, 0.3f).Apply(mix.Samples, 0.25f);
        return ClipMastering.Finish(nameof(AddStar), mix, 0.62f, fadeOutSeconds: 0.15f);
    }

    private static AudioClipData AddRate()
    {
        var mix = new MixBuffer(1.1f);
        // A warm mallet "ding" with a bell fifth and octave above it for the glow of the lit ball.
        ModalVoices.Mallet(mix, 0.003f, Pitch.Midi(84f), 0.9f, decay: 1.2f);
        ModalVoices.Bell(mix, 0.003f, Pitch.Midi(91f), 0.3f, decay: 0.5f);
        ModalVoices.Bell(mix, 0.02f, Pitch.Midi(96f), 0.16f, decay: 0.4f);
        new FeedbackReverb(0.7f, 0.8f, 0.3f).Apply(mix.Samples, 0.3f);
        return ClipMastering.Finish(nameof(AddRate), mix, 0.68f, fadeOutSeconds: 0.2f);
    }

    private static AudioClipData BowlingGood()
    {
        var mix = new MixBuffer(1.2f);
        // "Nice one": a rising fourth on the marimba landing on a soft major third.
        ModalVoices.Mallet(mix, 0.003f, Pitch.Midi(79f), 0.8f, decay: 0.8f);
        ModalVoices.Mallet(mix, 0.11f, Pitch.Midi(84f), 0.9f, decay: 1.3f);
        ModalVoices.Mallet(mix, 0.11f, Pitch.Midi(76f), 0.4f, decay: 1.2f);
        ModalVoices.Bell(mix, 0.115f, Pitch.Midi(96f), 0.18f, decay: 0.5f);
        new FeedbackReverb(0.75f, 0.8f, 0.3f).Apply(mix.Samples, 0.28f);
        return ClipMastering.Finish(nameof(BowlingGood), mix, 0.75f, fadeOutSeconds: 0.2f);
    }
}
