/*
 * Checks the static language tables without a harness: the English and Japanese lists must agree
 * in length, use markers only where a screen replaces them, and give valid targets to the caption
 * and picture slots. Strings are addressed by position, so the numbers in these tests are table
 * indexes, and inserting a string in the middle would shift them. Theories run over both languages
 * through Languages.
 */
using System.Text.RegularExpressions;
using Pinfall.Menus;

namespace Pinfall.Tests.Menus;

public partial class LocalizationTablesTests
{
    private const int En = LocalizationTables.LanguageEn;
    private const int Jp = LocalizationTables.LanguageJp;

    // Texts whose screens replace the markers: the purchase question and result, the random ball
    // offer and result. Every other string reaches the screen as it is.
    private static readonly int[] skinNameTexts = [41, 43, 47];
    /// <summary>
    /// Text 46 may break its line but has no skin name, which is why the two lists differ.
    /// </summary>
    private static readonly int[] lineBreakTexts = [41, 43, 46, 47];

    public static TheoryData<int> Languages => new() { En, Jp };

    /// <summary>
    /// One matching kana or ideograph is enough, so a Japanese string may still mix in Latin
    /// letters or digits.
    /// </summary>
    [GeneratedRegex(@"[\u3040-\u30FF\u4E00-\u9FFF]")]
    private static partial Regex JapaneseScript();

    [Fact]
    public void Tables_match_in_length_and_pick_japanese_only_for_code_1()
    {
        Assert.Equal(61, LocalizationTables.Strings(En).Count);
        Assert.Equal(LocalizationTables.Strings(En).Count, LocalizationTables.Strings(Jp).Count);
        Assert.Equal(LocalizationTables.Pictures(En).Count, LocalizationTables.Pictures(Jp).Count);
        // Codes other than 1, here 7 and -1, fall back to English. Same compares references, so
        // the tables must be kept lists and not built on each call.
        Assert.Same(LocalizationTables.Strings(En), LocalizationTables.Strings(7));
        Assert.Same(LocalizationTables.Pictures(En), LocalizationTables.Pictures(-1));
        Assert.NotEqual(LocalizationTables.Strings(En)[4], LocalizationTables.Strings(Jp)[4]);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_string_is_filled_and_trimmed(int language)
    {
        foreach (var s in LocalizationTables.Strings(language))
        {
            Assert.False(string.IsNullOrWhiteSpace(s));
            Assert.Equal(s.Trim(), s);
            // Trim would leave a newline inside the text unnoticed, so it is ruled out separately.
            Assert.DoesNotContain('\n', s);
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Markers_appear_only_in_the_texts_that_replace_them(int language)
    {
        var strings = LocalizationTables.Strings(language);
        for (var i = 0; i < strings.Count; i++)
        {
            // Splitting on the marker gives one piece more than there are markers, so Length - 1
            // counts them: one in strings 41, 43 and 47, none elsewhere.
            var names = strings[i].Split(LocalizationTables.SkinNameMarker).Length - 1;
            Assert.True(names == (skinNameTexts.Contains(i) ? 1 : 0), $"string {i}: {strings[i]}");
            if (!lineBreakTexts.Contains(i))
                Assert.DoesNotContain(LocalizationTables.LineBreakMarker, strings[i]);
            else
                Assert.DoesNotContain("^^", strings[i]);
        }
    }

    [Theory]
    [InlineData(En, "Level 12")]
    [InlineData(Jp, "レベル 12")]
    public void Level_caption_reads_before_a_number(int language, string expected)
    {
        var caption = LocalizationTables.Strings(language)[LocalizationTables.LevelCaptionIndex];
        // The caption must bring no number or space of its own, as the screen appends " " and the
        // level.
        Assert.Equal(expected, caption + " " + 12);
    }

    [Theory]
    [InlineData(En, "reduc", "lower", "less", "rais", "increas", "more", "boost")]
    [InlineData(Jp, "減", "少", "増", "多", "アップ", "ダウン")]
    public void The_gem_rate_notice_holds_for_a_raised_rate_as_for_a_lowered_one(int language, params string[] oneWayWords)
    {
        // Shown whenever the host's multiplier is not 1: 1.5 as much as 0.5.
        var notice = LocalizationTables.Strings(language)[34];
        Assert.All(oneWayWords, word => Assert.DoesNotContain(word, notice, StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void Japanese_strings_are_in_japanese_script()
    {
        var strings = LocalizationTables.Strings(Jp);
        for (var i = 0; i < strings.Count; i++)
        {
            if (i == 52)
                continue; // the alert button reads "OK", as Japanese interfaces write it
            Assert.True(JapaneseScript().IsMatch(strings[i]), $"string {i}: {strings[i]}");
        }
    }

    [Fact]
    public void Slots_point_into_the_tables_and_skip_the_unwritten_caption_slots()
    {
        var captions = LocalizationTables.CaptionSlots;
        Assert.Equal(40, captions.Count);
        Assert.Equal(captions.Count, captions.Select(c => c.Slot).Distinct().Count());
        Assert.Empty(captions.Select(c => c.Slot).Intersect([3, 10, 15, 19, 22]));
        // The bound is taken from the English table and serves Japanese too, since the lengths are
        // checked to be equal.
        Assert.All(captions, c => Assert.InRange(c.Index, 0, LocalizationTables.Strings(En).Count - 1));
        Assert.Equal([0, 1, 1, 1], LocalizationTables.PictureSlots.Select(p => p.Index));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_picture_has_its_own_handle_and_a_caption(int language)
    {
        var pictures = LocalizationTables.Pictures(language);
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
        Assert.All(pictures, h => Assert.False(string.IsNullOrWhiteSpace(LocalizationTables.PictureCaption(h))));
        // Together with the distinct check, this makes a handle identify both picture and
        // language, as with "loc/en/flag" and "loc/jp/flag".
        Assert.Empty(pictures.Intersect(LocalizationTables.Pictures(language == En ? Jp : En)));
        Assert.Throws<ArgumentException>(() => LocalizationTables.PictureCaption("loc/en/none"));
    }
}
