using System.Globalization;

namespace Pinfall.Platform;

/// <summary>Reading the file at start, and moving an unusable one out of the way.</summary>
public sealed partial class JsonFileSettings
{
    // Set while an unusable file still sits at the path: writing would destroy the only copy.
    private bool unreadableFileInTheWay;

    private void Load()
    {
        RemoveStaleTempFiles();
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(FilePath);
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
        TrySetAside(reason);
    }

    /// <summary>Moves the unusable file to a dated name beside it. <paramref name="reason"/> is null on a retry.</summary>
    private bool TrySetAside(string? reason)
    {
        var aside = AsidePath();
        try
        {
            File.Move(FilePath, aside, overwrite: false);
        }
        catch (FileNotFoundException)
        {
            // Someone removed it meanwhile; nothing is left to protect.
            unreadableFileInTheWay = false;
            return true;
        }
        catch (Exception e)
        {
            if (reason is not null)
            {
                log.Error("Settings file " + FilePath + " is unusable (" + reason + ") and could not be moved aside ("
                    + e.Message + "); starting from defaults and leaving it untouched until it can be moved.");
            }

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
