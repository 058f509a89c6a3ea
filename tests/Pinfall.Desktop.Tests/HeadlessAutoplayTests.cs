using Pinfall.Host;
using Pinfall.Platform;
using Pinfall.Tools.Autoplay;

namespace Pinfall.Desktop.Tests;

/// <summary>
/// The headless executable plays the game the library plays: whatever its loop does around the
/// scene (the collision warm-up on a worker, its own services) leaves every roll as it was.
/// </summary>
public sealed class HeadlessAutoplayTests
{
    [Theory]
    [InlineData(4, false)]
    [InlineData(7, true)]
    public void A_headless_autoplay_run_prints_what_the_bot_plays_in_the_games_own_scene(int seed, bool battle)
    {
        var seedText = seed.ToString(System.Globalization.CultureInfo.InvariantCulture);
        using var temp = new TempFolder();
        string[] args = ["--headless", "--autoplay", "1", "--test-mode", "--seed", seedText, "--log", temp.File("game.log")];
        var run = DesktopProcess.Run(battle ? [.. args, "--battle"] : args);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(PlayInProcess(seed, battle), run.OutputLines);
    }

    /// <summary>The same game with the same services, stepped here at the headless frame length.</summary>
    private static List<string> PlayInProcess(int seed, bool battle)
    {
        var lines = new List<string>();
        var log = new RecordingLog();
        var host = new HostOptions { TestMode = true };
        using var scene = new Scene(SceneServices.Headless(seed, log, new MemorySettings(), new RecordingAudio { Recording = false }));
        GameScene.Build(scene, new GameSetup { Headless = true, Seed = seed, Host = host });
        AutoplayBot.Attach(scene, 1, seed, lines.Add, battle ? AutoplayMode.Battles : AutoplayMode.SingleGames);
        for (var frame = 0; frame < 90 * 60 * 20 && !scene.QuitRequested; frame++)
        {
            scene.Tick((float)(1.0 / 90.0));
        }

        Assert.True(scene.QuitRequested, "the bot did not finish: " + string.Join(" | ", log.Problems));
        return lines;
    }
}
