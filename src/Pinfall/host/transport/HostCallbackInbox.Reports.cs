using Pinfall.Platform;

namespace Pinfall.Host.Transport;

/// <summary>The inbox's log lines: drop reports from the reader, rate-limited, written on the main thread.</summary>
public sealed partial class HostCallbackInbox
{
    /// <summary>Drops logged one by one per second of game time; the rest are counted and summed up.</summary>
    public const int DetailedDropsPerSecond = 5;

    private const int ReportCapacity = 16;

    private readonly IClock clock;
    private readonly ILog log;
    private readonly Queue<Report> reports = new(ReportCapacity);
    private long unreportedDrops;
    private double windowStart = double.NegativeInfinity;
    private int windowDetailed;
    private long suppressed;

    /// <summary>A reader dropped input line <paramref name="lineNumber"/>; never allocates when flooded.</summary>
    public void ReportDrop(long lineNumber, string reason) => AddReport(new Report(lineNumber, reason, IsNotice: false));

    /// <summary>A line that is always logged (the input closed); any thread.</summary>
    public void ReportNotice(string line) => AddReport(new Report(0, line, IsNotice: true));

    private void AddReport(Report report)
    {
        bool post;
        lock (gate)
        {
            if (reports.Count < ReportCapacity)
            {
                reports.Enqueue(report);
            }
            else
            {
                unreportedDrops++;
            }

            post = RequestDrain();
        }

        PostIf(post);
    }

    private bool HasReportsLocked() => reports.Count > 0 || unreportedDrops > 0 || suppressed > 0;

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
                suppressed += unreportedDrops;
                unreportedDrops = 0;
                if (!reports.TryDequeue(out report))
                {
                    return;
                }
            }

            if (report.IsNotice)
            {
                log.Info($"host input: {report.Reason}");
            }
            else if (windowDetailed < DetailedDropsPerSecond)
            {
                windowDetailed++;
                log.Warn($"host input: line {report.LineNumber} dropped ({report.Reason})");
            }
            else
            {
                suppressed++;
            }
        }
    }

    private readonly record struct Report(long LineNumber, string Reason, bool IsNotice);
}
