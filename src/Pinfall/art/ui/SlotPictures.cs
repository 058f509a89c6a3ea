/*
 * Draws the slot machine's parts as separate pictures: tile, picker frame, chips and round base
 * plate. AddTo registers a drawing method for each name; one tile method serves both the ordinary
 * and jackpot tiles, and one chip method serves four colours, each registered with ChipSlice so
 * that it can stretch. Each picture is painted from back to front on its own canvas.
 */
using Pinfall.Art.Paint;
using Pinfall.Platform;
using static Pinfall.Art.Ui.UiArtNames;

namespace Pinfall.Art.Ui;

/// <summary>
/// The slot machine: five tiles in a ring (light, so the picker's tint shows on them), the picker,
/// the multiplier chips behind each label and the plate the ring sits on.
/// </summary>
internal static class SlotPictures
{
    /// <summary>
    /// Matches Chip's layout: its round ends fill 6 to 30 and 82 to 106 of a width of 112, so
    /// borders of 30 leave just the straight middle to stretch. Change the chip's width or radius
    /// and this must follow.
    /// </summary>
    public static readonly UiSlice ChipSlice = new(30, 0, 30, 0);

    public static void AddTo(UiArtTable t)
    {
        t.Add(SlotTile, () => Tile(false));
        t.Add(SlotTileJackpot, () => Tile(true));
        t.Add(SlotPicker, Picker);
        t.Add(ChipBlue, () => Chip(Palette.Swatches.Blue), ChipSlice);
        t.Add(ChipGreen, () => Chip(Palette.Swatches.Green), ChipSlice);
        t.Add(ChipPink, () => Chip(Palette.Swatches.Pink), ChipSlice);
        t.Add(ChipGold, () => Chip(Palette.Swatches.Gold), ChipSlice);
        t.Add(SlotPlate, Plate);
    }

    private static PictureData Tile(bool jackpot)
    {
        var c = new Canvas(176, 176);
        var tile = new RoundedRectShape(16, 12, 144, 144, 34);
        c.Shadow(tile, 0, 6, 8, Palette.ShadowInk, hidden: true);
        c.Fill(tile.Grow(5), jackpot ? Palette.Gold : Rgba.Hex(0xC9CDEA));
        c.Fill(tile, Brush.Vertical(12, 156, Rgba.White, Rgba.Hex(0xE9EBF8)));
        // Taking away a copy moved 8 down leaves a thin band along the top edge, from y = 12 to
        // 20.
        c.Fill(tile.Subtract(tile.Move(0, 8)), Rgba.Hex(0xB9BEE0, 0.6f));
        // The half plane keeps the side its normal points away from, here everything above y = 60,
        // so the highlight covers the upper part of the tile.
        c.Fill(tile.Grow(-10).Intersect(new HalfPlaneShape(0, 60, 0, 1)), Rgba.White.WithAlpha(0.8f));
        if (jackpot)
        {
            // Gem's middle falls 0.06 of its size below the given y, so 80 puts this one at about
            // 85.5 and the smaller one at about 84, the tile's own centre.
            RewardEmblems.Gem(c, 88, 80, 92, 5);
        }
        else
        {
            RewardEmblems.Gem(c, 88, 80, 64, 4);
        }

        return c.ToPicture();
    }

    private static PictureData Picker()
    {
        var c = new Canvas(216, 232);
        // A hollow band 12 wide, so the tile shows through. Inside its white edge the hole is 158
        // across, against 154 for a tile with its border.
        var frame = new RoundedRectShape(20, 36, 176, 176, 44).Outline(12);
        c.Halo(frame, 16, Rgba.Of(Palette.Cyan).WithAlpha(0.55f), Blend.Add);
        c.Fill(frame.Grow(3), Rgba.White);
        c.Fill(frame, Brush.Vertical(30, 212, Palette.GoldPale, Palette.Gold, Palette.GoldDeep));
        var arrow = new PolygonShape((86, 6), (130, 6), (108, 34)).Grow(4);
        UiLook.Sticker(c, arrow, 4);
        c.Fill(arrow, Brush.Vertical(2, 38, Palette.Swatches.Pink.Light, Palette.Magenta));
        return c.ToPicture();
    }

    private static PictureData Chip(Swatch s)
    {
        var c = new Canvas(112, 64);
        var chip = new RoundedRectShape(6, 6, 100, 48, 24);
        c.Shadow(chip, 0, 3, 3, Palette.ShadowInk, hidden: true);
        c.Fill(chip.Grow(3), Rgba.White);
        c.Fill(chip, Brush.Vertical(6, 54, s.Light, s.Base, s.Dark));
        c.Fill(chip.Grow(-4).Intersect(new HalfPlaneShape(0, 28, 0, 1)), Rgba.White.WithAlpha(0.35f));
        return c.ToPicture();
    }

    private static PictureData Plate()
    {
        var c = new Canvas(448, 448, 0.75f);
        const float C = 224;
        var plate = new CircleShape(C, C, 206);
        c.Shadow(plate, 0, 8, 12, Palette.ShadowInk, hidden: true);
        c.Fill(plate.Grow(6), Rgba.White);
        c.Fill(plate, Brush.Vertical(18, 430, Rgba.Hex(0x3A2C9E), Palette.DeepIndigo));
        c.InnerGlow(plate, 30, Rgba.Of(Palette.Magenta).WithAlpha(0.45f));
        UiLook.Rays(c, C, C, 20, 40, 190, Rgba.White.WithAlpha(0.05f));
        var track = new CircleShape(C, C, 150).Outline(10);
        c.Fill(track, Rgba.Of(Palette.Cyan).WithAlpha(0.6f));
        c.Halo(track, 12, Rgba.Of(Palette.Cyan).WithAlpha(0.3f), Blend.Add);

        // Bulbs around the rim, alternately lit.
        for (var i = 0; i < 20; i++)
        {
            // Twenty bulbs stand 18 degrees apart from the top. The count must stay even, or two
            // lit bulbs would meet where the ring closes.
            var a = i * MathF.PI / 10;
            var bx = C + (190 * MathF.Sin(a));
            var by = C - (190 * MathF.Cos(a));
            var lit = i % 2 == 0;
            var bulb = new CircleShape(bx, by, 7);
            if (lit)
            {
                c.Halo(bulb, 10, Rgba.Of(Palette.Gold).WithAlpha(0.6f), Blend.Add);
            }

            c.Fill(bulb, lit ? Palette.GoldPale : Rgba.Of(Palette.Lavender).WithAlpha(0.6f));
        }

        return c.ToPicture();
    }
}
