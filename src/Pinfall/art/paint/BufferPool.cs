namespace Pinfall.Art.Paint;

/// <summary>
/// Reuses the float buffers canvases draw into. Pictures are drawn one after another at start-up,
/// and fresh multi-megabyte arrays each time cost more in page faults and collections than the
/// drawing itself. One pool per thread, so concurrent callers never share a buffer.
/// </summary>
internal static class BufferPool
{
    [ThreadStatic]
    private static List<float[]>? free;

    /// <summary>A zeroed buffer of at least the given length.</summary>
    public static float[] Rent(int length)
    {
        free ??= [];
        var best = -1;
        for (var i = 0; i < free.Count; i++)
        {
            if (free[i].Length >= length && (best < 0 || free[i].Length < free[best].Length))
            {
                best = i;
            }
        }

        if (best < 0)
        {
            return new float[length];
        }

        var buffer = free[best];
        free.RemoveAt(best);
        Array.Clear(buffer, 0, length);
        return buffer;
    }

    public static void Return(float[] buffer)
    {
        free ??= [];

        // A handful of buffers covers the deepest nesting of layers; beyond that let them go.
        if (free.Count < 6)
        {
            free.Add(buffer);
        }
    }
}
