/*
 * Lets the autoplay bot play one battle on a seeded stage and checks what it reports. The bot is
 * attached with a list as its output, frames are stepped until the scene asks to quit, and the two
 * collected JSON lines are parsed: the battle first, then the summary. The figures are checked
 * against one another rather than against a fixed score.
 */
using System.Text.Json;
using Pinfall.Tests.Harness;
using Pinfall.Tools.Autoplay;

namespace Pinfall.Tests.Tools.Autoplay;

public sealed class BattleAutoplayTests
{
    [Fact]
    public void The_bot_plays_a_battle_through_the_pointer_and_reports_what_the_screens_showed()
    {
        using var stage = new BattleStage(seed: 4);
        var lines = new List<string>();
        var bot = AutoplayBot.Attach(stage.Match.Scene, 1, 4, lines.Add, AutoplayMode.Battles);

        // A battle runs about 80 s of game time; give it ample room, then it quits by itself.
        for (var frame = 0; frame < 90 * 400 && !stage.Match.Scene.QuitRequested; frame++)
        {
            // The loop ends at the quit request or after 90 * 400 = 36,000 frames, so a run that
            // never quits cannot hang the test.
            stage.Game.Step();
        }

        Assert.False(bot.Stuck);
        Assert.Equal(2, lines.Count);
        using var battle = JsonDocument.Parse(lines[0]);
        var b = battle.RootElement;
        Assert.Equal(1, b.GetProperty("battle").GetInt32());
        int[] Ints(string name) => [.. b.GetProperty(name).EnumerateArray().Select(e => e.GetInt32())];
        var my = Ints("my");
        var your = Ints("your");
        Assert.All(my.Concat(your), s => Assert.InRange(s, 0, 18));

        // The totals are the scored innings plus the shown stars, and the result follows them.
        var myTotal = b.GetProperty("myTotal").GetInt32();
        var yourTotal = b.GetProperty("yourTotal").GetInt32();
        // Each star entry adds at most 3: innings of 9 and 12 with star entries 2 and 5 make 21 +
        // 2 + 3 = 26.
        Assert.Equal(my.Sum() + Ints("myStars").Sum(s => Math.Min(s, 3)), myTotal);
        Assert.Equal(your.Sum() + Ints("yourStars").Sum(s => Math.Min(s, 3)), yourTotal);
        var won = b.GetProperty("won").GetBoolean();
        // Equal totals count as a win for the "my" side.
        Assert.Equal(myTotal >= yourTotal, won);
        Assert.Equal(Pinfall.Results.BattleFinishBg.BaseAward(won, myTotal), b.GetProperty("exp").GetInt32());

        using var summary = JsonDocument.Parse(lines[1]);
        Assert.True(summary.RootElement.GetProperty("summary").GetBoolean());
        Assert.Equal(1, summary.RootElement.GetProperty("battles").GetInt32());
        Assert.Equal(won ? 1 : 0, summary.RootElement.GetProperty("wins").GetInt32());
    }
}
