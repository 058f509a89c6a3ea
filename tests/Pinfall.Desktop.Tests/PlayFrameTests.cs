using System.Text.RegularExpressions;

namespace Pinfall.Desktop.Tests;

/// <summary>The roll's frames in a window: the 3D picture drawn again only where it changed, and the slow frames' report.</summary>
public sealed partial class PlayFrameTests
{
    private const string Roll = "3.5 tap PlayBtn, 4.5 tap RoulettePopup/CloseUIButton, 5 tap StartBtn, 6.5 roll -0.2";

    // The default window, and one past the pixels the 3D picture is drawn at in full (drawn smaller, scaled up).
    [XvfbTheory]
    [InlineData("540x960")]
    [InlineData("1280x1000")]
    public void Pictures_drawn_again_in_part_match_the_whole_ones_through_aiming_and_the_pins_flying(string window)
    {
        using var temp = new TempFolder();
        var log = temp.File("game.log");
        var run = DesktopProcess.Run(
            ["--window", window, "--seed", "5", "--script", Roll, "--seconds", "10", "--log", log, "--prefs", temp.File("prefs.json")],
            withDisplay: true,
            environment: new Dictionary<string, string?> { ["PINFALL_CHECK_PATCHES"] = "1" });

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
        var text = File.ReadAllText(log);
        Assert.DoesNotContain("differs from the whole one", text);
        var checkedLine = CheckedLine().Match(text);
        Assert.True(checkedLine.Success, "no line on the checked pictures\n" + text);
        // The stars glide over a still lane while the player aims, and the pins fly under a still camera.
        Assert.True(int.Parse(checkedLine.Groups[1].Value) >= 30, checkedLine.Value);
        Assert.Equal("0", checkedLine.Groups[2].Value);
    }

    [XvfbFact]
    public void Asked_for_the_slow_frames_a_run_logs_what_they_showed_and_a_bad_count_is_refused_plainly()
    {
        using var temp = new TempFolder();
        var log = temp.File("game.log");
        var run = DesktopProcess.Run(
            ["--seed", "5", "--script", Roll, "--seconds", "8", "--stats", "--log", log, "--prefs", temp.File("prefs.json")],
            withDisplay: true,
            environment: new Dictionary<string, string?> { ["PINFALL_SLOW_FRAMES"] = "6" });

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
        var lines = File.ReadAllLines(log);
        Assert.Contains(lines, l => l.Contains("slow frames: steady p99 ", StringComparison.Ordinal));
        // Grouped by what showed, then the six slowest with their parts.
        Assert.Contains(lines, l => GroupLine().IsMatch(l));
        Assert.Equal(6, lines.Count(l => FrameLine().IsMatch(l)));
        Assert.Contains(lines, l => FrameLine().IsMatch(l) && l.Contains("(world ", StringComparison.Ordinal));

        var refused = DesktopProcess.Run(
            ["--frames", "20", "--log", temp.File("refused.log"), "--prefs", temp.File("prefs2.json")],
            withDisplay: true,
            environment: new Dictionary<string, string?> { ["PINFALL_SLOW_FRAMES"] = "lots\u0301" });
        Assert.True(refused.ExitCode == 0, $"exit {refused.ExitCode}\n{refused.StandardError}");
        var refusedLog = File.ReadAllText(temp.File("refused.log"));
        Assert.Contains("PINFALL_SLOW_FRAMES wants a count", refusedLog);
        Assert.DoesNotContain("slow frames: steady", refusedLog);
    }

    [GeneratedRegex(@"pictures drawn in part checked against whole ones: (\d+), differing: (\d+)")]
    private static partial Regex CheckedLine();

    [GeneratedRegex(@"^\S+ \S+ info:\s+\d+ x .+: frame \d+\.\d\d ms \(draw ")]
    private static partial Regex GroupLine();

    [GeneratedRegex(@"^\S+ \S+ info:\s+frame \d+ at \d+\.\d{3} s: \d+\.\d\d ms \(update ")]
    private static partial Regex FrameLine();
}
