using Pinfall.Sound.Synth;

namespace Pinfall.Tests.Sound.Synth;

// The two mechanisms that let the music loop: notes and reverb ringing past the end come back in at the start.
public class LoopSeamTests
{
    [Fact]
    public void A_note_ringing_past_the_end_of_a_wrapping_buffer_continues_at_its_start()
    {
        var mix = new MixBuffer(4410, wraps: true);
        ModalVoices.Mode(mix, 4000f / MixBuffer.SampleRate, 440f, 0.02f, 1f, 0.001f);
        var samples = mix.Samples;

        // Across the join the sine carries on: the step there matches the steps either side of it.
        var before = samples[^1] - samples[^2];
        var across = samples[0] - samples[^1];
        var after = samples[1] - samples[0];
        Assert.True(MathF.Abs(samples[0]) > 0.05f || MathF.Abs(samples[1]) > 0.05f);
        Assert.InRange(across, Math.Min(before, after) - 0.01f, Math.Max(before, after) + 0.01f);
    }

    [Fact]
    public void Looped_reverb_rings_the_end_of_the_clip_into_its_start()
    {
        var oneShot = new float[22050];
        oneShot[^100] = 1f;
        var looped = (float[])oneShot.Clone();

        new FeedbackReverb(1f, 0.8f, 0.3f).Apply(oneShot, 1f);
        new FeedbackReverb(1f, 0.8f, 0.3f).ApplyLooped(looped, 1f);

        Assert.Equal(0f, oneShot.Take(1000).Sum(MathF.Abs));
        Assert.True(looped.Take(1000).Sum(MathF.Abs) > 1e-3f);
    }
}
