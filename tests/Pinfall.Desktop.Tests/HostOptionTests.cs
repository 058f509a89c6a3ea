/*
 * Checks the options that connect a host or set what a run without one starts with, by running the
 * built game and reading its exit code, output and log lines. Bad values and clashing combinations
 * must be refused with one error line. Accepted runs are driven by a timed script of taps and
 * rolls, and the score and HP lines in the log show whether it took effect.
 */
namespace Pinfall.Desktop.Tests;

/// <summary>The host options of the command line, and what a stand-alone run starts with.</summary>
public sealed class HostOptionTests
{
    /// <summary>
    /// 1 and US,JP are forms that Enum.TryParse takes for an enum, so a country parser resting on
    /// it alone would fail these rows.
    /// </summary>
    [Theory]
    [InlineData("--country", "FR")]
    [InlineData("--country", "1")]
    [InlineData("--country", "US,JP")]
    [InlineData("--host", "tcp")]
    [InlineData("--host", "stdio", "--rewarded-video")]
    [InlineData("--host", "stdio", "--country", "JP")]
    [InlineData("--host", "stdio", "--stats")]
    [InlineData("--host", "stdio", "--autoplay", "1")]
    [InlineData("--autoplay", "2", "--battle", "--host", "stdio")]
    [InlineData("--script", "soon tap StartButton")]
    [InlineData("--script", "1 dialog 2")]
    [InlineData("--script", "1 jump")]
    public void A_bad_host_option_exits_non_zero_with_one_line(params string[] args)
    {
        // The ten-frame limit ends the run quickly if a bad option is accepted, so the test fails
        // on the exit code instead of waiting for the timeout.
        var run = DesktopProcess.Run(["--headless", "--frames", "10", .. args]);

        Assert.NotEqual(0, run.ExitCode);
        var line = Assert.Single(run.ErrorLines);
        Assert.StartsWith("pinfall: ", line, StringComparison.Ordinal);
        Assert.Empty(run.OutputLines);
    }

    [Fact]
    public void Help_lists_the_host_options()
    {
        var run = DesktopProcess.Run(["--help"]);

        Assert.Equal(0, run.ExitCode);
        foreach (var option in new[] { "--host", "--rewarded-video", "--double-reward", "--test-mode", "--hide-hp-bar", "--transfer", "--multiplier", "--country", "--script" })
        {
            Assert.Contains(option, run.StandardOutput, StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData("3.5", "score 0")]
    [InlineData("-0.2", "score 10")]
    public void A_scripted_roll_swipes_the_ball_toward_its_aim_as_a_finger_would(string aimX, string score)
    {
        // Into the left gutter on screen (+x), and into the pocket.
        using var temp = new TempFolder();
        var run = DesktopProcess.Run(
            ["--headless", "--seed", "5", "--seconds", "12", "--log", temp.File("game.log"), "--script", "3.5 tap PlayBtn, 4.5 tap RoulettePopup/CloseUIButton, 5 tap StartBtn, 6.5 roll " + aimX]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
        Assert.Contains("info: script: 6.5 s roll " + aimX, run.ErrorLines);
        // Contains on an array compares whole lines, so a expected score 10 cannot be met by a
        // line such as score 100.
        Assert.Contains("info: " + score, run.ErrorLines);
    }

    /// <summary>
    /// The lower-case jp holds the parser to accepting a country in either case.
    /// </summary>
    [Theory]
    [InlineData("US")]
    [InlineData("jp")]
    public void A_stand_alone_run_starts_with_ten_hp_and_no_gems_and_a_spent_hp_shows_the_countdown(string country)
    {
        using var temp = new TempFolder();
        var run = DesktopProcess.Run(
            ["--headless", "--seconds", "6.5", "--log", temp.File("game.log"), "--prefs", temp.File("settings.json"), "--country", country, "--multiplier", "0.5", "--script", "3.5 tap PlayBtn, 4.5 tap RoulettePopup/CloseUIButton, 5 tap StartBtn"]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
        Assert.Empty(run.OutputLines);
        var log = run.ErrorLines;
        // IndexOf gives -1 for a missing line, so the check below needs both lines and their
        // order: with full at 12, a spent of -1 or 5 fails.
        var full = Array.IndexOf(log, "info: hud: HP 10, countdown hidden");
        var spent = Array.IndexOf(log, "info: hud: HP 9, next in 01:00");
        Assert.True(full >= 0 && spent > full, "HP 10, then 9 with the countdown:\n" + run.StandardError);
        Assert.Contains("info: hud: gems 0", log);
    }
}
