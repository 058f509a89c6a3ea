namespace Pinfall.Desktop.App;

/// <summary>Where the desktop keeps its log, screenshots and cache, following the XDG base directory rules.</summary>
public static class StatePaths
{
    /// <summary>"$XDG_STATE_HOME/pinfall", else "~/.local/state/pinfall".</summary>
    public static string StateDirectory()
    {
        var state = Environment.GetEnvironmentVariable("XDG_STATE_HOME");
        // A relative value is to be ignored, by the same rules.
        var root = !string.IsNullOrEmpty(state) && Path.IsPathFullyQualified(state)
            ? state
            : Path.Combine(Home(), ".local", "state");
        return Path.Combine(root, "pinfall");
    }

    /// <summary>"$XDG_CACHE_HOME/pinfall", else "~/.cache/pinfall": what can be made again, kept to start faster.</summary>
    public static string CacheDirectory()
    {
        var cache = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        var root = !string.IsNullOrEmpty(cache) && Path.IsPathFullyQualified(cache)
            ? cache
            : Path.Combine(Home(), ".cache");
        return Path.Combine(root, "pinfall");
    }

    public static string DefaultLogPath() => Path.Combine(StateDirectory(), "pinfall.log");

    /// <summary>The user's pictures folder when it exists, else "screenshots" in the state folder.</summary>
    public static string ScreenshotDirectory()
    {
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        return !string.IsNullOrEmpty(pictures) && Directory.Exists(pictures)
            ? pictures
            : Path.Combine(StateDirectory(), "screenshots");
    }

    private static string Home() => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
}
