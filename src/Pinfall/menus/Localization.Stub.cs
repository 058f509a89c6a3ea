/*
 * Looks each string up in the static tables under the current language code, so a changed code
 * shows at the next read.
 */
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

    public string GetLocalizedString(int n)
    {
        var strings = LocalizationTables.Strings(language);
        // An index below 0 or from Count up reads as empty instead of throwing.
        return n >= 0 && n < strings.Count ? strings[n] : "";
    }

    protected override void Awake() => SharedInstance.Claim(ref instance, this);

    protected override void OnDestroy() => SharedInstance.Release(ref instance, this);
}
