using System.Numerics;
using Pinfall.Art;
using Pinfall.Art.Ui;
using Pinfall.Economy;
using Pinfall.Layout.Kit;
using Pinfall.Platform;
using Pinfall.Sound;

namespace Pinfall.Layout.Economy;

/// <summary>
/// The start button of the gem routine's sample loop: a play through the play gate that spends an
/// HP and pays a few gems, until the lane's own start takes over. Its first child holds the caption,
/// which the loop writes ("Tap to Start", then the seconds left); a heart badge shows the cost.
/// </summary>
internal static class StartButtonLayout
{
    public const string Name = "StartButton";

    public static SceneObject Build(SceneObject canvas, bool shown)
    {
        var rect = UiKit.Node(canvas, Name, Anchors.Bottom, new Vector2(0f, 330f), new Vector2(560f, 170f), pivot: Anchors.Centre);
        var button = UiKit.Button(rect, UiArtNames.ButtonGreen, () =>
        {
            SoundManager.instance?.Play("ButtonClick");
            GameSystemExample.Instance?.startGame();
        });
        button.PressedScale = 0.93f;

        // Child 0: the caption, left of the badge.
        (UiKit.Caption(UiKit.Fill(rect.Object, "StartCaption", new Vector2(44f, 30f), new Vector2(132f, 24f)), "", 56f, Palette.White, wrap: true, minSize: 56f * 0.5f)).OnButton();

        var badge = UiKit.Node(rect.Object, "StartCost", Anchors.Right, new Vector2(-86f, 8f), new Vector2(104f, 104f), pivot: Anchors.Centre);
        UiKit.Image(badge, UiArtNames.IconHeart, keepAspect: false).PreserveAspect = true;
        badge.RaycastTarget = false;
        (UiKit.Caption(UiKit.Fill(badge.Object, "StartCostText", new Vector2(0f, 12f), Vector2.Zero), "-1", 40f, Palette.White, wrap: true, minSize: 40f * 0.5f)).OnScene();

        rect.Object.SetActive(shown);
        return rect.Object;
    }
}
