/*
 * Draws small square icons with shape and brush calls and registers them by name in the art table.
 * AddTo passes drawing methods, not finished pictures, so the table decides when they run. Gem,
 * Coin, Star and Heart leave their shapes to RewardEmblems, while Video, Lock and Check build them
 * here. Each private method starts a fresh canvas and paints from back to front, so the order of
 * calls decides what covers what.
 */
using Pinfall.Art.Paint;
using Pinfall.Platform;
using static Pinfall.Art.Ui.UiArtNames;

namespace Pinfall.Art.Ui;

/// <summary>Stand-alone icons: rewards, the heart, the video and lock symbols and the check mark.</summary>
internal static class IconPictures
{
    /// <summary>
    /// The coordinates below are absolute within this square, with 80 as its centre, so changing
    /// the size alone would enlarge the canvas and leave the drawing where it is.
    /// </summary>
    private const int Size = 160;
    private const float Outline = 9;

    public static void AddTo(UiArtTable t)
    {
        t.Add(IconGem, Gem);
        t.Add(IconCoin, Coin);
        t.Add(IconStarLit, () => Star(true));
        t.Add(IconStarUnlit, () => Star(false));
        t.Add(IconHeart, Heart);
        t.Add(IconVideo, Video);
        t.Add(IconLock, Lock);
        t.Add(IconCheck, Check);
        TrophyPictures.AddTo(t);
        t.Add(FingerHint, HandPictures.Finger);
    }

    private static PictureData Gem()
    {
        var c = new Canvas(Size, Size);
        RewardEmblems.Gem(c, 80, 80, 124, Outline);
        return c.ToPicture();
    }

    private static PictureData Coin()
    {
        var c = new Canvas(Size, Size);
        RewardEmblems.Coin(c, 80, 76, 60, Outline);
        return c.ToPicture();
    }

    private static PictureData Star(bool lit)
    {
        var c = new Canvas(Size, Size);
        RewardEmblems.Star(c, 80, 80, 66, lit, Outline);
        return c.ToPicture();
    }

    private static PictureData Heart()
    {
        var c = new Canvas(Size, Size);
        RewardEmblems.Heart(c, 80, 22, 114, Outline);
        return c.ToPicture();
    }

    private static PictureData Video()
    {
        var c = new Canvas(Size, Size);
        var screen = new RoundedRectShape(16, 30, 128, 94, 24);
        UiLook.Sticker(c, screen, Outline);
        // The gradient runs from 30 to 124 because the screen starts at 30 and is 94 high; move
        // both together.
        c.Fill(screen, Brush.Vertical(30, 124, Rgba.Of(Palette.Cyan).Lighter(0.2f), Rgba.Hex(0x2E8CF0), Palette.Violet));
        c.InnerGlow(screen, 10, Rgba.Of(Palette.Ink).WithAlpha(0.45f));
        var play = new PolygonShape((66, 56), (66, 98), (102, 77)).Grow(5);
        c.Fill(play.Move(0, 3), Rgba.Of(Palette.Ink).WithAlpha(0.35f));
        c.Fill(play, Rgba.White);
        UiLook.Gloss(c, screen, 94, 0.7f);
        return c.ToPicture();
    }

    private static PictureData Lock()
    {
        var c = new Canvas(Size, Size);
        // The legs at x 52 and 108 meet the arc's ends, 28 either side of 80. They run down to y
        // 80, ten below the body's top at 70, and the body is filled later, so it hides their
        // lower ends.
        var shackle = new CapsuleShape(52, 80, 52, 56, 8).Union(new CapsuleShape(108, 80, 108, 56, 8))
            .Union(new ArcShape(80, 56, 28, -90, 180, 8));
        var body = new RoundedRectShape(30, 70, 100, 76, 20);
        UiLook.Sticker(c, shackle.Union(body), Outline);
        c.Fill(shackle, Brush.Linear(40, 0, 120, 0, Rgba.Hex(0xE8EBF8), Rgba.Hex(0xA6ABD0), Rgba.Hex(0x6E74A8)));
        c.Fill(body, Brush.Vertical(70, 146, Palette.GoldPale, Palette.Gold, Palette.GoldDeep));
        c.InnerGlow(body, 8, Rgba.Of(Palette.GoldEdge).WithAlpha(0.6f));
        var hole = new CircleShape(80, 100, 10).Union(new CapsuleShape(80, 102, 80, 122, 5));
        c.Fill(hole, Palette.Ink);
        UiLook.Gloss(c, body, 76, 0.8f);
        return c.ToPicture();
    }

    private static PictureData Check()
    {
        var c = new Canvas(Size, Size);
        var disc = new CircleShape(80, 78, 60);
        UiLook.Sticker(c, disc, Outline);
        c.Fill(disc, Brush.Vertical(18, 138, Palette.Swatches.Green.Light, Palette.Swatches.Green.Base, Palette.Swatches.Green.Dark));
        c.InnerGlow(disc, 8, Palette.Swatches.Green.Dark.WithAlpha(0.6f));
        UiLook.Gloss(c, disc, 120, 0.7f);
        // Both strokes share the point (72, 100), so their union has no gap at the bend. The tick
        // comes after the gloss, which therefore lies under it.
        var tick = new CapsuleShape(52, 80, 72, 100, 9).Union(new CapsuleShape(72, 100, 110, 58, 9));
        c.Fill(tick.Move(0, 4), Palette.Swatches.Green.Dark.WithAlpha(0.7f));
        c.Fill(tick, Rgba.White);
        return c.ToPicture();
    }
}
