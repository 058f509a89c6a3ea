using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Pinfall.Desktop;

/// <summary>
/// Frame timings and allocations of a run, for --stats. Times are kept in fixed rings (the most
/// recent <see cref="Capacity"/> frames), so recording never allocates.
/// </summary>
public sealed class FrameStats
{
    public const int Capacity = 1 << 16;

    /// <summary>Frames at the start that settle caches and JIT; allocations are counted after them.</summary>
    public const int WarmUpFrames = 60;

    private readonly double[] update = new double[Capacity];
    private readonly double[] physics = new double[Capacity];
    private readonly double[] draw = new double[Capacity];
    private readonly double[] frame = new double[Capacity];
    private long frames;
    private long steadyFrames;
    private long steadyAllocated;
    private long allocatedAtFrameStart;
    private long wallStart;

    public long Frames => frames;

    /// <summary>Called before a frame's work.</summary>
    public void BeginFrame()
    {
        if (frames == 0)
        {
            wallStart = Stopwatch.GetTimestamp();
        }

        allocatedAtFrameStart = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>Called after a frame with its parts in seconds: game update (physics included), physics, drawing, whole frame.</summary>
    public void EndFrame(double updateSeconds, double physicsSeconds, double drawSeconds, double frameSeconds)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtFrameStart;
        var i = (int)(frames % Capacity);
        update[i] = Math.Max(0, updateSeconds - physicsSeconds);
        physics[i] = physicsSeconds;
        draw[i] = drawSeconds;
        frame[i] = frameSeconds;
        if (frames >= WarmUpFrames)
        {
            steadyFrames++;
            steadyAllocated += allocated;
        }

        frames++;
    }

    /// <summary>One JSON object on one line; times in milliseconds.</summary>
    public string ToJson()
    {
        var count = (int)Math.Min(frames, Capacity);
        var wall = frames == 0 ? 0 : Stopwatch.GetElapsedTime(wallStart).TotalSeconds;
        using var process = Process.GetCurrentProcess();
        var json = new StringBuilder();
        json.Append(CultureInfo.InvariantCulture, $"{{\"frames\":{frames},\"wallSeconds\":{wall:0.###},\"fps\":{(wall > 0 ? frames / wall : 0):0.#}");
        AppendSeries(json, "update", update, count);
        AppendSeries(json, "physics", physics, count);
        AppendSeries(json, "draw", draw, count);
        AppendSeries(json, "frame", frame, count);
        var perFrame = steadyFrames == 0 ? 0 : (double)steadyAllocated / steadyFrames;
        json.Append(CultureInfo.InvariantCulture, $",\"allocatedBytesPerFrame\":{perFrame:0.#},\"peakWorkingSetBytes\":{process.PeakWorkingSet64}}}");
        return json.ToString();
    }

    private static void AppendSeries(StringBuilder json, string name, double[] values, int count)
    {
        var sorted = values.AsSpan(0, count).ToArray();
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
