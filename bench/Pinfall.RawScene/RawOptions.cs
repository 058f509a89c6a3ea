/*
 * Parses the command line by starting from the defaults and copying the record with one property
 * changed per argument; a repeated option keeps its last value. Anything unknown or malformed
 * makes Parse return null, on which the program prints its usage and exits with code 2.
 */
using System.Globalization;

namespace Pinfall.RawScene;

/// <summary>The raw scene's command line.</summary>
internal sealed record RawOptions
{
    public bool Bare { get; init; }

    public double Seconds { get; init; } = 10;

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public bool FullScreen { get; init; }

    public string? FontPath { get; init; }

    /// <summary>Where to save the last frame, to check the scene looks like the game's.</summary>
    public string? ScreenshotPath { get; init; }

    public static RawOptions? Parse(string[] args)
    {
        var options = new RawOptions();
        for (var i = 0; i < args.Length; i++)
        {
            // Null after the last argument, so an option that lacks its value fails its guard and
            // falls through to default.
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--bare":
                    options = options with { Bare = true };
                    // Flags skip the extra i++ below, which would swallow the next argument.
                    continue;
                case "--fullscreen":
                    options = options with { FullScreen = true };
                    continue;
                case "--seconds" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds):
                    options = options with { Seconds = seconds };
                    break;
                // Needs exactly two whole numbers around a lower-case x: 540x960 passes, 540 or
                // 540x960x2 does not.
                case "--window" when value != null && value.Split('x') is [var w, var h] && int.TryParse(w, out var width) && int.TryParse(h, out var height):
                    options = options with { Width = width, Height = height };
                    break;
                case "--font" when value != null:
                    options = options with { FontPath = value };
                    break;
                case "--screenshot" when value != null:
                    options = options with { ScreenshotPath = value };
                    break;
                default:
                    return null;
            }

            // Steps over the value just consumed.
            i++;
        }

        return options;
    }
}
