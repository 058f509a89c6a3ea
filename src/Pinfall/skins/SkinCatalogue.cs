using System.Collections.Immutable;
using System.Globalization;

namespace Pinfall.Skins;

/// <summary>
/// The nineteen ball skins: name and price by skin index, the order the store lists them in (by
/// price), and the stored-settings keys of ownership and use. The store screen copies these into
/// its own arrays at every <see cref="StoreBg.Init"/>; everything else reads them here.
/// </summary>
public static class SkinCatalogue
{
    public const int Count = 19;

    /// <summary>The two free skins, in use on a fresh installation in this order.</summary>
    public const int DefaultSkin = 0;
    public const int GlamourSkin = 18;

    public static ImmutableArray<string> Names { get; } =
    [
        "Default", "Crystal", "Dragon", "Passion", "Golden", "Dark", "Classic", "Iron", "Metallica", "Nebula",
        "Eggplant", "Soldier", "Plague", "Storm", "Toxic", "Frost", "Alien", "Behemoth", "Glamour",
    ];

    /// <summary>Prices in gems.</summary>
    public static ImmutableArray<int> Prices { get; } =
    [
        0, 3000, 2000, 1000, 1000, 1000, 1000, 2000, 2000, 5000,
        1000, 2000, 5000, 5000, 5000, 3000, 3000, 2000, 0,
    ];

    /// <summary>Skin indices in the order both store grids list them: ascending by price.</summary>
    public static ImmutableArray<int> StoreOrder { get; } = [0, 18, 3, 4, 5, 6, 10, 17, 2, 7, 11, 8, 1, 15, 16, 9, 12, 13, 14];

    // Built once: the store reads these keys for every cell at every rebuild.
    private static readonly string[] HaveKeys = Keys("HaveSkin");
    private static readonly string[] UseKeys = Keys("UseSkin");

    public static bool IsSkin(int index) => index is >= 0 and < Count;

    /// <summary>"HaveSkin" + index: 1 while the skin is owned.</summary>
    public static string HaveSkinKey(int index) => HaveKeys[Checked(index)];

    /// <summary>"UseSkin" + index: 1 while the skin is in use (only the storage cells read it).</summary>
    public static string UseSkinKey(int index) => UseKeys[Checked(index)];

    private static int Checked(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
        return index;
    }

    private static string[] Keys(string prefix) =>
        [.. Enumerable.Range(0, Count).Select(i => prefix + i.ToString(CultureInfo.InvariantCulture))];
}
