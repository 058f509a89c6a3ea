using System.Diagnostics;
using System.Globalization;
using System.Text;
using Pinfall.Platform;

namespace Pinfall.Desktop.App;

/// <summary>
/// Seconds from the start of the process to each step before the first frame, logged in one line
/// once it is on screen: where a slow start went, on any machine, without a profiler.
/// </summary>
internal static class StartupMarks
{
    private static readonly List<(string Name, double Seconds)> marks = new(16);
    private static readonly Lock gate = new();

    /// <summary>Seconds since the process started (the runtime's own start included).</summary>
    public static double Now() => ProcessStart.Value + Stopwatch.GetElapsedTime(origin).TotalSeconds;

    private static readonly long origin = Stopwatch.GetTimestamp();
    private static readonly Lazy<double> ProcessStart = new(static () =>
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalSeconds - Stopwatch.GetElapsedTime(origin).TotalSeconds;
    });

    public static void Mark(string name)
    {
        var now = Now();
        lock (gate)
        {
            marks.Add((name, now));
        }
    }

    /// <summary>Writes the marks so far as one log line and forgets them.</summary>
    public static void Report(ILog log)
    {
        var line = new StringBuilder("start-up (s from process start):");
        lock (gate)
        {
            foreach (var (name, seconds) in marks)
            {
                line.Append(CultureInfo.InvariantCulture, $" {name} {seconds:0.000}");
            }

            marks.Clear();
        }

        log.Info(line.ToString());
    }
}
