namespace Pinfall.Layout.Kit;

/// <summary>The night alley's colours as the battle screens use them (0xAARRGGBB).</summary>
internal static class BattleColors
{
    public const uint Night = 0xFF0B0F2E;
    public const uint Indigo = 0xFF1A1446;
    public const uint DeepIndigo = 0xFF120E38;
    public const uint Violet = 0xFF2D2378;
    public const uint Lavender = 0xFF8F89D6;
    public const uint Mist = 0xFFE6E8F7;
    public const uint Magenta = 0xFFFF3DA8;
    public const uint MagentaDeep = 0xFFA8125F;
    public const uint Cyan = 0xFF35E0FF;
    public const uint CyanDeep = 0xFF1A6FA8;
    public const uint Gold = 0xFFFFC83D;
    public const uint GoldDeep = 0xFFFF9F1C;
    public const uint GoldPale = 0xFFFFEFA8;
    public const uint GoldEdge = 0xFFC25E0C;
    public const uint Steel = 0xFF5E6A9E;
    public const uint Red = 0xFFFF4B5C;
    public const uint White = 0xFFFFFFFF;
    public const uint Shadow = 0xB0070822;

    public const uint Ink = 0xFF140F3A;
    public const uint Warning = 0xFFFF8A9A;

    /// <summary>The veil behind a screen: the lane stays faintly visible.</summary>
    public const uint Veil = 0xE00B0F2E;

    /// <summary>The player's side is cyan, the opponent's magenta, everywhere in a battle.</summary>
    public static uint Side(bool mine) => mine ? Cyan : Magenta;
}
