using Pinfall.Boards;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Match;

/// <summary>
/// Whole battles through the screens: the finding screen, turns with the tags and the banner,
/// the board's closing sequence and the result, a battle resumed after a restart, and leaving.
/// </summary>
public sealed class BattleMatchTests
{
    [Fact]
    public void A_whole_battle_from_the_finding_screen_to_the_result_and_into_the_next()
    {
        using var stage = new BattleStage();
        stage.Settings.SetString("UserName", "Kai");
        stage.StartBattle();

        // A new battle: the opponent is drawn and shown over the start view, which waits beneath.
        var opponent = stage.Settings.GetString("OpponentName", "NULL_NAME");
        Assert.Contains(opponent, FakeName.CandidateEnNames);
        Assert.True(stage.Screens.FindingView.Object.ActiveSelf);
        Assert.True(stage.Game.IsShown("StartView"));
        Assert.Equal(opponent, stage.Screens.YourTag.UsernameTxt!.Text);
        Assert.Equal("Kai", stage.Screens.MyTag.UsernameTxt!.Text);
        Assert.Equal(["0", "0"], new[] { stage.TagScore(true), stage.TagScore(false) });
        stage.WaitForOpponent();
        Assert.False(stage.Screens.FindingView.Object.ActiveSelf);

        // Inning 1: the player's first roll shows on the tag before the inning is scored.
        stage.Match.PressStart();
        stage.Match.RollPins(7);
        Assert.Equal("7", stage.TagScore(true));
        stage.Game.Advance(1.8);
        stage.Match.RollPins(3);
        stage.Game.Advance(1.9);
        Assert.Equal("12", stage.TagScore(true));
        Assert.True(stage.Game.IsShown("OpponentTurnTxt"));
        Assert.False(stage.Game.IsShown("StartView"));

        stage.Match.OpponentRoll(4);
        Assert.Equal("4", stage.TagScore(false));
        stage.Game.Advance(1.8);
        stage.Match.OpponentRoll(2);
        stage.Game.Advance(1.9);
        Assert.False(stage.Game.IsShown("OpponentTurnTxt"));
        Assert.Equal("6", stage.TagScore(false));

        // Innings 2 and 3, with star passes on both sides; a strike leaves the tag alone until scored.
        stage.PlayInning(10, stars: 2);
        Assert.Equal("30", stage.TagScore(true));
        stage.OpponentInning(10, stars: 1);
        stage.PlayInning(5, 4, stars: 1);
        stage.Game.Advance(1.1);
        stage.Match.OpponentRoll(9);
        stage.Game.Advance(1.8);
        stage.Match.OpponentRoll(1);

        // The third inning scored, the board totals both sides (12 + 18 + 9 = 39, 6 + 18 + 12 = 36), then the stars fly in.
        var board = stage.Screens.Board;
        Assert.Equal(39, board.MyTotalScore);
        Assert.Equal(36, board.YourTotalScore);
        Assert.False(stage.Screens.MyTag.Object.ActiveSelf);
        stage.Game.Advance(0.5);
        Assert.Equal("39", board.MyTotalScoreTxt!.Text);
        stage.Game.Advance(3);
        Assert.Equal(42, board.MyTotalScore);
        Assert.Equal(37, board.YourTotalScore);

        var finish = stage.Screens.FinishBg;
        Assert.True(finish.Object.ActiveSelf);
        Assert.True(finish.WinImg!.ActiveSelf);
        Assert.Equal(42, finish.TotalScore);
        Assert.Equal(220, finish.expNum);
        stage.Game.Advance(2.5);
        Assert.True(finish.NextBtn!.ActiveSelf);
        Assert.Equal("NULL_NAME", stage.Settings.GetString("OpponentName", ""));

        // Next: another battle, another opponent, a clean board.
        stage.Game.Click("BattleFinishBg/Card/NextBtn");
        Assert.False(finish.Object.ActiveSelf);
        Assert.True(stage.Screens.FindingView.Object.ActiveSelf);
        Assert.NotEqual("NULL_NAME", stage.Settings.GetString("OpponentName", "NULL_NAME"));
        Assert.Equal(["", "", ""], board.MyInningScoreTxtArr.Select(t => t!.Text));
        Assert.Equal("0", stage.TagScore(false));
    }

