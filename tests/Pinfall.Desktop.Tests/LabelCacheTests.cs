namespace Pinfall.Desktop.Tests;

/// <summary>
/// Texts that have settled are shown from a cached picture: the window must look as it does when
/// every text is drawn glyph by glyph (PINFALL_LABEL_CACHE=0), outlines, shadows, fades and
/// Japanese included, and a text that changes after it was cached must show its new value.
/// Both runs step a fixed 1/90 s a frame (--frames-to), so their frames match one for one.
/// </summary>
public sealed class LabelCacheTests
{
    /// <summary>Colour levels a channel may differ by: the cached picture rounds its blend once more.</summary>
    private const int Tolerance = 4;

    public static TheoryData<string, string[]> Screens => new()
    {
        // The battle's turn banner: outlined and shadowed names, faded scores for the waiting side.
        { "turn", ["--preview", "turn", "--seconds", "1.5"] },
        { "turn-ja", ["--preview", "turn-ja", "--seconds", "1.5"] },
        { "board-ja", ["--preview", "board-ja", "--seconds", "1.5"] },
        // The store's gem count settles at 5000, then the purchase (confirmed about 9 s) drops it to 4000.
        // A name of mixed scripts and odd characters, at a larger window (a larger interface scale).
        { "menu-name", ["--window", "1000x1000", "--seconds", "5.5", "--player-name", "Ｚöë 🎳 名前ですよ〜 x", "--script", "4.5 tap RoulettePopup/CloseUIButton"] },
        { "store", ["--seconds", "9.6", "--script", "3 gems 5000, 4.5 tap RoulettePopup/CloseUIButton, 5 tap MenuView/StoreBtn, 6 tap StoreItem3, 7.5 tap StorePurchaseView/BuyBtn"] },
    };

    [XvfbTheory]
    [MemberData(nameof(Screens))]
    public void A_screen_drawn_from_cached_labels_looks_as_drawn_glyph_by_glyph(string name, string[] args)
    {
        using var temp = new TempFolder();
        var cached = LastFrame(temp, name + "-cached", args, cache: true);
        var glyphs = LastFrame(temp, name + "-glyphs", args, cache: false);

        Assert.Equal((glyphs.Width, glyphs.Height), (cached.Width, cached.Height));
        var worst = 0;
        var differing = 0;
        for (var y = 0; y < glyphs.Height; y++)
        {
            for (var x = 0; x < glyphs.Width; x++)
            {
                var d = Difference(glyphs.Rgb(x, y), cached.Rgb(x, y));
                worst = Math.Max(worst, d);
                differing += d > Tolerance ? 1 : 0;
            }
        }

        Assert.True(differing == 0, $"{differing} pixels differ by more than {Tolerance} levels (worst {worst})");
    }

    private static PngImage LastFrame(TempFolder temp, string name, string[] args, bool cache)
    {
        var folder = temp.File(name);
        var run = DesktopProcess.Run(
            [.. args.Contains("--window") ? [] : new[] { "--window", "540x960" }, .. args, "--frames-to", folder, "--log", temp.File(name + ".log"), "--prefs", temp.File(name + ".json")],
            withDisplay: true,
            environment: new Dictionary<string, string?> { ["PINFALL_LABEL_CACHE"] = cache ? "1" : "0" });
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
        return PngImage.Read(Directory.GetFiles(folder).Order().Last());
    }

    private static int Difference(int a, int b) =>
        Math.Max(Math.Abs(((a >> 16) & 255) - ((b >> 16) & 255)), Math.Max(Math.Abs(((a >> 8) & 255) - ((b >> 8) & 255)), Math.Abs((a & 255) - (b & 255))));
}
