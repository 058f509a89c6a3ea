/*
 * Checks how anchors, pivots, offsets, scale and rotation become rectangles in canvas units and
 * window pixels, plus hit tests, radial fills, world pictures and the memory cost of a warm frame.
 * The constructor gives each case one empty canvas; tests build elements on it and read the
 * results straight back, and only the allocation test steps frames. Canvas and screen coordinates
 * start at the bottom left with y up. Expected rectangles are worked by hand and compared through
 * AssertRect.
 */
using System.Numerics;
using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Platform;

/// <summary>
/// xUnit makes a new instance for each test case and disposes it afterwards, so a window resized in
/// one case can't reach another.
/// </summary>
public sealed class UiTests : IDisposable
{
    // A 540x960 window: the canvas is the 1080x1920 reference layout at half scale.
    private readonly GameHarness game = new(screenWidth: 540, screenHeight: 960);
    private readonly UiCanvas canvas;

    public UiTests()
    {
        canvas = game.Scene.CreateCanvas("Canvas");
    }

    /// <summary>
    /// First row, traced: the anchor is at (540, 1920), 200 down puts the top centre at (540,
    /// 1720), and 800x150 then starts at 540 - 400 = 140 and 1720 - 150 = 1570. In the last row the
    /// width is relative to the parent, 1080 - 100 = 980, but the height is a plain 80 because both
    /// anchors share one y.
    /// </summary>
    public static TheoryData<string, Action<UiRect>, Rect> LayoutCases => new()
    {
        // Name tag anchored to the top centre, 200 units down.
        { "top anchor (0, -200)", r => Top(r, new Vector2(0, -200), new Vector2(800, 150)), new Rect(140, 1570, 800, 150) },
        { "corner anchor with pivot at its own corner", r => { r.AnchorMin = r.AnchorMax = new Vector2(1, 0); r.Pivot = Vector2.Zero; r.AnchoredPosition = new Vector2(-100, 50); r.SizeDelta = new Vector2(50, 50); }, new Rect(980, 50, 50, 50) },
        { "stretched with inset corners", r => r.Stretch(new Vector2(10, 20), new Vector2(-30, -40)), new Rect(10, 20, 1040, 1860) },
        { "stretched horizontally, fixed height", r => { r.AnchorMin = new Vector2(0, 0.5f); r.AnchorMax = new Vector2(1, 0.5f); r.SizeDelta = new Vector2(-100, 80); r.AnchoredPosition = new Vector2(0, 100); }, new Rect(50, 1020, 980, 80) },
    };

    [Theory]
    [MemberData(nameof(LayoutCases))]
    public void Rectangles_land_where_the_reference_layout_puts_them(string name, Action<UiRect> setup, Rect expected)
    {
        var rect = game.Scene.CreateUi(name, canvas.Object);
        setup(rect);

        AssertRect(expected, rect.WorldRect);
        AssertRect(expected.Scaled(0.5f), rect.ScreenRect);
    }

    [Theory]
    [InlineData(0, -200, 140, 1470)]
    [InlineData(0, -368, 140, 1302)]
    [InlineData(-40, 0, 100, 1670)]
    public void Anchored_position_under_a_top_anchored_parent(float x, float y, float left, float bottom)
    {
        // Parent: 1000x600 hanging 100 units below the top edge, so its top is at 1820.
        var panel = game.Scene.CreateUi("Panel", canvas.Object);
        // The tag's top is at 1820 + y, so y = -200 gives 1620 and a bottom of 1470. An x of -40
        // puts the left edge at 540 - 40 - 400 = 100.
        Top(panel, new Vector2(0, -100), new Vector2(1000, 600));
        var tag = game.Scene.CreateUi("Tag", panel.Object);
        Top(tag, new Vector2(x, y), new Vector2(800, 150));

        AssertRect(new Rect(left, bottom, 800, 150), tag.WorldRect);
    }

    [Theory]
    [InlineData(8, 0)]
    [InlineData(160, 152)]
    [InlineData(312, 304)]
    public void Corner_offsets_of_a_fill_bar(float rightEdge, float width)
    {
        // A 320x60 bar in the middle of the canvas: its left edge at x = 380, bottom at y = 930.
        var bar = game.Scene.CreateUi("Bar", canvas.Object);
        bar.SizeDelta = new Vector2(320, 60);
        var fill = game.Scene.CreateUi("BarContent", bar.Object);
        // Both anchors lie on the bar's left edge, so OffsetMax.X is a distance from that edge,
        // not an inset from the right. For 160 the fill runs from 388 to 540, 152 wide; at 8 its
        // two edges meet and the width is 0.
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = new Vector2(0, 1);
        fill.OffsetMin = new Vector2(8, 8);
        fill.OffsetMax = new Vector2(rightEdge, -8);

        AssertRect(new Rect(388, 938, width, 44), fill.WorldRect);
        // Setting OffsetMax after OffsetMin must leave the first one alone, so both are read back.
        // SizeDelta is their difference.
        Assert.Equal(new Vector2(rightEdge, -8), fill.OffsetMax);
        Assert.Equal(new Vector2(8, 8), fill.OffsetMin);
        Assert.Equal(new Vector2(rightEdge - 8, -16), fill.SizeDelta);
    }

