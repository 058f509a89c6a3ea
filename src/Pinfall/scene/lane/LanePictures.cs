using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Scenes.Lane;

/// <summary>The lane's generated pictures: maple boards, the deck, the markings, the pin pad and the masking panel.</summary>
internal static class LanePictures
{
    /// <summary>Boards across the picture's width; the lane repeats it along its length.</summary>
    public const int BoardsAcross = 39;

    /// <summary>Oiled maple: 39 boards of slightly different tone with fine grain, glossy.</summary>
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
        return new Vector4(0.93f * k, 0.78f * k, 0.57f * k, 1f);
    });

    /// <summary>The pin deck: paler, harder-wearing boards with the ten pin spots.</summary>
    public static PictureData Deck() => Paint(512, 512, static (u, v) =>
    {
        var board = (int)(u * BoardsAcross);
        var inBoard = (u * BoardsAcross) - board;
        var tone = 0.9f + (0.07f * Hash(board, 11));
        var seam = inBoard < 0.045f || inBoard > 0.955f ? 0.82f : 1f;
        var grain = 0.03f * MathF.Sin((v * 40f) + (board * 2.3f));
        var k = (tone + grain) * seam;
        return new Vector4(0.86f * k, 0.7f * k, 0.5f * k, 1f);
    });

    /// <summary>
    /// The lane's markings over the boards, in lane coordinates (u across from +x to -x, v along from
    /// the near end): the foul line, the approach dots, the seven target arrows and the range dots.
    /// </summary>
    public static PictureData Markings(float width, float length, Func<float, float, float> coverage) => Paint(256, 2048, (u, v) =>
    {
        var x = (0.5f - u) * width;
        var z = v * length;
        var a = coverage(x, z);
        return new Vector4(0.12f, 0.08f, 0.06f, a * 0.85f);
    });

    /// <summary>The pad under a pin: a dark disc with a light mark, so its turn shows.</summary>
    public static PictureData Pad() => Paint(64, 64, static (u, v) =>
    {
        var d = new Vector2(u - 0.5f, v - 0.5f);
        var r = d.Length() * 2f;
        var mark = MathF.Abs(d.X) < 0.05f && d.Y < 0f ? 1f : 0f;
        var c = float.Lerp(0.16f, 0.7f, mark);
        return new Vector4(c, c * 0.9f, c * 0.85f, Smooth(1f, 0.92f, r));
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
                pixels[i] = ToByte(c.X);
                pixels[i + 1] = ToByte(c.Y);
                pixels[i + 2] = ToByte(c.Z);
                pixels[i + 3] = ToByte(c.W);
            }
        }

        return picture;
    }

    /// <summary>1 inside <paramref name="inner"/>, 0 outside <paramref name="outer"/>, smooth between.</summary>
    public static float Smooth(float outer, float inner, float x)
    {
        var t = Math.Clamp((outer - x) / (outer - inner), 0f, 1f);
        return t * t * (3f - (2f * t));
    }

    /// <summary>A repeatable value in [0, 1) for an integer and a salt.</summary>
    public static float Hash(int n, int salt)
    {
        var h = (uint)((n * 374761393) + (salt * 668265263));
        h = (h ^ (h >> 13)) * 1274126177;
        return ((h ^ (h >> 16)) & 0xFFFFFF) / 16777216f;
    }

    private static byte ToByte(float x) => (byte)(Math.Clamp(x, 0f, 1f) * 255f + 0.5f);
}
