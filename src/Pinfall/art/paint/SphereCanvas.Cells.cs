using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pinfall.Art.Paint;

/// <summary>Cellular noise spread over a sphere picture: per pixel, the distances and the cell it lies in.</summary>
internal sealed class CellField(float[] nearest, float[] edge, uint[] cell)
{
    /// <summary>Distance to the cell's feature point.</summary>
    public float[] Nearest { get; } = nearest;

    /// <summary>Distance to the cell's border (0 on the border), as second minus nearest distance.</summary>
    public float[] Edge { get; } = edge;

    /// <summary>A hash naming the cell, the same for all its pixels.</summary>
    public uint[] Cell { get; } = cell;
}

internal sealed partial class SphereCanvas
{
    /// <summary>
    /// Cellular noise of the sphere scaled by <paramref name="frequency"/> and optionally warped.
    /// The full search runs on a grid <paramref name="step"/> reference pixels apart;
    /// each pixel then measures itself against the feature points its four grid corners found,
    /// which keeps borders crisp at a fraction of the cost.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public CellField Cells(int step, float frequency, uint seed, float warp = 0f)
    {
        Grid grid = CoarseGrid(step);
        int cw = grid.Columns;
        var samples = new CellSample[cw * grid.Rows];
        var positions = new Vector3[cw * grid.Rows];
        for (int j = 0, k = 0; j < grid.Rows; j++)
        {
            for (int i = 0; i < cw; i++, k++)
            {
                Vector3 p = grid.Direction(i, j) * frequency;
                if (warp > 0f)
                {
                    p += Noise.FbmVector(p * 0.35f, 2, seed + 5u) * warp;
                }

                positions[k] = p;
                samples[k] = Cellular.Sample(p, seed);
            }
        }

        var nearest = new float[Width * Height];
        var edge = new float[Width * Height];
        var cell = new uint[Width * Height];
        Span<int> corners = stackalloc int[4];
        for (int y = 0, index = 0; y < Height; y++)
        {
            int top = grid.Row[y] * cw, bottom = top + cw;
            float ty = grid.RowWeight[y];
            for (int x = 0; x < Width; x++, index++)
            {
                float tx = grid.ColumnWeight[x];
                corners[0] = top + grid.Left[x];
                corners[1] = top + grid.Right[x];
                corners[2] = bottom + grid.Left[x];
                corners[3] = bottom + grid.Right[x];
                Vector3 p = Vector3.Lerp(
                    Vector3.Lerp(positions[corners[0]], positions[corners[1]], tx),
                    Vector3.Lerp(positions[corners[2]], positions[corners[3]], tx), ty);

                float best = float.MaxValue, second = float.MaxValue;
                uint bestHash = 0, secondHash = 0;
                ref readonly CellSample s0 = ref samples[corners[0]];
                if (SameCells(in s0, in samples[corners[1]]) && SameCells(in s0, in samples[corners[2]]) && SameCells(in s0, in samples[corners[3]]))
                {
                    // Inside one cell, away from its corners: the grid already found both points.
                    Consider(s0.First, p, ref best, ref bestHash, ref second, ref secondHash);
                    Consider(s0.Second, p, ref best, ref bestHash, ref second, ref secondHash);
                }
                else
                {
                    foreach (int corner in corners)
                    {
                        ref readonly CellSample s = ref samples[corner];
                        Consider(s.First, p, ref best, ref bestHash, ref second, ref secondHash);
                        Consider(s.Second, p, ref best, ref bestHash, ref second, ref secondHash);
                    }
                }

                nearest[index] = MathF.Sqrt(best);
                edge[index] = MathF.Sqrt(second) - nearest[index];
                cell[index] = bestHash;
            }
        }

        return new CellField(nearest, edge, cell);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool SameCells(in CellSample a, in CellSample b) =>
        a.First.Hash == b.First.Hash && a.Second.Hash == b.Second.Hash;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Consider(CellPoint point, Vector3 p, ref float best, ref uint bestHash, ref float second, ref uint secondHash)
    {
        if ((best < float.MaxValue && point.Hash == bestHash) || (second < float.MaxValue && point.Hash == secondHash))
        {
            return;
        }

        float d = Vector3.DistanceSquared(p, point.Position);
        if (d < best)
        {
            (second, secondHash) = (best, bestHash);
            (best, bestHash) = (d, point.Hash);
        }
        else if (d < second)
        {
            (second, secondHash) = (d, point.Hash);
        }
    }
}
