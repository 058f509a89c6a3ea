using Pinfall.Menus;
using Pinfall.Platform;

namespace Pinfall.Economy;

/// <summary>
/// The double-reward banner's manager; here only the part the language service calls.
/// Built by <c>layout/host/HostScreensBuilder.cs</c>.
/// </summary>
public sealed class MarqueeManager : Component
{
    private static MarqueeManager? instance;

    public static MarqueeManager? Instance => instance;

    /// <summary>The banner's text must be written again: the language changed.</summary>
    public bool needResetTxt { get; private set; } = true;

    public string strBonusNotification { get; private set; } = "";

    /// <summary>Re-reads the announcement each time a language is applied.</summary>
    public void setup()
    {
        strBonusNotification = Localization.instance?.GetLocalizedString((int)LocalizationStringIndexMapping.BonusPeriod) ?? "";
        needResetTxt = true;
    }

    protected override void Awake() => SharedInstance.Claim(ref instance, this);

    protected override void OnDestroy() => SharedInstance.Release(ref instance, this);
}