    [Fact]
    public void Local_position_and_anchored_position_stay_one_place()
    {
        var panel = game.Scene.CreateUi("Panel", canvas.Object);
        panel.SizeDelta = new Vector2(400, 400);
        var child = game.Scene.CreateUi("Child", panel.Object);
        child.AnchorMin = child.AnchorMax = child.Pivot = Vector2.Zero;
        // The panel's corner is 200 left of and below its centre, so 10 and 20 from the corner are
        // -190 and -180 from the centre.
        child.AnchoredPosition = new Vector2(10, 20);

        // Relative to the parent's pivot (its centre), as a transform sees it.
        Assert.Equal(new Vector3(-190, -180, 0), child.Object.LocalPosition);

        // Moving the object (as a tween of the local position does) moves the rectangle.
        child.Object.LocalPosition = new Vector3(0, 0, 0);
        Assert.Equal(new Vector2(200, 200), child.AnchoredPosition);

        // Resizing the parent keeps the anchored position: the child stays at its corner.
        child.AnchoredPosition = new Vector2(10, 20);
        // The panel's corner moves to (240, 660), so the child's local position has to change from
        // (-190, -180) to (-290, -280) for its anchored position to hold.
        panel.SizeDelta = new Vector2(600, 600);
        AssertRect(new Rect(240 + 10, 660 + 20, 100, 100), child.WorldRect);
    }

    [Fact]
    public void Reparenting_that_keeps_the_world_place_keeps_the_rectangle()
    {
        var from = game.Scene.CreateUi("From", canvas.Object);
        from.Place(new Vector2(0, 1), new Vector2(50, -50), new Vector2(300, 300));
        var to = game.Scene.CreateUi("To", canvas.Object);
        to.Place(new Vector2(1, 0), new Vector2(-20, 20), new Vector2(200, 200));
        var star = game.Scene.CreateUi("Star", from.Object);
        star.AnchoredPosition = new Vector2(30, -40);
        var before = star.WorldRect;

        // The star's pivot is at (230, 1680) and must stay there. Seen from the centre of To at
        // (960, 120), its anchored position has to become (-730, 1560).
        star.Object.SetParent(to.Object, keepWorldPosition: true);

        AssertRect(before, star.WorldRect);
    }

    [Fact]
    public void Scale_and_rotation_turn_around_the_pivot()
    {
        var rect = game.Scene.CreateUi("Card", canvas.Object);
        rect.SizeDelta = new Vector2(200, 100);
        rect.Pivot = new Vector2(0, 0.5f);

        rect.Object.LocalScale = new Vector3(2, 2, 1);
        AssertRect(new Rect(540, 860, 400, 200), rect.WorldRect);

        // Scale goes back to one so that the rotation is measured alone. A quarter turn
        // counter-clockwise points the 200-unit width up from the pivot at (540, 960) and leaves
        // the height as 50 either side of x = 540.
        rect.Object.LocalScale = Vector3.One;
        rect.Object.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        AssertRect(new Rect(490, 960, 100, 200), rect.WorldRect);
        Assert.Equal(90f, rect.ScreenRotationDegrees, 3);
    }

