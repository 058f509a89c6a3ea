using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pinfall.Art.Paint;

/// <summary>Small shaping functions shared by the picture painters; colours are sRGB in 0..1.</summary>
internal static class ArtMath
{
    public const float Tau = MathF.PI * 2f;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Saturate(float x) => x < 0f ? 0f : x > 1f ? 1f : x;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Smoothstep(float edge0, float edge1, float x)
    {
        float t = Saturate((x - edge0) / (edge1 - edge0));
        return t * t * (3f - 2f * t);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>0xRRGGBB as a colour.</summary>
    public static Vector3 Hex(uint rgb) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f);

    /// <summary>Packs a colour as 0xAABBGGRR, the byte order of the mesh vertex colours.</summary>
    public static uint PackAbgr(Vector3 rgb, float alpha = 1f) =>
        ((uint)ToByte(alpha) << 24) | ((uint)ToByte(rgb.Z) << 16) | ((uint)ToByte(rgb.Y) << 8) | ToByte(rgb.X);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static byte ToByte(float x) => (byte)(Saturate(x) * 255f + 0.5f);

    /// <summary>Distance from p to the segment a-b.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float lengthSquared = ab.LengthSquared();
        float t = lengthSquared > 0f ? Saturate(Vector2.Dot(p - a, ab) / lengthSquared) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>Screen-style blend: brightens without going past white.</summary>
    public static Vector3 Screen(Vector3 a, Vector3 b) => Vector3.One - (Vector3.One - a) * (Vector3.One - b);
}
