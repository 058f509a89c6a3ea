/*
 * Paints the menu buttons and the two round profile overlays and registers them in the art table.
 * Wide and Square return a canvas that already holds the coloured face, and Play, Battle, Store
 * and Storage draw their symbol on top; Photo takes its face from ButtonPictures.RoundFace
 * instead. Frame and Select use the same canvas size and centre, so one can be laid over the
 * other. Later calls cover earlier ones.
 */
using Pinfall.Art.Paint;
using Pinfall.Platform;
using static Pinfall.Art.Ui.UiArtNames;

namespace Pinfall.Art.Ui;

/// <summary>
/// The main menu's buttons, each with its own symbol (the caption is text beside it), and the
/// profile picture's frames.
/// </summary>
internal static class MenuPictures
{
    private const int WideWidth = 480;
    private const int WideHeight = 176;
    private const float Depth = 12;

    public static void AddTo(UiArtTable t)
    {
        t.Add(MenuPlay, Play);
        t.Add(MenuBattle, Battle);
        t.Add(MenuStore, Store);
        t.Add(MenuStorage, Storage);
        t.Add(MenuPhoto, Photo);
        t.Add(ProfileFrame, Frame);
        t.Add(ProfileSelect, Select);
    }

    /// <summary>
    /// Returns the canvas still open, with only the face painted, so the caller can add its symbol
    /// and must call ToPicture itself.
    /// </summary>
    private static Canvas Wide(Swatch s)
    {
        var c = new Canvas(WideWidth, WideHeight);
        UiLook.Candy(c, ButtonPictures.CaptionFace(WideWidth, WideHeight, Depth), s, Depth);
        return c;
    }

    private static PictureData Play()
    {
        var c = Wide(Palette.Swatches.Green);
        BowlingEmblems.Ball(c, 86, 70, 44, Palette.Swatches.Pink, 6);
        var play = new PolygonShape((410, 44), (410, 96), (446, 70)).Grow(6);
        c.Fill(play.Move(0, 4), Palette.Swatches.Green.Dark.WithAlpha(0.6f));
        c.Fill(play, Rgba.White);
        return c.ToPicture();
    }

    private static PictureData Battle()
    {
        var c = Wide(Palette.Swatches.Pink);
        BowlingEmblems.StickerPin(c, 66, 18, 104, -28);
        BowlingEmblems.StickerPin(c, 104, 18, 104, 28);
        var bolt = new PolygonShape((424, 26), (400, 74), (418, 74), (408, 114), (444, 60), (426, 60), (440, 26)).Grow(2);
        // The white bolt is 4 larger than the gold one and goes first, so a white rim remains
        // around the gold.
        c.Fill(bolt.Grow(4), Rgba.White);
        c.Fill(bolt, Brush.Vertical(26, 114, Palette.GoldPale, Palette.GoldDeep));
        return c.ToPicture();
    }

    private static Canvas Square(Swatch s)
    {
        var c = new Canvas(224, 232);
        // The face is 192 wide and starts at 16, which centres it on x 112, the middle the symbols
        // use. It ends at y 194, leaving 38 below it and 10 above.
        UiLook.Candy(c, new RoundedRectShape(16, 10, 192, 184, 48), s, 12);
        return c;
    }

    private static PictureData Store()
    {
        var c = Square(Palette.Swatches.Blue);
        var bag = new RoundedRectShape(58, 72, 108, 96, 18);
        var handle = new ArcShape(112, 76, 28, -90, 180, 7);
        UiLook.Sticker(c, bag.Union(handle), 6);
        // The handle goes before the bag: its ends at y 76 lie below the bag's top at 72, so the
        // bag covers them.
        c.Fill(handle, Brush.Vertical(44, 80, Palette.Swatches.Pink.Light, Palette.Swatches.Pink.Dark));
        c.Fill(bag, Brush.Vertical(72, 168, Palette.Swatches.Pink.Light, Palette.Magenta, Palette.Swatches.Pink.Dark));
        c.InnerGlow(bag, 6, Palette.Swatches.Pink.Dark.WithAlpha(0.6f));
        RewardEmblems.Gem(c, 112, 124, 60, 0);
        return c.ToPicture();
    }

