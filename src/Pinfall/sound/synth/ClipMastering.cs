using System.Runtime.CompilerServices;
using Pinfall.Platform;

namespace Pinfall.Sound.Synth;

/// <summary>The last stage of every clip: DC removed, peaks tamed, edges faded, level set.</summary>
internal static class ClipMastering
{
    private const float FadeInSeconds = 0.002f;

    /// <summary>
    /// Masters a one-shot clip to the given peak (quieter interface sounds get less than the big impacts).
    /// squash is the share of the raw peak the limiter lets through (1 = off); lower makes a dense sound
    /// fuller. The closing fade of fadeOutSeconds ends on exact silence.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClipData Finish(string name, MixBuffer mix, float peak, float squash = 1f, float fadeOutSeconds = 0.05f)
    {
        var samples = mix.Samples;
        var dcBlock = new OnePoleHighPass(20f, MixBuffer.SampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = dcBlock.Process(samples[i]);
        }

        if (squash < 1f)
        {
            Limiter.Apply(samples, PeakOf(samples) * squash, 0.002f, 0.08f, MixBuffer.SampleRate);
        }

        FadeEdges(samples, MixBuffer.IndexOf(FadeInSeconds), MixBuffer.IndexOf(fadeOutSeconds));
        Normalise(samples, peak);
        return new AudioClipData(name, MixBuffer.SampleRate, samples, loop: false);
    }

    /// <summary>A looping clip keeps its edges (they join each other); the DC blocker runs once before so it is settled at the join.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClipData FinishLoop(string name, MixBuffer mix, float peak)
    {
        var samples = mix.Samples;
        var dcBlock = new OnePoleHighPass(20f, MixBuffer.SampleRate);
        for (var i = 0; i < samples.Length; i++)
        {
            dcBlock.Process(samples[i]);
        }

        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = dcBlock.Process(samples[i]);
        }

        Normalise(samples, peak);
        return new AudioClipData(name, MixBuffer.SampleRate, samples, loop: true);
    }

    private static void FadeEdges(float[] samples, int fadeIn, int fadeOut)
    {
        fadeIn = Math.Min(fadeIn, samples.Length / 2);
        fadeOut = Math.Min(fadeOut, samples.Length / 2);
        for (var i = 0; i < fadeIn; i++)
        {
            samples[i] *= RaisedCosine((float)i / fadeIn);
        }

        for (var i = 0; i < fadeOut; i++)
        {
            samples[samples.Length - 1 - i] *= RaisedCosine((float)i / fadeOut);
        }
    }

    // 0 at x = 0 rising smoothly to 1 at x = 1.
    private static float RaisedCosine(float x) => 0.5f - 0.5f * MathF.Cos(MathF.PI * x);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Normalise(float[] samples, float peak)
    {
        var current = PeakOf(samples);
        if (current <= 0f)
        {
            return;
        }

        var gain = peak / current;
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float PeakOf(float[] samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
        {
            peak = Math.Max(peak, MathF.Abs(sample));
        }

        return peak;
    }
}
