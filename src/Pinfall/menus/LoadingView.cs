using Pinfall.Platform;

namespace Pinfall.Menus;

/// <summary>
/// The loading screen over the first 2.8 seconds of a run, drawn above the menu that opens beneath it
/// at 1.5 s. It blinks the three localized loading messages in turn: blank for 0.3 s, a message for
/// 1.2 s, and so on, starting from a random one.
/// Built by <c>layout/menus/LoadingViewLayout.cs</c>.
/// </summary>
public sealed class LoadingView : Component
{
    /// <summary>Localized strings 17, 18 and 19 are the loading messages.</summary>
    public const int FirstMessage = 17;

    public UiText? LoadingTxt;

    private int TxtIndex;
    private bool IsTxtNull = true;

    public void SwitchTxt()
    {
        var wasNull = IsTxtNull;
        IsTxtNull = !IsTxtNull;
        if (wasNull)
        {
            SetText("");
            Invoke(nameof(SwitchTxt), 0.3f);
        }
        else
        {
            ChangeTxt();
            Invoke(nameof(SwitchTxt), 1.2f);
        }
    }

    public void ChangeTxt()
    {
        TxtIndex = (TxtIndex + 1) % 3;
        SetText(Localization.Instance?.GetLocalizedString(FirstMessage + TxtIndex) ?? "");
    }

    public void HideView()
    {
        CancelInvoke(nameof(SwitchTxt));
        Object.SetActive(false);
    }

    // Runs once, the first time the screen is shown: the loading screen belongs to the start of a run.
    protected internal override void Start()
    {
        SetText("");
        TxtIndex = Scene.CosmeticRandom.Range(0, 2);
        Invoke(nameof(HideView), 2.8f);
        SwitchTxt();
    }

    private void SetText(string value)
    {
        if (LoadingTxt != null)
        {
            LoadingTxt.Text = value;
        }
    }
}
