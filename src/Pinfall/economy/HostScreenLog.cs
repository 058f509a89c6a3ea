using Pinfall.Platform;
using Pinfall.Ui;

namespace Pinfall.Economy;

/// <summary>
/// Writes one log line whenever what the host screens show changes: the HP count and whether the
/// countdown is up (with its time at that moment), the HP bar's visibility, the gem counter, the
/// open dialog. A log of a run then tells what the player saw without a screenshot.
/// Built by <c>layout/host/HostScreensBuilder.cs</c>.
/// </summary>
internal sealed class HostScreenLog : Component
{
    public SceneObject? hpBar;
    public SceneObject? countdownPanel;
    public UiText? hpCount;
    public UiText? countdown;
    public UiText? gemCount;

    private string? shownHp;
    private bool? shownCountdown;
    private bool? shownBar;
    private string? shownGems;
    private int shownDialog = -1;

    protected internal override void Update()
    {
        var barShown = hpBar?.ActiveSelf ?? false;
        if (barShown != shownBar)
        {
            shownBar = barShown;
            Log.Info("hud: HP bar " + (barShown ? "shown" : "hidden"));
        }

        var hp = hpCount?.Text;
        var refilling = countdownPanel?.ActiveSelf ?? false;
        if (hp != shownHp || refilling != shownCountdown)
        {
            shownHp = hp;
            shownCountdown = refilling;
            Log.Info("hud: HP " + hp + (refilling ? ", next in " + countdown?.Text : ", countdown hidden"));
        }

        var gems = gemCount?.Text;
        if (gems != shownGems)
        {
            shownGems = gems;
            Log.Info("hud: gems " + gems);
        }

        var dialog = DialogManager.Instance?.currentDialog ?? -1;
        if (dialog != shownDialog)
        {
            shownDialog = dialog;
            Log.Info(dialog < 0 ? "hud: dialog closed" : "hud: dialog " + dialog + " open");
        }
    }
}
