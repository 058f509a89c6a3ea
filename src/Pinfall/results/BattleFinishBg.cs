using Pinfall.Platform;

namespace Pinfall.Results;

/// <summary>The battle result screen; here only the award a watched video pays again.</summary>
public sealed class BattleFinishBg : Component
{
    /// <summary>Gems earned by the battle.</summary>
    public int gemNum;
}
