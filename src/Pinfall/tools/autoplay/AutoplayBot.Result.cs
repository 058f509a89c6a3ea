using Pinfall.Host;
using Pinfall.Match;
using Pinfall.Platform;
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
        if (Battles)
        {
            WatchTheBattleResult(game);
            return;
        }

        var shown = game.mGameFinishBg?.Object.ActiveInHierarchy == true && !game.IsBattle;
        if (shown && !finishSeen)
        {
            innings = ReadRow("InningScore", 5, -1);
            stars = ReadRow("InningHasStar", 5, 0);
            adTaken = false;
            lastProgressTime = Clock.Time;
        }

        finishSeen = shown;
    }

    /// <summary>What the bot does on a result screen before it presses Next.</summary>
    private enum ResultStep
    {
        /// <summary>Nothing yet: the button is not up, or the bar is still filling.</summary>
        Wait,

        /// <summary>It took the video that pays the gems again.</summary>
        TookVideo,

        /// <summary>All is settled: on to Next.</summary>
        Next,
    }

    /// <summary>The steps both result screens share: wait for Next, take a paying video once, let the bar settle.</summary>
    private ResultStep OnTheResult(GameManager game, SceneObject? next, SceneObject? ad, LevelBar? bar)
    {
        if (next?.ActiveInHierarchy != true)
        {
            return ResultStep.Wait;
        }

        // A video that pays the gems again is worth it, when there is one.
        if (!adTaken && Signals.Instance?.hasRewardedVideo == true && TapButton(ad))
        {
            adTaken = true;
            return ResultStep.TookVideo;
        }

        return BarSettled(bar) && game.RvForWhat.Length == 0 ? ResultStep.Next : ResultStep.Wait;
    }

    private bool LeaveTheResult(GameManager game)
    {
        var finish = game.mGameFinishBg!;
        var step = OnTheResult(game, finish.NextBtn, finish.AdBtn, finish.mLevelBar);
        if (step != ResultStep.Next)
        {
            return step == ResultStep.TookVideo;
        }

        var total = 0;
        foreach (var s in innings)
        {
            total += Math.Max(s, 0);
        }

        foreach (var s in stars)
        {
            total += s;
        }

        total = Math.Min(total, GameManager.MaxReportedTotal);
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
    private static bool BarSettled(LevelBar? bar) =>
        bar == null || (!bar.LevelUpStop && bar.NowExp >= Math.Min(bar.DesExp, bar.MaxExp) && !(bar.NowExp == bar.MaxExp && bar.MaxExp != 0));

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

    /// <summary>A row of stored inning records: prefix0, prefix1, ….</summary>
    private int[] ReadRow(string prefix, int count, int fallback)
    {
        var values = new int[count];
        for (var i = 0; i < count; i++)
        {
            values[i] = Settings.GetInt(prefix + AutoplayReport.Decimal(i), fallback);
        }

        return values;
    }
}
