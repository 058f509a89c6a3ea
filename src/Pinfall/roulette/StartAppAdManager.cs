using Pinfall.Platform;

namespace Pinfall.Roulette;

/// <summary>
/// The roulette entry; here only the watch count the host reports and the spin a watched video starts.
/// Built by <c>layout/host/HostScreensBuilder.cs</c>.
/// </summary>
public sealed class StartAppAdManager : Component
{
    private static StartAppAdManager? instance;

    public RoulettePopup? rouletteUI;

    private int m_watchLeftCount;

    public static StartAppAdManager? Instance => instance;

    /// <summary>Rewarded-video spins left today as the host last reported them.</summary>
    public int WatchLeftCount => m_watchLeftCount;

    /// <summary>A negative count from the host is stored as 0.</summary>
    public void SetWatchLeftCount(int leftCount) => m_watchLeftCount = Math.Max(0, leftCount);

    public void CompleteRVForSpin() => rouletteUI?.CompletedRewardedVideo();

    protected override void Awake() => SharedInstance.Claim(ref instance, this);

    protected override void OnDestroy() => SharedInstance.Release(ref instance, this);
}
