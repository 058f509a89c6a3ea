using System.Numerics;

namespace Pinfall.Platform;

/// <summary>
/// Euler angles in degrees as the game's scene values and the pin-fall test use them:
/// rotation = Ry(y) · Rx(x) · Rz(z) about the world axes, so a vector is turned first about z,
/// then about x, then about y. Reported angles lie in [0, 360).
/// </summary>
/// <remarks>
/// <see cref="ToDegrees"/> picks x in [-90, 90] (reported as [0, 90] or [270, 360)), so a pin
/// tipped 190° about x reads (350, 180, 180). At x = ±90 the y and z turns share one axis; there
/// the whole turn is given to y and z is reported as 0.
/// </remarks>
public static class EulerAngles
{
    // Below this cos(x) the y and z axes are treated as one (x within ~0.0006° of ±90).
    private const double GimbalCosine = 1e-5;

    private const double RadToDeg = 180.0 / Math.PI;

    public static Quaternion FromDegrees(Vector3 euler) => FromDegrees(euler.X, euler.Y, euler.Z);

    public static Quaternion FromDegrees(float x, float y, float z)
    {
        // CreateFromYawPitchRoll is exactly qy · qx · qz: roll (z) first, then pitch (x), then yaw (y).
        return Quaternion.CreateFromYawPitchRoll(
            float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));
    }

    /// <summary>The angles (x, y, z) of <paramref name="q"/>, each in [0, 360).</summary>
    public static Vector3 ToDegrees(Quaternion q)
    {
        // Work in double on the normalised quaternion: bodies drift slightly off unit length.
        double len = Math.Sqrt((double)q.X * q.X + (double)q.Y * q.Y + (double)q.Z * q.Z + (double)q.W * q.W);
        if (len == 0.0)
        {
            return Vector3.Zero;
        }

        double qx = q.X / len, qy = q.Y / len, qz = q.Z / len, qw = q.W / len;

        // Entries of the rotation matrix R (column vectors) that the decomposition needs.
        double r00 = 1 - 2 * (qy * qy + qz * qz);
        double r02 = 2 * (qx * qz + qw * qy);
        double r10 = 2 * (qx * qy + qw * qz);
        double r11 = 1 - 2 * (qx * qx + qz * qz);
        double r12 = 2 * (qy * qz - qw * qx);
        double r20 = 2 * (qx * qz - qw * qy);
        double r22 = 1 - 2 * (qx * qx + qy * qy);

        // R12 = -sin x and |(R10, R11)| = cos x; atan2 stays accurate near ±90 where asin does not.
        double cosX = Math.Sqrt(r10 * r10 + r11 * r11);
        double x = Math.Atan2(-r12, cosX);
        double y, z;
        if (cosX > GimbalCosine)
        {
            y = Math.Atan2(r02, r22);
            z = Math.Atan2(r10, r11);
        }
        else
        {
            // With z = 0, R20 = -sin y and R00 = cos y for any x.
            y = Math.Atan2(-r20, r00);
            z = 0.0;
        }

        return new Vector3(
            NormalizeDegrees((float)(x * RadToDeg)),
            NormalizeDegrees((float)(y * RadToDeg)),
            NormalizeDegrees((float)(z * RadToDeg)));
    }

    /// <summary>The same angle in [0, 360): -42.024 gives 317.976, 360 gives 0.</summary>
    public static float NormalizeDegrees(float degrees)
    {
        float v = degrees % 360f;
        if (v < 0f)
        {
            v += 360f;
        }

        // A tiny negative input rounds up to 360 after the addition.
        return v >= 360f ? 0f : v;
    }

    /// <summary>
    /// Degrees in [0, 180] between the object's local up axis, turned by <paramref name="q"/>, and
    /// world up; independent of any turn about the vertical.
    /// </summary>
    public static float Tilt(Quaternion q)
    {
        Vector3 up = Vector3.Transform(Vector3.UnitY, Quaternion.Normalize(q));
        double horizontal = Math.Sqrt((double)up.X * up.X + (double)up.Z * up.Z);
        return (float)(Math.Atan2(horizontal, up.Y) * RadToDeg);
    }
}
