using System.Numerics;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Platform;

/// <summary>Wrapped Japanese breaks only where Japanese allows, and at phrase boundaries where it can.</summary>
public sealed class JapaneseLineBreakTests : IDisposable
{
    // Headless metrics: at size 40 a Japanese character is 40 units wide, so a box is N characters wide.
    private const float Char = 40f;

    // Characters that never start a line, and that never end one.
    private const string NoStart = "ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶー、。！？」』）…";
    private const string NoEnd = "「『（";

    private readonly GameHarness game = new();
    private readonly UiCanvas canvas;

    public JapaneseLineBreakTests()
    {
        canvas = game.Scene.CreateCanvas("Canvas");
    }

    [Theory]
    // The three that used to break as 連続ストラ|イク, 前のフレームをや|り直す and 失われま|す。.
    [InlineData("連続ストライク", 5, "連続|ストライク")]
    [InlineData("前のフレームをやり直す", 8, "前のフレームを|やり直す")]
    [InlineData("前のフレームをやり直す", 5, "前の|フレームを|やり直す")]
    [InlineData("途中でやめると、この対戦の記録は失われます。", 20, "途中でやめると、この対戦の記録は|失われます。")]
    [InlineData("途中でやめると、この対戦の記録は失われます。", 9, "途中でやめると、|この対戦の記録は|失われます。")]
    // Kinsoku: the closing bracket and the full stop stay with the text before them.
    [InlineData("「Galaxy」ボールをゲット！", 6, "「Galaxy」|ボールを|ゲット！")]
    [InlineData("動画を見て受け取る", 6, "動画を見て|受け取る")]
    public void Japanese_breaks_at_phrase_boundaries(string text, int chars, string expected)
    {
        Assert.Equal(expected, string.Join('|', Wrap(text, chars)));
    }

    /// <summary>Every Japanese string of the game, at every width from 3 to 24 characters.</summary>
    public static TheoryData<int> JapaneseStrings()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < LocalizationTables.Strings(LocalizationTables.LanguageJp).Count; i++)
        {
            data.Add(i);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(JapaneseStrings))]
    public void No_table_string_breaks_against_kinsoku_or_inside_a_word_that_fits(int index)
    {
        var words = new[] { "ストライク", "やり直す", "失われます。", "ボール", "ジェム", "フレーム", "ロッカー" };
        var source = LocalizationTables.Strings(LocalizationTables.LanguageJp)[index];
        foreach (var paragraph in source.Split(LocalizationTables.LineBreakMarker))
        {
            for (var chars = 3; chars <= 24; chars++)
            {
                var lines = Wrap(paragraph, chars);
                Assert.Equal(paragraph, string.Concat(lines));
                for (var i = 0; i < lines.Count; i++)
                {
                    var line = lines[i];
                    var forced = line.Length >= chars;
                    Assert.False(i > 0 && NoStart.Contains(line[0]) && !forced, $"{chars} wide: line {i} of '{paragraph}' starts with '{line[0]}': {string.Join('|', lines)}");
                    Assert.False(i < lines.Count - 1 && NoEnd.Contains(line[^1]), $"{chars} wide: line {i} of '{paragraph}' ends with '{line[^1]}': {string.Join('|', lines)}");
                }

                // A word that fits a line on its own, with what may not start the next line after it.
                foreach (var word in words.Where(w => paragraph.Contains(w, StringComparison.Ordinal) && WithTail(paragraph, w) <= chars))
                {
                    Assert.True(lines.Any(l => l.Contains(word, StringComparison.Ordinal)), $"{chars} wide: '{word}' is split: {string.Join('|', lines)}");
                }
            }
        }
    }

    public void Dispose() => game.Dispose();

    private static int WithTail(string text, string word)
    {
        var end = text.IndexOf(word, StringComparison.Ordinal) + word.Length;
        while (end < text.Length && NoStart.Contains(text[end]))
        {
            end++;
        }

        return end - text.IndexOf(word, StringComparison.Ordinal);
    }

    private IReadOnlyList<string> Wrap(string text, int chars)
    {
        var rect = game.Scene.CreateUi("Label", canvas.Object);
        rect.SizeDelta = new Vector2((chars * Char) + 1f, 4000f);
        var label = rect.Object.AddComponent<UiText>();
        label.FontSize = 40f;
        label.Wrap = true;
        label.Text = text;
        return label.Lines;
    }
}
