using Pinfall.Platform;
using Pinfall.Sound.Synth;

namespace Pinfall.Sound.Clips;

// The roulette's music, rendered into a wrapping buffer: notes that ring past the end of the
// eighth bar land on the start of the first, so the loop has no seam.
public static partial class SoundClipLibrary
{
    private static AudioClipData RenderRouletteMusic()
    {
        var mix = new MixBuffer(RouletteTune.TotalBeats * RouletteTune.SamplesPerBeat, wraps: true);
        var noise = new NoiseSource(0x40113u);
        foreach (var chord in RouletteTune.Chords)
        {
            PlayBassLine(mix, chord);
            // Off-beat piano stabs: the "pah" to the bass's "oom".
            for (var beat = chord.Beat + 0.5f; beat < chord.Beat + chord.Beats; beat += 1f)
            {
                foreach (var note in chord.Voicing)
                {
                    SynthVoices.ElectricPiano(mix, At(beat), Beats(0.32f), Pitch.Midi(note), 0.15f);
                }
            }
        }

        foreach (var note in RouletteTune.Melody)
        {
            var held = Beats(note.Beats * (note.Beats <= 0.5f ? 0.7f : 0.88f));
            SynthVoices.Lead(mix, At(note.Beat), held, Pitch.Midi(note.Midi), 0.34f);
            // A glockenspiel an octave up for the casino glitter.
            ModalVoices.Glockenspiel(mix, At(note.Beat), Pitch.Midi(note.Midi + 12f), 0.15f, decay: 0.8f);
        }

        // The turnaround: a bell arpeggio up the G7 chord back into the top.
        float[] turnaround = [79f, 83f, 86f, 89f];
        for (var i = 0; i < turnaround.Length; i++)
        {
            ModalVoices.Bell(mix, At(30f + i * 0.5f), Pitch.Midi(turnaround[i] + 12f), 0.1f, decay: 0.5f);
        }

        PlayDrums(mix, noise);
        new FeedbackReverb(0.9f, 0.8f, 0.35f).ApplyLooped(mix.Samples, 0.18f);
        return ClipMastering.FinishLoop(RouletteMusic, mix, 0.8f);
    }

    // Root on the beat, a pickup, the fifth, the octave and the fifth again: a bouncing bass.
    private static void PlayBassLine(MixBuffer mix, TuneChord chord)
    {
        (float Beat, float Interval, float Beats)[] pattern = chord.Beats >= 4f
            ? [(0f, 0f, 0.85f), (1.5f, 0f, 0.4f), (2f, 7f, 0.85f), (3f, 12f, 0.4f), (3.5f, 7f, 0.4f)]
            : [(0f, 0f, 0.85f), (1f, 7f, 0.4f), (1.5f, 12f, 0.4f)];
        foreach (var step in pattern)
        {
            SynthVoices.Bass(mix, At(chord.Beat + step.Beat), Beats(step.Beats), Pitch.Midi(chord.Root + step.Interval), 0.38f);
        }
    }

    // Kick on one and three, a clap-snare on two and four, hats on every eighth with the off-beats
    // louder, and a short snare fill into the loop's restart.
    private static void PlayDrums(MixBuffer mix, NoiseSource noise)
    {
        for (var bar = 0; bar < RouletteTune.Bars; bar++)
        {
            var first = bar * RouletteTune.BeatsPerBar;
            Kick(mix, At(first));
            Kick(mix, At(first + 2f));
            if (bar % 2 == 1)
            {
                Kick(mix, At(first + 2.5f));
            }

            Snare(mix, At(first + 1f), noise, 0.45f);
            Snare(mix, At(first + 3f), noise, 0.45f);
            Tambourine(mix, At(first + 1f), noise);
            Tambourine(mix, At(first + 3f), noise);
            for (var eighth = 0; eighth < 8; eighth++)
            {
                PercussionVoices.HiHat(mix, At(first + eighth * 0.5f), noise, 0.03f, eighth % 2 == 1 ? 0.3f : 0.16f);
            }
        }

        var last = RouletteTune.TotalBeats - 1f;
        Snare(mix, At(last + 0.5f), noise, 0.3f);
        Snare(mix, At(last + 0.75f), noise, 0.36f);
    }

    private static void Kick(MixBuffer mix, float time) =>
        PercussionVoices.Thump(mix, time, 150f, 48f, 0.025f, 0.16f, 0.6f);

    private static void Snare(MixBuffer mix, float time, NoiseSource noise, float gain)
    {
        PercussionVoices.NoiseBurst(mix, time, noise, 1900f, 0.7f, 0.001f, 0.06f, gain);
        PercussionVoices.Thump(mix, time, 240f, 185f, 0.01f, 0.045f, gain * 0.5f);
        PercussionVoices.Clap(mix, time, noise, gain * 0.5f);
    }

    // Jingles shaken on the back beat: a burst of high noise with a few metallic rings in it.
    private static void Tambourine(MixBuffer mix, float time, NoiseSource noise)
    {
        PercussionVoices.HiHat(mix, time, noise, 0.09f, 0.22f);
        foreach (var ring in (float[])[5400f, 7100f, 8900f])
        {
            ModalVoices.Mode(mix, time + noise.Range(0f, 0.01f), ring * noise.Range(0.98f, 1.02f), 0.05f, 0.04f, 0.0005f);
        }
    }

    private static float At(float beat) => beat * RouletteTune.SecondsPerBeat;

    private static float Beats(float beats) => beats * RouletteTune.SecondsPerBeat;
}
