using System.Numerics;
using Pinfall.Economy;
using Pinfall.Layout.Host;
using Pinfall.Layout.Kit;
using Pinfall.Platform;
using Pinfall.Sound;
using static Pinfall.Layout.Kit.HudWidgets;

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
        var rect = Rect(canvas, Name, new Vector2(0.5f, 0f), new Vector2(0f, 330f), new Vector2(560f, 170f), Center);
        var button = Button(rect, HostPicture.ButtonGreen, () =>
        {
            SoundManager.instance?.Play("ButtonClick");
            GameSystemExample.Instance?.startGame();
        });
        button.PressedScale = 0.93f;

        // Child 0: the caption, left of the badge.
        OnButton(Fill(rect.Object, "StartCaption", "", 56f, HudLook.White, new Vector2(44f, 30f), new Vector2(132f, 24f)));

        var badge = Rect(rect.Object, "StartCost", new Vector2(1f, 0.5f), new Vector2(-86f, 8f), new Vector2(104f, 104f), Center);
        Image(badge, HostPicture.HeartIcon).PreserveAspect = true;
        badge.RaycastTarget = false;
        OnScene(Fill(badge.Object, "StartCostText", "-1", 40f, HudLook.White, new Vector2(0f, 12f), Vector2.Zero));

        rect.Object.SetActive(shown);
        return rect.Object;
    }
}
