using System.Numerics;
using System.Text;

namespace Pinfall.Desktop.Text;

/// <summary>
/// Walks a text's characters with the pen where each is drawn: a line break starts the next line
/// at the left edge, every other character moves the pen on by its advance. Drawing, outlining and
/// measuring a label's bounds all place glyphs this one way, so they cannot disagree.
/// </summary>
internal ref struct PenWalk
{
    private readonly FontFace face;
    private readonly float left;
    private readonly float scale;
    private readonly float lineHeight;
    private readonly float spacing;
    private SpanRuneEnumerator runes;
    private bool advancePending;

    public PenWalk(FontFace face, ReadOnlySpan<char> text, Vector2 topLeft, float size, float spacing)
    {
        this.face = face;
        this.spacing = spacing;
        left = topLeft.X;
        scale = size / face.Font.BaseSize;
        lineHeight = FontFace.LineHeight(size);
        runes = text.EnumerateRunes();
        Pen = topLeft;
    }

    /// <summary>Where the current character is drawn (its top-left pen position, raylib pixels).</summary>
    public Vector2 Pen { get; private set; }

    /// <summary>The current character, never a line break.</summary>
    public Rune Current { get; private set; }

    public bool MoveNext()
    {
        if (advancePending)
        {
            Pen += new Vector2((face.Advance(Current.Value) * scale) + spacing, 0f);
            advancePending = false;
        }

        while (runes.MoveNext())
        {
            var rune = runes.Current;
            if (rune.Value == '\n')
            {
                Pen = new Vector2(left, Pen.Y + lineHeight);
                continue;
            }

            Current = rune;
            advancePending = true;
            return true;
        }

        return false;
    }
}
