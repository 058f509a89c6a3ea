/*
 * Generates a round glow in which only the alpha varies with radius.
 */
using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Scenes.Lane;

/// <summary>The soft light around a star target.</summary>
internal static class StarPictures
{
    public static PictureData Glow() => LanePictures.Paint(64, 64, static (u, v) =>
    {
        var r = new Vector2(u - 0.5f, v - 0.5f).Length() * 2f;
        // Corners have r above 1; without the clamp Pow would return NaN.
        var a = MathF.Pow(Math.Clamp(1f - r, 0f, 1f), 2.2f) * 0.7f;
        return new Vector4(1f, 0.85f, 0.35f, a);
    });
}
