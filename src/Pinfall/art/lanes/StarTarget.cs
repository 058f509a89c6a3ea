using System.Numerics;
using System.Runtime.CompilerServices;
using Pinfall.Art.Paint;
using Pinfall.Platform;

namespace Pinfall.Art.Lanes;

/// <summary>
/// The star target's look: a chunky five-pointed gold star facing +z (toward the lane camera),
/// cut into flat facets that rise to a point in the middle, and a soft glow to draw behind it.
/// </summary>
public static class StarTarget
{
    /// <summary>Distance from the centre to a point of the star.</summary>
    public const float OuterRadius = 0.5f;

    private const float InnerRadius = OuterRadius * 0.47f;
    private const float RimHalfDepth = 0.07f;
    private const float ApexDepth = 0.17f;

    /// <summary>
    /// The star in its own frame: points in the x-y plane, the first straight up, faceted front
    /// and back, flat sides; gold vertex colours, uv a planar map of the face.
    /// </summary>
    public static MeshData StarMesh()
    {
        Vector2[] rim = StarShape.Corners(5, OuterRadius, InnerRadius, Vector2.Zero);
        uint face = ArtMath.PackAbgr(ArtMath.Hex(0xFFCC2E)), side = ArtMath.PackAbgr(ArtMath.Hex(0xE8960E));
        var mesh = new MeshBuilder();
        foreach (float front in (ReadOnlySpan<float>)[1f, -1f])
        {
            var apex = new Vector3(0f, 0f, front * ApexDepth);
            for (int k = 0; k < rim.Length; k++)
            {
                Vector3 a = Rim(rim[k], front), b = Rim(rim[(k + 1) % rim.Length], front);
                Vector3 normal = Vector3.Normalize(Vector3.Cross(a - apex, b - apex));
                if (normal.Z * front < 0f)
                {
                    normal = -normal;
                }

                mesh.Triangle(mesh.Add(apex, normal, Uv(Vector2.Zero), face), mesh.Add(a, normal, Uv(rim[k]), face),
                    mesh.Add(b, normal, Uv(rim[(k + 1) % rim.Length]), face));
            }
        }

        for (int k = 0; k < rim.Length; k++)
        {
            Vector2 a = rim[k], b = rim[(k + 1) % rim.Length];
            // The star is star-shaped about its centre, so each side faces away from it.
            Vector2 edge = b - a;
            var outward = new Vector3(edge.Y, -edge.X, 0f);
            if (Vector2.Dot(new Vector2(outward.X, outward.Y), a) < 0f)
            {
                outward = -outward;
            }

            mesh.Quad(mesh.Add(Rim(a, -1f), outward, Uv(a), side), mesh.Add(Rim(b, -1f), outward, Uv(b), side),
                mesh.Add(Rim(b, 1f), outward, Uv(b), side), mesh.Add(Rim(a, 1f), outward, Uv(a), side));
        }

        return mesh.ToMesh(withColours: true);
    }

    /// <summary>A warm glow with ten soft rays, for an additive or alpha-blended sprite behind the star.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static PictureData GlowPicture(int size = 128)
    {
        var canvas = new Canvas(size, size);
        Vector3 warm = ArtMath.Hex(0xFFD86A), hot = ArtMath.Hex(0xFFF6D8);
        float half = size * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                Vector2 p = (Canvas.PixelCentre(x, y) - new Vector2(half)) / half;
                float r = p.Length(), angle = MathF.Atan2(p.X, -p.Y);
                float core = MathF.Exp(-r * r * 6f);
                float rays = MathF.Pow(MathF.Abs(MathF.Cos(angle * 2.5f)), 10f) * MathF.Exp(-r * 2.4f) * 0.65f;
                float halo = MathF.Exp(-r * r * 2.4f) * 0.5f;
                float alpha = (core + rays + halo) * (1f - ArtMath.Smoothstep(0.7f, 1f, r));
                canvas.Over(x, y, Vector3.Lerp(warm, hot, core), ArtMath.Saturate(alpha));
            }
        }

        return canvas.ToPicture();
    }

    private static Vector3 Rim(Vector2 corner, float side) => new(corner, side * RimHalfDepth);

    private static Vector2 Uv(Vector2 p) => new(0.5f + p.X / (2f * OuterRadius), 0.5f - p.Y / (2f * OuterRadius));
}
