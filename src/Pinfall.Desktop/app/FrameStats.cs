using System.Diagnostics;
using System.Globalization;
using System.Text;
using Pinfall.Desktop.Render;
using Pinfall.Platform;

namespace Pinfall.Desktop.App;

/// <summary>
/// Frame timings and allocations of a run, for --stats. Times are kept in fixed rings (the most
/// recent <see cref="Capacity"/> frames), so recording never allocates. A frame's period runs from
/// its start to the next one's, so it holds the pacing wait and anything the loop does between
/// frames; the frame rate is taken over the same steady frames as the allocations.
/// </summary>
public sealed class FrameStats
{
    public const int Capacity = 1 << 16;

    /// <summary>Frames at the start that settle caches and JIT; rates and allocations are counted after them.</summary>
    public const int WarmUpFrames = 60;

    /// <summary>The worst frame is taken after this much wall time from the first frame: a player sees hitches from then on.</summary>
    public const double WorstFrameAfterSeconds = 1.0;

    /// <summary>A frame slower than this after the first second is logged with its parts: a hitch a player sees.</summary>
    public const double HitchSeconds = 0.05;

    private readonly ILog? log;
    private readonly FrameTail? tail;
    private readonly double[] update = new double[Capacity];
    private readonly double[] physics = new double[Capacity];
    private readonly double[] draw = new double[Capacity];
    private readonly double[] present = new double[Capacity];
    private readonly double[] frame = new double[Capacity];
    private readonly double[] period = new double[Capacity];
    private long frames;
    private long steadyFrames;
    private long steadyAllocated;
    private long allocatingFrames;
    private long allocatedAtFrameStart;
    private long wallStart;
    private long steadyStart;
    private long lastFrameStart;
    private long lastFrameEnd;
    private double firstFrameSeconds;
    private TimeSpan steadyCpu;
    private double worstPeriodAfterFirstSecond;
    private long presentedFrames;
    private long pictureStart;
    private long lastLoadingFrame;

    /// <param name="log">Where hitches are reported; none in tests.</param>
    public FrameStats(ILog? log = null)
    {
        this.log = log;
    }

    /// <param name="log">Where hitches and the slow frames are reported.</param>
    /// <param name="tail">Where what each frame showed is kept, for the slow frames' report.</param>
    internal FrameStats(ILog? log, FrameTail? tail)
        : this(log)
    {
        this.tail = tail;
    }

    /// <summary>Whether <see cref="Note"/> is wanted: only when the slow frames are to be reported.</summary>
    public bool NotesFrames => tail != null;

    /// <summary>What the frame about to end showed; called before <see cref="EndFrame"/>.</summary>
    internal void Note(in FrameNote note, bool presented) =>
        tail?.Record(frames, Stopwatch.GetElapsedTime(Origin, lastFrameStart).TotalSeconds, presented, note);

    /// <summary>Logs which frames were the slowest and what they showed (see <see cref="FrameTail"/>).</summary>
    public void ReportTail()
    {
        if (tail != null && log != null)
        {
            tail.Report(log, frames, frame, update, physics, draw, present);
        }
    }

    public long Frames => frames;

    /// <summary>Called before a frame's work.</summary>
    public void BeginFrame()
    {
        var now = Stopwatch.GetTimestamp();
        if (frames == 0)
        {
            wallStart = now;
            if (lastLoadingFrame != 0)
            {
                // The wait from the loading picture's last showing to the first frame is one a player sees.
                LoadingGap(now);
            }
        }
        else
        {
            var last = Stopwatch.GetElapsedTime(lastFrameStart, now).TotalSeconds;
            period[(int)((frames - 1) % Capacity)] = last;
            if (Stopwatch.GetElapsedTime(Origin, lastFrameStart).TotalSeconds >= WorstFrameAfterSeconds)
            {
                worstPeriodAfterFirstSecond = Math.Max(worstPeriodAfterFirstSecond, last);
            }
        }

        if (frames == WarmUpFrames)
        {
            steadyStart = now;
            steadyCpu = ProcessorTime();
        }

        lastFrameStart = now;
        allocatedAtFrameStart = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>
    /// Called after a frame with its parts in seconds: game update (physics included), physics,
    /// drawing (the frame's commands), presenting (the buffer swap, where software GL finishes the
    /// picture), whole frame; <paramref name="presented"/> is false for a frame whose picture was
    /// unchanged and so not drawn.
    /// </summary>
    public void EndFrame(double updateSeconds, double physicsSeconds, double drawSeconds, double presentSeconds, double frameSeconds, bool presented = true)
    {
        presentedFrames += presented ? 1 : 0;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtFrameStart;
        var i = (int)(frames % Capacity);
        update[i] = Math.Max(0, updateSeconds - physicsSeconds);
        physics[i] = physicsSeconds;
        draw[i] = drawSeconds;
        present[i] = presentSeconds;
        frame[i] = frameSeconds;
        if (frames >= WarmUpFrames)
        {
            steadyFrames++;
            steadyAllocated += allocated;
            if (allocated > 0)
            {
                allocatingFrames++;
            }
        }

        if (frames == 0)
        {
            firstFrameSeconds = firstFrameSeconds > 0 ? firstFrameSeconds : SecondsSinceProcessStart();
        }
        else if (frameSeconds > HitchSeconds && Stopwatch.GetElapsedTime(Origin, lastFrameStart).TotalSeconds >= WorstFrameAfterSeconds)
        {
            log?.Info(string.Create(CultureInfo.InvariantCulture, $"slow frame {frames}: {frameSeconds * 1000:0} ms (update {updateSeconds * 1000:0.#}, physics {physicsSeconds * 1000:0.#}, draw {drawSeconds * 1000:0.#}, present {presentSeconds * 1000:0.#})"));
        }

        frames++;
        lastFrameEnd = Stopwatch.GetTimestamp();
    }

    /// <summary>A picture was presented before the first frame (the loading screen kept from an earlier start): the start counts to it.</summary>
    public void FirstPictureShown()
    {
        firstFrameSeconds = SecondsSinceProcessStart();
        pictureStart = lastLoadingFrame = Stopwatch.GetTimestamp();
    }

    /// <summary>
    /// The loading picture was shown again before the first frame: the time since it last showed
    /// counts toward the worst frame like a frame's, once the first second after it is over.
    /// </summary>
    public void LoadingFrameShown()
    {
        if (lastLoadingFrame != 0 && frames == 0)
        {
            var now = Stopwatch.GetTimestamp();
            LoadingGap(now);
            lastLoadingFrame = now;
        }
    }

    /// <summary>Where the first second is counted from: the first picture on screen.</summary>
    private long Origin => pictureStart != 0 ? pictureStart : wallStart;

    private void LoadingGap(long now)
    {
        if (Stopwatch.GetElapsedTime(pictureStart, lastLoadingFrame).TotalSeconds < WorstFrameAfterSeconds)
        {
            return;
        }

        var gap = Stopwatch.GetElapsedTime(lastLoadingFrame, now).TotalSeconds;
        worstPeriodAfterFirstSecond = Math.Max(worstPeriodAfterFirstSecond, gap);
        if (gap > HitchSeconds)
        {
            log?.Info(string.Create(CultureInfo.InvariantCulture, $"slow loading frame: {gap * 1000:0} ms"));
        }
    }

    /// <summary>Seconds from the start of the process to the first picture on screen: the end of the first frame, or an earlier <see cref="FirstPictureShown"/>.</summary>
    public double FirstFrameSeconds => firstFrameSeconds;

    /// <summary>The longest time between the starts of two frames, after the first second.</summary>
    public double WorstFrameSeconds => worstPeriodAfterFirstSecond;

    private static double SecondsSinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalSeconds;
    }

