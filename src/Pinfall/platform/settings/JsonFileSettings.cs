using System.Buffers;
using System.Text.Json;

namespace Pinfall.Platform;

/// <summary>
/// Settings kept in a human-readable JSON file (key to integer or string, keys sorted).
/// Changes are written at the first <see cref="Tick"/> at least a second after the previous
/// write, so a burst of changes costs one write and none waits much longer than a second;
/// <see cref="Save"/> and <see cref="Flush"/> write at once. Every write replaces the file
/// atomically. A file that cannot be read is moved aside, never written over, and the game
/// starts from defaults; a failed write is logged and retried, never thrown into the game.
/// </summary>
public sealed partial class JsonFileSettings : ISettings, IFrameTicked, IDisposable
{
    /// <summary>Shortest time between two writes triggered by <see cref="Tick"/>.</summary>
    public const double WriteIntervalSeconds = 1.0;

    private readonly SettingsStore store = new();
    private readonly ILog log;
    private readonly Func<DateTime> utcNow;
    private readonly string tempPath;
    private readonly List<string> sortedKeys = [];
    private readonly ArrayBufferWriter<byte> buffer = new(4096);
    private long savedVersion;
    private double lastTick = double.NegativeInfinity;
    private double lastWriteAttempt = double.NegativeInfinity;
    private int failedWrites;

    /// <param name="path">The settings file (or a symlink to it); its folder is created at start.</param>
    /// <param name="log">Receives one line per problem with the file.</param>
    /// <param name="utcNow">The current UTC time, used only to name a file that is moved aside.</param>
    public JsonFileSettings(string path, ILog log, Func<DateTime> utcNow)
    {
        // A symlinked file is read and written through: the link stays, its target changes.
        FilePath = FollowLinks(Path.GetFullPath(path), out var linkProblem);
        StartProblem = linkProblem;
        this.log = log;
        this.utcNow = utcNow;
        tempPath = AtomicFile.TempPathFor(FilePath, Environment.ProcessId);
        Load();
        savedVersion = store.Version;
    }

    /// <summary>The file read and written: the path given, or the final target of a symlink there.</summary>
    public string FilePath { get; }

    /// <summary>
    /// Why this path cannot hold settings, as found at start (not a regular file, a symlink loop, an
    /// unreadable file that cannot be moved aside, a folder that takes no file); null when it can.
    /// The store still works in memory; the desktop refuses to start with it.
    /// </summary>
    public string? StartProblem { get; private set; }

    /// <summary>True while changes are waiting to reach the disk.</summary>
    public bool HasUnsavedChanges => store.Version != savedVersion;

    /// <summary>"$XDG_CONFIG_HOME/pinfall/settings.json", else "~/.config/pinfall/settings.json".</summary>
    public static string DefaultPath() =>
        DefaultPath(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    internal static string DefaultPath(Func<string, string?> environment, string home)
    {
        var configHome = environment("XDG_CONFIG_HOME");
        // The XDG rules say a relative value is to be ignored.
        var root = !string.IsNullOrEmpty(configHome) && Path.IsPathFullyQualified(configHome)
            ? configHome
            : Path.Combine(home, ".config");
        return Path.Combine(root, "pinfall", "settings.json");
    }

    public int GetInt(string key, int defaultValue) => store.GetInt(key, defaultValue);

    public string GetString(string key, string defaultValue) => store.GetString(key, defaultValue);

    public void SetInt(string key, int value) => store.Set(key, SettingValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        store.Set(key, SettingValue.Of(value));
    }

    public bool HasKey(string key) => store.HasKey(key);

    public void DeleteKey(string key) => store.Delete(key);

    /// <summary>Called once per frame; writes pending changes when the last write is a second old.</summary>
    public void Tick(double nowSeconds)
    {
        lastTick = nowSeconds;
        if (store.Version == savedVersion)
        {
            return;
        }

        // A clock that went backwards (a new session's clock) must not hold writes back.
        var elapsed = nowSeconds - lastWriteAttempt;
        if (elapsed < WriteIntervalSeconds && elapsed >= 0)
        {
            return;
        }

        lastWriteAttempt = nowSeconds;
        TryWrite();
    }

    public void Save() => Flush();

    /// <summary>Writes pending changes now. Returns false when they could not be written (already logged).</summary>
    public bool Flush()
    {
        lastWriteAttempt = lastTick;
        return TryWrite();
    }

    /// <summary>Writes pending changes at exit; the values stay readable afterwards.</summary>
    public void Dispose()
    {
        if (!Flush())
        {
            log.Error("Settings changes since the last save to " + FilePath + " are lost: the file could not be written at exit.");
        }
    }

    private bool TryWrite()
    {
        if (store.Version == savedVersion)
        {
            return true;
        }

        var version = store.Version;
        try
        {
            if (unreadableFileInTheWay && !TrySetAside(null, out _))
            {
                throw new IOException("the unreadable settings file could still not be moved aside");
            }

            buffer.ResetWrittenCount();
            using (var writer = new Utf8JsonWriter(buffer, SettingsFileFormat.WriterOptions))
            {
                SettingsFileFormat.Write(store, sortedKeys, writer);
            }

            buffer.GetSpan(1)[0] = (byte)'\n';
            buffer.Advance(1);
            // Looked at again each time: the rename would put a file in place of a device or a pipe.
            var kind = FileKinds.Of(FilePath);
            if (kind is not (FileKind.Regular or FileKind.Missing))
            {
                throw new IOException("it is " + FileKinds.Describe(kind) + ", not a settings file");
            }

            AtomicFile.Replace(FilePath, tempPath, buffer.WrittenSpan);
        }
        catch (Exception e)
        {
            failedWrites++;
            if (failedWrites == 1)
            {
                log.Warn("Could not save settings to " + FilePath + " (" + e.Message + "); keeping them in memory and trying again.");
            }

            return false;
        }

        savedVersion = version;
        if (failedWrites > 0)
        {
            log.Info("Saved settings to " + FilePath + " after " + failedWrites + " failed attempts.");
            failedWrites = 0;
        }

        return true;
    }
}
