using Pinfall.Host;
using Pinfall.Match;
using Pinfall.Results;

namespace Pinfall.Tools.Autoplay;

/// <summary>
/// The bot at the end of a game: the records as they were stored when the fifth inning was
/// scored, the awards of the result screen, the level once the bar has settled, and the next game.
/// </summary>
public sealed partial class AutoplayBot
{
    private bool finishSeen;
    private int[] innings = [];
    private int[] stars = [];
    private bool adTaken;
    private bool rolledBackThisGame;

    /// <summary>The result screen appears in the same step that scores the fifth inning: keep its records.</summary>
    private void WatchTheResult(GameManager game)
    {
        var shown = game.mGameFinishBg?.Object.ActiveInHierarchy == true && !game.IsBattle;
        if (shown && !finishSeen)
        {
            innings = ReadFive("InningScore", -1);
            stars = ReadFive("InningHasStar", 0);
            adTaken = false;
            lastProgressTime = Clock.Time;
        }

        finishSeen = shown;
    }

    private bool LeaveTheResult(GameManager game)
    {
        var finish = game.mGameFinishBg!;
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

        if (!BarSettled(finish) || game.RvForWhat.Length > 0)
        {
            return false;
        }

        var total = Math.Min(innings.Sum(s => Math.Max(s, 0)) + stars.Sum(), GameManager.MaxReportedTotal);
        var level = Settings.GetInt("Level", 1);
        if (!TapButton(finish.NextBtn))
        {
            return false;
        }

        report.Add(new AutoplayGame(report.Count + 1, innings, stars, total, finish.gemNum, finish.expNum, level));
        rolledBackThisGame = false;
        return true;
    }

    /// <summary>The bar has filled to its target and is not paused on a level-up.</summary>
    private static bool BarSettled(GameFinishBg finish)
    {
        var bar = finish.mLevelBar;
        return bar == null || (!bar.LevelUpStop && bar.NowExp >= Math.Min(bar.DesExp, bar.MaxExp) && !(bar.NowExp == bar.MaxExp && bar.MaxExp != 0));
    }

    /// <summary>After a poor inning a person may take the video that lets it be played again, once a game.</summary>
    private bool MaybeRollBack(GameManager game)
    {
        if (rolledBackThisGame || game.IsBattle || game.InningNum <= 0)
        {
            return false;
        }

        var last = Settings.GetInt("InningScore" + AutoplayReport.Decimal(game.InningNum - 1), -1);
        if (last is < 0 or > 4 || !TapButton(game.RollBackBtn))
        {
            return false;
        }

        rolledBackThisGame = true;
        return true;
    }

    private int[] ReadFive(string prefix, int fallback)
    {
        var values = new int[5];
        for (var i = 0; i < 5; i++)
        {
            values[i] = Settings.GetInt(prefix + AutoplayReport.Decimal(i), fallback);
        }

        return values;
    }
}
