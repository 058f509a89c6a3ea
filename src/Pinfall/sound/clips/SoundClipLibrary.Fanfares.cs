using Pinfall.Platform;
using Pinfall.Sound.Synth;

namespace Pinfall.Sound.Clips;

// Brass fanfares for the big moments: a level gained, a battle won.
public static partial class SoundClipLibrary
{
    private static AudioClipData LevelUp()
    {
        var mix = new MixBuffer(2f);
        var noise = new NoiseSource(0x1E7E1u);
        // C major climbing to the octave, which is held as a full chord under a bell sparkle.
        float[] climb = [72f, 76f, 79f];
        for (var i = 0; i < climb.Length; i++)
        {
            SynthVoices.Brass(mix, 0.004f + i * 0.09f, 0.075f, Pitch.Midi(climb[i]), 0.7f);
        }

        const float top = 0.274f;
        SynthVoices.Brass(mix, top, 0.75f, Pitch.Midi(84f), 0.75f);
        foreach (var note in (float[])[72f, 76f, 79f])
        {
            SynthVoices.Brass(mix, top, 0.75f, Pitch.Midi(note), 0.4f);
        }

        PercussionVoices.Thump(mix, top, 100f, 82f, 0.05f, 0.22f, 0.3f);
        float[] sparkle = [96f, 100f, 103f, 108f];
        for (var i = 0; i < sparkle.Length; i++)
        {
            ModalVoices.Bell(mix, top + 0.02f + i * 0.05f, Pitch.Midi(sparkle[i]), 0.22f, decay: 0.6f);
        }

        PercussionVoices.HiHat(mix, top, noise, 0.35f, 0.08f);
        new FeedbackReverb(0.9f, 0.82f, 0.3f).Apply(mix.Samples, 0.3f);
        return ClipMastering.Finish(nameof(LevelUp), mix, 0.85f, squash: 0.85f, fadeOutSeconds: 0.35f);
    }

    private static AudioClipData BattleWin()
    {
        var mix = new MixBuffer(3.1f);
        var noise = new NoiseSource(0xBA771Eu);
        // "Ta-ta-ta taaa, ta TAAAA": three quick G pickups, a C, a short G, then the final chord.
        for (var i = 0; i < 3; i++)
        {
            FanfareNote(mix, 0.004f + i * 0.12f, 0.08f, 67f, 0.65f);
        }

        FanfareNote(mix, 0.364f, 0.34f, 72f, 0.75f);
        PercussionVoices.Thump(mix, 0.364f, 105f, 85f, 0.05f, 0.2f, 0.35f);
        FanfareNote(mix, 0.78f, 0.1f, 67f, 0.6f);

        const float final = 0.92f;
        foreach (var note in (float[])[72f, 76f, 79f, 84f])
        {
            SynthVoices.Brass(mix, final, 1.35f, Pitch.Midi(note), note == 84f ? 0.6f : 0.42f);
        }

        SynthVoices.Brass(mix, final, 1.35f, Pitch.Midi(48f), 0.35f);
        PercussionVoices.Thump(mix, final, 95f, 65f, 0.06f, 0.35f, 0.5f);
        // A cymbal: bright noise that blooms and hangs.
        PercussionVoices.NoiseBurst(mix, final, noise, 6500f, 0.5f, 0.004f, 0.45f, 0.3f);
        PercussionVoices.HiHat(mix, final, noise, 0.6f, 0.12f);
        float[] sparkle = [96f, 100f, 103f, 108f, 112f];
        for (var i = 0; i < sparkle.Length; i++)
        {
            ModalVoices.Bell(mix, final + 0.05f + i * 0.06f, Pitch.Midi(sparkle[i]), 0.2f, decay: 0.7f);
        }

        new FeedbackReverb(1f, 0.84f, 0.3f).Apply(mix.Samples, 0.3f);
        return ClipMastering.Finish(nameof(BattleWin), mix, 0.9f, squash: 0.8f, fadeOutSeconds: 0.45f);
    }

    // A melody note doubled a sixth below, as a brass section would voice it.
    private static void FanfareNote(MixBuffer mix, float time, float held, float note, float gain)
    {
        SynthVoices.Brass(mix, time, held, Pitch.Midi(note), gain);
        SynthVoices.Brass(mix, time, held, Pitch.Midi(note - 8f), gain * 0.5f);
    }
}
