/*
 * Plays the host for a headless game over stdio and checks what the game asks of it. Each test
 * goes through Start, which launches the game with a script and sends the opening messages, then
 * reads the game's calls in order. The video spin has to be answered by the test before its prize
 * comes, while the free spin and the promotion button need no reply. Settings and log live in a
 * temp folder declared before the game, so the game is disposed of first.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Pinfall.Desktop.Tests;

/// <summary>
/// The roulette and the promotion button in the real executable, embedded, under a test playing the
/// host: the wheel opens by itself 4 s in, the script taps its spin button at 10 s.
/// </summary>
public sealed class RouletteHostTests
{
    /// <summary>
    /// Sent in this order at the start of each test, before the messages that differ between tests.
    /// </summary>
    private static readonly (string Name, string Arg)[] Opening =
    [
        ("setGems", "0"), ("setCountry", "US"), ("setActionPointMode", "0"), ("shouldShowHpInGame", "1"),
        ("gemsMultiplier", "1.0"), ("setMaxHp", "10"), ("setRefillPeriod", "60"), ("hpNumSync", "10"), ("hpTimeSync", "-1"),
    ];

    private static HostedGame Start(TempFolder temp, string script, bool video, params (string Name, string Arg)[] more)
    {
        var game = HostedGame.Start(
            "--host", "stdio", "--headless", "--seconds", "30", "--prefs", temp.File("settings.json"), "--log", temp.File("game.log"),
            "--script", script);
        // The video message is left out altogether when there are none, rather than sent as "0".
        // wheelLeft follows it, and a test's own messages come last.
        foreach (var (name, arg) in Opening.Concat(video ? [("setRewardedVideo", "1")] : []).Concat([("wheelLeft", "3")]).Concat(more))
        {
            game.Send(name, arg);
        }

        return game;
    }

    [Fact]
    public void A_spin_for_a_video_credits_its_prize_when_the_wheel_stops_ten_seconds_after_the_video()
    {
        using var temp = new TempFolder();
        using var game = Start(temp, "10 tap RoulettePopup/SpinBtn", video: true);
        var video = game.NextCall();
        Assert.Equal("showRewardedVideoWithType", video.Call);
        Assert.Equal(["10001"], video.Args);
        // The clock starts before the reply is sent, so the measured time includes its delivery.
        var watched = Stopwatch.StartNew();
        game.Send("onRewardedVideoCompleted", "10001");

        var credit = game.NextCall();
        var after = watched.Elapsed.TotalSeconds;
        Assert.Equal("earnGemFromReward", credit.Call);
        // NumberStyles.None accepts digits alone, so a sign, space or separator in the amount
        // fails the test.
        Assert.Contains(int.Parse(Assert.Single(credit.Args), NumberStyles.None, CultureInfo.InvariantCulture), new[] { 50, 100, 150, 300, 500, 1000, 2000, 10000 });
        // The lower bound catches a prize credited before the wheel has stopped; the upper one
        // leaves 2 seconds for delays.
        Assert.InRange(after, 10, 12);
        game.WaitForLog("randomValue = ");
        Assert.DoesNotContain(game.LogLines, l => l.StartsWith("error", StringComparison.Ordinal) || l.Contains("fault during", StringComparison.Ordinal));
    }

    /// <summary>
    /// The tap is the same as in the video test, but without setRewardedVideo the first call is
    /// already the credit, with no video to answer.
    /// </summary>
    [Fact]
    public void Without_videos_the_days_free_spin_credits_a_prize_and_is_stored_as_taken()
    {
        using var temp = new TempFolder();
        using var game = Start(temp, "10 tap RoulettePopup/SpinBtn", video: false);
        var credit = game.NextCall();
        Assert.Equal("earnGemFromReward", credit.Call);
        game.WaitForLog("Today's first watch!");
        // The settings are read only once the process has exited, so no later write can change
        // what is checked.
        Assert.Equal(0, game.WaitForExit());

        using var stored = JsonDocument.Parse(File.ReadAllText(temp.File("settings.json")));
        Assert.Equal(1, stored.RootElement.GetProperty("WATCHSTARTAPPADCOUNT").GetInt32());
        var last = long.Parse(stored.RootElement.GetProperty("LASTWATCHTIME").GetString()!, CultureInfo.InvariantCulture);
        // The time is stored as text in Unix seconds. It may not lie ahead of the clock, and the
        // 120 seconds allowed behind it leave room for the 30 second run.
        Assert.InRange(last, DateTimeOffset.UtcNow.ToUnixTimeSeconds() - 120, DateTimeOffset.UtcNow.ToUnixTimeSeconds());
    }

    /// <summary>
    /// The button is tapped at 3 s, before the wheel opens by itself at 4 s, and setGcPromoteButton
    /// is sent only in this test.
    /// </summary>
    [Fact]
    public void A_tap_on_the_promotion_button_asks_the_host_for_its_dialog()
    {
        using var temp = new TempFolder();
        using var game = Start(temp, "3 tap GCFloatingButton", video: false, ("setGcPromoteButton", "1"));
        Assert.Equal("showGcPromoteDialog", game.NextCall().Call);
        game.WaitForLog("[Floating UI] Clicked");
    }
}
