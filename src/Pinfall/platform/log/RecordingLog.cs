namespace Pinfall.Platform;

/// <summary>Keeps log lines in memory (tests read them), optionally passing them on to another log.</summary>
public sealed class RecordingLog(ILog? next = null, int capacity = 10_000) : ILog
{
    private readonly Queue<string> lines = new();

    /// <summary>The most recent lines, oldest first (older ones beyond the capacity are dropped).</summary>
    public IReadOnlyCollection<string> Lines => lines;

    public bool Contains(string fragment) => lines.Any(l => l.Contains(fragment, StringComparison.Ordinal));

    public void Clear() => lines.Clear();

    public void Write(LogLevel level, string line)
    {
        if (lines.Count >= capacity)
        {
            lines.Dequeue();
        }

        lines.Enqueue(line);
        next?.Write(level, line);
    }
}
