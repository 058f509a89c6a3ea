using System.Text.Json;

namespace Pinfall.Desktop.Tests;

/// <summary>
/// A window at rest allocates nothing frame after frame: the frame loop's checks (fonts, labels,
/// layout, what changed) run every frame, and an allocation in any of them shows in nearly all.
/// </summary>
public sealed class SteadyAllocationTests
{
    [XvfbFact]
    public void The_menu_at_rest_allocates_in_few_frames()
    {
        using var temp = new TempFolder();
        var run = DesktopProcess.Run(
            ["--seconds", "10", "--stats", "--script", "4.5 tap RoulettePopup/CloseUIButton", "--log", temp.File("game.log"), "--prefs", temp.File("prefs.json")],
            withDisplay: true,
            environment: new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = temp.File("cache") });

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
        using var stats = JsonDocument.Parse(run.StandardOutput.Trim().Split('\n')[^1]);
        var frames = stats.RootElement.GetProperty("frames").GetInt32();
        var allocating = stats.RootElement.GetProperty("allocatingFrames").GetInt32();
        // The wheel's closing, the menu's first showing and the odd late upload allocate; a leak in
        // the frame loop allocates in nearly every frame.
        Assert.True(allocating * 5 < frames, $"{allocating} of {frames} frames allocated");
    }
}