    private static PictureData Storage()
    {
        var c = Square(Palette.Swatches.Purple);
        var rack = new RoundedRectShape(40, 124, 144, 44, 14);
        // These circles repeat the centres and radius of the three Ball calls below, so one rim
        // surrounds rack and balls together; move a ball in both places. The lower balls reach
        // down to 132, eight past the rack's top at 124.
        UiLook.Sticker(c, rack.Union(new CircleShape(78, 104, 28)).Union(new CircleShape(146, 104, 28)).Union(new CircleShape(112, 78, 28)), 6);
        c.Fill(rack, Brush.Vertical(124, 168, Palette.Mist, Palette.Lavender));
        BowlingEmblems.Ball(c, 78, 104, 28, Palette.Swatches.Blue);
        BowlingEmblems.Ball(c, 146, 104, 28, Palette.Swatches.Green);
        // The top ball goes last because it overlaps both lower ones: the centres are about 43
        // apart, less than two radii of 28.
        BowlingEmblems.Ball(c, 112, 78, 28, Palette.Swatches.Pink);
        c.Fill(new RoundedRectShape(52, 136, 120, 8, 4), Rgba.Hex(0x6E68B8, 0.6f));
        return c.ToPicture();
    }

    private static PictureData Photo()
    {
        var c = new Canvas(112, 120);
        ButtonPictures.RoundFace(c, Palette.Swatches.Gold);
        var body = new RoundedRectShape(26, 40, 60, 42, 10);
        var top = new RoundedRectShape(42, 32, 28, 14, 5);
        c.Fill(body.Union(top).Move(0, 3), Palette.Swatches.Gold.Dark.WithAlpha(0.6f));
        c.Fill(body.Union(top), Rgba.White);
        c.Fill(new CircleShape(56, 61, 14), Palette.Swatches.Gold.Dark);
        c.Fill(new CircleShape(56, 61, 8), Brush.Radial(53, 58, 10, Rgba.Of(Palette.Cyan).Lighter(0.5f), Palette.Swatches.Blue.Base));
        return c.ToPicture();
    }

    /// <summary>The round frame the player's picture sits in: the hole has radius 120 at the centre.</summary>
    private static PictureData Frame()
    {
        var c = new Canvas(288, 288);
        var ring = new CircleShape(144, 142, 138).Subtract(new CircleShape(144, 142, 118));
        c.Shadow(ring, 0, 5, 7, Palette.ShadowInk);
        c.Fill(ring, Rgba.White);
        // White spans radii 118 to 138 and gold 121 to 131, so white stays visible 3 wide inside
        // the gold and 7 wide outside it.
        var gold = new CircleShape(144, 142, 131).Subtract(new CircleShape(144, 142, 121));
        c.Fill(gold, Brush.Vertical(10, 274, Palette.GoldPale, Palette.Gold, Palette.GoldDeep));
        return c.ToPicture();
    }

    /// <summary>The picker's selection ring, the same size as <see cref="Frame"/>.</summary>
    private static PictureData Select()
    {
        var c = new Canvas(288, 288);
        var ring = new CircleShape(144, 142, 130).Outline(12);
        c.Halo(ring, 14, Rgba.Of(Palette.Cyan).WithAlpha(0.6f), Blend.Add);
        c.Fill(ring, Brush.Vertical(0, 288, Rgba.Of(Palette.Cyan).Lighter(0.5f), Palette.Cyan));
        // The badge's centre is about 131.5 from the ring's centre, so it sits on the ring at the
        // lower right and covers part of it.
        var badge = new CircleShape(236, 236, 30);
        UiLook.Sticker(c, badge, 5);
        c.Fill(badge, Brush.Vertical(206, 266, Palette.Swatches.Green.Light, Palette.Swatches.Green.Base));
        var tick = new CapsuleShape(222, 237, 232, 247, 5).Union(new CapsuleShape(232, 247, 252, 225, 5));
        c.Fill(tick, Rgba.White);
        return c.ToPicture();
    }
}
