/*
 * Checks the store's skin grid as a touch surface, driving pointer events and frames through the
 * harness. Tests send a press, some drags and a release with a frame stepped after each, then read
 * the scroll view's offset and whether the purchase view opened. Together they settle when a touch
 * counts as a scroll and when as a tap, where the offset stops, and what a covered cell does.
 * Screen Y grows upwards, so a positive drag pulls lower rows into view and raises the offset.
 */
using System.Numerics;
using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Skins;

/// <summary>The grids scroll under a finger; a finger that scrolls never presses the cell it started on.</summary>
public sealed class StoreScrollTests
{
    [Fact]
    public void A_drag_that_starts_on_a_cell_scrolls_and_presses_nothing()
    {
        using var f = new StoreHarness(gems: 5000);
        f.OpenStore();
        var scroll = StoreScroll(f);
        var from = f.H.ScreenCenterOf("StoreItem6");
        var to = from + new Vector2(0f, 220f); // the cell rides along under the finger

        // The finger moves a little every frame, as a real one does.
        f.H.Press(from);
        f.H.Step();
        for (var i = 1; i <= 10; i++)
        {
            // Ten steps of 22 units each, 220 in all, so the drag builds up over frames instead of
            // arriving as one jump.
            f.H.Drag(from + ((to - from) * (i / 10f)));
            f.H.Step();
        }

        // Checked while the finger is still down: the cell must have given up its press once the
        // drag became a scroll, before the release could turn it into a click.
        Assert.False(f.H.Get("StoreItem6").Require<UiButton>().IsPressed);
        f.H.Release(to);
        f.H.Step();

        Assert.False(f.IsShown("StorePurchaseView"));
        Assert.DoesNotContain("ClickSkin", f.Events);
        Assert.InRange(scroll.Offset, 400f, scroll.MaxOffset);

        // A plain tap afterwards still buys.
        f.H.Advance(2);
        f.Click("StoreItem14");
        Assert.True(f.IsShown("StorePurchaseView"));
        Assert.Equal(14, f.Purchase.SkinIndex);
    }

    [Fact]
    public void A_finger_that_wobbles_less_than_the_threshold_still_taps()
    {
        using var f = new StoreHarness();
        f.OpenStore();
        var at = f.H.ScreenCenterOf("StoreItem4");
        f.H.Press(at);
        f.H.Step();
        // The offset (6, -8) is 10 units long, and the release happens at the same point, so the
        // whole gesture stays that close to the press.
        f.H.Drag(at + new Vector2(6f, -8f));
        f.H.Step();
        f.H.Release(at + new Vector2(6f, -8f));
        f.H.Step();
        Assert.True(f.IsShown("StorePurchaseView"));
        Assert.Equal(4, f.Purchase.SkinIndex);
        Assert.Equal(0f, StoreScroll(f).Offset);
    }

    [Fact]
    public void The_last_row_needs_scrolling_and_the_grid_never_leaves_its_bounds()
    {
        using var f = new StoreHarness();
        f.OpenStore();
        var scroll = StoreScroll(f);
        Assert.True(scroll.MaxOffset > 0f);
        Assert.True(f.H.ScreenCenterOf("StoreItem14").Y < 0f, "the last row starts below the screen");

        // Pulled down at the top: it stays at the top.
        Swipe(f, f.H.ScreenCenterOf("StoreItem3"), new Vector2(0f, -300f));
        Assert.Equal(0f, scroll.Offset);

        // Flung up hard: it glides on after the release and stops at the end.
        Swipe(f, new Vector2(270f, 200f), new Vector2(0f, 600f));
        f.H.Advance(2);
        Assert.Equal(scroll.MaxOffset, scroll.Offset);
        // Clicking the cell that began off screen proves the end position really brings the last
        // row within reach.
        f.Click("StoreItem14");
        Assert.Equal(14, f.Purchase.SkinIndex);
    }

    [Fact]
    public void A_cell_pushed_under_the_header_cannot_be_pressed_through_it()
    {
        using var f = new StoreHarness();
        f.OpenStore();
        // 5.5 units a frame, then ten still frames before the release, unlike the flings
        // elsewhere, which are let go while moving and glide on. The offset therefore ends in a
        // narrow band with the first row partly covered.
        Swipe(f, f.H.ScreenCenterOf("StoreItem6"), new Vector2(0f, 110f), frames: 20, hold: 10);
        Assert.InRange(StoreScroll(f).Offset, 150f, 250f);
        var cell = f.H.Get("StoreItem3").Require<UiRect>().ScreenRect;
        var header = f.H.Get("HeaderMaskCatcher").Require<UiRect>().ScreenRect;
        Assert.True(cell.YMax > header.Y, "the first row should reach under the header");

        // Halfway between the header's lower edge and the cell's upper edge, so the point lies in
        // the strip where both overlap. With edges at 800 and 840 it would be 820.
        var underHeader = new Vector2(cell.Center.X, (header.Y + cell.YMax) / 2f);
        f.H.Press(underHeader);
        f.H.Step();
        f.H.Release(underHeader);
        f.H.Step();
        Assert.False(f.IsShown("StorePurchaseView"));
    }

    [Fact]
    public void Each_opening_starts_at_the_top()
    {
        using var f = new StoreHarness();
        f.OpenStore();
        Swipe(f, new Vector2(270f, 200f), new Vector2(0f, 400f));
        f.H.Advance(2);
        Assert.True(StoreScroll(f).Offset > 0f);
        // Going to the storage tab and back counts as a new opening, so the offset left by the
        // swipe has to be dropped.
        f.Click("StoreBg/StorageBtn");
        f.Click("StoreBg/StoreBtn");
        Assert.Equal(0f, StoreScroll(f).Offset);
    }

    private static UiScrollView StoreScroll(StoreHarness f) => f.Store.StoreContent!.Parent!.Require<UiScrollView>();

    /// <summary>A swipe: pressed, moved evenly over some frames, held still for a few, released.</summary>
    private static void Swipe(StoreHarness f, Vector2 from, Vector2 by, int frames = 5, int hold = 0)
    {
        f.H.Press(from);
        f.H.Step();
        for (var i = 1; i <= frames; i++)
        {
            // The cast keeps the division fractional; with integers every step but the last would
            // be 0 and the finger would jump at the end.
            f.H.Drag(from + (by * ((float)i / frames)));
            f.H.Step();
        }

        f.H.Step(hold);
        f.H.Release(from + by);
        f.H.Step();
    }
}
