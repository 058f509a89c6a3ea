using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Layout.Kit;

/// <summary>
/// The animation states of the match screens, as clips. Slides drive the anchored position, so they
/// land in the same place whatever the window's shape; pops and pulses drive the scale.
/// </summary>
internal static class ScreenClips
{
    /// <summary>Slides an element vertically between two anchored heights.</summary>
    public static AnimationClip SlideY(UiRect rect, float fromY, float toY, float duration, Ease ease)
        => new AnimationClip().Fade(fromY, toY, duration, y => rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y), ease);

    /// <summary>Grows from nothing with a little overshoot.</summary>
    public static AnimationClip PopIn(float duration = 0.35f, string? child = null)
        => new AnimationClip().Scale(new Vector3(0.01f), Vector3.One, duration, Ease.OutBack, child: child);

    /// <summary>
    /// A card opening: a small, quick swell. Its buttons barely move, so a tap while it opens still
    /// lands on the button it was aimed at.
    /// </summary>
    public static AnimationClip Open()
        => new AnimationClip().Scale(new Vector3(0.88f), Vector3.One, 0.25f, Ease.OutBack);

    /// <summary>Bursts in past full size and settles, for a result that should be noticed.</summary>
    public static AnimationClip Burst()
        => new AnimationClip()
            .Scale(new Vector3(0.3f), new Vector3(1.12f), 0.22f, Ease.OutQuad)
            .Scale(new Vector3(1.12f), Vector3.One, 0.18f, Ease.OutBack, at: 0.22f);

    /// <summary>Endless slow turning, for rays and spinners.</summary>
    public static AnimationClip Spin(float secondsPerTurn, bool clockwise = true)
        => new AnimationClip().RotateZ(0f, clockwise ? -360f : 360f, secondsPerTurn).Looping();

    /// <summary>Shrinks away to nothing (a shrunk button cannot be pressed).</summary>
    public static AnimationClip PopOut(float duration = 0.2f, string? child = null)
        => new AnimationClip().Scale(Vector3.One, new Vector3(0.01f), duration, Ease.InBack, child: child);

    /// <summary>A slow endless breathing of the scale, for the button the player should press.</summary>
    public static AnimationClip Pulse(float amount = 0.06f, float period = 1.2f, string? child = null)
        => new AnimationClip()
            .Scale(Vector3.One, new Vector3(1f + amount), period / 2, Ease.InOutSine, child: child)
            .Scale(new Vector3(1f + amount), Vector3.One, period / 2, Ease.InOutSine, at: period / 2, child: child)
            .Looping();

    /// <summary>
    /// Gives <paramref name="target"/> an animator with one state that plays whenever it is shown;
    /// an endless clip is decoration, so the target is marked <see cref="UiRect.Ambient"/>.
    /// </summary>
    public static Animator PlayOnShow(SceneObject target, string state, AnimationClip clip)
    {
        if (clip.IsLooping && target.GetComponent<UiRect>() is { } rect)
        {
            rect.Ambient = true;
        }

        var animator = target.AddComponent<Animator>();
        animator.AddState(state, clip);
        animator.DefaultState = state;
        return animator;
    }
}
