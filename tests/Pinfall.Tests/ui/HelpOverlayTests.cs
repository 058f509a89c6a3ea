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

    [Theory]
    [InlineData(Pinfall.Host.CountryIndex.US)]
    [InlineData(Pinfall.Host.CountryIndex.JP)]
    public void The_gamepad_line_breaks_into_even_lines(Pinfall.Host.CountryIndex country)
    {
        using var m = new MatchHarness(host: new Pinfall.Host.HostOptions { Country = country });
        m.Boot();
        m.Scene.Ui.TextMeasurer = new DesktopFontMeasurer();
        m.H.Key(ControlCommand.Help);
        m.H.Step();

        var gamepad = m.H.Get("HelpOverlayGamepad").Require<UiText>();
        Assert.NotEmpty(gamepad.Lines);
        // A ragged last line of a word or two reads as a mistake under the neat rows of keys.
        var longest = gamepad.Lines.Max(l => l.Trim().Length);
        Assert.All(gamepad.Lines, line => Assert.True(line.Trim().Length * 3 >= longest, $"'{line}' is left alone in '{gamepad.Text}'"));
    }

    /// <summary>The desktop's Latin face runs narrower than the headless estimate: about 0.45 em a letter.</summary>
    private sealed class DesktopFontMeasurer : ITextMeasurer
    {
        public float Width(ReadOnlySpan<char> text, FontRole font, float fontSize)
        {
            var ems = 0f;
            foreach (var c in text)
            {
                ems += Pinfall.Platform.TextLayout.IsWide(c) ? 1f : 0.45f;
            }

            return ems * fontSize;
        }

        public float LineHeight(FontRole font, float fontSize) => MonospaceTextMeasurer.Instance.LineHeight(font, fontSize);
    }
}
