using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Skins;

/// <summary>The store under the keys: the focus never sits on a cell the player cannot see.</summary>
public sealed class StoreKeyboardTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void Walking_down_the_grid_scrolls_each_focused_cell_into_view(int width, int height)
    {
        using var m = new MatchHarness(stored: new Dictionary<string, object>(), embedded: true, screenWidth: width, screenHeight: height);
        m.Boot();
        m.H.Click("MenuView/StoreBtn");
        m.H.Advance(0.6);

        var seen = new HashSet<string>();
        for (var i = 0; i < 12; i++)
        {
            m.H.Key(ControlCommand.Down);
            m.H.Step();
            var name = m.H.FocusedName;
            Assert.NotNull(name);
            var rect = m.H.Get(name).Require<UiRect>().ScreenRect;
            Assert.True(rect.Y >= -1 && rect.YMax <= height + 1, $"'{name}' has the focus at {rect}, out of the window");
            seen.Add(name);
        }

        // The walk went down past the first screenful: the last row is reached.
        Assert.Contains(m.Store.StoreItemList.Select(c => c.Object.Name).TakeLast(3), seen.Contains);
        Assert.NotEqual(0f, m.Store.StoreContent!.Require<UiRect>().AnchoredPosition.Y);
    }

    [Fact]
    public void Under_the_purchase_view_no_cell_takes_the_focus_or_a_press()
    {
        using var s = new StoreHarness(gems: 5000);
        s.OpenStore();
        s.H.Advance(0.6);
        s.Click("StoreItem3");
        s.H.Advance(0.6);
        Assert.True(s.IsShown("StorePurchaseView"));

        for (var i = 0; i < 6; i++)
        {
            s.H.Key(ControlCommand.Next);
            Assert.DoesNotContain("StoreItem", s.H.FocusedName ?? "", StringComparison.Ordinal);
        }

        // Bought: the grid is rebuilt while the view stays up, and its new cells stay out of reach too.
        s.Click("StorePurchaseView/BuyBtn");
        s.Host("setGems", "4000");
        s.Host("onConsumeResultReceived");
        s.H.Advance(0.5);
        var pressable = new List<UiButton>();
        UiReach.Buttons(s.M.Scene.Ui, pressable);
        Assert.DoesNotContain(pressable, b => b.Object.Name.StartsWith("StoreItem", StringComparison.Ordinal));

        s.Click("StorePurchaseView/GoStorageBtn");
        s.H.Advance(0.3);
        UiReach.Buttons(s.M.Scene.Ui, pressable);
        Assert.Contains(pressable, b => b.Object.Name.StartsWith("StoreItem", StringComparison.Ordinal));
    }
}
