using Pinfall.Platform;

namespace Pinfall.Scenes.Hud;

/// <summary>
/// Plain white shapes, tinted where they are used, for a scene whose interface pictures are not
/// registered: a rounded box for nine-slicing, a disc, a heart and a gem. Edges are anti-aliased.
/// </summary>
internal static class FallbackPictures
{
    public const string Rounded = "hud/fallback_rounded";
    public const string Disc = "hud/fallback_disc";
    public const string Heart = "hud/fallback_heart";
    public const string Gem = "hud/fallback_gem";

    /// <summary>Slice border of <see cref="Rounded"/>: the corner radius and its soft edge.</summary>
    public const float RoundedBorder = 44f;

    private const int Size = 96;

    public static void Register(AssetCatalog catalog)
    {
        catalog.AddPicture(Rounded, () => Draw(static (x, y) => RoundedBox(x, y, 44f)));
        catalog.AddPicture(Disc, () => Draw(static (x, y) => Length(x, y) - 46f));
        catalog.AddPicture(Heart, () => Draw(HeartDistance));
        catalog.AddPicture(Gem, () => Draw(static (x, y) => (MathF.Abs(x) * 0.8f) + (MathF.Abs(y + 6f) * 0.6f) - 34f));
    }

    /// <summary>Fills a square picture where <paramref name="distance"/> (pixels from the centre, y up) is negative.</summary>
    private static PictureData Draw(Func<float, float, float> distance)
    {
        var picture = new PictureData(Size, Size);
        var pixels = picture.Pixels;
        for (var row = 0; row < Size; row++)
        {
            for (var column = 0; column < Size; column++)
            {
                var x = column + 0.5f - (Size / 2f);
                var y = (Size / 2f) - (row + 0.5f);
                var coverage = Math.Clamp(0.5f - distance(x, y), 0f, 1f);
                var i = ((row * Size) + column) * 4;
                pixels[i] = 255;
                pixels[i + 1] = 255;
                pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(coverage * 255f);
            }
        }

        return picture;
    }

    private static float RoundedBox(float x, float y, float radius)
    {
        var half = (Size / 2f) - 1f;
        var qx = MathF.Abs(x) - half + radius;
        var qy = MathF.Abs(y) - half + radius;
        return Length(MathF.Max(qx, 0f), MathF.Max(qy, 0f)) + MathF.Min(MathF.Max(qx, qy), 0f) - radius;
    }

    /// <summary>Two discs over a square turned 45 degrees: the classic heart, about 84 pixels wide.</summary>
    private static float HeartDistance(float x, float y)
    {
        var ax = MathF.Abs(x);
        var lobe = Length(ax - 18f, y - 12f) - 24f;
        var u = (ax + y) * 0.7071f;
        var v = (ax - y) * 0.7071f;
        var point = MathF.Max(MathF.Abs(u) - 30f, MathF.Abs(v - 14f) - 30f);
        return MathF.Min(lobe, point);
    }

    private static float Length(float x, float y) => MathF.Sqrt((x * x) + (y * y));
}
