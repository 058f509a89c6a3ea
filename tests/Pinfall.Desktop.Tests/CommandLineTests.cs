/*
 * Runs the built game as a child process through DesktopProcess.Run and judges it by exit code,
 * output, error lines and log. Refused arguments must end with one error line and empty output,
 * while accepted headless runs must stop at the asked frame or carry out scripted taps at a given
 * window size. Tests that need files keep them in a TempFolder, deleted when the test ends, so the
 * log is read before that.
 */
using System.Text.Json;

namespace Pinfall.Desktop.Tests;

/// <summary>The command line and the headless loop, through the real executable.</summary>
public sealed class CommandLineTests
{
    /// <summary>
    /// A width of 399 is refused here and 400x400 is accepted further down, so together the rows
    /// pin the least width at 400.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--seconds", "-1")]
    [InlineData("--seed", "1.5")]
    [InlineData("--bogus")]
    [InlineData("--headless", "--screenshot", "shot.png")]
    [InlineData("--log", "")]
    [InlineData("--window", "399x720")]
    [InlineData("--window", "1280x")]
    [InlineData("--window", "1280*720")]
    [InlineData("--window", "-540x960")]
    [InlineData("--window", "540x960x2")]
    [InlineData("--window", "99999x720")]
    [InlineData("--headless", "--frames-to", "sheet")]
    [InlineData("--frames-to", " ")]
    public void A_bad_argument_exits_non_zero_with_one_line(params string[] args)
    {
        var run = DesktopProcess.Run(args);

        Assert.NotEqual(0, run.ExitCode);
        // Single fails on none or several, so an unhandled exception with its stack trace cannot
        // pass as a proper refusal.
        var line = Assert.Single(run.ErrorLines);
        Assert.StartsWith("pinfall: ", line, StringComparison.Ordinal);
        Assert.Empty(run.OutputLines);
    }

    [Fact]
    public void Help_lists_every_option_and_exits_zero()
    {
        var run = DesktopProcess.Run(["--help"]);

        Assert.Equal(0, run.ExitCode);
        foreach (var option in new[] { "--headless", "--frames", "--seconds", "--screenshot", "--prefs", "--seed", "--log", "--stats", "--window", "--fullscreen" })
        {
            Assert.Contains(option, run.StandardOutput, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Two seconds make 180 frames, as the headless loop steps 90 frames a second. With both limits
    /// given the earlier one ends the run: 50 comes before 180.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames", "300" }, 300)]
    [InlineData(new[] { "--seconds", "2" }, 180)]
    [InlineData(new[] { "--frames", "50", "--seconds", "2" }, 50)]
    public void A_headless_run_stops_where_asked_and_prints_its_stats_as_one_json_line(string[] limit, int frames)
    {
        using var temp = new TempFolder();
        var run = DesktopProcess.Run(["--headless", "--stats", "--seed", "7", "--log", temp.File("game.log"), .. limit]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
        var line = Assert.Single(run.OutputLines);
        using var stats = JsonDocument.Parse(line);
        var root = stats.RootElement;
        Assert.Equal(frames, root.GetProperty("frames").GetInt32());
        foreach (var part in new[] { "updateMs", "physicsMs", "drawMs", "frameMs" })
        {
            var series = root.GetProperty(part);
            var p50 = series.GetProperty("p50").GetDouble();
            var p95 = series.GetProperty("p95").GetDouble();
            var max = series.GetProperty("max").GetDouble();
            Assert.True(p50 >= 0 && p50 <= p95 && p95 <= series.GetProperty("p99").GetDouble() && p95 <= max, $"{part} percentiles out of order: {series}");
        }

        Assert.True(root.GetProperty("allocatedBytesPerFrame").GetDouble() >= 0);
        // A running process holds some memory, so this must be above zero, whereas a frame may
        // allocate nothing.
        Assert.True(root.GetProperty("peakWorkingSetBytes").GetInt64() > 0);
        var log = File.ReadAllText(temp.File("game.log"));
        Assert.Contains("seed 7", log, StringComparison.Ordinal);
        Assert.Contains($"headless run done: {frames} frames", log, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("1280x720")]
    [InlineData("400x400")]
    [InlineData("1080x2400")]
    public void A_headless_run_lays_the_game_out_for_the_window_size_asked_for(string size)
    {
        using var temp = new TempFolder();
        // The popup is closed at 4.5 s, before the start button is tapped at 5.5 s, and the last
        // second leaves time for the HP line to be logged. The new settings file keeps earlier
        // runs' saved state out.
        var run = DesktopProcess.Run(["--headless", "--window", size, "--seconds", "6.5", "--log", temp.File("game.log"), "--prefs", temp.File("settings.json"), "--script", "3.5 tap PlayBtn, 4.5 tap RoulettePopup/CloseUIButton, 5.5 tap StartBtn"]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
        var log = File.ReadAllText(temp.File("game.log"));
        Assert.DoesNotContain("script: no shown interface element", log, StringComparison.Ordinal);
        // The start button spent an HP: both taps landed.
        Assert.Contains("hud: HP 9", log, StringComparison.Ordinal);
    }
}
