namespace Pinfall.Platform;

/// <summary>How loud a log line is; the desktop writes the level as a short prefix.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The game's diagnostic log: plain text lines, no behaviour hangs on them.</summary>
public interface ILog
{
    void Write(LogLevel level, string line);
}

/// <summary>Shorthands so call sites read like sentences.</summary>
public static class LogExtensions
{
    public static void Info(this ILog log, string line) => log.Write(LogLevel.Info, line);

    public static void Warn(this ILog log, string line) => log.Write(LogLevel.Warning, line);

    public static void Error(this ILog log, string line) => log.Write(LogLevel.Error, line);
}
