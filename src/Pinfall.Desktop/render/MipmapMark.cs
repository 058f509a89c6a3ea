using Raylib_cs;

namespace Pinfall.Desktop.Render;

/// <summary>
/// Mesa's software GL (llvmpipe, as found on these machines) keeps the last texture whose mipmaps
/// it built marked as drawn into, by a finished pass that it does not recycle; every later draw
/// that binds that texture then stops to finish the 3D picture drawn so far. When the mark fell
/// on the ball's picture it cost about 2 ms a frame, on the lights or the sign as much. Building
/// the mipmaps of a small texture that is never drawn, after every real one, moves the mark there.
/// </summary>
internal static class MipmapMark
{
    // Big enough that the mipmaps are built by drawing, as for the real pictures (a 2x2 one is not).
    private const int Size = 64;

    private static Texture2D sink;

    /// <summary>Call after building a drawn texture's mipmaps.</summary>
    public static void MoveOff()
    {
        if (sink.Id == 0)
        {
            var image = Raylib.GenImageColor(Size, Size, Color.Blank);
            sink = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
        }

        Raylib.GenTextureMipmaps(ref sink);
    }

    public static void Unload()
    {
        if (sink.Id != 0)
        {
            Raylib.UnloadTexture(sink);
            sink = default;
        }
    }
}
