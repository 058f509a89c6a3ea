namespace Pinfall.Platform;

/// <summary>
/// Writes log lines to a text file (appending, flushed per line so a crash keeps them) and,
/// optionally, to a second writer such as standard error. A file that cannot be opened costs one
/// line on the second writer; logging then goes on without the file.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    /// <summary>A log that has grown past this at start-up is moved to "NAME.1" and started afresh.</summary>
    public const long RotateBytes = 4 * 1024 * 1024;

    private readonly Lock gate = new();
    private readonly TextWriter? mirror;
    private readonly Func<DateTime>? now;
    private StreamWriter? file;

    /// <param name="path">The log file; its folder is created if missing.</param>
    /// <param name="mirror">Also receives every line (the desktop passes standard error).</param>
    /// <param name="now">Stamps each file line with this time when given.</param>
    public FileLog(string path, TextWriter? mirror = null, Func<DateTime>? now = null)
    {
        FilePath = Path.GetFullPath(path);
        this.mirror = mirror;
        this.now = now;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            var info = new FileInfo(FilePath);
            if (info.Exists && info.Length > RotateBytes)
            {
                File.Move(FilePath, FilePath + ".1", overwrite: true);
            }

            var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            file = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            mirror?.WriteLine(Format(LogLevel.Warning, "cannot write the log file " + FilePath + ": " + e.Message));
        }
    }

    public string FilePath { get; }

    /// <summary>False when the file could not be opened (lines go to the mirror only).</summary>
    public bool HasFile => file != null;

    /// <summary>The short prefix a level is written with.</summary>
    public static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Warning => "warn",
        LogLevel.Error => "error",
        _ => "info",
    };

    public static string Format(LogLevel level, string line) => Prefix(level) + ": " + line;

    public void Write(LogLevel level, string line)
    {
        var text = Format(level, line);
        lock (gate)
        {
            mirror?.WriteLine(text);
            if (file == null)
            {
                return;
            }

            try
            {
                file.WriteLine(now == null ? text : now().ToString("yyyy-MM-dd HH:mm:ss.fff ", System.Globalization.CultureInfo.InvariantCulture) + text);
            }
            catch (IOException e)
            {
                // A full disk must not take the game down; say so once and stop writing the file.
                mirror?.WriteLine(Format(LogLevel.Warning, "log file write failed, file logging stops: " + e.Message));
                file.Dispose();
                file = null;
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }
}
