using System.Numerics;
using System.Runtime.CompilerServices;
using Pinfall.Art.Paint;
using Pinfall.Platform;

namespace Pinfall.Art.Balls;

/// <summary>
/// A lit picture of a ball wearing a skin, on a transparent background: the store's skin cells
/// and anywhere else a ball is shown flat. The grip faces the viewer, turned a little to the left.
/// </summary>
public static class BallThumbnail
{
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(-0.5f, 0.7f, 0.6f));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static PictureData Picture(PictureData skin, float gloss, int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 8);
        // The ball's own direction that faces the viewer, and the two that run right and up on screen.
        Vector3 front = Vector3.Normalize(new Vector3(-0.3f, 0.3f, 1f));
        Vector3 right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, front));
        Vector3 up = Vector3.Cross(front, right);
        float shininess = ArtMath.Lerp(10f, 140f, gloss), specular = ArtMath.Lerp(0.12f, 0.85f, gloss);
        Vector3 halfway = Vector3.Normalize(Light + Vector3.UnitZ);
        var canvas = new Canvas(size, size);
        float half = size * 0.5f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                var p = new Vector2((x + 0.5f - half) / (half - 1f), (half - y - 0.5f) / (half - 1f));
                float r2 = p.LengthSquared();
                float cover = ArtMath.Saturate((1f - MathF.Sqrt(r2)) * (half - 1f) + 0.5f);
                if (cover <= 0f)
                {
                    continue;
                }

                var normal = new Vector3(p, MathF.Sqrt(MathF.Max(0f, 1f - r2)));
                Vector3 local = right * normal.X + up * normal.Y + front * normal.Z;
                Vector3 albedo = Sample(skin, SphereMapping.Uv(local));
                float diffuse = MathF.Max(0f, Vector3.Dot(normal, Light));
                float highlight = MathF.Pow(MathF.Max(0f, Vector3.Dot(normal, halfway)), shininess) * specular;
                float rim = MathF.Pow(1f - normal.Z, 3f) * 0.25f * gloss;
                Vector3 colour = albedo * (0.32f + 0.78f * diffuse) + new Vector3(highlight + rim);
                canvas.Over(x, y, colour, cover);
            }
        }

        return canvas.ToPicture();
    }

    /// <summary>Bilinear lookup in an equirectangular picture, wrapping around in u.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector3 Sample(PictureData picture, Vector2 uv)
    {
        float fx = uv.X * picture.Width - 0.5f, fy = Math.Clamp(uv.Y * picture.Height - 0.5f, 0f, picture.Height - 1f);
        int x0 = (int)MathF.Floor(fx), y0 = Math.Min((int)fy, picture.Height - 2);
        float tx = fx - x0, ty = fy - y0;
        int xa = (x0 % picture.Width + picture.Width) % picture.Width, xb = (xa + 1) % picture.Width;
        Vector3 top = Vector3.Lerp(Texel(picture, xa, y0), Texel(picture, xb, y0), tx);
        Vector3 bottom = Vector3.Lerp(Texel(picture, xa, y0 + 1), Texel(picture, xb, y0 + 1), tx);
        return Vector3.Lerp(top, bottom, ty);
    }

    private static Vector3 Texel(PictureData picture, int x, int y)
    {
        int i = (y * picture.Width + x) * 4;
        byte[] p = picture.Pixels;
        return new Vector3(p[i], p[i + 1], p[i + 2]) / 255f;
    }
}
