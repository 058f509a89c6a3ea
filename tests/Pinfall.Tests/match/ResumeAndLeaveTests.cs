/*
 * Checks what a single game leaves in the stored settings when play stops early, either by a
 * restart or by the back button. A test plays innings through MatchHarness, leaves at a chosen
 * moment, presses play again and compares the stored keys and the pins. A scored inning must come
 * back with its points and stars, while one cut short keeps -1 as its score and starts over at its
 * first roll.
 */
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Match;

/// <summary>A single game survives a restart through stored settings, and leaving it keeps it.</summary>
public sealed class ResumeAndLeaveTests
{
    [Fact]
    public void AGameResumedAfterARestartContinuesAtItsInningAndKeepsItsRecords()
    {
        Dictionary<string, object> stored;
        using (var first = new MatchHarness())
        {
            first.Boot();
            first.PressPlay();
            first.PlayInning(10);
            first.PressStart();
            first.Roll(false, 2, [0, 1, 2, 3, 4, 5, 6]);
            first.H.Advance(1.8);
            first.RollPins(3);
            // Taken straight after the deciding roll, with no time advanced, so the spare must
            // already be in the settings: the count is 2 and InningScore1 is 12.
            stored = first.StoredMatch();
        }

        using var m = new MatchHarness(stored: stored, seed: 2);
        m.Boot();
        m.PressPlay();
        Assert.Equal(2, m.Game.InningNum);
        Assert.Equal(18, m.Stored("InningScore0"));
        Assert.Equal(12, m.Stored("InningScore1"));
        Assert.Equal(2, m.Stored("InningHasStar1"));
        Assert.True(m.Game.NeedShowFinger);

        m.PlayInning(4, 4);
        m.PlayInning(4, 4);
        m.PressStart();
        m.RollPins(1);
        m.H.Advance(1.8);
        m.RollPins(0);
        // 18 + 12 + 8 + 8 + 1 is 47, and the two stars stored by the first harness bring it to 49.
        Assert.Equal("0\n49", m.GameRecords.Last());
    }

    [Fact]
    public void LeavingAtTheStartViewKeepsTheGameWithoutAQuitMessage()
    {
        using var m = new MatchHarness();
        m.Boot();
        m.PressPlay();
        m.PlayInning(5, 2);
        m.Log.Clear();
        m.H.Click("BackBtn");
        Assert.True(m.Menu.Object.ActiveSelf);
        Assert.DoesNotContain("Quit Game", m.Log.Lines);
        Assert.Equal(1, m.Stored("InningNum"));

        m.PressPlay();
        Assert.Equal(1, m.Game.InningNum);
        Assert.Equal(7, m.Stored("InningScore0"));
    }

    [Fact]
    public void LeavingMidRollTellsTheHostAndTheInningIsPlayedAgainNextTime()
    {
        using var m = new MatchHarness();
        m.Boot();
        m.PressPlay();
        m.PlayInning(5, 2);
        m.PressStart();
        m.RollPins(4);
        m.H.Advance(1.8);
        // The first roll is done and the second awaits a swipe, so the inning is under way but
        // unscored.
        Assert.True(m.Ball.AllowTouch);

        m.Log.Clear();
        m.H.Audio.Clear();
        m.H.Click("BackBtn");
        Assert.Contains("Quit Game", m.Log.Lines);
        Assert.Contains("Show Interstitial type: QuitGame", m.Log.Lines);
        Assert.Contains("stopall", m.H.Audio.Events);
        Assert.True(m.Menu.Object.ActiveSelf);
        Assert.False(m.Ball.AllowTouch);
        Assert.Equal(1, m.Stored("InningNum"));
        Assert.Equal(-1, m.Stored("InningScore1"));

        m.PressPlay();
        Assert.Equal(1, m.Game.InningNum);
        m.PressStart();
        // The four pins felled before leaving are back on their spots, and stage 0 means the first
        // roll.
        Assert.All(m.Pins, (pin, i) => Assert.Equal(m.Game.PinPosArr[i], pin.Object.Position));
        Assert.Equal(0, m.Game.StageNum);
    }

    [Fact]
    public void ACheckDueWhenLeavingIsDroppedAndTheRollIsPlayedAgain()
    {
        using var m = new MatchHarness();
        m.Boot();
        m.PressPlay();
        m.PlayInning(5, 2);
        m.PressStart();
        m.Swipe();
        m.SettleAs(false, [0, 1, 2]);
        Assert.True(m.Game.IsInvoking("CheckPins"));
        // Clearing the log also removes the first inning's record, so the empty GameRecords below
        // speaks for the abandoned roll alone.
        m.Log.Clear();
        m.H.Click("BackBtn");
        // Time goes on after leaving; a check still scheduled would log its score here.
        m.H.Advance(5);

        Assert.DoesNotContain("score 3", m.Log.Lines);
        Assert.Empty(m.GameRecords);
        Assert.False(m.Ball.AllowTouch);
        Assert.Equal(1, m.Stored("InningNum"));
        Assert.Equal(-1, m.Stored("InningScore1"));

        m.PressPlay();
        m.PressStart();
        Assert.Equal(0, m.Game.StageNum);
        Assert.All(m.Pins, (pin, i) => Assert.Equal(m.Game.PinPosArr[i], pin.Object.Position));
    }
}