    [Fact]
    public void Hit_test_follows_the_turned_shape_not_its_bounds()
    {
        var rect = game.Scene.CreateUi("Diamond", canvas.Object);
        rect.SizeDelta = new Vector2(200, 200);
        // Turned by 45 degrees, the square reaches 141.4 units along the axes but only 100 along
        // the diagonals. (0, 135) is therefore inside, while (95, 95), 134.4 out on a diagonal, is
        // outside the shape though inside its bounding box.
        rect.Object.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        var centre = new Vector2(540, 960);

        Assert.True(rect.ContainsCanvasPoint(centre + new Vector2(0, 135)));
        Assert.False(rect.ContainsCanvasPoint(centre + new Vector2(95, 95)));
        Assert.True(rect.ContainsScreenPoint((centre + new Vector2(60, 60)) / 2));
    }

    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920. At 1920x1080 that is 0.5625, not
    /// 1.778, which makes the canvas 1920 / 0.5625 = 3413.3 units wide. The two 1920x1080 rows
    /// differ only in match and expect the same result, so match must not alter the fit.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f, 0.5f, 1080f, 1920f, 1920f)]
    [InlineData(1080, 1920, 0f, 1f, 1080f, 1920f, 1920f)]
    // Wider than a phone: the layout keeps its 1080x1920 column, as tall as the window, in the middle.
    [InlineData(1920, 1080, 0f, 0.5625f, 3413.333f, 1920f, 1920f)]
    [InlineData(1920, 1080, 1f, 0.5625f, 3413.333f, 1920f, 1920f)]
    [InlineData(1280, 720, 0.5f, 0.375f, 3413.333f, 1920f, 1920f)]
    [InlineData(400, 400, 0f, 0.2083f, 1920f, 1920f, 1920f)]
    // Taller than a phone: the column is the window, and grows taller.
    [InlineData(1080, 2400, 0f, 1f, 1080f, 2400f, 2400f)]
    public void Scaler_fits_the_reference_layout_to_the_window(int width, int height, float match, float scale, float canvasWidth, float canvasHeight, float columnHeight)
    {
        game.Scene.Screen.Resize(width, height);
        canvas.MatchWidthOrHeight = match;

        Assert.Equal(scale, canvas.ScaleFactor, 3);
        Assert.Equal(canvasWidth, canvas.Size.X, 1);
        Assert.Equal(canvasHeight, canvas.Size.Y, 1);
        Assert.Equal(1080f, canvas.LayoutSize.X, 1);
        Assert.Equal(columnHeight, canvas.LayoutSize.Y, 1);
        var corner = canvas.CanvasToScreen(canvas.Size);
        Assert.Equal(width, corner.X, 1);
        Assert.Equal(height, corner.Y, 1);
    }

    [Fact]
    public void A_bottom_anchored_element_follows_the_window_edge_on_resize()
    {
        var rect = game.Scene.CreateUi("Footer", canvas.Object);
        // Place uses its first argument as anchor and pivot alike, so the 30 is measured from the
        // window's edge to the element's own nearest edge.
        rect.Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(400, 100));
        var top = game.Scene.CreateUi("Header", canvas.Object);
        top.Place(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(400, 100));

        game.Scene.Screen.Resize(1920, 1080);

