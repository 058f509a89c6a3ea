using System.Globalization;
using Pinfall.Host;
using Pinfall.Platform;

namespace Pinfall.Economy;

/// <summary>
/// The one entry point for gem awards, <see cref="GetCoin"/>, which spawns a "+N" label that asks
/// the host for the gems. It also keeps the small sample game loop of the host integration (a
/// start button, a three-second "game", an award), which a scene control may start.
/// Built by <c>layout/host/HostScreensBuilder.cs</c>.
/// </summary>
public sealed partial class GameSystemExample : Component
{
    public const int STATUS_IDLE = 0;
    public const int STATUS_PLAYING = 1;
    public const float gameDuration = 3.0f;

    private static GameSystemExample? instance;

    /// <summary>The gem counter: where labels fly to.</summary>
    public SceneObject? coinPanelTransform;

    /// <summary>The parent of new labels.</summary>
    public SceneObject? gameCanvas;

    /// <summary>Where new labels appear on each screen; the template's own place when not set.</summary>
    public CoinLabelSpots? labelSpots;

    public SceneObject? coinLabelTemplateEn;
    public SceneObject? coinLabelTemplateJp;

    /// <summary>The sample loop's start button; its first child holds the caption.</summary>
    public SceneObject? btStartGame;

    public static GameSystemExample? Instance => instance;

    /// <summary>The label template of the current language.</summary>
    public SceneObject? coinLabelTemplate { get; private set; }

    /// <summary>
    /// Grants an award. A play that earns nothing turns <paramref name="askFromPlay"/> awards into 0;
    /// a double-reward period doubles it unless <paramref name="disableDouble"/>. The multiplier is
    /// the caller's to apply. The label shows the amount and asks the host for it.
    /// </summary>
    public void GetCoin(int numCoinGet, bool disableDouble, bool askFromPlay)
    {
        if (askFromPlay && HelperManager.Instance?.PlayWithGem != true)
        {
            numCoinGet = 0;
        }

        Log.Info($"GetCoin {numCoinGet}");
        var label = CreateLabel();
        long amount = numCoinGet;
        if (Signals.Instance?.isDoubleRewardPeroid == true && !disableDouble)
        {
            amount *= 2;
        }

        // The host is never asked for a negative or an absurd amount, whatever produced it.
        var granted = (int)Math.Clamp(amount, 0, CoinManager.MaxGemAward);
        if (granted != amount)
        {
            Log.Warn($"GetCoin: {amount} gems held at {granted}");
        }

        label?.setup(granted);
    }

    /// <summary>Labels follow the language: the Japanese template for Japanese, the English one otherwise.</summary>
    public void SelectLabelTemplate(int language) =>
        coinLabelTemplate = language == Values.LANGUAGE_JP ? coinLabelTemplateJp : coinLabelTemplateEn;

    protected override void Awake()
    {
        if (SharedInstance.Claim(ref instance, this))
        {
            coinLabelTemplate ??= coinLabelTemplateEn;
        }
    }

    protected override void OnDestroy() => SharedInstance.Release(ref instance, this);

    private CoinGetBehavior? CreateLabel()
    {
        if (coinLabelTemplate == null)
        {
            Log.Warn("GetCoin: no label template");
            return null;
        }

        var label = Scene.Instantiate(coinLabelTemplate, gameCanvas);
        labelSpots?.Place(label);
        label.SetActive(true);
        return label.GetComponent<CoinGetBehavior>();
    }

    private static string Whole(float seconds) => seconds.ToString("0", CultureInfo.InvariantCulture);
}
