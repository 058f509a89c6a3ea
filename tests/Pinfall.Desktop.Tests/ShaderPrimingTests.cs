using System.Globalization;
using System.Text.Json;

namespace Pinfall.Desktop.Tests;

/// <summary>
/// Software GL builds each shader variant the first time it draws with it: the game has them all
/// built on a worker behind the loading screen, so play starts without a stall.
/// </summary>
public sealed class ShaderPrimingTests
{
    /// <summary>
    /// With Mesa's shader cache off every variant is built from nothing, the slowest start there
    /// is: the priming takes far longer than a frame, and the window's frames go on through it.
    /// </summary>
    [XvfbFact]
    public void Shaders_are_primed_on_a_worker_while_the_frames_go_on_and_the_game_then_plays()
    {
        using var temp = new TempFolder();
        var png = temp.File("roll.png");
        var log = temp.File("game.log");
        var run = DesktopProcess.Run(
            ["--seconds", "8", "--stats", "--script", "3.5 tap PlayBtn, 4.5 tap RoulettePopup/CloseUIButton, 5 tap StartBtn, 6.5 roll -0.2",
             "--screenshot", png, "--log", log, "--prefs", temp.File("prefs.json")],
            withDisplay: true,
            environment: new Dictionary<string, string?> { ["MESA_SHADER_CACHE_DISABLE"] = "true", ["XDG_CACHE_HOME"] = temp.File("cache") });

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
        var text = File.ReadAllText(log);
        var line = text.Split('\n').SingleOrDefault(l => l.Contains("shaders primed on a worker in ", StringComparison.Ordinal));
        Assert.True(line != null, "no priming on a worker\n" + text);
        var primingMs = double.Parse(line!.Split("in ")[^1].Split(' ')[0], CultureInfo.InvariantCulture);
        // The context came back between slices for loading frames, the spinner turned on.
        var slices = int.Parse(line.Split(", ")[^1].Split(' ')[0], CultureInfo.InvariantCulture);
        Assert.True(slices > 1, "the priming held the context in one piece: " + line);
        Assert.DoesNotContain("error:", text, StringComparison.Ordinal);

        using var stats = JsonDocument.Parse(run.StandardOutput.Trim().Split('\n')[^1]);
        var worst = stats.RootElement.GetProperty("worstFrameMs").GetDouble();
        Assert.True(worst < primingMs, $"a frame of {worst} ms held the priming of {primingMs} ms");

        // The lane drawn after it, not a cleared or frozen window.
        var image = PngImage.Read(png);
        var colours = new HashSet<int>();
        for (var y = 0; y < image.Height; y += 4)
        {
            for (var x = 0; x < image.Width; x += 4)
            {
                colours.Add(image.Rgb(x, y));
            }
        }

        Assert.True(colours.Count > 200, $"only {colours.Count} colours in the frame");
    }
}
