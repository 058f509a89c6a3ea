/*
 * Puts files and folders in the way of settings writes, inside a temporary folder, and checks that
 * values survive and that a later attempt succeeds. Other tests cover the clean-up of leftover
 * temp files on opening and the choice of the default path. Results are mostly read through a
 * newly opened store, so they come from disk and not from memory.
 */
using System.Diagnostics;
using Pinfall.Platform;

namespace Pinfall.Tests.Platform;

public sealed class SettingsFailureTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_failed_write_keeps_the_values_logs_once_and_succeeds_on_a_later_tick()
    {
        // A plain file where the settings folder should be makes every write fail.
        var blocker = Path.Combine(folder.Path, "pinfall");
        File.WriteAllText(blocker, "");
        var log = new RecordingLog();
        var settings = SettingsFiles.Open(Path.Combine(blocker, "settings.json"), log);

        settings.SetInt("NUMLIFE", 4);
        settings.Save();
        settings.Tick(1);
        settings.Tick(2);
        // The save and both ticks run into the same obstacle, yet only one problem is logged.
        Assert.Single(log.Problems);
        Assert.Equal(4, settings.GetInt("NUMLIFE", 0));
        Assert.True(settings.HasUnsavedChanges);

        File.Delete(blocker);
        // With the blocker gone, a tick alone retries the write; no new Save is needed.
        settings.Tick(3);

        Assert.False(settings.HasUnsavedChanges);
        Assert.Equal(4, SettingsFiles.Open(Path.Combine(blocker, "settings.json")).GetInt("NUMLIFE", 0));
    }

    [Fact]
    public void A_write_that_fails_midway_leaves_the_previous_file_whole()
    {
        var settings = SettingsFiles.Open(folder.SettingsFile);
        settings.SetString("UserName", "Ann");
        settings.Save();
        // The temp file cannot be created while a folder has its name.
        var temp = AtomicFile.TempPathFor(folder.SettingsFile, Environment.ProcessId);
        // The temp name depends on the process id, which lets the test occupy it beforehand.
        Directory.CreateDirectory(temp);

        settings.SetString("UserName", "Bob");
        Assert.False(settings.Flush());
        Assert.Equal("Ann", SettingsFiles.Open(folder.SettingsFile).GetString("UserName", ""));

        Directory.Delete(temp);
        Assert.True(settings.Flush());
        Assert.Equal("Bob", SettingsFiles.Open(folder.SettingsFile).GetString("UserName", ""));
        Assert.Equal(["settings.json"], folder.FileNames());
    }

    [Fact]
    public void Temp_files_of_writers_that_are_gone_are_removed_at_start_and_a_live_writers_kept()
    {
        // Any other running process will do; its id marks a temp file as still in use.
        using var other = Process.GetProcesses().First(p => p.Id != Environment.ProcessId && !p.HasExited);
        var live = AtomicFile.TempPathFor(folder.SettingsFile, other.Id);
        var own = AtomicFile.TempPathFor(folder.SettingsFile, Environment.ProcessId);
        // Stands for a writer that no longer runs.
        var dead = AtomicFile.TempPathFor(folder.SettingsFile, int.MaxValue);
        var unrelated = Path.Combine(folder.Path, "notes.tmp");
        foreach (var file in new[] { live, own, dead, unrelated })
        {
            // Cut-off JSON, as a writer stopped midway would leave it.
            File.WriteAllText(file, "{ \"Level\": ");
        }

        var log = new RecordingLog();
        _ = SettingsFiles.Open(folder.SettingsFile, log);

        // The file with this process's own id goes too, and "notes.tmp" stays because its name
        // does not fit the pattern.
        Assert.Equal(new[] { live, unrelated }.Select(Path.GetFileName).Order(StringComparer.Ordinal), folder.FileNames());
        Assert.Empty(log.Problems);
    }

    [Theory]
    [InlineData("/xdg", "/home/ann", "/xdg/pinfall/settings.json")]
    [InlineData("", "/home/ann", "/home/ann/.config/pinfall/settings.json")]
    [InlineData(null, "/home/ann", "/home/ann/.config/pinfall/settings.json")]
    [InlineData("relative/dir", "/home/ann", "/home/ann/.config/pinfall/settings.json")]
    public void The_default_file_follows_the_XDG_config_folder(string? configHome, string home, string expected)
    {
        // The lookup is passed in, so the real environment is neither read nor changed. Unset,
        // empty and relative values all fall back to .config under home.
        var path = JsonFileSettings.DefaultPath(name => name == "XDG_CONFIG_HOME" ? configHome : null, home);

        Assert.Equal(expected, path);
    }
}
