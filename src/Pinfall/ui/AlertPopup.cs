using Pinfall.Platform;

namespace Pinfall.Ui;

/// <summary>
/// A one-button message box that runs the caller's action when it is confirmed.
/// Built by <c>layout/ui/AlertPopupLayout.cs</c>.
/// </summary>
public sealed class AlertPopup : Component
{
    public UiText? m_title;
    public UiText? m_content;
    public UiText? m_buttonText;
    public UiButton? m_confirmButton;

    /// <summary>Runs on confirmation; each <see cref="Open"/> replaces it as a whole.</summary>
    public Action? CustomAction { get; set; }

    public void Open(string title, string content, string buttonText, Action? customAction)
    {
        SetText(m_title, title);
        SetText(m_content, content);
        SetText(m_buttonText, buttonText);
        CustomAction = customAction;
        Object.SetActive(true);
    }

    /// <summary>The confirm button's click. The action stays set, so a second confirmation runs it again.</summary>
    public void OnClickedConfirmButton()
    {
        CustomAction?.Invoke();
        Object.SetActive(false);
    }

    protected override void Awake()
    {
        if (m_confirmButton != null)
        {
            m_confirmButton.OnClick += OnClickedConfirmButton;
        }
    }

    protected override void OnDestroy()
    {
        if (m_confirmButton != null)
        {
            m_confirmButton.OnClick -= OnClickedConfirmButton;
        }
    }

    private static void SetText(UiText? widget, string text)
    {
        if (widget != null)
        {
            widget.Text = text;
        }
    }
}
