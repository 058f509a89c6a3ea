using Pinfall.Platform;

namespace Pinfall.Boards;

/// <summary>Stand-in for a battle name tag.</summary>
public sealed class BattleTag : Component
{
    public void Init()
    {
    }
}
