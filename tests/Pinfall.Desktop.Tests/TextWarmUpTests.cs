using System.Text.Json;

namespace Pinfall.Desktop.Tests;

/// <summary>
/// Characters and outline widths first met during play are made without stalling a frame: the
/// Japanese battle win banner's "勝利！" once rebuilt the face's atlas, read it back and made an outline
/// atlas in the frame it showed (50-190 ms with the shader cache off).
/// </summary>
public sealed class TextWarmUpTests
{
    /// <summary>The worst frame a player may see after the first second.</summary>
    private const double WorstAllowedMs = 50;

    [XvfbFact]
    public void The_japanese_battle_win_screen_shows_without_a_slow_frame()
    {
        using var temp = new TempFolder();
        var log = temp.File("game.log");
        var run = DesktopProcess.Run(
            ["--country", "JP", "--preview", "win-ja", "--seconds", "6", "--stats", "--log", log, "--prefs", temp.File("prefs.json")],
            withDisplay: true,
            environment: new Dictionary<string, string?> { ["MESA_SHADER_CACHE_DISABLE"] = "true", ["XDG_CACHE_HOME"] = temp.File("cache") });

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
        var text = File.ReadAllText(log);
        Assert.DoesNotContain("error:", text, StringComparison.Ordinal);
        using var stats = JsonDocument.Parse(run.StandardOutput.Trim().Split('\n')[^1]);
        var worst = stats.RootElement.GetProperty("worstFrameMs").GetDouble();
        var slow = string.Join('\n', text.Split('\n').Where(static l => l.Contains("slow frame", StringComparison.Ordinal)));
        Assert.True(worst < WorstAllowedMs, $"a frame of {worst} ms after the first second\n{slow}");
    }
}
