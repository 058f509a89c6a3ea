/*
 * Paints two 160-pixel dialog symbols, a greyed heart with a crack and an alarm clock, and
 * registers them in the art table. Both start with a sticker rim around the whole silhouette and
 * then paint inwards, so later fills cover earlier ones.
 */
using Pinfall.Art.Paint;
using Pinfall.Platform;
using static Pinfall.Art.Ui.UiArtNames;

namespace Pinfall.Art.Ui;

/// <summary>Symbols for the dialogs about running out of HP: the empty heart and the refill clock.</summary>
internal static class PopupPictures
{
    public static void AddTo(UiArtTable t)
    {
        t.Add(IconHeartEmpty, HeartEmpty);
        t.Add(IconClock, Clock);
    }

    private static PictureData HeartEmpty()
    {
        var c = new Canvas(160, 160);
        var heart = new HeartShape(80, 24, 112).Grow(2);
        UiLook.Sticker(c, heart, 9);
        c.Fill(heart, Brush.Vertical(24, 136, Rgba.Hex(0xC9CDE3), Rgba.Hex(0x8C92B4), Rgba.Hex(0x5E6496)));
        c.InnerGlow(heart, 9, Rgba.Hex(0x4C5278, 0.55f));

        // The crack down the middle.
        var crack = new PolygonShape((80, 40), (92, 62), (72, 84), (90, 106), (80, 136), (70, 106), (60, 84), (80, 62)).Grow(-3);
        // The crack's points run from y 40 down to 136, so clipping to the heart keeps the white
        // from spilling past its edge.
        c.Fill(crack.Intersect(heart), Rgba.White);
        c.Fill(new EllipseShape(52, 54, 12, 7).Rotate(-40, 52, 54), Rgba.White.WithAlpha(0.7f));
        return c.ToPicture();
    }

    private static PictureData Clock()
    {
        var c = new Canvas(160, 160);
        var face = new CircleShape(80, 84, 58);
        var bells = new CircleShape(38, 36, 18).Union(new CircleShape(122, 36, 18));
        UiLook.Sticker(c, face.Union(bells), 8);
        c.Fill(bells, Brush.Vertical(18, 54, Palette.GoldPale, Palette.GoldDeep));
        c.Fill(face, Brush.Vertical(26, 142, Rgba.Of(Palette.Cyan).Lighter(0.3f), Palette.Swatches.Blue.Base, Palette.Swatches.Blue.Dark));
        c.Fill(face.Grow(-10), Brush.Vertical(36, 132, Rgba.White, Rgba.Hex(0xE4E8F6)));
        for (var i = 0; i < 12; i++)
        {
            // Steps of 30 degrees, clockwise from the top, since x adds the sine and y subtracts
            // the cosine: i = 0 gives (80, 46) and i = 3 gives (118, 84). Every third dot has
            // radius 5 * 0.8 = 4, the others 2.4.
            var a = i * MathF.PI / 6;
            var r = i % 3 == 0 ? 5f : 3f;
            c.Fill(new CircleShape(80 + (38 * MathF.Sin(a)), 84 - (38 * MathF.Cos(a)), r * 0.8f), Palette.Violet);
        }

        c.Fill(new CapsuleShape(80, 84, 80, 56, 5), Palette.Ink);
        c.Fill(new CapsuleShape(80, 84, 100, 96, 5), Palette.Magenta);
        c.Fill(new CircleShape(80, 84, 7), Palette.Ink);
        return c.ToPicture();
    }
}
