/*
 * Tests FileLog against real files in a temporary folder that is created for each test and deleted
 * afterwards. A line goes to the file and to an optional mirror writer, and the tests cover normal
 * writing, a file that cannot be opened, and an oversized file at start. Logs must be closed
 * before Dispose deletes the folder, which the using declarations see to.
 */
using Pinfall.Platform;

namespace Pinfall.Tests.Platform;

public sealed class FileLogTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pinfall-log-").FullName;

    [Fact]
    public void Lines_reach_the_file_at_once_and_the_mirror_with_their_level()
    {
        // The folder "deep" does not exist yet, so the log has to create it.
        var path = Path.Combine(folder, "deep", "pinfall.log");
        var mirror = new StringWriter();
        // The fixed clock makes the time stamps in the file predictable; the mirror's lines carry
        // none.
        using var log = new FileLog(path, mirror, () => new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc));

        log.Info("score 12");
        log.Warn("no audio device");
        log.Error("fault");

        // Read while the log is still open: every line is flushed as written.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        Assert.Equal(
            ["2026-01-02 03:04:05.000 info: score 12", "2026-01-02 03:04:05.000 warn: no audio device", "2026-01-02 03:04:05.000 error: fault"],
            reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(["info: score 12", "warn: no audio device", "error: fault"], mirror.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_log_that_cannot_be_opened_says_so_once_and_keeps_logging_to_the_mirror()
    {
        // A file stands where the log's folder should be.
        var blocker = Path.Combine(folder, "blocker");
        File.WriteAllText(blocker, "");
        var mirror = new StringWriter();
        using var log = new FileLog(Path.Combine(blocker, "pinfall.log"), mirror);

        log.Info("still here");

        Assert.False(log.HasFile);
        var lines = mirror.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // The warning comes before the first logged line, and that line follows directly, so the
        // failure is reported neither late nor twice in between.
        Assert.StartsWith("warn: cannot write the log file", lines[0], StringComparison.Ordinal);
        Assert.Equal("info: still here", lines[1]);
    }

    [Fact]
    public void A_log_grown_too_big_is_moved_aside_at_start()
    {
        var path = Path.Combine(folder, "pinfall.log");
        // One byte over the limit, as each "x" takes one byte in the file.
        File.WriteAllText(path, new string('x', (int)FileLog.RotateBytes + 1));
        // The block closes the log before the file is read back.
        using (var log = new FileLog(path))
        {
            log.Info("fresh");
        }

        // No clock was passed here, so the line has no time stamp. It is also the only content,
        // which shows that nothing of the old file stayed.
        Assert.Equal("info: fresh", File.ReadAllText(path).Trim());
        // The old content is kept whole under the same name with ".1" added.
        Assert.Equal(FileLog.RotateBytes + 1, new FileInfo(path + ".1").Length);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
