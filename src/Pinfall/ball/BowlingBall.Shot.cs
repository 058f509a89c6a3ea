using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Ball;

/// <summary>The player's shot: the release of an armed drag becomes a direction, a speed and a spin.</summary>
public sealed partial class BowlingBall
{
    /// <summary>The ball never leaves faster than this, whatever the swipe.</summary>
    public const float MaxShotSpeed = 50f;

    /// <summary>The slowest swipe still gives this speed.</summary>
    public const float MinSpeedPara = 20f;

    /// <summary>Spin per unit of <see cref="SpeedPara"/> for each step of the spin draw.</summary>
    public const float SpinPerSpeed = 0.05f;

    public void Shoot()
    {
        Game?.CancelInvokeShowFinger();
        AllowTouch = false;
        HasShoot = true;
        HideArrows();
        Rb.IsKinematic = false;

        var view = LaneView;
        // The window may have been resized since the roll was loaded; the camera has not moved yet.
        TargetPosY = view.WorldToScreen(TargetPosList[0]).Y;
        var s = view.WorldToScreen(Object.Position);
        var w = new Vector3(FingerPos, 0f) - s;
        var a = ChooseTarget(view, s, w);

        // A longer swipe, for the screen's height, gives a faster ball.
        SpeedPara = (w.Length() / view.ScreenHeight * 100f) + MinSpeedPara;
        Launch(TargetPosList[a]);
        Host?.sendFirebaseEvent("BallShootIn" + (Game?.IsBattle == true ? "Battle" : "Play"));
    }

    /// <summary>
    /// Rolls the ball toward <paramref name="target"/> at <paramref name="speedPara"/> as a player's
    /// shot does, without the swipe: for the shot lab and scripted rolls.
    /// </summary>
    public void ShootAt(Vector3 target, float speedPara)
    {
        AllowTouch = false;
        HasShoot = true;
        HideArrows();
        Rb.IsKinematic = false;
        SpeedPara = speedPara;
        Launch(target);
    }

    /// <summary>Velocity toward the target at <see cref="SpeedPara"/> (at most 50), the drawn spin, and the hand-over.</summary>
    private void Launch(Vector3 target)
    {
        var velocity = Vector3.Normalize(target - Object.Position) * SpeedPara;
        if (velocity.Length() > MaxShotSpeed)
        {
            velocity = Vector3.Normalize(velocity) * MaxShotSpeed;
        }

        Rb.Velocity = velocity;
        var r = Random.Range(-1, 1);
        Rb.AngularVelocity = new Vector3(SpeedPara * r * SpinPerSpeed, 0f, 0f);
        Log.Info("ballVelocity " + Format(velocity));
        HandOverRoll();
    }

    /// <summary>
    /// The target where the line from the ball's screen point through the finger reaches the
    /// target row's screen height: the first point, walking from index 0 (the right end), that lies
    /// left of that line; the last one if none does.
    /// </summary>
    private int ChooseTarget(in CameraView view, Vector3 s, Vector3 w)
    {
        var n = TargetPosList.Count;
        var a = n - 1;
        var k = s.X + (w.X * (TargetPosY - s.Y) / w.Y);
        for (var i = 0; i < n; i++)
        {
            if (view.WorldToScreen(TargetPosList[i]).X < k)
            {
                a = i;
                break;
            }
        }

        return a;
    }

    /// <summary>What every shot does once the ball moves: next skin, pins released, the roll's sound.</summary>
    private void HandOverRoll()
    {
        Game?.NextSkin();
        Game?.SetPinsKinematic();
        Sounds?.Play("Bowling");
    }
}
