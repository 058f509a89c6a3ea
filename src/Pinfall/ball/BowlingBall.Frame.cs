using System.Numerics;

namespace Pinfall.Ball;

/// <summary>The ball's per-frame work: the gutter, the end of the roll and the lane camera following the ball.</summary>
public sealed partial class BowlingBall
{
    /// <summary>Beyond this |x| (before the deck, above <see cref="GutterMinY"/>) the ball is in a gutter.</summary>
    public const float GutterX = 3.32f;

    public const float GutterMinY = 0.23f;

    /// <summary>Gutter detection stops here, at the front of the deck.</summary>
    public const float GutterDetectZ = -40.5f;

    /// <summary>A gutter ball is driven straight on until here.</summary>
    public const float GutterPushEndZ = -42f;

    /// <summary>A gutter ball runs on at this share of the last player shot's speed.</summary>
    public const float GutterSpeedShare = 0.7f;

    /// <summary>Past the last row of pins the roll is over.</summary>
    public const float RollEndZ = -43.5f;

    /// <summary>The roll is over once the forward speed has fallen to this.</summary>
    public const float RollEndSpeedZ = -0.1f;

    /// <summary>The camera stops following here, short of the pins.</summary>
    public const float CameraStopZ = -24f;

    protected internal override void Update()
    {
        var position = Object.Position;
        if (position.Z > GutterDetectZ && position.Y > GutterMinY && MathF.Abs(position.X) > GutterX)
        {
            IsGutter = true;
        }

        if (IsGutter && position.Z > GutterPushEndZ)
        {
            Rb.Velocity = new Vector3(0f, 0f, -GutterSpeedShare * SpeedPara);
        }

        if (HasShoot && !HasCheckScore && (Rb.Velocity.Z >= RollEndSpeedZ || position.Z < RollEndZ))
        {
            HasCheckScore = true;
            Game?.CheckPinsWithDelay();
        }

        FollowWithCamera(position);
    }

    private void FollowWithCamera(Vector3 ball)
    {
        var camera = mCamera.Object;
        if (camera.Position.Z <= CameraStopZ)
        {
            camera.Position = new Vector3(CameraInitPos.X, CameraInitPos.Y, CameraStopZ);
            return;
        }

        // The camera travels with the ball, a little less the further the ball has gone.
        var dz = ball.Z - InitPos.Z;
        var k = 1f + (0.006f * (ball.Z - 5.9f));
        camera.Position = CameraInitPos + new Vector3(0f, 0f, dz * k);
    }
}
