/*
 * Runs battles through MatchHarness, from the finding screen to the closed board, and checks turn
 * order, stored scores, pay and forfeits. StartBattle boots the game, with or without stored keys,
 * and presses play; the tests then roll for both sides and read the result from settings, views
 * and log lines. Whose turn it is follows from two stored counts, MyInningNum and YourInningNum:
 * equal counts give the player the turn, and a player's count one ahead gives it to the opponent.
 * A stored OpponentName resumes that battle, while NULL_NAME stands for no opponent and brings up
 * the finding screen.
 */
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Match;

/// <summary>
/// A battle: the player and the automatic opponent take turns, the player first; the opponent's
/// innings run without start view, HP or interstitial; the battle ends after the opponent's third.
/// </summary>
public sealed class BattleFlowTests
{
    [Fact]
    public void ThePlayerAndTheOpponentAlternateForThreeInningsEach()
    {
        using var m = StartBattle();
        Assert.True(m.Game.mFindingView!.Object.ActiveSelf);
        Assert.True(m.H.IsShown("StartView"));
        Assert.False(m.H.IsShown("OpponentTurnTxt"));
        Assert.False(m.Game.StrikeComboView!.ActiveSelf);

        // The finding screen draws an opponent and goes away by itself.
        m.H.Advance(6.5);
        Assert.False(m.Game.mFindingView.Object.ActiveSelf);
        // NULL_NAME is also the default passed here, so a missing key fails the check just as an
        // undrawn opponent does.
        Assert.NotEqual("NULL_NAME", m.Settings.GetString("OpponentName", "NULL_NAME"));

        var records = 0;
        for (var inning = 0; inning < 3; inning++)
        {
            // Clearing the log per inning ties the interstitial checks to this inning and makes
            // the records countable: the sum reaches 3 over three innings, where a list that kept
            // growing would give 1 + 2 + 3 = 6.
            m.Log.Clear();
            m.PlayInning(6, 2);
            records += m.GameRecords.Count();
            Assert.Equal(inning + 1, m.Stored("MyInningNum"));
            Assert.False(m.H.IsShown("StartView"));
            Assert.True(m.H.IsShown("OpponentTurnTxt"));
            Assert.False(m.Ball.AllowTouch);
            Assert.DoesNotContain("Show Interstitial type: CompleteGame", m.Log.Lines);

            m.OpponentInning(3, 4);
            // After the opponent's third inning the battle is over and both counts go back to 0,
            // so the checks for a following player's turn hold for the first two innings alone.
            if (inning < 2)
            {
                Assert.Equal(inning + 1, m.Stored("YourInningNum"));
                Assert.True(m.H.IsShown("StartView"));
                Assert.Contains("Show Interstitial type: CompleteGame", m.Log.Lines);
            }
        }

        // The scores outlive the reset of the counts: 6 + 2 = 8 for the player and 3 + 4 = 7 for
        // the opponent in all three innings.
        Assert.Equal([8, 8, 8], Enumerable.Range(0, 3).Select(i => m.Stored("MyInningScore" + i)));
        Assert.Equal([7, 7, 7], Enumerable.Range(0, 3).Select(i => m.Stored("YourInningScore" + i)));
        Assert.Equal(0, m.Stored("MyInningNum"));
        Assert.Equal(0, m.Stored("YourInningNum"));
        Assert.Equal("NULL_NAME", m.Settings.GetString("OpponentName", ""));
        Assert.False(m.Game.MyBattleTag!.Object.ActiveSelf);
        Assert.False(m.Game.YourBattleTag!.Object.ActiveSelf);

        // The battle board closes it; no start view and no interstitial follow.
        m.H.Advance(3);
        Assert.False(m.H.IsShown("StartView"));
        Assert.Equal(3, records);
    }

    [Fact]
    public void ABattleStrikeIsPaidByTheSingleGameStreakAndLeavesItAlone()
    {
        using var m = StartBattle(new Dictionary<string, object> { ["OpponentName"] = "Liam" });
        m.PressStart();
        m.RollPins(10);
        Assert.False(m.Game.ShouldShowTurkey);
        // The strike pays 70 coins while strikeCombo stays 0: the battle reads the single game's
        // streak to set the reward but does not advance it. The inning itself scores 18.
        Assert.Equal(0, m.Stored("strikeCombo", 0));
        Assert.Equal(18, m.Stored("MyInningScore0"));
        m.H.Advance(0.65);
        Assert.Contains("GetCoin 70", m.Log.Lines);
    }

