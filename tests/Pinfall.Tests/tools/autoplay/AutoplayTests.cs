/*
 * Runs the autoplay bot in a headless game scene and judges it by the JSON lines it prints, the
 * log and the scene's fault count. The bot prints one line per finished game and a summary at the
 * end, then asks the scene to quit. A shared helper builds the scene, attaches the bot and ticks
 * until that request, insisting on a run without faults. The test for a stuck bot builds its own
 * scene instead, because there a fault is the expected outcome.
 */
using System.Text.Json;
using Pinfall.Host;
using Pinfall.Platform;
using Pinfall.Tools.Autoplay;

namespace Pinfall.Tests.Tools.Autoplay;

/// <summary>The player bot plays whole games in the game's own scene, headless, through the pointer only.</summary>
public sealed class AutoplayTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBotPlaysGamesToTheirResultsAndSumsThemUp(bool rewardedVideo)
    {
        var lines = Play(2, seed: 5, new HostOptions { RewardedVideo = rewardedVideo });

        // Two game lines and the summary.
        Assert.Equal(3, lines.Count);
        var totals = new List<int>();
        var allInnings = new List<int>();
        for (var i = 0; i < 2; i++)
        {
            using var game = JsonDocument.Parse(lines[i]);
            var root = game.RootElement;
            Assert.Equal(i + 1, root.GetProperty("game").GetInt32());
            var innings = root.GetProperty("innings").EnumerateArray().Select(e => e.GetInt32()).ToArray();
            var stars = root.GetProperty("stars").EnumerateArray().Select(e => e.GetInt32()).ToArray();
            Assert.Equal(5, innings.Length);
            // An inning scores 0 to 9 for pins left standing, 12 for a spare or 18 for a strike;
            // 10, 11 and anything else would be a scoring error.
            Assert.All(innings, s => Assert.True(s is >= 0 and <= 9 or 12 or 18, "inning " + s));
            // Innings and stars are added, then capped at 105: five strikes make 90, and with 20
            // from stars the total is still 105.
            Assert.Equal(Math.Min(innings.Sum() + stars.Sum(), 105), root.GetProperty("total").GetInt32());
            totals.Add(root.GetProperty("total").GetInt32());
            allInnings.AddRange(innings);
            Assert.Contains(root.GetProperty("gems").GetInt32(), new[] { 150, 200, 250, 300 });
            Assert.True(root.GetProperty("level").GetInt32() >= 1);
        }

        using var summary = JsonDocument.Parse(lines[2]);
        Assert.True(summary.RootElement.GetProperty("summary").GetBoolean());
        Assert.Equal(2, summary.RootElement.GetProperty("games").GetInt32());
        // The summary agrees with the game lines above it.
        Assert.Equal(Math.Round(totals.Average(), 2), summary.RootElement.GetProperty("meanTotal").GetDouble());
        Assert.Equal(allInnings.Count(s => s == 18), summary.RootElement.GetProperty("strikes").GetInt32());
        Assert.Equal(allInnings.Count(s => s == 12), summary.RootElement.GetProperty("spares").GetInt32());
    }

    [Fact]
    public void TheSameSeedPlaysTheSameGame()
    {
        // Compares the printed lines as text, so any difference in scores, gems or summary between
        // the two runs fails.
        Assert.Equal(Play(1, seed: 9, new HostOptions()), Play(1, seed: 9, new HostOptions()));
    }

    [Theory]
    [InlineData(true, "showRewardedVideo")]
    [InlineData(false, "hud: HP 1")]
    public void OutOfHpTheBotTakesTheRefillVideoOrWaitsForTheRefill(bool rewardedVideo, string expected)
    {
        var log = new RecordingLog();
        // The callback runs once the game has had time to reach the menu. The helper still
        // requires the game to finish, so the bot must get past the empty HP and not merely log
        // it.
        Play(1, seed: 2, new HostOptions { RewardedVideo = rewardedVideo }, log, scene =>
        {
            // The host says there is no HP left and the next one comes in 40 s.
            Pinfall.Host.TraloFunctionCaller.Instance!.Receive("hpNumSync", "0");
            Pinfall.Host.TraloFunctionCaller.Instance.Receive("hpTimeSync", "40");
        });
        Assert.Contains(log.Lines, l => l.Contains(expected, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(AutoplayMode.SingleGames, "\"games\":0")]
    [InlineData(AutoplayMode.Battles, "\"battles\":0")]
    public void A_run_that_stops_moving_is_a_fault_in_either_mode(AutoplayMode mode, string summary)
    {
        // Out of HP, no video on offer and the next HP a day away: a person could only wait.
        var log = new RecordingLog();
        var lines = new List<string>();
        using var scene = new Scene(SceneServices.Headless(3, log));
        GameScene.Build(scene, new GameSetup { Headless = true, Seed = 3 });
        var bot = scene.CreateObject("Bot").AddComponent(new AutoplayBot { Mode = mode, Count = 1, Seed = 3, Output = lines.Add, StuckAfter = 20 });
        // 150 frames are about 1.7 s of game time, enough to start up before the HP messages
        // arrive.
        for (var frame = 0; frame < 150; frame++)
        {
            scene.Tick(1f / 90f);
        }

        Pinfall.Host.TraloFunctionCaller.Instance!.Receive("hpNumSync", "0");
        // 86400 seconds are one day, far beyond the 60 s simulated below, so no HP can arrive to
        // free the bot.
        Pinfall.Host.TraloFunctionCaller.Instance.Receive("setRefillPeriod", "86400");
        Pinfall.Host.TraloFunctionCaller.Instance.Receive("hpTimeSync", "86400");
        // Allows up to 60 s of game time, three times the 20 s after which the bot should give up,
        // and stops early once it asks to quit.
        for (var frame = 0; frame < 90 * 60 && !scene.QuitRequested; frame++)
        {
            scene.Tick(1f / 90f);
        }

        Assert.True(bot.Stuck);
        Assert.True(scene.QuitRequested);
        // Exactly one fault: getting stuck must be reported, and reported only once.
        Assert.Equal(1, scene.FaultCount);
        var fault = Assert.Single(log.Problems, l => l.Contains("autoplay: nothing moved for 20 s", StringComparison.Ordinal));
        Assert.Contains("hp 0", fault, StringComparison.Ordinal);
        // Even a run that is given up prints its summary, the only line here, counting no finished
        // games or battles.
        Assert.Contains(summary, Assert.Single(lines), StringComparison.Ordinal);
    }

    /// <summary>Runs the game with the bot until it asks to quit; the lines it printed.</summary>
    private static List<string> Play(int games, int seed, HostOptions host, RecordingLog? log = null, Action<Scene>? atMenu = null)
    {
        var lines = new List<string>();
        // A caller that wants to read the log passes its own; otherwise a private one still
        // supplies the failure message below.
        log ??= new RecordingLog();
        using var scene = new Scene(SceneServices.Headless(seed, log));
        GameScene.Build(scene, new GameSetup { Headless = true, Seed = seed, Host = host });
        var bot = AutoplayBot.Attach(scene, games, seed, lines.Add);
        if (atMenu != null)
        {
            for (var frame = 0; frame < 150; frame++)
            {
                scene.Tick(1f / 90f);
            }

            atMenu(scene);
        }

        // The limit is 20 minutes of game time, so a bot that never finishes ends in a failed
        // check and not in an endless test.
        for (var frame = 0; frame < 90 * 60 * 20 && !scene.QuitRequested; frame++)
        {
            scene.Tick(1f / 90f);
        }

        // Checked before the stuck flag and the fault count, so that a hung run fails with the
        // logged problems in its message.
        Assert.True(scene.QuitRequested, "the bot did not finish: " + string.Join(" | ", log.Problems));
        Assert.False(bot.Stuck);
        Assert.Equal(0, scene.FaultCount);
        return lines;
    }
}
