using Pinfall.Platform;

namespace Pinfall.Ui;

/// <summary>
/// Shows at most one of its numbered child dialogs at a time (0: out of HP, no video; 1: out of HP,
/// a video on offer). A dialog opened while another is showing is ignored, so the first one stays.
/// Built by <c>layout/ui/DialogManagerLayout.cs</c>.
/// </summary>
public sealed class DialogManager : Component
{
    private static DialogManager? instance;

    public static DialogManager? Instance => instance;

    /// <summary>Index of the open child, -1 when none is open.</summary>
    public int currentDialog { get; private set; } = -1;

    public void openDialog(int didx)
    {
        if (currentDialog != -1)
        {
            return;
        }

        // Callers pass 0 or 1 only; an index without a child is a scene error and throws here.
        currentDialog = didx;
        Object.Children[didx].SetActive(true);
    }

    /// <summary>Bound to the dialogs' close buttons.</summary>
    public void closeDialog()
    {
        if (currentDialog == -1)
        {
            return;
        }

        Object.Children[currentDialog].SetActive(false);
        currentDialog = -1;
    }

    protected override void Awake() => SharedInstance.Claim(ref instance, this);

    protected override void OnDestroy() => SharedInstance.Release(ref instance, this);
}
