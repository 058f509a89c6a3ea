using System.Numerics;
using Pinfall.Platform;
using Raylib_cs;

namespace Pinfall.Desktop.Render;

/// <summary>Draws a <see cref="UiImage"/>: whole, aspect-kept, nine-sliced, or filled part-way (strip or pie).</summary>
internal static class UiImageDrawer
{
    /// <summary>Largest angle one slice of a pie fill spans; corners get their own points.</summary>
    private const float PieStepDegrees = 6f;

    public static void Draw(UiRect rect, UiImage image, Texture2D texture, int screenHeight)
    {
        var color = LitShader.ToColor(image.DisplayColor);
        if (color.A == 0)
        {
            return;
        }

        Span<Vector2> c = stackalloc Vector2[4];
        rect.GetScreenCorners(c);
        var quads = new UiQuads(Flip(c[0], screenHeight), Flip(c[1], screenHeight), Flip(c[3], screenHeight), texture, color);
        var size = rect.LocalRect.Size;
        if (image.Fill == ImageFill.Radial360 && image.FillAmount < 1f)
        {
            Pie(quads, image, size);
        }
        else if (image.Fill is ImageFill.Horizontal or ImageFill.Vertical)
        {
            var part = image.FilledFraction;
            quads.Quad(part.X, part.Y, part.XMax, part.YMax);
        }
        else if (image.Sliced)
        {
            Sliced(quads, image.Border, size, texture);
        }
        else if (image.PreserveAspect)
        {
            var fit = UiImage.FitPreservingAspect(new Rect(0, 0, size.X, size.Y), texture.Width, texture.Height);
            quads.Quad(fit.X / size.X, fit.Y / size.Y, fit.XMax / size.X, fit.YMax / size.Y, 0, 0, 1, 1);
        }
        else
        {
            quads.Quad(0, 0, 1, 1);
        }

        quads.End();
    }

    /// <summary>Game pixels (y up) to raylib's (y down).</summary>
    public static Vector2 Flip(Vector2 p, int screenHeight) => new(p.X, screenHeight - p.Y);

    private static void Sliced(UiQuads quads, SliceBorder border, Vector2 size, Texture2D texture)
    {
        // Borders are in picture pixels, one per own unit; shrink them alike if the rectangle is smaller.
        var fitX = Math.Min(1f, size.X / Math.Max(border.Left + border.Right, 1e-3f));
        var fitY = Math.Min(1f, size.Y / Math.Max(border.Bottom + border.Top, 1e-3f));
        Span<float> x = [0f, border.Left * fitX / size.X, 1f - (border.Right * fitX / size.X), 1f];
        Span<float> y = [0f, border.Bottom * fitY / size.Y, 1f - (border.Top * fitY / size.Y), 1f];
        Span<float> u = [0f, border.Left / texture.Width, 1f - (border.Right / texture.Width), 1f];
        Span<float> v = [0f, border.Bottom / texture.Height, 1f - (border.Top / texture.Height), 1f];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                quads.Quad(x[column], y[row], x[column + 1], y[row + 1], u[column], v[row], u[column + 1], v[row + 1]);
            }
        }
    }

    private static void Pie(UiQuads quads, UiImage image, Vector2 size)
    {
        var (start, sweep) = image.RadialSweep;
        if (sweep == 0f)
        {
            return;
        }

        // Angles are taken on the rectangle as drawn (own units), so a wide pie still fills evenly.
        var corners = MathF.Atan2(size.Y, size.X) * (180f / MathF.PI);
        Span<float> cornerAngles = [corners, 180f - corners, 180f + corners, 360f - corners];
        var direction = MathF.Sign(sweep);
        var center = new Vector2(0.5f, 0.5f);
        var previous = Edge(start, size);
        var done = 0f;
        var total = MathF.Abs(sweep);
        while (done < total)
        {
            var next = Math.Min(total, done + PieStepDegrees);
            // Stop exactly at a corner crossed on the way, so the pie keeps the square's edges.
            foreach (var corner in cornerAngles)
            {
                var along = ((((corner - start) * direction) % 360f) + 360f) % 360f;
                for (var a = along; a <= total; a += 360f)
                {
                    if (a > done + 1e-3f && a < next)
                    {
                        next = a;
                    }
                }
            }

            var point = Edge(start + (direction * next), size);
            quads.Triangle(center, previous, point);
            previous = point;
            done = next;
        }
    }

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> leaves the rectangle, as fractions.</summary>
    private static Vector2 Edge(float degrees, Vector2 size)
    {
        var radians = degrees * (MathF.PI / 180f);
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var toSide = MathF.Abs(direction.X) > 1e-6f ? size.X / 2f / MathF.Abs(direction.X) : float.MaxValue;
        var toTop = MathF.Abs(direction.Y) > 1e-6f ? size.Y / 2f / MathF.Abs(direction.Y) : float.MaxValue;
        var reach = MathF.Min(toSide, toTop);
        return new Vector2(0.5f + (direction.X * reach / size.X), 0.5f + (direction.Y * reach / size.Y));
    }
}
