using Pinfall.Art;
using Pinfall.Art.Paint;
using Pinfall.Platform;

namespace Pinfall.Tools.Preview;

/// <summary>The preview stage's backdrop.</summary>
internal static class PreviewPictures
{
    /// <summary>A lane at night seen from the foul line: dark walls, a lit strip of wood.</summary>
    public static PictureData Alley()
    {
        var p = new BattlePainter(216, 384);
        p.Fill((_, _) => -1f, p.Vertical(Palette.Night, 0xFF1A1446));
        (float, float)[] lane = [(92, 60), (124, 60), (200, 384), (16, 384)];
        p.Fill((x, y) => Sdf.Polygon(x, y, lane), p.Vertical(0xFF6B4A2E, 0xFFD8A86A));
        return p.ToPicture();
    }
}
