using Pinfall.Platform;

namespace Pinfall.Menus;

/// <summary>Stand-in for the language service until the host bridge lands.</summary>
public sealed class Localization : Component
{
    public static Localization? instance;

    public int language;

    public static Localization? Instance => instance;

    public int getLanguage() => language;

    public void setLanguage(int l) => language = l;

    public string GetLocalizedString(int n) => n == 16 ? (language == 1 ? "レベル" : "Lv.") : "";

    protected override void Awake() => SharedInstance.Claim(ref instance, this);

    protected override void OnDestroy() => SharedInstance.Release(ref instance, this);
}
