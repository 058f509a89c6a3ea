using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Desktop.Render;

/// <summary>Where world shapes land in the 3D picture of a camera, as boxes of its pixels.</summary>
internal readonly struct PictureProjection
{
    private readonly Matrix4x4 viewProjection;
    private readonly Vector3 right;
    private readonly Vector3 up;
    private readonly Vector3 back;

    public PictureProjection(in CameraView view, int width, int height)
    {
        viewProjection = view.ViewProjection;
        // The view's rigid turn: its columns are the camera's axes in the world.
        var v = view.View;
        right = new Vector3(v.M11, v.M21, v.M31);
        up = new Vector3(v.M12, v.M22, v.M32);
        back = new Vector3(v.M13, v.M23, v.M33);
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// The pixels a sphere can cover, from the eight corners of the cube round it squared to the
    /// camera: the cube holds the sphere, a convex shape in front of the eye projects inside its
    /// corners' box, and squared to the camera that box is hardly bigger than the sphere's own.
    /// </summary>
    public PixelBox OfSphere(Vector3 center, float radius)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            corners[i] = center + (((i & 1) != 0 ? radius : -radius) * right) + (((i & 2) != 0 ? radius : -radius) * up) + (((i & 4) != 0 ? radius : -radius) * back);
        }

        return OfPoints(corners);
    }

    /// <summary>The pixels the convex hull of the points can cover; <see cref="PixelBox.Whole"/> when one lies at or behind the eye.</summary>
    public PixelBox OfPoints(ReadOnlySpan<Vector3> points)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in points)
        {
            var clip = Vector4.Transform(new Vector4(p, 1f), viewProjection);
            if (clip.W < 1e-3f)
            {
                return PixelBox.Whole;
            }

            var ndc = new Vector2(clip.X, clip.Y) / clip.W;
            min = Vector2.Min(min, ndc);
            max = Vector2.Max(max, ndc);
        }

        // Far outside the picture is as good as its edge, and keeps the numbers in range.
        min = Vector2.Clamp(min, new Vector2(-2f), new Vector2(2f));
        max = Vector2.Clamp(max, new Vector2(-2f), new Vector2(2f));
        return new(
            (int)MathF.Floor(((min.X * 0.5f) + 0.5f) * Width), (int)MathF.Floor(((min.Y * 0.5f) + 0.5f) * Height),
            (int)MathF.Ceiling(((max.X * 0.5f) + 0.5f) * Width), (int)MathF.Ceiling(((max.Y * 0.5f) + 0.5f) * Height));
    }
}
