namespace Pinfall.Sound.Synth;

/// <summary>Note numbers to frequencies: MIDI numbering, 69 is A4 at 440 Hz, 60 is middle C.</summary>
internal static class Pitch
{
    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>A frequency moved by a number of cents (hundredths of a semitone), for detuned doubles.</summary>
    public static float Cents(float frequency, float cents) => frequency * MathF.Pow(2f, cents / 1200f);
}
