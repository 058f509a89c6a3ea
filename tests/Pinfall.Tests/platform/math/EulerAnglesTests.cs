/*
 * Checks how EulerAngles turns degrees into a quaternion and reads them back. FromDegrees is held
 * to a fixed order of world-axis turns, while ToDegrees must answer within 0 to 360, with tilts
 * past 90 about x rewritten as half turns on y and z. The grid test joins both directions and
 * compares rotations first, because several angle triples can name one rotation. Angle triples are
 * compared through AssertAngles and AngleGap, which ignore whole turns, so tests that care about
 * the range check it separately.
 */
using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Tests.Platform;

public class EulerAnglesTests
{
    /// <summary>
    /// In degrees, for each component; it leaves room for single-precision error in the
    /// trigonometry.
    /// </summary>
    private const float Tolerance = 2e-3f;

    // A turn about one world axis, read back as (x, y, z): the knock-down test reads x and z,
    // so tilts past 90 about x must surface as 180 turns about y and z.
    [Theory]
    [InlineData(1f, 0f, 0f, 25f, 25f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 31f, 31f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 335f, 335f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 329f, 329f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, 190f, 350f, 180f, 180f)]
    [InlineData(1f, 0f, 0f, -25f, 335f, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 25f, 0f, 0f, 25f)]
    [InlineData(0f, 0f, 1f, 190f, 0f, 0f, 190f)]
    [InlineData(0f, 1f, 0f, 200f, 0f, 200f, 0f)]
    public void ToDegrees_reads_a_single_axis_turn(float ax, float ay, float az, float angle, float ex, float ey, float ez)
    {
        // CreateFromAxisAngle needs a unit axis and radians. The 190 row reads 350, 180, 180
        // because half turns about y and z together equal a half turn about x, and 180 plus 10
        // gives the 190.
        var q = Quaternion.CreateFromAxisAngle(new Vector3(ax, ay, az), float.DegreesToRadians(angle));

        AssertAngles(new Vector3(ex, ey, ez), EulerAngles.ToDegrees(q));
    }

