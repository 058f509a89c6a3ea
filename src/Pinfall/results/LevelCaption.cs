using System.Globalization;
using Pinfall.Menus;

namespace Pinfall.Results;

/// <summary>The level caption the menu, the result screens and the battle screens write: string 16, a space, the level.</summary>
public static class LevelCaption
{
    /// <summary>Index of the localized word written before a level number.</summary>
    public const int StringIndex = 16;

    public static string For(int level)
        => (Localization.Instance?.GetLocalizedString(StringIndex) ?? "") + " " + level.ToString(CultureInfo.InvariantCulture);
}
