/*
 * Runs the game as its own process with awkward --prefs paths and checks the exit code, the error
 * lines and what is left on disk. Two tests let the run finish and then look through the temporary
 * folder. The third keeps a hosted game alive, puts a folder where its settings file belongs, and
 * uses log lines to know when each step has taken effect.
 */
using System.Diagnostics;

namespace Pinfall.Desktop.Tests;

/// <summary>--prefs at what is not a plain file, and a run whose settings never reach the disk.</summary>
public sealed class SettingsFileTests
{
    [Theory]
    [InlineData("pipe", "a named pipe")]
    [InlineData("folder", "a directory")]
    [InlineData("loop", "symlink")]
    [InlineData("plain/settings.json", "no file can be written beside it")]
    public void A_path_that_cannot_hold_settings_stops_the_start_with_one_error_line(string name, string problem)
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("plain"), "{}");
        Directory.CreateDirectory(temp.File("folder"));
        // The target is relative to the link's own folder, so this link points at itself and
        // following it never reaches a file.
        File.CreateSymbolicLink(temp.File("loop"), "loop");
        using (var mkfifo = Process.Start("mkfifo", [temp.File("pipe")]))
        {
            mkfifo.WaitForExit();
        }

        // The run may add its log and nothing else. Directory listings come in no promised order,
        // so both sides are sorted ordinally before they are compared.
        var before = Directory.GetFileSystemEntries(temp.Path).Append(temp.File("game.log")).Order(StringComparer.Ordinal).ToArray();

        // A pipe that were opened would hold the start until the test's timeout.
        var run = DesktopProcess.Run(["--headless", "--seconds", "1", "--log", temp.File("game.log"), "--prefs", temp.File(name)]);

        Assert.Equal(2, run.ExitCode);
        var error = Assert.Single(run.ErrorLines, l => l.StartsWith("error", StringComparison.Ordinal));
        Assert.Contains(problem, error, StringComparison.Ordinal);
        Assert.Contains(temp.File(name), error, StringComparison.Ordinal);
        Assert.Equal(before, Directory.GetFileSystemEntries(temp.Path).Order(StringComparer.Ordinal));
        Assert.Equal("{}", File.ReadAllText(temp.File("plain")));
    }

    [Fact]
    public void A_symlinked_settings_file_is_written_through_and_stays_a_link()
    {
        using var temp = new TempFolder();
        Directory.CreateDirectory(temp.File("real"));
        File.WriteAllText(temp.File("real/settings.json"), "{\"UserName\": \"Mio\"}");
        File.CreateSymbolicLink(temp.File("settings.json"), "real/settings.json");

        var run = DesktopProcess.Run(["--headless", "--seconds", "2", "--log", temp.File("game.log"), "--prefs", temp.File("settings.json")]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
        // A save that renamed a new file over this path would replace the link, and LinkTarget
        // would then be null.
        Assert.Equal("real/settings.json", new FileInfo(temp.File("settings.json")).LinkTarget);
        var written = File.ReadAllText(temp.File("real/settings.json"));
        Assert.Contains("\"UserName\": \"Mio\"", written, StringComparison.Ordinal);
        // The seeded file has no NUMLIFE, so finding it proves the game wrote here, while the name
        // above proves the old content was kept.
        Assert.Contains("\"NUMLIFE\": 10", written, StringComparison.Ordinal);
    }

    [Fact]
    public void A_run_whose_settings_could_not_be_saved_exits_non_zero()
    {
        using var temp = new TempFolder();
        var path = temp.File("settings.json");
        using var game = HostedGame.Start("--headless", "--host", "stdio", "--seconds", "3", "--log", temp.File("game.log"), "--prefs", path);
        game.WaitForLog("settings: " + path);

        // The file's place is taken by a folder while the game runs; then the host changes the HP.
        if (File.Exists(path))
        {
            File.Delete(path);
        }

        // A file cannot be written over a directory, so the save after the HP change has to fail.
        Directory.CreateDirectory(path);
        game.Send("hpNumSync", "7");
        game.WaitForLog("Could not save settings");

        Assert.Equal(4, game.WaitForExit());
        Assert.Contains(game.LogLines, l => l.StartsWith("error", StringComparison.Ordinal) && l.Contains("are lost", StringComparison.Ordinal));
        Assert.True(Directory.Exists(path));
    }
}
