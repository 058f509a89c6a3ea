using System.Globalization;

namespace Pinfall.Platform;

/// <summary>Reading the file at start, and moving an unusable one out of the way.</summary>
public sealed partial class JsonFileSettings
{
    /// <summary>
    /// Largest file read. The game itself writes far less (host lines, the player's name among them,
    /// are capped at 1 MiB, at most six times that once escaped); a bigger file is set aside unread.
    /// </summary>
    public const int MaxFileBytes = 8 << 20;

    // Set while an unusable file still sits at the path: writing would destroy the only copy.
    private bool unreadableFileInTheWay;

    private void Load()
    {
        if (StartProblem is not null)
        {
            return;
        }

        // Only a regular file is opened: a pipe would block the start, a device never ends.
        var kind = FileKinds.Of(FilePath);
        if (kind is not (FileKind.Regular or FileKind.Missing))
        {
            StartProblem = "it is " + FileKinds.Describe(kind) + ", not a settings file";
            return;
        }

        RemoveStaleTempFiles();
        if (kind == FileKind.Regular)
        {
            Read();
        }
        else
        {
            log.Info("No settings file at " + FilePath + " yet; starting from defaults.");
        }

        if (StartProblem is null)
        {
            ProbeFolder();
        }
    }

    private void Read()
    {
        byte[]? bytes;
        try
        {
            bytes = ReadAtMost(FilePath, MaxFileBytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            log.Info("No settings file at " + FilePath + " yet; starting from defaults.");
            return;
        }
        catch (Exception e)
        {
            SetAside("it could not be read: " + e.Message);
            return;
        }

        if (bytes is null)
        {
            SetAside("it is larger than " + (MaxFileBytes >> 20) + " MiB");
            return;
        }

        var skipped = new List<string>();
        var problem = SettingsFileFormat.TryRead(bytes, store, skipped);
        if (problem is not null)
        {
            SetAside(problem);
            return;
        }

        if (skipped.Count > 0)
        {
            log.Warn("Ignored " + skipped.Count + " setting(s) in " + FilePath
                + " that hold neither a 32-bit integer nor text: " + string.Join(", ", skipped) + ".");
        }
    }

    /// <summary>The whole file, or null when it holds more than <paramref name="limit"/> bytes.</summary>
    private static byte[]? ReadAtMost(string path, int limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
        if (stream.Length > limit)
        {
            return null;
        }

        // Some files give no size (those under /proc read as 0), so read on to the end, but no further than the limit.
        var data = new byte[Math.Max((int)stream.Length, 4096)];
        var filled = 0;
        while (true)
        {
            if (filled == data.Length)
            {
                if (filled > limit)
                {
                    return null;
                }

                Array.Resize(ref data, (int)Math.Min(data.Length * 2L, limit + 1L));
            }

            var read = stream.Read(data, filled, data.Length - filled);
            if (read == 0)
            {
                break;
            }

            filled += read;
        }

        return filled > limit ? null : data[..filled];
    }

    /// <summary>A folder that takes no file (read-only, a file in its place, /proc) would lose every change.</summary>
    private void ProbeFolder()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using (new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
            }

            File.Delete(tempPath);
        }
        catch (Exception e)
        {
            StartProblem = "no file can be written beside it (" + e.Message + ")";
        }
    }

    private static string FollowLinks(string path, out string? problem)
    {
        problem = null;
        try
        {
            if (new FileInfo(path).LinkTarget is null)
            {
                return path;
            }

            return File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "its symlink cannot be followed (" + e.Message + ")";
            return path;
        }
    }

    private void RemoveStaleTempFiles()
    {
        try
        {
            var removed = AtomicFile.DeleteStale(FilePath);
            if (removed > 0)
            {
                log.Info("Removed " + removed + " unfinished settings write(s) left beside " + FilePath + " by an earlier run.");
            }
        }
        catch (Exception e)
        {
            log.Warn("Could not look for unfinished settings writes beside " + FilePath + ": " + e.Message);
        }
    }

    private void SetAside(string reason)
    {
        unreadableFileInTheWay = true;
        if (!TrySetAside(reason, out var moveError))
        {
            // Reported by whoever opened the store; it keeps working in memory meanwhile.
            StartProblem = "it is unusable (" + reason + ") and cannot be moved aside (" + moveError + ")";
        }
    }

    /// <summary>Moves the unusable file to a dated name beside it. <paramref name="reason"/> is null on a retry.</summary>
    private bool TrySetAside(string? reason, out string moveError)
    {
        moveError = "";
        var aside = AsidePath();
        try
        {
            // Only a regular file is ever moved: what sits there now may not be what was read.
            var kind = FileKinds.Of(FilePath);
            if (kind is not (FileKind.Regular or FileKind.Missing))
            {
                throw new IOException("it is now " + FileKinds.Describe(kind));
            }

            File.Move(FilePath, aside, overwrite: false);
        }
        catch (FileNotFoundException) when (FileKinds.Of(FilePath) == FileKind.Missing)
        {
            // Someone removed it meanwhile; nothing is left to protect.
            unreadableFileInTheWay = false;
            return true;
        }
        catch (Exception e)
        {
            moveError = e.Message;
            return false;
        }

        unreadableFileInTheWay = false;
        log.Warn(reason is null
            ? "Moved the unusable settings file " + FilePath + " aside to " + aside + "."
            : "Settings file " + FilePath + " is unusable (" + reason + "); moved it to " + aside + " and started from defaults.");
        return true;
    }

    private string AsidePath()
    {
        var stem = FilePath + ".corrupt-" + utcNow().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = stem;
        // Two bad starts within one second must not overwrite the first copy.
        for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
        {
            aside = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        return aside;
    }
}
