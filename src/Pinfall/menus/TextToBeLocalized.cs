using System.Collections;
using Pinfall.Platform;

namespace Pinfall.Menus;

/// <summary>
/// A text that fills itself from the string table once the language is loaded.
/// Built by <c>layout/ui/DialogManagerLayout.cs</c>.
/// </summary>
public sealed class TextToBeLocalized : Component
{
    // 0.02 s between checks; shared, since a wait carries no state of its own.
    private static readonly WaitSeconds Poll = new(0.02f);

    public LocalizationStringIndexMapping indexMapping;

    public UiText? text { get; private set; }

    protected override void Awake()
    {
        text = Object.GetComponent<UiText>();
        StartRoutine(FillWhenLoaded());
    }

    private IEnumerator FillWhenLoaded()
    {
        while (Localization.instance is not { isInitDone: true })
        {
            yield return Poll;
        }

        var value = Localization.instance.GetLocalizedString((int)indexMapping);
        text?.Text = value;
        Log.Info("ddd " + value);
    }
}
