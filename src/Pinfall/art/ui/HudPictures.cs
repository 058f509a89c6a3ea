/*
 * Paints the counters, the plus label, the promotion button and the marquee strip, and registers
 * them by name in AddTo. The plain pill and both counters share DarkPill for their background, so
 * a change there shows in all three. Every picture but the promotion button is stretched through a
 * slice, whose borders must keep enclosing the rounded ends and icons painted here.
 */
using Pinfall.Art.Paint;
using Pinfall.Platform;
using static Pinfall.Art.Ui.UiArtNames;

namespace Pinfall.Art.Ui;

/// <summary>The always-visible counters (HP, gems), the flying "+N" label, the promotion button and the marquee strip.</summary>
internal static class HudPictures
{
    // The icon sits in the left border, so the pill stretches to the right of it.
    public static readonly UiSlice CounterSlice = new(112, 40, 44, 40);
    /// <summary>
    /// The pill starts at 8 and has a radius of 32, so a border of 40 ends exactly where the round
    /// cap does.
    /// </summary>
    public static readonly UiSlice PillSlice = UiSlice.All(40);
    public static readonly UiSlice LabelSlice = new(48, 40, 48, 40);
    /// <summary>
    /// The strip looks the same in every column, so it can stretch sideways freely.
    /// </summary>
    public static readonly UiSlice MarqueeSlice = new(40, 0, 40, 0);

    public static void AddTo(UiArtTable t)
    {
        t.Add(HudPill, Pill, PillSlice);
        t.Add(HpBar, () => Counter(true), CounterSlice);
        t.Add(GemCounter, () => Counter(false), CounterSlice);
        t.Add(PlusLabel, Label, LabelSlice);
        t.Add(PromoButton, Promo);
        t.Add(MarqueeStrip, Marquee, MarqueeSlice);
    }

    private static void DarkPill(Canvas c, Shape pill)
    {
        // Reading the bounds lets one painter fit pills of different size and position.
        var b = pill.Bounds;
        c.Shadow(pill, 0, 4, 6, Palette.ShadowInk);
        // The rim is a full larger pill, not a ring, so its colour also shows faintly through the
        // face, which is not quite opaque.
        c.Fill(pill.Grow(3), Rgba.Hex(0x8F89D6, 0.55f));
        c.Fill(pill, Brush.Vertical(b.Top, b.Bottom, Rgba.Hex(0x100C36, 0.9f), Rgba.Hex(0x221C66, 0.9f)));
        // The overlap of the shrunken pill with a copy moved up leaves a highlight with a curved
        // lower edge. For a height of 64 the copy moves 35.2, which leaves a band 20.8 high.
        c.Fill(pill.Grow(-4).Intersect(pill.Grow(-4).Move(0, -(b.Bottom - b.Top) * 0.55f)), Rgba.White.WithAlpha(0.1f));
    }

    private static PictureData Pill()
    {
        var c = new Canvas(160, 88);
        DarkPill(c, new RoundedRectShape(8, 8, 144, 64, 32));
        return c.ToPicture();
    }

    private static PictureData Counter(bool heart)
    {
        var c = new Canvas(320, 104);
        // The right cap begins at x 280, inside the border of 44 that starts at 276, so it keeps
        // its shape. The icon is painted afterwards, over the pill's left end.
        DarkPill(c, new RoundedRectShape(48, 22, 264, 64, 32));
        if (heart)
        {
            RewardEmblems.Heart(c, 54, 14, 80, 7);
        }
        else
        {
            RewardEmblems.Gem(c, 56, 54, 98, 7);
        }

        return c.ToPicture();
    }

    private static PictureData Label()
    {
        var c = new Canvas(192, 96);
        var pill = new RoundedRectShape(10, 8, 172, 72, 36);
        c.Halo(pill, 8, Rgba.Of(Palette.Gold).WithAlpha(0.45f));
        // The gold is a larger pill below the face, so only a rim of 4 stays visible.
        c.Fill(pill.Grow(4), Brush.Vertical(4, 84, Palette.GoldPale, Palette.GoldDeep));
        c.Fill(pill, Brush.Vertical(8, 80, Rgba.Hex(0xB0177A), Rgba.Hex(0x5A0E6E)));
        c.InnerGlow(pill, 10, Rgba.Of(Palette.Magenta).WithAlpha(0.6f));
        c.Fill(pill.Grow(-5).Intersect(new HalfPlaneShape(0, 40, 0, 1)), Brush.Vertical(12, 40, Rgba.White.WithAlpha(0.35f), Rgba.White.WithAlpha(0.04f)));
        return c.ToPicture();
    }

    private static PictureData Promo()
    {
        var c = new Canvas(160, 168);
        ButtonPictures.RoundFace(c, Palette.Swatches.Purple);
        const float Cx = 80;
        var box = new RoundedRectShape(46, 70, 68, 50, 8);
        var lid = new RoundedRectShape(40, 54, 80, 22, 7);
        var bow = new EllipseShape(Cx - 15, 46, 15, 10).Rotate(-25, Cx - 15, 46).Union(new EllipseShape(Cx + 15, 46, 15, 10).Rotate(25, Cx + 15, 46));
        // Box, lid and bow are joined first so that a single white outline runs around the whole
        // gift.
        c.Fill(box.Union(lid).Union(bow).Grow(6), Rgba.White);
        c.Fill(box, Brush.Vertical(70, 120, Palette.Swatches.Pink.Light, Palette.Magenta));
        c.Fill(lid, Brush.Vertical(54, 76, Palette.Swatches.Pink.Light.Lighter(0.3f), Palette.Swatches.Pink.Base));
        // The ribbon spans from the lid's top at 54 to the box's bottom at 120, and follows both
        // so that it crosses them. The bow and its knot then cover its upper end.
        var ribbon = new RoundedRectShape(Cx - 8, 54, 16, 66, 2);
        c.Fill(ribbon, Brush.Vertical(54, 120, Palette.GoldPale, Palette.GoldDeep));
        c.Fill(bow, Brush.Vertical(36, 56, Palette.GoldPale, Palette.GoldDeep));
        c.Fill(new CircleShape(Cx, 52, 7), Palette.Gold);
        return c.ToPicture();
    }

    private static PictureData Marquee()
    {
        var c = new Canvas(128, 72);
        // The strip runs 4 past the canvas on both sides, so no side edge or soft end shows in the
        // picture.
        var strip = new RoundedRectShape(-4, 10, 136, 52, 0);
        c.Fill(strip, Brush.Vertical(10, 62, Rgba.Hex(0xD41E88, 0.92f), Rgba.Hex(0x6A1FB0, 0.92f)));
        c.Fill(new RoundedRectShape(-4, 10, 136, 4, 0), Palette.Gold);
        c.Fill(new RoundedRectShape(-4, 58, 136, 4, 0), Palette.GoldDeep);
        c.Fill(new RoundedRectShape(-4, 14, 136, 18, 0), Brush.Vertical(14, 32, Rgba.White.WithAlpha(0.25f), Rgba.White.WithAlpha(0)));
        return c.ToPicture();
    }
}
