/*
 * Paints the battle's pictures in code and registers them by name in an art table. AddTo hands the
 * table a painting delegate for each name, with a slice for the pictures that stretch, so the
 * table decides when a painter runs. Each painter here makes its own canvas, fills shapes from
 * back to front and returns the result, so the painters share no changing state and can run in any
 * order. The board halves are borrowed from PanelPictures together with their slice.
 */
using Pinfall.Art.Paint;
using Pinfall.Platform;
using static Pinfall.Art.Ui.UiArtNames;

namespace Pinfall.Art.Ui;

/// <summary>
/// The battle's two sides, cyan for the player and magenta for the opponent: board halves, name
/// tags, the opponent's turn banner, and the finding screen's VS badge and spinner.
/// </summary>
internal static class BattlePictures
{
    // The avatar socket stays in the left border; the name runs over the stretched middle.
    public static readonly UiSlice TagSlice = new(132, 40, 56, 40);
    /// <summary>
    /// The notches reach in to x 30 and x 290 of a 320-wide picture, so borders of 80 keep both
    /// swallowtails whole and only the straight middle stretches.
    /// </summary>
    public static readonly UiSlice BannerSlice = new(80, 0, 80, 0);

    public static void AddTo(UiArtTable t)
    {
        // Names that share a painter differ only in the colours passed here. A slice is tied to
        // its painter's coordinates, so change the two together.
        t.Add(BoardHalfMe, () => PanelPictures.NavyPanel(Palette.Cyan), PanelPictures.NavySlice);
        t.Add(BoardHalfYou, () => PanelPictures.NavyPanel(Palette.Magenta), PanelPictures.NavySlice);
        t.Add(TagMe, () => Tag(Palette.Swatches.Blue, Palette.Cyan), TagSlice);
        t.Add(TagYou, () => Tag(Palette.Swatches.Pink, Palette.Magenta), TagSlice);
        t.Add(TagScore, Score);
        t.Add(TurnBanner, Banner, BannerSlice);
        t.Add(VsBadge, Vs);
        t.Add(Spinner, SpinnerPicture);
    }

    /// <summary>
    /// The swatch colours the name bar and the neon colour only the ring of the avatar socket. The
    /// socket is painted second because it covers the bar's left end, where x 60 to 124 belongs to
    /// both.
    /// </summary>
    private static PictureData Tag(Swatch s, Rgba neon)
    {
        var c = new Canvas(400, 136);
        var body = new RoundedRectShape(60, 30, 326, 76, 38);
        c.Shadow(body, 0, 5, 7, Palette.ShadowInk, hidden: true);
        c.Fill(body.Grow(4), Rgba.White);
        c.Fill(body, Brush.Vertical(30, 106, s.Light, s.Base, s.Dark));
        // The half plane keeps what lies above y 62, so the shine covers only the upper part of
        // the bar and fades downwards.
        c.Fill(body.Grow(-6).Intersect(new HalfPlaneShape(0, 62, 0, 1)), Brush.Vertical(34, 62, Rgba.White.WithAlpha(0.4f), Rgba.White.WithAlpha(0.05f)));
        var socket = new CircleShape(66, 68, 58);
        c.Shadow(socket, 0, 5, 7, Palette.ShadowInk, hidden: true);
        c.Fill(socket.Grow(2), Rgba.White);
        // The fills shrink in turn from radius 60 to 53 to 46, which leaves a white ring and a
        // neon ring, each 7 wide, around the dark middle.
        c.Fill(socket.Grow(-5), Brush.Vertical(10, 126, neon.Lighter(0.3f), neon.Darker(0.3f)));
        c.Fill(socket.Grow(-12), Palette.DeepIndigo);
        return c.ToPicture();
    }

    private static PictureData Score()
    {
        var c = new Canvas(96, 96);
        var disc = new CircleShape(48, 44, 36);
        UiLook.Sticker(c, disc, 5);
        // The gradient runs from 8 to 80, the disc's own top and bottom (44 minus and plus 36), so
        // a moved or resized disc needs new limits here.
        c.Fill(disc, Brush.Vertical(8, 80, Palette.GoldPale, Palette.Gold, Palette.GoldDeep));
        c.InnerGlow(disc, 6, Rgba.Of(Palette.GoldEdge).WithAlpha(0.6f));
        UiLook.Gloss(c, disc, 72, 0.5f);
        return c.ToPicture();
    }

