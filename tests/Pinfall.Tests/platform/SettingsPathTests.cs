/*
 * Checks how the settings store treats paths that are links, pipes, folders, loops, devices or
 * oversized files. Most tests first call MakeSpecimens to fill a temporary folder with one entry
 * of each sort, then open a path through SettingsFiles.Open and compare what the store reports
 * with what is left on disk. Snapshot supplies the before and after picture for paths that must
 * stay untouched. The theories need Linux file types and are skipped elsewhere, while the size
 * limit test runs on any system.
 */
using Pinfall.Platform;

namespace Pinfall.Tests.Platform;

/// <summary>A settings path that is not a plain file: never opened, moved or replaced, and said so at start.</summary>
public sealed class SettingsPathTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts with an empty folder
    /// and MakeSpecimens never meets entries left by another case.
    /// </summary>
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    // Only looked at: nothing here opens, renames or writes a device node.
    [LinuxTheory]
    [InlineData("/dev/zero", "Device")]
    [InlineData("/dev/null", "Device")]
    [InlineData("/proc/self/mem", "Regular")]
    [InlineData("pipe", "Pipe")]
    [InlineData("folder", "Directory")]
    [InlineData("loop", "Unusable")]
    [InlineData("plain", "Regular")]
    [InlineData("link-to-plain", "Regular")]
    [InlineData("plain/below", "Missing")]
    [InlineData("absent", "Missing")]
    public void The_kind_of_a_path_is_told_without_opening_it(string path, string kind)
    {
        MakeSpecimens();

        // Path.Combine drops the folder when the second part is rooted, so "/dev/zero" is looked
        // up as it stands while "pipe" resolves inside the temporary folder.
        Assert.Equal(kind, FileKinds.Of(Path.Combine(folder.Path, path)).ToString());
    }

    [LinuxTheory]
    [InlineData("pipe", "a named pipe")]
    [InlineData("folder", "a directory")]
    [InlineData("loop", "symlink")]
    [InlineData("plain/below", "no file can be written beside it")]
    public void A_path_that_cannot_hold_settings_is_reported_at_start_and_never_written(string path, string problem)
    {
        MakeSpecimens();
        var before = Snapshot();
        var log = new RecordingLog();

        // A pipe would block this open for ever if it were opened.
        var settings = SettingsFiles.Open(Path.Combine(folder.Path, path), log);
        // Leaves an unsaved change pending, so that the Flush below has something it must refuse
        // to write.
        settings.SetInt("Level", 2);

        Assert.Contains(problem, settings.StartProblem, StringComparison.Ordinal);
        Assert.False(settings.Flush());
        // The value is still served from memory, so the game can run on a path that cannot be
        // saved to.
        Assert.Equal(2, settings.GetInt("Level", 1));
        Assert.Equal(before, Snapshot());
        // Snapshot lists a pipe by its path alone, so its kind is checked separately.
        Assert.Equal(FileKind.Pipe, FileKinds.Of(Path.Combine(folder.Path, "pipe")));
    }

    [LinuxTheory]
    [InlineData("link-to-plain")]
    [InlineData("link-to-link")]
    public void A_symlinked_file_is_read_and_written_through_and_the_link_stays(string link)
    {
        MakeSpecimens();
        var path = Path.Combine(folder.Path, link);

        // Nothing calls Save here: leaving the block disposes the store, and that writes the new
        // name. The file checks must therefore come after the block.
        using (var settings = SettingsFiles.Open(path))
        {
            Assert.Null(settings.StartProblem);
            Assert.Equal(3, settings.GetInt("Level", 1));
            settings.SetString("UserName", "Mio");
        }

        Assert.NotNull(new FileInfo(path).LinkTarget);
        Assert.Contains("Mio", File.ReadAllText(Path.Combine(folder.Path, "plain")), StringComparison.Ordinal);
        Assert.Equal("Mio", SettingsFiles.Open(path).GetString("UserName", ""));
    }

    [LinuxTheory]
    [InlineData("{ broken")]
    [InlineData(null)]
    public void An_unusable_symlinked_file_or_an_oversized_one_is_set_aside_beside_its_target(string? content)
    {
        MakeSpecimens();
        var target = Path.Combine(folder.Path, "plain");
        if (content is null)
        {
            // One byte over the limit, all of it valid: it is refused unread.
            File.WriteAllText(target, "{\"UserName\":\"" + new string('a', JsonFileSettings.MaxFileBytes - 14) + "\"}");
        }
        else
        {
            File.WriteAllText(target, content);
        }

        // Measured before opening, because opening moves this file aside and a new one later takes
        // its place.
        var length = new FileInfo(target).Length;
        var log = new RecordingLog();
        using (var settings = SettingsFiles.Open(Path.Combine(folder.Path, "link-to-plain"), log))
        {
            Assert.Null(settings.StartProblem);
            // The oversized file holds a valid UserName, so an empty result shows that its content
            // was not used.
            Assert.Equal("", settings.GetString("UserName", ""));
            settings.SetInt("Level", 4);
        }

        // The aside name is built from the link's target, not from the link:
        // "settings.json.corrupt-..." becomes "plain.corrupt-...".
        Assert.Contains(SettingsFiles.AsideName.Replace("settings.json", "plain", StringComparison.Ordinal), Assert.Single(log.Problems), StringComparison.Ordinal);
        Assert.Equal(length, new FileInfo(Path.Combine(folder.Path, "plain.corrupt-20250102T030405Z")).Length);
        Assert.Equal(4, SettingsFiles.Open(target).GetInt("Level", 1));
        Assert.NotNull(new FileInfo(Path.Combine(folder.Path, "link-to-plain")).LinkTarget);
    }

    [Fact]
    public void A_file_at_the_limit_is_read()
    {
        // The JSON around the name takes 15 bytes, 13 before it and 2 after, and each 'a' is one
        // byte, so the file is exactly MaxFileBytes long.
        var name = new string('a', JsonFileSettings.MaxFileBytes - 15);
        File.WriteAllText(folder.SettingsFile, "{\"UserName\":\"" + name + "\"}");
        Assert.Equal(JsonFileSettings.MaxFileBytes, new FileInfo(folder.SettingsFile).Length);

        Assert.Equal(name, SettingsFiles.Open(folder.SettingsFile).GetString("UserName", ""));
    }

    /// <summary>
    /// Link targets are relative and resolve against the folder that holds the link. "loop" and
    /// "loop-back" point at each other, so following either one never reaches a file. Call this
    /// once per folder, since creating a link that already exists throws.
    /// </summary>
    private void MakeSpecimens()
    {
        File.WriteAllText(Path.Combine(folder.Path, "plain"), "{\"Level\": 3}");
        File.CreateSymbolicLink(Path.Combine(folder.Path, "link-to-plain"), "plain");
        File.CreateSymbolicLink(Path.Combine(folder.Path, "link-to-link"), "link-to-plain");
        File.CreateSymbolicLink(Path.Combine(folder.Path, "loop"), "loop-back");
        File.CreateSymbolicLink(Path.Combine(folder.Path, "loop-back"), "loop");
        Directory.CreateDirectory(Path.Combine(folder.Path, "folder"));
        SpecialFiles.MakePipe(Path.Combine(folder.Path, "pipe"));
    }

    /// <summary>
    /// Gives one line per entry, sorted because enumeration order is not guaranteed. Content is
    /// added for regular files that are not links. The kind test must come before ReadAllText, as
    /// reading a pipe with no writer would block.
    /// </summary>
    private string Snapshot() => string.Join(
        "\n",
        Directory.EnumerateFileSystemEntries(folder.Path, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(p => p + " " + (File.Exists(p) && new FileInfo(p).LinkTarget is null && FileKinds.Of(p) == FileKind.Regular ? File.ReadAllText(p) : "")));
}
