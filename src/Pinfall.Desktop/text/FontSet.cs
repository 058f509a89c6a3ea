using Pinfall.Platform;

namespace Pinfall.Desktop.Text;

/// <summary>
/// The game's two typefaces: a Latin one and a Japanese-capable one, found through fontconfig.
/// A text is drawn with the Japanese face when it holds a CJK character, else with the Latin one;
/// without fonts raylib's built-in font stands in.
/// </summary>
internal sealed class FontSet : IDisposable
{
    /// <summary>Atlas size: sharp at the interface's large titles, still small for kana.</summary>
    public const int PixelSize = 64;

    /// <summary>Main-thread time a frame may spend on outline pictures.</summary>
    public const double OutlineBudgetSeconds = 0.003;

    private readonly ILog log;
    private readonly Task<((FontFile? File, byte[]? Bytes, string? Problem) Read, FontBuild? Build)> japaneseFile;
    private FontFace? japanese;

    public FontSet(ILog log)
    {
        this.log = log;
        // A CJK collection is tens of megabytes: it is found, read and rasterised on a worker, and its
        // atlas sent to the GPU the first time a Japanese text is drawn (or behind the loading screen).
        japaneseFile = Task.Run(() =>
        {
            try
            {
                var read = Read(FontFinder.Match("sans:lang=ja"));
                return (read, read.Bytes is { } bytes ? FontBuild.Make(bytes, PixelSize, FontFace.Codepoints(JapaneseCodepoints())) : null);
            }
            catch (Exception e)
            {
                return ((null, null, e.Message), null);
            }
        });
        Latin = Open("latin", Read(FontFinder.Match("sans:lang=en")), LatinCodepoints(), Budget, log);
    }

    public FontFace Latin { get; }

    /// <summary>The frame's allowance for outline pictures, shared by both faces; restarted by <see cref="ApplyPending"/>.</summary>
    public WorkBudget Budget { get; } = new(OutlineBudgetSeconds);

    public FontFace Japanese => japanese ??= Open("japanese", japaneseFile.GetAwaiter().GetResult().Read, JapaneseCodepoints(), Budget, log, japaneseFile.Result.Build);

    /// <summary>
    /// The face for <paramref name="text"/>, with its missing characters queued: the Japanese face
    /// for any text with a CJK character (the Latin face has none), the Latin face otherwise, in
    /// either language: a CJK face's own Latin letters are drawn a fifth smaller than the Latin
    /// face's at the same size, so "OK" or a score in the Japanese interface would look shrunk
    /// beside the English one.
    /// </summary>
    public FontFace For(ReadOnlySpan<char> text)
    {
        var face = NeedsJapanese(text) ? Japanese : Latin;
        face.Require(text);
        return face;
    }

    /// <summary>Takes finished atlas rebuilds and starts new ones; once a frame, before text is drawn. True when an atlas changed.</summary>
    public bool ApplyPending()
    {
        Budget.Restart();
        var latin = Latin.ApplyPending();
        return (japanese?.ApplyPending() ?? false) | latin;
    }

    /// <summary>Whether characters asked for are still on their way into an atlas.</summary>
    public bool Pending => Latin.Pending || (japanese?.Pending ?? false);

    public static bool NeedsJapanese(ReadOnlySpan<char> text)
    {
        foreach (var c in text)
        {
            // CJK symbols and punctuation, kana, ideographs, full-width forms.
            if (c >= '\u2E80' && c < '\uA000' || c >= '\uF900' && c < '\uFB00' || c >= '\uFF00' && c < '\uFFF0')
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The face's own bytes out of its file, or why they could not be had.</summary>
    private static (FontFile? File, byte[]? Bytes, string? Problem) Read(FontFile? file)
    {
        if (file is not { } found)
        {
            return (null, null, null);
        }

        try
        {
            return (found, FontCollection.ExtractFace(File.ReadAllBytes(found.Path), found.Index), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentOutOfRangeException)
        {
            return (found, null, e.Message);
        }
    }

    private static FontFace Open(string role, (FontFile? File, byte[]? Bytes, string? Problem) read, IEnumerable<int> codepoints, WorkBudget budget, ILog log, FontBuild? prebuilt = null)
    {
        if (read.File is not { } found)
        {
            log.Warn("no " + role + " font found through fontconfig; using raylib's built-in font");
            return new FontFace(role, null, PixelSize, codepoints, budget, log);
        }

        if (read.Bytes is not { } bytes)
        {
            log.Warn("cannot read the " + role + " font " + found.Path + ": " + read.Problem + "; using raylib's built-in font");
            return new FontFace(role, null, PixelSize, codepoints, budget, log);
        }

        log.Info($"{role} font: {found.Path} (face {found.Index})");
        return new FontFace(role + " " + Path.GetFileName(found.Path), bytes, PixelSize, codepoints, budget, log, prebuilt);
    }

    private static IEnumerable<int> LatinCodepoints() =>
        Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).Concat([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC]);

    private static IEnumerable<int> JapaneseCodepoints() =>
        LatinCodepoints()
            .Concat(Enumerable.Range(0x3000, 0x31)) // CJK punctuation, without the tall vertical repeat marks
            .Concat(Enumerable.Range(0x3036, 0x0A))
            .Concat(Enumerable.Range(0x3041, 0x56)) // hiragana
            .Concat(Enumerable.Range(0x30A1, 0x5E)) // katakana
            .Concat(Enumerable.Range(0xFF01, 0x5E)) // full-width ASCII
            .Concat([0x2605, 0x2606, 0x00D7]);

    public void Dispose()
    {
        Latin.Dispose();
        japanese?.Dispose();
        if (japanese == null)
        {
            // Rasterised and never shown.
            japaneseFile.GetAwaiter().GetResult().Build?.Discard();
        }
    }
}
