using System.Buffers.Binary;

namespace Pinfall.Desktop.Tests;

/// <summary>
/// The loading screen kept in the cache folder: written by the first start, shown by the next one
/// before anything else is made, and made again from whatever spoilt it.
/// </summary>
public sealed class LoadingCacheTests
{
    [XvfbFact]
    public void The_first_start_keeps_its_loading_screen_and_the_next_start_shows_it()
    {
        using var temp = new TempFolder();
        var first = Start(temp, "first");
        Assert.DoesNotContain("loading screen shown from", first);
        var picture = Assert.Single(CachedPictures(temp));
        Assert.EndsWith("-540x960.qoi", picture, StringComparison.Ordinal);
        Assert.Equal((540u, 960u), QoiSize(picture));

        var second = Start(temp, "second");
        Assert.Contains("loading screen shown from " + picture, second);
        Assert.Equal([picture], CachedPictures(temp));
    }

    /// <summary>Full screen the window reports the monitor's size only a frame after it opens: the picture is still kept at that size and shown.</summary>
    [XvfbFact]
    public void A_full_screen_start_keeps_its_loading_screen_at_the_monitors_size_and_the_next_shows_it()
    {
        using var temp = new TempFolder();
        Start(temp, "first", "--fullscreen");
        var picture = Assert.Single(CachedPictures(temp));
        Assert.EndsWith("-1280x1024.qoi", picture, StringComparison.Ordinal);
        Assert.Equal((1280u, 1024u), QoiSize(picture));

        Assert.Contains("loading screen shown from " + picture, Start(temp, "second", "--fullscreen"));
        Assert.Equal([picture], CachedPictures(temp));
    }

    public static TheoryData<string, byte[]> SpoiltFiles => new()
    {
        { "empty", [] },
        { "text", "not a picture at all, just some words"u8.ToArray() },
        { "cut after the header", [.. "qoif"u8, 0, 0, 2, 28, 0, 0, 3, 192, 4, 0] },
        { "another window's size", [.. "qoif"u8, 0, 0, 1, 0, 0, 0, 1, 0, 4, 0, 0, 0, 0, 0, 0, 0, 0, 1] },
        { "the right size, no pixels", [.. "qoif"u8, 0, 0, 2, 28, 0, 0, 3, 192, 4, 0, 0, 0, 0, 0, 0, 0, 0, 1] },
    };

    /// <summary>A whole picture cut short: the decoder would make up its missing half.</summary>
    [XvfbFact]
    public void A_cached_picture_cut_short_is_made_again()
    {
        using var temp = new TempFolder();
        Start(temp, "first");
        var picture = Assert.Single(CachedPictures(temp));
        var whole = File.ReadAllBytes(picture);
        File.WriteAllBytes(picture, whole[..(whole.Length / 2)]);

        var log = Start(temp, "cut");

        Assert.DoesNotContain("loading screen shown from", log);
        Assert.Equal((540u, 960u), QoiSize(picture));
        Assert.True(new FileInfo(picture).Length > whole.Length / 2, "the picture was not made again");
    }

    [XvfbTheory]
    [MemberData(nameof(SpoiltFiles))]
    public void A_spoilt_cached_picture_is_made_again_and_the_game_starts_all_the_same(string what, byte[] contents)
    {
        using var temp = new TempFolder();
        Start(temp, "first");
        var picture = Assert.Single(CachedPictures(temp));
        File.WriteAllBytes(picture, contents);

        var log = Start(temp, what);

        Assert.DoesNotContain("loading screen shown from", log);
        Assert.Contains("cached loading picture " + picture, log);
        Assert.Equal((540u, 960u), QoiSize(picture));
        Assert.Contains("loading screen shown from " + picture, Start(temp, "after"));
    }

    [XvfbFact]
    public void A_cache_folder_that_cannot_be_made_costs_only_a_log_line()
    {
        using var temp = new TempFolder();
        // A file where the cache folder would go.
        File.WriteAllText(temp.File("cache"), "in the way");

        var log = Start(temp, "blocked");

        Assert.Contains("loading picture could not be cached in " + Path.Combine(temp.File("cache"), "pinfall"), log);
    }

    [XvfbFact]
    public void A_run_that_opens_on_another_screen_leaves_the_cache_alone()
    {
        using var temp = new TempFolder();
        Start(temp, "showcase", "--show-screen", "menu");

        Assert.Empty(CachedPictures(temp));
    }

    /// <summary>One short windowed run with the temp folder's cache; its log.</summary>
    private static string Start(TempFolder temp, string name, params string[] extra)
    {
        var log = temp.File(name + ".log");
        var run = DesktopProcess.Run(
            ["--frames", "3", "--log", log, "--prefs", temp.File(name + ".json"), .. extra],
            withDisplay: true,
            environment: new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = temp.File("cache") });
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
        return File.ReadAllText(log);
    }

    private static string[] CachedPictures(TempFolder temp)
    {
        var folder = Path.Combine(temp.File("cache"), "pinfall");
        return Directory.Exists(folder) ? Directory.GetFiles(folder) : [];
    }

    /// <summary>The width and height a QOI file's header gives, after checking it is one with pixels.</summary>
    private static (uint Width, uint Height) QoiSize(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.True(bytes.Length > 1000 && bytes.AsSpan(0, 4).SequenceEqual("qoif"u8), path + " is no picture");
        return (BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(4)), BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(8)));
    }
}
