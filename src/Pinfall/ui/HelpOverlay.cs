using Pinfall.Menus;
using Pinfall.Platform;

namespace Pinfall.Ui;

/// <summary>
/// The list of keys, shown and hidden by F1 (the help command) or the menu's keys button, over any
/// screen; its close button (and so the back key) hides it. Layout: layout/ui/HelpOverlayLayout.cs.
/// </summary>
public sealed class HelpOverlay : Component, IControlHandler
{
    /// <summary>The title and each row's description, in <see cref="Rows"/> order (scene content).</summary>
    public UiText Title = null!;

    public UiText[] Descriptions = [];

    public UiText Gamepad = null!;

    /// <summary>The list's popup, hidden until asked (scene content); this component stays on a shown object to hear F1.</summary>
    public SceneObject Popup = null!;

    public bool IsOpen => Popup.ActiveSelf;

    /// <summary>The text of each description row, top to bottom.</summary>
    public static readonly ControlText[] Rows =
    [
        ControlText.KeyAim, ControlText.KeyRoll, ControlText.KeyChoose, ControlText.KeyPress,
        ControlText.KeyBack, ControlText.KeyMute, ControlText.KeyFullScreen, ControlText.KeyHelp,
    ];

    /// <summary>The keys of each row, as printed on them.</summary>
    public static readonly string[] Keys = ["← →", "Space / ↑", "Tab / ← ↑ → ↓", "Enter", "Esc", "M", "F11", "F1"];

    public int ControlPriority => 20;

    public bool OnControl(ControlCommand command)
    {
        if (command != ControlCommand.Help)
        {
            return false;
        }

        if (IsOpen)
        {
            ClickCloseBtn();
        }
        else
        {
            Open();
        }

        return true;
    }

    public void Open()
    {
        Title.Text = ControlTexts.Get(ControlText.KeysTitle);
        for (var i = 0; i < Descriptions.Length && i < Rows.Length; i++)
        {
            Descriptions[i].Text = ControlTexts.Get(Rows[i]);
        }

        Gamepad.Text = ControlTexts.Get(ControlText.Gamepad);
        Popup.SetActive(true);
    }

    public void ClickCloseBtn() => Popup.SetActive(false);

    protected override void OnEnable() => Scene.Controls.Register(this);

    protected override void OnDisable() => Scene.Controls.Unregister(this);
}
