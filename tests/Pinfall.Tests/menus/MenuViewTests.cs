/*
 * Checks the menu against stored settings, a name sent by the host and the play button. Each test
 * builds its own ScreensHarness and runs it for 3 s, past the loading screen, before it reads the
 * menu or clicks.
 */
using Pinfall.Host;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Menus;

public sealed class MenuViewTests
{
    [Fact]
    public void The_menu_shows_the_stored_player_and_its_play_button_starts_a_single_game()
    {
        using var h = new ScreensHarness(storedBeforeStart: s =>
        {
            s.SetInt("Level", 3);
            s.SetString("UserName", "Kasumi");
            s.SetInt("PhotoNum", 2);
        });
        h.Run(3.0);
        var menu = h.Screens.Menu;
        Assert.Equal(h.Hud.Localization.GetLocalizedString(16) + " 3", menu.LevelTxt!.Text);
        Assert.Equal("Kasumi", menu.UserNameTxt!.Text);
        Assert.Equal(menu.ProfileSpriteArr[2], menu.UserProfileImg!.Picture);

        h.Click("PlayBtn");
        Assert.False(h.IsShown("MenuView"));
        Assert.True(h.IsShown("StartView") && h.IsShown("InningGameBoard"));
        Assert.Contains("ButtonClick", h.Sounds);
    }

    [Theory]
    [InlineData(100_000)]
    [InlineData(1_000_000)]
    public void A_huge_player_name_from_the_host_is_kept_whole_and_shown_cut_to_its_label(int length)
    {
        using var h = new ScreensHarness();
        h.Run(3.0);
        // The unit is 7 characters long, so 100,000 gives 14,286 repeats, or 100,002 characters,
        // which the range cuts to the exact length.
        var name = string.Concat(Enumerable.Repeat("Kasumi ", length / 7 + 1))[..length];

        TraloFunctionCaller.Instance!.setPlayerId(name);
        h.Run(0.1);

        Assert.Equal(name, h.Settings.GetString("UserName", ""));
        var label = h.Screens.Menu.UserNameTxt!;
        Assert.Equal(name, label.Text);
        var shown = Assert.Single(label.Lines);
        Assert.StartsWith("Kasumi Kasumi", shown, StringComparison.Ordinal);
        Assert.EndsWith("\u2026", shown, StringComparison.Ordinal);
        // The lower bound rejects a label that lays out to nothing; the 0.01 allows for rounding.
        Assert.InRange(label.LineWidth(0), 1f, label.Object.GetComponent<Pinfall.Platform.UiRect>()!.Size.X + 0.01f);
    }

    [Fact]
    public void A_refused_play_gate_leaves_the_menu_open_and_silent()
    {
        using var h = new ScreensHarness();
        h.DrainHp();

        h.Run(3.0);
        h.Click("PlayBtn");
        Assert.True(h.IsShown("MenuView"));
        // The click sound belongs to a passed gate, so a refusal must change neither the screen
        // nor the sound list.
        Assert.DoesNotContain("ButtonClick", h.Sounds);
    }
}
