/*
 * Paints a pointing hand as one picture, using two canvases of equal size so that coordinates
 * match on both. The hand, cuff, outline and details go onto a working layer, which is then drawn
 * with a single shadow onto the canvas that becomes the result. Finger is the only entry point and
 * makes a new picture on each call.
 */
using Pinfall.Art.Paint;
using Pinfall.Platform;

namespace Pinfall.Art.Ui;

/// <summary>The cartoon hand that shows the player where to swipe.</summary>
internal static class HandPictures
{
    private static readonly Rgba Skin = Rgba.Hex(0xFFE0C2);
    private static readonly Rgba SkinShade = Rgba.Hex(0xF2A98A);

    /// <summary>A hand pointing up with its fingertip near the top middle, in a cyan sleeve.</summary>
    public static PictureData Finger()
    {
        // Drawn on a layer first: the hand, its cuff and outline cast one blurred shadow together.
        var picture = new Canvas(224, 256);
        var c = new Canvas(224, 256);
        // Parts are laid out upright and then turned by this angle about the same pivot. A new
        // part needs the same turn, or it will not line up with the hand.
        const float Turn = -12;
        const float Cx = 112;
        const float Cy = 150;
        var finger = new CapsuleShape(104, 40, 104, 130, 18);
        var palm = new RoundedRectShape(84, 108, 92, 92, 34);
        var knuckles = new CapsuleShape(134, 118, 160, 120, 15)
            .Union(new CapsuleShape(136, 146, 164, 146, 15))
            .Union(new CapsuleShape(134, 172, 158, 170, 14));
        var thumb = new CapsuleShape(92, 162, 66, 128, 16);
        var hand = finger.SmoothUnion(palm, 10).SmoothUnion(knuckles, 6).SmoothUnion(thumb, 8).Rotate(Turn, Cx, Cy);
        var cuff = new RoundedRectShape(86, 192, 94, 44, 14).Rotate(Turn, Cx, Cy);
        // The outline's own shadow is turned off because the whole layer gets one at the end.
        UiLook.Sticker(c, hand.Union(cuff), 10, shadow: false);

        var shading = Brush.Linear(70, 0, 170, 0, Skin, Skin, SkinShade).Rotate(Turn, Cx, Cy);
        c.Fill(hand, shading);
        c.InnerGlow(hand, 10, SkinShade.WithAlpha(0.7f));
        // With radius 0 the capsules are bare lines, and growing them by 1.6 gives strokes 3.2
        // thick.
        var creases = new CapsuleShape(136, 133, 160, 133, 0).Union(new CapsuleShape(138, 159, 162, 159, 0)).Rotate(Turn, Cx, Cy).Grow(1.6f);
        c.Fill(creases, SkinShade.Darker(0.15f));
        var nail = new RoundedRectShape(94, 30, 20, 20, 8).Rotate(Turn, Cx, Cy);
        // Cutting the nail to the shrunken hand keeps a rim of skin around it.
        c.Fill(nail.Intersect(hand.Grow(-5)), Rgba.Hex(0xFFF4EA));
        c.Fill(new EllipseShape(96, 90, 5, 26).Rotate(Turn, Cx, Cy), Rgba.White.WithAlpha(0.6f));

        c.Fill(cuff, Brush.Vertical(190, 236, Rgba.Of(Palette.Cyan).Lighter(0.3f), Palette.Swatches.Blue.Base, Palette.Swatches.Blue.Dark).Rotate(Turn, Cx, Cy));
        c.InnerGlow(cuff, 6, Palette.Swatches.Blue.Dark.WithAlpha(0.6f));
        picture.DrawWithShadow(c, 3, 9, 12, Palette.ShadowInk);
        // The layer is given back only after it has been drawn onto the picture, and must not be
        // used from here on.
        c.Recycle();
        return picture.ToPicture();
    }
}
