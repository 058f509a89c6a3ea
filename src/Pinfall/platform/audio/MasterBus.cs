using System.Runtime.CompilerServices;

namespace Pinfall.Platform;

/// <summary>
/// The last stage of the mix: a fixed headroom, then a look-ahead peak limiter, then the master
/// volume. The limiter delays the signal by <see cref="LookAheadSamples"/> and lowers the gain
/// smoothly before a peak arrives, so a strike's layered clips come out loud but never above
/// <see cref="Ceiling"/>: the gain applied to a sample is the mean of gains that are each at or
/// under the one that sample needs.
/// </summary>
public sealed class MasterBus
{
    /// <summary>−4 dB: one clip at its mastered peak passes untouched, three layered ones meet the limiter.</summary>
    public const float Headroom = 0.63f;

    /// <summary>−1.5 dBFS: below the −1 dBFS that converters and lossy encoders can push over full scale.</summary>
    public const float Ceiling = 0.84f;

    /// <summary>About 2.2 ms at 44.1 kHz: long enough for a smooth dip, short enough to keep a knock's snap.</summary>
    public const int LookAheadSamples = 96;

    /// <summary>How fast the gain comes back after a peak.</summary>
    public const float ReleaseSeconds = 0.12f;

    private const int Window = LookAheadSamples + 1;

    private readonly float[] delay = new float[LookAheadSamples];
    private readonly float[] box = new float[LookAheadSamples];
    private readonly int[] minIndex = new int[Window + 1];
    private readonly float[] minValue = new float[Window + 1];
    private readonly float releaseStep;
    private int position;
    private int sample;
    private int minHead;
    private int minCount;
    private float gain = 1f;
    private double boxSum = LookAheadSamples;

    public MasterBus(int sampleRate)
    {
        releaseStep = 1f - MathF.Exp(-1f / (ReleaseSeconds * sampleRate));
        Array.Fill(box, 1f);
    }

    /// <summary>0 (mute) to 1, applied after the limiter so the limiting is the same at any volume.</summary>
    public float Volume { get; set; } = 1f;

    /// <summary>The lowest gain the limiter has applied since the last reset (1 when it never acted).</summary>
    public float DeepestGain { get; private set; } = 1f;

    public void ResetDeepestGain() => DeepestGain = 1f;

    /// <summary>Limits a block in place; the output lags the input by <see cref="LookAheadSamples"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(Span<float> samples)
    {
        var volume = Math.Clamp(Volume, 0f, 1f);
        for (var i = 0; i < samples.Length; i++)
        {
            var input = samples[i] * Headroom;
            var magnitude = MathF.Abs(input);
            var needed = magnitude > Ceiling ? Ceiling / magnitude : 1f;

            // The lowest gain any of the last Window samples needs; the gain eases back up after it.
            var lowest = PushMinimum(needed);
            gain = MathF.Min(lowest, gain + ((1f - gain) * releaseStep));

            // Averaged over the look-ahead: every gain in the average is at or under what the
            // delayed sample needs, so the average is too, and the dip has no corner.
            boxSum += gain - box[position];
            box[position] = gain;
            var applied = (float)(boxSum * (1.0 / LookAheadSamples));
            var delayed = delay[position];
            delay[position] = input;
            position = position + 1 == LookAheadSamples ? 0 : position + 1;
            DeepestGain = MathF.Min(DeepestGain, applied);

            // Rounding in the running sum must never let a sample through above the ceiling.
            samples[i] = Math.Clamp(delayed * applied, -Ceiling, Ceiling) * volume;
            sample++;
        }

        // The running sum drifts over hours; rebuild it now and then.
        if (sample > 1 << 24)
        {
            RebuildWindow();
        }
    }

    /// <summary>Adds a needed gain to the sliding window and returns the window's lowest (a monotonic queue).</summary>
    private float PushMinimum(float needed)
    {
        var capacity = minIndex.Length;
        while (minCount > 0 && minValue[(minHead + minCount - 1) % capacity] >= needed)
        {
            minCount--;
        }

        var tail = (minHead + minCount) % capacity;
        minIndex[tail] = sample;
        minValue[tail] = needed;
        minCount++;
        while (sample - minIndex[minHead] >= Window)
        {
            minHead = (minHead + 1) % capacity;
            minCount--;
        }

        return minValue[minHead];
    }

    private void RebuildWindow()
    {
        boxSum = 0;
        foreach (var g in box)
        {
            boxSum += g;
        }

        // Sample numbers restart at 0; the queue keeps its entries, renumbered to match.
        for (var k = 0; k < minCount; k++)
        {
            minIndex[(minHead + k) % minIndex.Length] -= sample;
        }

        sample = 0;
    }
}
