using System.Globalization;
using Pinfall.Platform;

namespace Pinfall.Host;

/// <summary>
/// Stands in for the host when there is none: a small gem and HP account of its own, answered through
/// the same callbacks a host would send, after the host's usual delays. At start it plays the host's
/// opening sequence, shaped by the per-scene settings below. In embedded mode it stays silent.
/// Built by <c>host/HostBridge.cs</c>.
/// </summary>
public sealed partial class JavaActivityEmulator : Component
{
    private static JavaActivityEmulator? instance;

    /// <summary>Seconds before a gem grant is answered.</summary>
    public readonly float serverDelay = 0.5f;

    // Per-scene settings of the opening sequence (the desktop fills them from its command line).
    public bool hasRewardedVideo;
    public bool isDoubleRewardPeriod;
    public bool isTestGroupMode;
    public bool shouldShowHPBar = true;
    public bool needTransferData;
    public string multiplier = "1.0";
    public CountryIndex country = CountryIndex.US;

    /// <summary>Sent with "setPlayerId" after the opening sequence; null sends no name.</summary>
    public string? playerName;

    public static JavaActivityEmulator? Instance => instance;

    /// <summary>Every callback the emulator sends, as (name, argument), for tests that check its answers.</summary>
    internal event Action<string, string>? Answered;

    /// <summary>The emulated gem balance.</summary>
    public int numCoin { get; private set; }

    /// <summary>The emulated HP.</summary>
    public int numHp { get; private set; } = Parameters.MAX_LIFE;

    /// <summary>Seconds until the emulated next refill.</summary>
    public float recoverTime { get; private set; }

    protected override void Awake() => SharedInstance.Claim(ref instance, this);

    /// <summary>Runs before the first frame, after every shared instance has registered.</summary>
    protected internal override void Start()
    {
        numCoin = 0;
        numHp = Parameters.MAX_LIFE;
        // A duplicate is already on its way out; only the shared instance plays the opening.
        if (!ReferenceEquals(instance, this) || !(Signals.Instance?.isTraloStandAlone ?? true))
        {
            return;
        }

        SendOpeningSequence();
    }

    /// <summary>The HP clock runs in both modes; it only counts, the game gets no callback from it.</summary>
    protected internal override void Update()
    {
        if (numHp > 9)
        {
            return;
        }

        recoverTime -= Clock.DeltaTime;
        if (recoverTime <= 0f)
        {
            numHp++;
            recoverTime = Parameters.RECOVER_TIME;
        }
    }

    protected override void OnDestroy() => SharedInstance.Release(ref instance, this);

    private void SendOpeningSequence()
    {
        Send("setGems", "0");
        Send("setCountry", country.ToString());
        if (hasRewardedVideo)
        {
            Send("setRewardedVideo", "1");
        }

        if (isDoubleRewardPeriod)
        {
            Send("setDoubleReward", "");
        }

        if (isTestGroupMode)
        {
            Send("setActionPointMode", "1");
        }

        Send("shouldShowHpInGame", shouldShowHPBar ? "1" : "0");
        if (needTransferData)
        {
            Send("transferNeededUser", "1");
        }

        Send("gemsMultiplier", multiplier);
        Send("setMaxHp", Text(Parameters.MAX_LIFE));
        Send("setRefillPeriod", Text(Parameters.RECOVER_TIME));
        Send("hpNumSync", Text(Parameters.MAX_LIFE));
        Send("hpTimeSync", "-1");
        Send("wheelLeft", Text(Parameters.MAX_WATCH_START_AD_COUNT));
        Send("setGcPromoteButton", "1");

        // A host may name the player at any time; the emulator does it right after its opening.
        if (playerName != null)
        {
            Send("setPlayerId", playerName);
        }
    }

    /// <summary>Calls the receiver as the host would.</summary>
    private void Send(string callback, string arg)
    {
        Answered?.Invoke(callback, arg);
        var receiver = TraloFunctionCaller.Instance;
        if (receiver == null)
        {
            Log.Warn($"emulator: {callback} not delivered, no receiver");
            return;
        }

        receiver.Receive(callback, arg);
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
