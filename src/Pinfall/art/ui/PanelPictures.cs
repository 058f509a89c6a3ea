/*
 * Paints panels meant to be stretched by nine-slicing, plus two screen overlays, and registers
 * them in the art table. White, Dialog, NavyPanel and Inset are registered together with a slice
 * worked out for their own measurements, so a picture's geometry and its slice must change
 * together. White and Dialog share CardShape, while Dim and Vignette are registered without a
 * slice.
 */
using Pinfall.Art.Paint;
using Pinfall.Platform;
using static Pinfall.Art.Ui.UiArtNames;

namespace Pinfall.Art.Ui;

/// <summary>Nine-slice panels for dialogs and boards, and the full-screen dim and vignette.</summary>
internal static class PanelPictures
{
    // Room around each card for its shadow; the slice border covers margin, corner and a little more.
    private const int Margin = 28;
    private const int Radius = 44;

    public static readonly UiSlice CardSlice = UiSlice.All(Margin + Radius + 4);
    /// <summary>
    /// The top border is 28 + 112 = 140. The header ends at 20 + 104 = 124, so it lies wholly in
    /// that border and keeps its height when the dialog grows.
    /// </summary>
    public static readonly UiSlice DialogSlice = new(Margin + Radius + 4, Margin + 112, Margin + Radius + 4, Margin + Radius + 4);
    public static readonly UiSlice NavySlice = UiSlice.All(64);
    public static readonly UiSlice InsetSlice = UiSlice.All(34);

    public static void AddTo(UiArtTable t)
    {
        t.Add(PanelWhite, White, CardSlice);
        t.Add(PanelDialog, Dialog, DialogSlice);
        t.Add(PanelNavy, () => NavyPanel(Palette.Cyan), NavySlice);
        t.Add(PanelInset, Inset, InsetSlice);
        t.Add(Dim, DimPicture);
        t.Add(Vignette, VignettePicture);
    }

    /// <summary>
    /// The card sits 8 higher than centred: it leaves 28 at the sides, 20 above and 36 below.
    /// </summary>
    private static Shape CardShape(int width, int height) =>
        new RoundedRectShape(Margin, Margin - 8, width - (2 * Margin), height - (2 * Margin), Radius);

    private static PictureData White()
    {
        var c = new Canvas(176, 176);
        UiLook.Card(c, CardShape(176, 176), 18);
        return c.ToPicture();
    }

    private static PictureData Dialog()
    {
        var c = new Canvas(176, 288);
        var card = CardShape(176, 288);
        UiLook.Card(c, card, 18);
        var top = card.Bounds.Top;
        // A half-plane's last two numbers point to the side that is cut away: (0, 1) keeps what is
        // above the line, and the (0, -1) used next keeps the strip from 116 to 124.
        var header = card.Intersect(new HalfPlaneShape(0, top + 104, 0, 1));
        c.Fill(header, Brush.Vertical(top, top + 104, Palette.Swatches.Pink.Light, Palette.Magenta, Rgba.Hex(0xD61F8A)));
        c.Fill(header.Intersect(new HalfPlaneShape(0, top + 96, 0, -1)), Palette.Swatches.Pink.Dark.WithAlpha(0.45f));
        c.Fill(header.Grow(-10).Intersect(new HalfPlaneShape(0, top + 44, 0, 1)), Brush.Vertical(top, top + 44, Rgba.White.WithAlpha(0.45f), Rgba.White.WithAlpha(0.05f)));
        c.InnerGlow(card, 3, Rgba.White.WithAlpha(0.6f));
        return c.ToPicture();
    }

    /// <summary>A translucent navy panel with a neon rim of the given colour.</summary>
    public static PictureData NavyPanel(Rgba neon)
    {
        var c = new Canvas(160, 160);
        var panel = new RoundedRectShape(22, 20, 116, 116, 36);
        c.Shadow(panel, 0, 8, 14, Palette.ShadowInk);
        c.Halo(panel, 14, neon.WithAlpha(0.35f));
        c.Fill(panel.Grow(3).Subtract(panel.Grow(-1)), neon.Lighter(0.4f));
        c.Fill(panel, Brush.Vertical(20, 136, Rgba.Hex(0x2B2480, 0.96f), Rgba.Hex(0x161245, 0.96f)));
        c.InnerGlow(panel, 16, neon.WithAlpha(0.22f));
        c.Fill(panel.Grow(-6).Intersect(new HalfPlaneShape(0, 46, 0, 1)), Brush.Vertical(26, 46, Rgba.White.WithAlpha(0.16f), Rgba.White.WithAlpha(0)));
        return c.ToPicture();
    }

    private static PictureData Inset()
    {
        var c = new Canvas(96, 96);
        var well = new RoundedRectShape(6, 6, 84, 84, 26);
        c.Fill(well.Grow(2), Rgba.White.WithAlpha(0.9f));
        c.Fill(well, Rgba.Hex(0xE4E6F6));
        // Taking away a copy moved 7 down leaves a strip along the top edge, which reads as the
        // shadow inside a hollow.
        c.Fill(well.Subtract(well.Move(0, 7)), Rgba.Hex(0x8F89D6, 0.45f));
        c.InnerGlow(well, 8, Rgba.Hex(0x8F89D6, 0.35f));
        return c.ToPicture();
    }

    private static PictureData DimPicture()
    {
        var c = new Canvas(8, 8);
        c.FillAll(Rgba.Hex(0x05071A, 0.72f));
        return c.ToPicture();
    }

    private static PictureData VignettePicture()
    {
        var c = new Canvas(128, 224);
        // The first two stops are both transparent, so the middle stays clear and the darkening
        // starts further out. The stops share one colour and differ only in opacity.
        c.FillAll(Brush.RadialOval(64, 100, 104, 170, Rgba.Hex(0x05071A, 0), Rgba.Hex(0x05071A, 0), Rgba.Hex(0x05071A, 0.35f), Rgba.Hex(0x05071A, 0.85f)));
        return c.ToPicture();
    }
}
