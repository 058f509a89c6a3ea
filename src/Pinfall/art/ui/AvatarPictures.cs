using Pinfall.Art.Paint;
using Pinfall.Platform;

namespace Pinfall.Art.Ui;

/// <summary>
/// The profile pictures: round portraits of flat-style animals, each on its own colour, so that
/// the player and the opponent are told apart at a glance on tags and boards.
/// </summary>
internal static partial class AvatarPictures
{
    private const int Size = 256;
    private const float C = 128;

    // Laid out at 256 and drawn at 224, about the size of the frames they are shown in.
    private const float Scale = 0.875f;

    private static readonly Shape Disc = new CircleShape(C, C, 126);

    public static void AddTo(UiArtTable t)
    {
        Func<PictureData>[] portraits = [Cat, Bear, Bunny, Panda, Fox, Penguin, Frog, Chick];
        for (var i = 0; i < portraits.Length; i++)
        {
            t.Add(UiArtNames.Avatar(i), portraits[i]);
        }
    }

    /// <summary>The coloured disc every portrait is painted on.</summary>
    private static Canvas Backdrop(Rgba colour)
    {
        var c = new Canvas(Size, Size, Scale);
        c.Fill(Disc, Brush.Radial(C, 60, 200, colour.Lighter(0.35f), colour, colour.Darker(0.25f)));
        UiLook.Rays(c, C, C, 12, 0, 126, Rgba.White.WithAlpha(0.07f));
        return c;
    }

    /// <summary>Fills a part of the character, cut to the round portrait.</summary>
    private static void Part(Canvas c, Shape shape, Brush paint) => c.Fill(shape.Intersect(Disc), paint);

    /// <summary>Shoulders at the bottom of the portrait.</summary>
    private static void Body(Canvas c, Rgba colour)
    {
        var body = new EllipseShape(C, 262, 92, 70);
        Part(c, body, Brush.Vertical(192, 262, colour.Lighter(0.1f), colour.Darker(0.15f)));
    }

    private static void Eyes(Canvas c, float cx, float cy, float spacing, float r, Rgba? iris = null)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            var x = cx + (side * spacing);
            c.Fill(new EllipseShape(x, cy, r, r * 1.15f), iris ?? Palette.Ink);
            c.Fill(new CircleShape(x - (r * 0.3f), cy - (r * 0.4f), r * 0.38f), Rgba.White);
            c.Fill(new CircleShape(x + (r * 0.35f), cy + (r * 0.35f), r * 0.16f), Rgba.White.WithAlpha(0.8f));
        }
    }

    private static void Cheeks(Canvas c, float cx, float cy, float spacing, float r)
    {
        c.Fill(new EllipseShape(cx - spacing, cy, r, r * 0.65f), Rgba.Hex(0xFF6F9F, 0.55f));
        c.Fill(new EllipseShape(cx + spacing, cy, r, r * 0.65f), Rgba.Hex(0xFF6F9F, 0.55f));
    }

    private static void Smile(Canvas c, float cx, float cy, float r, Rgba colour) =>
        c.Fill(new ArcShape(cx, cy - r, r, 120, 120, 3), colour);

    /// <summary>A soft shade along the bottom of a part, which gives the flat shapes a little volume.</summary>
    private static void Shade(Canvas c, Shape part, Rgba colour) =>
        c.Fill(part.Subtract(part.Move(0, -10)), colour.Darker(0.3f).WithAlpha(0.35f));

    /// <summary>Finishes a portrait: a faint rim light inside the disc.</summary>
    private static PictureData Finish(Canvas c)
    {
        c.InnerGlow(Disc, 10, Rgba.Of(Palette.Ink).WithAlpha(0.3f));
        return c.ToPicture();
    }
}
