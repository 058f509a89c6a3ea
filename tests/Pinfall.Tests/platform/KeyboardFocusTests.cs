using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Platform;

/// <summary>The focus and Enter: a game played from the menu without the mouse.</summary>
public sealed class KeyboardFocusTests : IDisposable
{
    private readonly MatchHarness m = new();

    public KeyboardFocusTests() => m.Boot();

    [Fact]
    public void The_first_key_shows_the_focus_on_the_screens_main_button_and_tab_walks_in_reading_order()
    {
        Assert.Null(m.H.FocusedName);

        m.H.Key(ControlCommand.Next);
        Assert.Equal("PlayBtn", m.H.FocusedName);
        Assert.True(m.H.IsShown("FocusRing"));

        // Tab reads the menu as a page: the round buttons at the top, the two big ones, the store's row.
        var order = new List<string>();
        for (var i = 0; i < 7; i++)
        {
            m.H.Key(ControlCommand.Next);
            order.Add(m.H.FocusedName!);
        }

        Assert.Equal(["BattleBtn", "StoreBtn", "StorageBtn", "KeysBtn", "SettingsBtn", "UserProfileImg", "PlayBtn"], order);
        m.H.Key(ControlCommand.Previous);
        Assert.Equal("UserProfileImg", m.H.FocusedName);
        m.H.Key(ControlCommand.Previous);
        Assert.Equal("SettingsBtn", m.H.FocusedName);

        // The arrows go to the nearest button that way.
        m.H.Key(ControlCommand.Left);
        Assert.Equal("KeysBtn", m.H.FocusedName);
        m.H.Key(ControlCommand.Down);
        Assert.Equal("UserProfileImg", m.H.FocusedName);
        m.H.Key(ControlCommand.Down);
        Assert.Equal("PlayBtn", m.H.FocusedName);
        m.H.Key(ControlCommand.Down);
        Assert.Equal("BattleBtn", m.H.FocusedName);
        m.H.Key(ControlCommand.Up);
        Assert.Equal("PlayBtn", m.H.FocusedName);
        m.H.Key(ControlCommand.Down);

        // The ring sits around the focused button.
        var ring = m.H.Get("FocusRing").Require<UiRect>().ScreenRect;
        var button = m.H.Get("BattleBtn").Require<UiRect>().ScreenRect;
        Assert.True(ring.X < button.X && ring.XMax > button.XMax && ring.Y < button.Y && ring.YMax > button.YMax, $"ring {ring} around {button}");
    }

    [Fact]
    public void Enter_presses_the_focused_button_and_the_focus_follows_to_the_next_screen()
    {
        // Enter on the menu presses its main button at once, like a dialog's default button.
        m.H.Key(ControlCommand.Press);
        Assert.False(m.Menu.Object.ActiveSelf, "the play button was not pressed");

        // The start view is on top now: the focus moved to its start button.
        m.H.Step();
        Assert.Equal("StartBtn", m.H.FocusedName);
        m.H.Key(ControlCommand.Press);
        m.H.Advance(1.05);
        Assert.True(m.Ball.AllowTouch, "the roll did not start");
    }

    [Fact]
    public void A_mouse_press_hides_the_focus_and_a_covered_button_cannot_be_focused()
    {
        m.H.Key(ControlCommand.Next);
        m.H.Press(new System.Numerics.Vector2(5f, 5f));
        m.H.Step();
        m.H.Release(new System.Numerics.Vector2(5f, 5f));
        m.H.Step();
        Assert.Null(m.H.FocusedName);

        // The out-of-HP dialog covers the menu: only its own buttons take the focus.
        Pinfall.Ui.DialogManager.Instance!.openDialog(0);
        m.H.Step();
        var seen = new HashSet<string>();
        for (var i = 0; i < 4; i++)
        {
            m.H.Key(ControlCommand.Next);
            seen.Add(m.H.FocusedName!);
        }

        Assert.Equal(["NoHpDialogCloseButton", "NoHpOkButton"], seen.Order());

        // Back closes it, through its close button, and the menu's buttons come back into reach.
        m.H.Key(ControlCommand.Back);
        Assert.False(m.H.IsShown("NoHpDialog"));
        m.H.Step();
        Assert.Equal("PlayBtn", m.H.FocusedName);
    }

    public void Dispose() => m.Dispose();
}
