using Raylib_cs;

namespace Pinfall.Desktop.Render;

/// <summary>A place in a <see cref="LabelAtlas"/> page, valid while the page keeps its <see cref="Epoch"/>.</summary>
internal readonly record struct LabelSlot(int Page, int Epoch, int X, int Y, int Width, int Height);

/// <summary>
/// The textures cached labels are shown from: a few square pages, packed in shelves, one at a
/// time. Labels are drawn into a render texture that mirrors the page being packed, and the rows
/// they touched are copied into the page at the start of the next frame (when the GPU has long
/// finished them): software GL samples a texture that has ever been drawn into several times
/// slower than one filled from memory, which cost more than the glyphs the labels saved.
/// Memory is bounded: when every page is full, the one packed longest ago is wiped and packed
/// anew. Coordinates are raylib's texture-mode pixels, y down from the top.
/// </summary>
internal sealed unsafe class LabelAtlas : IDisposable
{
    public const int PageSize = 1024;

    /// <summary>Four pages of 4 MB: twice the window's pixels at 1920x1080, far above any screen's labels.</summary>
    public const int MaxPages = 4;

    private readonly Texture2D[] pages = new Texture2D[MaxPages];
    private readonly int[] epochs = new int[MaxPages];
    private RenderTexture2D sheet;
    private int pageCount;
    private int current = -1;
    private int nextWiped;
    private int shelfX;
    private int shelfY;
    private int shelfHeight;
    private int dirtyTop = int.MaxValue;
    private int dirtyBottom;
    private bool drawing;

    /// <summary>Pages wiped to make room since the start (a steady screen wipes none).</summary>
    public int Wipes { get; private set; }

    /// <summary>Whether labels drawn into the sheet wait for <see cref="Upload"/>.</summary>
    public bool HasPending => dirtyBottom > dirtyTop;

    public Texture2D Texture(int page) => pages[page];

    public bool IsLive(LabelSlot slot) => slot.Page < pageCount && epochs[slot.Page] == slot.Epoch;

    /// <summary>Whether a slot is on the page being packed (its pixels can be drawn over again).</summary>
    public bool IsCurrent(LabelSlot slot) => slot.Page == current && IsLive(slot);

    /// <summary>
    /// Finds room on the page being packed, moving to the next page (new, or wiped) when it is
    /// full, unless <paramref name="mayTurn"/> is false; false when there is no room.
    /// </summary>
    public bool TryPlace(int width, int height, bool mayTurn, out LabelSlot slot)
    {
        slot = default;
        if (width <= 0 || height <= 0 || width + 2 > PageSize || height + 2 > PageSize || !EnsureSheet())
        {
            return false;
        }

        if (current >= 0 && Fit(width, height, out slot))
        {
            return true;
        }

        return mayTurn && !HasPending && Turn() && Fit(width, height, out slot);
    }

    /// <summary>Starts drawing into the sheet at slots given by <see cref="TryPlace"/> (texture mode).</summary>
    public void BeginDrawing()
    {
        drawing = true;
        Raylib.BeginTextureMode(sheet);
    }

    /// <summary>Notes that a slot was drawn into, for the next <see cref="Upload"/>.</summary>
    public void Drawn(LabelSlot slot)
    {
        dirtyTop = Math.Min(dirtyTop, slot.Y);
        dirtyBottom = Math.Max(dirtyBottom, slot.Y + slot.Height);
    }

    public void EndDrawing()
    {
        if (drawing)
        {
            drawing = false;
            Raylib.EndTextureMode();
        }
    }

    /// <summary>Copies the rows drawn since the last call from the sheet into the page. Outside texture mode.</summary>
    public void Upload()
    {
        if (!HasPending)
        {
            return;
        }

        var pixels = (byte*)Rlgl.ReadTexturePixels(sheet.Texture.Id, PageSize, PageSize, PixelFormat.UncompressedR8G8B8A8);
        if (pixels != null)
        {
            // The texture keeps rows bottom up: texture-mode row y is texture row PageSize - 1 - y.
            var first = PageSize - dirtyBottom;
            var rows = dirtyBottom - dirtyTop;
            Raylib.UpdateTextureRec(pages[current], new Rectangle(0, first, PageSize, rows), pixels + ((long)first * PageSize * 4));
            Raylib.MemFree(pixels);
        }

        dirtyTop = int.MaxValue;
        dirtyBottom = 0;
    }

    private bool EnsureSheet()
    {
        if (Raylib.IsRenderTextureValid(sheet))
        {
            return true;
        }

        sheet = Raylib.LoadRenderTexture(PageSize, PageSize);
        return Raylib.IsRenderTextureValid(sheet);
    }

    /// <summary>Moves to a new page, or wipes the one packed longest ago; the sheet is cleared to match.</summary>
    private bool Turn()
    {
        if (pageCount < MaxPages)
        {
            var blank = Raylib.GenImageColor(PageSize, PageSize, Color.Blank);
            var page = Raylib.LoadTextureFromImage(blank);
            Raylib.UnloadImage(blank);
            if (!Raylib.IsTextureValid(page))
            {
                return false;
            }

            // Shown one texel to one pixel: the nearest texel is the exact one.
            Raylib.SetTextureFilter(page, TextureFilter.Point);
            Raylib.SetTextureWrap(page, TextureWrap.Clamp);
            pages[pageCount] = page;
            current = pageCount++;
        }
        else
        {
            current = nextWiped;
            nextWiped = (nextWiped + 1) % MaxPages;
            Wipes++;

            // The cleared sheet is copied over the whole page with the next labels.
            dirtyTop = 0;
            dirtyBottom = PageSize;
        }

        epochs[current]++;
        shelfX = 1;
        shelfY = 1;
        shelfHeight = 0;
        Raylib.BeginTextureMode(sheet);
        Raylib.ClearBackground(Color.Blank);
        Raylib.EndTextureMode();
        return true;
    }

    /// <summary>Shelf packing, a pixel apart.</summary>
    private bool Fit(int width, int height, out LabelSlot slot)
    {
        slot = default;
        if (shelfX + width + 1 > PageSize)
        {
            shelfX = 1;
            shelfY += shelfHeight + 1;
            shelfHeight = 0;
        }

        if (shelfY + height + 1 > PageSize)
        {
            return false;
        }

        slot = new LabelSlot(current, epochs[current], shelfX, shelfY, width, height);
        shelfX += width + 1;
        shelfHeight = Math.Max(shelfHeight, height);
        return true;
    }

    public void Dispose()
    {
        EndDrawing();
        for (var i = 0; i < pageCount; i++)
        {
            Raylib.UnloadTexture(pages[i]);
        }

        if (Raylib.IsRenderTextureValid(sheet))
        {
            Raylib.UnloadRenderTexture(sheet);
        }

        pageCount = 0;
    }
}
