using Pinfall.Menus;
using Pinfall.Platform;

namespace Pinfall.Boards;

/// <summary>
/// Names for the automatic battle opponent: English first names for English players, Japanese
/// player nicknames for everyone else, so the opponent looks like someone from the same app store.
/// </summary>
public static partial class FakeName
{
    /// <summary>100 English first names: 50 female, then 50 male.</summary>
    public static IReadOnlyList<string> CandidateEnNames { get; } = EnglishNames();

    /// <summary>35 nicknames a Japanese player might pick, the last five of them guest handles.</summary>
    public static IReadOnlyList<string> CandidateJPNames { get; } = JapaneseNames();

    /// <summary>A uniform draw from the table of the current language (English is 0).</summary>
    public static string GetRandomName(GameRandom random)
        => GetRandomName(random, Localization.Instance?.getLanguage() ?? 0);

    /// <summary>A uniform draw from the English table for language 0, else from the Japanese one.</summary>
    public static string GetRandomName(GameRandom random, int language)
    {
        var table = language == 0 ? CandidateEnNames : CandidateJPNames;
        return table[random.Range(0, table.Count - 1)];
    }
}
