namespace Pinfall.Platform;

/// <summary>Keeps log lines in memory (tests read them), optionally passing them on to another log.</summary>
public sealed class RecordingLog(ILog? next = null, int capacity = 10_000) : ILog
{
    private readonly Queue<(LogLevel Level, string Line)> entries = new();

    /// <summary>The most recent lines, oldest first (older ones beyond the capacity are dropped).</summary>
    public IEnumerable<string> Lines => entries.Select(e => e.Line);

    /// <summary>Warnings and errors only.</summary>
    public IEnumerable<string> Problems => entries.Where(e => e.Level != LogLevel.Info).Select(e => e.Line);

    public bool Contains(string fragment) => entries.Any(e => e.Line.Contains(fragment, StringComparison.Ordinal));

    public void Clear() => entries.Clear();

    public void Write(LogLevel level, string line)
    {
        if (entries.Count >= capacity)
        {
            entries.Dequeue();
        }

        entries.Enqueue((level, line));
        next?.Write(level, line);
    }
}
