using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pinfall.Art.Paint;

/// <summary>A feature point of cellular noise and the hash that names its cell.</summary>
internal readonly record struct CellPoint(Vector3 Position, uint Hash);

/// <summary>The nearest and second-nearest feature points of 3D cellular (Worley) noise.</summary>
internal readonly record struct CellSample(CellPoint First, float Nearest, CellPoint Second, float SecondDistance)
{
    /// <summary>Distance to the border between the two nearest cells (0 on the border).</summary>
    public float Edge => SecondDistance - Nearest;
}

/// <summary>Cellular noise: one jittered feature point per unit cell.</summary>
internal static class Cellular
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static CellSample Sample(Vector3 p, uint seed)
    {
        int cx = (int)MathF.Floor(p.X), cy = (int)MathF.Floor(p.Y), cz = (int)MathF.Floor(p.Z);
        float best = float.MaxValue, second = float.MaxValue;
        CellPoint first = default, runnerUp = default;
        for (int dz = -1; dz <= 1; dz++)
        {
            for (int dy = -1; dy <= 1; dy++)
            {
                for (int dx = -1; dx <= 1; dx++)
                {
                    CellPoint point = Feature(cx + dx, cy + dy, cz + dz, seed);
                    float d = Vector3.DistanceSquared(p, point.Position);
                    if (d < best)
                    {
                        (second, runnerUp) = (best, first);
                        (best, first) = (d, point);
                    }
                    else if (d < second)
                    {
                        (second, runnerUp) = (d, point);
                    }
                }
            }
        }

        return new CellSample(first, MathF.Sqrt(best), runnerUp, MathF.Sqrt(second));
    }

    /// <summary>The feature point of unit cell (x, y, z): jittered well inside the cell.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static CellPoint Feature(int x, int y, int z, uint seed)
    {
        const float jitter = 0.85f;
        uint h = Noise.Hash(x, y, z, seed);
        var position = new Vector3(
            x + 0.5f + jitter * (Noise.Unit(h) - 0.5f),
            y + 0.5f + jitter * (Noise.Unit(h * 0x2C1B3C6Du + 1u) - 0.5f),
            z + 0.5f + jitter * (Noise.Unit(h * 0x297A2D39u + 2u) - 0.5f));
        return new CellPoint(position, h);
    }
}
