using System.Numerics;
using Pinfall.Platform;
using Pinfall.Ui;

namespace Pinfall.Layout.Kit;

/// <summary>The named animation states of the battle screens.</summary>
internal static class BattleAnimations
{
    /// <summary>Anchored heights of the board's top edge: between innings, out of sight above, over the result.</summary>
    public const float BoardHomeY = -150f;
    public const float BoardHiddenY = 640f;
    public const float BoardFloatY = -300f;
    public const float FloatedScale = 0.86f;

    /// <summary>Between innings the board comes down a little smaller, so it ends above the pins' heads.</summary>
    public const float HomeScale = 0.9f;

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

    /// <summary>
    /// The board drops in from the top between innings (easing out without overshooting, so it never
    /// dips onto the pins' heads), goes back up for a roll, and settles over the result, shrinking a little more.
    /// </summary>
    public static void AddBoardStates(UiRect board)
    {
        board.Object.AddComponent<Animator>()
            .AddState("InningBoardShow", ScreenClips.SlideY(board, BoardHiddenY, BoardHomeY, 0.45f, Ease.OutCubic)
                .Scale(new Vector3(HomeScale), new Vector3(HomeScale), 0f))
            .AddState("InningBoardHide", ScreenClips.SlideY(board, BoardHomeY, BoardHiddenY, 0.35f, Ease.InBack)
                .Scale(new Vector3(HomeScale), new Vector3(HomeScale), 0f))
            .AddState("InningBoardFloat", ScreenClips.SlideY(board, BoardHomeY, BoardFloatY, 0.6f, Ease.OutCubic)
                .Scale(new Vector3(HomeScale), new Vector3(FloatedScale), 0.6f, Ease.OutCubic));
    }

    /// <summary>A slow breathing scale, for what waits or points.</summary>
    public static void AddPulse(SceneObject target, float amount, float seconds)
        => ScreenClips.PlayOnShow(target, "Pulse", ScreenClips.Pulse(amount, seconds));

    /// <summary>An endless slow turn, for rays behind a winner.</summary>
    public static void AddSpin(SceneObject target, float degreesPerSecond)
        => ScreenClips.PlayOnShow(target, "Spin", new AnimationClip().RotateZ(0f, -360f, 360f / degreesPerSecond).Looping());

    /// <summary>A pop from small to a little too big and back, each time the object is shown.</summary>
    public static void AddPop(SceneObject target, float from = 0.3f)
        => ScreenClips.PlayOnShow(target, "Pop", new AnimationClip()
            .Scale(new Vector3(from), new Vector3(1.1f), 0.22f, Ease.OutQuad)
            .Scale(new Vector3(1.1f), Vector3.One, 0.12f, Ease.InOutSine, at: 0.22f));

    /// <summary>A screen that fades in and lifts its card into place when shown.</summary>
    public static void AddScreenShow(SceneObject screen, string card)
    {
        screen.AddComponent<UiGroupAlpha>();
        ScreenClips.PlayOnShow(screen, "Show", new AnimationClip()
            .Fade(0f, 1f, 0.2f, UiGroupAlpha.Set)
            .Scale(new Vector3(0.9f), Vector3.One, 0.3f, Ease.OutBack, child: card));
    }
}
