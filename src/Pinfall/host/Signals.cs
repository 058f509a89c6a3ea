using Pinfall.Platform;

namespace Pinfall.Host;

/// <summary>
/// Everything the host has told the game about this run: the advertisement pause, rewarded-video
/// availability, the double-reward period, the HP policy, the gem multiplier and a few host features.
/// Host callbacks write it; the rest of the game only reads it. Nothing here is stored between runs.
/// Built by <c>host/HostBridge.cs</c>.
/// </summary>
public sealed class Signals : Component
{
    private static Signals? instance;

    private bool pause;
    private bool rewardedVideo;
    private bool doubleReward;

    public static Signals? Instance => instance;

    /// <summary>Raised every time the rewarded-video flag is written, changed or not.</summary>
    public event Action? OnSetRewardedVideo;

    /// <summary>Raised when a new game save was adopted and the game has to restart.</summary>
    public event Action? OnSetRestart;

    /// <summary>No host application: host calls go to the emulator. Chosen when the scene is built
    /// (the desktop's --host option); the default is stand-alone.</summary>
    public bool isTraloStandAlone { get; init; } = true;

    /// <summary>Embedded in an iOS host; never on the desktop.</summary>
    public bool isEmbededInIos => Parameters.EMBEDDED_IN_IOS;

    /// <summary>An advertisement covers the game.</summary>
    public bool isPause => pause;

    /// <summary>A rewarded video can be offered now.</summary>
    public bool hasRewardedVideo => rewardedVideo;

    /// <summary>The host has reported video availability at least once.</summary>
    public bool IsAdPrepared { get; private set; }

    public bool isDoubleRewardPeroid => doubleReward;

    /// <summary>The host's HP policy, stored as sent (a value other than 0 and 1 is kept too).</summary>
    public ActionMode CurrentActionMode { get; private set; } = ActionMode.Control;

    public bool CanPlayWithoutHp => CurrentActionMode == ActionMode.Test;

    /// <summary>The HP bar stays visible during a match.</summary>
    public bool ShowHPBar { get; private set; } = true;

    /// <summary>The host wants its data-transfer button on the menu.</summary>
    public bool TransferNeededUser { get; private set; }

    /// <summary>Factor applied to every gem award.</summary>
    public float CurrentMultiplier { get; private set; } = 1f;

    /// <summary>Gem awards are scaled, up or down; several screens show a notice then.</summary>
    public bool IsGemReducedVersion => CurrentMultiplier != 1f;

    public bool ShowGCPromoteButton { get; private set; }

    public bool NeedsRestart { get; private set; }

    public void setPause(bool value) => pause = value;

    public void setRewardedVideo(bool value)
    {
        rewardedVideo = value;
        OnSetRewardedVideo?.Invoke();
    }

    public void setDoubleReward(bool value) => doubleReward = value;

    public void SetActionMode(int mode) => CurrentActionMode = (ActionMode)mode;

    public void SetAdPrepared() => IsAdPrepared = true;

    public void SetShowHPBar(bool value) => ShowHPBar = value;

    public void SetTransforNeeded(bool value) => TransferNeededUser = value;

    public void SetGemMultiplier(float value) => CurrentMultiplier = value;

    public void SetGCPromoteButton(bool value) => ShowGCPromoteButton = value;

    public void SetNeedRestart()
    {
        NeedsRestart = true;
        OnSetRestart?.Invoke();
    }

    protected override void Awake() => SharedInstance.Claim(ref instance, this);

    protected override void OnDestroy() => SharedInstance.Release(ref instance, this);
}
