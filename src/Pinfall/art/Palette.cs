using Pinfall.Art.Paint;

namespace Pinfall.Art;

/// <summary>
/// The game's one colour table: a night-time alley in deep navy with neon magenta and cyan, and gold
/// for everything that pays. Colours are 0xAARRGGBB, the form the interface widgets take; the
/// painters take them as they are (<see cref="Rgba"/> converts). To add a colour, add it here.
/// </summary>
internal static class Palette
{
    // The night alley, from the darkest.
    public const uint Night = 0xFF0B0F2E;
    public const uint DeepIndigo = 0xFF120E38;
    public const uint Indigo = 0xFF1A1446;
    public const uint Violet = 0xFF2D2378;
    public const uint Steel = 0xFF5E6A9E;
    public const uint Lavender = 0xFF8F89D6;
    public const uint Mist = 0xFFE6E8F7;

    /// <summary>A pale blue-white: inset panels and the sticker edge of icons.</summary>
    public const uint Frost = 0xFFDCE0F4;

    public const uint White = 0xFFFFFFFF;

    /// <summary>Dark text on light pictures.</summary>
    public const uint Ink = 0xFF140F3A;

    /// <summary>Text on the host's white cards: a touch lighter than <see cref="Ink"/>, so the card does not look printed.</summary>
    public const uint CardInk = 0xFF1E1850;

    /// <summary>Secondary text on the host's white cards.</summary>
    public const uint CardInkSoft = 0xFF5A5E8C;

    // Neon.
    public const uint Magenta = 0xFFFF3DA8;
    public const uint MagentaDeep = 0xFFA8125F;

    /// <summary>A tint that turns cyan glass magenta (the skin aisle on the opponent's turn).</summary>
    public const uint MagentaGlass = 0xFFFF8AD0;
    public const uint Cyan = 0xFF35E0FF;
    public const uint CyanDeep = 0xFF1A6FA8;

    /// <summary>The deep blue of the blue buttons' lower edge.</summary>
    public const uint RoyalBlue = 0xFF1A45A8;

    // Gold, for everything that pays.
    public const uint Gold = 0xFFFFC83D;
    public const uint GoldPale = 0xFFFFEFA8;
    public const uint GoldDeep = 0xFFFF9F1C;
    public const uint GoldEdge = 0xFFC25E0C;

    /// <summary>Dark brown-gold: text and outlines on gold pictures.</summary>
    public const uint GoldBrown = 0xFF7A3A06;

    /// <summary>Orange gem amounts on light cards.</summary>
    public const uint Amber = 0xFFE07A00;

    public const uint Red = 0xFFFF4B5C;
    public const uint Grass = 0xFF46D046;

    /// <summary>A warning over the dark screens (pale red).</summary>
    public const uint Warning = 0xFFFF8A9A;

    /// <summary>A warning on a light card (deep red).</summary>
    public const uint WarningOnLight = 0xFFD0304A;

    // Veils, shadows and outlines: the alley's shadow ink (0x070822) or black, see-through.

    /// <summary>The soft shadow under every picture (shadow ink at 55 %).</summary>
    public const uint ShadowInk = 0x8C070822;

    /// <summary>The veil behind a cover: the lane stays faintly visible.</summary>
    public const uint CoverVeil = 0xC8070822;

    /// <summary>The veil behind a result screen: the night alley, nearly opaque.</summary>
    public const uint ScreenVeil = 0xE00B0F2E;

    /// <summary>The veil behind the roulette: the night alley, all but opaque, so nothing behind competes with the wheel.</summary>
    public const uint PopupVeil = 0xF00B0F2E;

    /// <summary>A card's drop shadow.</summary>
    public const uint Shadow = 0xB0070822;

    /// <summary>The shadow under a big title.</summary>
    public const uint TitleShadow = 0xC0070822;

    /// <summary>The outline of light captions over the lane.</summary>
    public const uint CaptionOutline = 0xE0140F3A;

    /// <summary>The outline and the shadow of the host screens' white texts on the 3D view.</summary>
    public const uint TextEdge = 0xD0100A30;

    public const uint TextShadow = 0x90070822;

    /// <summary>The drop shadow of captions over the lane.</summary>
    public const uint DropShadow = 0x90000000;

    /// <summary>The drop shadow of button captions.</summary>
    public const uint ButtonShadow = 0x80000000;

    /// <summary>The softer shadow and edge of the host's button captions.</summary>
    public const uint SoftShadow = 0x70000000;

    public const uint SoftEdge = 0x60000000;

    // Light outlines that lift dark numbers off bright pictures, and the finding screen's vignette.
    public const uint WhiteHalo = 0xE0FFFFFF;
    public const uint VignetteTint = 0xC0FFFFFF;
    public const uint FaintHalo = 0x60FFFFFF;
    public const uint GoldHalo = 0x80FFEFA8;
    public const uint GoldHaloStrong = 0xB0FFEFA8;

    /// <summary>The player's side is cyan, the opponent's magenta, everywhere in a battle.</summary>
    public static uint Side(bool mine) => mine ? Cyan : Magenta;

    /// <summary>
    /// Three shades of one colour for glossy surfaces (buttons, panels, badges): the lit top, the body
    /// and the dark lower edge.
    /// </summary>
    public static class Swatches
    {
        public static readonly Swatch Green = new(0xFF9BF56A, 0xFF38C43F, 0xFF1A7A3A);
        public static readonly Swatch Blue = new(0xFF7FDDFF, 0xFF2E8CF0, RoyalBlue);
        public static readonly Swatch Pink = new(0xFFFF9AD6, Magenta, MagentaDeep);
        public static readonly Swatch Gold = new(0xFFFFE680, 0xFFFFB42E, 0xFFC8620C);
        public static readonly Swatch Purple = new(0xFFC59BFF, 0xFF8A4DF0, 0xFF4A1F9E);
        public static readonly Swatch Grey = new(0xFFC9CDE3, 0xFF8C92B4, 0xFF4C5278);
        public static readonly Swatch Red = new(0xFFFF9A9A, 0xFFF0414F, 0xFF9E1530);
        public static readonly Swatch Navy = new(0xFF4A43A8, 0xFF2A2378, DeepIndigo);
    }
}
