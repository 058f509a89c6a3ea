using Pinfall.Platform;

namespace Pinfall.Tests.Platform;

/// <summary>A fresh folder under the system temp folder, removed again afterwards.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "pinfall-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string SettingsFile => System.IO.Path.Combine(Path, "settings.json");

    public string[] FileNames() =>
        [.. Directory.EnumerateFileSystemEntries(Path).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal)!];

    public void Dispose() => Directory.Delete(Path, recursive: true);
}

internal static class SettingsFiles
{
    public static readonly DateTime Stamp = new(2025, 1, 2, 3, 4, 5, DateTimeKind.Utc);

    public const string AsideName = "settings.json.corrupt-20250102T030405Z";

    public static JsonFileSettings Open(string path, RecordingLog? log = null) => new(path, log ?? new RecordingLog(), () => Stamp);
}

/// <summary>Special files (pipes, devices, symlinks) as Linux has them; skipped, saying why, elsewhere.</summary>
internal sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "pipes, device nodes and the kernel's file types are looked at on Linux only";
        }
    }
}

internal static class SpecialFiles
{
    /// <summary>Makes a named pipe at <paramref name="path"/> with mkfifo(1).</summary>
    public static void MakePipe(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
