namespace Pinfall.Platform;

/// <summary>
/// Breaks text into lines: at every explicit line break, and, when wrapping, at the last
/// opportunity that still fits the width, or an earlier and better one (see <see cref="LineBreaks"/>:
/// after a space, and between Japanese characters where the Japanese rule allows); a word wider
/// than the line breaks between characters. Trailing spaces do not count towards a line's width.
/// </summary>
internal static class TextLayout
{
    private const float Slack = 0.01f;

    public static void Break(string text, bool wrap, float maxWidth, ITextMeasurer measurer, FontRole font, float size, List<string> lines, List<float> widths)
    {
        lines.Clear();
        widths.Clear();
        var start = 0;
        while (true)
        {
            var end = text.IndexOf('\n', start);
            var stop = end < 0 ? text.Length : end;
            var paragraph = text.AsSpan(start, stop - start).TrimEnd('\r');
            if (wrap && maxWidth > 0)
            {
                WrapParagraph(paragraph, maxWidth, measurer, font, size, lines, widths);
            }
            else
            {
                Add(paragraph, measurer, font, size, lines, widths);
            }

            if (end < 0)
            {
                return;
            }

            start = end + 1;
        }
    }

    /// <summary>East Asian wide characters: CJK ideographs, kana, hangul, full-width forms.</summary>
    public static bool IsWide(char c) =>
        c >= 0x1100 && (c <= 0x115F
            || (c >= 0x2E80 && c <= 0xA4CF)
            || (c >= 0xAC00 && c <= 0xD7A3)
            || (c >= 0xF900 && c <= 0xFAFF)
            || (c >= 0xFE30 && c <= 0xFE4F)
            || (c >= 0xFF00 && c <= 0xFF60)
            || (c >= 0xFFE0 && c <= 0xFFE6));

    private static void WrapParagraph(ReadOnlySpan<char> paragraph, float maxWidth, ITextMeasurer measurer, FontRole font, float size, List<string> lines, List<float> widths)
    {
        if (paragraph.IsEmpty)
        {
            Add(paragraph, measurer, font, size, lines, widths);
            return;
        }

        var lineStart = 0;
        while (lineStart < paragraph.Length)
        {
            var fit = -1;
            for (var b = lineStart + 1; b <= paragraph.Length; b++)
            {
                if (!IsBreak(paragraph, b))
                {
                    continue;
                }

                if (measurer.Width(paragraph[lineStart..b].TrimEnd(' '), font, size) > maxWidth + Slack)
                {
                    break;
                }

                fit = LineBreaks.Better(paragraph, lineStart, fit, b);
            }

            if (fit < 0)
            {
                fit = LongestFit(paragraph, lineStart, maxWidth, measurer, font, size);
            }

            Add(paragraph[lineStart..fit].TrimEnd(' '), measurer, font, size, lines, widths);
            lineStart = fit;
            while (lineStart < paragraph.Length && paragraph[lineStart] == ' ')
            {
                lineStart++;
            }
        }
    }

    private static bool IsBreak(ReadOnlySpan<char> s, int b) => LineBreaks.Rank(s, b) != LineBreaks.None;

    /// <summary>The most characters from <paramref name="start"/> that fit, at least one.</summary>
    private static int LongestFit(ReadOnlySpan<char> s, int start, float maxWidth, ITextMeasurer measurer, FontRole font, float size)
    {
        var end = start + 1;
        while (end < s.Length && measurer.Width(s[start..(end + 1)], font, size) <= maxWidth + Slack)
        {
            end++;
        }

        return end;
    }

    private static void Add(ReadOnlySpan<char> line, ITextMeasurer measurer, FontRole font, float size, List<string> lines, List<float> widths)
    {
        lines.Add(line.ToString());
        widths.Add(measurer.Width(line, font, size));
    }
}
