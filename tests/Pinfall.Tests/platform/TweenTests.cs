using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Tests.Platform;

/// <summary>Tweens as game code uses them: driven by the frame loop, timed, eased, looped, sequenced and killed.</summary>
public sealed class TweenTests : IDisposable
{
    private const float Frame = 1f / 90f;
    private readonly RecordingLog log = new();
    private readonly Scene scene;

    public TweenTests()
    {
        scene = new Scene(SceneServices.Headless(1, log));
    }

    private TweenEngine Tweens => scene.Tweens;

    public void Dispose() => scene.Dispose();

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
        var obj = scene.CreateObject("card");
        obj.LocalPosition = new Vector3(1, 1, 0);
        var target = new Vector3(4, -2, 0.5f);
        var completed = 0;
        Tweens.MoveLocal(obj, target, 0.5f).SetEase(ease).OnComplete(() => completed++);

        for (var k = 1; k < 45; k++)
        {
            scene.Tick(Frame);
            var expected = Vector3.Lerp(new Vector3(1, 1, 0), target, Easing.Evaluate(ease, k / 45f));
            Assert.True(Vector3.Distance(expected, obj.LocalPosition) < 1e-3f, $"frame {k}: {obj.LocalPosition} instead of {expected}");
        }

        Assert.Equal(0, completed);
        scene.Tick(Frame);
        Assert.Equal(target, obj.LocalPosition);
        Assert.Equal(1, completed);

        Frames(20);
        Assert.Equal(target, obj.LocalPosition);
        Assert.Equal(1, completed);
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void DelayedTweenReadsItsStartWhenTheDelayEnds()
    {
        var obj = scene.CreateObject("card");
        var started = 0;
        Tweens.MoveLocal(obj, new Vector3(10, 0, 0), 0.2f).SetEase(Ease.Linear).SetDelay(0.3f).OnStart(() => started++);

        Run(0.1);
        obj.LocalPosition = new Vector3(4, 0, 0);
        Run(0.1);
        Assert.Equal(new Vector3(4, 0, 0), obj.LocalPosition);
        Assert.Equal(0, started);

        Run(0.2);
        Assert.Equal(1, started);
        Assert.Equal(7f, obj.LocalPosition.X, 0.1f);
    }

