using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pinfall.Art.Paint;

/// <summary>Paints one glint, given its pixel, its strength in [0, 1) and its own hash.</summary>
internal delegate void GlintPainter(int pixel, float strength, uint hash);

internal sealed partial class SphereCanvas
{
    /// <summary>
    /// Evaluates a smooth scalar function on a grid <paramref name="step"/> reference pixels apart
    /// (see <see cref="ReferenceWidth"/>) and interpolates it to every pixel (cubic, so colour ramps show no grid). Ramps
    /// applied to the result stay sharp, and fractal noise costs a fraction of evaluating it per pixel.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float[] Field(int step, Func<Vector3, float> valueAt)
    {
        Grid grid = CoarseGrid(step);
        int columns = grid.Columns, rows = grid.Rows;
        var coarse = new float[columns * rows];
        for (int j = 0, k = 0; j < rows; j++)
        {
            for (int i = 0; i < columns; i++, k++)
            {
                coarse[k] = valueAt(grid.Direction(i, j));
            }
        }

        // Across first (wrapping around the ball), one coarse row at a time...
        var widened = new float[Width * rows];
        for (int j = 0; j < rows; j++)
        {
            int row = j * columns;
            for (int x = 0; x < Width; x++)
            {
                int a = grid.Left[x], b = grid.Right[x];
                int before = a == 0 ? columns - 1 : a - 1, after = b == columns - 1 ? 0 : b + 1;
                widened[j * Width + x] = CatmullRom(coarse[row + before], coarse[row + a], coarse[row + b], coarse[row + after], grid.ColumnWeight[x]);
            }
        }

        // ...then down, holding the end rows near the poles.
        var field = new float[Width * Height];
        for (int y = 0, p = 0; y < Height; y++)
        {
            int j = grid.Row[y];
            int r0 = Math.Max(j - 1, 0) * Width, r1 = j * Width, r2 = (j + 1) * Width, r3 = Math.Min(j + 2, rows - 1) * Width;
            float t = grid.RowWeight[y];
            for (int x = 0; x < Width; x++, p++)
            {
                field[p] = CatmullRom(widened[r0 + x], widened[r1 + x], widened[r2 + x], widened[r3 + x], t);
            }
        }

        return field;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float CatmullRom(float p0, float p1, float p2, float p3, float t)
    {
        return p1 + 0.5f * t * (p2 - p0 + t * (2f * p0 - 5f * p1 + 4f * p2 - p3 + t * (3f * (p1 - p2) + p3 - p0)));
    }

    /// <summary>
    /// Scatters single-pixel glints evenly over the sphere: on average <paramref name="perPixel"/>
    /// per equator-sized pixel, fewer per pixel toward the poles where pixels are smaller. Glints
    /// are pixel-sized, so this keeps the share of glittering surface the same at any picture size.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Glints(float perPixel, uint seed, GlintPainter paint)
    {
        for (int y = 0, i = 0; y < Height; y++)
        {
            float chance = perPixel * RowArea(y);
            for (int x = 0; x < Width; x++, i++)
            {
                uint h = Noise.Hash(x, y, 7, seed);
                if (Noise.Unit(h) < chance)
                {
                    paint(i, Noise.Unit(h * 0x9E3779B1u + 0x632BE5ABu), h);
                }
            }
        }
    }

    /// <summary>Brightens a pixel and, more faintly, its four neighbours: a tiny soft sparkle.</summary>
    public void Sparkle(int pixel, Vector3 light)
    {
        int x = pixel % Width, y = pixel / Width;
        Colour[pixel] = ArtMath.Screen(Colour[pixel], light);
        Vector3 faint = light * 0.35f;
        int left = y * Width + (x + Width - 1) % Width, right = y * Width + (x + 1) % Width;
        Colour[left] = ArtMath.Screen(Colour[left], faint);
        Colour[right] = ArtMath.Screen(Colour[right], faint);
        if (y > 0)
        {
            Colour[pixel - Width] = ArtMath.Screen(Colour[pixel - Width], faint);
        }

        if (y < Height - 1)
        {
            Colour[pixel + Width] = ArtMath.Screen(Colour[pixel + Width], faint);
        }
    }

    /// <summary>Stretches a field in place so that its values span exactly [0, 1].</summary>
    public static void Normalise(float[] field)
    {
        float min = float.MaxValue, max = float.MinValue;
        foreach (float f in field)
        {
            min = MathF.Min(min, f);
            max = MathF.Max(max, f);
        }

        float scale = max > min ? 1f / (max - min) : 0f;
        for (int i = 0; i < field.Length; i++)
        {
            field[i] = (field[i] - min) * scale;
        }
    }

    /// <summary>A four-pointed twinkle: a bright pixel with thin fading arms along the row and column.</summary>
    public void Twinkle(int pixel, Vector3 light, int arm)
    {
        int x = pixel % Width, y = pixel / Width;
        Colour[pixel] = ArtMath.Screen(Colour[pixel], light);
        for (int k = 1; k <= arm; k++)
        {
            float fade = 1f - (float)k / (arm + 1);
            Vector3 glow = light * (fade * fade * 0.8f);
            int left = y * Width + (x + Width - k) % Width, right = y * Width + (x + k) % Width;
            Colour[left] = ArtMath.Screen(Colour[left], glow);
            Colour[right] = ArtMath.Screen(Colour[right], glow);
            if (y - k >= 0)
            {
                Colour[pixel - k * Width] = ArtMath.Screen(Colour[pixel - k * Width], glow);
            }

            if (y + k < Height)
            {
                Colour[pixel + k * Width] = ArtMath.Screen(Colour[pixel + k * Width], glow);
            }
        }
    }
}
