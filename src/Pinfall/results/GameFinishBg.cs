using Pinfall.Platform;

namespace Pinfall.Results;

/// <summary>The single-game result screen; here only the award a watched video pays again.</summary>
public sealed class GameFinishBg : Component
{
    /// <summary>Gems earned by the game.</summary>
    public int gemNum;
}
