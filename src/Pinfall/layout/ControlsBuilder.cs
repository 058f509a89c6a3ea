using System.Numerics;
using Pinfall.Art.Interface;
using Pinfall.Ball;
using Pinfall.Layout.Kit;
using Pinfall.Platform;

namespace Pinfall.Layout;

/// <summary>
/// Playing with keys or a gamepad: the focus and its ring, drawn over every screen, and the keyboard
/// aim on the ball.
/// </summary>
public static class ControlsBuilder
{
    public static UiFocus Build(Scene scene, BowlingBall ball)
    {
        var canvas = scene.CreateCanvas("FocusLayer", ScreenLayers.Focus);
        var ring = UiKit.Node(canvas.Object, "FocusRing", Anchors.BottomLeft, Vector2.Zero, new Vector2(100f, 100f));
        UiKit.Image(ring, UiArtNames.FocusRing, blocks: false);
        var focus = canvas.Object.AddComponent(new UiFocus { Ring = ring });
        ball.Object.AddComponent(new KeyboardAim { Ball = ball, Focus = focus });
        return focus;
    }
}
