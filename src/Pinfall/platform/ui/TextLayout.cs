using System.Globalization;

namespace Pinfall.Platform;

/// <summary>
/// Breaks text into lines: at every explicit line break, and, when wrapping, at the last
/// opportunity that still fits the width, or an earlier and better one (see <see cref="LineBreaks"/>:
/// after a space, and between Japanese characters where the Japanese rule allows); a word wider
/// than the line breaks between characters. Trailing spaces do not count towards a line's width.
/// With a limit (<see cref="Bounds"/>), the work stops where the box is full, so a text far
/// longer than its box (a hostile player name) costs what the box can show, not what it holds.
/// </summary>
internal static class TextLayout
{
    /// <summary>Ends a line that was cut short.</summary>
    public const string Ellipsis = "\u2026";

    private const float Slack = 0.01f;

    /// <summary>What to do with text beyond the box.</summary>
    public enum Bounds
    {
        /// <summary>Lay it all out, overflowing the box.</summary>
        None,

        /// <summary>Stop as soon as the text is known not to fit; the lines are then incomplete.</summary>
        Check,

        /// <summary>Keep what fits: lines beyond the box are left out and the last one shown, like any too wide, ends in an ellipsis.</summary>
        Cut,
    }

    /// <summary>Lays out <paramref name="text"/>; false when it does not fit <paramref name="maxWidth"/> × <paramref name="maxLines"/> (checked unless the bounds are None).</summary>
    public static bool Break(string text, bool wrap, float maxWidth, int maxLines, Bounds bounds, ITextMeasurer measurer, FontRole font, float size, List<string> lines, List<float> widths)
    {
        lines.Clear();
        widths.Clear();
        var fits = true;
        var start = 0;
        while (true)
        {
            var end = text.IndexOf('\n', start);
            var stop = end < 0 ? text.Length : end;
            var paragraph = text.AsSpan(start, stop - start).TrimEnd('\r');
            var more = end >= 0;
            var fitted = wrap && maxWidth > 0
                ? WrapParagraph(paragraph, more, maxWidth, maxLines, bounds, measurer, font, size, lines, widths)
                : PlaceLine(paragraph, more, maxWidth, maxLines, bounds, measurer, font, size, lines, widths);
            fits &= fitted;
            if (!more || (bounds != Bounds.None && (!fits || lines.Count >= maxLines)))
            {
                // Lines past the last one the box holds were either cut away or make the text not fit.
                return fits && (!more || bounds == Bounds.None);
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

    /// <summary>One unwrapped line; <paramref name="more"/> when text follows it.</summary>
    private static bool PlaceLine(ReadOnlySpan<char> line, bool more, float maxWidth, int maxLines, Bounds bounds, ITextMeasurer measurer, FontRole font, float size, List<string> lines, List<float> widths)
    {
        if (bounds == Bounds.None)
        {
            Add(line, measurer, font, size, lines, widths);
            return true;
        }

        var width = WidthWithin(line, maxWidth, measurer, font, size);
        var last = more && lines.Count == maxLines - 1;
        if (bounds == Bounds.Cut && (width > maxWidth + Slack || last))
        {
            AddCut(line, maxWidth, measurer, font, size, lines, widths);
            return false;
        }

        if (width > maxWidth + Slack)
        {
            return false;
        }

        lines.Add(line.ToString());
        widths.Add(width);
        return true;
    }

    private static bool WrapParagraph(ReadOnlySpan<char> paragraph, bool more, float maxWidth, int maxLines, Bounds bounds, ITextMeasurer measurer, FontRole font, float size, List<string> lines, List<float> widths)
    {
        if (paragraph.IsEmpty)
        {
            return PlaceLine(paragraph, more, maxWidth, maxLines, bounds, measurer, font, size, lines, widths);
        }

        var lineStart = 0;
        while (lineStart < paragraph.Length)
        {
            if (bounds != Bounds.None && lines.Count >= maxLines)
            {
                return false;
            }

            var fit = LineEnd(paragraph, lineStart, maxWidth, measurer, font, size);
            var next = fit;
            while (next < paragraph.Length && paragraph[next] == ' ')
            {
                next++;
            }

            var line = paragraph[lineStart..fit].TrimEnd(' ');
            var tooWide = bounds != Bounds.None && measurer.Width(line, font, size) > maxWidth + Slack;
            var textFollows = next < paragraph.Length || more;
            if (bounds == Bounds.Cut && (tooWide || (textFollows && lines.Count == maxLines - 1)))
            {
                // The last line the box holds shows as much of the rest as fits.
                AddCut(paragraph[lineStart..], maxWidth, measurer, font, size, lines, widths);
                return false;
            }

            if (tooWide)
            {
                return false;
            }

            Add(line, measurer, font, size, lines, widths);
            lineStart = next;
        }

        return true;
    }

    /// <summary>Where the line starting at <paramref name="lineStart"/> ends: the last break that fits, else the most characters that do.</summary>
    private static int LineEnd(ReadOnlySpan<char> paragraph, int lineStart, float maxWidth, ITextMeasurer measurer, FontRole font, float size)
    {
        var fit = -1;
        for (var b = lineStart + 1; b <= paragraph.Length; b++)
        {
            var length = b - lineStart;
            if (!IsBreak(paragraph, b))
            {
                // A long run without a break: stop looking once the run alone is wider than the line.
                if ((length & (length - 1)) == 0 && length >= 16 && measurer.Width(paragraph[lineStart..b], font, size) > maxWidth + Slack)
                {
                    break;
                }

                continue;
            }

            if (measurer.Width(paragraph[lineStart..b].TrimEnd(' '), font, size) > maxWidth + Slack)
            {
                break;
            }

            fit = LineBreaks.Better(paragraph, lineStart, fit, b);
        }

        return fit >= 0 ? fit : LongestFit(paragraph, lineStart, maxWidth, measurer, font, size);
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

    /// <summary>The width of <paramref name="line"/>, or of a prefix already wider than <paramref name="maxWidth"/>, measuring no more than that.</summary>
    private static float WidthWithin(ReadOnlySpan<char> line, float maxWidth, ITextMeasurer measurer, FontRole font, float size)
    {
        for (var length = 64; length < line.Length; length *= 2)
        {
            var width = measurer.Width(line[..length], font, size);
            if (width > maxWidth + Slack)
            {
                return width;
            }
        }

        return measurer.Width(line, font, size);
    }

    /// <summary>As much of <paramref name="text"/> as fits with an ellipsis after it (the ellipsis alone when nothing does).</summary>
    private static void AddCut(ReadOnlySpan<char> text, float maxWidth, ITextMeasurer measurer, FontRole font, float size, List<string> lines, List<float> widths)
    {
        var room = maxWidth + Slack - measurer.Width(Ellipsis, font, size);
        var end = 0;
        while (end < text.Length)
        {
            // Cut between whole characters: never inside a surrogate pair, nor between a letter and its accents.
            var next = end + Math.Max(1, StringInfo.GetNextTextElementLength(text[end..]));
            if (measurer.Width(text[..next], font, size) > room)
            {
                break;
            }

            end = next;
        }

        var line = string.Concat(text[..end].TrimEnd(' '), Ellipsis);
        lines.Add(line);
        widths.Add(measurer.Width(line, font, size));
    }

    private static void Add(ReadOnlySpan<char> line, ITextMeasurer measurer, FontRole font, float size, List<string> lines, List<float> widths)
    {
        lines.Add(line.ToString());
        widths.Add(measurer.Width(line, font, size));
    }
}