    /// <summary>
    /// The single-angle rows check each axis and its sign; only the rows with several angles can
    /// reveal a wrong order of turns.
    /// </summary>
    [Theory]
    [InlineData(30f, 0f, 0f)]
    [InlineData(0f, 50f, 0f)]
    [InlineData(0f, 0f, 70f)]
    [InlineData(-42.024f, -88.366f, -70.013f)]
    [InlineData(20f, 110f, 250f)]
    public void FromDegrees_turns_about_world_z_then_x_then_y(float x, float y, float z)
    {
        // All three components differ and none is zero, so a turn about any axis moves the vector
        // and a swapped axis shows.
        var v = new Vector3(0.3f, -1.2f, 2.5f);
        Vector3 stepwise = Vector3.Transform(v, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(z)));
        stepwise = Vector3.Transform(stepwise, Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(x)));
        stepwise = Vector3.Transform(stepwise, Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(y)));

        Vector3 direct = Vector3.Transform(v, EulerAngles.FromDegrees(x, y, z));

        Assert.True(Vector3.Distance(stepwise, direct) < 1e-5f, $"{direct} != {stepwise}");
    }

    [Fact]
    public void The_ball_start_orientation_reads_back_normalised()
    {
        Quaternion q = EulerAngles.FromDegrees(new Vector3(-42.024f, -88.366f, -70.013f));

        AssertAngles(new Vector3(317.976f, 271.634f, 289.987f), EulerAngles.ToDegrees(q));
    }

    public static TheoryData<float, float, float> Grid()
    {
        var data = new TheoryData<float, float, float>();
        // Eleven x values by five y by five z give 275 cases. The x values include both poles,
        // points just inside them, and 120, 180 and 250, which can't come back unchanged.
        float[] xs = [-90f, -89f, -60f, -10f, 0f, 45f, 89.5f, 90f, 120f, 180f, 250f];
        float[] others = [0f, 30f, 135f, 181f, 300f];
        foreach (float x in xs)
        {
            foreach (float y in others)
            {
                foreach (float z in others)
                {
                    data.Add(x, y, z);
                }
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Grid))]
    public void Round_trip_keeps_the_rotation_and_canonical_angles(float x, float y, float z)
    {
        Quaternion q = EulerAngles.FromDegrees(x, y, z);
        Vector3 read = EulerAngles.ToDegrees(q);

        foreach (float a in new[] { read.X, read.Y, read.Z })
        {
            // InRange includes both ends, and 359.99997 is the largest float below 360, so a
            // reading of exactly 360 fails.
            Assert.InRange(a, 0f, 359.99997f);
        }

        // Same rotation (q and -q are the same turn).
        float dot = Math.Abs(Quaternion.Dot(q, EulerAngles.FromDegrees(read)));
        // The dot product is the cosine of half the angle between the rotations, so this limit
        // allows roughly 0.16 degrees.
        Assert.True(dot > 1f - 1e-6f, $"({x}, {y}, {z}) read as {read}, dot {dot}");

        // Inside the canonical range and off the gimbal the angles themselves come back.
        if (x > -90f && x < 90f)
        {
            // Outside this range the triple changes though the rotation does not: x = 120 reads as
            // 60, with y and z each shifted by 180.
            AssertAngles(new Vector3(x, y, z), read);
        }
    }

    // At x = ±90 y and z turn about the same axis; the whole turn goes to y.
    [Theory]
    [InlineData(90f, 30f, 10f, 90f, 20f)]
    [InlineData(-90f, 30f, 10f, 270f, 40f)]
    [InlineData(90f, 0f, 135f, 90f, 225f)]
    [InlineData(270f, 300f, 0f, 270f, 300f)]
    public void Gimbal_lock_reports_z_as_zero(float x, float y, float z, float ex, float ey)
    {
        // At x = 90 the combined turn is y - z, so 30 and 10 give 20, and 0 and 135 give -135,
        // read as 225. At x = -90 it is y + z, so 30 and 10 give 40.
        AssertAngles(new Vector3(ex, ey, 0f), EulerAngles.ToDegrees(EulerAngles.FromDegrees(x, y, z)));
    }

    [Theory]
    [InlineData(-42.024f, 317.976f)]
    [InlineData(-88.366f, 271.634f)]
    [InlineData(-70.013f, 289.987f)]
    [InlineData(0f, 0f)]
    [InlineData(360f, 0f)]
    [InlineData(-360f, 0f)]
    [InlineData(725f, 5f)]
    [InlineData(-1e-6f, 0f)]
    [InlineData(359.5f, 359.5f)]
    public void NormalizeDegrees_maps_into_0_to_360(float degrees, float expected)
    {
        // Compared directly, not through AngleGap, so 360 can't pass for 0. The -1e-6 row matters
        // because adding 360 to it rounds to exactly 360 in single precision.
        Assert.Equal(expected, EulerAngles.NormalizeDegrees(degrees), 3);
    }

    [Theory]
    [InlineData(31f, 0f, 0f, 31f)]
    [InlineData(0f, 0f, 25f, 25f)]
    [InlineData(0f, 140f, 25f, 25f)]
    [InlineData(190f, 0f, 0f, 170f)]
    [InlineData(180f, 0f, 0f, 180f)]
    [InlineData(0f, 270f, 0f, 0f)]
    [InlineData(0.01f, 0f, 0f, 0.01f)]
    public void Tilt_is_the_angle_of_local_up_from_world_up(float x, float y, float z, float expected)
    {
        // The y turn comes last and about the vertical, so 140 leaves the tilt at 25. The 0.01 row
        // guards small angles: its cosine rounds to 1 in single precision, which would read back
        // as 0.
        Assert.Equal(expected, EulerAngles.Tilt(EulerAngles.FromDegrees(x, y, z)), 3);
    }

    private static void AssertAngles(Vector3 expected, Vector3 actual)
    {
        Assert.True(
            AngleGap(expected.X, actual.X) < Tolerance && AngleGap(expected.Y, actual.Y) < Tolerance && AngleGap(expected.Z, actual.Z) < Tolerance,
            $"expected {expected}, got {actual}");
    }

    private static float AngleGap(float a, float b)
    {
        // Takes the shorter way round the circle: 359.999 against 0 leaves 0.001, and -25 against
        // 335 leaves 0.
        float d = Math.Abs(a - b) % 360f;
        return Math.Min(d, 360f - d);
    }
}
