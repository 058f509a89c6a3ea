using Pinfall.Economy;
using Pinfall.Match;
using Pinfall.Platform;
using Pinfall.Skins;

namespace Pinfall.Host;

/// <summary>
/// Receives every message the host sends: one method per callback, named as on the wire, each taking
/// the message's one text argument. It keeps no state of its own; each callback reads its argument
/// (<see cref="HostArgs"/>) and writes into the part of the game that owns the value. The emulator
/// calls the same methods in stand-alone mode.
/// Built by <c>host/HostBridge.cs</c>.
/// </summary>
public sealed partial class TraloFunctionCaller : Component
{
    private static TraloFunctionCaller? instance;

    public static TraloFunctionCaller? Instance => instance;

    /// <summary>Runs a callback by its wire name; a name that is no callback reaches nothing.</summary>
    public bool Receive(string callback, string arg) => HostCallbacks.Invoke(this, callback, arg);

    public void setGems(string arg) => CoinManager.Instance?.setNumCoin(HostArgs.Integer(arg));

    public void updateGemUI(string arg) => CoinManager.Instance?.updateCoinPanel();

    /// <summary>Sent by some hosts; the game has no use for it.</summary>
    public void gemEnter(string arg) => _ = HostArgs.Integer(arg);

    public void onConsumeResultReceived(string arg)
    {
        Log.Info("onConsumeResultReceived");
        GameManager.instance?.mMenuView?.mStoreBg?.mStorePurchaseView?.FinishPurchase();
        CoinManager.Instance?.updateCoinPanel();
    }

    public void hpNumSync(string arg) => LifeManager.Instance?.hpNumSync(HostArgs.Integer(arg));

    public void hpTimeSync(string arg) => LifeManager.Instance?.hpTimeSync(HostArgs.Integer(arg));

    public void setRefillPeriod(string arg) => LifeManager.Instance?.setRefillPeriod(HostArgs.Integer(arg));

    public void setMaxHp(string arg) => LifeManager.Instance?.setMaxHp(HostArgs.Integer(arg));

    public void lifeRecover(string arg)
    {
    }

    /// <summary>The host sends its copy of the save: adopt it, then ask for a restart. Text that is
    /// no record changes nothing and asks for nothing.</summary>
    public void updateGameSave(string arg)
    {
        try
        {
            PlayerDataSaver.SaveData(Settings, arg, Log);
        }
        catch (System.Text.Json.JsonException e)
        {
            Log.Warn($"updateGameSave: not a game save record, nothing adopted ({e.Message})");
            return;
        }

        Signals.Instance?.SetNeedRestart();
    }

    public void setPlayerId(string arg)
    {
        var nameText = GameManager.instance?.mMenuView?.UserNameTxt;
        if (nameText != null)
        {
            nameText.Text = arg;
        }

        Settings.SetString("UserName", arg);
    }

    protected override void Awake() => SharedInstance.Claim(ref instance, this);

    protected override void OnDestroy() => SharedInstance.Release(ref instance, this);
}
