/*
 * Builds the bar switched off and returns the PowerMeter that drives it. The component sits on a
 * holder filling the canvas and keeps references to the bar, its fill image and the aim.
 */
using System.Numerics;
using Pinfall.Art;
using Pinfall.Art.Ui;
using Pinfall.Ball;
using Pinfall.Layout.Kit;
using Pinfall.Platform;

namespace Pinfall.Layout.Ball;

/// <summary>The keyboard aim's power bar: a gold bar in a frame low over the lane, above the ball, with its caption.</summary>
internal static class PowerMeterLayout
{
    public static PowerMeter Build(SceneObject canvas, KeyboardAim aim)
    {
        var holder = UiKit.Fill(canvas, "PowerMeter");
        var bar = UiKit.Node(holder.Object, "PowerMeterBar", Anchors.Bottom, new Vector2(0f, 560f), new Vector2(560f, 60f), pivot: Anchors.Centre);
        UiKit.Image(bar, UiArtNames.ExpBarFrame, blocks: false, keepAspect: false);
        var fillRect = UiKit.Fill(bar.Object, "PowerMeterFill", new Vector2(10f, 10f), new Vector2(10f, 10f));
        var fill = UiKit.Image(fillRect, UiArtNames.ExpBarFill, blocks: false, keepAspect: false);
        // Horizontal filling lets the gold show in part along the bar's length while its rect
        // stays the same size.
        fill.Fill = ImageFill.Horizontal;
        UiKit.LaneText(bar.Object, "PowerMeterCaption", Anchors.Top, new Vector2(0f, 44f), new Vector2(400f, 70f), TextSizes.Small, Palette.Gold).Text = "POWER";
        // Only the bar is switched off; the holder carrying the component stays active.
        bar.Object.SetActive(false);
        return holder.Object.AddComponent(new PowerMeter { Aim = aim, Bar = bar.Object, Fill = fill });
    }
}
