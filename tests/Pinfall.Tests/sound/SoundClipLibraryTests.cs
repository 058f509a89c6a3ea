/*
 * Renders the synthesised clips by name and measures the raw samples, so no audio device is
 * involved. One-shot effects and the looping roulette music share the checks on level and
 * repeatability, then part ways: effects must begin and end near silence, while the music must
 * join its own end without a step or a dip. Most checks read clips through a shared cache, and
 * small helpers reduce the samples to peak, energy or RMS.
 */
using Pinfall.Platform;
using Pinfall.Sound.Clips;

namespace Pinfall.Tests.Sound;

public class SoundClipLibraryTests
{
    // Rendering takes a while, so each clip is rendered once for the checks that only read it.
    private static readonly Dictionary<string, AudioClipData> Rendered = [];

    public static TheoryData<string> Effects => [.. SoundClipLibrary.Names];

    /// <summary>
    /// Adds the music to the effects. It stays out of the effects-only list because a loop must not
    /// fade to silence at its ends.
    /// </summary>
    public static TheoryData<string> AllClips => [.. SoundClipLibrary.Names, SoundClipLibrary.RouletteMusic];

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Every_clip_is_audible_finite_and_within_full_scale(string name)
    {
        var clip = Clip(name);

        Assert.Equal(name, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.All(clip.Samples, sample => Assert.True(float.IsFinite(sample) && MathF.Abs(sample) <= 1f));
        // The peak must be loud enough to hear yet leave some room below full scale; the RMS check
        // after it catches a clip that is one short spike in near silence.
        Assert.InRange(Peak(clip.Samples), 0.3f, 0.95f);
        Assert.True(Rms(clip.Samples, 0, clip.Samples.Length) > 0.01f, $"{name} is nearly silent");
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effects_play_once_and_start_and_end_on_silence(string name)
    {
        var samples = Clip(name).Samples;

        Assert.False(Clip(name).Loop);
        Assert.True(MathF.Abs(samples[0]) < 1e-3f && MathF.Abs(samples[^1]) < 1e-3f);
        // No step at the edges: the first and last few milliseconds stay quiet too.
        Assert.True(Rms(samples, 0, 44) < 0.02f, $"{name} clicks on");
        // 44 samples at 44100 Hz are about one millisecond.
        Assert.True(Rms(samples, samples.Length - 44, 44) < 0.02f, $"{name} is cut off");
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Rendering_again_gives_the_same_samples(string name)
    {
        // The left side may come from the cache, but the right side is always a fresh render, so
        // this compares two separate runs sample by sample.
        Assert.Equal(Clip(name).Samples, SoundClipLibrary.Render(name).Samples);
    }

    [Theory]
    [InlineData("Collision", "CollisionPart")]
    [InlineData("Collision", "CollisionSingle")]
    [InlineData("CollisionPart", "CollisionSingle")]
    [InlineData("Collision", "ButtonClick")]
    [InlineData("CrowdHappy", "AddStar")]
    public void Bigger_moments_carry_more_energy(string bigger, string smaller)
    {
        // Energy is a sum, not an average, so a longer clip gains from its length as well as from
        // its loudness.
        Assert.True(Energy(Clip(bigger).Samples) > 1.5 * Energy(Clip(smaller).Samples), $"{bigger} should outweigh {smaller}");
    }

    [Fact]
    public void The_roulette_music_loops_without_a_seam()
    {
        var clip = Clip(SoundClipLibrary.RouletteMusic);
        var samples = clip.Samples;

        Assert.True(clip.Loop);
        Assert.InRange(clip.DurationSeconds, 8f, 16f);
        // The step from the last sample back to the first is no bigger than the music's own steps.
        var typicalStep = 0.0;
        for (var i = 1; i < samples.Length; i++)
        {
            typicalStep += (samples[i] - samples[i - 1]) * (samples[i] - samples[i - 1]);
        }

        typicalStep = Math.Sqrt(typicalStep / (samples.Length - 1));
        // The limit scales with the RMS of the steps between neighbouring samples, so it follows
        // how lively the music is instead of using a fixed number.
        Assert.True(MathF.Abs(samples[0] - samples[^1]) < 3 * typicalStep);
        // And it is not faded at either end, which would dip at every turn of the loop.
        var whole = Rms(samples, 0, samples.Length);
        // 22050 samples are half a second at each end.
        Assert.True(Rms(samples, 0, 22050) > 0.5f * whole);
        Assert.True(Rms(samples, samples.Length - 22050, 22050) > 0.5f * whole);
    }

    [Theory]
    [InlineData("")]
    [InlineData("collision")]
    [InlineData("Music")]
    public void An_unknown_name_is_refused(string name)
    {
        Assert.Throws<ArgumentException>(() => SoundClipLibrary.Render(name));
    }

    private static AudioClipData Clip(string name)
    {
        // Tests share the cached arrays, so a check must not write to the samples it gets from
        // here.
        if (!Rendered.TryGetValue(name, out var clip))
        {
            clip = SoundClipLibrary.Render(name);
            Rendered[name] = clip;
        }

        return clip;
    }

    private static float Peak(float[] samples) => samples.Max(MathF.Abs);

    private static double Energy(float[] samples) => samples.Sum(sample => (double)sample * sample);

    /// <summary>
    /// Root mean square over a window that must lie inside the array and hold at least one sample.
    /// For 0.3 and -0.4 the squares sum to 0.25, the mean is 0.125 and the result about 0.354.
    /// </summary>
    private static float Rms(float[] samples, int start, int count)
    {
        var sum = 0.0;
        for (var i = start; i < start + count; i++)
        {
            sum += samples[i] * samples[i];
        }

        return (float)Math.Sqrt(sum / count);
    }
}
