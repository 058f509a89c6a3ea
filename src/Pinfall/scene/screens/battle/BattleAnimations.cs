using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Scenes.Screens.Battle;

/// <summary>The named animation states of the battle screens.</summary>
internal static class BattleAnimations
{
    /// <summary>Where the board sits between innings, and where it floats to over the result.</summary>
    public static readonly Vector3 BoardRest = new(0, 96, 0);
    public static readonly Vector3 BoardFloated = new(0, 668, 0);
    public const float FloatedScale = 0.8f;

    /// <summary>"TagShow" brightens the tag of the side to roll; "TagHide" dims the other.</summary>
    public static void AddTagStates(SceneObject tag, SceneObject chevron)
    {
        tag.AddComponent<UiGroupAlpha>();
        tag.AddComponent<Animator>()
            .AddState("TagShow", new AnimationClip()
                .Event(0f, () => chevron.SetActive(true))
                .Fade(0.55f, 1f, 0.2f, UiGroupAlpha.Set)
                .Scale(new Vector3(0.9f), new Vector3(1.06f), 0.18f, Ease.OutQuad)
                .Scale(new Vector3(1.06f), Vector3.One, 0.14f, Ease.InOutSine, at: 0.18f))
            .AddState("TagHide", new AnimationClip()
                .Event(0f, () => chevron.SetActive(false))
                .Fade(1f, 0.55f, 0.25f, UiGroupAlpha.Set)
                .Scale(Vector3.One, new Vector3(0.9f), 0.25f, Ease.OutQuad));
    }

    /// <summary>The board pops in between innings, fades away for a roll, and floats up at the end.</summary>
    public static void AddBoardStates(SceneObject board)
    {
        board.AddComponent<UiGroupAlpha>();
        board.AddComponent<Animator>()
            .AddState("InningBoardShow", new AnimationClip()
                .MoveLocal(BoardRest, BoardRest, 0f)
                .Fade(0f, 1f, 0.2f, UiGroupAlpha.Set)
                .Scale(new Vector3(0.75f), Vector3.One, 0.35f, Ease.OutBack))
            .AddState("InningBoardHide", new AnimationClip()
                .Fade(1f, 0f, 0.25f, UiGroupAlpha.Set)
                .Scale(Vector3.One, new Vector3(0.85f), 0.25f, Ease.InQuad))
            .AddState("InningBoardFloat", new AnimationClip()
                .Fade(1f, 1f, 0f, UiGroupAlpha.Set)
                .MoveLocal(BoardRest, BoardFloated, 0.6f, Ease.OutCubic)
                .Scale(Vector3.One, new Vector3(FloatedScale), 0.6f, Ease.OutCubic));
    }

    /// <summary>A slow breathing scale, for banners that wait.</summary>
    public static void AddPulse(SceneObject target, float amount, float seconds)
    {
        var animator = target.AddComponent<Animator>()
            .AddState("Pulse", new AnimationClip()
                .Scale(Vector3.One, new Vector3(1f + amount), seconds / 2f, Ease.InOutSine)
                .Scale(new Vector3(1f + amount), Vector3.One, seconds / 2f, Ease.InOutSine, at: seconds / 2f)
                .Looping());
        animator.DefaultState = "Pulse";
    }

    /// <summary>A pop from small to a little too big and back, each time the object is shown.</summary>
    public static void AddPop(SceneObject target, float from = 0.3f)
    {
        var animator = target.AddComponent<Animator>()
            .AddState("Pop", new AnimationClip()
                .Scale(new Vector3(from), new Vector3(1.1f), 0.22f, Ease.OutQuad)
                .Scale(new Vector3(1.1f), Vector3.One, 0.12f, Ease.InOutSine, at: 0.22f));
        animator.DefaultState = "Pop";
    }

    /// <summary>A screen that fades in and lifts its panel into place when shown.</summary>
    public static void AddScreenShow(SceneObject screen, string panel)
    {
        screen.AddComponent<UiGroupAlpha>();
        var animator = screen.AddComponent<Animator>()
            .AddState("Show", new AnimationClip()
                .Fade(0f, 1f, 0.2f, UiGroupAlpha.Set)
                .Scale(new Vector3(0.85f), Vector3.One, 0.3f, Ease.OutBack, child: panel));
        animator.DefaultState = "Show";
    }
}
