/*
 * Checks which play requests the sound manager lets through, using a headless scene whose audio
 * only records what it is asked to do. xUnit builds a new instance for each case, so scene,
 * manager and recorded events start fresh. Cooldowns are tested by ticking the scene, so they run
 * on game time and not on the clock.
 */
using Pinfall.Platform;
using Pinfall.Sound;

namespace Pinfall.Tests.Sound;

public sealed class SoundManagerTests : IDisposable
{
    private const float Frame = 1f / 90f;
    private readonly RecordingAudio audio = new();
    private readonly Scene scene;
    private readonly SoundManager sounds;

    public SoundManagerTests()
    {
        scene = new Scene(SceneServices.Headless(3, new RecordingLog(), audio: audio));
        sounds = scene.CreateObject("SoundManager").AddComponent<SoundManager>();
        // One frame lets the new component start up before a test calls it.
        scene.Tick(Frame);
    }

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData("Collision")]
    [InlineData("CollisionPart")]
    [InlineData("CollisionSingle")]
    [InlineData("BallFall")]
    public void ImpactSoundPlaysOncePerRoll(string name)
    {
        sounds.Play(name);
        sounds.Play(name);
        Assert.Single(audio.PlayedOnce);

        sounds.ResetCd();
        sounds.Play(name);
        Assert.Equal(2, audio.PlayedOnce.Count());
    }

    [Fact]
    public void BallSwitchCoolsDownForHalfASecond()
    {
        sounds.Play("BallSwitch");
        Run(0.3);
        sounds.Play("BallSwitch");
        Assert.Single(audio.PlayedOnce);

        // 0.3 s takes 27 frames and 0.25 s takes 23, so the last request comes 50 frames, about
        // 0.56 s, after the first: just past the half second.
        Run(0.25);
        sounds.Play("BallSwitch");
        Assert.Equal(2, audio.PlayedOnce.Count());
    }

    [Theory]
    [InlineData("collision")]
    [InlineData("")]
    [InlineData("Strike")]
    public void UnknownOrMiscasedNamePlaysNothing(string name)
    {
        sounds.Play(name);
        Assert.Empty(audio.PlayedOnce);
    }

    [Fact]
    public void PlainSoundsStackInOneFrameAndStopAllStopsMusicToo()
    {
        sounds.Play("ButtonClick");
        sounds.Play("ButtonClick");
        sounds.PlayRouletteBGM(true);
        sounds.StopAllSounds();

        // The order matters as well: the one-shots are stopped first, then the music's own
        // channel.
        Assert.Equal(["once ButtonClick", "once ButtonClick", "loop bgm RouletteMusic", "stopall", "stop bgm"], audio.Events);
    }

    [Fact]
    public void SecondManagerDestroysItself()
    {
        var second = scene.CreateObject("SoundManager2").AddComponent<SoundManager>();
        scene.Tick(Frame);
        Assert.Same(sounds, SoundManager.instance);
        Assert.True(second.Object.IsDestroyed);
    }

    private void Run(double seconds)
    {
        // Rounds up to whole frames: 0.25 s is 22.5 frames and runs 23.
        for (var t = 0.0; t < seconds; t += Frame)
        {
            scene.Tick(Frame);
        }
    }
}
