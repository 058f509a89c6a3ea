namespace Pinfall.Menus;

/// <summary>The two string tables, index for index the same roles.</summary>
public sealed class Strings
{
    public string[] EN_STRINGS = [.. LocalizationTables.Strings(LocalizationTables.LanguageEn)];
    public string[] JP_STRINGS = [.. LocalizationTables.Strings(LocalizationTables.LanguageJp)];

    /// <summary>Japanese for 1, English for every other code.</summary>
    public string[] getLocalizedStrings(int language) => language == LocalizationTables.LanguageJp ? JP_STRINGS : EN_STRINGS;
}
