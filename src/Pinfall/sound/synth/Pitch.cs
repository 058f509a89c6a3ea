namespace Pinfall.Sound.Synth;

/// <summary>Note numbers to frequencies: MIDI numbering, 69 is A4 at 440 Hz, 60 is middle C.</summary>
internal static class Pitch
{
    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);
}
