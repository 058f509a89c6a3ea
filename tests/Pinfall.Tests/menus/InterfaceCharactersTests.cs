/*
 * Scans the game's C# sources for ideographs that the up-front character list lacks, and checks
 * that the list holds both language tables and the opponents' Japanese names. The scan gathers the
 * characters of InterfaceCharacters.Texts() into a set, then reads the source files as plain text.
 * Nothing is parsed, so an ideograph in a code comment counts as much as one in a string.
 */
using System.Reflection;
using Pinfall.Menus;

namespace Pinfall.Tests.Menus;

/// <summary>
/// The desktop puts every known character in its font atlas behind the loading screen; a caption
/// written with a new ideograph and missing from the list would be rasterised during play.
/// </summary>
public sealed class InterfaceCharactersTests
{
    private static readonly string Sources = Path.GetFullPath(
        typeof(InterfaceCharactersTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "GameSources").Value!);

    [Fact]
    public void Every_ideograph_in_the_game_s_code_is_known_up_front()
    {
        var known = new HashSet<char>(InterfaceCharacters.Texts().SelectMany(static t => t));
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        var files = Directory.EnumerateFiles(Sources, "*.cs", SearchOption.AllDirectories)
            .Where(static f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .ToList();
        // A wrong or empty folder would yield no missing characters and pass, so a floor on the
        // file count comes first.
        Assert.True(files.Count > 100, "the game's sources were not found under " + Sources);
        foreach (var file in files)
        {
            foreach (var c in File.ReadAllText(file))
            {
                if (IsIdeograph(c) && !known.Contains(c))
                {
                    missing.Add(c + " (" + Path.GetRelativePath(Sources, file) + ")");
                }
            }
        }

        Assert.True(missing.Count == 0, "add to InterfaceCharacters.OtherIdeographs: " + string.Join(", ", missing));
    }

    [Fact]
    public void Both_languages_and_the_opponents_names_are_listed()
    {
        var texts = InterfaceCharacters.Texts().ToHashSet();
        Assert.Superset(LocalizationTables.Strings(LocalizationTables.LanguageJp).ToHashSet(), texts);
        Assert.Superset(LocalizationTables.Strings(LocalizationTables.LanguageEn).ToHashSet(), texts);
        Assert.Superset(Pinfall.Boards.FakeName.CandidateJPNames.ToHashSet(), texts);
    }

    /// <summary>
    /// Tests single UTF-16 units, so kana such as U+30A2 are outside both ranges and are not
    /// reported.
    /// </summary>
    private static bool IsIdeograph(char c) => c is >= '\u3400' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF';
}
