/*
 * Checks the two tables of made-up opponent names and how GetRandomName chooses between them. The
 * table tests pin size, order and spelling; the drawing tests check that names come from the table
 * the language calls for.
 */
using System.Text.RegularExpressions;
using Pinfall.Boards;
using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Boards;

public sealed partial class FakeNameTests
{
    [Fact]
    public void The_English_table_holds_fifty_female_then_fifty_male_names()
    {
        var names = FakeName.CandidateEnNames;

        Assert.Equal(100, names.Count);
        Assert.Equal(["Emma", "Olivia", "Ava", "Sophia"], names.Take(4));
        // Index 50 is where the second half starts, so a name added to or removed from the first
        // half shows up here.
        Assert.Equal(["Noah", "Liam", "William", "Mason"], names.Skip(50).Take(4));
        Assert.Equal("Lincoln", names[^1]);
        Assert.Equal(100, names.Distinct().Count());
        Assert.All(names, n => Assert.Matches("^[A-Z][a-z]+$", n));
    }

    [Fact]
    public void The_Japanese_table_holds_nicknames_mostly_in_Japanese_script_and_ends_with_five_guests()
    {
        var names = FakeName.CandidateJPNames;

        Assert.Equal(35, names.Count);
        Assert.Contains("匿名", names);
        Assert.Equal(35, names.Distinct().Count());
        Assert.All(names.TakeLast(5), n => Assert.Matches("^guest[0-9]{6}$", n));
        var nicknames = names.Take(30).ToList();
        Assert.DoesNotContain(nicknames, n => n.StartsWith("guest", StringComparison.Ordinal));
        var japanese = nicknames.Count(n => JapaneseScript().IsMatch(n));
        // Of the 30 nicknames at least one must have no Japanese character, hence 29 and not 30 as
        // the upper limit.
        Assert.InRange(japanese, 20, 29);
    }

    /// <summary>
    /// Language 0 selects English; other values, even -1, fall to the Japanese table.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void A_name_comes_from_the_English_table_only_for_English(int language, bool english)
    {
        var random = new GameRandom(7);
        var table = english ? FakeName.CandidateEnNames : FakeName.CandidateJPNames;
        var drawn = new HashSet<string>();
        // With 100 names, 2000 draws give about 20 of each, so a name that never comes up points
        // to a wrong range.
        for (var i = 0; i < 2000; i++)
        {
            var name = FakeName.GetRandomName(random, language);
            Assert.Contains(name, table);
            drawn.Add(name);
        }

        // Uniform over the whole table: both ends come up.
        Assert.Equal(table.Count, drawn.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Without_a_language_given_the_language_service_decides(int language)
    {
        using var stage = new BattleStage();
        // Set after the stage is built, since its constructor sets a language of its own.
        Pinfall.Menus.Localization.Instance!.setLanguage(language);
        var table = language == 0 ? FakeName.CandidateEnNames : FakeName.CandidateJPNames;

        for (var i = 0; i < 50; i++)
        {
            Assert.Contains(FakeName.GetRandomName(stage.Game.Scene.Random), table);
        }
    }

    /// <summary>
    /// Hiragana, katakana or a common kanji; one such character anywhere in the name is enough to
    /// match.
    /// </summary>
    [GeneratedRegex("[\u3040-\u30FF\u4E00-\u9FFF]")]
    private static partial Regex JapaneseScript();
}
