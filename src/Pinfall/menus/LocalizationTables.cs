using System.Collections.ObjectModel;

namespace Pinfall.Menus;

/// <summary>
/// The game's text and picture tables for English and Japanese. Entries at the same index mean the
/// same thing in both languages. Some strings carry markers that the screens using them replace:
/// <see cref="LineBreakMarker"/> becomes a line feed, <see cref="SkinNameMarker"/> the skin's name.
/// Strings that are written into the scene as they are carry no marker.
/// </summary>
public static partial class LocalizationTables
{
    /// <summary>Language code of English (<c>Values.LANGUAGE_EN</c>).</summary>
    public const int LanguageEn = 0;

    /// <summary>Language code of Japanese (<c>Values.LANGUAGE_JP</c>); every other code reads English.</summary>
    public const int LanguageJp = 1;

    /// <summary>Replaced by a line feed on the purchase and random ball texts.</summary>
    public const string LineBreakMarker = "^";

    /// <summary>Replaced by the skin's name on the purchase and random ball texts.</summary>
    public const string SkinNameMarker = "&";

    /// <summary>The level caption, written before a space and a level number.</summary>
    public const int LevelCaptionIndex = 16;

    private static readonly ReadOnlyCollection<string> englishStrings = Array.AsReadOnly(EnglishStrings());
    private static readonly ReadOnlyCollection<string> japaneseStrings = Array.AsReadOnly(JapaneseStrings());

    /// <summary>The string table of a language: Japanese for <see cref="LanguageJp"/>, English otherwise.</summary>
    public static IReadOnlyList<string> Strings(int language) =>
        language == LanguageJp ? japaneseStrings : englishStrings;

    /// <summary>The picture table of a language, as picture handles: Japanese for <see cref="LanguageJp"/>, English otherwise.</summary>
    public static IReadOnlyList<string> Pictures(int language) =>
        language == LanguageJp ? japanesePictures : englishPictures;
}
