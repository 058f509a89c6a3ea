using Pinfall.Art.Paint;
using Pinfall.Platform;
using static Pinfall.Art.Ui.UiArtNames;

namespace Pinfall.Art.Ui;

/// <summary>The glossy candy buttons: the stretchable caption button in four colours, back and close.</summary>
internal static class ButtonPictures
{
    // Narrow on purpose: the middle column stretches to any caption's width.
    private const int Width = 336;
    private const int Height = 176;
    private const float Depth = 12;

    // The corners hold the rounded ends and the shine dots; the middle is uniform across.
    public static readonly UiSlice ButtonSlice = new(88, 64, 88, 80);

    public static void AddTo(UiArtTable t)
    {
        t.Add(ButtonGreen, () => Caption(Palette.Swatches.Green), ButtonSlice);
        t.Add(ButtonBlue, () => Caption(Palette.Swatches.Blue), ButtonSlice);
        t.Add(ButtonPink, () => Caption(Palette.Swatches.Pink), ButtonSlice);
        t.Add(ButtonGold, () => Caption(Palette.Swatches.Gold), ButtonSlice);
        t.Add(ButtonGrey, () => Caption(Palette.Swatches.Grey), ButtonSlice);
        t.Add(ButtonBack, Back);
        t.Add(ButtonClose, Close);
    }

    /// <summary>The face of a caption button on a canvas with room for its lip and shadow.</summary>
    public static Shape CaptionFace(float width, float height, float depth) =>
        new RoundedRectShape(14, 8, width - 28, height - depth - 30, (height - depth - 30) * 0.42f);

    private static PictureData Caption(Swatch s)
    {
        var c = new Canvas(Width, Height);
        UiLook.Candy(c, CaptionFace(Width, Height, Depth), s, Depth);
        return c.ToPicture();
    }

    /// <summary>A round candy button holding a white glyph drawn by the caller.</summary>
    public static Shape RoundFace(Canvas c, Swatch s)
    {
        var r = (c.Width * 0.5f) - 12;
        var face = new CircleShape(c.CenterX, r + 6, r - 4);
        UiLook.Candy(c, face, s, c.Width * 0.06f);
        return face;
    }

    private static PictureData Back()
    {
        var c = new Canvas(144, 152);
        RoundFace(c, Palette.Swatches.Blue);
        var cx = c.CenterX;
        var cy = 64f;
        var arrow = new CapsuleShape(cx - 26, cy, cx + 26, cy, 9)
            .Union(new CapsuleShape(cx - 28, cy, cx - 4, cy - 24, 9))
            .Union(new CapsuleShape(cx - 28, cy, cx - 4, cy + 24, 9));
        c.Fill(arrow.Move(0, 4), Palette.Swatches.Blue.Dark.WithAlpha(0.6f));
        c.Fill(arrow, Rgba.White);
        return c.ToPicture();
    }

    private static PictureData Close()
    {
        var c = new Canvas(128, 136);
        RoundFace(c, Palette.Swatches.Red);
        var cx = c.CenterX;
        var cy = 57f;
        var cross = new CapsuleShape(cx - 20, cy - 20, cx + 20, cy + 20, 8.5f)
            .Union(new CapsuleShape(cx - 20, cy + 20, cx + 20, cy - 20, 8.5f));
        c.Fill(cross.Move(0, 4), Palette.Swatches.Red.Dark.WithAlpha(0.6f));
        c.Fill(cross, Rgba.White);
        return c.ToPicture();
    }
}
