using System.Globalization;
using Pinfall.Desktop.Render;
using Pinfall.Platform;

namespace Pinfall.Desktop.App;

/// <summary>
/// What each frame showed, kept beside <see cref="FrameStats"/>'s timings when
/// <c>PINFALL_SLOW_FRAMES=N</c> is set, so a run can tell which screens make its slowest frames: at
/// exit the log gets the frames over the 99th percentile grouped by what showed, and the N slowest
/// one by one with their parts. Off, nothing is kept; on, the rings are made once.
/// </summary>
internal sealed class FrameTail
{
    public const string Variable = "PINFALL_SLOW_FRAMES";

    private readonly FrameNote[] notes = new FrameNote[FrameStats.Capacity];
    private readonly bool[] presented = new bool[FrameStats.Capacity];
    private readonly double[] at = new double[FrameStats.Capacity];
    private readonly int listed;

    private FrameTail(int listed)
    {
        this.listed = listed;
    }

    /// <summary>The recorder the environment asks for, or null; a value that is not a count is logged and ignored.</summary>
    public static FrameTail? FromEnvironment(ILog log)
    {
        var value = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(value))
        {
            return null;
        }

        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var count) || count is < 1 or > 1000)
        {
            log.Warn(Variable + " wants a count of frames from 1 to 1000; slow frames are not listed");
            return null;
        }

        return new FrameTail(count);
    }

    public void Record(long frame, double secondsSinceStart, bool wasPresented, in FrameNote note)
    {
        var i = (int)(frame % FrameStats.Capacity);
        notes[i] = note;
        presented[i] = wasPresented;
        at[i] = secondsSinceStart;
    }

    /// <summary>Logs the tail of the steady frames (after the warm-up) and the slowest frames of the run.</summary>
    /// <remarks><paramref name="update"/> is without physics, as <see cref="FrameStats"/> keeps it.</remarks>
    public void Report(ILog log, long frames, double[] frame, double[] update, double[] physics, double[] draw, double[] present)
    {
        var count = (int)Math.Min(frames, FrameStats.Capacity);
        var first = frames > FrameStats.Capacity ? 0 : Math.Min(FrameStats.WarmUpFrames, count);
        if (count - first <= 0)
        {
            return;
        }

        var steady = frame.AsSpan(first, count - first).ToArray();
        Array.Sort(steady);
        var p99 = steady[Math.Clamp((int)Math.Ceiling(0.99 * steady.Length) - 1, 0, steady.Length - 1)];
        var groups = new Dictionary<string, (int Count, double Frame, double Draw, double Present, double Update)>(StringComparer.Ordinal);
        for (var i = first; i < count; i++)
        {
            if (frame[i] < p99)
            {
                continue;
            }

            var key = Describe(i);
            groups.TryGetValue(key, out var g);
            groups[key] = (g.Count + 1, g.Frame + frame[i], g.Draw + draw[i], g.Present + present[i], g.Update + update[i]);
        }

        log.Info(string.Create(CultureInfo.InvariantCulture, $"slow frames: steady p99 {p99 * 1000:0.00} ms over {steady.Length} frames; at or over it:"));
        foreach (var (key, g) in groups.OrderByDescending(e => e.Value.Count))
        {
            log.Info(string.Create(CultureInfo.InvariantCulture, $"  {g.Count,4} x {key}: frame {g.Frame / g.Count * 1000:0.00} ms (draw {g.Draw / g.Count * 1000:0.00}, present {g.Present / g.Count * 1000:0.00}, update {g.Update / g.Count * 1000:0.00})"));
        }

        var slowest = Enumerable.Range(0, count).OrderByDescending(i => frame[i]).Take(listed);
        foreach (var i in slowest)
        {
            log.Info(string.Create(CultureInfo.InvariantCulture, $"  frame {i} at {at[i]:0.000} s: {frame[i] * 1000:0.00} ms (update {update[i] * 1000:0.00}, physics {physics[i] * 1000:0.00}, draw {draw[i] * 1000:0.00}, present {present[i] * 1000:0.00}) {Describe(i)}, {notes[i].Draws} meshes, {notes[i].Triangles} triangles, {notes[i].DamagedPercent} % drawn"));
        }
    }

    private string Describe(int i)
    {
        var note = notes[i];
        var world = presented[i] ? note.World.ToString().ToLowerInvariant() : "unchanged";
        var camera = note.World is WorldShown.Drawn or WorldShown.Patched ? (note.CameraMoved ? ", camera moving" : ", camera still") : "";
        return string.Create(CultureInfo.InvariantCulture, $"{note.Panel} (world {world}{camera}, cover {note.Cover}, {note.LaidOut} elements)");
    }
}
