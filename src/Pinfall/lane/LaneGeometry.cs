using System.Numerics;

namespace Pinfall.Lane;

/// <summary>
/// Where everything of the lane is, in lane units (about 0.19 m). The ball rolls toward -z; the
/// lane's top is y = 0; the rack stands between z = -39.8 and -43.2, a little toward -x.
/// </summary>
public static class LaneGeometry
{
    /// <summary>
    /// The lane is 2 × 2.9 wide, the 10 pin's base (out to x = -2.876) just on it. The gutter rule's
    /// line is at 3.32 and a gutter ball is held on a straight line from the frame it crosses it: an
    /// edge well inside that line puts the ball already on the gutter's wall then, so it slides down
    /// and out (<see cref="GutterWallDegrees"/>) instead of riding the lip into the 10 pin, which
    /// stands only 0.58 from the line.
    /// </summary>
    public const float LaneHalfWidth = 2.9f;

    /// <summary>
    /// The back of the deck is wider than the lane: beside the back row its edge steps out to here,
    /// and the gutter's inner wall with it, shouldering a gutter ball out past the 10 pin's belly.
    /// </summary>
    public const float DeckHalfWidth = 3.3f;

    /// <summary>The deck's edge steps out between these, just short of the back row (z = -43.2).</summary>
    public const float DeckShoulderFromZ = -41.5f;

    public const float DeckShoulderToZ = -42.6f;

    /// <summary>Where the approach begins, behind the ball's start.</summary>
    public const float ApproachZ = 16f;

    /// <summary>The foul line, just ahead of the ball's start.</summary>
    public const float FoulLineZ = 4.6f;

    /// <summary>The deck's boards start here (the lane's own end).</summary>
    public const float DeckFrontZ = -38.4f;

    /// <summary>The deck ends here, just behind the last row, and the pit begins.</summary>
    public const float PitEdgeZ = -43.8f;

    /// <summary>The curtain at the back of the pit.</summary>
    public const float CushionZ = -47.6f;

    /// <summary>
    /// The pit's mat, a little below the gutters' bottom. From the lane camera's height the deck's
    /// edge hides what lies lower than a line falling 0.21 per unit behind it (-0.8 at the curtain):
    /// at this depth a pin lying anywhere in the pit shows over the edge, and a pin that lands
    /// upright on the mat is still below the knocked-down test's -0.5.
    /// </summary>
    public const float PitFloorY = -0.7f;

    /// <summary>The gutters run beside the lane out to the kickbacks: this wide, this deep at the bottom.</summary>
    public const float GutterWidth = 1.55f;

    public const float GutterDepth = 0.55f;

    /// <summary>
    /// The gutter's walls fall this steeply: held on its line by the gutter rule, a ball moves only
    /// by sliding down the wall within each frame, fastest on a slope near this.
    /// </summary>
    public const float GutterWallDegrees = 54f;

    /// <summary>The round between each wall and the flat bottom.</summary>
    public const float GutterFilletRadius = 0.15f;

    public static float GutterCentreX => LaneHalfWidth + (GutterWidth * 0.5f);

    /// <summary>
    /// The top of what lies under a point: the pit's floor behind the deck, the gutter's trough beside
    /// the lane, the boards elsewhere. Shadows lie on it.
    /// </summary>
    public static float FloorUnder(Vector3 point)
    {
        if (point.Z < PitEdgeZ)
        {
            return PitFloorY;
        }

        // The gutter: walls falling from both rims to its flat bottom (the step beside the back row aside).
        var x = MathF.Abs(point.X);
        if (x > LaneHalfWidth && x < LaneHalfWidth + GutterWidth)
        {
            var fromRim = MathF.Min(x - LaneHalfWidth, LaneHalfWidth + GutterWidth - x);
            return -MathF.Min(GutterDepth, fromRim * MathF.Tan(float.DegreesToRadians(GutterWallDegrees)));
        }

        return 0f;
    }

    /// <summary>The inner faces of the side kickbacks, beside the deck and the pit.</summary>
    public static float KickbackX => LaneHalfWidth + GutterWidth + 0.05f;

    /// <summary>Underside of the masking unit over the deck; pins that fly up stop here.</summary>
    public const float MaskingY = 3.8f;

    /// <summary>The front of the masking unit, a little ahead of the head pin.</summary>
    public const float MaskingFrontZ = -37.4f;

    /// <summary>Top of the shelf parked pins and the parked ball rest on, below and behind the deck.</summary>
    public const float ParkingShelfY = -8f;

    public const float BallRadius = 0.567f;

    /// <summary>The ball's start, resting on the lane behind the foul line.</summary>
    public static readonly Vector3 BallStart = new(0f, BallRadius, 5.9f);

    /// <summary>The lane camera's start: behind and above the ball, looking down the lane.</summary>
    public static readonly Vector3 CameraStart = new(0f, 4.2f, 12.5f);

    /// <summary>Downward tilt of the lane camera, degrees.</summary>
    public const float CameraPitch = 15f;

    public const float CameraFieldOfView = 50f;
}
