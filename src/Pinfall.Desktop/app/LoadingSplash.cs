using System.Globalization;
using Pinfall.Platform;
using Raylib_cs;

namespace Pinfall.Desktop.App;

/// <summary>
/// The loading screen's first picture, kept on disk from an earlier start: shown the moment the
/// window opens, before fonts, audio and the scene exist, and held until the scene draws the same
/// screen itself. One picture per window size and build of the game (a new build draws the screen
/// anew); a missing, unreadable or mis-sized file is made again from the first real frame.
/// </summary>
internal sealed partial class LoadingSplash : IDisposable
{
    private const string Prefix = "loading-";

    /// <summary>A QOI file's header: "qoif", width and height (big-endian), channels, colour space.</summary>
    private const int HeaderBytes = 14;

    /// <summary>Far above any window's picture (a 4K screen's is about 30 MB uncompressed).</summary>
    private const long MaxFileBytes = 64L << 20;

    private readonly ILog log;
    private readonly string directory;
    private readonly string path;
    private readonly int width;
    private readonly int height;
    private readonly bool enabled;
    private readonly Task<Image> decoding;
    private bool taken;
    private Texture2D texture;
    private Task? saving;

    private LoadingSplash(ILog log, string directory, int width, int height, bool enabled)
    {
        this.enabled = enabled;
        this.log = log;
        this.directory = directory;
        this.width = width;
        this.height = height;
        path = Path.Combine(directory, string.Create(CultureInfo.InvariantCulture, $"{Prefix}{BuildKey()}-{width}x{height}.qoi"));
        // Reading and decoding need no window: they run while it opens.
        decoding = enabled ? Task.Run(Decode) : Task.FromResult(default(Image));
    }

    /// <summary>Whether the cached picture was on screen before the scene's first frame.</summary>
    public bool Shown => texture.Id != 0;

    /// <summary>
    /// Starts reading the cached picture for a window of this size (in pixels drawn), before the
    /// window opens; <paramref name="enabled"/> is false for runs that open on another screen.
    /// </summary>
    public static LoadingSplash Start(ILog log, int width, int height, bool enabled) =>
        new(log, StatePaths.CacheDirectory(), width, height, enabled);

    /// <summary>
    /// Once the window is open: shows the cached picture when it is a good one for the window's
    /// size. A window that opened at another size than asked gets the cache for its own size.
    /// </summary>
    public LoadingSplash Show(int renderWidth, int renderHeight)
    {
        var image = Take();
        if (renderWidth != width || renderHeight != height)
        {
            Raylib.UnloadImage(image);
            var resized = new LoadingSplash(log, directory, renderWidth, renderHeight, enabled);
            Dispose();
            return resized.Show(renderWidth, renderHeight);
        }

        if (image.Width == width && image.Height == height)
        {
            texture = Raylib.LoadTextureFromImage(image);
            log.Info("loading screen shown from " + path);
        }

        Raylib.UnloadImage(image);
        Draw();
        return this;
    }

    /// <summary>Draws the picture again, or only takes the window's events without one: the window keeps answering while the scene is made.</summary>
    public void Draw()
    {
        if (!Shown)
        {
            Raylib.PollInputEvents();
            return;
        }

        Raylib.BeginDrawing();
        var screen = new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, width, height), screen, default, 0f, Color.White);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Called with the scene's first frame drawn and not yet presented: without a good cached
    /// picture, that frame is read back and written for the next start, on a worker.
    /// </summary>
    public void KeepFirstFrame()
    {
        if (!enabled || Shown || saving != null || Raylib.GetRenderWidth() != width || Raylib.GetRenderHeight() != height)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        saving = Task.Run(() => Save(image));
    }

    /// <summary>The decoded picture, once; the caller unloads it.</summary>
    private Image Take()
    {
        if (taken)
        {
            return default;
        }

        taken = true;
        return decoding.GetAwaiter().GetResult();
    }

    /// <summary>Changes with every build of the game's code or its renderer: either can change the picture.</summary>
    private static string BuildKey()
    {
        var game = typeof(Scene).Assembly.ManifestModule.ModuleVersionId;
        var desktop = typeof(LoadingSplash).Assembly.ManifestModule.ModuleVersionId;
        return (game.ToString("N")[..8] + desktop.ToString("N")[..8]).ToLowerInvariant();
    }

    public void Dispose()
    {
        Raylib.UnloadImage(Take());
        // A picture half written when the game closes is left as a temporary file, never as the cache.
        saving?.Wait(TimeSpan.FromSeconds(2));
        if (texture.Id != 0)
        {
            Raylib.UnloadTexture(texture);
            texture = default;
        }
    }
}
