using Pinfall.Platform;

namespace Pinfall.Boards;

/// <summary>Stand-in for the single-game board: the members the match controller reaches.</summary>
public sealed class InningGameBoard : Component
{
    public int TotalScore;
    public int StarTotalNum;

    public void RefreshTheBoard()
    {
    }

    public void RefreshTheBoardWithDelay(float seconds) => Invoke(nameof(RefreshTheBoard), seconds);

    /// <summary>The totals are ready when this returns.</summary>
    public void CalculateAndShowTotalWithDelay(float seconds)
    {
        TotalScore = 0;
        StarTotalNum = 0;
        for (var i = 0; i < 5; i++)
        {
            var score = Settings.GetInt("InningScore" + i, -1);
            if (score >= 0)
            {
                TotalScore += score;
            }

            StarTotalNum += Settings.GetInt("InningHasStar" + i, 0);
        }
    }
}
