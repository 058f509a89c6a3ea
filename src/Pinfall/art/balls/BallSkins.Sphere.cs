using System.Numerics;
using Pinfall.Art.Paint;
using Pinfall.Platform;

namespace Pinfall.Art.Balls;

public static partial class BallSkins
{
    /// <summary>
    /// A unit sphere whose texture coordinates match the skin pictures: u once around from the
    /// back (-z), v from the +y pole (0) to the -y pole (1). The seam column and the pole rows
    /// have their own vertices so the picture never smears across them.
    /// </summary>
    public static MeshData BallSphereMesh(int slices, int stacks)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(slices, 3);
        ArgumentOutOfRangeException.ThrowIfLessThan(stacks, 2);
        int columns = slices + 1;
        var positions = new Vector3[columns * (stacks + 1)];
        var uvs = new Vector2[positions.Length];
        for (int row = 0; row <= stacks; row++)
        {
            float v = (float)row / stacks;
            for (int column = 0; column <= slices; column++)
            {
                // Pole vertices sit mid-slice so each pole triangle samples its own slice.
                float u = row == 0 || row == stacks ? MathF.Min(1f, (column + 0.5f) / slices) : (float)column / slices;
                int i = row * columns + column;
                positions[i] = SphereMapping.Direction(u, v);
                uvs[i] = new Vector2(u, v);
            }
        }

        var indices = new List<int>(slices * (stacks - 1) * 6);
        for (int row = 0; row < stacks; row++)
        {
            for (int column = 0; column < slices; column++)
            {
                int a = row * columns + column, b = a + 1, c = a + columns, d = c + 1;
                // Seen from outside u grows to the right and v downward, so a-c-b and b-c-d turn
                // counter-clockwise. Next to a pole one triangle of the quad collapses; the other
                // uses the pole vertex of this slice.
                if (row == 0)
                {
                    indices.AddRange([a, c, d]);
                }
                else if (row == stacks - 1)
                {
                    indices.AddRange([a, c, b]);
                }
                else
                {
                    indices.AddRange([a, c, b, b, c, d]);
                }
            }
        }

        return new MeshData(positions, (Vector3[])positions.Clone(), uvs, [.. indices]);
    }
}
