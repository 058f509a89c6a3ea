using Raylib_cs;

namespace Pinfall.Desktop.Render;

/// <summary>A place in a <see cref="LabelAtlas"/> page, valid while the page keeps its <see cref="Epoch"/>.</summary>
internal readonly record struct LabelSlot(int Page, int Epoch, int X, int Y, int Width, int Height);

/// <summary>
/// The textures cached labels are shown from: a few square pages, packed in shelves, one at a
/// time. A frame's new labels are drawn into a small render texture (the sheet, as tall as they
/// need), which is read back at the start of the next frame, when the GPU has long finished it,
/// and each label copied into its page: software GL samples a texture that has ever been drawn
/// into several times slower than one filled from memory, which cost more than the glyphs the
/// labels saved. Memory is bounded: when every page is full, the one packed longest ago is
/// wiped and packed anew. Coordinates are raylib's texture-mode pixels, y down from the top.
/// </summary>
internal sealed unsafe class LabelAtlas : IDisposable
{
    public const int PageSize = 1024;

    /// <summary>Four pages of 4 MB: twice the window's pixels at 1920x1080, far above any screen's labels.</summary>
    public const int MaxPages = 4;

    /// <summary>Heights of the sheets a frame's labels are drawn into: reading one back costs by its size.</summary>
    private static readonly int[] SheetHeights = [64, 256, PageSize];

    private readonly Texture2D[] pages = new Texture2D[MaxPages];
    private readonly int[] epochs = new int[MaxPages];
    private readonly RenderTexture2D[] sheets = new RenderTexture2D[3];
    private byte* staging;
    private byte* readBack;
    private int sheet = -1;
    private int pageCount;
    private int current = -1;
    private int nextWiped;
    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    /// <summary>Pages wiped to make room since the start (a steady screen wipes none).</summary>
    public int Wipes { get; private set; }

    public Texture2D Texture(int page) => pages[page];

    public bool IsLive(LabelSlot slot) => slot.Page < pageCount && epochs[slot.Page] == slot.Epoch;

    /// <summary>Finds room for a picture, moving to the next page (new, or wiped) when one is full; false when there is none.</summary>
    public bool TryPlace(int width, int height, out LabelSlot slot)
    {
        slot = default;
        if (width <= 0 || height <= 0 || width + 2 > PageSize || height + 2 > PageSize)
        {
            return false;
        }

        return (current >= 0 && Fit(width, height, out slot)) || (Turn() && Fit(width, height, out slot));
    }

    /// <summary>Makes every sheet now (behind the loading screen) rather than when a screen first needs a tall one.</summary>
    public void MakeSheets()
    {
        for (var i = 0; i < sheets.Length; i++)
        {
            MakeSheet(i);
        }
    }

    /// <summary>Starts drawing a frame's labels into the smallest sheet that holds <paramref name="height"/> rows (texture mode, cleared).</summary>
    public bool BeginSheet(int height)
    {
        var index = 0;
        while (index < SheetHeights.Length && SheetHeights[index] < height)
        {
            index++;
        }

        if (index == SheetHeights.Length)
        {
            return false;
        }

        if (!MakeSheet(index))
        {
            return false;
        }

        sheet = index;
        Raylib.BeginTextureMode(sheets[index]);
        Raylib.ClearBackground(Color.Blank);
        return true;
    }

    public void EndSheet() => Raylib.EndTextureMode();

    private bool MakeSheet(int index)
    {
        if (!Raylib.IsRenderTextureValid(sheets[index]))
        {
            sheets[index] = Raylib.LoadRenderTexture(PageSize, SheetHeights[index]);
        }

        return Raylib.IsRenderTextureValid(sheets[index]);
    }

    /// <summary>Reads back the sheet drawn last frame, for <see cref="Copy"/>. Outside texture mode.</summary>
    public bool ReadSheet()
    {
        if (sheet < 0)
        {
            return false;
        }

        readBack = (byte*)Rlgl.ReadTexturePixels(sheets[sheet].Texture.Id, PageSize, SheetHeights[sheet], PixelFormat.UncompressedR8G8B8A8);
        return readBack != null;
    }

    /// <summary>Copies a picture drawn at (<paramref name="x"/>, <paramref name="y"/>) of the read-back sheet into its slot.</summary>
    public void Copy(int x, int y, LabelSlot slot, int width, int height)
    {
        if (readBack == null || !IsLive(slot))
        {
            return;
        }

        // Textures keep rows bottom up: texture-mode row y of a texture h tall is its row h - 1 - y.
        staging = staging != null ? staging : (byte*)System.Runtime.InteropServices.NativeMemory.Alloc(PageSize * PageSize * 4);
        var sheetHeight = SheetHeights[sheet];
        var rowBytes = width * 4;
        for (var r = 0; r < height; r++)
        {
            var from = readBack + ((((long)(sheetHeight - y - height + r) * PageSize) + x) * 4);
            Buffer.MemoryCopy(from, staging + ((long)r * rowBytes), rowBytes, rowBytes);
        }

        Raylib.UpdateTextureRec(pages[slot.Page], new Rectangle(slot.X, PageSize - slot.Y - height, width, height), staging);
    }

    /// <summary>Ends <see cref="ReadSheet"/>.</summary>
    public void EndRead()
    {
        if (readBack != null)
        {
            Raylib.MemFree(readBack);
            readBack = null;
        }

        sheet = -1;
    }

    /// <summary>Moves to a new page, or wipes the one packed longest ago (its pictures are drawn over as it is packed again).</summary>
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
        }

        epochs[current]++;
        shelfX = 1;
        shelfY = 1;
        shelfHeight = 0;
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
        EndRead();
        for (var i = 0; i < pageCount; i++)
        {
            Raylib.UnloadTexture(pages[i]);
        }

        foreach (var target in sheets)
        {
            if (Raylib.IsRenderTextureValid(target))
            {
                Raylib.UnloadRenderTexture(target);
            }
        }

        if (staging != null)
        {
            System.Runtime.InteropServices.NativeMemory.Free(staging);
            staging = null;
        }

        pageCount = 0;
    }
}
