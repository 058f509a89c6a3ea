using System.Numerics;

namespace Pinfall.Platform;

/// <summary>Colours as 0xAARRGGBB, and the few operations the interface needs on them.</summary>
public static class UiColor
{
    public const uint White = 0xFFFFFFFF;

    public const uint Black = 0xFF000000;

    public const uint Clear = 0x00000000;

    public static byte Alpha(uint color) => (byte)(color >> 24);

    /// <summary>The colour with its alpha multiplied by <paramref name="alpha"/> (clamped to 0..1).</summary>
    public static uint WithAlpha(uint color, float alpha)
    {
        var a = (uint)MathF.Round(Alpha(color) * Math.Clamp(alpha, 0f, 1f));
        return (color & 0x00FFFFFF) | (a << 24);
    }

    /// <summary>Channel by channel product, as a tint over a picture.</summary>
    public static uint Multiply(uint color, Vector4 factor) => FromVector(ToVector(color) * factor);

    public static uint Multiply(uint a, uint b) => Multiply(a, ToVector(b));

    /// <summary>(r, g, b, a) in 0..1.</summary>
    public static Vector4 ToVector(uint color) => new(
        ((color >> 16) & 0xFF) / 255f,
        ((color >> 8) & 0xFF) / 255f,
        (color & 0xFF) / 255f,
        (color >> 24) / 255f);

    public static uint FromVector(Vector4 v)
    {
        static uint Channel(float x) => (uint)MathF.Round(Math.Clamp(x, 0f, 1f) * 255f);
        return (Channel(v.W) << 24) | (Channel(v.X) << 16) | (Channel(v.Y) << 8) | Channel(v.Z);
    }
}
