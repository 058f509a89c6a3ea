using Pinfall.Platform;

namespace Pinfall.Boards;

/// <summary>Stand-in for the battle board: the members the match controller reaches.</summary>
public sealed class InningBattleBoard : Component
{
    public void RefreshTheBoard()
    {
    }

    public void RefreshTheBoardWithDelay(float seconds) => Invoke(nameof(RefreshTheBoard), seconds);

    public void AddTagScore(int myAddScore, int yourAddScore)
    {
    }

    public void CalculateAndShowTotalWithDelay(float seconds)
    {
    }
}
