/*
 * Covers what stops, holds or revives a tween once it is running. Each test creates objects in the
 * scene, starts tweens on them, moves time forward with Run and then compares positions, callback
 * counts and the tween's state. Where a position partway is checked, the ease is linear, so the
 * expected value is simply the elapsed share of the duration. Time usually runs on after the event
 * under test, so that a tween wrongly left alive would show itself.
 */
using System.Numerics;
using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Platform;

/// <summary>How tweens end or hold: kill, kill by target, destroyed and hidden targets, pause, restart, faults.</summary>
public sealed class TweenLifecycleTests : TweenSceneTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KillStopsWhereItIsOrJumpsToTheEnd(bool complete)
    {
        var obj = Scene.CreateObject("card");
        var completed = 0;
        var killed = 0;
        var tween = Tweens.MoveLocal(obj, new Vector3(3, 0, 0), 1f).SetEase(Ease.Linear)
            .OnComplete(() => completed++).OnKill(() => killed++);
        Run(0.5);

        // After 0.5 s of a 1 s move to x = 3 the card is at 1.5. A plain kill leaves it there
        // without OnComplete. Killing with complete jumps to 3 and runs OnComplete. OnKill runs
        // once in both cases.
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
    public void KillByTargetEndsOnlyThatObjectsTweens()
    {
        var button = Scene.CreateObject("button");
        var other = Scene.CreateObject("other");
        Tweens.PunchScale(button, new Vector3(0.2f), 1f, 1, 1f).SetLoops(-1);
        Tweens.MoveLocal(button, Vector3.One, 1f);
        var kept = Tweens.MoveLocal(other, Vector3.One, 1f);
        Run(0.2);

        // The count covers both the endless punch and the move on the button.
        Assert.Equal(2, Tweens.Kill(button));

        Assert.False(Tweens.IsTweening(button));
        Assert.True(kept.IsPlaying);
        Run(1);
        Assert.Equal(Vector3.One, other.LocalPosition);
    }

    [Fact]
    public void DestroyingTheTargetKillsItsTweenWithoutCompleting()
    {
        var obj = Scene.CreateObject("label");
        var completed = 0;
        var killed = 0;
        var tween = Tweens.MoveLocal(obj, new Vector3(0, 40, 0), 0.5f).OnComplete(() => completed++).OnKill(() => killed++);
        Run(0.2);

        Scene.Destroy(obj);
        // Runs well past the 0.5 s duration, so a tween that outlived its target would have
        // completed by now.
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
        var popup = Scene.CreateObject("popup");
        // The needle is a child of the popup, so hiding the parent must pause a tween whose own
        // object was never switched off.
        var needle = Scene.CreateObject("needle", popup);
        Tweens.MoveLocal(needle, new Vector3(1, 0, 0), 0.4f).SetEase(Ease.Linear).SetRunWhileHidden(runWhileHidden);
        Run(0.2);

        popup.SetActive(false);
        Run(1);
        // Held at 0.2 of 0.4 s, the needle stays at 0.5 through the hidden second. If it runs
        // while hidden, it has reached 1.
        Assert.Equal(runWhileHidden ? 1f : 0.5f, needle.LocalPosition.X, 0.01f);

        popup.SetActive(true);
        Run(0.1);
        // The pause uses up no time: 0.1 s after showing, 0.3 of 0.4 s have passed, which gives
        // 0.75.
        Assert.Equal(runWhileHidden ? 1f : 0.75f, needle.LocalPosition.X, 0.01f);
        Run(0.1);
        Assert.Equal(1f, needle.LocalPosition.X);
    }

    [Fact]
    public void PausedTweenHoldsAndAKeptTweenCanBeRestarted()
    {
        var obj = Scene.CreateObject("card");
        // Without SetAutoKill(false) the tween would not stay active after completing, and the
        // restart below needs it to be.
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
        // Restart puts the object back at its start value at once, before any frame has run. It
        // also sets the tween playing, as the next check shows.
        Assert.Equal(0f, obj.LocalPosition.X);
        Run(0.2);
        Assert.Equal(0.5f, obj.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void ThrowingCallbackIsReportedAndEndsOnlyItsTween()
    {
        var faulty = Scene.CreateObject("faulty");
        var fine = Scene.CreateObject("fine");
        var broken = Tweens.MoveLocal(faulty, Vector3.One, 0.3f).OnUpdate(() => throw new InvalidOperationException("boom"));
        Tweens.MoveLocal(fine, Vector3.One, 0.3f);

        Run(0.4);

        Assert.False(broken.IsActive);
        // The run lasts longer than the tween, so a count of one shows that the callback was not
        // called again after it threw.
        Assert.Equal(1, Scene.FaultCount);
        Assert.True(Log.Contains("boom"));
        Assert.Equal(Vector3.One, fine.LocalPosition);
    }
}
