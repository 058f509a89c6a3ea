using Pinfall.Art.Paint;
using Pinfall.Platform;

namespace Pinfall.Art.Interface;

/// <summary>The battle's own pictures: white ones the screens tint, and an unknown player.</summary>
internal static class PlatePictures
{
    /// <summary>A soft round glow that fades to nothing at its edge.</summary>
    public static PictureData Glow()
    {
        const int size = 128;
        var picture = new PictureData(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = Math.Clamp(Sdf.Circle(x + 0.5f, y + 0.5f, 64, 64, 0) / 64f, 0f, 1f);
                var i = ((y * size) + x) * 4;
                picture.Pixels[i] = picture.Pixels[i + 1] = picture.Pixels[i + 2] = 255;
                picture.Pixels[i + 3] = (byte)MathF.Round(255f * (1f - d) * (1f - d));
            }
        }

        return picture;
    }

    /// <summary>A ring around a round profile picture, with a dark inner line that separates them.</summary>
    public static PictureData AvatarRing()
    {
        var p = new BattlePainter(256, 256);
        p.Fill((x, y) => Sdf.Ring(x, y, 128, 128, 117, 9), 0xFFFFFFFF);
        p.Fill((x, y) => Sdf.Ring(x, y, 128, 128, 106, 2.5f), 0x90000000);
        return p.ToPicture();
    }

    /// <summary>A right-pointing chevron that marks the side whose turn it is.</summary>
    public static PictureData Chevron()
    {
        var p = new BattlePainter(64, 64);
        (float, float)[] shape = [(14, 8), (34, 8), (56, 32), (34, 56), (14, 56), (36, 32)];
        p.Fill((x, y) => Sdf.Polygon(x, y, shape), 0xFFFFFFFF);
        return p.ToPicture();
    }

    /// <summary>An unknown player: a head and shoulders in a circle, while the opponent is searched for.</summary>
    public static PictureData Silhouette()
    {
        var p = new BattlePainter(256, 256);
        p.Fill((x, y) => Sdf.Circle(x, y, 128, 128, 118), p.Vertical(Palette.Violet, Palette.DeepIndigo));
        p.Fill((x, y) => Sdf.Subtract(
            Sdf.Union(Sdf.Circle(x, y, 128, 104, 44), Sdf.RoundRect(x, y, 128, 214, 78, 60, 56)),
            -Sdf.Circle(x, y, 128, 128, 116)), Palette.Lavender);
        return p.ToPicture();
    }
}
