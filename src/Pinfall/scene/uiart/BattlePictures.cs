/*
 * Draws the battle's interface pictures and registers them in a UiArtTable under the names from
 * UiArtNames. AddTo is the way in: it pairs each name with a function that paints the picture and,
 * for stretchable ones, with the slice that protects the borders. Each painter fills a fresh
 * Canvas from back to front, shadow or outline first and highlights last, and shares no state with
 * the others. The slices are measured in the pixels of these canvases, so both must change
 * together.
 */
using Pinfall.Platform;
using Pinfall.Scene.UiDrawing;
using static Pinfall.Scene.UiArtNames;

namespace Pinfall.Scene.UiPictures;

/// <summary>
/// The battle's two sides, cyan for the player and magenta for the opponent: board halves, name
/// tags, the opponent's turn banner, and the finding screen's VS badge and spinner.
/// </summary>
internal static class BattlePictures
{
    // The avatar socket stays in the left border; the name runs over the stretched middle.
    public static readonly UiSlice TagSlice = new(132, 40, 56, 40);
    /// <summary>
    /// The tail notches reach 30 pixels in from the ends (x 30 and 290), inside the 80 pixel
    /// borders; only the plain 160 in the middle stretches sideways.
    /// </summary>
    public static readonly UiSlice BannerSlice = new(80, 0, 80, 0);

    public static void AddTo(UiArtTable t)
    {
        t.Add(BoardHalfMe, () => PanelPictures.NavyPanel(UiPalette.Cyan), PanelPictures.NavySlice);
        t.Add(BoardHalfYou, () => PanelPictures.NavyPanel(UiPalette.Magenta), PanelPictures.NavySlice);
        t.Add(TagMe, () => Tag(UiPalette.Blue, UiPalette.Cyan), TagSlice);
        t.Add(TagYou, () => Tag(UiPalette.Pink, UiPalette.Magenta), TagSlice);
        t.Add(TagScore, Score);
        t.Add(TurnBanner, Banner, BannerSlice);
        t.Add(VsBadge, Vs);
        // The method cannot be called Spinner: a member of that name would hide the imported
        // constant used here as the key.
        t.Add(Spinner, SpinnerPicture);
    }

    /// <summary>
    /// The swatch colours the body and neon colours the ring of the avatar socket. The socket with
    /// its white rim ends at x 126, inside the 132 left border of TagSlice, so stretching does not
    /// distort it.
    /// </summary>
    private static PictureData Tag(Swatch s, Rgba neon)
    {
        var c = new Canvas(400, 136);
        var body = new RoundedRectShape(60, 30, 326, 76, 38);
        c.Shadow(body, 0, 5, 7, UiPalette.ShadowInk, hidden: true);
        c.Fill(body.Grow(4), Rgba.White);
        c.Fill(body, Paint.Vertical(30, 106, s.Light, s.Base, s.Dark));
        // Gloss on the upper half only: the half-plane keeps what lies above y 62, and the
        // gradient fades out at that same line.
        c.Fill(body.Grow(-6).Intersect(new HalfPlaneShape(0, 62, 0, 1)), Paint.Vertical(34, 62, Rgba.White.WithAlpha(0.4f), Rgba.White.WithAlpha(0.05f)));
        var socket = new CircleShape(66, 68, 58);
        c.Shadow(socket, 0, 5, 7, UiPalette.ShadowInk, hidden: true);
        c.Fill(socket.Grow(2), Rgba.White);
        // The three circles have radii 60, 53 and 46, which leaves a white and a neon ring of 7
        // pixels each around a dark hole 92 across.
        c.Fill(socket.Grow(-5), Paint.Vertical(10, 126, neon.Lighter(0.3f), neon.Darker(0.3f)));
        c.Fill(socket.Grow(-12), UiPalette.DeepIndigo);
        return c.ToPicture();
    }

    private static PictureData Score()
    {
        var c = new Canvas(96, 96);
        var disc = new CircleShape(48, 44, 36);
        UiLook.Sticker(c, disc, 5);
        // The gradient runs over the disc's exact height, 44 - 36 = 8 to 44 + 36 = 80.
        c.Fill(disc, Paint.Vertical(8, 80, UiPalette.GoldPale, UiPalette.GoldLight, UiPalette.GoldDeep));
        c.InnerGlow(disc, 6, UiPalette.GoldEdge.WithAlpha(0.6f));
        UiLook.Gloss(c, disc, 72, 0.5f);
        return c.ToPicture();
    }

    private static PictureData Banner()
    {
        var c = new Canvas(320, 112);
        var ribbon = new PolygonShape((8, 20), (312, 20), (290, 56), (312, 92), (8, 92), (30, 56));
        c.Shadow(ribbon, 0, 5, 6, UiPalette.ShadowInk, hidden: true);
        c.Fill(ribbon.Grow(3), Rgba.White);
        c.Fill(ribbon, Paint.Vertical(20, 92, UiPalette.Pink.Light, UiPalette.Magenta, UiPalette.Pink.Dark));
        // Shrinking after the cut also moves the cut edge, so the gloss ends at y 44, not 48.
        c.Fill(ribbon.Intersect(new HalfPlaneShape(0, 48, 0, 1)).Grow(-4), Rgba.White.WithAlpha(0.25f));
        return c.ToPicture();
    }

    private static PictureData Vs()
    {
        var c = new Canvas(288, 288);
        const float C = 144;
        var disc = new CircleShape(C, C, 104);
        var bolt = new PolygonShape((C - 8, 4), (C + 58, 4), (C + 16, 110), (C + 72, 110), (C - 40, 284), (C - 12, 150), (C - 66, 150)).Grow(4);
        // The outline goes around disc and bolt as one shape, so no white line crosses the disc
        // where the bolt leaves it. It must come before both fills.
        UiLook.Sticker(c, disc.Union(bolt), 10);
        // Runs diagonally from the player's cyan at the upper left to the opponent's magenta at
        // the lower right.
        c.Fill(disc, Paint.Linear(C - 80, C - 80, C + 80, C + 80, UiPalette.Cyan, UiPalette.Blue.Base, UiPalette.Purple.Base, UiPalette.Magenta));
        c.InnerGlow(disc, 14, UiPalette.Ink.WithAlpha(0.5f));
        UiLook.Rays(c, C, C, 12, 10, 104, Rgba.White.WithAlpha(0.12f));
        c.Fill(bolt.Grow(3), UiPalette.GoldEdge);
        c.Fill(bolt, Paint.Vertical(4, 284, UiPalette.GoldPale, UiPalette.GoldLight, UiPalette.GoldDeep));
        c.InnerGlow(bolt, 8, UiPalette.GoldEdge.WithAlpha(0.5f));
        return c.ToPicture();
    }

    private static PictureData SpinnerPicture()
    {
        var c = new Canvas(160, 160);
        c.Fill(new CircleShape(80, 80, 56).Outline(16), Rgba.Hex(0x0F0B33, 0.55f));
        // The arc covers 250 of 360 degrees, and the gap lets the dark track show through.
        var arc = new ArcShape(80, 80, 56, 0, 250, 8);
        c.Halo(arc, 10, UiPalette.Cyan.WithAlpha(0.4f), Blend.Add);
        c.Fill(arc, Paint.Linear(30, 30, 130, 130, UiPalette.Cyan, UiPalette.Magenta));
        // The dot sits on the top of the track, at 80 - 56 = 24.
        c.Fill(new CircleShape(80, 24, 10), Rgba.White);
        return c.ToPicture();
    }
}
