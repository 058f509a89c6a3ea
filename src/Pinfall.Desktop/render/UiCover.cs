using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Desktop.Render;

/// <summary>
/// Finds the last interface picture that hides the whole window: an opaque picture, drawn whole
/// and untinted by any transparency, whose rectangle holds every window corner. Nothing drawn
/// before it can show, so the 3D scene and the interface beneath it are skipped. Software GL
/// shades every pixel it is given, hidden or not; the menu over the lane paid for a whole
/// lane it never showed.
/// </summary>
internal static class UiCover
{
    /// <summary>Index in <paramref name="list"/> of the last covering element, or -1 when the window shows through.</summary>
    public static int LastCovering(IReadOnlyList<UiRect> list, GpuAssets assets, ScreenInfo screen)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (Covers(list[i], assets, screen))
            {
                return i;
            }
        }

        return -1;
    }

    private static bool Covers(UiRect rect, GpuAssets assets, ScreenInfo screen)
    {
        if (rect.Image is not { } image || image.Fill != ImageFill.None || image.PreserveAspect || (image.DisplayColor >> 24) != 255)
        {
            return false;
        }

        Span<Vector2> c = stackalloc Vector2[4];
        rect.GetScreenCorners(c);
        return Holds(c, new Vector2(0, 0)) && Holds(c, new Vector2(screen.Width, 0))
            && Holds(c, new Vector2(0, screen.Height)) && Holds(c, new Vector2(screen.Width, screen.Height))
            && assets.IsOpaque(image.Picture);
    }

    /// <summary>Whether the convex quad (corners in order, either winding) holds the point, edges included.</summary>
    private static bool Holds(ReadOnlySpan<Vector2> quad, Vector2 point)
    {
        var side = 0;
        for (var i = 0; i < 4; i++)
        {
            var a = quad[i];
            var b = quad[(i + 1) % 4];
            var cross = ((b.X - a.X) * (point.Y - a.Y)) - ((b.Y - a.Y) * (point.X - a.X));
            // Half a pixel of slack: a window-sized rectangle's edges land on the corners within rounding.
            var length = MathF.Max(Vector2.Distance(a, b), 1e-6f);
            if (MathF.Abs(cross) / length <= 0.5f)
            {
                continue;
            }

            var sign = Math.Sign(cross);
            if (side != 0 && sign != side)
            {
                return false;
            }

            side = sign;
        }

        return side != 0;
    }
}
