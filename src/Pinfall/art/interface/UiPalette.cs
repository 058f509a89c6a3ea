/*
 * Holds the interface's colours in two forms: flat Rgba values, and Swatch triples for surfaces
 * shaded from top to bottom. Each field is built from its own literals when the type is
 * initialised and is read-only after that, so no entry depends on another or on declaration order.
 */
using Pinfall.Art.Paint;

namespace Pinfall.Art.Interface;

/// <summary>Three shades of one colour: the lit top, the body and the dark lower edge.</summary>
internal readonly record struct Swatch(Rgba Light, Rgba Base, Rgba Dark);

/// <summary>The night-time alley's colours. Every picture takes its colours from here.</summary>
internal static class UiPalette
{
    public static readonly Rgba Night = Rgba.Hex(0x0B0F2E);
    public static readonly Rgba Indigo = Rgba.Hex(0x1A1446);
    public static readonly Rgba DeepIndigo = Rgba.Hex(0x120E38);
    public static readonly Rgba Violet = Rgba.Hex(0x2D2378);
    public static readonly Rgba Lavender = Rgba.Hex(0x8F89D6);
    public static readonly Rgba Mist = Rgba.Hex(0xE6E8F7);
    public static readonly Rgba Ink = Rgba.Hex(0x140F3A);
    /// <summary>
    /// The only flat colour that passes Hex a second argument, 0.55.
    /// </summary>
    public static readonly Rgba ShadowInk = Rgba.Hex(0x070822, 0.55f);

    /// <summary>
    /// Same value as Pink.Base, but written out separately, so a change here leaves the swatch as
    /// it was.
    /// </summary>
    public static readonly Rgba Magenta = Rgba.Hex(0xFF3DA8);
    public static readonly Rgba Cyan = Rgba.Hex(0x35E0FF);
    public static readonly Rgba GoldLight = Rgba.Hex(0xFFC83D);
    public static readonly Rgba GoldDeep = Rgba.Hex(0xFF9F1C);
    public static readonly Rgba GoldPale = Rgba.Hex(0xFFEFA8);
    public static readonly Rgba GoldEdge = Rgba.Hex(0xC25E0C);
    public static readonly Rgba Red = Rgba.Hex(0xFF4B5C);
    public static readonly Rgba Grass = Rgba.Hex(0x46D046);
    public static readonly Rgba Steel = Rgba.Hex(0x5E6A9E);

    /// <summary>
    /// Arguments go light, base, dark; all three are Rgba, so a swapped pair still compiles. No
    /// channel rises along the way: green here runs F5, C4, 7A.
    /// </summary>
    public static readonly Swatch Green = new(Rgba.Hex(0x9BF56A), Rgba.Hex(0x38C43F), Rgba.Hex(0x1A7A3A));
    public static readonly Swatch Blue = new(Rgba.Hex(0x7FDDFF), Rgba.Hex(0x2E8CF0), Rgba.Hex(0x1A45A8));
    public static readonly Swatch Pink = new(Rgba.Hex(0xFF9AD6), Rgba.Hex(0xFF3DA8), Rgba.Hex(0xA8125F));
    public static readonly Swatch Gold = new(Rgba.Hex(0xFFE680), Rgba.Hex(0xFFB42E), Rgba.Hex(0xC8620C));
    public static readonly Swatch Purple = new(Rgba.Hex(0xC59BFF), Rgba.Hex(0x8A4DF0), Rgba.Hex(0x4A1F9E));
    public static readonly Swatch Grey = new(Rgba.Hex(0xC9CDE3), Rgba.Hex(0x8C92B4), Rgba.Hex(0x4C5278));
    /// <summary>
    /// Red already names a flat colour in this class, so the swatch needs another name.
    /// </summary>
    public static readonly Swatch Red2 = new(Rgba.Hex(0xFF9A9A), Rgba.Hex(0xF0414F), Rgba.Hex(0x9E1530));
    /// <summary>
    /// The dark shade repeats DeepIndigo's literal.
    /// </summary>
    public static readonly Swatch Navy = new(Rgba.Hex(0x4A43A8), Rgba.Hex(0x2A2378), Rgba.Hex(0x120E38));
}
