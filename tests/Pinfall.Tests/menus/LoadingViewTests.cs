/*
 * Runs the loading screen on simulated time and samples its caption at 0.25, 0.35, 1.55 and 1.85
 * s, close to the switches, then checks at 2.85 s that it has gone.
 */
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Menus;

public sealed class LoadingViewTests
{
    [Fact]
    public void The_loading_screen_blinks_two_messages_in_turn_over_the_menu_and_goes_at_2_8_s()
    {
        using var h = new ScreensHarness();
        var text = h.Screens.Loading.LoadingTxt!;
        string[] messages = [.. Enumerable.Range(17, 3).Select(i => h.Hud.Localization.GetLocalizedString(i))];

        // Timeline from the first frame: blank, a message from 0.3 s, blank from 1.5 s, the next from 1.8 s.
        h.Run(0.25);
        Assert.Equal("", text.Text);
        h.Run(0.1);
        var first = Array.IndexOf(messages, text.Text);
        Assert.True(first >= 0, $"'{text.Text}' is not a loading message");
        h.Run(1.2);
        Assert.Equal("", text.Text);
        h.Run(0.3);
        // The first message may be any of the three; the next follows in order and wraps, so 2
        // leads to 0.
        Assert.Equal(messages[(first + 1) % 3], text.Text);
        Assert.True(h.IsShown("LoadingView") && h.IsShown("MenuView"));
        h.Run(1.0);
        Assert.False(h.IsShown("LoadingView"));
    }
}
