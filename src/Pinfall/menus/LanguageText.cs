using Pinfall.Platform;

namespace Pinfall.Menus;

/// <summary>
/// A caption of the battle screens that is not in the string tables: it picks its English or
/// Japanese wording each time it is shown, as the language may arrive after the scene is built.
/// Built by <c>layout/boards/BattleTagLayout.cs</c>, <c>layout/boards/FindingViewLayout.cs</c>, <c>layout/boards/InningBattleBoardLayout.cs</c> and <c>layout/results/BattleFinishBgLayout.cs</c>.
/// </summary>
internal sealed class LanguageText : Component
{
    public string English = "";
    public string Japanese = "";

    public static LanguageText On(UiText text, string english, string japanese)
    {
        text.Text = english;
        var language = text.Object.AddComponent<LanguageText>();
        language.English = english;
        language.Japanese = japanese;
        return language;
    }

    public string Current => Localization.Instance?.getLanguage() == LocalizationTables.LanguageJp ? Japanese : English;

    protected override void OnEnable() => Apply();

    public void Apply()
    {
        var text = Object.GetComponent<UiText>();
        if (text != null)
        {
            text.Text = Current;
        }
    }
}
