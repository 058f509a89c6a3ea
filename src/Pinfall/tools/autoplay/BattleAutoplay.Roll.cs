using System.Numerics;
using Pinfall.Ball;

namespace Pinfall.Tools.Autoplay;

/// <summary>
/// The bot's roll in a battle, as in a single game: a press on the ball, a sideways drag to a spot
/// on the approach, then a swipe up toward a point near the pocket.
/// </summary>
public sealed partial class BattleAutoplay
{
    /// <summary>The aim point lies across the lane at this depth.</summary>
    private const float AimRowZ = -30f;

    /// <summary>Beside the head pin on the side of the 3 pin.</summary>
    private const float PocketX = 0.01f;

    private bool Roll(BowlingBall ball)
    {
        var camera = ball.mCamera;
        if (camera == null)
        {
            return false;
        }

        var view = camera.View(Scene.Screen);
        var position = ball.Object.Position;
        var start = Flat(view.WorldToScreen(position));

        // Where to stand: the drag moves the ball 0.004 units a pixel, mirrored on screen.
        var standX = Math.Clamp((draws.Value() * 2.4f) - 1.2f, -2.3f, 2.3f);
        var dragPixels = (position.X - standX) / 0.004f;
        var path = new List<Vector2>();
        for (var i = 1; i <= 8; i++)
        {
            path.Add(start + new Vector2(dragPixels * i / 8f, 0f));
        }

        // Straight up past the threshold, so the ball cannot slide once armed, then on along the aim.
        var standPixel = Flat(view.WorldToScreen(new Vector3(standX, position.Y, position.Z)));
        var aimX = PocketX + ((draws.Value() + draws.Value() + draws.Value() - 1.5f) * 1.2f);
        var aimPixel = Flat(view.WorldToScreen(new Vector3(aimX, 1f, AimRowZ)));
        var heading = Vector2.Normalize(aimPixel - standPixel);
        var length = Scene.Screen.Height * (0.2f + (draws.Value() * 0.35f));
        var armed = new Vector2(path[^1].X, start.Y + (ball.ShiftThreshold * 1.3f));
        path.Add(armed);
        var end = standPixel + (heading * length);
        if (end.Y - start.Y <= ball.ShiftThreshold * 1.3f)
        {
            end = new Vector2(end.X, start.Y + (ball.ShiftThreshold * 2f));
        }

        for (var i = 1; i <= 5; i++)
        {
            path.Add(Vector2.Lerp(armed, end, i / 5f));
        }

        finger.Swipe(start, path);
        return true;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
