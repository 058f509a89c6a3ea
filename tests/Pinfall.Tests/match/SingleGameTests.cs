/*
 * Plays single games and watches what passes between the rolls, the stored records, the board and
 * the result screen. The constructor boots a harness and opens the start view, and xUnit does this
 * anew for each test. A game has five innings; a strike counts 18, a spare 12, other innings their
 * pins, and stars add one point each to the total. After the last inning a new game is set up
 * behind the result screen, so stored scores must be read before time moves on.
 */
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Match;

/// <summary>A single game played through the start button, with the pins placed for each roll.</summary>
public sealed class SingleGameTests : IDisposable
{
    private readonly MatchHarness m = new();

    public SingleGameTests()
    {
        m.Boot();
        m.PressPlay();
    }

    [Fact]
    public void FiveInningsAreScoredRecordedAndEndInTheFinishScreen()
    {
        Assert.True(m.H.IsShown("StartView"));
        Assert.Equal(-1, m.Stored("InningScore0"));

        m.PlayInning(10);
        Assert.Equal(18, m.Stored("InningScore0"));
        Assert.Equal(1, m.Stored("InningNum"));
        m.PlayInning(7, 3);
        m.PlayInning(6, 3);
        m.PlayInning(3, 4);

        // The last inning: two gutter balls. Its records are read before the fresh start view clears them.
        m.PressStart();
        m.Roll(gutter: true);
        Assert.Equal("0", m.Game.ScoreStage0Txt!.Text);
        m.H.Advance(1.8);
        m.Roll(gutter: true);

        int[] expected = [18, 12, 9, 7, 0];
        Assert.Equal(expected, Enumerable.Range(0, 5).Select(i => m.Stored("InningScore" + i)));
        // Already back to 0 with the last check, so a restart at this moment would begin a new
        // game.
        Assert.Equal(0, m.Stored("InningNum"));
        // One record an inning, 1 for a strike and 0 otherwise; the last adds the total, 18 + 12 +
        // 9 + 7 + 0 = 46.
        Assert.Equal(["1", "0", "0", "0", "0\n46"], m.GameRecords);
        Assert.True(m.GameFinish.Object.ActiveSelf);
        // The player starts with 10 HP and the five innings cost one each, however many rolls they
        // took.
        Assert.Equal(5, 10 - m.Life.numHp);

        // 1.8 s later a fresh game's start view waits behind the result screen, its records cleared.
        m.H.Advance(1.9);
        Assert.True(m.H.IsShown("StartView"));
        Assert.Equal(-1, m.Stored("InningScore0"));
    }

    [Fact]
    public void TheResultScreenAwardsTheGameAndItsNextButtonStartsAnother()
    {
        for (var i = 0; i < 4; i++)
        {
            m.PlayInning(9, 1);
        }

        m.PressStart();
        m.Roll(false, 3, [.. Enumerable.Range(0, 10)]);
        // Four spares make 48, the closing strike 18 and its three stars 3, so 69.
        Assert.Equal("1\n69", m.GameRecords.Last());

        // The board totals, the three stars fly into it, and the result screen rates 69 with one ball.
        m.H.Advance(6);
        Assert.Equal(69, m.GameFinish.TotalScore);
        Assert.Equal(1, m.GameFinish.rbNum);
        Assert.Contains("GetCoin 200", m.Log.Lines);
        Assert.Equal(200, m.Stored("NowExp"));

        m.H.Click("FinishNextBtn");
        Assert.False(m.GameFinish.Object.ActiveSelf);
        Assert.True(m.H.IsShown("StartView"));
        Assert.Equal(0, m.Game.InningNum);
        Assert.All(Enumerable.Range(0, 5), i => Assert.Equal(-1, m.Stored("InningScore" + i)));
        m.PlayInning(10);
        Assert.Equal(18, m.Stored("InningScore0"));
    }

    [Fact]
    public void EachRollShowsItsStageTextsMessageAndPicture()
    {
        m.PressStart();
        m.RollPins(7);
        Assert.Equal("7", m.Game.ScoreStage0Txt!.Text);
        Assert.Equal("Great Shot!", m.Game.GameResultTxt!.Text);
        Assert.True(m.H.IsShown("GameResult1"));

        m.H.Advance(1.8);
        Assert.False(m.H.IsShown("GameResult1"));
        Assert.Equal(1, m.Game.StageNum);
        m.RollPins(3);
        Assert.Equal("/", m.Game.ScoreStage1Txt!.Text);
        Assert.Equal("Spare!", m.Game.GameResultTxt.Text);
        Assert.True(m.H.IsShown("GameResult4"));
        Assert.Equal(12, m.Stored("InningScore0"));
    }

    [Fact]
    public void TheSecondRollFindsTheFirstRollsPinsParkedAndCountsThemAgain()
    {
        m.PressStart();
        // Pin 3 is left standing, to check that parking moves the fallen pins alone.
        m.Roll(down: [0, 1, 2, 4]);
        m.H.Advance(1.8);
        Assert.All([0, 1, 2, 4], i => Assert.True(m.Pins[i].Object.Position.Y < -0.5f));
        Assert.Equal(0f, m.Pins[3].Object.Position.Y);

        m.Roll(down: [3]);
        // The check counts five pins down, the four parked ones included; taking off the first
        // roll's four leaves the 1 shown for this roll.
        Assert.Equal(5, m.Stored("InningScore0"));
        Assert.Equal("1", m.Game.ScoreStage1Txt!.Text);
    }

    [Fact]
    public void TheFingerHintShowsAtTheFirstRollOnlyAndGoesWithTheShot()
    {
        m.PressStart();
        Assert.True(m.H.IsShown("FingerView"));
        m.Swipe();
        Assert.False(m.H.IsShown("FingerView"));
        m.SettleAs(false, [0]);
        m.RunUntilChecked();
        m.H.Advance(1.8);
        // The flag stays off once the first shot is made, so the second roll does not bring the
        // hint back.
        Assert.False(m.Game.NeedShowFinger);
        Assert.False(m.H.IsShown("FingerView"));
    }

    public void Dispose() => m.Dispose();
}
