using Pinfall.Platform;
using Pinfall.Sound.Synth;

namespace Pinfall.Sound.Clips;

// Menu and button sounds: short, crisp and quiet, since they are heard all the time.
public static partial class SoundClipLibrary
{
    private static AudioClipData ButtonClick()
    {
        var mix = new MixBuffer(0.08f);
        var noise = new NoiseSource(0xC11Cu);
        Click(mix, 0.0015f, noise, 1750f, 1f);
        return ClipMastering.Finish(nameof(ButtonClick), mix, 0.45f, fadeOutSeconds: 0.02f);
    }

    private static AudioClipData RouletteButtonClick()
    {
        var mix = new MixBuffer(0.32f);
        var noise = new NoiseSource(0x2B7Cu);
        // A chunkier arcade button with a two-note blip on top.
        Click(mix, 0.0015f, noise, 1200f, 1f);
        SynthVoices.Lead(mix, 0.004f, 0.045f, Pitch.Midi(83f), 0.35f);
        SynthVoices.Lead(mix, 0.055f, 0.08f, Pitch.Midi(88f), 0.35f);
        new FeedbackReverb(0.5f, 0.7f, 0.35f).Apply(mix.Samples, 0.15f);
        return ClipMastering.Finish(nameof(RouletteButtonClick), mix, 0.55f, fadeOutSeconds: 0.06f);
    }

    private static AudioClipData RouletteEntranceClick()
    {
        var mix = new MixBuffer(0.75f);
        var noise = new NoiseSource(0xE47Eu);
        // A click that opens onto a quick bright arpeggio: stepping into the prize room.
        Click(mix, 0.0015f, noise, 1500f, 0.8f);
        float[] notes = [84f, 88f, 91f, 96f];
        for (var i = 0; i < notes.Length; i++)
        {
            ModalVoices.Bell(mix, 0.012f + i * 0.04f, Pitch.Midi(notes[i]), 0.45f, decay: 0.38f);
        }

        new FeedbackReverb(0.7f, 0.78f, 0.3f).Apply(mix.Samples, 0.25f);
        return ClipMastering.Finish(nameof(RouletteEntranceClick), mix, 0.6f, fadeOutSeconds: 0.15f);
    }

    private static AudioClipData BallSwitch()
    {
        var mix = new MixBuffer(0.45f);
        var noise = new NoiseSource(0xBA115u);
        // A whoosh as the old ball leaves, then a rising pop and a glint as the new one appears.
        PercussionVoices.Sweep(mix, 0.002f, 0.22f, 500f, 3500f, 2f, 0.9f, noise);
        PercussionVoices.Thump(mix, 0.15f, 480f, 1100f, 0.012f, 0.035f, 0.45f);
        ModalVoices.Bell(mix, 0.16f, Pitch.Midi(100f), 0.15f, decay: 0.2f);
        new FeedbackReverb(0.5f, 0.72f, 0.35f).Apply(mix.Samples, 0.18f);
        return ClipMastering.Finish(nameof(BallSwitch), mix, 0.55f, fadeOutSeconds: 0.08f);
    }

    // A switch snapping: a brief tick of noise, a hard little ring and a low body under it.
    private static void Click(MixBuffer mix, float time, NoiseSource noise, float ring, float gain)
    {
        PercussionVoices.NoiseBurst(mix, time, noise, 4500f, 1.2f, 0.0002f, 0.0012f, gain * 0.9f);
        ModalVoices.Mode(mix, time, ring, 0.01f, gain * 0.5f, 0.0002f);
        ModalVoices.Mode(mix, time, ring * 1.66f, 0.005f, gain * 0.25f, 0.0002f);
        ModalVoices.Mode(mix, time, ring * 0.24f, 0.008f, gain * 0.35f, 0.0004f);
    }
}
