using System.Globalization;

namespace Pinfall.Skins;

/// <summary>
/// The part of the player's progress the host keeps a copy of: level, experience within the level,
/// the number of skins not owned, and the ownership of each skin. Its JSON members keep these names.
/// </summary>
public sealed class PlayerData
{
    public int level { get; set; }

    public int exp { get; set; }

    public int storeBallCount { get; set; }

    /// <summary>One entry per skin index, 1 owned and 0 not; a record from the host may differ.</summary>
    public int[]? ownSkins { get; set; } = [];

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "level: {0}, exp: {1}", level, exp);
}
