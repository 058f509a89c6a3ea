namespace Pinfall.Sound.Synth;

/// <summary>One mode of a struck object: frequency as a multiple of the note, relative loudness, and decay time constant in seconds.</summary>
internal readonly record struct Partial(float Ratio, float Gain, float Decay);
