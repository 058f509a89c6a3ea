using System.Numerics;
using Pinfall.Platform;
using Raylib_cs;

namespace Pinfall.Desktop.Render;

/// <summary>
/// Texts that have stopped changing, drawn once into a <see cref="LabelAtlas"/> page and from then
/// on shown as one quad. Software GL pays for every glyph quad (a battle showed over 500 a frame,
/// three times over for a shadowed, outlined text); a cached label costs one. A text that changes
/// (a timer, a counting number, a sliding panel's fractional pixels) keeps its glyphs until it has
/// held still for a few frames. Pictures hold premultiplied colour: the layers are blended into
/// them as they would be into the window, and the picture is laid over the window the same way.
/// </summary>
internal sealed class LabelCache : IDisposable
{
    /// <summary>Frames a text must be drawn the same before it is cached.</summary>
    public const int SettleFrames = 3;

    /// <summary>Labels drawn into the atlas in one frame, at most: a new screen's are spread over a few frames.</summary>
    private const int MaxPerFrame = 64;

    private const int MaxAreaPerFrame = LabelAtlas.PageSize * LabelAtlas.PageSize / 2;

    /// <summary>A text not drawn for this many frames is forgotten (its picture stays until its page is wiped).</summary>
    private const int ForgetAfterFrames = 600;

    // glBlendFuncSeparate factors: colour blended as usual, coverage added up, so the page holds
    // what the layers would leave on the window, premultiplied.
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly Dictionary<UiText, LabelEntry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly (UiRect Rect, UiText Text, LabelEntry Entry)[] pending = new (UiRect, UiText, LabelEntry)[MaxPerFrame];
    private readonly LabelAtlas atlas = new();
    private readonly UiTextDrawer glyphs;
    private int pendingCount;
    private int sheetX;
    private int sheetY;
    private int sheetRow;
    private int frame;
    private int fontGeneration;

    public LabelCache(UiTextDrawer glyphs) => this.glyphs = glyphs;

    /// <summary>Labels drawn into the atlas since the start.</summary>
    public int Cached { get; private set; }

    /// <summary>Drops every picture at its next use: the font atlases changed.</summary>
    public void Invalidate() => fontGeneration++;

    /// <summary>
    /// Copies the labels drawn into the sheet last frame into their pages; they show from now on.
    /// Best called before this frame draws anything: reading the sheet back waits for what the GPU
    /// has queued, which then is nothing.
    /// </summary>
    public void Collect()
    {
        var read = pendingCount > 0 && atlas.ReadSheet();
        for (var i = 0; i < pendingCount; i++)
        {
            if (pending[i].Entry is { InFlight: true } entry)
            {
                entry.InFlight = false;
                if (read && atlas.IsLive(entry.Slot))
                {
                    atlas.Copy(entry.SheetSpot.X, entry.SheetSpot.Y, entry.Slot, (int)entry.PictureSize.X, (int)entry.PictureSize.Y);
                    entry.Ready = true;
                }
            }
        }

        atlas.EndRead();
        pendingCount = 0;
    }

    /// <summary>Starts a frame's interface: <see cref="Collect"/>, then texts are observed and drawn.</summary>
    public void BeginFrame()
    {
        Collect();
        frame++;
        if ((frame & 255) == 0)
        {
            Forget();
        }
    }

    /// <summary>Notes a text drawn this frame; one that has settled is queued for <see cref="CachePending"/>.</summary>
    public void Observe(UiRect rect, UiText text, in TextLook look, int screenHeight)
    {
        if (!entries.TryGetValue(text, out var entry))
        {
            entry = new LabelEntry();
            entries.Add(text, entry);
        }

        entry.LastFrame = frame;
        var same = entry.Observe(rect, text, look, screenHeight, fontGeneration);
        if (same && (entry.InFlight || (entry.Ready && atlas.IsLive(entry.Slot))))
        {
            return;
        }

        entry.Ready = false;
        entry.InFlight = false;
        if (entry.SameFrames >= SettleFrames && !entry.Unplaceable && pendingCount < MaxPerFrame && look.Size > 0f)
        {
            pending[pendingCount++] = (rect, text, entry);
        }
    }

    /// <summary>
    /// Draws the queued labels into the atlas's sheet, to be shown from the next frame on.
    /// Outside any texture mode, best before the frame draws anything.
    /// </summary>
    public void CachePending(int screenHeight)
    {
        sheetX = 0;
        sheetY = 0;
        sheetRow = 0;
        var area = 0;
        var placed = 0;
        for (var i = 0; i < pendingCount; i++)
        {
            var (rect, text, entry) = pending[i];
            var look = new TextLook(rect, text);
            if (!Place(rect, text, entry, look, screenHeight, ref area))
            {
                pending[i].Entry = null!;
                continue;
            }

            placed++;
        }

        if (placed == 0)
        {
            pendingCount = 0;
            return;
        }

        Rlgl.DrawRenderBatchActive();
        DrawPending(screenHeight);
    }

    /// <summary>Shelf packing of this frame's pictures in the sheet, a pixel apart.</summary>
    private bool FitSheet(LabelEntry entry, int width, int height)
    {
        var x = sheetX;
        var y = sheetY;
        var row = sheetRow;
        if (x + width > LabelAtlas.PageSize)
        {
            x = 0;
            y += row + 1;
            row = 0;
        }

        if (y + height > LabelAtlas.PageSize)
        {
            return false;
        }

        entry.SheetSpot = (x, y);
        sheetX = x + width + 1;
        sheetY = y;
        sheetRow = Math.Max(row, height);
        return true;
    }

