using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Desktop.Render;

/// <summary>
/// What <see cref="LabelCache"/> remembers of one text: how it was drawn last (its string, lines,
/// look, and where its lines stood against the first line's pixel), how many frames it has been
/// drawn so, and where its picture is.
/// </summary>
internal sealed class LabelEntry
{
    private string?[] lines = new string?[2];
    private Vector2[] offsets = new Vector2[2];
    private int lineCount;
    private string? text;
    private TextLook look;
    private Vector2 phase;
    private int generation = -1;

    /// <summary>Frames in a row the text has been drawn the same (1: changed this frame).</summary>
    public int SameFrames { get; private set; }

    /// <summary>The last frame the text was drawn.</summary>
    public int LastFrame { get; set; }

    /// <summary>Where the picture is (valid while <see cref="HasPicture"/> and the slot is live).</summary>
    public LabelSlot Slot { get; set; }

    public bool HasPicture { get; set; }

    /// <summary>Drawn into the atlas's sheet this frame, shown from the next.</summary>
    public bool InFlight { get; set; }

    /// <summary>Where the picture was drawn in this frame's sheet (texture-mode pixels).</summary>
    public (int X, int Y) SheetSpot { get; set; }

    /// <summary>The picture cannot be cached (no glyphs, or larger than a page) until the text changes.</summary>
    public bool Unplaceable { get; set; }

    /// <summary>Picture's top-left against the first line's top-left pixel (floored).</summary>
    public Vector2 PictureOffset { get; set; }

    /// <summary>Size of the picture in the slot (its top-left part; a reused slot may be larger).</summary>
    public Vector2 PictureSize { get; set; }

    /// <summary>The first line's top-left pixel this frame (floored raylib pixels).</summary>
    public Vector2 Anchor { get; private set; }

    /// <summary>Whether the picture can be drawn this frame.</summary>
    public bool Ready { get; set; }

    /// <summary>
    /// Compares the text as laid out this frame with how it was drawn last and remembers it.
    /// True when nothing changed but the whole pixels it stands on; on a change the picture is dropped.
    /// </summary>
    public bool Observe(UiRect rect, UiText text, in TextLook look, int screenHeight, int fontGeneration)
    {
        var textLines = text.Lines;
        var count = textLines.Count;
        var first = count > 0 ? UiTextDrawer.LineTopLeft(rect, text, 0, screenHeight) : Vector2.Zero;
        var anchor = new Vector2(MathF.Floor(first.X), MathF.Floor(first.Y));
        var phase = first - anchor;
        var same = fontGeneration == generation && string.Equals(this.text, text.Text) && this.look.Equals(look)
            && phase == this.phase && count == lineCount;
        if (count > lines.Length)
        {
            Array.Resize(ref lines, count);
            Array.Resize(ref offsets, count);
        }

        for (var i = 0; i < count; i++)
        {
            var line = textLines[i];
            var offset = i == 0 ? Vector2.Zero : UiTextDrawer.LineTopLeft(rect, text, i, screenHeight) - first;
            same = same && string.Equals(lines[i], line) && offsets[i] == offset;
            lines[i] = line;
            offsets[i] = offset;
        }

        for (var i = count; i < lineCount; i++)
        {
            lines[i] = null;
        }

        this.text = text.Text;
        this.look = look;
        this.phase = phase;
        lineCount = count;
        generation = fontGeneration;
        Anchor = anchor;
        SameFrames = same ? SameFrames + 1 : 1;
        if (!same)
        {
            Ready = false;
            Unplaceable = false;
        }

        return same;
    }
}
