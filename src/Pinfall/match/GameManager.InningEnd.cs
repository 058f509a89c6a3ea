using Pinfall.Boards;
using Pinfall.Host;
using Pinfall.Skins;

namespace Pinfall.Match;

/// <summary>
/// The end of an inning: the side's counter goes up, the board refreshes, the host gets the
/// player's inning record, and the last inning of a match starts the board's closing sequence.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>The highest game total the host is ever told.</summary>
    public const int MaxReportedTotal = 105;

    private void EndInning()
    {
        // Runs even after the fifth inning: it prepares a fresh game's start view behind the result.
        Invoke(nameof(ShowStartViewWithAd), 1.8f);
        InningNum += 1;
        if (!IsBattle)
        {
            Settings.SetInt("DisableRollBack", 0);
        }

        if (InningNum >= InningGameBoard.InningCount)
        {
            EndSingleGame();
            return;
        }

        var playersSide = !IsBattle || IsMyTurn;
        if (playersSide)
        {
            JavaActivity.Instance?.addGameRecord(StrikeFlag(), PlayerDataSaver.RetrieveData(Settings));
        }

        if (!IsBattle)
        {
            mInningGameBoard?.RefreshTheBoardWithDelay(0.8f);
            PlayState(mInningGameBoard, "InningBoardShow");
            PlayState(RollBackBtn, "RollBackBtnShow");
            Show(RollBackBtn, RollBackOffered());
            Settings.SetInt("InningNum", InningNum);
            return;
        }

        if (InningNum < 3 || IsMyTurn)
        {
            mInningBattleBoard?.RefreshTheBoardWithDelay(0.8f);
            PlayState(mInningBattleBoard, "InningBoardShow");
            PlayState(RollBackBtn, "RollBackBtnShow");
            Show(RollBackBtn, false);
            Settings.SetInt(IsMyTurn ? "MyInningNum" : "YourInningNum", InningNum);
            return;
        }

        EndBattle();
    }

    private void EndSingleGame()
    {
        InningNum = 0;
        Settings.SetInt("InningNum", 0);
        var board = mInningGameBoard;
        board?.RefreshTheBoardWithDelay(0f);
        board?.CalculateAndShowTotalWithDelay(0.4f);

        // The totals are ready as soon as the call returns; the stars fly into them later.
        var total = board == null ? 0 : board.TotalScore + board.StarTotalNum;
        if (total >= MaxReportedTotal)
        {
            total = MaxReportedTotal;
        }

        JavaActivity.Instance?.addGameRecord(StrikeFlag() + "\n" + Decimal(total), PlayerDataSaver.RetrieveData(Settings));
        PlayState(board, "InningBoardFloat");
        Show(RollBackBtn, false);
        mGameFinishBg?.Init();
        Show(mGameFinishBg, true);
    }

    /// <summary>After the opponent's third inning: no start view, the battle board closes the battle.</summary>
    private void EndBattle()
    {
        CancelInvoke(nameof(ShowStartViewWithAd));
        Settings.SetInt("MyInningNum", 0);
        Settings.SetInt("YourInningNum", 0);
        Settings.SetString("OpponentName", "NULL_NAME");
        mInningBattleBoard?.RefreshTheBoardWithDelay(0f);
        mInningBattleBoard?.CalculateAndShowTotalWithDelay(0.4f);
        PlayState(mInningBattleBoard, "InningBoardShow");
        PlayState(RollBackBtn, "RollBackBtnShow");
        Show(RollBackBtn, false);
        Show(MyBattleTag, false);
        Show(YourBattleTag, false);
    }

    private string StrikeFlag() => IsStrike ? "1" : "0";
}
