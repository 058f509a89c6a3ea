using Pinfall.Art.Paint;
using Pinfall.Platform;
using static Pinfall.Art.Interface.UiArtNames;

namespace Pinfall.Art.Interface;

/// <summary>What the keys and the gamepad show: the focus ring around a button.</summary>
internal static class ControlPictures
{
    // The ring's rounded corner and the glow around it, both inside the slice border.
    private const int Size = 128;
    private const int Inset = 22;
    private const int Radius = 34;

    public static readonly UiSlice RingSlice = UiSlice.All(Inset + Radius + 4);

    public static void AddTo(UiArtTable t) => t.Add(FocusRing, Ring, RingSlice);

    /// <summary>A gold rim with a soft cyan halo outside it; the middle is empty, so the button shows through.</summary>
    private static PictureData Ring()
    {
        var c = new Canvas(Size, Size);
        var inner = new RoundedRectShape(Inset, Inset, Size - (2 * Inset), Size - (2 * Inset), Radius);
        var rim = inner.Grow(7).Subtract(inner);
        c.Halo(rim, 12, Rgba.Of(Palette.Cyan).WithAlpha(0.55f));
        c.Fill(rim, Brush.Vertical(Inset - 7, Size - Inset + 7, Palette.GoldPale, Palette.Gold, Palette.GoldDeep));
        c.Fill(inner.Grow(2).Subtract(inner), Rgba.White.WithAlpha(0.85f));
        return c.ToPicture();
    }
}
