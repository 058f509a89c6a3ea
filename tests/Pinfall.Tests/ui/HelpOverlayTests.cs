using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Ui;

/// <summary>F1 shows the keys over any screen; F1 again or back hides them, and the game underneath goes on.</summary>
public sealed class HelpOverlayTests
{
    [Fact]
    public void F1_shows_the_keys_in_the_games_language_and_back_closes_them()
    {
        using var m = new MatchHarness(host: new Pinfall.Host.HostOptions { Country = Pinfall.Host.CountryIndex.JP });
        m.Boot();
        m.PressPlay();
        m.PressStart();

        m.H.Key(ControlCommand.Help);
        Assert.True(m.H.IsShown("HelpOverlay"));
        Assert.Equal("操作方法", m.H.TextOf("HelpOverlayTitle"));
        Assert.Equal("戻る", m.H.TextOf("HelpOverlayDoes4"));

        // Back closes the keys first, not the match.
        m.H.Key(ControlCommand.Back);
        Assert.False(m.H.IsShown("HelpOverlay"));
        Assert.False(m.Menu.Object.ActiveSelf);

        m.H.Key(ControlCommand.Help);
        m.H.Key(ControlCommand.Help);
        Assert.False(m.H.IsShown("HelpOverlay"));
        Assert.True(m.Ball.AllowTouch);
    }
}
