using System.Globalization;

namespace Pinfall.Desktop.Cli;

/// <summary>The window sizes the game accepts, from the command line or the settings file.</summary>
public static class WindowSizes
{
    /// <summary>Below this the interface's 9:16 column gets too small to read.</summary>
    public const int MinWidth = 400;

    public const int MinHeight = 400;

    /// <summary>Larger than any screen; a typo such as 54000 is refused rather than tried.</summary>
    public const int MaxSide = 16384;

    /// <summary>A phone's shape at half a phone's size: the window a first run opens.</summary>
    public const int DefaultWidth = 540;

    public const int DefaultHeight = 960;

    /// <summary>"WIDTHxHEIGHT" (or with a capital X), both within the limits.</summary>
    public static bool TryParse(string text, out (int Width, int Height) size)
    {
        size = default;
        var parts = text.Trim().Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            || !IsAllowed(width, height))
        {
            return false;
        }

        size = (width, height);
        return true;
    }

    public static bool IsAllowed(int width, int height) =>
        width >= MinWidth && height >= MinHeight && width <= MaxSide && height <= MaxSide;
}
