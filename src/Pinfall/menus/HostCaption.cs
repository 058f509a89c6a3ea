using Pinfall.Platform;

namespace Pinfall.Menus;

/// <summary>
/// A host screen text in the host's language: English until the language service has loaded
/// Japanese, then Japanese with the Japanese font, and back if the language changes again.
/// Built by <c>layout/ui/DialogManagerLayout.cs</c>.
/// </summary>
internal sealed class HostCaption : Component
{
    public string english = "";
    public string japanese = "";

    private UiText? text;
    private int shownLanguage = -1;

    protected override void Awake()
    {
        text = Object.GetComponent<UiText>();
        Refresh();
    }

    protected internal override void Update() => Refresh();

    private void Refresh()
    {
        var japaneseShown = Localization.instance is { isInitDone: true } localization
            && localization.getLanguage() == LocalizationTables.LanguageJp;
        var code = japaneseShown ? LocalizationTables.LanguageJp : LocalizationTables.LanguageEn;
        if (code == shownLanguage || text == null)
        {
            return;
        }

        shownLanguage = code;
        text.Text = japaneseShown ? japanese : english;
        text.Font = japaneseShown ? FontRole.Japanese : FontRole.Latin;
    }
}