    private static PictureData Banner()
    {
        var c = new Canvas(320, 112);
        var ribbon = new PolygonShape((8, 20), (312, 20), (290, 56), (312, 92), (8, 92), (30, 56));
        c.Shadow(ribbon, 0, 5, 6, Palette.ShadowInk, hidden: true);
        c.Fill(ribbon.Grow(3), Rgba.White);
        c.Fill(ribbon, Brush.Vertical(20, 92, Palette.Swatches.Pink.Light, Palette.Magenta, Palette.Swatches.Pink.Dark));
        // Shrinking after the cut also pulls in the cut edge, so the light band ends near y 44
        // instead of 48.
        c.Fill(ribbon.Intersect(new HalfPlaneShape(0, 48, 0, 1)).Grow(-4), Rgba.White.WithAlpha(0.25f));
        return c.ToPicture();
    }

    /// <summary>The finding screen's clash badge; the letters VS are drawn over its middle.</summary>
    private static PictureData Vs()
    {
        var c = new Canvas(288, 288);
        const float C = 144;
        // The outer radius of 132 grown by 4, plus the outline of 8, comes to 144, which is half
        // the canvas. A larger burst would be cut off.
        var burst = new StarShape(C, C, 12, 132, 104, 8).Grow(4);
        UiLook.Sticker(c, burst, 8);
        c.Fill(burst, Brush.Radial(C, C - 30, 140, Palette.GoldPale, Palette.Gold, Palette.GoldDeep));
        c.InnerGlow(burst, 10, Rgba.Of(Palette.GoldEdge).WithAlpha(0.6f));
        var disc = new CircleShape(C, C, 92);
        c.Fill(disc.Grow(5), Rgba.White);

        // Cyan for the player on the upper left, magenta for the opponent on the lower right.
        var seam = new HalfPlaneShape(C, C, 1, 1);
        c.Fill(disc.Intersect(seam), Brush.Vertical(C - 92, C + 40, Rgba.Of(Palette.Cyan).Lighter(0.3f), Palette.Swatches.Blue.Base));
        c.Fill(disc.Subtract(seam), Brush.Vertical(C - 40, C + 92, Palette.Magenta, Palette.Swatches.Pink.Dark));
        // Three capsules joined end to end follow the seam from lower left to upper right, with a
        // kink at the centre. The outer ends lie about 141 from the centre, well past the disc's
        // radius of 92, so the bolt has to be cut to the disc before it is filled.
        var bolt = new CapsuleShape(C - 100, C + 100, C - 4, C + 22, 5).Union(new CapsuleShape(C - 4, C + 22, C + 4, C - 22, 5))
            .Union(new CapsuleShape(C + 4, C - 22, C + 100, C - 100, 5));
        c.Fill(bolt.Intersect(disc), Rgba.White);
        c.InnerGlow(disc, 12, Rgba.Of(Palette.Ink).WithAlpha(0.45f));
        UiLook.Gloss(c, disc, 184, 0.6f);
        return c.ToPicture();
    }

    private static PictureData SpinnerPicture()
    {
        var c = new Canvas(160, 160);
        c.Fill(new CircleShape(80, 80, 56).Outline(16), Rgba.Hex(0x0F0B33, 0.55f));
        // The arc has the same centre and radius as the dark track and covers 250 degrees
        // clockwise from the top. The gap of 110 degrees is what makes a turn visible.
        var arc = new ArcShape(80, 80, 56, 0, 250, 8);
        c.Halo(arc, 10, Rgba.Of(Palette.Cyan).WithAlpha(0.4f), Blend.Add);
        c.Fill(arc, Brush.Linear(30, 30, 130, 130, Palette.Cyan, Palette.Magenta));
        // The dot marks the arc's start: 80 minus the radius of 56 gives y 24.
        c.Fill(new CircleShape(80, 24, 10), Rgba.White);
        return c.ToPicture();
    }
}
