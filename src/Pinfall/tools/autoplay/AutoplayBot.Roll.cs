using System.Numerics;
using Pinfall.Ball;

namespace Pinfall.Tools.Autoplay;

/// <summary>
/// The bot's roll: a press on the ball, a sideways drag to a spot on the approach, then a swipe up
/// toward a point near the pocket, as a finger on the screen would.
/// </summary>
public sealed partial class AutoplayBot
{
    /// <summary>The row of aim points the shot is turned into lies across the lane at this depth.</summary>
    private const float AimRowZ = -30f;

    /// <summary>Beside the head pin on the side of the 3 pin: where a strike is likeliest.</summary>
    private const float PocketX = 0.01f;

    private bool Roll(BowlingBall ball)
    {
        var camera = ball.mCamera;
        if (camera == null)
        {
            return false;
        }

        var view = camera.View(Scene.Screen);
        var start = Flat(view.WorldToScreen(ball.Object.Position));

        // Where to stand: a drag of d pixels moves the ball 0.004 d to the other side on screen.
        var standX = Math.Clamp((draws.Value() * 2.4f) - 1.2f, -2.3f, 2.3f);
        var dragPixels = (ball.Object.Position.X - standX) / 0.004f;
        var path = new List<Vector2>();
        var steps = 8;
        for (var i = 1; i <= steps; i++)
        {
            path.Add(start + new Vector2(dragPixels * i / steps, 0f));
        }

        // The swipe up, from where the ball now stands toward the chosen aim point, long enough to shoot.
        var standPixel = Flat(view.WorldToScreen(new Vector3(standX, ball.Object.Position.Y, ball.Object.Position.Z)));
        var aimX = PocketX + ((draws.Value() + draws.Value() + draws.Value() - 1.5f) * 1.2f);
        var aimPixel = Flat(view.WorldToScreen(new Vector3(aimX, 1f, AimRowZ)));
        var heading = Vector2.Normalize(aimPixel - standPixel);
        var length = (float)Scene.Screen.Height * (0.2f + (draws.Value() * 0.35f));
        // Straight up past the threshold first, so the ball cannot slide once the shot is armed,
        // then on along the aim: the shot follows the line from the ball through the finger.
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
}
