using System.Numerics;
using Pinfall.Art.Paint;
using Pinfall.Platform;

namespace Pinfall.Art.Pins;

/// <summary>
/// The pin's decorative foot: a low octagonal collar round the base, in the pin's local frame
/// (origin at the pin's centre of mass). Its eight-fold shape repeats every 45 degrees, so the
/// random 0 to 44 degree turn it gets at each reset shows every distinct pose.
/// </summary>
public static class BottomPad
{
    /// <summary>Radius to the corners at the bottom of the collar.</summary>
    public const float Radius = 0.185f;

    public const float Thickness = 0.028f;

    private const int Sides = 8;
    private const float TopRadius = 0.168f;

    public static MeshData BuildMesh()
    {
        uint face = ArtMath.PackAbgr(ArtMath.Hex(0xB3121C)), edge = ArtMath.PackAbgr(ArtMath.Hex(0x7E0C14));
        float bottom = -PinProfile.BaseOffset, top = bottom + Thickness;
        var mesh = new MeshBuilder();
        int topCentre = mesh.Add(new Vector3(0f, top, 0f), Vector3.UnitY, new Vector2(0.5f, 0.5f), face);
        int bottomCentre = mesh.Add(new Vector3(0f, bottom, 0f), -Vector3.UnitY, new Vector2(0.5f, 0.5f), edge);
        for (int s = 0; s < Sides; s++)
        {
            Vector3 a = Corner(s), b = Corner(s + 1);
            // Flat faces: every face has its own corners so the facets catch light separately.
            int t0 = mesh.Add(a * TopRadius + Vector3.UnitY * top, Vector3.UnitY, Uv(a, TopRadius), face);
            int t1 = mesh.Add(b * TopRadius + Vector3.UnitY * top, Vector3.UnitY, Uv(b, TopRadius), face);
            mesh.Triangle(topCentre, t0, t1);

            int b0 = mesh.Add(a * Radius + Vector3.UnitY * bottom, -Vector3.UnitY, Uv(a, Radius), edge);
            int b1 = mesh.Add(b * Radius + Vector3.UnitY * bottom, -Vector3.UnitY, Uv(b, Radius), edge);
            mesh.Triangle(bottomCentre, b0, b1);

            Vector3 outward = Vector3.Normalize(Vector3.Normalize(a + b) * Thickness + Vector3.UnitY * (Radius - TopRadius));
            int s0 = mesh.Add(a * Radius + Vector3.UnitY * bottom, outward, new Vector2(0f, 1f), edge);
            int s1 = mesh.Add(b * Radius + Vector3.UnitY * bottom, outward, new Vector2(1f, 1f), edge);
            int s2 = mesh.Add(b * TopRadius + Vector3.UnitY * top, outward, new Vector2(1f, 0f), edge);
            int s3 = mesh.Add(a * TopRadius + Vector3.UnitY * top, outward, new Vector2(0f, 0f), edge);
            mesh.Quad(s0, s1, s2, s3);
        }

        return mesh.ToMesh(withColours: true);
    }

    private static Vector3 Corner(int side)
    {
        float angle = ArtMath.Tau * side / Sides;
        return new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
    }

    private static Vector2 Uv(Vector3 corner, float radius) =>
        new(0.5f + corner.X * radius / (2f * Radius), 0.5f - corner.Z * radius / (2f * Radius));
}
