using Pinfall.Platform;
using Pinfall.Sound.Clips;
using Pinfall.Tests.Harness;
using Xunit.Abstractions;

namespace Pinfall.Tests.Sound;

/// <summary>
/// The mix as a player hears it: a real single game through the harness, every sound request
/// handed to the real mixer, which renders each frame's 1/90 s as the game goes. A strike layers
/// the roll, three impact clips, the pit, the crowd and the gem award.
/// </summary>
public sealed class StrikeMixTests(ITestOutputHelper output)
{
    private const int SamplesPerFrame = AudioMixer.SampleRate / 90;

    /// <summary>−1 dBFS.</summary>
    private static readonly float MinusOneDb = MathF.Pow(10f, -1f / 20f);

    // Rendering every clip takes a fraction of a second; one mixer's clips serve every test here.
    private static readonly Lazy<AudioClipData[]> Clips = new(() =>
        [.. SoundClipLibrary.Names.Concat(SoundClipLibrary.Tracks).Select(SoundClipLibrary.Render)]);

    [Fact]
    public void A_strike_mixed_at_its_real_times_stays_under_minus_one_dBFS()
    {
        // The stars stay: two star chimes under the knocks make the densest roll a strike gets.
        var tape = PlayStrike(out var played);

        Assert.Contains("CollisionSingle", played);
        Assert.Contains("Collision", played);
        Assert.Contains("BallFall", played);
        Assert.Contains("CrowdHappy", played);
        var peak = tape.Max(MathF.Abs);
        output.WriteLine($"strike mix: peak {Db(peak):0.00} dBFS over {tape.Count / (float)AudioMixer.SampleRate:0.0} s");
        Assert.True(peak < MinusOneDb, $"the mix peaks at {Db(peak):0.00} dBFS");
    }

    [Theory]
    [InlineData(2.3f, 2.5f)]
    [InlineData(-2.0f, -2.75f)]
    public void A_one_pin_rolls_knock_rises_well_over_the_rolling_ball(float fromX, float toX)
    {
        // Along the edge of the rack, touching one back-row pin. One mixer hears only the knock,
        // another only the roll ("Bowling" and its loop, ducking included), each through its own
        // master bus: the knock against the rumble at that very moment, nothing else in the way.
        var knockMixer = Mixer();
        var rollMixer = Mixer();
        var alsoTo = new TeeAudio(
            new OnlyClips(knockMixer, "CollisionSingle"),
            new OnlyClips(rollMixer, "Bowling", SoundClipLibrary.RollLoop));
        using var lane = new LaneTestRig(alsoTo: alsoTo);
        var knockTape = new List<float>();
        var rollTape = new List<float>();
        var block = new float[SamplesPerFrame];
        var knockSample = -1;
        lane.Harness.AfterFrame = () =>
        {
            knockSample = knockSample < 0 && lane.Ball.CollisionNum > 0 ? knockTape.Count + MasterBus.LookAheadSamples : knockSample;
            knockMixer.Render(block);
            knockTape.AddRange(block);
            rollMixer.Render(block);
            rollTape.AddRange(block);
        };

        lane.Shoot(fromX, toX);
        lane.Harness.Advance(2.5);

        Assert.Equal(1, lane.Ball.CollisionNum);
        Assert.True(knockSample > 0);
        // The knock's first 150 ms, and the roll over the same 150 ms.
        var window = AudioMixer.SampleRate * 15 / 100;
        var knock = Db(Rms(knockTape, knockSample, window));
        var rumble = Db(Rms(rollTape, knockSample, window));
        var rolling = Db(Rms(rollTape, knockSample - window, window));
        output.WriteLine($"one-pin knock {knock:0.0} dB over the rumble's {rumble:0.0} dB ({rolling:0.0} dB just before)");
        Assert.True(rolling > -40f, "the ball was not heard rolling before the knock");
        Assert.True(knock - rumble >= 6f, $"the knock is only {knock - rumble:0.0} dB over the rumble");
    }

