/*
 * Follows the player's name from the host message or the command-line option into the UserName
 * setting and on to the menu, finding and tag labels. The setting and the label's Text keep the
 * name as given; only the laid-out Lines are cut. AssertCutToFit holds the shared rules for a cut:
 * it fits the box, ends in an ellipsis and does not break a character apart.
 */
using Pinfall.Host;
using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Menus;

/// <summary>The player's name from the host: stored, shown on the menu and the battle screens, always on one line that fits.</summary>
public sealed class PlayerNameTests
{
    private const string Long = "Bartholomew-Maximilian von Strikeworth the Third";

    [Fact]
    public void The_hosts_name_is_stored_and_shown_at_once_on_the_menu()
    {
        using var h = new MatchHarness();
        h.Boot();
        h.HostSays("setPlayerId", "Kasumi");
        Assert.Equal("Kasumi", h.Settings.GetString("UserName", ""));
        Assert.Equal(["Kasumi"], h.Menu.UserNameTxt!.Lines);
    }

    [Fact]
    public void The_emulator_sends_the_name_given_on_the_command_line_after_its_opening()
    {
        using var h = new MatchHarness(new HostOptions { PlayerName = "Bowler 7" });
        h.Boot();
        Assert.Equal("Bowler 7", h.Settings.GetString("UserName", ""));
        Assert.Equal("Bowler 7", h.Menu.UserNameTxt!.Text);
    }

    [Fact]
    public void Without_a_name_the_emulator_sends_none()
    {
        using var h = new MatchHarness();
        h.Boot();
        Assert.False(h.Settings.HasKey("UserName"));
        // With no key stored the label shows the literal word "UserName", which is a default
        // caption and not a saved name.
        Assert.Equal("UserName", h.Menu.UserNameTxt!.Text);
    }

    /// <summary>
    /// Each case strains the cut differently: plain length, line breaks, text without spaces,
    /// surrogate pairs, letters with a combining accent, and a lone surrogate.
    /// </summary>
    [Theory]
    [InlineData(Long)]
    [InlineData("Line one\nline two\nline three")]
    [InlineData("すずきたろうすずきたろうすずきたろうすずきたろう")]
    [InlineData("\ud83c\udfb3\ud83c\udfb3\ud83c\udfb3\ud83c\udfb3\ud83c\udfb3\ud83c\udfb3\ud83c\udfb3\ud83c\udfb3\ud83c\udfb3\ud83c\udfb3\ud83c\udfb3\ud83c\udfb3\ud83c\udfb3\ud83c\udfb3\ud83c\udfb3\ud83c\udfb3\ud83c\udfb3\ud83c\udfb3\ud83c\udfb3\ud83c\udfb3\ud83c\udfb3\ud83c\udfb3\ud83c\udfb3\ud83c\udfb3\ud83c\udfb3\ud83c\udfb3\ud83c\udfb3\ud83c\udfb3\ud83c\udfb3\ud83c\udfb3")]
    [InlineData("e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301e\u0301")]
    [InlineData("lone \ud800 surrogate and a very long tail that cannot fit on the menu card")]
    public void A_name_too_long_for_its_label_is_cut_with_an_ellipsis_on_every_screen_that_shows_it(string name)
    {
        using var stage = new BattleStage();
        stage.Match.HostSays("setPlayerId", name);
        Assert.Equal(name, stage.Settings.GetString("UserName", ""));
        AssertCutToFit(stage.Match.Menu.UserNameTxt!, name);

        stage.StartBattle();
        AssertCutToFit(stage.Screens.FindingView.UserNameTxt!, name);
        stage.WaitForOpponent();
        AssertCutToFit(stage.Screens.MyTag.UsernameTxt!, name);
    }

    [Fact]
    public void A_name_that_fits_is_shown_whole()
    {
        using var stage = new BattleStage();
        stage.Match.HostSays("setPlayerId", "Ann");
        stage.StartBattle();
        stage.WaitForOpponent();
        Assert.Equal(["Ann"], stage.Screens.MyTag.UsernameTxt!.Lines);
    }

    /// <summary>The label shows the start of the name, cut between whole characters and ending in "…", and all of it fits the label.</summary>
    private static void AssertCutToFit(UiText label, string name)
    {
        var box = label.Object.Require<UiRect>().Size;
        // Width alone is not enough, since a name with line breaks could fit across and still run
        // out below.
        Assert.True(label.Lines.Count * label.AppliedLineHeight <= box.Y + 0.01f, "the name runs out of its label");
        for (var i = 0; i < label.Lines.Count; i++)
        {
            Assert.True(label.LineWidth(i) <= box.X + 0.01f, $"'{label.Lines[i]}' overflows its label");
        }

        var last = label.Lines[^1];
        Assert.EndsWith("…", last, StringComparison.Ordinal);
        // Rejoins the lines and drops the final ellipsis, which is one char, leaving the part of
        // the name that was kept.
        var kept = string.Join("\n", label.Lines)[..^1];
        // Spaces before the ellipsis are trimmed so that only visible text has to match the start
        // of the name.
        Assert.StartsWith(kept.TrimEnd(), name, StringComparison.Ordinal);
        Assert.False(kept.Length > 0 && char.IsHighSurrogate(kept[^1]), "the cut split a surrogate pair");
        Assert.False(kept.Length < name.Length && char.GetUnicodeCategory(name[kept.Length]) == System.Globalization.UnicodeCategory.NonSpacingMark, "the cut left a letter without its accent");
    }
}
