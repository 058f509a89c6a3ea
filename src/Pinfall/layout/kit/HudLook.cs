namespace Pinfall.Layout.Kit;

/// <summary>
/// The colours and sizes the host screens share: a night alley in navy with neon magenta and cyan,
/// gold for gems, white cards with dark ink. Numbers are for the 1080x1920 reference layout.
/// </summary>
internal static class HudLook
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    /// <summary>Distance of the counters from the screen's top corners.</summary>
    public const float EdgeMargin = 30f;

    public const uint White = 0xFFFFFFFF;
    public const uint Ink = 0xFF1E1850;
    public const uint InkSoft = 0xFF5A5E8C;
    public const uint Magenta = 0xFFFF3DA8;
    public const uint Cyan = 0xFF35E0FF;
    public const uint Gold = 0xFFFFC83D;
    public const uint GoldPale = 0xFFFFEFA8;
    public const uint GoldDeep = 0xFF7A3A06;

    /// <summary>Outline and shadow of texts that sit on the 3D view.</summary>
    public const uint TextEdge = 0xD0100A30;
    public const uint TextShadow = 0x90070822;

    // Draw order of the host layers: above the game's own interface, the alert above everything.
    public const int HudSortOrder = 50;
    public const int LabelSortOrder = 60;
    public const int DialogSortOrder = 80;
    public const int AlertSortOrder = 90;
}
