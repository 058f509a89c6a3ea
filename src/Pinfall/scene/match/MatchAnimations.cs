using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Scenes.Match;

/// <summary>The animation states of the match views: pops in and out, and the hints' loops.</summary>
internal static class MatchAnimations
{
    /// <summary>"RollBackBtnShow" / "RollBackBtnHide" on the roll back button.</summary>
    public static void RollBackButton(SceneObject button) =>
        button.AddComponent<Animator>()
            .AddState("RollBackBtnShow", PopIn(0.35f))
            .AddState("RollBackBtnHide", PopOut(0.2f));

    /// <summary>"StrikeComboViewShow" / "StrikeComboViewHide" on the streak display.</summary>
    public static void StrikeCombo(SceneObject view) =>
        view.AddComponent<Animator>()
            .AddState("StrikeComboViewShow", new AnimationClip()
                .Scale(new Vector3(0.2f), new Vector3(1.15f), 0.22f, Ease.OutQuad)
                .Scale(new Vector3(1.15f), Vector3.One, 0.18f, Ease.OutBack, at: 0.22f))
            .AddState("StrikeComboViewHide", PopOut(0.2f));

    /// <summary>A result picture bursts in each time it is shown.</summary>
    public static void ResultBurst(SceneObject picture)
    {
        var animator = picture.AddComponent<Animator>()
            .AddState("Burst", new AnimationClip()
                .Scale(new Vector3(0.3f), new Vector3(1.1f), 0.25f, Ease.OutBack)
                .Scale(new Vector3(1.1f), Vector3.One, 0.2f, Ease.OutQuad, at: 0.25f));
        animator.DefaultState = "Burst";
    }

    /// <summary>The start button breathes so the eye finds it.</summary>
    public static void Breathe(SceneObject button)
    {
        var animator = button.AddComponent<Animator>()
            .AddState("Breathe", new AnimationClip()
                .Scale(Vector3.One, new Vector3(1.06f), 0.6f, Ease.InOutSine)
                .Scale(new Vector3(1.06f), Vector3.One, 0.6f, Ease.InOutSine, at: 0.6f)
                .Looping());
        animator.DefaultState = "Breathe";
    }

    /// <summary>The finger taps down and slides up, like the swipe it asks for.</summary>
    public static void FingerSwipe(SceneObject finger)
    {
        var animator = finger.AddComponent<Animator>()
            .AddState("Swipe", new AnimationClip()
                .MoveLocal(new Vector3(0f, -40f, 0f), new Vector3(0f, -40f, 0f), 0.3f, child: "FingerHand")
                .MoveLocal(new Vector3(0f, -40f, 0f), new Vector3(0f, 260f, 0f), 0.7f, Ease.InOutCubic, at: 0.3f, child: "FingerHand")
                .WithLength(1.4f)
                .Looping());
        animator.DefaultState = "Swipe";
    }

    private static AnimationClip PopIn(float seconds) =>
        new AnimationClip().Scale(new Vector3(0.01f), Vector3.One, seconds, Ease.OutBack);

    private static AnimationClip PopOut(float seconds) =>
        new AnimationClip().Scale(Vector3.One, new Vector3(0.01f), seconds, Ease.InBack);
}
