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

    /// <summary>A star of the player's rows reached the player's total.</summary>
    public void AddMyTotalOne()
    {
    }

    /// <summary>A star of the opponent's rows reached the opponent's total.</summary>
    public void AddYourTotalOne()
    {
    }
}
