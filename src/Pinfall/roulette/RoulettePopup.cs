using Pinfall.Platform;

namespace Pinfall.Roulette;

/// <summary>The roulette wheel; here only its reaction to a watched spin video.</summary>
public sealed class RoulettePopup : Component
{
    /// <summary>Covers the wheel's buttons while it spins.</summary>
    public SceneObject? m_spinBlock;

    public void CompletedRewardedVideo() => m_spinBlock?.SetActive(true);
}
