/*
 * Renders the mixer into arrays and judges the samples: the largest jump between neighbours for
 * clicks, the sum of squares for sound or silence. WithTone makes a mixer holding one sine clip,
 * and Render moves it on by a span of time, so the order of play, stop and Render calls is a
 * test's timeline. Sound leaves the master bus a look-ahead late, which is why checks after a
 * stop, pause or resume skip that many samples.
 */
using Pinfall.Platform;

namespace Pinfall.Tests.Platform.Audio;

/// <summary>The mixer's voices: tracks that glide and fade rather than click, pitch, pause, and requests it cannot serve.</summary>
public class AudioMixerTests
{
    private const int Rate = AudioMixer.SampleRate;

    [Fact]
    public void A_track_stopped_mid_note_fades_out_within_thirty_milliseconds_without_a_step()
    {
        var mixer = WithTone("tone", seconds: 2f, loop: true);
        mixer.PlayLoop("music", "tone", 1f);
        Render(mixer, 0.5f);
        mixer.Stop("music");
        var tail = Render(mixer, 0.1f);

        Assert.False(mixer.IsPlaying("music"));
        // The allowance is the bus delay plus Rate * 3 / 100 samples, or 30 ms. After it the
        // samples must be exactly zero, not just quiet.
        Assert.All(tail.Skip(MasterBus.LookAheadSamples + (Rate * 3 / 100)), s => Assert.Equal(0f, s));
        // A 440 Hz tone at this level moves at most about 0.04 a sample; a cut would jump by its whole height.
        Assert.True(MaxStep(tail) < 0.05f);
        Assert.Equal(0, mixer.ActiveVoices);
    }

    [Fact]
    public void Volume_and_pitch_set_every_frame_glide_and_pitch_two_plays_a_clip_in_half_the_time()
    {
        var mixer = WithTone("tone", seconds: 1f, loop: false);
        mixer.PlayLoop("roll", "tone", 0.2f);
        var block = new float[490];
        var steps = 0f;
        for (var frame = 0; frame < 20; frame++)
        {
            // A jump every frame, as a ball knocked about would ask for.
            mixer.SetLoop("roll", frame % 2 == 0 ? 1f : 0.1f, frame % 2 == 0 ? 1.5f : 0.8f);
            mixer.Render(block);
            steps = MathF.Max(steps, MaxStep(block));
        }

        // At pitch 1.5 the tone itself moves 1.5 times as far per sample, about 0.06 at full
        // level, so the limit leaves little room for a jump in volume.
        Assert.True(steps < 0.06f, $"a step of {steps:0.000}");

        var once = WithTone("tone", seconds: 1f, loop: false);
        // The clip is loaded with loop set to false, and PlayLoop must repeat it all the same. At
        // pitch 2 it ends after half a second, so sound in the second half shows the repeat.
        once.PlayLoop("fast", "tone", 1f);
        once.SetLoop("fast", 1f, 2f);
        var rendered = Render(once, 1f);
        // A looping track at twice the speed has played its one second twice in that second.
        Assert.True(once.IsPlaying("fast"));
        Assert.True(Energy(rendered, 0, Rate / 2) > 0.1 && Energy(rendered, Rate / 2, Rate / 2) > 0.1);
    }

    [Fact]
    public void A_paused_track_is_silent_and_goes_on_from_where_it_was()
    {
        var mixer = WithTone("tone", seconds: 1f, loop: true);
        mixer.PlayLoop("bgm", "tone", 1f);
        Render(mixer, 0.2f);
        mixer.Pause("bgm");
        var paused = Render(mixer, 0.3f);
        mixer.Resume("bgm");
        var resumed = Render(mixer, 0.2f);

        Assert.True(Energy(paused, MasterBus.LookAheadSamples, paused.Length - MasterBus.LookAheadSamples) < 1e-9);
        Assert.True(Energy(resumed, MasterBus.LookAheadSamples, resumed.Length - MasterBus.LookAheadSamples) > 1);
        Assert.True(mixer.IsPlaying("bgm"));
    }

    /// <summary>
    /// Three requests for one missing clip give one log entry, and adjusting a track, started or
    /// not, adds none. The lone surrogate is not valid UTF-16 and has to be handled like a plain
    /// unknown name.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("nothing")]
    [InlineData("\ud800")]
    public void Playing_a_clip_that_was_never_loaded_is_silent_and_said_once(string name)
    {
        var log = new RecordingLog();
        var mixer = new AudioMixer(log);
        mixer.PlayOnce(name);
        mixer.PlayOnce(name);
        mixer.PlayLoop("bgm", name);
        mixer.SetLoop("bgm", 1f, 1f);
        mixer.SetLoop("never", 1f, 1f);

        Assert.Equal(0f, Render(mixer, 0.1f).Max(MathF.Abs));
        Assert.Single(log.Problems);
    }

    [Fact]
    public void A_fifth_copy_of_one_clip_replaces_the_oldest_and_the_voices_never_run_out()
    {
        var mixer = WithTone("tone", seconds: 0.5f, loop: false);
        for (var i = 0; i < 100; i++)
        {
            mixer.PlayOnce("tone", 0.1f);
        }

        // After 0.1 s the 0.5 s clip is still sounding, so the copies that were kept are counted,
        // while the replaced ones have had time to end.
        Render(mixer, 0.1f);
        Assert.Equal(AudioMixer.VoicesPerClip, mixer.ActiveVoices);
    }

    /// <summary>
    /// 440 Hz fits a whole number of cycles into 0.5, 1 and 2 seconds, so a loop joins end to start
    /// without a step of its own.
    /// </summary>
    private static AudioMixer WithTone(string name, float seconds, bool loop)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = 0.5f * MathF.Sin(2f * MathF.PI * 440f * i / Rate);
        }

        var mixer = new AudioMixer();
        mixer.Load(new AudioClipData(name, Rate, samples, loop));
        return mixer;
    }

    private static float[] Render(AudioMixer mixer, float seconds)
    {
        var samples = new float[(int)(seconds * Rate)];
        mixer.Render(samples);
        return samples;
    }

    private static float MaxStep(float[] samples)
    {
        var step = 0f;
        for (var i = 1; i < samples.Length; i++)
        {
            step = MathF.Max(step, MathF.Abs(samples[i] - samples[i - 1]));
        }

        return step;
    }

    /// <summary>
    /// Sums in double to keep small squares from being lost to rounding. start + count must not
    /// pass the end of the array.
    /// </summary>
    private static double Energy(float[] samples, int start, int count)
    {
        var sum = 0.0;
        for (var i = start; i < start + count; i++)
        {
            sum += samples[i] * samples[i];
        }

        return sum;
    }
}
