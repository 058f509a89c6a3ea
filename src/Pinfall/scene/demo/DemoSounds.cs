/*
 * Synthesises the knock in memory as two decaying sine tones plus a faster-fading burst of noise.
 */
using Pinfall.Platform;

namespace Pinfall.Scenes.Demo;

/// <summary>The demo's one sound: a short wooden knock.</summary>
internal static class DemoSounds
{
    public const string Knock = "DemoKnock";

    public static AudioClipData MakeKnock()
    {
        const int rate = 22050;
        // A sixth of a second: 3675 samples.
        var samples = new float[rate / 6];
        var noise = 0x1234u;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / rate;
            noise = (noise * 1664525u) + 1013904223u;
            // The top 23 bits, scaled to run from -1 to just under 1.
            var hiss = ((noise >> 9) / 4194304f) - 1f;
            var body = MathF.Sin(2f * MathF.PI * 190f * t) + (0.5f * MathF.Sin(2f * MathF.PI * 410f * t));
            // Peaks stay below (0.55 × 1.5 + 0.35) × 0.8 = 0.94, within full scale.
            samples[i] = ((0.55f * body * MathF.Exp(-t * 28f)) + (0.35f * hiss * MathF.Exp(-t * 90f))) * 0.8f;
        }

        return new AudioClipData(Knock, rate, samples, loop: false);
    }
}
