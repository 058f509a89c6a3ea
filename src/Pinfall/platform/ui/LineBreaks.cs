namespace Pinfall.Platform;

/// <summary>
/// Where a line may break, and how good a place it is. Latin text breaks after spaces. Japanese
/// has no spaces, so a break between two characters is allowed unless the Japanese line-break rule
/// (kinsoku) forbids it: never before small kana, the long-vowel mark, closing brackets and
/// punctuation (。、！？」…), never after an opening bracket (「). The allowed places are ranked:
/// after punctuation or a particle (を, は, の, …) is a phrase boundary and best; a change of
/// script comes next; then the rest; and last, inside a word: within a katakana word (ストライク),
/// a kanji compound (連続), a kanji and the kana written after it (失われます), a compound verb
/// (やり直す) or a word and its particle (フレームを), which is only used when nothing else fits.
/// </summary>
internal static class LineBreaks
{
    public const int None = 0;
    public const int InsideWord = 1;
    public const int Weak = 2;
    public const int Medium = 3;
    public const int Strong = 4;

    // Never at the start of a line.
    private const string NoStart = "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿーｰ〜～‐゠–—・･：；，．、。､｡！？!?,.:;)]}）］｝〕〉》」』】〙〗〟’”｣ヽヾゝゞ々〻…‥%％";

    // Never at the end of a line.
    private const string NoEnd = "([{（［｛〔〈《「『【〘〖〝‘“｢";

    // Closing punctuation: a break after it ends a phrase.
    private const string PhraseEnd = "、。，．！？!?」』）】〕〉》…";

    // Particles (and the te-form's て) that end a phrase when what follows is not more kana:
    // と in ともだち is not one, nor り in やり直す.
    private const string Particles = "はがにでとものへやかて";

    /// <summary>How good a break before index <paramref name="b"/> is (after s[b - 1]); <see cref="None"/> when not allowed.</summary>
    public static int Rank(ReadOnlySpan<char> s, int b)
    {
        if (b <= 0 || b >= s.Length)
        {
            return b == s.Length ? Strong : None;
        }

        char before = s[b - 1], after = s[b];
        if (after == ' ')
        {
            return None;
        }

        if (before == ' ')
        {
            return Strong;
        }

        if (!TextLayout.IsWide(before) && !TextLayout.IsWide(after))
        {
            return None;
        }

        if (NoStart.Contains(after) || NoEnd.Contains(before))
        {
            return None;
        }

        var left = Classify(before);
        var right = Classify(after);
        if (PhraseEnd.Contains(before) || NoEnd.Contains(after) || before == 'を'
            || (left == Script.Hiragana && right != Script.Hiragana && Particles.Contains(before)))
        {
            return Strong;
        }

        if (SameWord(left, right) || (char.IsAsciiDigit(before) && right == Script.Kanji))
        {
            return InsideWord;
        }

        return left != right ? Medium : Weak;
    }

    /// <summary>
    /// Of two places that both fit, the one to break at: never inside a word when there is
    /// another; else the later one, unless the earlier is a better kind of place and still fills
    /// at least half of what the later one would.
    /// </summary>
    public static int Better(ReadOnlySpan<char> s, int lineStart, int earlier, int later)
    {
        if (earlier < 0)
        {
            return later;
        }

        int earlierRank = Rank(s, earlier), laterRank = Rank(s, later);
        if ((laterRank == InsideWord) != (earlierRank == InsideWord))
        {
            return laterRank == InsideWord ? earlier : later;
        }

        var halfFull = (earlier - lineStart) * 2 >= later - lineStart;
        return earlierRank > laterRank && halfFull ? earlier : later;
    }

    private enum Script
    {
        Other,
        Hiragana,
        Katakana,
        Kanji,
    }

    private static bool SameWord(Script left, Script right) =>
        (left == Script.Katakana && right == Script.Katakana)
        // Kana after a kanji is its ending (失われ, 直す); kana after kana is the same word or its
        // ending; a kanji after kana that is no particle is most often a compound verb (やり直す).
        || (left == Script.Kanji && right == Script.Hiragana)
        || (left == Script.Hiragana && right is Script.Hiragana or Script.Kanji)
        // A particle after a katakana or Latin word belongs to it (フレームを, HPが).
        || (left is Script.Katakana or Script.Other && right == Script.Hiragana)
        // Kanji compounds (対戦, 連続) read as one word.
        || (left == Script.Kanji && right == Script.Kanji);

    private static Script Classify(char c) => c switch
    {
        >= '\u3041' and <= '\u309F' => Script.Hiragana,
        >= '\u30A0' and <= '\u30FF' or >= '\u31F0' and <= '\u31FF' or >= '\uFF66' and <= '\uFF9F' => Script.Katakana,
        >= '\u4E00' and <= '\u9FFF' or >= '\u3400' and <= '\u4DBF' or >= '\uF900' and <= '\uFAFF' or '々' or '〆' => Script.Kanji,
        _ => Script.Other,
    };
}
