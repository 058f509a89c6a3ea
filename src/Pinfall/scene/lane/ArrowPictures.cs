using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Scenes.Lane;

/// <summary>
/// The control arrows around the ball, drawn pointing up the picture, and the lane marker under
/// the ball. The normal look is a translucent white chevron; the highlighted one glows amber.
/// </summary>
internal static class ArrowPictures
{
    public static PictureData Arrow(bool highlighted) => LanePictures.Paint(128, 128, (u, v) =>
    {
        // Distance outside a chevron arrow pointing to the top of the picture.
        var p = new Vector2(u - 0.5f, 0.5f - v);
        var head = Triangle(p, new(0f, 0.46f), new(-0.42f, 0.02f), new(0.42f, 0.02f));
        var shaft = Box(p, new Vector2(0f, -0.2f), new Vector2(0.16f, 0.24f));
        var d = MathF.Min(head, shaft);
        var fill = LanePictures.Smooth(0.012f, -0.012f, d);
        var rim = LanePictures.Smooth(0.06f, 0.0f, d) * (1f - fill);
        var inner = LanePictures.Smooth(-0.035f, -0.07f, d);
        var color = highlighted
            ? Vector3.Lerp(new Vector3(1f, 0.62f, 0.1f), new Vector3(1f, 0.93f, 0.45f), inner)
            : Vector3.Lerp(new Vector3(0.85f, 0.9f, 1f), Vector3.One, inner);
        var alpha = (fill * (highlighted ? 1f : 0.82f)) + (rim * (highlighted ? 0.55f : 0.25f));
        return new Vector4(Vector3.Lerp(highlighted ? new Vector3(1f, 0.5f, 0f) : new Vector3(0.2f, 0.3f, 0.5f), color, fill), alpha);
    });

    /// <summary>The lane marker under the ball: a soft glowing ring with a bright centre dot.</summary>
    public static PictureData Marker() => LanePictures.Paint(128, 128, static (u, v) =>
    {
        var r = new Vector2(u - 0.5f, v - 0.5f).Length() * 2f;
        var ring = LanePictures.Smooth(0.1f, 0f, MathF.Abs(r - 0.78f));
        var dot = LanePictures.Smooth(0.3f, 0.2f, r);
        var glow = LanePictures.Smooth(1f, 0.5f, r) * 0.25f;
        var a = MathF.Max(MathF.Max(ring, dot), glow);
        return new Vector4(0.35f, 0.85f, 1f, a);
    });

    private static float Box(Vector2 p, Vector2 centre, Vector2 half)
    {
        var d = Vector2.Abs(p - centre) - half;
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f);
    }

    private static float Triangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        // Positive outside: the largest distance beyond the three edges (a, b, c counter-clockwise).
        var d = MathF.Max(Edge(p, a, b), MathF.Max(Edge(p, b, c), Edge(p, c, a)));
        return d;
    }

    private static float Edge(Vector2 p, Vector2 a, Vector2 b)
    {
        var e = b - a;
        var n = Vector2.Normalize(new Vector2(e.Y, -e.X));
        return Vector2.Dot(p - a, n);
    }
}
