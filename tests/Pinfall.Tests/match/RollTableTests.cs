/*
 * Runs one inning per table row and compares what the player sees, hears and earns with what is
 * stored. xUnit builds a new instance for each row, so the constructor gives it a fresh game at
 * its start view and no row sees another's score or log. The second theory stops after the first
 * roll, where a message appears but no score or gems do yet.
 */
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Match;

/// <summary>
/// The first-roll and second-roll tables, each inning played through the start view with its pins
/// placed: the stage texts, the record, the message, the picture, the sound and the gems paid
/// 0.6 s after the check.
/// </summary>
public sealed class RollTableTests : IDisposable
{
    private readonly MatchHarness m = new();

    public RollTableTests()
    {
        m.Boot();
        m.PressPlay();
    }

    /// <summary>
    /// A strike stores 18 and pays 80 gems, a spare 12 and 60, and an open frame its pins and four
    /// gems per pin: 6 + 3 stores 9 and pays 36. A second count of -1 means no second roll. The
    /// message does not follow from the total alone, since 6 + 3 and 8 + 1 both store 9 but read
    /// differently.
    /// </summary>
    [Theory]
    // first, gutter, second, gutter: stage texts, record, message, picture, sound, gems
    [InlineData(10, false, -1, false, "X", "", 18, "Strike!", 0, "CrowdHappy", 80)]
    [InlineData(7, false, 3, false, "7", "/", 12, "Spare!", 4, "CrowdHappy", 60)]
    [InlineData(0, true, 10, false, "0", "/", 12, "Spare!", 4, "CrowdHappy", 60)]
    [InlineData(6, false, 3, false, "6", "3", 9, "Great Shot!", 1, "BowlingGood", 36)]
    [InlineData(8, false, 1, false, "8", "1", 9, "Not Bad!", 2, "BowlingGood", 36)]
    [InlineData(1, false, 7, false, "1", "7", 8, "Great Shot!", 1, "BowlingGood", 32)]
    [InlineData(1, false, 6, false, "1", "6", 7, "Not Bad!", 2, "BowlingGood", 28)]
    [InlineData(3, false, 4, false, "3", "4", 7, "Not Bad!", 2, "BowlingGood", 28)]
    [InlineData(0, true, 0, true, "0", "0", 0, "Gutter!", 3, "", 0)]
    [InlineData(4, false, 0, true, "4", "0", 4, "Gutter!", 3, "", 16)]
    // A gutter ball that still takes pins is scored like any other roll.
    [InlineData(5, false, 2, true, "5", "2", 7, "Not Bad!", 2, "BowlingGood", 28)]
    [InlineData(0, false, 0, false, "0", "0", 0, "Not Bad!", 2, "BowlingGood", 0)]
    public void AnInningIsScoredByItsTwoRolls(
        int first, bool firstGutter, int second, bool secondGutter,
        string stage0, string stage1, int record, string message, int picture, string sound, int gems)
    {
        m.PressStart();
        m.RollPins(first, firstGutter);
        Assert.Equal(stage0, m.Game.ScoreStage0Txt!.Text);
        if (second >= 0)
        {
            // Still -1 between the rolls, as the record is written by the roll that ends the
            // inning.
            Assert.Equal(-1, m.Stored("InningScore0"));
            m.H.Advance(1.8);
            // Drops the first roll's sound, so that the list compared below holds the deciding
            // roll's only.
            m.H.Audio.Clear();
            m.RollPins(second, secondGutter);
        }

        Assert.Equal(stage1, m.Game.ScoreStage1Txt!.Text);
        Assert.Equal(record, m.Stored("InningScore0"));
        Assert.Equal(message, m.Game.GameResultTxt!.Text);
        Assert.Equal([picture], Enumerable.Range(0, 5).Where(i => m.H.IsShown("GameResult" + i)));
        Assert.Equal(sound.Length == 0 ? [] : [sound], m.H.Audio.PlayedOnce.Where(s => s is "CrowdHappy" or "BowlingGood"));

        m.H.Advance(0.65);
        Assert.Contains("GetCoin " + gems, m.Log.Lines);
        Assert.Equal(1, m.Stored("InningNum"));
    }

    /// <summary>
    /// Six pins are enough for Great Shot on a first roll and five are not, so these rows hold both
    /// sides of that border.
    /// </summary>
    [Theory]
    [InlineData(6, "Great Shot!", 1)]
    [InlineData(5, "Not Bad!", 2)]
    [InlineData(0, "Not Bad!", 2)]
    public void AFirstRollShortOfAStrikeWaitsForTheSecond(int pins, string message, int picture)
    {
        m.PressStart();
        m.H.Audio.Clear();
        m.RollPins(pins);
        Assert.Equal(message, m.Game.GameResultTxt!.Text);
        Assert.True(m.H.IsShown("GameResult" + picture));
        Assert.Equal(["BowlingGood"], m.H.Audio.PlayedOnce.Where(s => s is "CrowdHappy" or "BowlingGood"));
        Assert.Equal(-1, m.Stored("InningScore0"));

        m.H.Advance(1.8);
        Assert.DoesNotContain(m.Log.Lines, l => l.StartsWith("GetCoin", StringComparison.Ordinal));
        Assert.True(m.Ball.AllowTouch);
        Assert.Equal(0, m.Stored("InningNum", 0));
    }

    public void Dispose() => m.Dispose();
}