    private static TimeSpan ProcessorTime()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }

    /// <summary>One JSON object on one line; times in milliseconds.</summary>
    public string ToJson()
    {
        var count = (int)Math.Min(frames, Capacity);
        var wall = frames == 0 ? 0 : Stopwatch.GetElapsedTime(wallStart).TotalSeconds;
        // Short runs have no steady part; they are rated over all their frames.
        var rated = steadyFrames > 0 ? steadyFrames : frames;
        var ratedSeconds = frames == 0 ? 0 : Stopwatch.GetElapsedTime(steadyFrames > 0 ? steadyStart : wallStart, lastFrameEnd).TotalSeconds;
        using var process = Process.GetCurrentProcess();
        // Processor time of every thread (the software rasteriser's included) over the steady frames, per wall second.
        var cores = steadyFrames > 0 && ratedSeconds > 0 ? (process.TotalProcessorTime - steadyCpu).TotalSeconds / ratedSeconds : 0;
        var json = new StringBuilder();
        json.Append(CultureInfo.InvariantCulture, $"{{\"frames\":{frames},\"wallSeconds\":{wall:0.###},\"fps\":{(ratedSeconds > 0 ? rated / ratedSeconds : 0):0.#}");
        json.Append(CultureInfo.InvariantCulture, $",\"firstFrameSeconds\":{firstFrameSeconds:0.###},\"worstFrameMs\":{worstPeriodAfterFirstSecond * 1000:0.###},\"cpuCores\":{cores:0.##},\"presentedFrames\":{presentedFrames}");
        // The times too are of the steady frames, as the rates: the loading screen's first frames are start-up, not play.
        var first = frames > Capacity || frames <= WarmUpFrames ? 0 : WarmUpFrames;
        AppendSeries(json, "update", update, first, count);
        AppendSeries(json, "physics", physics, first, count);
        AppendSeries(json, "draw", draw, first, count);
        AppendSeries(json, "present", present, first, count);
        AppendSeries(json, "frame", frame, first, count);
        AppendSeries(json, "period", period, Math.Min(first, Math.Max(0, count - 1)), Math.Max(0, count - 1));
        var perFrame = steadyFrames == 0 ? 0 : (double)steadyAllocated / steadyFrames;
        // The mean holds one-off work (a picture made when a screen first shows); the count tells it from a steady cost.
        json.Append(CultureInfo.InvariantCulture, $",\"allocatedBytesPerFrame\":{perFrame:0.#},\"allocatingFrames\":{allocatingFrames},\"peakWorkingSetBytes\":{process.PeakWorkingSet64}}}");
        return json.ToString();
    }

    private static void AppendSeries(StringBuilder json, string name, double[] values, int first, int end)
    {
        var sorted = values.AsSpan(first, end - first).ToArray();
        var count = sorted.Length;
        Array.Sort(sorted);
        json.Append(CultureInfo.InvariantCulture, $",\"{name}Ms\":{{\"p50\":{Percentile(sorted, 0.50) * 1000:0.###},\"p95\":{Percentile(sorted, 0.95) * 1000:0.###},\"p99\":{Percentile(sorted, 0.99) * 1000:0.###},\"max\":{(count == 0 ? 0 : sorted[^1] * 1000):0.###}}}");
    }

    private static double Percentile(double[] sorted, double q)
    {
        if (sorted.Length == 0)
        {
            return 0;
        }

        var index = (int)Math.Ceiling(q * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
