using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Ball;

/// <summary>
/// The battle opponent's roll: a few random sideways slides, then a shot aimed back toward the
/// middle of the lane with a random spread and speed.
/// </summary>
public sealed partial class BowlingBall
{
    /// <summary>How long one sideways slide lasts.</summary>
    public const float SlideSeconds = 0.45f;

    /// <summary>Runs when the opponent's roll is loaded: schedules its slides and its shot.</summary>
    public void ShootAutomaticWithDelay()
    {
        HideArrows();
        Rb.IsKinematic = false;
        var rn = Random.Range(0, 11);
        Log.Info("rn " + rn);
        switch (rn / 3)
        {
            case 0:
                Invoke(nameof(ShootAutomatic), Random.Range(40, 79) / 100f);
                break;
            case 1:
                MoveLR();
                Invoke(nameof(ShootAutomatic), (Random.Range(40, 79) / 100f) + 0.8f);
                break;
            case 2:
                {
                    MoveLR();
                    var t0 = Random.Range(20, 49) / 100f;
                    Invoke(nameof(MoveLR), t0);
                    Invoke(nameof(ShootAutomatic), t0 + 0.8f);
                    break;
                }

            default:
                {
                    MoveLR();
                    var t0 = Random.Range(20, 49) / 100f;
                    Invoke(nameof(MoveLR), t0);
                    Invoke(nameof(MoveLR), t0 + 0.5f);
                    Invoke(nameof(ShootAutomatic), t0 + 1.3f);
                    break;
                }
        }
    }

    /// <summary>One sideways slide of 1.5 to 3 units per second, stopped <see cref="SlideSeconds"/> later.</summary>
    public void MoveLR()
    {
        Rb.FreezeRotation = true;
        var v = Random.Range(15, 30) * 0.1f;
        var direction = Random.Range(0, 1) == 1 ? 1f : -1f;
        Rb.Velocity = new Vector3(direction * v, 0f, 0f);
        Invoke(nameof(StopMove), SlideSeconds);
    }

    public void StopMove() => Rb.Velocity = Vector3.Zero;

    /// <summary>The opponent's shot: three units of aim back toward the middle per unit of offset, plus spread.</summary>
    public void ShootAutomatic()
    {
        Rb.FreezeRotation = false;
        AllowTouch = false;
        HasShoot = true;
        Rb.IsKinematic = false;
        var x = Object.Position.X;
        var q = Random.Range(-12, 12);
        var direction = Vector3.Normalize(new Vector3(q - (3f * x), 0f, -240f));
        var velocity = direction * Random.Range(36, 49);
        Rb.Velocity = velocity;
        var r = Random.Range(-2, 1);
        Rb.AngularVelocity = new Vector3(SpeedPara * r * SpinPerSpeed, 0f, 0f);
        Log.Info("ShootAutomatic " + Format(velocity));
        HandOverRoll();
    }

    /// <summary>Cancels the pending slides and shot; a slide already under way still stops on time.</summary>
    public void CancelInvokeAll()
    {
        CancelInvoke(nameof(MoveLR));
        CancelInvoke(nameof(ShootAutomatic));
    }
}
