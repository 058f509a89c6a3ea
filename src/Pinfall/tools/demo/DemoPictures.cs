using Pinfall.Platform;

namespace Pinfall.Tools.Demo;

/// <summary>The demo's pictures, drawn in code: maple boards, a striped ball, a panel and a ring.</summary>
internal static class DemoPictures
{
    /// <summary>Light boards with a darker seam and a faint grain; tiles seamlessly.</summary>
    public static PictureData Boards()
    {
        const int size = 128;
        const int boards = 8;
        var picture = new PictureData(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var board = x * boards / size;
                var inBoard = (x * boards % size) / (float)size;
                var grain = 0.5f + (0.5f * MathF.Sin((y * 0.19f) + (board * 2.3f) + (MathF.Sin(y * 0.05f + board) * 2f)));
                var shade = 0.86f + (0.06f * Hash(board)) + (0.05f * grain);
                if (inBoard < 0.03f || inBoard > 0.97f)
                {
                    shade *= 0.72f;
                }

                Put(picture, x, y, 222 * shade, 178 * shade, 126 * shade);
            }
        }

        return picture;
    }

    /// <summary>A ball's skin: a base colour with a pale band, so its roll is visible.</summary>
    public static PictureData Ball(byte r, byte g, byte b)
    {
        const int width = 64;
        const int height = 32;
        var picture = new PictureData(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var band = MathF.Abs(y - (height / 2f)) < 3f || (x % 32) is > 14 and < 18;
                Put(picture, x, y, band ? 245 : r, band ? 240 : g, band ? 230 : b);
            }
        }

        return picture;
    }

    /// <summary>A white rounded rectangle with soft edges, for nine-slicing (corner radius 24).</summary>
    public static PictureData Panel()
    {
        const int size = 64;
        const float radius = 24f;
        var picture = new PictureData(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = MathF.Max(MathF.Max(radius - (x + 0.5f), (x + 0.5f) - (size - radius)), 0f);
                var dy = MathF.Max(MathF.Max(radius - (y + 0.5f), (y + 0.5f) - (size - radius)), 0f);
                var outside = MathF.Sqrt((dx * dx) + (dy * dy)) - radius;
                var light = 1f - (0.18f * y / size);
                PutAlpha(picture, x, y, 255 * light, 255 * light, 255 * light, Math.Clamp(0.5f - outside, 0f, 1f));
            }
        }

        return picture;
    }

    /// <summary>A white ring, for a radial fill.</summary>
    public static PictureData Ring()
    {
        const int size = 96;
        var picture = new PictureData(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var r = MathF.Sqrt(MathF.Pow(x + 0.5f - (size / 2f), 2) + MathF.Pow(y + 0.5f - (size / 2f), 2));
                var coverage = Math.Clamp(0.5f - MathF.Abs(r - 38f) + 8f, 0f, 1f);
                PutAlpha(picture, x, y, 255, 255, 255, coverage);
            }
        }

        return picture;
    }

    private static float Hash(int n)
    {
        var h = (uint)n * 2654435761u;
        return (h >> 16 & 0xFF) / 255f;
    }

    private static void Put(PictureData picture, int x, int y, float r, float g, float b) => PutAlpha(picture, x, y, r, g, b, 1f);

    private static void PutAlpha(PictureData picture, int x, int y, float r, float g, float b, float a)
    {
        var i = ((y * picture.Width) + x) * 4;
        picture.Pixels[i] = (byte)Math.Clamp(r, 0, 255);
        picture.Pixels[i + 1] = (byte)Math.Clamp(g, 0, 255);
        picture.Pixels[i + 2] = (byte)Math.Clamp(b, 0, 255);
        picture.Pixels[i + 3] = (byte)MathF.Round(Math.Clamp(a, 0f, 1f) * 255f);
    }
}
