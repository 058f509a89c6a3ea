/*
 * Measures the top prize line in screen pixels after the wheel has opened by itself, for two
 * countries and for upright and wide screens. The digits are pictures and the words after them are
 * text, so the line's extent is put together from both.
 */
using Pinfall.Host;
using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Roulette;

/// <summary>The wheel's top prize, digit pictures and text, reads as one line centred under the title.</summary>
public sealed class RouletteTitleTests
{
    [Theory]
    [InlineData(CountryIndex.US, 540, 960)]
    [InlineData(CountryIndex.JP, 540, 960)]
    [InlineData(CountryIndex.JP, 1280, 720)]
    public void The_top_prize_is_centred_under_the_title(CountryIndex country, int width, int height)
    {
        using var m = new MatchHarness(new HostOptions { Country = country }, screenWidth: width, screenHeight: height, roulette: true);
        m.Boot();
        m.H.Advance(2);
        Assert.True(m.H.IsShown("RoulettePopup"));

        var digits = m.Roulette.TitleDigits.Where(d => d.Object.ActiveInHierarchy).Select(d => d.Object.Require<UiRect>().ScreenRect).ToList();
        Assert.NotEmpty(digits);
        var after = m.H.Get("TopPrizeAfter").Require<UiText>();
        var afterRect = after.Object.Require<UiRect>();
        // Screen pixels per unit of the text's own layout, needed because line positions and
        // widths come in those units.
        var scale = afterRect.ScreenRect.Width / afterRect.Size.X;
        var left = digits.Min(d => d.X);
        // Uses the end of the first text line, not of its rectangle, which may be wider than the
        // words.
        var right = afterRect.ScreenRect.X + ((after.LinePosition(0).X + after.LineWidth(0)) * scale);

        var title = m.H.Get("RouletteTitle").Require<UiRect>().ScreenRect;
        // A positive value means the line sits too far right.
        var off = ((left + right) / 2f) - title.Center.X;
        Assert.True(MathF.Abs(off) < 4f, $"'{after.Text}' sits {off:0.#} px off the title's centre");
        Assert.True(digits.Max(d => d.XMax) <= afterRect.ScreenRect.X + (40f * scale), "a gap opens between the digits and the text");
    }
}
