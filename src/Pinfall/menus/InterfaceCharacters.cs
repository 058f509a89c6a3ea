using Pinfall.Boards;
using Pinfall.Platform;

namespace Pinfall.Menus;

/// <summary>
/// Every text the interface can show that is known before play, in both languages: the string
/// tables, the opponents' names, and the ideographs of the captions that live beside the screens
/// that show them (battle banners, the finding screen, the desktop's panels, the host's dialogs).
/// A renderer that rasterises characters as they are first needed puts all of these in its atlas
/// up front. Kana are not listed: a Japanese face carries them all from the start.
/// </summary>
public static class InterfaceCharacters
{
    /// <summary>The ideographs of texts outside the string tables and the name lists.</summary>
    public const string OtherIdeographs = "作保全写利効勝北増始存定戻押操敗方替楽決法満物狙理真短示終表選長離面音語";

    public static IEnumerable<string> Texts()
    {
        foreach (var language in new[] { LocalizationTables.LanguageEn, LocalizationTables.LanguageJp })
        {
            foreach (var text in LocalizationTables.Strings(language))
            {
                yield return text;
            }
        }

        foreach (var name in FakeName.CandidateEnNames.Concat(FakeName.CandidateJPNames))
        {
            yield return name;
        }

        yield return OtherIdeographs;
    }

    /// <summary>The wordings <paramref name="text"/> can show: its own, and both languages' of a caption that picks its wording each time it is shown.</summary>
    public static IEnumerable<string> Wordings(UiText text)
    {
        ArgumentNullException.ThrowIfNull(text);
        yield return text.Text;
        if (text.Object.GetComponent<LanguageText>() is { } language)
        {
            yield return language.English;
            yield return language.Japanese;
        }
    }
}
