/*
 * Paints the parts of a score board and registers them by name through AddTo, which passes
 * delegates instead of finished pictures. One painter serves the three cell looks and another the
 * lit and unlit small star, so a change to either shows in all its variants. The star row holds
 * only three empty slots, while the stars themselves are drawn by RewardEmblems.
 */
using Pinfall.Art.Paint;
using Pinfall.Platform;
using static Pinfall.Art.Ui.UiArtNames;

namespace Pinfall.Art.Ui;

/// <summary>The score boards: cells, star rows and the stars that fly into the total.</summary>
internal static class BoardPictures
{
    /// <summary>
    /// The cell starts at x 10 with a corner radius of 16, so a border of 26 ends just where the
    /// corner does.
    /// </summary>
    public static readonly UiSlice CellSlice = UiSlice.All(26);

    public static void AddTo(UiArtTable t)
    {
        t.Add(BoardCell, () => Cell(Rgba.White, Rgba.Hex(0xE3E5F7), Palette.Lavender, false), CellSlice);
        t.Add(BoardCellCurrent, () => Cell(Rgba.White, Rgba.Hex(0xD8F7FF), Palette.Cyan, true), CellSlice);
        t.Add(BoardCellTotal, () => Cell(Palette.GoldPale, Palette.Gold, Palette.GoldEdge, false), CellSlice);
        t.Add(StarSmallLit, () => SmallStar(true));
        t.Add(StarSmallUnlit, () => SmallStar(false));
        t.Add(StarRow, Row);
        t.Add(StarFlying, Flying);
    }

    private static PictureData Cell(Rgba top, Rgba bottom, Rgba rim, bool glow)
    {
        var c = new Canvas(80, 80);
        var cell = new RoundedRectShape(10, 8, 60, 60, 16);
        if (glow)
        {
            // The halo goes down first so that the rim and the face cover its inner part.
            c.Halo(cell, 10, rim.WithAlpha(0.7f));
        }

        c.Shadow(cell, 0, 3, 3, Palette.ShadowInk, hidden: true);
        c.Fill(cell.Grow(3), rim);
        c.Fill(cell, Brush.Vertical(8, 68, top, bottom));
        // Taking away a copy moved down by 5 leaves a thin strip along the top edge, which reads
        // as an inner shade.
        c.Fill(cell.Subtract(cell.Move(0, 5)), rim.WithAlpha(0.35f));
        return c.ToPicture();
    }

    private static PictureData SmallStar(bool lit)
    {
        var c = new Canvas(64, 64);
        RewardEmblems.Star(c, 32, 32, 26, lit, 3.5f);
        return c.ToPicture();
    }

    private static PictureData Row()
    {
        var c = new Canvas(192, 72);
        var pill = new RoundedRectShape(6, 8, 180, 56, 28);
        c.Fill(pill.Grow(2), Rgba.Hex(0x8F89D6, 0.5f));
        c.Fill(pill, Brush.Vertical(8, 64, Rgba.Hex(0x0F0B33, 0.85f), Rgba.Hex(0x231C68, 0.85f)));
        for (var i = 0; i < 3; i++)
        {
            // The centres fall at 40, 96 and 152, so the middle slot sits at half the width of
            // 192.
            var slot = new StarShape(40 + (i * 56), 37, 5, 19, 9.5f).Grow(2);
            c.Fill(slot, Rgba.Hex(0x3B3488));
            // The dark sliver left at the top of each slot makes it look sunken.
            c.Fill(slot.Subtract(slot.Move(0, 3)), Rgba.Of(Palette.Ink).WithAlpha(0.5f));
        }

        return c.ToPicture();
    }

    private static PictureData Flying()
    {
        var c = new Canvas(128, 128);
        // The circle's 18 and the halo's 44 make 62, just inside the 64 from centre to edge.
        c.Halo(new CircleShape(64, 64, 18), 44, Rgba.Of(Palette.Gold).WithAlpha(0.55f), Blend.Add);
        RewardEmblems.Star(c, 64, 64, 38, true, 4);
        UiLook.Sparkle(c, 22, 30, 14, Rgba.White);
        UiLook.Sparkle(c, 106, 96, 12, Palette.GoldPale);
        return c.ToPicture();
    }
}