        // The window is 3413.3 canvas units wide; the 1080-wide column sits in its middle.
        var middle = 3413.333f / 2f;
        AssertRect(new Rect(middle - 200, 30, 400, 100), rect.WorldRect);
        AssertRect(new Rect(middle - 200, 1920 - 130, 400, 100), top.WorldRect);
        AssertRect(new Rect(middle - 200, 30, 400, 100).Scaled(1080f / 1920f), rect.ScreenRect);
    }

    [Fact]
    public void A_window_filling_element_covers_the_window_while_its_siblings_keep_to_the_column()
    {
        var screen = game.Scene.CreateUi("Screen", canvas.Object);
        screen.Stretch();
        var veil = game.Scene.CreateUi("Veil", screen.Object);
        veil.Stretch();
        // This must take the veil out of the column its parent is stretched to, and InVeil has to
        // follow the veil's corner to the window's edge.
        veil.FillsWindow = true;
        var corner = game.Scene.CreateUi("Corner", screen.Object);
        corner.Place(Vector2.Zero, Vector2.Zero, new Vector2(100, 100));
        var inVeil = game.Scene.CreateUi("InVeil", veil.Object);
        inVeil.Place(Vector2.Zero, Vector2.Zero, new Vector2(100, 100));

        game.Scene.Screen.Resize(1280, 720);

        AssertRect(new Rect(0, 0, 1280, 720), veil.ScreenRect);
        // At a scale of 0.375 the column is 405 pixels wide and starts at (1280 - 405) / 2 =
        // 437.5; 100 units become 37.5 pixels.
        AssertRect(new Rect(437.5f, 0, 37.5f, 37.5f), corner.ScreenRect);
        AssertRect(new Rect(0, 0, 37.5f, 37.5f), inVeil.ScreenRect);
        Assert.True(veil.ContainsScreenPoint(new Vector2(5, 715)));

        // Moved or scaled, it still covers the window exactly.
        screen.Object.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        screen.AnchoredPosition = new Vector2(300, 0);
        AssertRect(new Rect(0, 0, 1280, 720), veil.ScreenRect);
    }

    /// <summary>
    /// Offsets are from the centre with y up, and the angle runs clockwise from straight up. (-1,
    /// -0.1) is at about 264 degrees, inside a 0.75 fill that ends at 270, while (-1, 0.1) is at
    /// about 276 and outside.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1f, 1f, true)]
    [InlineData(0.25f, -1f, 0f, false)]
    [InlineData(0.75f, -1f, -0.1f, true)]
    [InlineData(0.75f, -1f, 0.1f, false)]
    [InlineData(0.5f, 0.1f, -1f, true)]
    [InlineData(0.49f, -0.1f, -1f, false)]
    public void Radial_fill_starts_at_the_top_and_runs_clockwise(float amount, float dx, float dy, bool covered)
    {
        var image = game.Scene.CreateUi("Sector", canvas.Object).Object.AddComponent<UiImage>();
        image.Fill = ImageFill.Radial360;
        image.FillAmount = amount;

        Assert.Equal(covered, image.RadialCovers(new Vector2(dx, dy)));
    }

    [Fact]
    public void A_fixed_world_picture_reads_like_a_billboard_from_the_lane_camera()
    {
        // The lane camera looks along -z, so its right is -x. A fixed picture faces +z by default.
        var cameraRight = -Vector3.UnitX;
        var arrow = game.Scene.CreateObject("ArrowRight");
        arrow.LocalPosition = new Vector3(3, 1, -2);
        var picture = arrow.AddComponent<WorldPicture>();
        picture.Size = new Vector2(2, 1);
        Span<Vector3> fixedCorners = stackalloc Vector3[4];
        Span<Vector3> billboardCorners = stackalloc Vector3[4];

        picture.GetWorldCorners(cameraRight, Vector3.UnitY, fixedCorners);
        picture.Facing = PictureFacing.Billboard;
        picture.GetWorldCorners(cameraRight, Vector3.UnitY, billboardCorners);

        // Corner 0 is the bottom left and corner 2 the top right as the camera sees them: with
        // right along -x, left is 3 + 1 = 4 and right is 3 - 1 = 2.
        Assert.Equal(new Vector3(4, 0.5f, -2), fixedCorners[0]);
        Assert.Equal(new Vector3(2, 1.5f, -2), fixedCorners[2]);
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(fixedCorners[i], billboardCorners[i]);
        }

        Assert.Equal(Vector3.UnitZ, picture.FrontNormal(-Vector3.UnitZ));
    }

    [Fact]
    public void Layout_and_a_held_press_allocate_nothing_once_warm()
    {
        for (var i = 0; i < 20; i++)
        {
            var cell = game.Scene.CreateUi("Cell" + i, canvas.Object);
            cell.AnchoredPosition = new Vector2(0, (i * 50) - 500);
            cell.Object.AddComponent<UiImage>();
            cell.Object.AddComponent<UiButton>();
            game.Scene.CreateUi("Caption", cell.Object).Object.AddComponent<UiText>().Text = "Cell " + i;
        }

        // The window's centre is (540, 960) on the canvas, where Cell 10 sits, and no release
        // follows, so the press stays held. Dispatch and Layout are then called directly to keep
        // the rest of a frame out of the measurement.
        game.Press(new Vector2(270, 480));
        game.Step(3);
        // Warm: the runtime may still be swapping in optimised code for these paths (other tests ran them before).
        for (var frame = 0; frame < 200; frame++)
        {
            game.Scene.Pointer.Dispatch();
            game.Ui.Layout();
        }

        // The counter covers this thread only, so work on other threads doesn't disturb the
        // difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++)
        {
            game.Scene.Pointer.Dispatch();
            game.Ui.Layout();
        }

        // An empty scene would allocate nothing too, so the draw list count below shows that there
        // was something to lay out.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(41, game.Ui.DrawList.Count); // the canvas, 20 cells and their captions
    }

    private static void Top(UiRect r, Vector2 position, Vector2 size)
    {
        // With the pivot on the top centre as well, position.Y is the distance from the parent's
        // top edge to the element's own, negative for down.
        r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 1);
        r.Pivot = new Vector2(0.5f, 1);
        r.AnchoredPosition = position;
        r.SizeDelta = size;
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        const float tolerance = 0.01f;
        var close = MathF.Abs(expected.X - actual.X) < tolerance && MathF.Abs(expected.Y - actual.Y) < tolerance
            && MathF.Abs(expected.Width - actual.Width) < tolerance && MathF.Abs(expected.Height - actual.Height) < tolerance;
        Assert.True(close, $"expected {expected}, got {actual}");
    }

    public void Dispose() => game.Dispose();
}
