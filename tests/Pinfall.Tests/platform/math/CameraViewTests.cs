/*
 * Checks a camera's mapping between world and screen in both directions, its depth values, its
 * matrices and the arguments it refuses. Camera builds a view from an index into Rotations and
 * Positions, with a fixed lens, and the tests compare WorldToScreen and ScreenToRay with each
 * other or with hand-worked points. A view looks along its local -z, screen pixels start at the
 * bottom left with y up, and the image is mirrored: local +x comes out on the left. The third
 * component of a screen point is its depth.
 */
using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Tests.Platform;

public class CameraViewTests
{
    // Identity, a lane-like camera behind and above the ball looking down the lane, and an oblique one.
    public static readonly Quaternion[] Rotations =
    [
        Quaternion.Identity,
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(-15f)),
        EulerAngles.FromDegrees(-25f, 30f, 10f),
    ];

    /// <summary>
    /// Entry i belongs with Rotations[i], and test data refers to both by index, so add or reorder
    /// entries in both.
    /// </summary>
    public static readonly Vector3[] Positions = [Vector3.Zero, new(-0.341f, 6f, 12f), new(3f, 2f, -20f)];

    /// <summary>
    /// Three cameras, three screens and four offsets make 36 cases. Offsets are in camera space,
    /// with depths from 0.6 to 40, within the near and far planes at 0.3 and 200.
    /// </summary>
    public static TheoryData<int, int, int, Vector3> RoundTripCases()
    {
        var data = new TheoryData<int, int, int, Vector3>();
        (int W, int H)[] screens = [(540, 960), (1920, 1080), (800, 600)];
        Vector3[] offsets = [new(0f, 0f, -10f), new(2f, -1f, -5f), new(-3f, 2.5f, -40f), new(0.4f, 0.1f, -0.6f)];
        for (int c = 0; c < Rotations.Length; c++)
        {
            foreach ((int w, int h) in screens)
            {
                foreach (Vector3 offset in offsets)
                {
                    data.Add(c, w, h, offset);
                }
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(RoundTripCases))]
    public void ScreenToRay_passes_through_the_point_WorldToScreen_saw(int camera, int width, int height, Vector3 offset)
    {
        CameraView view = Camera(camera, width, height);
        Vector3 world = view.Position + Vector3.Transform(offset, view.Rotation);

        Vector3 screen = view.WorldToScreen(world);
        Ray ray = view.ScreenToRay(new Vector2(screen.X, screen.Y));

        Assert.Equal(1f, ray.Direction.Length(), 5);
        // Depth runs along the view axis and GetPoint along the ray, so the depth is divided by
        // the cosine between them. For offset (2, -1, -5) the depth is 5, the cosine 0.913 and the
        // distance 5.477, the offset's own length.
        float along = screen.Z / Vector3.Dot(ray.Direction, view.Forward);
        Vector3 hit = ray.GetPoint(along);
        Assert.True(Vector3.Distance(hit, world) < 1e-4f * (1f + offset.Length()), $"{hit} != {world}");
    }

    [Theory]
    [InlineData(0, 540, 960)]
    [InlineData(1, 540, 960)]
    [InlineData(2, 1920, 1080)]
    public void Screen_centre_is_the_forward_axis(int camera, int width, int height)
    {
        CameraView view = Camera(camera, width, height);
        var centre = new Vector2(width / 2f, height / 2f);

        Ray ray = view.ScreenToRay(centre);
        Vector3 screen = view.WorldToScreen(view.Position + view.Forward * 7.5f);

        Assert.True(Vector3.Distance(ray.Direction, view.Forward) < 1e-5f, $"{ray.Direction} != {view.Forward}");
        Assert.Equal(view.Position, ray.Origin);
        Assert.Equal(centre.X, screen.X, 2);
        Assert.Equal(centre.Y, screen.Y, 2);
        Assert.Equal(7.5f, screen.Z, 4);
    }

    /// <summary>
    /// Cameras 0 and 1 are not turned sideways, so world +x lies straight across their view; camera
    /// 2 is turned and rolled.
    /// </summary>
    [Theory]
    [InlineData(0, 540, 960)]
    [InlineData(1, 540, 960)]
    [InlineData(1, 1280, 720)]
    public void World_plus_x_is_drawn_left_and_up_is_drawn_up(int camera, int width, int height)
    {
        CameraView view = Camera(camera, width, height);
        Vector3 ahead = view.Position + view.Forward * 10f;
        Vector3 centre = view.WorldToScreen(ahead);

        Vector3 plusX = view.WorldToScreen(ahead + Vector3.UnitX);
        Vector3 minusX = view.WorldToScreen(ahead - Vector3.UnitX);
        Vector3 above = view.WorldToScreen(ahead + view.Up);

        Assert.True(plusX.X < centre.X && centre.X < minusX.X, $"+x at {plusX.X}, centre {centre.X}, -x at {minusX.X}");
        Assert.True(above.Y > centre.Y, $"above at {above.Y}, centre {centre.Y}");
    }

    // Hand-worked: 90° vertical view, so the screen half-height spans 1 unit at depth 1 and the
    // half-width 0.5625 units on a 540x960 portrait screen.
    [Theory]
    [InlineData(0.28125f, 1f, -2f, 202.5f, 720f, 2f)]
    [InlineData(-0.5625f, -0.5f, -1f, 540f, 240f, 1f)]
    [InlineData(0f, 0f, -30f, 270f, 480f, 30f)]
    [InlineData(1.125f, 0f, -4f, 135f, 480f, 4f)]
    public void WorldToScreen_hand_worked_points(float x, float y, float z, float sx, float sy, float depth)
    {
        // First row: at depth 2 the half-width is 1.125 and the half-height 2, so the point is a
        // quarter of the way out and half the way up. Mirrored, x is 270 - 0.25 * 270 = 202.5, and
        // y is 480 + 0.5 * 480 = 720. The second row lies on the right edge.
        var view = new CameraView(Vector3.Zero, Quaternion.Identity, 90f, 0.1f, 100f, 540, 960);

        Vector3 screen = view.WorldToScreen(new Vector3(x, y, z));

        Assert.Equal(sx, screen.X, 2);
        Assert.Equal(sy, screen.Y, 2);
        Assert.Equal(depth, screen.Z, 4);
    }

    [Fact]
    public void Depth_is_the_distance_along_the_view_axis_for_off_axis_points()
    {
        CameraView view = Camera(2, 540, 960);
        // With no z component it stays at right angles to Forward after the rotation, so it must
        // add nothing to the depth.
        Vector3 side = Vector3.Transform(new Vector3(1.7f, -0.9f, 0f), view.Rotation);

        Assert.Equal(12.25f, view.WorldToScreen(view.Position + view.Forward * 12.25f + side).Z, 3);
        Assert.True(view.WorldToScreen(view.Position - view.Forward * 3f).Z < 0f);
    }

    [Fact]
    public void Matrices_map_near_and_far_planes_to_opengl_depth()
    {
        CameraView view = Camera(1, 540, 960);

        // Depth runs from -1 to 1 after the divide, not from 0 to 1 as with the perspective
        // matrices of System.Numerics.
        Assert.Equal(-1f, ClipDepth(view, view.Position + view.Forward * view.Near), 4);
        Assert.Equal(1f, ClipDepth(view, view.Position + view.Forward * view.Far), 4);
    }

    // A triangle wound counter-clockwise as seen from the camera comes out clockwise on screen.
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Mirror_reverses_triangle_winding(int camera)
    {
        CameraView view = Camera(camera, 540, 960);
        Vector3 right = Vector3.Transform(Vector3.UnitX, view.Rotation);
        Vector3 a = view.Position + view.Forward * 5f;
        Vector3 b = a + right;
        Vector3 c = a + view.Up;
        // If the triangle faced away from the camera, a negative area on screen would prove
        // nothing about mirroring.
        Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), view.Position - a) > 0f, "set-up: front face toward the camera");

        Vector3 sa = view.WorldToScreen(a), sb = view.WorldToScreen(b), sc = view.WorldToScreen(c);
        // Twice the triangle's area, positive for counter-clockwise with y up. For camera 0 one
        // unit at depth 5 is 166.3 pixels; b lands to the left and c above, so the result is
        // -166.3 * 166.3, about -27,650.
        float signedArea = (sb.X - sa.X) * (sc.Y - sa.Y) - (sc.X - sa.X) * (sb.Y - sa.Y);

        Assert.True(view.MirrorsWinding);
        Assert.True(signedArea < 0f, $"signed area {signedArea}");
    }

    [Fact]
    public void WithPosition_moves_only_the_eye()
    {
        CameraView view = Camera(1, 540, 960);
        CameraView moved = view.WithPosition(view.Position + new Vector3(0f, 0f, -5f));

        Vector3 before = view.WorldToScreen(new Vector3(1f, 0f, -30f));
        // Eye and point have both moved by -5 in z, so the picture must be the same; a change in
        // rotation, lens or screen size would show.
        Vector3 after = moved.WorldToScreen(new Vector3(1f, 0f, -35f));

        Assert.Equal(before.X, after.X, 2);
        Assert.Equal(before.Y, after.Y, 2);
        Assert.Equal(before.Z, after.Z, 3);
    }

    /// <summary>
    /// Each row has one impossible value: an angle of 0 or 180, near at 0, far equal to near, no
    /// width, a negative height. The limits themselves are refused, not just what lies beyond them.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f, 100f, 540, 960)]
    [InlineData(180f, 0.1f, 100f, 540, 960)]
    [InlineData(60f, 0f, 100f, 540, 960)]
    [InlineData(60f, 5f, 5f, 540, 960)]
    [InlineData(60f, 0.1f, 100f, 0, 960)]
    [InlineData(60f, 0.1f, 100f, 540, -1)]
    public void Rejects_impossible_cameras(float fov, float near, float far, int width, int height)
    {
        Assert.Throws<ArgumentOutOfRangeException>(
            () => new CameraView(Vector3.Zero, Quaternion.Identity, fov, near, far, width, height));
    }

    private static CameraView Camera(int index, int width, int height) =>
        new(Positions[index], Rotations[index], 60f, 0.3f, 200f, width, height);

    private static float ClipDepth(CameraView view, Vector3 world)
    {
        // The point is taken with w = 1. Dividing by W gives the normalised depth, so the point
        // must not lie level with the eye, where W is 0.
        Vector4 clip = Vector4.Transform(world, view.ViewProjection);
        return clip.Z / clip.W;
    }
}
