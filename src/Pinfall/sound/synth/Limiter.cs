using System.Runtime.CompilerServices;

namespace Pinfall.Sound.Synth;

/// <summary>
/// An offline peak limiter. The whole clip is known, so the gain can start to dip slightly before a
/// peak (look-ahead) and recover after it, and no sample ends above the ceiling without hard clipping.
/// </summary>
internal static class Limiter
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(float[] samples, float ceiling, float attackSeconds, float releaseSeconds, int sampleRate)
    {
        var gains = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var magnitude = MathF.Abs(samples[i]);
            gains[i] = magnitude > ceiling ? ceiling / magnitude : 1f;
        }

        // Backward pass: the gain eases down ahead of each peak. Forward pass: it eases back up after.
        // Both passes only lower the gain, so every sample stays at or under the ceiling.
        var attack = MathF.Exp(-1f / (Math.Max(attackSeconds, 1e-4f) * sampleRate));
        for (var i = samples.Length - 2; i >= 0; i--)
        {
            var eased = 1f - (1f - gains[i + 1]) * attack;
            gains[i] = Math.Min(gains[i], eased);
        }

        var release = MathF.Exp(-1f / (Math.Max(releaseSeconds, 1e-4f) * sampleRate));
        for (var i = 1; i < samples.Length; i++)
        {
            var eased = 1f - (1f - gains[i - 1]) * release;
            gains[i] = Math.Min(gains[i], eased);
        }

        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= gains[i];
        }
    }
}
