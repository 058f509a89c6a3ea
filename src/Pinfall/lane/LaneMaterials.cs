using Pinfall.Platform;

namespace Pinfall.Lane;

/// <summary>The looks of the lane's fixed parts.</summary>
internal static class LaneMaterials
{
    public static readonly Material Gutter = new() { Tint = 0xFFA9B2BE, Gloss = 0.9f };

    public static readonly Material Capping = new() { Tint = 0xFF2B1D16, Gloss = 0.65f };

    public static readonly Material Pit = new() { Tint = 0xFF121220, Gloss = 0f };

    public static readonly Material Cushion = new() { Tint = 0xFF1C1A2E, Gloss = 0.15f };

    public static readonly Material Kickback = new() { Tint = 0xFF1E2744, Gloss = 0.55f };

    public static readonly Material MaskingBody = new() { Tint = 0xFF121830, Gloss = 0.3f };

    /// <summary>The star's gold is in its vertex colours.</summary>
    public static readonly Material Star = new() { Gloss = 1f };
}
