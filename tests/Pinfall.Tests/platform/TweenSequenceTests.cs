/*
 * Checks that a sequence places its steps at the right times, repeats them and can be finished
 * early. Callbacks record names, times or counts while Run advances the scene, and the tests
 * compare these with the times worked out from the step lengths. Tweens handed to a sequence are
 * driven by its timeline, so looping or killing the sequence acts on all of them.
 */
using System.Numerics;
using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Platform;

/// <summary>Sequences: one timeline of tweens, waits and callbacks, looped and killed as one.</summary>
public sealed class TweenSequenceTests : TweenSceneTest
{
    [Fact]
    public void SequencePlaysAppendJoinIntervalCallbackAndInsertOnOneTimeline()
    {
        // begin 0 | move a 0-0.2, joined scale 0-0.1 | inserted value 0.1-0.15 | wait 0.2-0.5
        // | callback 0.5 | move b 0.5-0.7 (starts where a ended) | done 0.7
        var obj = Scene.CreateObject("panel");
        var marks = new List<(string Name, double Time)>();
        // Stores the scene time at the moment of the call, so both order and timing can be checked
        // afterwards.
        void Mark(string name) => marks.Add((name, Scene.Clock.Time));

        // Append and the waits extend the end of the timeline. Join starts together with the tween
        // appended before it, and Insert takes an absolute time, so it can come last in the chain
        // and still play at 0.1.
        var sequence = Tweens.Sequence()
            .AppendCallback(() => Mark("begin"))
            .Append(Tweens.MoveLocal(obj, new Vector3(1, 0, 0), 0.2f).SetEase(Ease.Linear).OnComplete(() => Mark("a")))
            .Join(Tweens.ScaleTo(obj, 2f, 0.1f).OnComplete(() => Mark("scale")))
            .AppendInterval(0.3f)
            .AppendCallback(() => Mark("after wait"))
            .Append(Tweens.MoveLocal(obj, new Vector3(1, 5, 0), 0.2f).SetEase(Ease.Linear).OnComplete(() => Mark("b")))
            .Insert(0.1f, Tweens.Value(0f, 1f, 0.05f, _ => { }).OnComplete(() => Mark("inserted")))
            .OnComplete(() => Mark("done"));
        // Only the appended parts add up: 0.2 + 0.3 + 0.2. The joined and inserted tweens end
        // inside that span.
        Assert.Equal(0.7f, sequence.Duration, 1e-5f);

        Run(0.6);
        // At 0.6 the second move is halfway. X stays at 1 because that move began where the first
        // one ended, and Y is half of 5.
        Assert.Equal(1f, obj.LocalPosition.X, 1e-4f);
        Assert.Equal(2.5f, obj.LocalPosition.Y, 0.1f);
        Run(0.2);

        Assert.Equal(["begin", "scale", "inserted", "a", "after wait", "b", "done"], marks.Select(m => m.Name));
        double[] due = [0, 0.1, 0.15, 0.2, 0.5, 0.7, 0.7];
        for (var i = 0; i < due.Length; i++)
        {
            // A callback fires on the first frame at or after its due time, so it may be up to one
            // frame late but not early. For example, 0.15 s is 13.5 frames and is seen on frame
            // 14.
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
        var light = Scene.CreateObject("light");
        light.LocalPosition = new Vector3(-5, 3, 0);
        var rounds = 0;
        var sweeps = 0;
        var starts = 0;
        Tweens.Sequence()
            .AppendCallback(() => starts++)
            .Append(Tweens.MoveLocalX(light, 10, 0.2f).SetEase(Ease.Linear))
            .AppendCallback(() => sweeps++)
            .AppendInterval(0.2f)
            .SetLoops(-1)
            .OnStepComplete(() => rounds++);

        Run(0.1);
        // Halfway from -5 to 10 is 2.5.
        Assert.Equal(2.5f, light.LocalPosition.X, 0.01f);
        Run(0.2);
        Assert.Equal(10f, light.LocalPosition.X);
        Run(0.2);
        Assert.Equal(1, rounds);
        // At 0.5 s the second round of 0.4 s is 0.1 s old. Had it started from where the light
        // stood, X would still be 10.
        Assert.Equal(2.5f, light.LocalPosition.X, 0.01f);
        Assert.Equal(3f, light.LocalPosition.Y);
        Run(0.2);
        Assert.Equal(2, sweeps);
        // At 0.7 s the second sweep has ended, but the third round is not due until 0.8.
        Assert.Equal(2, starts);
    }

    [Fact]
    public void KillingASequenceWithCompleteRunsTheRestOfItsTimeline()
    {
        var obj = Scene.CreateObject("wheel");
        var paid = 0;
        var sequence = Tweens.Sequence()
            .Append(Tweens.RotateLocalZ(obj, -1620, 10f))
            .AppendCallback(() => paid++)
            .AppendInterval(1f);
        Run(1);

        // Only 1 s of the 10 s turn has played. Completing must finish the turn and also run the
        // callback behind it, once.
        sequence.Kill(complete: true);

        Assert.Equal(1, paid);
        // -1620 degrees is four and a half turns, so the wheel ends half a turn from where it
        // began and cannot be mistaken for its start.
        Assert.True(AngleBetween(EulerAngles.FromDegrees(0, 0, -1620), obj.LocalRotation) < 0.01f);
    }
}
