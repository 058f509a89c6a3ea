using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pinfall.Art.Paint;

internal sealed partial class SphereCanvas
{
    /// <summary>
    /// Width of the picture that grid steps are given for. A step is an angle, the width of
    /// that many pixels of a picture this wide, so a pattern looks the same at any picture size.
    /// </summary>
    public const int ReferenceWidth = 512;

    /// <summary>
    /// A grid of <see cref="ReferenceWidth"/> / <c>step</c> columns (at most one per pixel), with the
    /// tables that interpolate it back to the picture: for each picture column its two grid
    /// columns (wrapping around) and weight, and for each row its upper grid row (clamped at the
    /// poles) and weight.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Grid CoarseGrid(int step)
    {
        int columns = Math.Min(Width, ReferenceWidth / step), rows = columns / 2;
        float perPixel = (float)columns / Width;
        var grid = new Grid(columns, rows, Width, Height);
        for (int x = 0; x < Width; x++)
        {
            float fx = (x + 0.5f) * perPixel - 0.5f;
            int i0 = (int)MathF.Floor(fx);
            grid.Left[x] = (i0 + columns) % columns;
            grid.Right[x] = (i0 + 1) % columns;
            grid.ColumnWeight[x] = fx - i0;
        }

        for (int y = 0; y < Height; y++)
        {
            float fy = Math.Clamp((y + 0.5f) * perPixel - 0.5f, 0f, rows - 1f);
            int j0 = Math.Min((int)fy, rows - 2);
            grid.Row[y] = j0;
            grid.RowWeight[y] = fy - j0;
        }

        for (int i = 0; i < columns; i++)
        {
            float phi = ArtMath.Tau * ((i + 0.5f) / columns - 0.5f);
            grid.SinPhi[i] = MathF.Sin(phi);
            grid.CosPhi[i] = MathF.Cos(phi);
        }

        for (int j = 0; j < rows; j++)
        {
            float theta = MathF.PI * (j + 0.5f) / rows;
            grid.SinTheta[j] = MathF.Sin(theta);
            grid.CosTheta[j] = MathF.Cos(theta);
        }

        return grid;
    }

    private sealed class Grid(int columns, int rows, int width, int height)
    {
        public int Columns { get; } = columns;

        public int Rows { get; } = rows;

        public int[] Left { get; } = new int[width];

        public int[] Right { get; } = new int[width];

        public float[] ColumnWeight { get; } = new float[width];

        public int[] Row { get; } = new int[height];

        public float[] RowWeight { get; } = new float[height];

        public float[] SinPhi { get; } = new float[columns];

        public float[] CosPhi { get; } = new float[columns];

        public float[] SinTheta { get; } = new float[rows];

        public float[] CosTheta { get; } = new float[rows];

        public Vector3 Direction(int column, int row) =>
            new(SinTheta[row] * SinPhi[column], CosTheta[row], SinTheta[row] * CosPhi[column]);
    }
}
