using System.Diagnostics;
using System.Globalization;

namespace Pinfall.Platform;

/// <summary>
/// Replaces a file so that a crash or kill at any moment leaves either the old or the new
/// content: write a temp file beside it, flush it to the disk, then rename it over the old one.
/// Temp files are named after the writing process, so two processes never share one.
/// </summary>
internal static class AtomicFile
{
    private const string TempSuffix = ".tmp";

    public static string TempPathFor(string path, int processId) =>
        path + "." + processId.ToString(CultureInfo.InvariantCulture) + TempSuffix;

    /// <summary>Writes <paramref name="content"/> to <paramref name="path"/>; throws on any failure, leaving the old file as it was.</summary>
    public static void Replace(string path, string tempPath, ReadOnlySpan<byte> content)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(directory);
        try
        {
            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                // Without this the rename can reach the disk before the data does.
                stream.Flush(flushToDisk: true);
            }

            File.Move(tempPath, path, overwrite: true);
        }
        catch
        {
            TryDelete(tempPath);
            throw;
        }

        DirectorySync.Sync(directory);
    }

    /// <summary>
    /// Deletes temp files beside <paramref name="path"/> left by writers that are gone: killed
    /// runs, or an earlier run that had this process's id. A live writer's file is left alone.
    /// </summary>
    public static int DeleteStale(string path)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!Directory.Exists(directory))
        {
            return 0;
        }

        var prefix = Path.GetFileName(path) + ".";
        var deleted = 0;
        foreach (var candidate in Directory.EnumerateFiles(directory, prefix + "*" + TempSuffix))
        {
            var name = Path.GetFileName(candidate);
            var id = name.AsSpan(prefix.Length, name.Length - prefix.Length - TempSuffix.Length);
            if (int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out var processId)
                && (processId == Environment.ProcessId || !IsRunning(processId))
                && TryDelete(candidate))
            {
                deleted++;
            }
        }

        return deleted;
    }

    private static bool IsRunning(int processId)
    {
        try
        {
            using var process = Process.GetProcessById(processId);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
        catch
        {
            // Cannot tell (no permission to look): leave the file to its owner.
            return true;
        }
    }

    private static bool TryDelete(string file)
    {
        try
        {
            File.Delete(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
