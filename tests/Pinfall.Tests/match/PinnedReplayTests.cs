using System.Security.Cryptography;
using System.Text;
using Pinfall.Host;
using Pinfall.Host.Transport;
using Pinfall.Platform;
using Pinfall.Tests.Harness;
using Pinfall.Tools.Autoplay;

namespace Pinfall.Tests.Match;

/// <summary>
/// Seeded runs of the player bot, headless against a recorded host: what they leave stored and every
/// call they make to the host are hashed and compared with a pinned value. A change that alters how
/// a game plays out fails here even when every other test still passes; when the change is meant,
/// run this test, put the new hash in the table, and say in the commit that play changed.
/// </summary>
public sealed class PinnedReplayTests
{
    [Theory]
    [InlineData(AutoplayMode.SingleGames, 7, "722964EF076C387E")]
    [InlineData(AutoplayMode.Battles, 7, "0A87975FEC4E7B4A")]
    public void A_seeded_run_plays_out_the_same_game(AutoplayMode mode, int seed, string pinned)
    {
        var (hash, record) = Play(mode, seed);
        Assert.True(pinned == hash, $"the seeded {mode} run played out differently: hash {hash} (pinned {pinned})\n{record}");
    }

    /// <summary>Plays one game or battle to its end; the hash of its lines, host calls and stored settings, and the text hashed.</summary>
    private static (string Hash, string Record) Play(AutoplayMode mode, int seed)
    {
        var log = new RecordingLog();
        var settings = new KeyedSettings();
        var wire = new RecordingHostTransport();
        using var scene = new Scene(SceneServices.Headless(seed, log, settings));
        GameScene.Build(scene, new GameSetup
        {
            Headless = true,
            Seed = seed,
            Host = new HostOptions { Host = HostConnection.Stdio },
            HostTransport = wire,
        });
        AnsweringHost.Attach(scene, wire);
        var lines = new List<string>();
        var bot = AutoplayBot.Attach(scene, 1, seed, lines.Add, mode);
        for (var frame = 0; frame < 90 * 60 * 10 && !scene.QuitRequested; frame++)
        {
            scene.Tick(1f / 90f);
        }

        Assert.True(scene.QuitRequested, "the run did not finish: " + string.Join(" | ", log.Problems));
        Assert.False(bot.Stuck);
        Assert.Equal(0, scene.FaultCount);

        var record = new StringBuilder();
        lines.ForEach(l => record.Append(l).Append('\n'));
        foreach (var call in wire.Calls)
        {
            record.Append(call).Append('\n');
        }

        foreach (var (key, value) in settings.Values)
        {
            record.Append(key).Append('=').Append(value).Append('\n');
        }

        var text = record.ToString();
        return (Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..16], text);
    }
}
