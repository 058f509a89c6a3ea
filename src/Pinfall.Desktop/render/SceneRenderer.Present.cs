using Pinfall.Menus;
using Pinfall.Platform;

namespace Pinfall.Desktop.Render;

/// <summary>The renderer's side of presenting only changed frames, and what it warms behind the loading screen.</summary>
internal sealed partial class SceneRenderer
{
    /// <summary>
    /// Lays the frame out and tells whether to present it: when its picture is the one last
    /// presented the window keeps showing it, so an idle screen costs its logic only; a small
    /// interface change (a button breathing on a menu at rest) is presented every few frames (see
    /// <see cref="SmallChangeFrames"/>); anything else at once. A refresh comes at least
    /// every <see cref="RefreshFrames"/> frames, in case the window lost its picture.
    /// </summary>
    public bool NeedsPresent(Scene scene)
    {
        Prepare(scene);
        var change = changes.Measure(scene, ui.LaidOut, cover, RenderList.Of(scene));
        framesSincePresent++;
        var present = change == FrameChange.Large
            || (change == FrameChange.Small && framesSincePresent >= SmallChangeFrames)
            || ui.FontsChanged
            || preloader.ShouldPrime
            || framesSincePresent >= RefreshFrames;
        if (present)
        {
            changes.Presented();
            framesSincePresent = 0;
        }

        return present;
    }

    /// <summary>
    /// Queues every character of the game's texts in both languages for the font atlases, which
    /// rebuild on the next frame, behind the loading screen: a screen's first kanji would otherwise
    /// rebuild the Japanese atlas (and drop its outlines) in the frame it shows.
    /// </summary>
    private void WarmGlyphs()
    {
        foreach (var language in new[] { LocalizationTables.LanguageEn, LocalizationTables.LanguageJp })
        {
            foreach (var text in LocalizationTables.Strings(language))
            {
                fonts.For(language == LocalizationTables.LanguageJp ? FontRole.Japanese : FontRole.Latin, text);
            }
        }
    }

    /// <summary>Uploads what the warm-up finished and lays the interface out, once a frame.</summary>
    private void Prepare(Scene scene)
    {
        var t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        preloader.Pump();
        var t1 = System.Diagnostics.Stopwatch.GetTimestamp();
        cover = ui.Layout(scene);
        Prof("pump", t0, t1);
        Prof("layout", t1, System.Diagnostics.Stopwatch.GetTimestamp());
        preparedFrame = scene.FrameCount;
    }

    /// <summary>
    /// How many frames a small change waits to be shown: two (45 fps), smooth enough for a button
    /// breathing on a menu at rest while halving what software GL pays for it; anything that moves
    /// across the screen is a large change and shows every frame.
    /// </summary>
    private const int SmallChangeFrames = 2;
}