    [Fact]
    public void SequencePlaysAppendJoinIntervalCallbackAndInsertOnOneTimeline()
    {
        // begin 0 | move a 0-0.2, joined scale 0-0.1 | inserted value 0.1-0.15 | wait 0.2-0.5
        // | callback 0.5 | move b 0.5-0.7 (starts where a ended) | done 0.7
        var obj = scene.CreateObject("panel");
        var marks = new List<(string Name, double Time)>();
        void Mark(string name) => marks.Add((name, scene.Clock.Time));

        var sequence = Tweens.Sequence()
            .AppendCallback(() => Mark("begin"))
            .Append(Tweens.MoveLocal(obj, new Vector3(1, 0, 0), 0.2f).SetEase(Ease.Linear).OnComplete(() => Mark("a")))
            .Join(Tweens.ScaleTo(obj, 2f, 0.1f).OnComplete(() => Mark("scale")))
            .AppendInterval(0.3f)
            .AppendCallback(() => Mark("after wait"))
            .Append(Tweens.MoveLocal(obj, new Vector3(1, 5, 0), 0.2f).SetEase(Ease.Linear).OnComplete(() => Mark("b")))
            .Insert(0.1f, Tweens.Value(0f, 1f, 0.05f, _ => { }).OnComplete(() => Mark("inserted")))
            .OnComplete(() => Mark("done"));
        Assert.Equal(0.7f, sequence.Duration, 1e-5f);

        Run(0.6);
        Assert.Equal(1f, obj.LocalPosition.X, 1e-4f);
        Assert.Equal(2.5f, obj.LocalPosition.Y, 0.1f);
        Run(0.2);

        Assert.Equal(["begin", "scale", "inserted", "a", "after wait", "b", "done"], marks.Select(m => m.Name));
        double[] due = [0, 0.1, 0.15, 0.2, 0.5, 0.7, 0.7];
        for (var i = 0; i < due.Length; i++)
        {
            Assert.InRange(marks[i].Time, due[i], due[i] + Frame + 1e-4);
        }

        Assert.Equal(new Vector3(1, 5, 0), obj.LocalPosition);
        Assert.Equal(new Vector3(2), obj.LocalScale);
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void EndlessSequenceStartsEveryRoundFromTheStartValues()
    {
        // A light that sweeps across a button, waits, and sweeps again from where it first was.
        var light = scene.CreateObject("light");
        light.LocalPosition = new Vector3(-5, 3, 0);
        var rounds = 0;
        Tweens.Sequence()
            .Append(Tweens.MoveLocalX(light, 10, 0.2f).SetEase(Ease.Linear))
            .AppendInterval(0.2f)
            .SetLoops(-1)
            .OnStepComplete(() => rounds++);

        Run(0.1);
        Assert.Equal(2.5f, light.LocalPosition.X, 0.01f);
        Run(0.2);
        Assert.Equal(10f, light.LocalPosition.X);
        Run(0.2);
        Assert.Equal(1, rounds);
        Assert.Equal(2.5f, light.LocalPosition.X, 0.01f);
        Assert.Equal(3f, light.LocalPosition.Y);
    }

    [Fact]
    public void YoyoRoundTripEndsExactlyWhereItStarted()
    {
        var obj = scene.CreateObject("arrow");
        var steps = 0;
        var completed = 0;
        Tweens.MoveLocal(obj, new Vector3(2, 0, 0), 0.3f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo)
            .OnStepComplete(() => steps++).OnComplete(() => completed++);

        Run(0.3);
        Assert.Equal(2f, obj.LocalPosition.X, 1e-4f);
        Run(0.1);
        Assert.Equal(4f / 3, obj.LocalPosition.X, 0.01f);
        Run(0.2);

        Assert.Equal(Vector3.Zero, obj.LocalPosition);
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
        var obj = scene.CreateObject("arrow");
        var tween = Tweens.MoveLocal(obj, new Vector3(2, 0, 0), 0.4f).SetEase(Ease.Linear).SetLoops(-1, type);

        Frames(frames);

        Assert.Equal(expectedX, obj.LocalPosition.X, 0.01f);
        Assert.True(tween.IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KillStopsWhereItIsOrJumpsToTheEnd(bool complete)
    {
        var obj = scene.CreateObject("card");
        var completed = 0;
        var killed = 0;
        var tween = Tweens.MoveLocal(obj, new Vector3(3, 0, 0), 1f).SetEase(Ease.Linear)
            .OnComplete(() => completed++).OnKill(() => killed++);
        Run(0.5);

        tween.Kill(complete);
        var afterKill = obj.LocalPosition;
        Run(1);

        Assert.Equal(complete ? new Vector3(3, 0, 0) : afterKill, obj.LocalPosition);
        Assert.Equal(complete ? 1 : 0, completed);
        Assert.Equal(1, killed);
        Assert.False(tween.IsActive);
        if (!complete)
        {
            Assert.Equal(1.5f, afterKill.X, 0.01f);
        }
    }

    [Fact]
    public void KillingASequenceWithCompleteRunsTheRestOfItsTimeline()
    {
        var obj = scene.CreateObject("wheel");
        var paid = 0;
        var sequence = Tweens.Sequence()
            .Append(Tweens.RotateLocalZ(obj, -1620, 10f))
            .AppendCallback(() => paid++)
            .AppendInterval(1f);
        Run(1);

        sequence.Kill(complete: true);

        Assert.Equal(1, paid);
        Assert.True(AngleBetween(EulerAngles.FromDegrees(0, 0, -1620), obj.LocalRotation) < 0.01f);
    }

    [Fact]
    public void KillByTargetEndsOnlyThatObjectsTweens()
    {
        var button = scene.CreateObject("button");
        var other = scene.CreateObject("other");
        Tweens.PunchScale(button, new Vector3(0.2f), 1f, 1, 1f).SetLoops(-1);
        Tweens.MoveLocal(button, Vector3.One, 1f);
        var kept = Tweens.MoveLocal(other, Vector3.One, 1f);
        Run(0.2);

        Assert.Equal(2, Tweens.Kill(button));

        Assert.False(Tweens.IsTweening(button));
        Assert.True(kept.IsPlaying);
        Run(1);
        Assert.Equal(Vector3.One, other.LocalPosition);
    }

    [Fact]
    public void DestroyingTheTargetKillsItsTweenWithoutCompleting()
    {
        var obj = scene.CreateObject("label");
        var completed = 0;
        var killed = 0;
        var tween = Tweens.MoveLocal(obj, new Vector3(0, 40, 0), 0.5f).OnComplete(() => completed++).OnKill(() => killed++);
        Run(0.2);

        scene.Destroy(obj);
        Run(1);

        Assert.False(tween.IsActive);
        Assert.Equal(0, completed);
        Assert.Equal(1, killed);
        Assert.Equal(0, Tweens.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HiddenTargetPausesUnlessSetToRunWhileHidden(bool runWhileHidden)
    {
        var popup = scene.CreateObject("popup");
        var needle = scene.CreateObject("needle", popup);
        Tweens.MoveLocal(needle, new Vector3(1, 0, 0), 0.4f).SetEase(Ease.Linear).SetRunWhileHidden(runWhileHidden);
        Run(0.2);

        popup.SetActive(false);
        Run(1);
        Assert.Equal(runWhileHidden ? 1f : 0.5f, needle.LocalPosition.X, 0.01f);

        popup.SetActive(true);
        Run(0.1);
        Assert.Equal(runWhileHidden ? 1f : 0.75f, needle.LocalPosition.X, 0.01f);
        Run(0.1);
        Assert.Equal(1f, needle.LocalPosition.X);
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(10, 1f)]
    [InlineData(10, 0.5f)]
    public void PunchSwellsSwingsAndSettlesOnTheOriginalScale(int vibrato, float elasticity)
    {
        var star = scene.CreateObject("star");
        star.LocalScale = new Vector3(2);
        Tweens.PunchScale(star, new Vector3(0.5f), 0.5f, vibrato, elasticity);

        var largest = 0f;
        var smallest = float.MaxValue;
        for (var i = 0; i < 45; i++)
        {
            scene.Tick(Frame);
            largest = Math.Max(largest, star.LocalScale.X);
            smallest = Math.Min(smallest, star.LocalScale.X);
        }

        Assert.InRange(largest, 2.3f, 2.5f + 1e-4f);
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
        Assert.Equal(values.Order(), values);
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
        var wheel = scene.CreateObject("wheel");
        var tween = relative ? Tweens.RotateLocalBy(wheel, 810f, 1.8f) : Tweens.RotateLocalZ(wheel, -1620f, 1.8f);
        tween.SetEase(Ease.Linear);

        Frames(frames);

        Assert.True(AngleBetween(EulerAngles.FromDegrees(0, 0, expectedZ), wheel.LocalRotation) < 0.05f);
    }

    [Fact]
    public void PausedTweenHoldsAndAKeptTweenCanBeRestarted()
    {
        var obj = scene.CreateObject("card");
        var tween = Tweens.MoveLocal(obj, new Vector3(1, 0, 0), 0.4f).SetEase(Ease.Linear).SetAutoKill(false);
        Run(0.2);
        tween.Pause();
        Run(1);
        Assert.Equal(0.5f, obj.LocalPosition.X, 0.01f);

        tween.Play();
        Run(0.2);
        Assert.Equal(1f, obj.LocalPosition.X);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsActive);

        tween.Restart();
        Assert.Equal(0f, obj.LocalPosition.X);
        Run(0.2);
        Assert.Equal(0.5f, obj.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void ThrowingCallbackIsReportedAndEndsOnlyItsTween()
    {
        var faulty = scene.CreateObject("faulty");
        var fine = scene.CreateObject("fine");
        var broken = Tweens.MoveLocal(faulty, Vector3.One, 0.3f).OnUpdate(() => throw new InvalidOperationException("boom"));
        Tweens.MoveLocal(fine, Vector3.One, 0.3f);

        Run(0.4);

        Assert.False(broken.IsActive);
        Assert.Equal(1, scene.FaultCount);
        Assert.True(log.Contains("boom"));
        Assert.Equal(Vector3.One, fine.LocalPosition);
    }

    [Fact]
    public void UpdatingRunningTweensAllocatesNothing()
    {
        for (var i = 0; i < 50; i++)
        {
            var obj = scene.CreateObject($"o{i}");
            Tweens.MoveLocal(obj, new Vector3(i, 1, 0), 0.7f).SetLoops(-1, LoopType.Yoyo);
            Tweens.PunchScale(obj, new Vector3(0.3f), 0.9f).SetLoops(-1);
            Tweens.RotateLocalZ(obj, -360f, 1.3f).SetLoops(-1);
            Tweens.Sequence(obj)
                .Append(Tweens.Value(0f, 1f, 0.2f, _ => { }))
                .AppendCallback(() => { })
                .AppendInterval(0.1f)
                .SetLoops(-1);
        }

        Frames(60);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++)
        {
            Tweens.Update(Frame);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            scene.Tick(Frame);
        }
    }

    private void Run(double seconds) => Frames((int)Math.Ceiling((seconds / Frame) - 1e-3));

    private static float AngleBetween(Quaternion a, Quaternion b)
        => float.RadiansToDegrees(2f * MathF.Acos(Math.Min(1f, MathF.Abs(Quaternion.Dot(a, b)))));
}
