/*
 * Registers and paints the emblem on one 384-pixel canvas, from back to front: sticker backing,
 * ring with glow and rays, pins, ball, then sparkles. The order of calls is what puts the ball in
 * front of the pins.
 */
using Pinfall.Art.Paint;
using Pinfall.Platform;
using static Pinfall.Art.Ui.UiArtNames;

namespace Pinfall.Art.Ui;

/// <summary>The game's emblem: two crossed pins behind a glossy ball in a neon ring. The name is text.</summary>
internal static class LogoPictures
{
    public static void AddTo(UiArtTable t) => t.Add(LogoMark, Logo);

    private static PictureData Logo()
    {
        var c = new Canvas(384, 384);
        const float Cx = 192;
        const float Cy = 196;
        var ring = new CircleShape(Cx, Cy, 150);
        // The backing needs the pins' outlines before they are painted, so their positions, height
        // 250 and tilts of 24 are repeated in the Pin calls below; change both sets together or
        // the rim will no longer follow the pins.
        var silhouette = ring.Union(BowlingEmblems.PinShape(Cx - 70, 22, 250).Rotate(-24, Cx - 70, 160))
            .Union(BowlingEmblems.PinShape(Cx + 70, 22, 250).Rotate(24, Cx + 70, 160));
        UiLook.Sticker(c, silhouette, 12);
        c.Fill(ring, Brush.Vertical(46, 346, Rgba.Hex(0x3A2C9E), Palette.DeepIndigo));
        c.InnerGlow(ring, 26, Rgba.Of(Palette.Magenta).WithAlpha(0.55f));
        c.Fill(ring.Grow(-6).Outline(5), Palette.Cyan);
        c.Halo(ring.Grow(-6).Outline(5), 12, Rgba.Of(Palette.Cyan).WithAlpha(0.5f), Blend.Add);
        UiLook.Rays(c, Cx, Cy, 16, 60, 140, Rgba.White.WithAlpha(0.05f));

        BowlingEmblems.Pin(c, Cx - 70, 22, 250, -24);
        BowlingEmblems.Pin(c, Cx + 70, 22, 250, 24);
        BowlingEmblems.Ball(c, Cx, Cy + 62, 84, Palette.Swatches.Pink, 8);
        UiLook.Sparkle(c, 66, 92, 26, Palette.GoldPale);
        UiLook.Sparkle(c, 318, 118, 20, Palette.GoldPale);
        UiLook.Sparkle(c, 300, 300, 16, Rgba.Of(Palette.Cyan).Lighter(0.5f));
        return c.ToPicture();
    }
}
