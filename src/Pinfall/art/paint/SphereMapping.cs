using System.Numerics;

namespace Pinfall.Art.Paint;

/// <summary>
/// The equirectangular layout shared by the ball pictures and the ball mesh. u runs once around
/// the equator (u = 0.5 faces local +z, u grows toward +x as seen from outside), v runs from the
/// +y pole (v = 0, the top row) to the -y pole (v = 1).
/// </summary>
internal static class SphereMapping
{
    public static Vector3 Direction(float u, float v)
    {
        float theta = MathF.PI * v, phi = ArtMath.Tau * (u - 0.5f);
        float s = MathF.Sin(theta);
        return new Vector3(s * MathF.Sin(phi), MathF.Cos(theta), s * MathF.Cos(phi));
    }

    public static Vector2 Uv(Vector3 direction)
    {
        float u = MathF.Atan2(direction.X, direction.Z) / ArtMath.Tau + 0.5f;
        float v = MathF.Acos(Math.Clamp(direction.Y, -1f, 1f)) / MathF.PI;
        return new Vector2(u, v);
    }
}
