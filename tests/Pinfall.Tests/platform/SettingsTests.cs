/*
 * Pins down the behaviour of the settings stores: defaults, typed values, the file format,
 * recovery from bad files and the timing of writes. Tests of the shared contract run against both
 * the memory and the file store through Create. The others open a JSON file in a temporary folder
 * with SettingsFiles.Open, whose clock is fixed, and often open the same path a second time to see
 * what has really reached the disk. Changes stay in memory until Tick, Save or Dispose writes
 * them.
 */
using System.Text;
using Pinfall.Platform;

namespace Pinfall.Tests.Platform;

public sealed class SettingsTests : IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// Each name is passed to Create, so a theory using this list holds both stores to the same
    /// behaviour.
    /// </summary>
    public static TheoryData<string> Stores => new() { "memory", "file" };

    public void Dispose() => folder.Dispose();

    [Theory]
    [MemberData(nameof(Stores))]
    public void An_absent_key_reads_as_the_default_of_each_read(string kind)
    {
        var settings = Create(kind);

        // Reading the same key with two different defaults shows that a default is not stored by
        // the first read.
        Assert.Equal(1, settings.GetInt("Level", 1));
        Assert.Equal(0, settings.GetInt("Level", 0));
        Assert.Equal("NULL_NAME", settings.GetString("OpponentName", "NULL_NAME"));
        Assert.Equal("Mike123", settings.GetString("OpponentName", "Mike123"));
        Assert.False(settings.HasKey("Level"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_value_of_the_other_kind_reads_as_the_default(string kind)
    {
        var settings = Create(kind);
        // The text "7" is not converted to a number: GetInt must return its default, although
        // HasKey reports the key whatever its kind.
        settings.SetString("Level", "7");
        settings.SetInt("UserName", 5);

        Assert.Equal(1, settings.GetInt("Level", 1));
        Assert.Equal("UserName", settings.GetString("UserName", "UserName"));
        Assert.True(settings.HasKey("Level"));

        settings.DeleteKey("Level");
        Assert.False(settings.HasKey("Level"));
        Assert.Equal("", settings.GetString("Level", ""));
    }

    [Fact]
    public void Values_written_at_exit_read_back_the_same_from_a_sorted_readable_file()
    {
        (string Key, int Value)[] numbers = [("Level", int.MaxValue), ("NowExp", int.MinValue), ("InningScore0", -1), ("HaveSkin18", 0)];
        (string Key, string Value)[] texts =
        [
            ("UserName", "Zoë 名前 😀"), ("OpponentName", "quote \" slash \\ line \n tab \t"),
            ("UsedSkinList", "0-18"), ("RandomViewOldDayStr", ""), ("LASTWATCHTIME", "<&>'+"),
        ];
        // No Tick or Save is called, so the values reach the file through Dispose at the end of
        // the block, as they would at exit.
        using (var writer = SettingsFiles.Open(folder.SettingsFile))
        {
            foreach (var (key, value) in numbers)
            {
                writer.SetInt(key, value);
            }

            foreach (var (key, value) in texts)
            {
                writer.SetString(key, value);
            }
        }

        var reader = SettingsFiles.Open(folder.SettingsFile);
        // 12345 is none of the stored numbers, so a lost key cannot pass for a value that was read
        // back.
        Assert.All(numbers, n => Assert.Equal(n.Value, reader.GetInt(n.Key, 12345)));
        Assert.All(numbers, n => Assert.Equal("not text", reader.GetString(n.Key, "not text")));
        Assert.All(texts, t => Assert.Equal(t.Value, reader.GetString(t.Key, "absent")));
        // Top-level entries are indented by two spaces, so the key starts at index 3 and runs to
        // the next quote: in a line starting with two spaces and "Level", the slice 3..8 gives
        // Level.
        var fileKeys = File.ReadAllLines(folder.SettingsFile).Where(l => l.StartsWith("  \"", StringComparison.Ordinal))
            .Select(l => l[3..l.IndexOf('"', 3)]).ToList();
        Assert.Equal(numbers.Select(n => n.Key).Concat(texts.Select(t => t.Key)).Order(StringComparer.Ordinal), fileKeys);
        Assert.Contains("Zoë 名前", File.ReadAllText(folder.SettingsFile), StringComparison.Ordinal);
        // Also shows that saving leaves no temporary file behind.
        Assert.Equal(["settings.json"], folder.FileNames());
    }

    [Fact]
    public void Entries_of_unsupported_kinds_are_skipped_with_one_log_line_and_the_rest_kept()
    {
        // The comment and the trailing comma must be tolerated. The value of "f" is above
        // int.MaxValue (2147483647) and that of "g" is one below int.MinValue, so neither fits
        // although both are whole numbers.
        File.WriteAllText(folder.SettingsFile, """
            { "Level": 3, "UserName": "Ann", "a": null, "b": true, "c": [1], "d": { "x": 1 },
              "e": 1.5, "f": 3000000000, "g": -2147483649, // a note left by hand
            }
            """);
        var log = new RecordingLog();

        var settings = SettingsFiles.Open(folder.SettingsFile, log);

        Assert.Equal(3, settings.GetInt("Level", 1));
        Assert.Equal("Ann", settings.GetString("UserName", ""));
        // Iterating the string yields one key per letter. The default -7 occurs nowhere in the
        // file, so getting it back means the entry was skipped.
        Assert.All("abcdefg", k => Assert.Equal(-7, settings.GetInt(k.ToString(), -7)));
        var line = Assert.Single(log.Problems);
        Assert.Contains("a, b, c, d, e, f, g", line, StringComparison.Ordinal);
        // Skipping entries does not count as a bad file, so nothing is moved aside.
        Assert.Equal(["settings.json"], folder.FileNames());
    }

    [Theory]
    [InlineData("{\"Level\": 3")]
    [InlineData("[1, 2]")]
    [InlineData("42")]
    [InlineData("null")]
    [InlineData("")]
    [InlineData("{\"UserName\": \"\\uXYZ\"}")]
    [InlineData("{\"UserName\": \"", 0xFF, 0xFE, "\"}")]
    [InlineData("{\"Level\": 3, \"UserName\": \"\\ud800\"}")]
    [InlineData("{\"Level\": 3, \"Name\\udc00\": 1}")]
    public void An_unusable_file_is_moved_aside_and_the_game_starts_from_defaults(params object[] parts)
    {
        // Strings become UTF-8 bytes and numbers become single raw bytes, which lets a case hold
        // invalid UTF-8 such as 0xFF 0xFE. The boxed number must be unboxed as int before it is
        // narrowed to byte.
        var original = parts.SelectMany(p => p is string s ? Encoding.UTF8.GetBytes(s) : [(byte)(int)p]).ToArray();
        File.WriteAllBytes(folder.SettingsFile, original);
        var log = new RecordingLog();

        var settings = SettingsFiles.Open(folder.SettingsFile, log);

        // Some cases hold a valid Level of 3 next to a broken string. Reading 1 shows that the
        // file is refused as a whole and not used in part.
        Assert.Equal(1, settings.GetInt("Level", 1));
        Assert.Contains(SettingsFiles.AsideName, Assert.Single(log.Problems), StringComparison.Ordinal);
        settings.SetInt("Level", 2);
        settings.Save();
        // Compared after the Save, so the aside copy must keep its exact bytes even once a new
        // settings file is written.
        Assert.Equal(original, File.ReadAllBytes(Path.Combine(folder.Path, SettingsFiles.AsideName)));
        Assert.Equal(2, SettingsFiles.Open(folder.SettingsFile).GetInt("Level", 1));
    }

    [Fact]
    public void A_second_bad_file_within_the_same_second_does_not_replace_the_first_copy()
    {
        File.WriteAllText(folder.SettingsFile, "first");
        // Opening is enough to move the bad file aside, which frees the path for the second one.
        // Every open uses the same fixed Stamp, so both copies want the same name and the later
        // one gets "-2".
        _ = SettingsFiles.Open(folder.SettingsFile);
        File.WriteAllText(folder.SettingsFile, "second");
        _ = SettingsFiles.Open(folder.SettingsFile);

        Assert.Equal("first", File.ReadAllText(Path.Combine(folder.Path, SettingsFiles.AsideName)));
        Assert.Equal("second", File.ReadAllText(Path.Combine(folder.Path, SettingsFiles.AsideName + "-2")));
    }

    [Theory]
    [InlineData(0.5, false)]
    [InlineData(0.99, false)]
    [InlineData(1.0, true)]
    [InlineData(3.0, true)]
    [InlineData(-5.0, true)] // the frame clock restarted
    public void A_change_reaches_the_disk_at_the_first_tick_a_second_after_the_previous_write(double secondsLater, bool written)
    {
        using var settings = SettingsFiles.Open(folder.SettingsFile);
        settings.SetInt("Level", 2);
        settings.Tick(10.0); // nothing written for a while: the first change goes out at once
        // A second store on the same path sees only what is on disk, not the unsaved values of the
        // first.
        Assert.Equal(2, SettingsFiles.Open(folder.SettingsFile).GetInt("Level", 1));

        settings.SetInt("Level", 3);
        // The interval counts from the write at 10.0: 10.99 is too early and 11.0 is due. With
        // -5.0 the clock reads 5.0, before the last write, and the change must go out instead of
        // waiting for the clock to catch up.
        settings.Tick(10.0 + secondsLater);

        Assert.Equal(written ? 3 : 2, SettingsFiles.Open(folder.SettingsFile).GetInt("Level", 1));
        Assert.Equal(!written, settings.HasUnsavedChanges);
    }

    [Fact]
    public void Ticks_and_reads_without_changes_neither_write_nor_allocate()
    {
        using var settings = SettingsFiles.Open(folder.SettingsFile);
        settings.SetInt("Level", 2);
        settings.SetString("UserName", "Ann");
        settings.Tick(0);
        // With the file gone, any later write would create it again, which the last check would
        // notice.
        File.Delete(folder.SettingsFile);
        settings.SetInt("Level", 2); // the value it already holds

        var before = GC.GetAllocatedBytesForCurrentThread();
        // 1000 frames at 60 per second cover more than 16 seconds, well past the one-second write
        // interval, so a change wrongly marked as unsaved would be written.
        for (var frame = 1; frame <= 1000; frame++)
        {
            settings.Tick(frame / 60.0);
            _ = settings.GetInt("Level", 1) + settings.GetString("UserName", "").Length;
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Has to be checked before the store is disposed at the end of the method, since Dispose
        // can write too.
        Assert.False(File.Exists(folder.SettingsFile));
    }

    private ISettings Create(string kind) => kind == "memory" ? new MemorySettings() : SettingsFiles.Open(folder.SettingsFile);
}
