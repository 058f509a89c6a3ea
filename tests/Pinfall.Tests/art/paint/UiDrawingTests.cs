/*
 * Checks the shape rasteriser by drawing onto a small canvas and reading back raw RGBA bytes. The
 * theory takes shape names from a static table and compares each pixel's alpha with a coverage
 * worked out separately from the shape's distance function, so the canvas is judged against the
 * plain formula. The other tests build their own canvases and look at total area, half scale, and
 * the colour left under clear pixels. No canvas is shared between tests.
 */
using Pinfall.Art.Paint;

namespace Pinfall.Tests.Art.Paint;

public class UiDrawingTests
{
    private const int Size = 96;

    /// <summary>
    /// Evaluated on each call, so the table below is already filled when the names are read.
    /// </summary>
    public static TheoryData<string> ShapeNames => new(Shapes.Keys);

    // Shapes whose fills skip pixels by their distance; a wrong distance or a skip too far would
    // leave holes or bites in the fill.
    private static readonly Dictionary<string, Shape> Shapes = new()
    {
        ["circle"] = new CircleShape(48, 48, 30.3f),
        ["rounded rect"] = new RoundedRectShape(10.5f, 14, 70, 52, 18),
        ["ellipse"] = new EllipseShape(48, 48, 40, 16),
        ["turned narrow ellipse"] = new EllipseShape(48, 48, 13, 40).Rotate(50, 48, 48),
        ["star"] = new StarShape(48, 50, 5, 40, 18, 10),
        ["rosette"] = new RosetteShape(48, 48, 30, 12, 30, 7),
        ["rays"] = new RaysShape(48, 48, 9, 6, 44, 0.5f, 5),
        ["polygon"] = PolygonShape.Regular(48, 48, 7, 38, 3),
        ["turned capsule"] = new CapsuleShape(16, 20, 80, 70, 9).Rotate(20, 48, 48),
        ["smooth union"] = new CircleShape(34, 40, 20).SmoothUnion(new CircleShape(62, 56, 16), 10),
        ["ring arc"] = new ArcShape(48, 48, 30, -60, 200, 6),
        ["heart"] = new HeartShape(48, 12, 72),
    };

    /// <summary>The coverage each pixel should get from its centre's distance, without any skipping.</summary>
    private static float Expected(Shape shape, int x, int y) => Math.Clamp(0.5f - shape.Distance(x + 0.5f, y + 0.5f), 0, 1);

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void A_fill_covers_each_pixel_by_its_own_distance(string name)
    {
        var shape = Shapes[name];
        var canvas = new Canvas(Size, Size);
        canvas.Fill(shape, Rgba.White);
        var picture = canvas.ToPicture();
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Pixels lie row by row with four bytes each, and alpha is the fourth: pixel (2,
                // 1) has it at (1 * 96 + 2) * 4 + 3 = 395.
                var alpha = picture.Pixels[(((y * Size) + x) * 4) + 3] / 255f;
                // The tolerance is one and a half steps of an alpha byte, enough for rounding but
                // not for a skipped pixel.
                Assert.True(MathF.Abs(alpha - Expected(shape, x, y)) <= 1.5f / 255, $"{name}: pixel ({x}, {y}) has alpha {alpha}");
            }
        }
    }

    [Fact]
    public void Edges_are_anti_aliased_and_the_area_is_right()
    {
        var canvas = new Canvas(Size, Size);
        canvas.Fill(new CircleShape(48, 48, 30), Rgba.White);
        var pixels = canvas.ToPicture().Pixels;
        var area = 0f;
        var partial = 0;
        for (var i = 3; i < pixels.Length; i += 4)
        {
            area += pixels[i] / 255f;
            partial += pixels[i] is > 0 and < 255 ? 1 : 0;
        }

        // 900 is the radius squared, so the area is about 2827 pixels and may be off by about 14.
        Assert.InRange(area, MathF.PI * 900 * 0.995f, MathF.PI * 900 * 1.005f);

        // About one partly covered pixel per pixel of circumference: neither jagged nor blurred.
        Assert.InRange(partial, 150, 260);
    }

    [Fact]
    public void A_canvas_at_half_scale_draws_the_same_layout_in_half_the_pixels()
    {
        var full = new Canvas(80, 40);
        var half = new Canvas(80, 40, 0.5f);
        foreach (var c in new[] { full, half })
        {
            c.Fill(new RoundedRectShape(8, 8, 64, 24, 12), Rgba.Hex(0xFF3DA8));
        }

        var big = full.ToPicture();
        var small = half.ToPicture();
        Assert.Equal((40, 20), (small.Width, small.Height));
        // Pixel (20, 10) at half scale and (40, 20) at full scale are the same layout point, well
        // inside the rectangle.
        Assert.Equal(255, small.Pixels[(((10 * 40) + 20) * 4) + 3]);
        Assert.Equal(big.Pixels[(((20 * 80) + 40) * 4) + 0], small.Pixels[(((10 * 40) + 20) * 4) + 0]);
    }

    [Fact]
    public void Clear_pixels_next_to_drawn_ones_take_their_colour_so_filtering_shows_no_dark_fringe()
    {
        var canvas = new Canvas(32, 32);
        canvas.Fill(new RoundedRectShape(8, 8, 16, 16, 0), Rgba.Hex(0x35E0FF));
        var pixels = canvas.ToPicture().Pixels;
        // Pixel (7, 16) touches the left edge at x = 8. Its centre is 0.5 outside, so its coverage
        // is 0.5 - 0.5 = 0, yet it must carry the fill's colour.
        var outside = ((16 * 32) + 7) * 4;
        Assert.Equal(0, pixels[outside + 3]);
        Assert.Equal((0x35, 0xE0, 0xFF), (pixels[outside], pixels[outside + 1], pixels[outside + 2]));
    }
}
