/*
 * Paints the cat, bear, bunny and panda, which AddTo registers as avatars 0 to 3. Each method gets
 * a canvas from Backdrop, paints the body, ears, head and face onto it, and hands it to Finish for
 * the picture. Later fills cover earlier ones, so statement order is layer order. Coordinates lie
 * on a 256 grid centred on C, so mirrored x values add up to 256. Body and Part cut to Disc, but a
 * plain Fill does not, so a shape reaching past radius 126 must be intersected.
 */
using Pinfall.Art.Paint;
using Pinfall.Platform;

namespace Pinfall.Art.Ui;

internal static partial class AvatarPictures
{
    private static readonly Rgba Nose = Rgba.Hex(0x3A2230);

    private static PictureData Cat()
    {
        var c = Backdrop(Rgba.Hex(0x4FD9B4));
        var fur = Rgba.Hex(0xFFA33A);
        Body(c, fur);
        var ears = new PolygonShape((62, 112), (70, 34), (120, 78)).Union(new PolygonShape((194, 112), (186, 34), (136, 78))).Grow(8);
        var head = new EllipseShape(C, 140, 82, 70);
        // Painted before the head, whose top edge at y 70 then hides the ears' lower corners.
        Part(c, ears, fur.Darker(0.1f));
        c.Fill(new PolygonShape((76, 96), (80, 54), (108, 80)).Union(new PolygonShape((180, 96), (176, 54), (148, 80))).Grow(3), Rgba.Hex(0xFF9FC0));
        c.Fill(head, Brush.Vertical(70, 210, fur.Lighter(0.2f), fur));
        Shade(c, head, fur);
        c.Fill(new EllipseShape(C, 96, 22, 16), Rgba.Hex(0xE07A1A, 0.7f));
        c.Fill(new EllipseShape(C, 170, 40, 28), Rgba.Hex(0xFFF3E0));
        Eyes(c, C, 132, 34, 11);
        Cheeks(c, C, 164, 52, 12);
        c.Fill(new PolygonShape((120, 156), (136, 156), (128, 166)).Grow(2), Rgba.Hex(0xFF6F9F));
        // Two arcs of radius 8 set 14 apart overlap by 2 in the middle, joining into one two-lobed
        // mouth.
        Smile(c, C - 7, 178, 8, Nose);
        Smile(c, C + 7, 178, 8, Nose);
        for (var side = -1; side <= 1; side += 2)
        {
            // Whiskers run outward from 48 to 84 either side of C, so the left one ends at x 44,
            // just past the head's edge.
            c.Fill(new CapsuleShape(C + (side * 48), 166, C + (side * 84), 160, 1.8f), Nose.WithAlpha(0.7f));
            c.Fill(new CapsuleShape(C + (side * 48), 174, C + (side * 84), 178, 1.8f), Nose.WithAlpha(0.7f));
        }

        return Finish(c);
    }

    private static PictureData Bear()
    {
        var c = Backdrop(Rgba.Hex(0x5AAEFF));
        var fur = Rgba.Hex(0xA8643A);
        Body(c, fur);
        foreach (var x in new[] { 68f, 188f })
        {
            // Needs no cut to the disc: the ear's centre is about 78 from the middle, and its
            // radius of 30 takes it to 108, inside 126.
            c.Fill(new CircleShape(x, 78, 30), fur.Darker(0.1f));
            c.Fill(new CircleShape(x, 78, 16), Rgba.Hex(0xE8B48A));
        }

        var head = new CircleShape(C, 138, 80);
        c.Fill(head, Brush.Vertical(58, 218, fur.Lighter(0.2f), fur));
        Shade(c, head, fur);
        c.Fill(new EllipseShape(C, 170, 40, 30), Rgba.Hex(0xF0C9A0));
        c.Fill(new EllipseShape(C, 156, 15, 10), Nose);
        c.Fill(new EllipseShape(C - 4, 153, 5, 3), Rgba.White.WithAlpha(0.6f));
        Eyes(c, C, 126, 34, 10);
        Cheeks(c, C, 160, 56, 12);
        Smile(c, C, 180, 12, Nose);
        return Finish(c);
    }

    private static PictureData Bunny()
    {
        var c = Backdrop(Rgba.Hex(0xA98BFF));
        var fur = Rgba.Hex(0xFFF6FA);
        Body(c, Rgba.Hex(0xFF8AC8));
        var ears = new CapsuleShape(92, 20, 100, 100, 22).Union(new CapsuleShape(164, 20, 156, 100, 22));
        // The ears rise to y -2, above the disc's top at y 2, so they must go through Part.
        Part(c, ears, fur);
        c.Fill(new CapsuleShape(93, 24, 100, 92, 10).Union(new CapsuleShape(163, 24, 156, 92, 10)).Intersect(Disc), Rgba.Hex(0xFFA6C9));
        var head = new EllipseShape(C, 152, 78, 68);
        c.Fill(head, Brush.Vertical(84, 220, Rgba.White, Rgba.Hex(0xF1E6F4)));
        // The head is almost white, so the shade is mixed from a lilac instead of the fur colour.
        Shade(c, head, Rgba.Hex(0xC9B6E0));
        Eyes(c, C, 146, 32, 10);
        Cheeks(c, C, 174, 50, 13);
        c.Fill(new EllipseShape(C, 168, 8, 6), Rgba.Hex(0xFF6F9F));
        Smile(c, C - 6, 182, 7, Nose);
        Smile(c, C + 6, 182, 7, Nose);
        return Finish(c);
    }

    private static PictureData Panda()
    {
        var c = Backdrop(Rgba.Hex(0xFF7FBF));
        var black = Rgba.Hex(0x2A2440);
        Body(c, black);
        c.Fill(new CircleShape(66, 76, 28), black);
        c.Fill(new CircleShape(190, 76, 28), black);
        var head = new EllipseShape(C, 140, 84, 76);
        c.Fill(head, Brush.Vertical(64, 216, Rgba.White, Rgba.Hex(0xE8E6F2)));
        Shade(c, head, Rgba.Hex(0xB8B4D0));
        c.Fill(new EllipseShape(C - 34, 134, 22, 28).Rotate(30, C - 34, 134), black);
        c.Fill(new EllipseShape(C + 34, 134, 22, 28).Rotate(-30, C + 34, 134), black);
        // White replaces the ink iris so the eyes show on the black patches. The pupils below
        // repeat the spacing of 32 and must follow this call, or the white would cover them.
        Eyes(c, C, 132, 32, 8, Rgba.White);
        c.Fill(new CircleShape(C - 32, 133, 5), black);
        c.Fill(new CircleShape(C + 32, 133, 5), black);
        c.Fill(new EllipseShape(C, 166, 13, 9), black);
        Cheeks(c, C, 170, 58, 11);
        Smile(c, C, 184, 11, black);
        return Finish(c);
    }
}
