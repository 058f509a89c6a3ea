namespace Pinfall.Platform;

/// <summary>
/// The fluent set-up of a tween, chained right after it is created:
/// <c>Tweens.MoveLocal(obj, to, 0.3f).SetEase(Ease.OutBack).SetDelay(0.1f).OnComplete(Done)</c>.
/// Each returns the tween itself, as its own type, so a sequence stays a sequence.
/// </summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.Ease = ease;
        tween.EaseCurve = null;
        return tween;
    }

    /// <summary>Shapes the progress with a curve of the scene's own (0 to 1 in, eased value out).</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve)
        where T : Tween
    {
        tween.EaseCurve = curve;
        return tween;
    }

    /// <summary>Waits this long before starting; start values are read when the wait is over.</summary>
    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.Delay = Math.Max(0f, seconds);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> rounds (-1: forever); a Yoyo round plays backward every other time.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart)
        where T : Tween
    {
        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = type;
        return tween;
    }

    /// <summary>Ties the tween to an object: paused while it is hidden, killed when it is destroyed.</summary>
    public static T SetTarget<T>(this T tween, SceneObject? target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    public static T SetRunWhileHidden<T>(this T tween, bool run = true)
        where T : Tween
    {
        tween.RunsWhileHidden = run;
        return tween;
    }

    public static T SetAutoKill<T>(this T tween, bool autoKill)
        where T : Tween
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    /// <summary>Runs when the delay is over and the start values have been read.</summary>
    public static T OnStart<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.StartCallback = callback;
        return tween;
    }

    /// <summary>Runs after every frame that moved the tween.</summary>
    public static T OnUpdate<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.UpdateCallback = callback;
        return tween;
    }

    /// <summary>Runs at the end of every round, the last one included.</summary>
    public static T OnStepComplete<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.StepCompleteCallback = callback;
        return tween;
    }

    /// <summary>Runs once, when the last round ends (never for an endless tween, unless killed with complete).</summary>
    public static T OnComplete<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.CompleteCallback = callback;
        return tween;
    }

    /// <summary>Runs once, when the tween dies (completed, killed, or its target destroyed).</summary>
    public static T OnKill<T>(this T tween, Action callback)
        where T : Tween
    {
        tween.KillCallback = callback;
        return tween;
    }
}
