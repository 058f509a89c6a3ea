using Pinfall.Host;
using Pinfall.Platform;

namespace Pinfall.Roulette;

/// <summary>
/// The way into the roulette: whether a spin is available (videos left today, or the day's free
/// spin), the menu's entry button, the automatic opening once per run, and the prize list. The
/// daily reset of the free spin is in StartAppAdManager.DailyReset.cs. The popup, the prize list and
/// the entry button come from layout/roulette/StartAppAdManagerLayout.cs.
/// </summary>
public sealed partial class StartAppAdManager : Component
{
    private static StartAppAdManager? instance;

    /// <summary>The menu's roulette entry button.</summary>
    public UiButton? watchAdButton;

    /// <summary>The prizes, entry i on sector i.</summary>
    public List<RouletteData> rouletteDats = [];

    public RoulettePopup? rouletteUI;

    private int m_watchLeftCount;
    private int m_localWatchCount;
    private bool m_isFirstTime = true;
    private bool subscribed;

    public static StartAppAdManager? Instance => instance;

    /// <summary>Rewarded-video spins left today as the host last reported them, less the ones asked for since.</summary>
    public int WatchLeftCount => m_watchLeftCount;

    /// <summary>1 once today's free spin has been taken, else 0.</summary>
    public int LocalWatchCount => m_localWatchCount;

    /// <summary>True until this run's automatic opening has been triggered.</summary>
    public bool IsFirstTime => m_isFirstTime;

    /// <summary>A negative count from the host is stored as 0.</summary>
    public void SetWatchLeftCount(int leftCount) => m_watchLeftCount = Math.Max(0, leftCount);

    /// <summary>A video spin was asked for; the host's next report may set the count again.</summary>
    public void WatchCountMinusOne() => m_watchLeftCount--;

    /// <summary>Today's free spin is taken.</summary>
    public void AddWatchCount() => m_localWatchCount = 1;

    /// <summary>
    /// With videos on offer: a spin is left when the host's count, less today's free spin, is above
    /// 0. Without: only the free spin, and only while the host reports the full daily allowance.
    /// </summary>
    public bool CanWatchRewardedVideos()
    {
        if (Signals.Instance?.hasRewardedVideo == true)
        {
            return m_watchLeftCount - m_localWatchCount > 0;
        }

        return m_localWatchCount == 0 && m_watchLeftCount == Parameters.MAX_WATCH_START_AD_COUNT;
    }

    public void OpenRoulette() => rouletteUI?.Open(rouletteDats);

    /// <summary>Shows the entry button while a spin is available.</summary>
    public void ResetAdButton() => watchAdButton?.Object.SetActive(CanWatchRewardedVideos());

    /// <summary>The spin's video was watched.</summary>
    public void CompleteRVForSpin() => rouletteUI?.CompletedRewardedVideo();

    protected override void Awake()
    {
        SharedInstance.Claim(ref instance, this);
        m_isFirstTime = true;
        RunDailyReset();
        m_localWatchCount = Settings.GetInt(Keys.INT_WATCH_START_APP_AD_COUNT, 0);
        Log.Info($"Local WatchCount: {m_localWatchCount}");
    }

    protected override void OnEnable()
    {
        if (!subscribed && Signals.Instance is { } signals)
        {
            signals.OnSetRewardedVideo += ResetAdButton;
            subscribed = true;
        }
    }

    protected internal override void Update()
    {
        if (m_isFirstTime && CanWatchRewardedVideos())
        {
            m_isFirstTime = false;
            OpenByItself();
        }
    }

    protected override void OnDestroy()
    {
        if (subscribed && Signals.Instance is { } signals)
        {
            signals.OnSetRewardedVideo -= ResetAdButton;
        }

        SharedInstance.Release(ref instance, this);
    }

    // Once per run, 4 s after a spin first became available. A player who already opened the
    // wheel from the menu meanwhile is left at it: opening it again would lay it out anew mid-spin.
    private async void OpenByItself()
    {
        await Delay(4000);
        if (rouletteUI?.Object.ActiveInHierarchy == true)
        {
            return;
        }

        OpenRoulette();
    }
}
