using Pinfall.Platform;

namespace Pinfall.Match;

/// <summary>
/// The match controller: runs a single game or a battle from the start view to the result, and
/// holds the references to every screen, board and lane object of a match. Split by concern over
/// several files (GameManager.*.cs).
/// </summary>
public sealed partial class GameManager : Component
{
    public static GameManager? instance;

    /// <summary>The current match is a battle.</summary>
    public bool IsBattle;

    /// <summary>In a battle, the player is the side to roll.</summary>
    public bool IsMyTurn;

    /// <summary>The inning being played, from 0.</summary>
    public int InningNum;

    /// <summary>0 during the first roll of an inning, 1 during the second.</summary>
    public int StageNum;

    /// <summary>Purpose tag of the rewarded video being shown; "" when none.</summary>
    public string RvForWhat = "";
}
