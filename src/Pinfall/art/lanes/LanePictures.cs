using System.Numerics;
using Pinfall.Art.Paint;
using Pinfall.Platform;

namespace Pinfall.Art.Lanes;

/// <summary>The lane's own generated pictures: the approach boards and the masking panel.</summary>
internal static class LanePictures
{
    /// <summary>Boards across the picture's width; the lane repeats it along its length.</summary>
    public const int BoardsAcross = 39;

    /// <summary>The approach: 39 maple boards of slightly different tone with fine grain.</summary>
    public static PictureData Boards() => Paint(512, 1024, static (u, v) =>
    {
        var board = (int)(u * BoardsAcross);
        var inBoard = (u * BoardsAcross) - board;
        var tone = 0.92f + (0.08f * Hash(board, 7));
        var grain = 0.04f * MathF.Sin((v * 90f) + (MathF.Sin((v * 7f) + board) * 3f) + (board * 1.7f));
        var seam = inBoard < 0.045f || inBoard > 0.955f ? 0.82f : 1f;
        // Boards are glued in staggered lengths: a faint joint every so often.
        var joint = MathF.Abs(((v * 3f) + Hash(board, 3)) % 1f) < 0.004f ? 0.86f : 1f;
        var k = (tone + grain) * seam * joint;
        return new Vector4(0.93f * k, 0.81f * k, 0.63f * k, 1f);
    });

    /// <summary>The masking panel over the pins: deep blue with a bright band and chevrons.</summary>
    public static PictureData Masking() => Paint(512, 128, static (u, v) =>
    {
        var band = MathF.Abs(v - 0.72f) < 0.05f ? 1f : 0f;
        var chevron = MathF.Abs(((u * 12f) + (MathF.Abs(v - 0.38f) * 3f)) % 1f - 0.5f) < 0.12f && MathF.Abs(v - 0.38f) < 0.16f ? 1f : 0f;
        var glow = 0.6f + (0.4f * (1f - MathF.Abs(u - 0.5f) * 2f));
        var baseColor = new Vector3(0.05f, 0.1f, 0.28f) * glow;
        var color = Vector3.Lerp(baseColor, new Vector3(1f, 0.78f, 0.25f), band);
        color = Vector3.Lerp(color, new Vector3(0.3f, 0.75f, 1f), chevron * 0.9f);
        return new Vector4(color, 1f);
    });

    /// <summary>A picture from a colour function of (u, v) in [0, 1], v = 0 at the top row.</summary>
    public static PictureData Paint(int width, int height, Func<float, float, Vector4> color)
    {
        var picture = new PictureData(width, height);
        var pixels = picture.Pixels;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var c = color((x + 0.5f) / width, (y + 0.5f) / height);
                var i = ((y * width) + x) * 4;
                pixels[i] = ArtMath.ToByte(c.X);
                pixels[i + 1] = ArtMath.ToByte(c.Y);
                pixels[i + 2] = ArtMath.ToByte(c.Z);
                pixels[i + 3] = ArtMath.ToByte(c.W);
            }
        }

        return picture;
    }

    /// <summary>A repeatable value in [0, 1) for an integer and a salt.</summary>
    public static float Hash(int n, int salt)
    {
        var h = (uint)((n * 374761393) + (salt * 668265263));
        h = (h ^ (h >> 13)) * 1274126177;
        return ((h ^ (h >> 16)) & 0xFFFFFF) / 16777216f;
    }
}
