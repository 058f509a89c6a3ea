using System.Numerics;
using Pinfall.Art.Paint;
using Pinfall.Platform;

namespace Pinfall.Art.Ui;

/// <summary>The battle's own pictures: white ones the screens tint, and an unknown player.</summary>
internal static class PlatePictures
{
    /// <summary>A soft round glow that fades to nothing at its edge.</summary>
    public static PictureData Glow()
    {
        const int size = 128;
        var c = new Canvas(size, size);
        var centre = new Vector2(64f, 64f);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var fade = 1f - Math.Clamp(Vector2.Distance(Canvas.PixelCentre(x, y), centre) / 64f, 0f, 1f);
                c.Over(x, y, Vector3.One, fade * fade);
            }
        }

        return c.ToPicture();
    }

    /// <summary>A ring around a round profile picture, with a dark inner line that separates them.</summary>
    public static PictureData AvatarRing()
    {
        var c = new Canvas(256, 256);
        c.Ring(new CircleShape(128, 128, 126), 18, Palette.White);
        c.Ring(new CircleShape(128, 128, 108.5f), 5, Rgba.Black.WithAlpha(144 / 255f));
        return c.ToPicture();
    }

    /// <summary>A right-pointing chevron that marks the side whose turn it is.</summary>
    public static PictureData Chevron()
    {
        var c = new Canvas(64, 64);
        c.Fill(new PolygonShape((14, 8), (34, 8), (56, 32), (34, 56), (14, 56), (36, 32)), Palette.White);
        return c.ToPicture();
    }

    /// <summary>An unknown player: a head and shoulders in a circle, while the opponent is searched for.</summary>
    public static PictureData Silhouette()
    {
        var c = new Canvas(256, 256);
        c.Fill(new CircleShape(128, 128, 118), Brush.Vertical(0, 256, Palette.Violet, Palette.DeepIndigo));
        var figure = new CircleShape(128, 104, 44).Union(new RoundedRectShape(50, 154, 156, 120, 56));
        c.Fill(figure.Intersect(new CircleShape(128, 128, 116)), Palette.Lavender);
        return c.ToPicture();
    }
}
