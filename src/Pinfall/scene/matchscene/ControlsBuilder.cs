using System.Numerics;
using Pinfall.Artwork;
using Pinfall.Ball;
using Pinfall.Platform;
using Pinfall.Scenes.Screens;

namespace Pinfall.Scenes.MatchScene;

/// <summary>
/// Playing with keys or a gamepad: the focus and its ring, drawn over every screen, and the keyboard
/// aim on the ball.
/// </summary>
public static class ControlsBuilder
{
    /// <summary>Above every screen and popup, so the ring is never hidden by what it points at.</summary>
    public const int FocusSortOrder = 200;

    public static UiFocus Build(Scene scene, BowlingBall ball)
    {
        var kit = new UiKit(scene);
        var canvas = scene.CreateCanvas("FocusLayer", FocusSortOrder);
        var ring = kit.Node("FocusRing", canvas.Object, Vector2.Zero, Vector2.Zero, new Vector2(100f, 100f));
        kit.Image(ring, UiArtNames.FocusRing);
        ring.RaycastTarget = false;
        var focus = canvas.Object.AddComponent(new UiFocus { Ring = ring });
        ball.Object.AddComponent(new KeyboardAim { Ball = ball, Focus = focus });
        return focus;
    }
}
