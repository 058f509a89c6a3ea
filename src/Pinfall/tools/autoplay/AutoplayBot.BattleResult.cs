using Pinfall.Match;

namespace Pinfall.Tools.Autoplay;

/// <summary>
/// The bot at the end of a battle: the inning records as they were stored when the opponent's
/// third inning was scored, the board's totals once the stars have arrived, what the result
/// showed, its awards, the level once the bar has settled, and the next battle.
/// </summary>
public sealed partial class AutoplayBot
{
    private bool battleFinishSeen;
    private int[] my = [];
    private int[] myStars = [];
    private int[] your = [];
    private int[] yourStars = [];

    /// <summary>The records stay stored until the next battle begins; keep them when the result opens.</summary>
    private void WatchTheBattleResult(GameManager game)
    {
        var shown = game.IsBattle && game.mBattleFinishBg?.Object.ActiveInHierarchy == true;
        if (shown && !battleFinishSeen)
        {
            my = ReadRow("MyInningScore", 3, -1);
            myStars = ReadRow("MyInningHasStar", 3, 0);
            your = ReadRow("YourInningScore", 3, -1);
            yourStars = ReadRow("YourInningHasStar", 3, 0);
            adTaken = false;
            lastProgressTime = Clock.Time;
        }

        battleFinishSeen = shown;
    }

    private bool LeaveTheBattleResult(GameManager game)
    {
        var finish = game.mBattleFinishBg!;
        var step = OnTheResult(game, finish.NextBtn, finish.AdBtn, finish.mLevelBar);
        if (step != ResultStep.Next)
        {
            return step == ResultStep.TookVideo;
        }

        var board = game.mInningBattleBoard;
        var battle = new AutoplayBattle(
            report.Count + 1,
            my,
            myStars,
            your,
            yourStars,
            board?.MyTotalScore ?? 0,
            board?.YourTotalScore ?? 0,
            finish.WinImg?.ActiveSelf == true,
            finish.gemNum,
            finish.expNum,
            Settings.GetInt("Level", 1));
        if (!TapButton(finish.NextBtn))
        {
            return false;
        }

        report.Add(battle);
        return true;
    }
}
