using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Pinfall.Desktop.Tests;

/// <summary>
/// The real executable run embedded (--headless --host stdio) under a test playing the host:
/// callbacks in on stdin, calls out on stdout, the screens' state read back from the log.
/// </summary>
public sealed partial class EmbeddedHostTests
{
    /// <summary>What a host sends at start, in the order of the host's own opening.</summary>
    private static readonly (string Name, string Arg)[] Opening =
    [
        ("setGems", "0"), ("setCountry", "US"), ("setRewardedVideo", "1"), ("setActionPointMode", "0"),
        ("shouldShowHpInGame", "1"), ("gemsMultiplier", "1.0"), ("setMaxHp", "10"), ("setRefillPeriod", "60"),
        ("hpNumSync", "10"), ("hpTimeSync", "-1"), ("wheelLeft", "3"), ("setGcPromoteButton", "1"),
    ];

    [Fact]
    public void A_scripted_host_session_spends_an_hp_credits_gems_and_the_screens_follow()
    {
        using var temp = new TempFolder();
        // The start button is tapped through the pointer once the opening has long arrived, after the
        // roulette that opens by itself 4 s in has been closed.
        using var game = HostedGame.Start(
            "--headless", "--host", "stdio", "--seed", "7", "--seconds", "60", "--log", temp.File("game.log"), "--prefs", temp.File("settings.json"),
            "--script", "3.5 tap PlayBtn, 4.5 tap RoulettePopup/CloseUIButton, 5 tap StartBtn, 6 gems 30");
        foreach (var (name, arg) in Opening)
        {
            game.Send(name, arg);
        }

        game.WaitForLog("hud: HP 10, countdown hidden");

        // The play gate lets the game start and spends an HP; then a "+N" label (scripted) asks for gems.
        var spend = game.NextCall();
        Assert.Equal("addGamePlayHP", spend.Call);
        Assert.Empty(spend.Args);
        var ask = game.NextCall();
        Assert.Equal("earnGemFromReward", ask.Call);
        var gems = int.Parse(Assert.Single(ask.Args), NumberStyles.None, CultureInfo.InvariantCulture);
        Assert.InRange(gems, 20, 50);

        // The host answers as it would: the new HP and refill time, then the new balance.
        game.Send("hpNumSync", "9");
        game.Send("hpTimeSync", "60");
        game.Send("setGems", gems.ToString(CultureInfo.InvariantCulture));
        game.WaitForLog("hud: HP 9, next in 01:00");
        game.WaitForLog("hud: gems " + gems);

        Assert.Equal(2, game.Calls.Count);
        Assert.DoesNotContain(game.LogLines, l => l.StartsWith("error", StringComparison.Ordinal));
        Assert.False(game.HasExited, "the game stopped during the session");
    }

    [Fact]
    public void A_burst_of_malformed_lines_is_dropped_and_counted_and_the_game_still_answers()
    {
        using var temp = new TempFolder();
        using var game = HostedGame.Start(
            "--headless", "--host", "stdio", "--seconds", "60", "--log", temp.File("game.log"), "--script", "8 tap PlayBtn, 9 tap StartBtn");
        string[] bad =
        [
            "not json", "{}", "[1,2,3]", "{\"callback\":42}", "{\"callback\":\"noSuchCallback\",\"arg\":\"1\"}",
            "{\"callback\":\"setGems\",\"arg\":7}", "{\"callback\":\"setGems\"", "\"setGems\"", "{\"arg\":\"1\"}", "   ",
        ];
        const int burst = 10_000;
        for (var i = 0; i < burst; i++)
        {
            game.WriteLine(bad[i % bad.Length]);
        }

        game.WriteLine(new string('x', (1 << 20) + 100));

        // A well-formed line after the flood still gets its answer: the game sends its save.
        game.Send("transferNeededUser", "0");
        var save = game.NextCall();
        Assert.Equal("addGameSave", save.Call);
        using (JsonDocument.Parse(Assert.Single(save.Args)))
        {
        }

        // Every dropped line is accounted for, a few in detail and the rest in sums.
        var dropped = 0L;
        game.WaitForLog(
            _ =>
            {
                dropped = game.LogLines.Sum(DroppedIn);
                return dropped >= burst + 1;
            },
            "every dropped line counted");
        Assert.Equal(burst + 1, dropped);
        Assert.True(game.LogLines.Count(l => l.Contains("dropped", StringComparison.Ordinal)) < 100, "a log line per dropped line");

        // A host that goes away leaves the game running: it still plays and calls out.
        game.Send("setMaxHp", "10");
        game.Send("hpNumSync", "10");
        game.CloseInput();
        game.WaitForLog("input closed");
        Assert.Equal("addGamePlayHP", game.NextCall().Call);
        Assert.False(game.HasExited);
    }

    [Fact]
    public void An_embedded_run_stores_the_refill_date_by_the_devices_calendar()
    {
        using var temp = new TempFolder();
        var path = temp.File("settings.json");
        using var game = HostedGame.Start("--headless", "--host", "stdio", "--seconds", "60", "--log", temp.File("game.log"), "--prefs", path);
        game.Send("setMaxHp", "10");
        game.Send("hpNumSync", "5");
        game.Send("hpTimeSync", "600");
        game.WaitForLog("hud: HP 5, next in 10:00");
        var expected = DateTime.Now.AddSeconds(600);

        // The refill time is flushed as soon as it is set.
        game.WaitForLog(_ => File.Exists(path) && File.ReadAllText(path).Contains("RECOVERSECOND", StringComparison.Ordinal), "the refill date in the settings file");
        using var stored = JsonDocument.Parse(File.ReadAllText(path));
        int Part(string key) => stored.RootElement.GetProperty(key).GetInt32();
        var refill = new DateTime(Part("RECOVERYEAR"), Part("RECOVERMONTH"), Part("RECOVERDAY"), Part("RECOVERHOUR"), Part("RECOVERMINUTE"), Part("RECOVERSECOND"));
        Assert.InRange((refill - expected).TotalSeconds, -60, 60);
    }

    private static long DroppedIn(string line)
    {
        if (DetailedDrop().IsMatch(line))
        {
            return 1;
        }

        var sum = SummedDrops().Match(line);
        return sum.Success ? long.Parse(sum.Groups[1].Value, CultureInfo.InvariantCulture) : 0;
    }

    [GeneratedRegex(@"host input: line \d+ dropped")]
    private static partial Regex DetailedDrop();

    [GeneratedRegex(@"host input: (\d+) more lines dropped")]
    private static partial Regex SummedDrops();
}
