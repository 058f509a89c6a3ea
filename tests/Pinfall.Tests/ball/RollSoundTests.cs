/*
 * Shoots balls down a simulated lane and compares the looping roll sound with where each ball is.
 * Every test works on the lane rig held in the field: it shoots, steps the harness frame by frame,
 * then asks the harness's audio about the channel SoundManager uses for rolls. Looping and Pitch
 * read that channel live, so their values belong to the last frame stepped. PitchAtZ wraps the
 * same sequence for comparing shots at equal depth.
 */
using Pinfall.Ball;
using Pinfall.Sound;
using Pinfall.Sound.Clips;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Ball;

/// <summary>The rolling ball's loop follows the real ball on the bare lane: its speed, the gutter, the pit, a stop.</summary>
public sealed class RollSoundTests : IDisposable
{
    private readonly LaneTestRig lane = new();

    private bool Looping => lane.Harness.Audio.IsLooping(SoundManager.RollChannel);

    private float Pitch => lane.Harness.Audio.LoopLevel(SoundManager.RollChannel).Pitch;

    [Theory]
    [InlineData(0f, 0f, 50f)]
    [InlineData(-0.691f, -0.691f, 50f)]
    [InlineData(0.5f, 0.5f, 12f)]
    [InlineData(-0.5f, -0.5f, 12f)]
    public void The_loop_rolls_from_the_shot_until_the_ball_drops_into_the_pit_and_not_a_frame_after(float fromX, float toX, float speed)
    {
        lane.Shoot(fromX, toX, speed);
        lane.Harness.Step();
        Assert.True(Looping, "the shot started no roll");
        Assert.Contains("loop roll " + SoundClipLibrary.RollLoop, lane.Harness.Audio.Events);

        // However long the ball takes to reach the pins (a slow one takes over three seconds), it is heard all the way.
        Assert.True(lane.StepUntil(() => lane.Ball.Object.Position.Z < -38f || !Looping));
        // StepUntil above also ends when the loop dies, so this assert tells which of the two
        // conditions stopped it.
        Assert.True(Looping, $"the roll fell silent at z = {lane.Ball.Object.Position.Z:0.0}");

        Assert.True(lane.StepUntil(() => RollSound.IsInPit(lane.Ball.Object.Position)));
        // One frame is granted for the sound to react to the ball's new position in the pit.
        lane.Harness.Step();
        Assert.False(Looping, "the roll goes on in the pit");
        lane.Harness.Advance(2);
        Assert.False(Looping);
        // A single stop event shows that the channel is not told to stop again on the frames after
        // the ball has dropped.
        Assert.Single(lane.Harness.Audio.Events, e => e == "stop " + SoundManager.RollChannel);
    }

    [Fact]
    public void A_faster_ball_rolls_higher_and_a_gutter_ball_rolls_lower_than_the_lane()
    {
        var fast = PitchAtZ(0f, 0f, 50f, -10f);
        var slow = PitchAtZ(0f, 0f, 20f, -10f);
        // Compared with lane50, which has the same speed and depth, so the gutter is what differs.
        var gutter = PitchAtZ(2.35f, 5f, 50f, -30f, inGutter: true);
        var lane50 = PitchAtZ(0f, 0f, 50f, -30f);

        Assert.True(fast > slow + 0.1f, $"fast {fast:0.00} against slow {slow:0.00}");
        Assert.True(gutter < lane50, $"gutter {gutter:0.00} against lane {lane50:0.00}");
    }

    [Fact]
    public void A_ball_that_comes_to_rest_on_the_lane_falls_silent_and_the_next_roll_is_heard_again()
    {
        lane.Shoot(0f, 0f, 20f);
        lane.Harness.Advance(0.6);
        Assert.True(Looping);

        lane.Ball.Rb.Velocity = default;
        lane.Ball.Rb.AngularVelocity = default;
        lane.Harness.Step(2);
        Assert.False(Looping, "a ball at rest still rumbles");

        lane.Shoot(0f, 0f, 50f);
        lane.Harness.Step();
        Assert.True(Looping, "the next roll is silent");
    }

    [Fact]
    public void Sounds_stopped_mid_roll_stay_stopped()
    {
        lane.Shoot(0f, 0f, 30f);
        lane.Harness.Advance(0.3);
        SoundManager.instance!.StopAllSounds();
        lane.Harness.Advance(0.5);

        Assert.False(Looping);
        // One loop start in the whole log rules out a restart by the ball that is still moving.
        Assert.Single(lane.Harness.Audio.Events, e => e.StartsWith("loop roll", StringComparison.Ordinal));
    }

    private float PitchAtZ(float fromX, float toX, float speed, float z, bool inGutter = false)
    {
        lane.Shoot(fromX, toX, speed);
        Assert.True(lane.StepUntil(() => lane.Ball.Object.Position.Z < z));
        // Guards the sample: a shot that missed its intended surface would make the pitch
        // comparison meaningless.
        Assert.Equal(inGutter, lane.Ball.IsGutter);
        Assert.True(Looping);
        return Pitch;
    }

    public void Dispose() => lane.Dispose();
}
