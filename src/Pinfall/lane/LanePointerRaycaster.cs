using System.Numerics;
using Pinfall.Ball;
using Pinfall.Platform;

namespace Pinfall.Lane;

/// <summary>
/// Finds the 3D object under the finger for the pointer: the collider the camera's ray meets, or
/// the ball when the ray passes close to it. The ball is small on a phone-shaped screen, so a press
/// near it counts as on it.
/// </summary>
public sealed class LanePointerRaycaster(Scene scene, BowlingBall ball) : IPointerRaycaster
{
    /// <summary>A press whose ray passes this close to the ball's centre lands on the ball.</summary>
    public const float BallReach = 1.6f;

    public SceneObject? Raycast(Vector2 pixel)
    {
        var ray = ball.mCamera.View(scene.Screen).ScreenToRay(pixel);
        var hitSomething = scene.Physics.Raycast(new PhysicsRay(ray.Origin, ray.Direction), out var hit);
        if (hitSomething && hit.Object == ball.Object)
        {
            return hit.Object;
        }

        if (ball.Object.ActiveInHierarchy && PassesNear(ray.Origin, ray.Direction, ball.Object.Position))
        {
            return ball.Object;
        }

        return hitSomething ? hit.Object : null;
    }

    private static bool PassesNear(Vector3 origin, Vector3 direction, Vector3 point)
    {
        var d = Vector3.Normalize(direction);
        var along = Vector3.Dot(point - origin, d);
        return along > 0f && Vector3.Distance(origin + (d * along), point) < BallReach;
    }
}
