using Pinfall.Platform;

namespace Pinfall.Scenes.Screens.Battle;

/// <summary>Plates, outlines, glows and rings: white pictures the screens tint.</summary>
internal static class PlatePictures
{
    /// <summary>A rounded plate, lighter at the top so a tint keeps some depth; nine-sliced.</summary>
    public static PictureData Plate()
    {
        var p = new BattlePainter(96, 96);
        p.Fill((x, y) => Sdf.RoundRect(x, y, 48, 48, 48, 48, 36), p.Vertical(0xFFFFFFFF, 0xFFC4C8E0));
        return p.ToPicture();
    }

    /// <summary>A capsule <paramref name="height"/> pixels high and twice as wide, for bars; nine-sliced at half its height.</summary>
    public static PictureData Capsule(int height)
    {
        var p = new BattlePainter(height * 2, height);
        var h = height / 2f;
        p.Fill((x, y) => Sdf.RoundRect(x, y, height, h, height, h, h), p.Vertical(0xFFFFFFFF, 0xFFC4C8E0));
        return p.ToPicture();
    }

    /// <summary>The outline of <see cref="Plate"/>, for a neon edge.</summary>
    public static PictureData PlateOutline()
    {
        var p = new BattlePainter(96, 96);
        p.Fill((x, y) => MathF.Abs(Sdf.RoundRect(x, y, 48, 48, 45, 45, 33)) - 3f, 0xFFFFFFFF);
        return p.ToPicture();
    }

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
        p.Fill((x, y) => Sdf.Ring(x, y, 128, 128, 116, 10), 0xFFFFFFFF);
        p.Fill((x, y) => Sdf.Ring(x, y, 128, 128, 104, 2), 0x80000000);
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

    /// <summary>A caption button: a glossy rounded body with a darker lip, in its own colours.</summary>
    public static PictureData Button(uint light, uint body, uint dark)
    {
        var p = new BattlePainter(128, 128);
        p.Fill((x, y) => Sdf.RoundRect(x, y, 64, 68, 62, 58, 40), dark);
        p.Fill((x, y) => Sdf.RoundRect(x, y, 64, 60, 62, 56, 40), p.Vertical(light, body));
        p.Fill((x, y) => Sdf.RoundRect(x, y, 64, 30, 48, 18, 18), 0x40FFFFFF, 3f);
        return p.ToPicture();
    }

    /// <summary>The finding screen's backdrop: the alley at night, a glow in the middle.</summary>
    public static PictureData FindingBackground()
    {
        var p = new BattlePainter(108, 192);
        p.Fill((_, _) => -1f, p.Vertical(BattleColors.DeepIndigo, BattleColors.Night));
        p.Fill((x, y) => Sdf.Circle(x, y, 54, 90, 0) - 60f, 0x402D2378, 40f);
        return p.ToPicture();
    }
}
