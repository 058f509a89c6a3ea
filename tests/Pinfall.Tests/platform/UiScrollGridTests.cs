/*
 * Tests the grid layout and the scrolling viewport together, because the height the grid gives the
 * content decides how far the viewport can scroll. The constructor builds a viewport with a
 * content rect inside it, holding the grid. Each test then adds its own cells. One arranges the
 * grid directly and checks positions, the other steps the game and plays a finger's press, drag
 * and release.
 */
using System.Numerics;
using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Platform;

/// <summary>The grid that lays out cells in rows and the viewport that scrolls it under a finger.</summary>
public sealed class UiScrollGridTests : IDisposable
{
    // 540x960 window: one canvas unit is half a pixel.
    private readonly GameHarness game = new();
    private readonly UiRect viewport;
    private readonly UiRect content;
    private readonly UiGrid grid;
    private readonly UiScrollView scroll;

    public UiScrollGridTests()
    {
        var canvas = game.Scene.CreateCanvas("Canvas");
        viewport = game.Scene.CreateUi("Viewport", canvas.Object);
        viewport.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 800f));
        viewport.RaycastTarget = true;
        content = game.Scene.CreateUi("Content", viewport.Object);
        // Anchored along the viewport's top edge with no extra size, the content is as wide as the
        // viewport (600). With its pivot at the top it grows downward as rows are added.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        // Three cells and two gaps take 580 of the 600 units. Columns are 200 apart (180 + 20) and
        // rows 350 (300 + 50).
        grid = content.Object.AddComponent(new UiGrid { CellSize = new Vector2(180f, 300f), Spacing = new Vector2(20f, 50f), Columns = 3, PaddingTop = 10f, PaddingBottom = 40f });
        scroll = viewport.Object.AddComponent(new UiScrollView { Content = content });
    }

    [Fact]
    public void Shown_cells_fill_rows_in_order_around_the_centre_and_the_content_takes_their_height()
    {
        var cells = Enumerable.Range(0, 6).Select(i => game.Scene.CreateUi("Cell" + i, content.Object)).ToList();
        cells[1].Object.SetActive(false);
        grid.Arrange();

        // The hidden cell leaves no gap: Cell2 takes the second place, and the last two cells form
        // a second row at -10 - 350 = -360.
        Assert.Equal([new(-200f, -10f), new(0f, -10f), new(200f, -10f), new(-200f, -360f), new(0f, -360f)], cells.Where((_, i) => i != 1).Select(c => c.AnchoredPosition));
        Assert.Equal(10f + 300f + 50f + 300f + 40f, content.Size.Y);
        Assert.Equal(0f, scroll.MaxOffset); // 700 tall in an 800 viewport: nothing to scroll
    }

    [Fact]
    public void A_drag_past_the_threshold_takes_the_click_from_the_cell_and_scrolls_within_bounds()
    {
        var buttons = Enumerable.Range(0, 12).Select(i =>
        {
            var cell = game.Scene.CreateUi("Cell" + i, content.Object);
            cell.Object.AddComponent(new UiImage());
            return cell.Object.AddComponent<UiButton>();
        }).ToList();
        var clicks = 0;
        buttons.ForEach(b => b.OnClick += () => clicks++);
        // Lays out the cells. Until then there is no scroll range and no position to press.
        game.Step();
        // Twelve cells make four rows, 1400 units in all, which leaves 600 to scroll.
        Assert.Equal(10f + (4 * 300f) + (3 * 50f) + 40f - 800f, scroll.MaxOffset);

        var from = game.ScreenCenterOf("Cell0");
        game.Press(from);
        game.Step();
        // 11 pixels are 22 canvas units, still short of a drag.
        game.Drag(from + new Vector2(0f, 11f));
        game.Step();
        Assert.True(buttons[0].IsPressed, "under the threshold the press stays with the cell");
        // Moves in small steps, one per frame, and goes far beyond the 600 units available, so the
        // offset has to stop at its limit.
        for (var y = 20f; y <= 2000f; y += 20f)
        {
            game.Drag(from + new Vector2(0f, y));
            game.Step();
        }

        Assert.False(buttons[0].IsPressed);
        game.Release(from + new Vector2(0f, 2000f));
        // Gives any movement after the release time to settle before the offset is checked.
        game.Step(30);
        Assert.Equal(0, clicks);
        Assert.Equal(scroll.MaxOffset, scroll.Offset);

        // The setter keeps the range as well: a negative offset becomes 0.
        scroll.Offset = -50f;
        Assert.Equal(0f, scroll.Offset);
    }

    public void Dispose() => game.Dispose();
}
