using Pinfall.Host;
using Pinfall.Menus;
using Pinfall.Platform;

namespace Pinfall.Economy;

/// <summary>
/// Follows the host's double-reward period: a fresh banner from the template while it runs, none
/// otherwise, within a frame of the flag changing. A language change rewrites the banner's text
/// without restarting its scroll. Built by layout/economy/MarqueeLayout.cs.
/// </summary>
public sealed class MarqueeManager : Component
{
    /// <summary>What the banner shown is called (the template keeps its own name).</summary>
    public const string BannerName = "Marquee";

    private static MarqueeManager? instance;

    /// <summary>The hidden banner each period's banner is made from.</summary>
    public SceneObject? marqueeTemplate;

    public static MarqueeManager? Instance => instance;

    /// <summary>The banner's text must be written again: the language changed.</summary>
    public bool needResetTxt { get; private set; } = true;

    public string strBonusNotification { get; private set; } = "";

    /// <summary>The banner shown now, or null.</summary>
    public Marquee? marquee { get; private set; }

    public bool isMarqueePlayed { get; private set; }

    /// <summary>Re-reads the announcement each time a language is applied.</summary>
    public void setup()
    {
        strBonusNotification = Localization.instance?.GetLocalizedString((int)LocalizationStringIndexMapping.BonusPeriod) ?? "";
        needResetTxt = true;
    }

    protected override void Awake() => SharedInstance.Claim(ref instance, this);

    protected internal override void Update()
    {
        if (Signals.Instance?.isDoubleRewardPeroid == true)
        {
            Play();
        }
        else
        {
            Cancel();
        }
    }

    protected override void OnDestroy() => SharedInstance.Release(ref instance, this);

    private void Play()
    {
        if (needResetTxt && marquee != null)
        {
            marquee.setText(strBonusNotification);
            needResetTxt = false;
        }

        if (isMarqueePlayed || marqueeTemplate == null)
        {
            return;
        }

        isMarqueePlayed = true;
        var banner = Scene.Instantiate(marqueeTemplate, Object);
        banner.Name = BannerName;
        banner.LocalPosition = marqueeTemplate.LocalPosition;
        banner.SetActive(true);
        marquee = banner.Require<Marquee>();
        marquee.setText(strBonusNotification);
    }

    private void Cancel()
    {
        if (!isMarqueePlayed)
        {
            return;
        }

        if (marquee != null)
        {
            Destroy(marquee.Object);
        }

        marquee = null;
        isMarqueePlayed = false;
    }
}
