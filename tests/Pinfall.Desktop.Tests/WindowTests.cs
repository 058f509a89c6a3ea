namespace Pinfall.Desktop.Tests;

/// <summary>The real game in a window on a virtual X display.</summary>
public sealed class WindowTests
{
    [XvfbFact]
    public void A_windowed_run_saves_its_last_frame_at_the_window_size()
    {
        using var temp = new TempFolder();
        var png = temp.File("shots/last.png");
        var run = DesktopProcess.Run(["--frames", "120", "--screenshot", png, "--log", temp.File("game.log"), "--prefs", temp.File("prefs.json")], withDisplay: true);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
        Assert.True(File.Exists(png), "no screenshot in the folder asked for\n" + run.StandardError);
        var image = PngImage.Read(png);
        Assert.Equal((540, 960), (image.Width, image.Height));

        // A drawn scene, not a cleared window: many colours, and the top differs from the bottom.
        var colours = new HashSet<int>();
        for (var y = 0; y < image.Height; y += 4)
        {
            for (var x = 0; x < image.Width; x += 4)
            {
                colours.Add(image.Rgb(x, y));
            }
        }

        Assert.True(colours.Count > 200, $"only {colours.Count} colours in the frame");
        Assert.NotEqual(image.Rgb(270, 20), image.Rgb(270, 600));
        Assert.Contains("screenshot saved: ", File.ReadAllText(temp.File("game.log")));
    }

    [Fact]
    public void Without_a_display_the_window_run_ends_with_a_reason_instead_of_crashing()
    {
        using var temp = new TempFolder();
        var run = DesktopProcess.Run(["--frames", "5", "--log", temp.File("game.log"), "--prefs", temp.File("prefs.json")], environment: new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(3, run.ExitCode);
        Assert.Contains(run.ErrorLines, l => l.StartsWith("error: no display", StringComparison.Ordinal));
    }
}
