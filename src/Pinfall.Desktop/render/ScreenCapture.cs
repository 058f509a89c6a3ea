using Pinfall.Desktop.App;
using Pinfall.Platform;
using Raylib_cs;

namespace Pinfall.Desktop.Render;

/// <summary>Saves the frame being drawn as a PNG (read back before the buffers swap).</summary>
internal static class ScreenCapture
{
    /// <summary>Writes the current back buffer to <paramref name="path"/>; false (and a log line) on failure.</summary>
    public static bool Save(string path, ILog log)
    {
        // Everything batched so far must reach the framebuffer before it is read.
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error("screenshot folder cannot be made for " + full + ": " + e.Message);
            return false;
        }

        // TakeScreenshot would drop the folder part of the path; reading the screen keeps it.
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (saved)
        {
            log.Info("screenshot saved: " + full);
        }
        else
        {
            log.Error("screenshot could not be written: " + full);
        }

        return saved;
    }

    /// <summary>A fresh file name in the screenshot folder, numbered so nothing is overwritten.</summary>
    public static string NextPath()
    {
        var folder = StatePaths.ScreenshotDirectory();
        for (var n = 1; ; n++)
        {
            var path = Path.Combine(folder, $"pinfall-{n:000}.png");
            if (!File.Exists(path))
            {
                return path;
            }
        }
    }
}
