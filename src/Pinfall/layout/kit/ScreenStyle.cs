namespace Pinfall.Layout.Kit;

/// <summary>
/// The colours and type sizes of the match screens: a night-time alley in deep navy with neon
/// magenta and cyan accents, and gold for everything that pays. Sizes are in 1080x1920 layout
/// units and stay readable at half that resolution (nothing below 34).
/// </summary>
internal static class ScreenStyle
{
    public const uint Night = 0xFF0B0F2E;
    public const uint Indigo = 0xFF1A1446;
    public const uint Violet = 0xFF2D2378;
    public const uint Lavender = 0xFF8F89D6;
    public const uint Mist = 0xFFE6E8F7;
    public const uint Ink = 0xFF140F3A;
    public const uint Magenta = 0xFFFF3DA8;
    public const uint Cyan = 0xFF35E0FF;
    public const uint Gold = 0xFFFFC83D;
    public const uint GoldPale = 0xFFFFEFA8;
    public const uint GoldDeep = 0xFFFF9F1C;
    public const uint White = 0xFFFFFFFF;

    /// <summary>The veil behind a cover: the lane stays faintly visible.</summary>
    public const uint Veil = 0xC8070822;

    /// <summary>Outline under light captions over the lane.</summary>
    public const uint CaptionOutline = 0xE0140F3A;

    public const float Huge = 150f;
    public const float Title = 84f;
    public const float Large = 68f;
    public const float Button = 58f;
    public const float Body = 46f;
    public const float Small = 38f;
}