    [Fact]
    public void TheOpponentsRollsPayNothingAndUseItsOwnSkins()
    {
        using var m = StartBattle(new Dictionary<string, object> { ["OpponentName"] = "Ava", ["UsedSkinList"] = "3-5" });
        m.PlayInning(10);
        var skins = m.Game.YourSkinIdxList;
        // The opponent's skins are drawn at random, so the test fixes the rules and not the
        // values: two to six of them, without repeats.
        Assert.InRange(skins.Count, 2, 6);
        Assert.Equal(skins.Count, skins.Distinct().Count());
        Assert.Equal(skins[0], m.Game.GetBallSkinIdx());

        m.Log.Clear();
        m.OpponentRoll(10);
        // The opponent moves one skin along its list with each roll, here from index 0 to 1; the
        // remainder keeps the index within the list.
        Assert.Equal(skins[1 % skins.Count], m.Game.GetBallSkinIdx());
        Assert.Equal(18, m.Stored("YourInningScore0"));
        m.H.Advance(0.65);
        Assert.DoesNotContain(m.Log.Lines, l => l.StartsWith("GetCoin", StringComparison.Ordinal));
        Assert.Empty(m.GameRecords);
    }

    [Fact]
    public void ABattleResumedOnTheOpponentsTurnGoesStraightToItsRoll()
    {
        // The player has finished two innings and the opponent one, so the opponent is to roll its
        // inning with index 1. Its strike then brings the counts to 2 and 2, which hands the turn
        // back and shows the start view.
        var stored = new Dictionary<string, object>
        {
            ["OpponentName"] = "Mason",
            ["MyInningNum"] = 2,
            ["YourInningNum"] = 1,
            ["MyInningScore0"] = 9,
            ["MyInningScore1"] = 18,
        };
        using var m = StartBattle(stored);
        Assert.False(m.Game.IsMyTurn);
        Assert.Equal(1, m.Game.InningNum);
        Assert.False(m.H.IsShown("StartView"));
        Assert.False(m.Game.mFindingView!.Object.ActiveSelf);
        // Resuming on the opponent's turn must cost no HP, so the bar is still full.
        Assert.Equal(10, m.Life.numHp);
        Assert.Equal(18, m.Stored("MyInningScore1"));

        m.OpponentInning(10);
        Assert.Equal(2, m.Stored("YourInningNum"));
        Assert.True(m.H.IsShown("StartView"));
    }

    [Fact]
    public void LeavingDuringTheOpponentsRollForfeitsTheBattle()
    {
        using var m = StartBattle(new Dictionary<string, object> { ["OpponentName"] = "Noah" });
        m.PlayInning(5, 1);
        m.H.Click("BackBtn");
        Assert.True(m.Game.mAskLeaveBg!.Object.ActiveSelf);
        Assert.False(m.Menu.Object.ActiveSelf);

        m.Log.Clear();
        // Calls the forfeit directly; the back button before it merely opened the question and
        // left the battle running.
        m.Game.EndGame();
        Assert.Contains("Quit Game", m.Log.Lines);
        Assert.Equal(0, m.Stored("MyInningNum"));
        Assert.Equal(0, m.Stored("YourInningNum"));
        Assert.Equal("NULL_NAME", m.Settings.GetString("OpponentName", ""));
        Assert.False(m.Game.IsBattle);
        Assert.True(m.Menu.Object.ActiveSelf);

        m.PressPlay(battle: true);
        Assert.True(m.Game.mFindingView!.Object.ActiveSelf);
        // The forfeited battle had 5 + 1 = 6 stored here; -1 marks an inning without a score, so
        // the new battle has cleared the old records.
        Assert.Equal(-1, m.Stored("MyInningScore0"));
    }

    private static MatchHarness StartBattle(Dictionary<string, object>? stored = null)
    {
        // Stored keys have to be in place before Boot and the play press, which decide between
        // resuming and a new battle. The caller disposes the harness.
        var m = new MatchHarness(stored: stored);
        m.Boot();
        m.PressPlay(battle: true);
        return m;
    }
}
