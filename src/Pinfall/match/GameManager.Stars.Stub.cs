using Pinfall.Ball;
using Pinfall.Platform;

namespace Pinfall.Match;

/// <summary>Stand-in for the lane's star targets on the match controller.</summary>
public sealed partial class GameManager
{
    public BonusTrigger? pBonusTrigger;
    public SceneObject? mBonusTrigger0;
    public SceneObject? mBonusTrigger1;
    public SceneObject? mBonusTrigger2;

    /// <summary>Places the three star targets of a new inning.</summary>
    public void PlaceStars()
    {
    }
}
