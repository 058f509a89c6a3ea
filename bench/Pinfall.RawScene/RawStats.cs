/*
 * Times frames and reports them as one JSON object. The caller brackets each frame with BeginFrame
 * and EndFrame; the first EndFrame also fixes the start-up time, and the 60th takes the processor
 * and wall-clock baselines. ToJson measures from those baselines up to its own call, so idle time
 * after the last frame lowers fps.
 */
using System.Diagnostics;
using System.Globalization;

namespace Pinfall.RawScene;

/// <summary>Frame times and start-up, printed with the same names the game's --stats uses.</summary>
internal sealed class RawStats
{
    private const int WarmUpFrames = 60;
    private readonly List<double> frames = new(1 << 14);
    private long frameStart;
    private double firstFrameSeconds;
    private TimeSpan cpuAtSteady;
    private long steadyStart;

    public void BeginFrame() => frameStart = Stopwatch.GetTimestamp();

    public void EndFrame()
    {
        frames.Add(Stopwatch.GetElapsedTime(frameStart).TotalSeconds);
        if (frames.Count == 1)
        {
            FirstFrame();
        }

        // Frame 60 is already in the list, so the baselines begin where ToJson's Skip does, with
        // frame 61 the first counted.
        if (frames.Count == WarmUpFrames)
        {
            using var process = Process.GetCurrentProcess();
            cpuAtSteady = process.TotalProcessorTime;
            steadyStart = Stopwatch.GetTimestamp();
        }
    }

    /// <summary>Seconds from the process's start to now, the end of the first presented frame.</summary>
    public void FirstFrame()
    {
        using var process = Process.GetCurrentProcess();
        firstFrameSeconds = (DateTime.Now - process.StartTime).TotalSeconds;
    }

    public string ToJson()
    {
        var sorted = frames.Skip(WarmUpFrames).Order().ToArray();
        // Nearest rank, in milliseconds: with 10 samples, 0.5 gives index 4 and 0.99 gives index
        // 9, the slowest.
        double P(double q) => sorted.Length == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1)] * 1000;
        using var process = Process.GetCurrentProcess();
        // Zero means warm-up never finished; fps and cores then print as 0.
        var wall = steadyStart == 0 ? 0 : Stopwatch.GetElapsedTime(steadyStart).TotalSeconds;
        var cores = wall > 0 ? (process.TotalProcessorTime - cpuAtSteady).TotalSeconds / wall : 0;
        var fps = wall > 0 ? sorted.Length / wall : 0;
        return string.Create(CultureInfo.InvariantCulture, $"{{\"frames\":{frames.Count},\"fps\":{fps:0.#},\"firstFrameSeconds\":{firstFrameSeconds:0.###},\"cpuCores\":{cores:0.##},\"frameMs\":{{\"p50\":{P(0.5):0.###},\"p99\":{P(0.99):0.###},\"max\":{(sorted.Length == 0 ? 0 : sorted[^1] * 1000):0.###}}}}}");
    }
}
