namespace Pinfall.Platform;

/// <summary>Keeps log lines in memory (tests read them), optionally passing them on to another log.</summary>
public sealed class RecordingLog(ILog? next = null, int capacity = 10_000) : ILog
{
    private readonly Queue<string> lines = new();
    private readonly Queue<LogLevel> levels = new();

    /// <summary>The most recent lines, oldest first (older ones beyond the capacity are dropped).</summary>
    public IReadOnlyCollection<string> Lines => lines;

    /// <summary>Warnings and errors only.</summary>
    public IEnumerable<string> Problems => lines.Zip(levels).Where(e => e.Second != LogLevel.Info).Select(e => e.First);

    public bool Contains(string fragment) => lines.Any(l => l.Contains(fragment, StringComparison.Ordinal));

    public void Clear()
    {
        lines.Clear();
        levels.Clear();
    }

    public void Write(LogLevel level, string line)
    {
        if (lines.Count >= capacity)
        {
            lines.Dequeue();
            levels.Dequeue();
        }

        lines.Enqueue(line);
        levels.Enqueue(level);
        next?.Write(level, line);
    }
}
