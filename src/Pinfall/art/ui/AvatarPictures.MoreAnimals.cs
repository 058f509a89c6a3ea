/*
 * Paints the fox, penguin, frog and chick, which AddTo registers as avatars 4 to 7. Each method
 * layers its fills between Backdrop and Finish, back to front, so moving a statement changes what
 * covers what. Where a marking must stay within a part, it is intersected with that part's shape,
 * and the frog's head and eye bumps are merged into one shape before painting.
 */
using Pinfall.Art.Paint;
using Pinfall.Platform;

namespace Pinfall.Art.Ui;

internal static partial class AvatarPictures
{
    private static PictureData Fox()
    {
        var c = Backdrop(Rgba.Hex(0x34C6C6));
        var fur = Rgba.Hex(0xFF7A2E);
        Body(c, fur);
        var ears = new PolygonShape((54, 120), (58, 28), (118, 82)).Union(new PolygonShape((202, 120), (198, 28), (138, 82))).Grow(6);
        // An ear tip is about 122 from the centre before Grow adds 6, which passes the disc's 126,
        // so Part has to trim it.
        Part(c, ears, fur.Darker(0.1f));
        c.Fill(new PolygonShape((70, 100), (70, 50), (106, 82)).Union(new PolygonShape((186, 100), (186, 50), (150, 82))).Grow(2), Rgba.Hex(0x4A2A30));
        var head = new EllipseShape(C, 140, 86, 70);
        c.Fill(head, Brush.Vertical(70, 210, fur.Lighter(0.2f), fur));
        // The two cheek patches overlap by 12 across the middle. Cutting them to the head keeps
        // the white off the backdrop, and filling them before Shade lets the shade fall on them
        // too.
        var mask = new EllipseShape(C - 40, 172, 46, 36).Union(new EllipseShape(C + 40, 172, 46, 36)).Intersect(head);
        c.Fill(mask, Rgba.Hex(0xFFF6EA));
        Shade(c, head, fur);
        Eyes(c, C, 132, 36, 10);
        c.Fill(new EllipseShape(C, 168, 12, 8), Rgba.Hex(0x2A1A24));
        Smile(c, C, 182, 10, Rgba.Hex(0x2A1A24));
        Cheeks(c, C, 162, 58, 10);
        return Finish(c);
    }

    private static PictureData Penguin()
    {
        var c = Backdrop(Rgba.Hex(0xFFD23F));
        var navy = Rgba.Hex(0x23306E);
        Body(c, navy);
        // The belly reaches down to y 328, far below the disc, so it is cut here. Its top at y 208
        // is covered by the head, which ends at 216.
        c.Fill(new EllipseShape(C, 268, 56, 60).Intersect(Disc), Rgba.White);
        var head = new EllipseShape(C, 134, 84, 82);
        c.Fill(head, Brush.Vertical(52, 216, navy.Lighter(0.25f), navy));
        // Shrinking the head by 6 for the cut leaves a navy rim around the white face.
        var face = new EllipseShape(C - 30, 146, 44, 50).SmoothUnion(new EllipseShape(C + 30, 146, 44, 50), 20).Intersect(head.Grow(-6));
        c.Fill(face, Brush.Vertical(96, 200, Rgba.White, Rgba.Hex(0xE4E8F6)));
        Eyes(c, C, 136, 28, 10);
        c.Fill(new PolygonShape((112, 160), (144, 160), (128, 180)).Grow(4), Brush.Vertical(156, 184, Rgba.Hex(0xFFC23A), Rgba.Hex(0xFF8A1C)));
        Cheeks(c, C, 168, 52, 11);
        return Finish(c);
    }

    private static PictureData Frog()
    {
        var c = Backdrop(Rgba.Hex(0xFFA77F));
        var skin = Rgba.Hex(0x5BD35B);
        Body(c, skin.Darker(0.1f));
        var bumps = new CircleShape(C - 44, 92, 34).Union(new CircleShape(C + 44, 92, 34));
        // Bumps and head form one shape, so the gradient and the shade run across both without a
        // seam. The gradient's ends, 58 and 216, are the top of the bumps (92 - 34) and the chin
        // (154 + 62).
        var head = new EllipseShape(C, 154, 92, 62).SmoothUnion(bumps, 18);
        c.Fill(head, Brush.Vertical(58, 216, skin.Lighter(0.3f), skin));
        Shade(c, head, skin);
        foreach (var x in new[] { C - 44, C + 44 })
        {
            c.Fill(new CircleShape(x, 92, 22), Rgba.White);
            // Both pupils shift 2 to the right rather than mirroring, so the eyes look the same
            // way.
            c.Fill(new CircleShape(x + 2, 95, 12), Palette.Ink);
            c.Fill(new CircleShape(x - 3, 90, 5), Rgba.White);
        }

        // Smile fixes its angles and thickness, so this wider mouth builds its own arc, with its
        // lowest point at y 172 (128 + 44).
        c.Fill(new ArcShape(C, 128, 44, 115, 130, 4), Rgba.Hex(0x1E5A2A));
        Cheeks(c, C, 164, 62, 14);
        c.Fill(new CircleShape(C - 10, 140, 3), Rgba.Hex(0x1E5A2A));
        c.Fill(new CircleShape(C + 10, 140, 3), Rgba.Hex(0x1E5A2A));
        return Finish(c);
    }

    private static PictureData Chick()
    {
        var c = Backdrop(Rgba.Hex(0x6A8CFF));
        var down = Rgba.Hex(0xFFE04A);
        Body(c, Rgba.Hex(0xFF6FA8));
        // The feathers reach down to between y 76 and 80, below the head's top at 62, so the head
        // must be filled afterwards to hide their ends.
        var tuft = new EllipseShape(C - 12, 58, 9, 22).Rotate(-25, C - 12, 58).Union(new EllipseShape(C + 6, 52, 9, 24)).Union(new EllipseShape(C + 22, 60, 8, 20).Rotate(30, C + 22, 60));
        c.Fill(tuft, down.Darker(0.08f));
        var head = new CircleShape(C, 144, 82);
        c.Fill(head, Brush.Vertical(62, 226, down.Lighter(0.4f), down));
        Shade(c, head, down);
        Eyes(c, C, 134, 32, 11);
        c.Fill(new PolygonShape((110, 156), (146, 156), (128, 176)).Grow(5), Brush.Vertical(150, 180, Rgba.Hex(0xFFB03A), Rgba.Hex(0xFF7A1C)));
        // A thin line across the beak, drawn after it, parts the upper and lower halves.
        c.Fill(new CapsuleShape(112, 160, 144, 160, 1.5f), Rgba.Hex(0xC8560E, 0.6f));
        Cheeks(c, C, 168, 54, 13);
        return Finish(c);
    }
}
