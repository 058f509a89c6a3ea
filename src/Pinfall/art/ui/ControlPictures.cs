using Pinfall.Art.Paint;
using Pinfall.Platform;
using static Pinfall.Art.Ui.UiArtNames;

namespace Pinfall.Art.Ui;

/// <summary>
/// What the desktop's own controls show: the focus ring around a button, and the round buttons of
/// the menu that open the sound settings (a gear) and the list of keys (a keyboard).
/// </summary>
internal static class ControlPictures
{
    // The ring's rounded corner and the glow around it, both inside the slice border.
    private const int Size = 140;
    private const int Inset = 28;
    private const int Radius = 34;

    public static readonly UiSlice RingSlice = UiSlice.All(Inset + Radius + 4);

    public static void AddTo(UiArtTable t)
    {
        t.Add(FocusRing, Ring, RingSlice);
        t.Add(ButtonSettings, Gear);
        t.Add(ButtonKeys, Keyboard);
    }

    /// <summary>A gold rim with a soft cyan halo outside it; the middle is empty, so the button shows through.</summary>
    private static PictureData Ring()
    {
        var c = new Canvas(Size, Size);
        var inner = new RoundedRectShape(Inset, Inset, Size - (2 * Inset), Size - (2 * Inset), Radius);
        var rim = inner.Grow(11).Subtract(inner.Grow(1));
        c.Halo(rim, 14, Rgba.Of(Palette.Cyan).WithAlpha(0.8f));
        c.Fill(rim, Brush.Vertical(Inset - 11, Size - Inset + 11, Palette.GoldPale, Palette.Gold, Palette.GoldDeep));
        c.Fill(inner.Grow(4).Subtract(inner.Grow(1)), Rgba.White.WithAlpha(0.9f));
        return c.ToPicture();
    }

    private static PictureData Gear()
    {
        var c = new Canvas(144, 152);
        ButtonPictures.RoundFace(c, Palette.Swatches.Blue);
        float cx = c.CenterX, cy = 66f;
        Shape wheel = new CircleShape(cx, cy, 25);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            wheel = wheel.Union(new CapsuleShape(cx + (MathF.Cos(a) * 24), cy + (MathF.Sin(a) * 24), cx + (MathF.Cos(a) * 33), cy + (MathF.Sin(a) * 33), 7.5f));
        }

        var gear = wheel.Subtract(new CircleShape(cx, cy, 10));
        c.Fill(gear.Move(0, 4), Palette.Swatches.Blue.Dark.WithAlpha(0.6f));
        c.Fill(gear, Rgba.White);
        return c.ToPicture();
    }

    private static PictureData Keyboard()
    {
        var c = new Canvas(144, 152);
        ButtonPictures.RoundFace(c, Palette.Swatches.Pink);
        float cx = c.CenterX, cy = 66f;
        var body = new RoundedRectShape(cx - 38, cy - 24, 76, 48, 9);
        Shape keys = new RoundedRectShape(cx - 22, cy + 8, 44, 9, 3);
        for (var row = 0; row < 2; row++)
        {
            for (var col = 0; col < 5; col++)
            {
                keys = keys.Union(new RoundedRectShape(cx - 31 + (col * 13), cy - 16 + (row * 12), 9, 8, 2));
            }
        }

        var glyph = body.Subtract(keys);
        c.Fill(glyph.Move(0, 4), Palette.Swatches.Pink.Dark.WithAlpha(0.6f));
        c.Fill(glyph, Rgba.White);
        return c.ToPicture();
    }
}
