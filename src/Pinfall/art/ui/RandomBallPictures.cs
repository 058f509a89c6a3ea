using Pinfall.Art.Paint;
using Pinfall.Platform;
using static Pinfall.Art.Ui.UiArtNames;

namespace Pinfall.Art.Ui;

/// <summary>The random ball offer's question mark, and the rail the skin aisle's snapshots sit in.</summary>
internal static class RandomBallPictures
{
    public static readonly UiSlice RailSlice = new(40, 40, 40, 40);

    public static void AddTo(UiArtTable t)
    {
        t.Add(QuestionMark, Question);
        t.Add(AisleRail, Rail, RailSlice);
    }

    /// <summary>A chunky gold question mark with a white sticker rim, to blink over the dark ball.</summary>
    private static PictureData Question()
    {
        var c = new Canvas(256, 256);
        var hook = new ArcShape(128, 86, 50, -80, 250, 19);
        var stem = new CapsuleShape(128, 136, 128, 158, 19);
        var dot = new CircleShape(128, 212, 22);
        var mark = hook.Union(stem).Union(dot);
        UiLook.Sticker(c, mark, 10);
        c.Fill(mark, Brush.Vertical(20, 236, Palette.GoldPale, Palette.Gold, Palette.GoldDeep));
        c.InnerGlow(mark, 6, Rgba.Of(Palette.GoldEdge).WithAlpha(0.5f));
        c.Fill(new EllipseShape(98, 52, 14, 8).Rotate(-40, 98, 52), Rgba.White.WithAlpha(0.75f));
        return c.ToPicture();
    }

    /// <summary>A dark glass channel with a neon edge, stretched to the aisle's length.</summary>
    private static PictureData Rail()
    {
        var c = new Canvas(128, 128);
        var channel = new RoundedRectShape(8, 8, 112, 112, 48);
        c.Shadow(channel, 0, 4, 6, Palette.ShadowInk);
        c.Fill(channel, Brush.Linear(8, 0, 120, 0, Rgba.Of(Palette.DeepIndigo).WithAlpha(0.85f), Rgba.Of(Palette.Violet).WithAlpha(0.7f), Rgba.Of(Palette.DeepIndigo).WithAlpha(0.85f)));
        c.Fill(channel.Outline(4), Rgba.Of(Palette.Cyan).WithAlpha(0.7f));
        c.Fill(channel.Grow(-8).Outline(2), Rgba.White.WithAlpha(0.15f));
        return c.ToPicture();
    }
}
