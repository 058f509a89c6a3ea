namespace Pinfall.Platform;

/// <summary>A sound generated in code: mono floating-point PCM in [-1, 1], ready to be wrapped as a WAV by the desktop.</summary>
public sealed class AudioClipData
{
    public AudioClipData(string name, int sampleRate, float[] samples, bool loop)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        SampleRate = sampleRate;
        Samples = samples;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>One channel; the last sample of a looping clip leads straight into the first.</summary>
    public float[] Samples { get; }

    /// <summary>Whether the clip is meant to repeat without a gap (music) rather than play once.</summary>
    public bool Loop { get; }

    public float DurationSeconds => (float)Samples.Length / SampleRate;
}
