/*
 * Paints the pictures of a strike streak and registers them by name in AddTo, without slices
 * because none of them has a middle meant to stretch. The flame is one shape function called three
 * times with smaller sizes, the chest is layered from the lid at the back to the clasp at the
 * front, and the roll back button builds on the round face from ButtonPictures. Each painter owns
 * its canvas, and the order of its fills decides what hides what.
 */
using Pinfall.Art.Paint;
using Pinfall.Platform;
using static Pinfall.Art.Ui.UiArtNames;

namespace Pinfall.Art.Ui;

/// <summary>The strike streak: the flame behind the streak count, the combo reward's chest, and the roll back button.</summary>
internal static class ComboPictures
{
    public static void AddTo(UiArtTable t)
    {
        t.Add(ComboFlame, Flame);
        t.Add(ComboChest, Chest);
        t.Add(ButtonRollBack, RollBack);
    }

    /// <summary>A flame of tongues around a round base; its count is drawn over the base.</summary>
    private static Shape FlameShape(float cx, float base_, float r, float height)
    {
        // The bulb's centre lies one radius above base_, so the flame stands exactly on that line,
        // and the main tip rises to base_ minus height. The side tongues reach 0.72 and 0.62 of
        // the height.
        var bulb = new CircleShape(cx, base_ - r, r);
        var tip = new PolygonShape((cx - (r * 0.75f), base_ - (r * 1.3f)), (cx + (r * 0.2f), base_ - height), (cx + (r * 0.8f), base_ - (r * 1.2f)));
        var left = new PolygonShape((cx - r, base_ - (r * 0.9f)), (cx - (r * 0.9f), base_ - (height * 0.72f)), (cx - (r * 0.1f), base_ - (r * 1.5f)));
        var right = new PolygonShape((cx + (r * 0.3f), base_ - (r * 1.4f)), (cx + (r * 1.05f), base_ - (height * 0.62f)), (cx + r, base_ - (r * 0.8f)));
        // The blend widths scale with r, so flames of different sizes keep the same soft joints.
        return bulb.SmoothUnion(tip, r * 0.35f).SmoothUnion(left, r * 0.3f).SmoothUnion(right, r * 0.3f);
    }

    private static PictureData Flame()
    {
        var c = new Canvas(160, 200);
        var outer = FlameShape(80, 184, 62, 176);
        UiLook.Sticker(c, outer, 8);
        c.Fill(outer, Brush.Vertical(8, 184, Rgba.Hex(0xFF4B5C), Rgba.Hex(0xFF6A2A), Rgba.Hex(0xE0301E)));
        // Each inner flame stands 4 higher and 2 further right than the one around it. Its
        // gradient starts at its own tip: 180 minus 134 gives 46 here, and 176 minus 92 gives 84
        // for the core.
        var middle = FlameShape(82, 180, 46, 134);
        c.Fill(middle, Brush.Vertical(46, 180, Rgba.Hex(0xFFB42E), Rgba.Hex(0xFF8A1C)));
        var core = FlameShape(84, 176, 32, 92);
        c.Fill(core, Brush.Vertical(84, 176, Palette.GoldPale, Palette.Gold));
        // Coming after the inner flames, this glow also tints the middle one near its base, which
        // is only 4 from the outer edge.
        c.InnerGlow(outer, 8, Rgba.Hex(0xA8122E, 0.5f));
        c.Fill(new EllipseShape(52, 104, 7, 18).Rotate(-20, 52, 104), Rgba.White.WithAlpha(0.55f));
        return c.ToPicture();
    }

