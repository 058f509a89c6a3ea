using Pinfall.Platform;

namespace Pinfall.Host.Transport;

/// <summary>The inbox's log lines: drop reports from the reader, rate-limited, written on the main thread.</summary>
public sealed partial class HostCallbackInbox
{
    /// <summary>Drops logged one by one per second of game time; the rest are counted and summed up.</summary>
    public const int DetailedDropsPerSecond = 5;

    private const int ReportCapacity = 16;

    // Notices are rare (the input closing); a few are kept apart so that a flood of drops cannot hide them.
    private const int NoticeCapacity = 4;

    private readonly IClock clock;
    private readonly ILog log;
    private readonly Queue<Report> reports = new(ReportCapacity);
    private readonly Queue<string> notices = new(NoticeCapacity);
    private long unreportedDrops;
    private double windowStart = double.NegativeInfinity;
    private int windowDetailed;
    private long suppressed;

    /// <summary>A reader dropped input line <paramref name="lineNumber"/>; never allocates when flooded.</summary>
    public void ReportDrop(long lineNumber, string reason)
    {
        bool post;
        lock (gate)
        {
            if (reports.Count < ReportCapacity)
            {
                reports.Enqueue(new Report(lineNumber, reason));
            }
            else
            {
                unreportedDrops++;
            }

            post = RequestDrain();
        }

        PostIf(post);
    }

    /// <summary>A line that is logged as it is, not rate-limited (the input closed); any thread.</summary>
    public void ReportNotice(string line)
    {
        bool post;
        lock (gate)
        {
            if (notices.Count < NoticeCapacity)
            {
                notices.Enqueue(line);
            }

            post = RequestDrain();
        }

        PostIf(post);
    }

    private bool HasReportsLocked() => reports.Count > 0 || notices.Count > 0 || unreportedDrops > 0 || suppressed > 0;

    private void WriteReports()
    {
        var now = clock.Time;
        if (now - windowStart >= 1.0)
        {
            if (suppressed > 0)
            {
                log.Warn($"host input: {suppressed} more lines dropped");
                suppressed = 0;
            }

            windowStart = now;
            windowDetailed = 0;
        }

        while (true)
        {
            Report report;
            lock (gate)
            {
                if (!reports.TryDequeue(out report))
                {
                    suppressed += unreportedDrops;
                    unreportedDrops = 0;
                    break;
                }
            }

            if (windowDetailed < DetailedDropsPerSecond)
            {
                windowDetailed++;
                log.Warn($"host input: line {report.LineNumber} dropped ({report.Reason})");
            }
            else
            {
                suppressed++;
            }
        }

        while (true)
        {
            string notice;
            lock (gate)
            {
                if (!notices.TryDequeue(out notice!))
                {
                    return;
                }
            }

            log.Info($"host input: {notice}");
        }
    }

    private readonly record struct Report(long LineNumber, string Reason);
}
