using Pinfall.Host;
using Pinfall.Match;
using Pinfall.Results;

namespace Pinfall.Tools.Autoplay;

/// <summary>
/// The bot at the end of a battle: the inning records as they were stored when the opponent's
/// third inning was scored, the board's totals once the stars have arrived, what the result
/// showed, its awards, the level once the bar has settled, and the next battle.
/// </summary>
public sealed partial class BattleAutoplay
{
    private bool finishSeen;
    private int[] my = [];
    private int[] myStars = [];
    private int[] your = [];
    private int[] yourStars = [];
    private bool adTaken;

    /// <summary>The records stay stored until the next battle begins; keep them when the result opens.</summary>
    private void WatchTheResult(GameManager game)
    {
        var shown = game.IsBattle && game.mBattleFinishBg?.Object.ActiveInHierarchy == true;
        if (shown && !finishSeen)
        {
            my = ReadThree("MyInningScore", -1);
            myStars = ReadThree("MyInningHasStar", 0);
            your = ReadThree("YourInningScore", -1);
            yourStars = ReadThree("YourInningHasStar", 0);
            adTaken = false;
            lastProgressTime = Clock.Time;
        }

        finishSeen = shown;
    }

    private bool LeaveTheResult(GameManager game)
    {
        var finish = game.mBattleFinishBg!;
        if (finish.NextBtn?.ActiveInHierarchy != true)
        {
            return false;
        }

        // A video that pays the gems again is worth it, when there is one.
        if (!adTaken && Signals.Instance?.hasRewardedVideo == true && TapButton(finish.AdBtn))
        {
            adTaken = true;
            return true;
        }

        if (!BarSettled(finish.mLevelBar) || game.RvForWhat.Length > 0)
        {
            return false;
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

    /// <summary>The bar has filled to its target and is not paused on a level-up.</summary>
    private static bool BarSettled(LevelBar? bar) =>
        bar == null || (!bar.LevelUpStop && bar.NowExp >= Math.Min(bar.DesExp, bar.MaxExp) && !(bar.NowExp == bar.MaxExp && bar.MaxExp != 0));

    private int[] ReadThree(string prefix, int fallback)
    {
        var values = new int[3];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = Settings.GetInt(prefix + AutoplayReport.Decimal(i), fallback);
        }

        return values;
    }
}