    [Fact]
    public void The_master_bus_holds_the_ceiling_for_any_pile_up_and_lets_a_lone_clip_through_untouched()
    {
        var mixer = Mixer();
        // Every effect at once, twice over: far past anything a game does.
        foreach (var name in SoundClipLibrary.Names.Concat(SoundClipLibrary.Names))
        {
            mixer.PlayOnce(name);
        }

        var pileUp = Render(mixer, 3f);
        Assert.True(pileUp.Max(MathF.Abs) <= MasterBus.Ceiling + 1e-6f);

        var lone = Mixer();
        lone.PlayOnce("CollisionSingle");
        var alone = Render(lone, 0.8f);
        var clip = SoundClipLibrary.Render("CollisionSingle").Samples;
        Assert.Equal(1f, lone.DeepestLimiterGain);
        // The same samples at the bus's headroom, a look-ahead later.
        for (var i = 0; i < clip.Length; i += 97)
        {
            Assert.Equal(clip[i] * MasterBus.Headroom, alone[i + MasterBus.LookAheadSamples], 5);
        }
    }

    private static List<float> PlayStrike(out List<string> played)
    {
        var mixer = Mixer();
        using var m = new MatchHarness(alsoTo: mixer);
        var tape = new List<float>();
        var block = new float[SamplesPerFrame];
        m.H.AfterFrame = () =>
        {
            // Requests made during a frame reach the mixer before the samples of the next 1/90 s.
            mixer.Render(block);
            tape.AddRange(block);
        };

        m.Boot();
        m.PressPlay();
        m.PressStart();
        m.Swipe();
        m.SettleAs(false, Enumerable.Range(0, 10));
        m.RunUntilChecked();
        // The gem award flies in after the check; the crowd rings on over it.
        m.H.Advance(4);
        Assert.Equal(18, m.Stored("InningScore0"));
        played = [.. m.H.Audio.PlayedOnce];
        return tape;
    }

    private static AudioMixer Mixer()
    {
        var mixer = new AudioMixer();
        foreach (var clip in Clips.Value)
        {
            mixer.Load(clip);
        }

        return mixer;
    }

    private static float[] Render(AudioMixer mixer, float seconds)
    {
        var samples = new float[(int)(seconds * AudioMixer.SampleRate)];
        for (var i = 0; i < samples.Length; i += SamplesPerFrame)
        {
            mixer.Render(samples.AsSpan(i, Math.Min(SamplesPerFrame, samples.Length - i)));
        }

        return samples;
    }

    private static float Db(float level) => 20f * MathF.Log10(MathF.Max(level, 1e-9f));

    private static float Rms(List<float> samples, int start, int count)
    {
        var sum = 0.0;
        for (var i = start; i < start + count; i++)
        {
            sum += samples[i] * samples[i];
        }

        return (float)Math.Sqrt(sum / count);
    }

    /// <summary>Passes on only the named clips (and the tracks started with them); every clip is still loaded.</summary>
    private sealed class OnlyClips(IAudio inner, params string[] clips) : IAudio
    {
        private readonly HashSet<string> channels = [];

        public void Load(AudioClipData clip) => inner.Load(clip);

        public void PlayOnce(string clipName, float volume = 1f)
        {
            if (clips.Contains(clipName))
            {
                inner.PlayOnce(clipName, volume);
            }
        }

        public void PlayLoop(string channel, string clipName, float volume = 1f)
        {
            if (clips.Contains(clipName) && channels.Add(channel))
            {
                inner.PlayLoop(channel, clipName, volume);
            }
        }

        public void SetVolume(string channel, float volume)
        {
            if (channels.Contains(channel))
            {
                inner.SetVolume(channel, volume);
            }
        }

        public void SetLoop(string channel, float volume, float pitch)
        {
            if (channels.Contains(channel))
            {
                inner.SetLoop(channel, volume, pitch);
            }
        }

        public void Pause(string channel) => inner.Pause(channel);

        public void Resume(string channel) => inner.Resume(channel);

        public void Stop(string channel)
        {
            channels.Remove(channel);
            inner.Stop(channel);
        }

        public void StopAll()
        {
            channels.Clear();
            inner.StopAll();
        }
    }
}
