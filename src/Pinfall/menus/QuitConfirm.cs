using Pinfall.Platform;

namespace Pinfall.Menus;

/// <summary>
/// The small question the back key asks on the menu: quit the game, or keep playing. Back again
/// (its quit button is the screen's back button) or Enter (its first button) quits; the other
/// button, or a click on it, closes the question. Elsewhere back leaves the screen as its own
/// back button does and never reaches this. Layout: layout/menus/QuitConfirmLayout.cs.
/// </summary>
public sealed class QuitConfirm : Component
{
    /// <summary>The menu this asks over (scene content).</summary>
    public MenuView Menu = null!;

    /// <summary>The menu's main button: the menu is the screen on top while a player could press it.</summary>
    public UiRect MenuButton = null!;

    /// <summary>The question's popup, hidden until asked (scene content); this component stays on a shown object to hear back.</summary>
    public SceneObject Popup = null!;

    public void Open()
    {
        Log.Info("quit: asked");
        Popup.SetActive(true);
    }

    public void ClickQuitBtn()
    {
        Log.Info("quit: confirmed");
        Popup.SetActive(false);
        Scene.Quit();
    }

    public void ClickStayBtn() => Popup.SetActive(false);

    protected override void Awake() => Scene.BackRequested += OnBack;

    protected override void OnDestroy() => Scene.BackRequested -= OnBack;

    private void OnBack(BackRequest request)
    {
        if (request.Handled || Popup.ActiveSelf || !Menu.Object.ActiveInHierarchy || !UiReach.IsReachable(Scene.Ui, MenuButton))
        {
            return;
        }

        Open();
        request.Handled = true;
    }
}
