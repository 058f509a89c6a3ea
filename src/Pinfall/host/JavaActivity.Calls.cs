using Pinfall.Platform;
using Pinfall.Skins;
using Pinfall.Ui;

namespace Pinfall.Host;

/// <summary>The other host calls: inning records, analytics, host pages, the transfer button and the save.</summary>
public sealed partial class JavaActivity
{
    /// <summary>
    /// Sends an inning record with the save. Every call, dropped or not, schedules the end of the
    /// cool-down 3 s later, so a reset left over from a dropped call can end a later cool-down early.
    /// </summary>
    public void addGameRecord(string record, string saveData)
    {
        Invoke(nameof(ResetIsAddGameRecordCd), 3f);
        if (isAddGameRecordCd)
        {
            return;
        }

        isAddGameRecordCd = true;
        if (StandAlone)
        {
            Log.Info("addGameRecord" + record);
            Log.Info("Game Save: " + saveData);
            return;
        }

        Call(Parameters.FUNC_ADD_GAME_RECORD, record, saveData);
    }

    public void sendFirebaseEvent(string s)
    {
        if (!StandAlone)
        {
            Call(Parameters.FUNC_FIREBASE_EVENT, s);
        }
    }

    public void debugLog(string s)
    {
        if (!StandAlone)
        {
            Call(Parameters.FUNC_DEBUG_LOG, s);
        }
    }

    public void goToGiftPage()
    {
        if (!StandAlone)
        {
            Call(Parameters.FUNC_GIFT_PAGE);
        }
    }

    public void InviteRating() => LogOrCall("Invite to rating", Parameters.FUNC_INVITE_RATING);

    public void OpenRedirectPage()
    {
        if (StandAlone)
        {
            Log.Info("[No HP] redirecting other games...");
            DialogManager.Instance?.openDialog(Signals.Instance?.hasRewardedVideo == true ? 1 : 0);
            return;
        }

        Call(Parameters.FUNC_REDIRECT_RECOMMEND_GAME);
    }

    public void QuitGame() => LogOrCall("Quit Game", Parameters.FUNC_QUIT_GAME);

    public void ShowTransfer()
    {
        if (Signals.Instance?.TransferNeededUser == true)
        {
            LogOrCall("Show Transfer", Parameters.FUNC_SHOW_TRANSFER);
        }
    }

    public void HideTransfer()
    {
        if (Signals.Instance?.TransferNeededUser == true)
        {
            LogOrCall("Hide Transfer", Parameters.FUNC_HIDE_TRANSFER);
        }
    }

    /// <summary>Sends the game save as it is now; the stand-alone emulator hands it straight back.</summary>
    public void AddGameSave()
    {
        var save = PlayerDataSaver.RetrieveData(Settings);
        if (StandAlone)
        {
            Log.Info("Add Save: " + save);
            Emulator?.SimulateRetrieveGameSave(save);
            return;
        }

        Call(Parameters.FUNC_ADD_GAME_SAVE, save);
    }

    public void ShowGCPromoteDialog() => LogOrCall("Show GC Promote Dialog", Parameters.FUNC_SHOW_GC_PROMOTE_DIALOG);
}
