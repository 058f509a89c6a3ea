using Pinfall.Art.Paint;
using Pinfall.Platform;
using static Pinfall.Art.Ui.UiArtNames;

namespace Pinfall.Art.Ui;

/// <summary>The skin store and storage: cells, price panels (gold to pay or use, blue while in use), tabs, the buy button and the random ball's placeholder.</summary>
internal static class StorePictures
{
    public static readonly UiSlice PriceSlice = new(32, 0, 32, 0);
    public static readonly UiSlice TabSlice = new(44, 44, 44, 12);

    // The gem stays in the left border; the price runs over the stretched middle.
    public static readonly UiSlice BuySlice = new(150, 64, 88, 80);

    public static void AddTo(UiArtTable t)
    {
        t.Add(StoreCell, Cell);
        t.Add(PriceOn, () => Price(Palette.Swatches.Gold), PriceSlice);
        t.Add(PriceOff, () => Price(Palette.Swatches.Blue), PriceSlice);
        t.Add(TabOn, () => Tab(true), TabSlice);
        t.Add(TabOff, () => Tab(false), TabSlice);
        t.Add(ButtonBuy, Buy, BuySlice);
        t.Add(BallPlaceholder, Placeholder);
    }

    private static PictureData Cell()
    {
        var c = new Canvas(224, 280);
        var card = new RoundedRectShape(16, 12, 192, 248, 32);
        UiLook.Card(c, card, 12);

        // A soft spotlight where the ball picture sits, and the ball's shadow on the shelf.
        c.Fill(new CircleShape(112, 100, 86), Brush.Radial(112, 100, 86, Rgba.Hex(0xB8AEF5, 0.7f), Rgba.Hex(0xC9C2F4, 0.35f), Rgba.Hex(0xE6E8F7, 0)));
        c.Fill(new EllipseShape(112, 176, 52, 9), Brush.RadialOval(112, 176, 52, 9, Rgba.Hex(0x6E68B8, 0.45f), Rgba.Hex(0x6E68B8, 0)));
        c.Fill(new RoundedRectShape(40, 196, 144, 4, 2), Rgba.Hex(0xDCE0F4));
        return c.ToPicture();
    }

    private static PictureData Price(Swatch s)
    {
        var c = new Canvas(160, 72);
        var pill = new RoundedRectShape(8, 6, 144, 52, 26);
        UiLook.Candy(c, pill, s, 6, 0.6f);
        return c.ToPicture();
    }

    private static PictureData Tab(bool on)
    {
        var c = new Canvas(192, 104);
        var tab = new RoundedRectShape(8, 10, 176, 120, 32).Intersect(new HalfPlaneShape(0, 104, 0, 1));
        if (on)
        {
            c.Shadow(tab, 0, -2, 8, Rgba.Of(Palette.ShadowInk).Fade(0.6f));
            c.Fill(tab, Brush.Vertical(10, 104, Rgba.White, Rgba.Hex(0xEEF0FA)));
        }
        else
        {
            c.Fill(tab, Brush.Vertical(10, 104, Rgba.Hex(0x3A3290, 0.9f), Rgba.Hex(0x241E6A, 0.9f)));
            c.Fill(tab.Outline(3).Intersect(new HalfPlaneShape(0, 100, 0, 1)), Rgba.Of(Palette.Lavender).WithAlpha(0.6f));
        }

        return c.ToPicture();
    }

    private static PictureData Buy()
    {
        var c = new Canvas(384, 176);
        UiLook.Candy(c, ButtonPictures.CaptionFace(384, 176, 12), Palette.Swatches.Gold, 12);
        RewardEmblems.Gem(c, 84, 70, 84, 6);
        return c.ToPicture();
    }

    private static PictureData Placeholder()
    {
        // Drawn white: the offer tints it dark until a skin is drawn.
        var c = new Canvas(256, 256);
        var ball = new CircleShape(128, 128, 120);
        c.Fill(ball, Brush.Radial(92, 84, 190, Rgba.White, Rgba.Hex(0xD9DCEC), Rgba.Hex(0xAEB3CF)));
        c.Fill(new EllipseShape(86, 74, 34, 18).Rotate(-35, 86, 74), Rgba.White);
        return c.ToPicture();
    }
}
