using System.Runtime.CompilerServices;

namespace Pinfall.Sound.Synth;

/// <summary>
/// The mono buffer that voices are mixed into, with times in seconds. A wrapping buffer folds
/// whatever rings past its end back onto its start, which is how a loop joins without a seam.
/// </summary>
internal sealed class MixBuffer
{
    public const int SampleRate = 44100;

    /// <summary>The length of one sample; loops multiply by it, since a division per sample is slow.</summary>
    public const float SampleSeconds = 1f / SampleRate;

    public MixBuffer(float seconds, bool wraps = false)
        : this((int)MathF.Ceiling(seconds * SampleRate), wraps)
    {
    }

    public MixBuffer(int length, bool wraps)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        Samples = new float[length];
        Wraps = wraps;
    }

    public float[] Samples { get; }

    public int Length => Samples.Length;

    public bool Wraps { get; }

    public static int IndexOf(float seconds) => (int)MathF.Round(seconds * SampleRate);

    /// <summary>The factor per sample that makes a level fall to 1/e in the given time: decays without an exponential per sample.</summary>
    public static float FallPerSample(float seconds) => MathF.Exp(-1f / (Math.Max(seconds, 1e-5f) * SampleRate));

    /// <summary>Mixes one sample in; outside the buffer it is dropped, or wrapped around when the buffer loops.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Add(int index, float value)
    {
        var samples = Samples;
        if ((uint)index < (uint)samples.Length)
        {
            samples[index] += value;
        }
        else if (Wraps)
        {
            var wrapped = index % samples.Length;
            samples[wrapped < 0 ? wrapped + samples.Length : wrapped] += value;
        }
    }

    /// <summary>How many samples from a start index are worth rendering: all of them when wrapping.</summary>
    public int Span(int start, int count) => Wraps ? count : Math.Clamp(Samples.Length - start, 0, count);
}
