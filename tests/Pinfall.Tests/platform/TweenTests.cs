/*
 * Tests one tween at a time against values worked out by hand for a given frame. The scene is
 * advanced by Frame, by a number of frames or by seconds, at 90 frames to the second, and the
 * object's transform or the reported value is then compared. End values are often compared
 * exactly, because a tween must land on its target and not merely near it. The last test measures
 * memory instead of motion.
 */
using System.Numerics;
using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Platform;

/// <summary>Single tweens driven by the frame loop: timing, eases, delays, loops, punches, values, rotations.</summary>
public sealed class TweenTests : TweenSceneTest
{
    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.OutBounce)]
    public void MoveFollowsItsEaseAndLandsOnTheTargetOnTheFrameItsDurationEnds(Ease ease)
    {
        // 0.5 s is 45 frames: frame k shows the eased value at k/45, frame 45 the target itself.
        var obj = Scene.CreateObject("card");
        obj.LocalPosition = new Vector3(1, 1, 0);
        var target = new Vector3(4, -2, 0.5f);
        var completed = 0;
        Tweens.MoveLocal(obj, target, 0.5f).SetEase(ease).OnComplete(() => completed++);

        for (var k = 1; k < 45; k++)
        {
            Scene.Tick(Frame);
            // Vector3.Lerp does not clamp its amount, so eases that overshoot, such as OutBack,
            // are expected to carry the card past the target.
            var expected = Vector3.Lerp(new Vector3(1, 1, 0), target, Easing.Evaluate(ease, k / 45f));
            Assert.True(Vector3.Distance(expected, obj.LocalPosition) < 1e-3f, $"frame {k}: {obj.LocalPosition} instead of {expected}");
        }

        Assert.Equal(0, completed);
        Scene.Tick(Frame);
        // An exact comparison: the last frame has to set the target itself, since an interpolated
        // result could be off by rounding.
        Assert.Equal(target, obj.LocalPosition);
        Assert.Equal(1, completed);

        // Further frames must neither move the card nor complete the tween again.
        Frames(20);
        Assert.Equal(target, obj.LocalPosition);
        Assert.Equal(1, completed);
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void DelayedTweenReadsItsStartWhenTheDelayEnds()
    {
        var obj = Scene.CreateObject("card");
        var started = 0;
        Tweens.MoveLocal(obj, new Vector3(10, 0, 0), 0.2f).SetEase(Ease.Linear).SetDelay(0.3f).OnStart(() => started++);

        Run(0.1);
        // Moves the card during the delay. It must stay at 4, so a waiting tween may not write to
        // its object.
        obj.LocalPosition = new Vector3(4, 0, 0);
        Run(0.1);
        Assert.Equal(new Vector3(4, 0, 0), obj.LocalPosition);
        Assert.Equal(0, started);

        Run(0.2);
        Assert.Equal(1, started);
        // At 0.4 s the tween is halfway through its 0.2 s: from 4 to 10 that is 7. A start read
        // when the tween was created would give 5.
        Assert.Equal(7f, obj.LocalPosition.X, 0.1f);
    }

    [Fact]
    public void YoyoRoundTripEndsExactlyWhereItStarted()
    {
        var obj = Scene.CreateObject("arrow");
        var steps = 0;
        var completed = 0;
        Tweens.MoveLocal(obj, new Vector3(2, 0, 0), 0.3f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo)
            .OnStepComplete(() => steps++).OnComplete(() => completed++);

        Run(0.3);
        Assert.Equal(2f, obj.LocalPosition.X, 1e-4f);
        Run(0.1);
        // 0.1 s into the way back, a third of the distance is undone: 2 - 2/3 = 4/3.
        Assert.Equal(4f / 3, obj.LocalPosition.X, 0.01f);
        Run(0.2);

        Assert.Equal(Vector3.Zero, obj.LocalPosition);
        // Each direction counts as one step, while completion comes once, after both.
        Assert.Equal(2, steps);
        Assert.Equal(1, completed);
    }

    [Theory]
    [InlineData(LoopType.Restart, 45, 0.5f)]
    [InlineData(LoopType.Restart, 135, 1.5f)]
    [InlineData(LoopType.Yoyo, 45, 1.5f)]
    [InlineData(LoopType.Yoyo, 90, 1f)]
    [InlineData(LoopType.Yoyo, 135, 0.5f)]
    public void EndlessLoopKeepsGoingRoundAfterRound(LoopType type, int frames, float expectedX)
    {
        // One round is 0.4 s = 36 frames, from x = 0 to x = 2.
        var obj = Scene.CreateObject("arrow");
        var tween = Tweens.MoveLocal(obj, new Vector3(2, 0, 0), 0.4f).SetEase(Ease.Linear).SetLoops(-1, type);

        Frames(frames);

        // 45 frames are 1.25 rounds: Restart is a quarter of the way out, at 0.5, and Yoyo a
        // quarter of the way back, at 1.5. 135 frames are 3.75 rounds, and the fourth Yoyo round
        // runs backward, so it has come down to 0.5.
        Assert.Equal(expectedX, obj.LocalPosition.X, 0.01f);
        Assert.True(tween.IsPlaying);
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(10, 1f)]
    [InlineData(10, 0.5f)]
    public void PunchSwellsSwingsAndSettlesOnTheOriginalScale(int vibrato, float elasticity)
    {
        var star = Scene.CreateObject("star");
        star.LocalScale = new Vector3(2);
        Tweens.PunchScale(star, new Vector3(0.5f), 0.5f, vibrato, elasticity);

        // These starting values make the first frame set both extremes.
        var largest = 0f;
        var smallest = float.MaxValue;
        for (var i = 0; i < 45; i++)
        {
            Scene.Tick(Frame);
            largest = Math.Max(largest, star.LocalScale.X);
            smallest = Math.Min(smallest, star.LocalScale.X);
        }

        // The punch adds at most 0.5 to the scale of 2. The lower bound leaves room for a peak
        // that falls between two frames.
        Assert.InRange(largest, 2.3f, 2.5f + 1e-4f);
        // A backward swing is looked for only with more than one vibration. Its floor is 1.5 at
        // full elasticity and 1.75 at half.
        if (vibrato > 1)
        {
            // The backward swings go below the original size, less so with less elasticity.
            Assert.InRange(smallest, 2f - (0.5f * elasticity) - 1e-4f, 1.99f);
        }

        Assert.Equal(new Vector3(2), star.LocalScale);
    }

    [Fact]
    public void ValueTweenReportsEveryFrameAndCompletesOnce()
    {
        var values = new List<float>();
        var completed = 0;
        Tweens.Value(2f, 5f, 0.3f, values.Add).SetEase(Ease.Linear).OnComplete(() => completed++);

        Run(0.3);
        var reported = values.Count;
        Run(0.5);

        Assert.Equal(5f, values[^1]);
        // Equal to its own sorted copy, the list never goes down.
        Assert.Equal(values.Order(), values);
        // No value may be reported after the tween has completed.
        Assert.Equal(reported, values.Count);
        Assert.Equal(1, completed);
    }

    [Theory]
    [InlineData(true, 27, 135f)]
    [InlineData(true, 81, 405f)]
    [InlineData(true, 162, 810f)]
    [InlineData(false, 27, -270f)]
    [InlineData(false, 81, -810f)]
    [InlineData(false, 162, -1620f)]
    public void RotationsTurnThroughTheWholeAngleBeyond360(bool relative, int frames, float expectedZ)
    {
        // 1.8 s is 162 frames. A slerp would take the short way; a wheel spinning turns must not.
        var wheel = Scene.CreateObject("wheel");
        // The wheel starts unturned, so turning by an angle and turning to an angle can both be
        // checked against the angle reached.
        var tween = relative ? Tweens.RotateLocalBy(wheel, 810f, 1.8f) : Tweens.RotateLocalZ(wheel, -1620f, 1.8f);
        tween.SetEase(Ease.Linear);

        Frames(frames);

        // Only the orientation is compared, so whole turns do not show, and the frames along the
        // way matter. At frame 27, a sixth of the time, 810 gives 135 degrees, whereas the short
        // way to the same end position (90) would give 15.
        Assert.True(AngleBetween(EulerAngles.FromDegrees(0, 0, expectedZ), wheel.LocalRotation) < 0.05f);
    }

    [Fact]
    public void UpdatingRunningTweensAllocatesNothing()
    {
        // Every tween loops without end, so none finishes during the measurement and the set of
        // running tweens stays the same.
        for (var i = 0; i < 50; i++)
        {
            var obj = Scene.CreateObject($"o{i}");
            Tweens.MoveLocal(obj, new Vector3(i, 1, 0), 0.7f).SetLoops(-1, LoopType.Yoyo);
            Tweens.PunchScale(obj, new Vector3(0.3f), 0.9f).SetLoops(-1);
            Tweens.RotateLocalZ(obj, -360f, 1.3f).SetLoops(-1);
            Tweens.Sequence(obj)
                .Append(Tweens.Value(0f, 1f, 0.2f, _ => { }))
                .AppendCallback(() => { })
                .AppendInterval(0.1f)
                .SetLoops(-1);
        }

        // Lets the tweens start and run for a while first, so that one-time allocations are not
        // counted.
        Frames(60);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // 300 frames are about 3.3 s, longer than the longest round of 1.3 s, so starting a new
        // round is measured as well. Update is called directly to keep the rest of the scene out
        // of the count.
        for (var i = 0; i < 300; i++)
        {
            Tweens.Update(Frame);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
