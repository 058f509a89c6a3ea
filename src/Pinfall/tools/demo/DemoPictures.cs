using Pinfall.Art.Paint;
using Pinfall.Platform;

namespace Pinfall.Tools.Demo;

/// <summary>The demo's pictures, drawn on the game's canvas: maple boards, a striped ball, a panel and a ring.</summary>
internal static class DemoPictures
{
    /// <summary>Light boards with a darker seam and a faint grain; tiles seamlessly.</summary>
    public static PictureData Boards()
    {
        const int size = 128;
        const int boards = 8;
        const float boardWidth = size / (float)boards;
        var c = new Canvas(size, size);
        c.FillAll(new BoardGrain(boardWidth));
        for (var board = 0; board < boards; board++)
        {
            // A one-pixel seam on each board's left edge: the picture's right edge meets the next tile's seam.
            c.Fill(new RoundedRectShape(board * boardWidth, -1f, 1f, size + 2f, 0f), Rgba.Hex(0x000000), opacity: 0.28f);
        }

        return c.ToPicture();
    }

    /// <summary>A ball's skin: a base colour with a pale band, so its roll is visible.</summary>
    public static PictureData Ball(byte r, byte g, byte b)
    {
        const int width = 64;
        const int height = 32;
        var pale = Rgba.Hex(0xF5F0E6);
        var c = new Canvas(width, height);
        c.FillAll(Rgba.Hex(((uint)r << 16) | ((uint)g << 8) | b));
        c.Fill(new RoundedRectShape(-1f, (height / 2f) - 3f, width + 2f, 6f, 0f), pale);
        c.Fill(new RoundedRectShape(15f, -1f, 3f, height + 2f, 0f), pale);
        c.Fill(new RoundedRectShape(47f, -1f, 3f, height + 2f, 0f), pale);
        return c.ToPicture();
    }

    /// <summary>A white rounded rectangle with soft edges, for nine-slicing (corner radius 24).</summary>
    public static PictureData Panel()
    {
        const int size = 64;
        var c = new Canvas(size, size);
        c.Fill(new RoundedRectShape(0f, 0f, size, size, 24f), Brush.Vertical(0f, size, Rgba.White, Rgba.Hex(0xD1D1D1)));
        return c.ToPicture();
    }

    /// <summary>A white ring, for a radial fill.</summary>
    public static PictureData Ring()
    {
        const int size = 96;
        var c = new Canvas(size, size);
        c.Ring(new CircleShape(size / 2f, size / 2f, 46.5f), 17f, Rgba.White);
        return c.ToPicture();
    }

    /// <summary>Each board a little lighter or darker than the next, with a wavy grain along it.</summary>
    private sealed class BoardGrain(float boardWidth) : Brush
    {
        private static readonly Rgba Maple = Rgba.Hex(0xDEB27E);

        public override Rgba At(float x, float y)
        {
            var board = (int)(x / boardWidth);
            var grain = 0.5f + (0.5f * MathF.Sin((y * 0.19f) + (board * 2.3f) + (MathF.Sin((y * 0.05f) + board) * 2f)));
            var shade = 0.86f + (0.06f * Hash(board)) + (0.05f * grain);
            return new Rgba(Maple.R * shade, Maple.G * shade, Maple.B * shade, 1f);
        }

        private static float Hash(int n) => ((n * 2654435761u) >> 16 & 0xFF) / 255f;
    }
}
