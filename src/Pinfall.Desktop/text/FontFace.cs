using System.Numerics;
using Pinfall.Platform;
using Raylib_cs;

namespace Pinfall.Desktop.Text;

/// <summary>
/// One typeface rasterised into an atlas of the characters asked for so far. Text with a
/// character the atlas lacks starts a rebuild with that character added on a worker; the new
/// atlas takes over in a later frame (the character is left out of the drawing until then), so a
/// language's whole character set never has to be rasterised up front, nor any of it in a frame.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    private readonly byte[]? fileData;
    private readonly ILog log;
    private readonly WorkBudget budget;
    private readonly SortedSet<int> codepoints;
    private readonly Dictionary<int, int> glyphIndex = [];
    private readonly Dictionary<int, OutlineAtlas> outlines = [];
    private byte[]? atlasAlpha;
    private Task<FontBuild?>? building;
    private bool dirty;
    private bool owned;

    /// <summary>
    /// A face from font file bytes (null: raylib's built-in font); its first atlas is
    /// <paramref name="prebuilt"/> (made from <see cref="Codepoints"/> of the same characters) or made here.
    /// </summary>
    public FontFace(string name, byte[]? fileData, int pixelSize, IEnumerable<int> initialCodepoints, WorkBudget budget, ILog log, FontBuild? prebuilt = null)
    {
        Name = name;
        this.fileData = fileData;
        this.budget = budget;
        this.log = log;
        PixelSize = pixelSize;
        codepoints = [.. Codepoints(initialCodepoints)];
        Swap(fileData == null ? null : prebuilt ?? Build(codepoints.ToArray()));
    }

    /// <summary>The characters a face's first atlas holds: those asked for and '?', in order.</summary>
    public static int[] Codepoints(IEnumerable<int> initial) => [.. new SortedSet<int>([.. initial, '?'])];

    public string Name { get; }

    public int PixelSize { get; }

    public Font Font { get; private set; }

    /// <summary>Glyphs in the atlas now.</summary>
    public int GlyphCount => Font.GlyphCount;

    /// <summary>Adds the characters of <paramref name="text"/> the atlas lacks (applied by <see cref="ApplyPending"/>).</summary>
    public void Require(ReadOnlySpan<char> text)
    {
        if (fileData == null)
        {
            return;
        }

        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= 32 && codepoints.Add(rune.Value))
            {
                dirty = true;
            }
        }
    }

    /// <summary>Whether characters asked for are still on their way into the atlas.</summary>
    public bool Pending => dirty || building != null;

    /// <summary>
    /// Once a frame before drawing: takes a finished rebuild's atlas (true when it did), and starts
    /// a rebuild on a worker for characters added since the last one began.
    /// </summary>
    public bool ApplyPending()
    {
        var changed = false;
        if (building is { IsCompleted: true } done)
        {
            building = null;
            var build = done.IsCompletedSuccessfully ? done.Result : null;
            if (build != null)
            {
                Swap(build);
                changed = true;
            }
            else
            {
                log.Warn("font " + Name + " could not be rebuilt with new characters: " + (done.Exception?.InnerException?.Message ?? "no glyphs"));
            }
        }

        if (dirty && building == null && fileData != null)
        {
            dirty = false;
            StartBuild();
        }

        return changed;
    }

    /// <summary>
    /// A rebuild on a worker, with the characters known now. Its own method: the list the worker
    /// takes is captured here, not in <see cref="ApplyPending"/>, which would allocate the capture
    /// on every call, every frame.
    /// </summary>
    private void StartBuild()
    {
        var list = codepoints.ToArray();
        building = Task.Run(() => Build(list));
    }

    /// <summary>Size of <paramref name="text"/> at <paramref name="size"/> pixels: widest line, and lines × line height.</summary>
    public Vector2 Measure(ReadOnlySpan<char> text, float size, float spacing = 0f)
    {
        var scale = size / Font.BaseSize;
        float width = 0, line = 0;
        var lines = 1;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                width = Math.Max(width, line);
                line = 0;
                lines++;
                continue;
            }

            line += (Advance(rune.Value) * scale) + spacing;
        }

        return new Vector2(Math.Max(width, line), lines * LineHeight(size));
    }

    /// <summary>Draws text with its top-left corner at <paramref name="topLeft"/> (raylib's screen pixels, y down).</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 topLeft, float size, Color color, float spacing = 0f)
    {
        var walk = new PenWalk(this, text, topLeft, size, spacing);
        while (walk.MoveNext())
        {
            // A character on its way into the atlas is left out until it is there; a control character shows as '?'.
            var rune = walk.Current.Value;
            var cp = Lookup(rune) >= 0 ? rune : rune < 32 ? '?' : ' ';
            if (cp != ' ')
            {
                Raylib.DrawTextCodepoint(Font, cp, walk.Pen, size, color);
            }
        }
    }

    /// <summary>
    /// Grows <paramref name="box"/> (min x, min y, max x, max y; raylib pixels) by the quads
    /// <see cref="Draw"/> would draw for <paramref name="text"/> at <paramref name="topLeft"/>.
    /// </summary>
    public void AddBounds(ReadOnlySpan<char> text, Vector2 topLeft, float size, ref Vector4 box, float spacing = 0f)
    {
        var scale = size / Font.BaseSize;
        var padding = Font.GlyphPadding;
        var walk = new PenWalk(this, text, topLeft, size, spacing);
        while (walk.MoveNext())
        {
            var index = GlyphOf(walk.Current.Value);
            if (index >= 0)
            {
                var quad = GlyphQuad(index, walk.Pen, scale, padding);
                box = new Vector4(
                    MathF.Min(box.X, quad.X),
                    MathF.Min(box.Y, quad.Y),
                    MathF.Max(box.Z, quad.X + quad.Width),
                    MathF.Max(box.W, quad.Y + quad.Height));
            }
        }
    }

    /// <summary>The screen quad of glyph <paramref name="index"/> with its pen at <paramref name="pen"/>, grown by <paramref name="reach"/> atlas pixels on every side.</summary>
    private Rectangle GlyphQuad(int index, Vector2 pen, float scale, float reach)
    {
        var glyph = Font.Glyphs[index];
        var rec = Font.Recs[index];
        return new Rectangle(
            pen.X + ((glyph.OffsetX - reach) * scale),
            pen.Y + ((glyph.OffsetY - reach) * scale),
            (rec.Width + (2 * reach)) * scale,
            (rec.Height + (2 * reach)) * scale);
    }

    /// <summary>Whether <see cref="DrawOutline"/> can be used (a face loaded from a file).</summary>
    public bool CanOutline => owned;

    /// <summary>
    /// Draws the outline ring of <paramref name="text"/>, <paramref name="outlineWidth"/> screen
    /// pixels wide, as eight copies moved round it would, with one quad per glyph from the face's
    /// <see cref="OutlineAtlas"/> for that width (made the first time it is asked for). Exact for an
    /// opaque colour only: translucent copies pile up where they overlap, one quad does not.
    /// False, with nothing drawn, when the atlas has no room for one of the glyphs, or the frame's
    /// budget for making outlines is spent before they are all made.
    /// </summary>
    public bool DrawOutline(ReadOnlySpan<char> text, Vector2 topLeft, float size, Color color, float outlineWidth, float spacing = 0f)
    {
        var scale = size / Font.BaseSize;
        if (Outline(outlineWidth / scale) is not { } atlas || Prepare(atlas, text) != OutlineState.Ready)
        {
            return false;
        }

        var reach = Font.GlyphPadding + atlas.Margin;
        var walk = new PenWalk(this, text, topLeft, size, spacing);
        while (walk.MoveNext())
        {
            var index = GlyphOf(walk.Current.Value);
            if (index >= 0)
            {
                Raylib.DrawTexturePro(atlas.Texture, atlas.Source(Font.Glyphs[index].Value), GlyphQuad(index, walk.Pen, scale, reach), Vector2.Zero, 0f, color);
            }
        }

        return true;
    }

    /// <summary>
    /// Makes the outline atlas <see cref="DrawOutline"/> would use for this size and width, with
    /// <paramref name="text"/>'s glyphs in it, without drawing, as far as the frame's budget goes:
    /// false when it ran out first (call again in a later frame).
    /// </summary>
    public bool PrepareOutline(ReadOnlySpan<char> text, float size, float outlineWidth)
    {
        if (!CanOutline || size <= 0f || outlineWidth <= 0f)
        {
            return true;
        }

        return Outline(outlineWidth / (size / Font.BaseSize)) is { } atlas && Prepare(atlas, text) != OutlineState.Later;
    }

    /// <summary>Puts the outlines of <paramref name="text"/>'s glyphs in <paramref name="atlas"/>; what stopped it, if anything.</summary>
    private OutlineState Prepare(OutlineAtlas atlas, ReadOnlySpan<char> text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (GlyphOf(rune.Value) is var glyph and >= 0 && atlas.Require(Font.Glyphs[glyph].Value, glyph, budget) is var state and not OutlineState.Ready)
            {
                return state;
            }
        }

        return OutlineState.Ready;
    }

    /// <summary>The glyph drawn for a character (the '?' one for a control character), or -1 for none (a space, a line break, a character on its way).</summary>
    private int GlyphOf(int codepoint)
    {
        if (codepoint is ' ' or '\n')
        {
            return -1;
        }

        var index = Lookup(codepoint);
        return index >= 0 || codepoint >= 32 ? index : Lookup('?');
    }

    /// <summary>The outline atlas for a width in atlas pixels, to the nearest quarter pixel; null when it is new and the frame's budget is spent.</summary>
    private OutlineAtlas? Outline(float width)
    {
        var key = Math.Max(1, (int)MathF.Round(width * 4f));
        if (!outlines.TryGetValue(key, out var atlas) && atlasAlpha != null && !budget.Spent)
        {
            atlas = new OutlineAtlas(Font, atlasAlpha, key / 4f);
            outlines[key] = atlas;
            log.Info($"font {Name}: outlines {key / 4f:0.##} px wide, atlas {atlas.Texture.Width}x{atlas.Texture.Height}");
        }

        return atlas;
    }

    private void DropOutlines()
    {
        foreach (var atlas in outlines.Values)
        {
            atlas.Dispose();
        }

        outlines.Clear();
        atlasAlpha = null;
    }

    public static float LineHeight(float size) => size * 1.2f;

    internal float Advance(int codepoint)
    {
        var index = Lookup(codepoint);
        if (index < 0)
        {
            index = Lookup('?');
        }

        if (index < 0)
        {
            return Font.BaseSize * 0.5f;
        }

        var glyph = Font.Glyphs[index];
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : Font.Recs[index].Width;
    }

    private int Lookup(int codepoint) => glyphIndex.TryGetValue(codepoint, out var index) ? index : -1;

    /// <summary>The face's atlas for <paramref name="list"/>, rasterised here (any thread); null when it fails.</summary>
    private FontBuild? Build(int[] list)
    {
        try
        {
            return FontBuild.Make(fileData!, PixelSize, list);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.Warn("font " + Name + ": " + e.Message);
            return null;
        }
    }

    /// <summary>Puts a new atlas in place (raylib's built-in font for none when there is no atlas yet).</summary>
    private void Swap(FontBuild? build)
    {
        if (build == null && owned)
        {
            return;
        }

        Font font;
        if (build != null)
        {
            font = build.Upload();
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        }
        else
        {
            if (fileData != null)
            {
                log.Warn("font " + Name + " could not be loaded; using raylib's built-in font");
            }

            font = Raylib.GetFontDefault();
        }

        var old = Font;
        var wasOwned = owned;
        Font = font;
        owned = build != null;
        atlasAlpha = build?.Alpha;
        if (wasOwned)
        {
            Raylib.UnloadFont(old);
        }

        glyphIndex.Clear();
        for (var i = 0; i < font.GlyphCount; i++)
        {
            glyphIndex.TryAdd(font.Glyphs[i].Value, i);
        }

        // The outlines made so far stay good: the same glyphs, at new places in the new atlas.
        foreach (var atlas in outlines.Values)
        {
            atlas.Rebind(font, atlasAlpha!);
        }

        if (build != null)
        {
            log.Info($"font {Name}: {font.GlyphCount} glyphs at {PixelSize} px, atlas {font.Texture.Width}x{font.Texture.Height}, {build.Milliseconds:0} ms");
        }
    }

    public void Dispose()
    {
        // A rebuild under way finishes on its own; what it made is freed here.
        if (building != null)
        {
            ((IAsyncResult)building).AsyncWaitHandle.WaitOne();
            if (building.IsCompletedSuccessfully)
            {
                building.Result?.Discard();
            }

            building = null;
        }

        DropOutlines();
        if (owned)
        {
            Raylib.UnloadFont(Font);
            owned = false;
        }
    }
}