    [Fact]
    public void A_battle_resumed_on_the_opponents_turn_goes_straight_to_its_roll_with_the_same_opponent()
    {
        Dictionary<string, object> stored;
        using (var first = new BattleStage())
        {
            first.StartBattle();
            first.WaitForOpponent();
            first.PlayInning(10);
            first.OpponentInning(6, 3);
            first.PlayInning(8, 1);
            stored = first.Match.StoredMatch();
        }

        // The application restarts on the opponent's turn of inning 2.
        using var stage = new BattleStage(stored: stored);
        var hp = stage.Match.Life.numHp;
        stage.StartBattle();

        Assert.False(stage.Screens.FindingView.Object.ActiveSelf);
        Assert.False(stage.Game.IsShown("StartView"));
        Assert.True(stage.Game.IsShown("OpponentTurnTxt"));
        Assert.False(stage.Manager.IsMyTurn);
        Assert.Equal(hp, stage.Match.Life.numHp);
        // The opponent's roll starts from the ball's start on the lane, not from its parking spot below it.
        var ball = stage.Manager.mBall!;
        Assert.Equal(ball.InitPos.Z, ball.Object.Position.Z, 1e-3f);
        Assert.True(ball.Object.Position.Y > -1f, $"ball at {ball.Object.Position}");
        Assert.Equal(stored["OpponentName"], stage.Screens.YourTag.UsernameTxt!.Text);
        Assert.Equal(stage.Face((int)stored["OppoPhotoNum"]), stage.Screens.YourTag.ProfileImg!.Picture);
        stage.Game.Advance(1.1);
        Assert.Equal(["18", "9", ""], stage.Screens.Board.MyInningScoreTxtArr.Select(t => t!.Text));
        Assert.Equal(["9", "", ""], stage.Screens.Board.YourInningScoreTxtArr.Select(t => t!.Text));
        Assert.Equal("27", stage.TagScore(true));
        Assert.Equal("9", stage.TagScore(false));

        stage.OpponentInning(10);
        Assert.True(stage.Game.IsShown("StartView"));
        Assert.Equal(2, stage.Match.Stored("YourInningNum"));
    }

    [Fact]
    public void Leaving_during_the_opponents_roll_forfeits_and_the_next_battle_finds_a_new_opponent()
    {
        using var stage = new BattleStage();
        stage.StartBattle();
        stage.WaitForOpponent();
        stage.PlayInning(5, 1);
        Assert.True(stage.Game.IsShown("OpponentTurnTxt"));

        stage.Game.Click("BackBtn");
        Assert.True(stage.Screens.AskLeave.Object.ActiveSelf);
        stage.Game.Step(30);
        stage.Game.Click("AskLeaveBg/ConfirmBtn");

        Assert.False(stage.Screens.AskLeave.Object.ActiveSelf);
        Assert.Equal(0, stage.Match.Stored("MyInningNum"));
        Assert.Equal(0, stage.Match.Stored("YourInningNum"));
        Assert.Equal("NULL_NAME", stage.Settings.GetString("OpponentName", ""));
        Assert.True(stage.Match.Menu.Object.ActiveSelf);
        Assert.Contains("Quit Game", stage.Game.Log.Lines);

        // The next battle starts over: a new draw, clean records.
        stage.Game.Advance(1);
        stage.StartBattle();
        Assert.True(stage.Screens.FindingView.Object.ActiveSelf);
        Assert.NotEqual("NULL_NAME", stage.Settings.GetString("OpponentName", "NULL_NAME"));
        Assert.Equal(-1, stage.Match.Stored("MyInningScore0"));
        Assert.Equal("0", stage.TagScore(true));
    }
}
