using Pinfall.Economy;
using Pinfall.Platform;
using Pinfall.Ui;

namespace Pinfall.Host;

/// <summary>
/// Host policy that fits nowhere else: the play gate (may a game start, and will it earn?), the
/// cool-down of the redirect to the host's other games, and the delayed set-up of the floating
/// promotion button, one second after start so the host's opening callbacks have arrived.
/// Built by <c>host/HostBridge.cs</c>.
/// </summary>
public sealed class HelperManager : Component
{
    private static HelperManager? instance;

    /// <summary>The interface camera the floating button maps the pointer with.</summary>
    public SceneObject? m_camera;

    /// <summary>The interface scaler; its reference size gives the floating button its edges.</summary>
    public UiCanvas? m_canvasScaler;

    public GCFloatingButton? m_GCFloatingButton;

    public static HelperManager? Instance => instance;

    /// <summary>The play most recently let through the gate earns gems and experience.</summary>
    public bool PlayWithGem { get; private set; }

    /// <summary>Earliest moment (UTC) at which the gate may redirect again.</summary>
    public DateTime nextRedirectTime { get; private set; }

    public float readyFromStartTime { get; private set; }

    public bool hasDelayStart { get; private set; }

    /// <summary>
    /// The play gate. With HP the game starts and earns. Without, the host's Test mode lets it start
    /// unrewarded, except that once per 30 s the attempt is turned into a redirect; Control mode
    /// opens the out-of-HP dialog (1 when a video is on offer, else 0) and refuses.
    /// </summary>
    public bool CheckGameHp()
    {
        if ((LifeManager.Instance?.getNumLife() ?? 0) > 0)
        {
            PlayWithGem = true;
            return true;
        }

        PlayWithGem = false;
        var signals = Signals.Instance;
        if (signals?.CanPlayWithoutHp == true)
        {
            var now = Clock.UtcNow;
            if (now <= nextRedirectTime)
            {
                return true;
            }

            nextRedirectTime = now.AddSeconds(Parameters.REDIRECT_POPUP_SHOW_CD_SECOND);
            JavaActivity.Instance?.OpenRedirectPage();
            return false;
        }

        DialogManager.Instance?.openDialog(signals?.hasRewardedVideo == true ? 1 : 0);
        return false;
    }

    protected override void Awake()
    {
        if (!SharedInstance.Claim(ref instance, this))
        {
            return;
        }

        nextRedirectTime = Clock.UtcNow;
        readyFromStartTime = 0f;
        hasDelayStart = false;
    }

    protected internal override void Update()
    {
        if (hasDelayStart)
        {
            return;
        }

        readyFromStartTime += Clock.DeltaTime;
        if (readyFromStartTime < 1f)
        {
            return;
        }

        // A "setGcPromoteButton" arriving later than this waits for the next start.
        if (Signals.Instance?.ShowGCPromoteButton == true)
        {
            m_GCFloatingButton?.Init(m_canvasScaler, m_camera);
        }

        hasDelayStart = true;
    }

    protected override void OnDestroy() => SharedInstance.Release(ref instance, this);
}