    private static PictureData Chest()
    {
        var c = new Canvas(320, 288);
        c.Halo(new CircleShape(160, 120, 60), 90, Rgba.Of(Palette.Gold).WithAlpha(0.45f), Blend.Add);
        // Growing by 8 stretches the lid from y 44 to 104 out to 36 to 112, the limits of its
        // gradient below.
        var lid = new PolygonShape((64, 104), (256, 104), (240, 44), (80, 44)).Grow(8);
        var body = new RoundedRectShape(48, 132, 224, 128, 22);
        var pile = new EllipseShape(160, 128, 104, 34);
        // One outline around the union keeps white lines from appearing between the lid, the pile
        // and the body.
        UiLook.Sticker(c, lid.Union(body).Union(pile), 9);
        c.Fill(lid, Brush.Vertical(36, 112, Palette.Swatches.Purple.Light, Palette.Swatches.Purple.Base, Palette.Swatches.Purple.Dark));
        c.Fill(lid.Grow(-10), Brush.Vertical(46, 102, Palette.Swatches.Purple.Dark.Darker(0.3f), Palette.Swatches.Purple.Dark));
        c.Fill(pile, Brush.Vertical(94, 162, Palette.GoldPale, Palette.GoldDeep));
        RewardEmblems.Gem(c, 108, 110, 54, 3);
        RewardEmblems.Gem(c, 212, 112, 50, 3);
        RewardEmblems.Gem(c, 160, 96, 64, 4);
        // The body must follow the pile: it starts at y 132 and hides the pile's lower part, so
        // the treasure seems to lie inside.
        c.Fill(body, Brush.Vertical(132, 260, Palette.Swatches.Pink.Light, Palette.Magenta, Palette.Swatches.Pink.Dark));
        c.InnerGlow(body, 10, Palette.Swatches.Pink.Dark.WithAlpha(0.6f));
        foreach (var x in new[] { 92f, 228f })
        {
            var band = new RoundedRectShape(x - 12, 132, 24, 128, 4);
            c.Fill(band, Brush.Vertical(132, 260, Palette.GoldPale, Palette.GoldDeep));
        }

        var clasp = new RoundedRectShape(138, 150, 44, 50, 10);
        c.Fill(clasp.Grow(3), Palette.GoldEdge);
        c.Fill(clasp, Brush.Vertical(150, 200, Palette.GoldPale, Palette.GoldDeep));
        c.Fill(new CircleShape(160, 170, 7).Union(new CapsuleShape(160, 172, 160, 186, 3.5f)), Rgba.Of(Palette.GoldEdge).Darker(0.3f));
        // Painted after the bands and the clasp, so the shine lies across them as well as the
        // body.
        c.Fill(body.Grow(-8).Intersect(new HalfPlaneShape(0, 170, 0, 1)), Rgba.White.WithAlpha(0.18f));
        UiLook.Sparkle(c, 64, 60, 22, Rgba.White);
        UiLook.Sparkle(c, 262, 40, 18, Palette.GoldPale);
        UiLook.Sparkle(c, 276, 150, 14, Rgba.White);
        return c.ToPicture();
    }

    /// <summary>Replay the last inning: a turning-back arrow with a video badge, since it costs a video.</summary>
    private static PictureData RollBack()
    {
        var c = new Canvas(144, 152);
        ButtonPictures.RoundFace(c, Palette.Swatches.Purple);
        // The arc starts up and to the left and runs clockwise; the head at its start points back.
        var arrow = new ArcShape(72, 64, 30, -20, 270, 8);
        // Angles count clockwise from the top, which is why x takes the sine and y the negative
        // cosine. At -20 degrees the arc starts near (61.7, 35.8).
        var a = -20 * MathF.PI / 180;
        var (sx, sy) = (72 + (30 * MathF.Sin(a)), 64 - (30 * MathF.Cos(a)));
        // This is the unit vector against the clockwise direction, about (-0.94, 0.34), and the
        // next one points outwards from the centre. The head's tip lies 18 along the first, and
        // its rear corners lie 17 to either side along the second.
        var (bx, by) = (-MathF.Cos(a), -MathF.Sin(a));
        var (nx, ny) = (MathF.Sin(a), -MathF.Cos(a));
        var head = new PolygonShape(
            (sx + (bx * 18), sy + (by * 18)),
            (sx + (nx * 17) - (bx * 2), sy + (ny * 17) - (by * 2)),
            (sx - (nx * 17) - (bx * 2), sy - (ny * 17) - (by * 2))).Grow(2);
        // The shadow is half transparent, so arrow and head are joined before filling. Filled one
        // by one, they would darken where they overlap.
        c.Fill(arrow.Union(head).Move(0, 4), Palette.Swatches.Purple.Dark.WithAlpha(0.6f));
        c.Fill(arrow.Union(head), Rgba.White);
        var badge = new RoundedRectShape(88, 92, 48, 36, 10);
        UiLook.Sticker(c, badge, 4);
        c.Fill(badge, Brush.Vertical(92, 128, Rgba.Of(Palette.Cyan).Lighter(0.2f), Palette.Swatches.Blue.Base));
        c.Fill(new PolygonShape((106, 101), (106, 119), (121, 110)).Grow(1.5f), Rgba.White);
        return c.ToPicture();
    }
}
