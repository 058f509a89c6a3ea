using Pinfall.Host;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Results;
using Pinfall.Skins;

namespace Pinfall.Match;

/// <summary>Creation and first start: the one controller, the frame rate, the level repair, the loading screen.</summary>
public sealed partial class GameManager
{
    /// <summary>Set once a throwaway save record has been written off the frame loop.</summary>
    private static int saveRecordReady;

    private Signals? restartSource;

    protected override void Awake()
    {
        // The game has one scene, so there is no scene load to survive; the duplicate rule still holds.
        if (instance == null || instance.Object.IsDestroyed || instance.Scene.IsDisposed)
        {
            instance = this;
            Log.Info("game instance null");
        }
        else if (instance == this)
        {
            Log.Info("game instance have");
        }
        else
        {
            Log.Info("game instance destroy");
            Destroy(Object);
        }
    }

    protected internal override void Start()
    {
        Scene.TargetFrameRate = 90;
        mFindingView?.Object.SetActive(false);
        mMenuView?.Object.SetActive(false);
        mAskLeaveBg?.Object.SetActive(false);
        RepairLevel();
        mLoadingView?.Object.SetActive(true);
        mMenuView?.InitAndShowWithDelay(1.5f);
        ReadySaveRecord();

        restartSource = Signals.Instance;
        if (restartSource?.NeedsRestart == true)
        {
            OnRestartGameSync();
        }
        else if (restartSource != null)
        {
            restartSource.OnSetRestart += OnRestartGameSync;
        }
    }

    /// <summary>
    /// The first save record the process writes sets up its JSON contract, about 20 ms inside the
    /// frame that scores the first inning; a throwaway record written on a worker while the menu
    /// loads takes that cost off the frame loop. It touches nothing of the game's.
    /// </summary>
    private static void ReadySaveRecord()
    {
        if (Interlocked.Exchange(ref saveRecordReady, 1) == 0)
        {
            _ = Task.Run(static () => PlayerDataSaver.RetrieveData(new MemorySettings()));
        }
    }

    protected override void OnDestroy()
    {
        if (restartSource != null)
        {
            restartSource.OnSetRestart -= OnRestartGameSync;
        }

        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>
    /// The host replaced the game save: the player has to restart into it, so the only way on is to quit.
    /// </summary>
    public void OnRestartGameSync()
    {
        var loc = Localization.Instance;
        mAlertPopup?.Open(
            loc?.GetLocalizedString(50) ?? "",
            loc?.GetLocalizedString(51) ?? "",
            loc?.GetLocalizedString(52) ?? "",
            Scene.Quit);
    }

    /// <summary>
    /// Settles a result screen that was left before its bar levelled up: experience above the
    /// threshold becomes one more level and the remainder. At most one level per start.
    /// </summary>
    private void RepairLevel()
    {
        var exp = Settings.GetInt("NowExp", 0);
        var level = Settings.GetInt("Level", 1);
        var threshold = ExpLevels.Threshold(level);
        if (exp > threshold)
        {
            Settings.SetInt("Level", ExpLevels.Next(level));
            Settings.SetInt("NowExp", exp % threshold);
        }
    }
}
