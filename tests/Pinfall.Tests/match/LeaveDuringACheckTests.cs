using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Match;

/// <summary>
/// Leaving a battle while the opponent's roll is still open (its ball rolling, or its pins being
/// counted) forfeits the battle and nothing else: the controller is a single game by then, so a
/// check that still ran would score the opponent's pins into the player's game and streak.
/// </summary>
public sealed class LeaveDuringACheckTests
{
    public enum Moment
    {
        FirstRollBallRolling,
        FirstRollCheck,
        SecondRollCheck,
    }

    [Theory]
    [InlineData(Moment.FirstRollCheck, false)]
    [InlineData(Moment.FirstRollCheck, true)]
    [InlineData(Moment.SecondRollCheck, true)]
    [InlineData(Moment.SecondRollCheck, false)]
    [InlineData(Moment.FirstRollBallRolling, true)]
    [InlineData(Moment.FirstRollBallRolling, false)]
    public void LeavingChangesNoKeyOfTheSingleGame(Moment moment, bool singleGameUnderWay)
    {
        var stored = new Dictionary<string, object>
        {
            ["OpponentName"] = "Liam",
            ["MyInningNum"] = 1,
            ["MyInningScore0"] = 6,
            ["strikeCombo"] = 2,
        };
        if (singleGameUnderWay)
        {
            stored["InningNum"] = 2;
            stored["InningScore0"] = 18;
            stored["InningScore1"] = 9;
            stored["InningHasStar1"] = 1;
        }

        using var m = new MatchHarness(stored: stored);
        m.Boot();
        m.PressPlay(battle: true);
        Assert.False(m.Game.IsMyTurn);
        var single = SingleGameKeys(m);

        // The opponent shoots by itself; a second roll follows a first roll of four pins.
        if (moment == Moment.SecondRollCheck)
        {
            m.OpponentRoll(4);
            m.H.Advance(1.8);
        }

        if (moment == Moment.FirstRollBallRolling)
        {
            for (var i = 0; i < 400 && !m.Ball.HasShoot; i++)
            {
                m.H.Step();
            }

            m.H.Advance(0.3);
            Assert.True(m.Ball.HasShoot && !m.Ball.HasCheckScore, "the ball is not rolling");
        }
        else
        {
            m.SettleAs(false, [0, 1, 2]);
            Assert.True(m.Game.IsInvoking("CheckPins"));
        }

        m.Log.Clear();
        m.H.Click("BackBtn");
        m.H.Step(30);
        m.H.Click("AskLeaveBg/ConfirmBtn");
        m.H.Advance(6);

        Assert.True(m.Menu.Object.ActiveSelf);
        Assert.DoesNotContain(m.Log.Lines, l => l.StartsWith("score ", StringComparison.Ordinal));
        Assert.Empty(m.GameRecords);
        Assert.Equal(single, SingleGameKeys(m));
        Assert.False(m.Settings.HasKey("oldStrikeCombo"));
        Assert.False(m.Ball.AllowTouch);
        Assert.Equal(0, m.Stored("MyInningNum"));
        Assert.Equal(0, m.Stored("YourInningNum"));
        Assert.Equal("NULL_NAME", m.Settings.GetString("OpponentName", ""));

        // The single game goes on where it was.
        m.PressPlay();
        Assert.Equal(singleGameUnderWay ? 2 : 0, m.Game.InningNum);
    }

    /// <summary>Every key of the single game and its streak, as the game reads them now (absent keys read as their defaults).</summary>
    private static string SingleGameKeys(MatchHarness m)
    {
        var keys = new List<(string Key, int Default)> { ("InningNum", 0), ("strikeCombo", 0), ("DisableRollBack", 0) };
        keys.AddRange(Enumerable.Range(0, 5).Select(i => ("InningScore" + i, -1)));
        keys.AddRange(Enumerable.Range(0, 5).Select(i => ("InningHasStar" + i, 0)));
        return string.Join(", ", keys.Select(k => k.Key + "=" + m.Settings.GetInt(k.Key, k.Default)));
    }
}
