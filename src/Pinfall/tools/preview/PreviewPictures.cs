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
        var c = new Canvas(216, 384);
        c.FillAll(Brush.Vertical(0, 384, Palette.Night, Palette.Indigo));
        c.Fill(new PolygonShape((92, 60), (124, 60), (200, 384), (16, 384)), Brush.Vertical(0, 384, Rgba.Hex(0x6B4A2E), Rgba.Hex(0xD8A86A)));
        return c.ToPicture();
    }
}
