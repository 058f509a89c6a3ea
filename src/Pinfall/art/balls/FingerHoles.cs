using System.Numerics;
using System.Runtime.CompilerServices;
using Pinfall.Art.Paint;

namespace Pinfall.Art.Balls;

/// <summary>
/// Draws the grip into a ball picture: two finger holes side by side above a larger thumb hole,
/// centred on the ball's local +z, with the fingers toward +y.
/// </summary>
internal static class FingerHoles
{
    private const float FingerRadius = 0.108f;
    private const float ThumbRadius = 0.125f;
    private const float RimWidth = 0.35f;

    private static readonly (Vector2 Centre, float Radius)[] Holes =
    [
        (new Vector2(-0.155f, 0.17f), FingerRadius),
        (new Vector2(0.155f, 0.17f), FingerRadius),
        (new Vector2(0f, -0.36f), ThumbRadius),
    ];

    // Key light from the upper left, as the lane is lit, so the inner wall catches it lower right.
    private static readonly Vector2 Light = Vector2.Normalize(new Vector2(-0.55f, 0.85f));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Drill(SphereCanvas canvas)
    {
        var grip = new TangentFrame(Vector3.UnitZ, Vector3.UnitY);
        float pixel = canvas.PixelAngle;
        Vector3[] colour = canvas.Colour;
        foreach ((int i, Vector2 local) in canvas.Around(grip, 0.62f))
        {
            foreach ((Vector2 centre, float radius) in Holes)
            {
                Vector2 offset = local - centre;
                float distance = offset.Length();
                if (distance > radius * (1f + RimWidth))
                {
                    continue;
                }

                colour[i] = Shade(colour[i], offset / MathF.Max(distance, 1e-6f), distance, radius, pixel);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector3 Shade(Vector3 surface, Vector2 outward, float distance, float radius, float pixel)
    {
        float q = distance / radius;
        float facing = Vector2.Dot(outward, Light);

        // A rounded bevel around the opening: bright where it faces the light, dark opposite.
        float bevel = 1f - ArtMath.Saturate((q - 1f) / RimWidth);
        bevel *= bevel;
        Vector3 rim = facing > 0f
            ? Vector3.Lerp(surface, Vector3.One, 0.45f * facing * bevel)
            : surface * (1f + 0.45f * facing * bevel);

        // Inside: a dark shaft whose far wall (away from the light) picks up a little light.
        float wall = ArtMath.Saturate(-facing) * ArtMath.Smoothstep(0.35f, 1f, q);
        Vector3 deep = surface * 0.05f + new Vector3(0.015f);
        Vector3 inside = Vector3.Lerp(deep, surface * 0.55f + new Vector3(0.06f), wall * 0.75f);
        float edgeShadow = ArtMath.Smoothstep(0.8f, 1f, q) * ArtMath.Saturate(facing);
        inside *= 1f - 0.6f * edgeShadow;

        float cover = EdgeCoverage.At((distance - radius) / pixel);
        return Vector3.Lerp(rim, inside, cover);
    }
}
