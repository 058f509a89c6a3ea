namespace Pinfall.Platform;

/// <summary>A sound generated in code: mono samples in [-1, 1].</summary>
public sealed class AudioClipData(string name, int sampleRate, float[] samples, bool loop)
{
    public string Name { get; } = name;

    public int SampleRate { get; } = sampleRate;

    public float[] Samples { get; } = samples;

    public bool Loop { get; } = loop;

    public float DurationSeconds => (float)Samples.Length / SampleRate;
}
