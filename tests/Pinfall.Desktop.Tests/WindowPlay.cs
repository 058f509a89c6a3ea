using System.Diagnostics;

namespace Pinfall.Desktop.Tests;

/// <summary>What a played window run left behind: the game's exit code, its log, and what the player script printed.</summary>
public sealed record PlayedRun(int GameExitCode, string Log, string[] ScriptLines, string Settings);

/// <summary>
/// The game in a window on a fresh Xvfb server, played by a shell script through xdotool as a
/// person would, with real input events: the fastest click there is (press and release in one
/// go), single key strokes. The script waits on the game's log rather than on the clock: it
/// presses Tab until the focus reports (anew) the button it waits for, so a slow machine only takes
/// longer, and ends the game itself (<c>quit_from_menu</c>) instead of waiting out its time.
/// Helpers inside the script: <c>until_focus NAME</c>, <c>until_log TEXT</c>, <c>click X Y</c>
/// (window pixels from the top left), <c>key KEY</c>, <c>geometry</c>, <c>quit_from_menu</c>.
/// </summary>
public static class WindowPlay
{
    /// <summary>Longest a played run may take; the steps end it well before.</summary>
    public const int Seconds = 120;

    public static PlayedRun Run(string steps, params string[] gameArgs)
    {
        using var temp = new TempFolder();
        var log = temp.File("game.log");
        var prefs = temp.File("prefs.json");

        // Today's free roulette spin is already taken, so the wheel does not open over the steps.
        File.WriteAllText(prefs, $$"""{"WATCHSTARTAPPADCOUNT": 1, "LASTWATCHTIME": "{{DateTimeOffset.UtcNow.ToUnixTimeSeconds()}}"}""");
        var script = temp.File("play.sh");
        var args = string.Join(' ', gameArgs.Select(a => "'" + a + "'"));
        File.WriteAllText(script, $$"""
            #!/bin/bash
            LOG='{{log}}'
            dotnet '{{DesktopProcess.DllPath}}' --seconds {{Seconds}} --log "$LOG" --prefs '{{prefs}}' {{args}} 2>/dev/null &
            GAME=$!
            W=$(xdotool search --sync --name '^Pinfall$' | head -1)
            xdotool windowfocus --sync "$W"
            until_log() { for i in $(seq 1 150); do grep -q -- "$1" "$LOG" 2>/dev/null && return 0; sleep 0.2; done; echo "timeout waiting for $1"; return 1; }
            until_focus() { local seen=$(wc -l < "$LOG"); for i in $(seq 1 60); do xdotool key Tab; sleep 0.4; tail -n +$((seen + 1)) "$LOG" | grep -q -- "focus: $1" && return 0; done; echo "timeout waiting for focus on $1"; return 1; }
            click() { xdotool mousemove --window "$W" "$1" "$2" click 1; }
            key() { xdotool key "$1"; sleep 0.3; }
            geometry() { xdotool getwindowgeometry "$W" | grep Geometry | awk '{print $2}'; }
            quit_from_menu() { until_focus PlayBtn; key Escape; until_log "quit: asked"; key Escape; }
            {{steps}}
            wait $GAME
            echo "exit $?"
            """);
        var start = new ProcessStartInfo("xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "bash", script })
        {
            start.ArgumentList.Add(a);
        }

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(DesktopProcess.Timeout))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the played run did not finish: " + steps);
        }

        var lines = output.GetAwaiter().GetResult().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var exit = lines.LastOrDefault(l => l.StartsWith("exit ", StringComparison.Ordinal)) is { } e ? int.Parse(e[5..], System.Globalization.CultureInfo.InvariantCulture) : -1;
        return new PlayedRun(exit, File.Exists(log) ? File.ReadAllText(log) : "", lines, File.Exists(prefs) ? File.ReadAllText(prefs) : "");
    }
}

/// <summary>A test that plays the window with xdotool: skipped, saying why, without xvfb-run or xdotool.</summary>
public sealed class XdotoolFactAttribute : FactAttribute
{
    public XdotoolFactAttribute()
    {
        if (!DesktopProcess.OnPath("xvfb-run") || !DesktopProcess.OnPath("xdotool"))
        {
            Skip = "xvfb-run or xdotool is not on PATH (Debian packages xvfb, xdotool): the window cannot be played here";
        }
    }
}
