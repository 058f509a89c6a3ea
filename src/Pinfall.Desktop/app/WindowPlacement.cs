using Pinfall.Desktop.Cli;
using Pinfall.Platform;
using Raylib_cs;

namespace Pinfall.Desktop.App;

/// <summary>
/// The window's size and full-screen state: chosen at start from the command line, else from the
/// settings file, else a phone-shaped default; toggled by F11; and written back to the settings
/// whenever the player changes them, so the next run opens the same way. Full screen is the
/// borderless kind (the desktop's own resolution, no mode switch).
/// </summary>
internal sealed class WindowPlacement
{
    public const string WidthKey = "WindowWidth";
    public const string HeightKey = "WindowHeight";
    public const string FullScreenKey = "WindowFullScreen";

    private readonly ISettings settings;
    private readonly ILog log;
    private readonly bool explicitSize;

    private WindowPlacement(ISettings settings, ILog log, int width, int height, bool fullScreen, bool explicitSize)
    {
        this.settings = settings;
        this.log = log;
        Width = width;
        Height = height;
        FullScreen = fullScreen;
        this.explicitSize = explicitSize;
    }

    /// <summary>The windowed size (kept while full screen, to go back to).</summary>
    public int Width { get; private set; }

    public int Height { get; private set; }

    public bool FullScreen { get; private set; }

    /// <summary>What the run opens with; a stored size that is out of bounds is logged and dropped.</summary>
    public static WindowPlacement Choose(GameOptions options, ISettings settings, ILog log)
    {
        var width = settings.GetInt(WidthKey, WindowSizes.DefaultWidth);
        var height = settings.GetInt(HeightKey, WindowSizes.DefaultHeight);
        if (!WindowSizes.IsAllowed(width, height))
        {
            log.Warn($"stored window size {width}x{height} is out of bounds; opening at {WindowSizes.DefaultWidth}x{WindowSizes.DefaultHeight}");
            (width, height) = (WindowSizes.DefaultWidth, WindowSizes.DefaultHeight);
        }

        if (options.WindowSize is { } asked)
        {
            (width, height) = asked;
        }

        var fullScreen = options.FullScreen || (options.WindowSize == null && settings.GetInt(FullScreenKey, 0) == 1);
        return new WindowPlacement(settings, log, width, height, fullScreen, options.WindowSize != null);
    }

    /// <summary>Once the window is open: fits a remembered size to the monitor, then goes full screen if asked.</summary>
    public void Apply()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (monitorWidth, monitorHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (!explicitSize && monitorWidth > 0 && monitorHeight > 0 && (Width > monitorWidth || Height > monitorHeight))
        {
            // Keep the shape; leave room for the desktop's panels.
            var scale = MathF.Min(monitorWidth * 0.9f / Width, monitorHeight * 0.9f / Height);
            Width = Math.Max(WindowSizes.MinWidth, (int)(Width * scale));
            Height = Math.Max(WindowSizes.MinHeight, (int)(Height * scale));
            Raylib.SetWindowSize(Width, Height);
            log.Info($"window fitted to the {monitorWidth}x{monitorHeight} monitor: {Width}x{Height}");
        }

        if (FullScreen)
        {
            Raylib.ToggleBorderlessWindowed();
            log.Info("full screen");
        }
    }

    /// <summary>
    /// The pixels the window draws once placed: full screen, the monitor's, which the window only
    /// reports once the window system has answered (a frame or so later).
    /// </summary>
    public (int Width, int Height) DrawnSize()
    {
        if (!FullScreen)
        {
            return (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        }

        var monitor = Raylib.GetCurrentMonitor();
        var (monitorWidth, monitorHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        return monitorWidth > 0 && monitorHeight > 0 ? (monitorWidth, monitorHeight) : (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    /// <summary>F11: full screen and back to the window as it was.</summary>
    public void ToggleFullScreen()
    {
        Raylib.ToggleBorderlessWindowed();
        FullScreen = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        settings.SetInt(FullScreenKey, FullScreen ? 1 : 0);
        log.Info(FullScreen ? "full screen" : $"windowed {Width}x{Height}");
    }

    /// <summary>After a resize: a new windowed size is remembered (a full-screen one is not).</summary>
    public void Resized(int width, int height)
    {
        if (FullScreen || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || (width == Width && height == Height) || !WindowSizes.IsAllowed(width, height))
        {
            return;
        }

        Width = width;
        Height = height;
        settings.SetInt(WidthKey, width);
        settings.SetInt(HeightKey, height);
    }
}