    /// <summary>
    /// Makes the atlas's first page and draws once each way labels are drawn, into the sheet and
    /// from a page inside the corner the caller has cut the window to (the slot it takes is left
    /// unused): software GL makes a
    /// shader's code for each the first time (about 50 ms), which belongs behind the loading screen.
    /// </summary>
    public void Prime()
    {
        if (!atlas.TryPlace(32, 32, out var slot))
        {
            return;
        }

        atlas.MakeSheets();
        Rlgl.DrawRenderBatchActive();
        if (atlas.BeginSheet(32))
        {
            // The caller's cut is the window's corner, not the sheet's.
            Rlgl.DisableScissorTest();
            Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
            glyphs.DrawSample(Vector2.Zero);
            Raylib.EndBlendMode();
            atlas.EndSheet();

            // Reading it back may take a shader of its own too.
            atlas.ReadSheet();
            atlas.EndRead();
            Rlgl.EnableScissorTest();
        }

        var entry = new LabelEntry { Slot = slot, PictureSize = new Vector2(slot.Width, slot.Height) };
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Draw(entry);
        Raylib.EndBlendMode();
    }

    /// <summary>The settled picture of <paramref name="text"/> for this frame, if it has one.</summary>
    public bool TryGet(UiText text, out LabelEntry entry) =>
        entries.TryGetValue(text, out entry!) && entry.Ready && entry.LastFrame == frame && atlas.IsLive(entry.Slot);

    /// <summary>Lays a picture over the window (the caller has set premultiplied blending).</summary>
    public void Draw(LabelEntry entry)
    {
        var slot = entry.Slot;
        var size = entry.PictureSize;
        var topLeft = entry.Anchor + entry.PictureOffset;
        const float page = LabelAtlas.PageSize;
        var u0 = slot.X / page;
        var u1 = (slot.X + size.X) / page;
        // Texture mode draws rows top down, which the texture holds bottom up.
        var vTop = 1f - (slot.Y / page);
        var vBottom = 1f - ((slot.Y + size.Y) / page);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(atlas.Texture(slot.Page).Id);
        Rlgl.Color4ub(255, 255, 255, 255);
        Corner(topLeft.X, topLeft.Y, u0, vTop);
        Corner(topLeft.X, topLeft.Y + size.Y, u0, vBottom);
        Corner(topLeft.X + size.X, topLeft.Y + size.Y, u1, vBottom);
        Corner(topLeft.X + size.X, topLeft.Y, u1, vTop);
        Rlgl.End();
    }

    private static void Corner(float x, float y, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
    }

    /// <summary>Finds the picture's size and room for it; false to keep drawing the glyphs.</summary>
    private bool Place(UiRect rect, UiText text, LabelEntry entry, in TextLook look, int screenHeight, ref int area)
    {
        var box = glyphs.Bounds(rect, text, look, screenHeight);
        if (box.X > box.Z)
        {
            entry.Unplaceable = true;
            return false;
        }

        // A texel of slack round what the glyphs can touch.
        var anchor = entry.Anchor;
        var x0 = (int)MathF.Floor(box.X - anchor.X) - 1;
        var y0 = (int)MathF.Floor(box.Y - anchor.Y) - 1;
        var width = (int)MathF.Ceiling(box.Z - anchor.X) + 1 - x0;
        var height = (int)MathF.Ceiling(box.W - anchor.Y) + 1 - y0;
        if (width + 2 > LabelAtlas.PageSize || height + 2 > LabelAtlas.PageSize)
        {
            entry.Unplaceable = true;
            return false;
        }

        if (!FitSheet(entry, width, height))
        {
            return false;
        }

        if (area + (width * height) > MaxAreaPerFrame)
        {
            return false;
        }

        var old = entry.Slot;
        var reuse = entry.HasPicture && atlas.IsLive(old) && old.Width >= width && old.Height >= height;
        if (!reuse)
        {
            if (!atlas.TryPlace(width, height, out var slot))
            {
                return false;
            }

            entry.Slot = slot;
            entry.HasPicture = true;
        }

        area += width * height;
        entry.PictureOffset = new Vector2(x0, y0);
        entry.PictureSize = new Vector2(width, height);
        return true;
    }

    private void DrawPending(int screenHeight)
    {
        if (!atlas.BeginSheet(sheetY + sheetRow))
        {
            pendingCount = 0;
            return;
        }

        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        for (var i = 0; i < pendingCount; i++)
        {
            var (rect, text, entry) = pending[i];
            if (entry == null)
            {
                continue;
            }

            var (x, y) = entry.SheetSpot;
            var shift = new Vector2(x, y) - entry.PictureOffset - entry.Anchor;
            // Cut to the picture, so nothing reaches a neighbour's.
            Raylib.BeginScissorMode(x, y, (int)entry.PictureSize.X, (int)entry.PictureSize.Y);
            glyphs.Draw(rect, text, new TextLook(rect, text), screenHeight, shift);
            Raylib.EndScissorMode();
            entry.InFlight = true;
            Cached++;
        }

        Raylib.EndBlendMode();
        atlas.EndSheet();
    }

    /// <summary>Drops what is remembered of texts no longer drawn (removing while enumerating is allowed).</summary>
    private void Forget()
    {
        foreach (var (text, entry) in entries)
        {
            if (frame - entry.LastFrame > ForgetAfterFrames)
            {
                entries.Remove(text);
            }
        }
    }

    public void Dispose() => atlas.Dispose();
}
