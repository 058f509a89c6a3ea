namespace Pinfall.Sound.Clips;

/// <summary>A note of a written part: start and length in beats, pitch as a MIDI note number.</summary>
internal readonly record struct TuneNote(float Beat, float Beats, float Midi);

/// <summary>A chord of the progression: where it starts and how long it lasts in beats, its bass root and its voicing.</summary>
internal readonly record struct TuneChord(float Beat, float Beats, float Root, float[] Voicing);

/// <summary>
/// The score of the roulette music: eight bars of 4/4 in C major at 140 beats a minute, a bouncy
/// game-show tune whose last bar turns around on G7 so that it leads straight back into the first.
/// </summary>
internal static class RouletteTune
{
    public const int Bars = 8;
    public const int BeatsPerBar = 4;

    // At 140 a minute a beat is exactly 18900 samples at 44.1 kHz, so the loop length is exact.
    public const int SamplesPerBeat = 18900;

    public const float SecondsPerBeat = 60f / 140f;

    private static readonly float[] C = [60f, 64f, 67f];
    private static readonly float[] Am = [57f, 60f, 64f];
    private static readonly float[] F = [57f, 60f, 65f];
    private static readonly float[] G = [59f, 62f, 67f];
    private static readonly float[] Dm7 = [57f, 60f, 62f, 65f];
    private static readonly float[] G7 = [59f, 62f, 65f, 67f];

    public static TuneChord[] Chords { get; } =
    [
        new(0f, 4f, 36f, C), new(4f, 4f, 45f, Am), new(8f, 4f, 41f, F), new(12f, 4f, 43f, G),
        new(16f, 4f, 36f, C), new(20f, 4f, 45f, Am), new(24f, 2f, 38f, Dm7), new(26f, 2f, 43f, G7),
        new(28f, 2f, 36f, C), new(30f, 2f, 43f, G7),
    ];

    public static TuneNote[] Melody { get; } =
    [
        new(0f, 0.5f, 76f), new(0.5f, 0.5f, 79f), new(1f, 1f, 84f), new(2f, 0.5f, 83f), new(2.5f, 0.5f, 81f), new(3f, 1f, 79f),
        new(4f, 0.5f, 76f), new(4.5f, 0.5f, 81f), new(5f, 0.5f, 84f), new(5.5f, 0.5f, 81f), new(6f, 1.5f, 76f),
        new(8f, 0.5f, 77f), new(8.5f, 0.5f, 81f), new(9f, 1f, 84f), new(10f, 0.5f, 86f), new(10.5f, 0.5f, 84f), new(11f, 1f, 81f),
        new(12f, 1.5f, 79f), new(13.5f, 0.5f, 83f), new(14f, 1f, 86f), new(15f, 0.5f, 83f), new(15.5f, 0.5f, 79f),
        new(16f, 0.5f, 84f), new(16.5f, 0.5f, 83f), new(17f, 0.5f, 84f), new(17.5f, 0.5f, 88f), new(18f, 0.5f, 86f),
        new(18.5f, 0.5f, 84f), new(19f, 1f, 79f),
        new(20f, 0.5f, 81f), new(20.5f, 0.5f, 84f), new(21f, 1f, 88f), new(22f, 0.5f, 86f), new(22.5f, 0.5f, 84f), new(23f, 1f, 81f),
        new(24f, 0.5f, 77f), new(24.5f, 0.5f, 81f), new(25f, 1f, 84f), new(26f, 0.5f, 83f), new(26.5f, 0.5f, 86f), new(27f, 1f, 89f),
        new(28f, 1.5f, 88f), new(29.5f, 0.5f, 84f), new(30f, 0.5f, 79f), new(30.5f, 0.5f, 83f), new(31f, 0.5f, 86f), new(31.5f, 0.5f, 83f),
    ];

    public static int TotalBeats => Bars * BeatsPerBar;
}
