using Pinfall.Economy;
using Pinfall.Host;
using Pinfall.Sound;

namespace Pinfall.Match;

/// <summary>
/// Leaving a match. A single game keeps its records and resumes at the next play; a battle is
/// forfeited, so the next one finds a new opponent.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>The back button: a battle asks first, a single game leaves at once.</summary>
    public void ClickBackBtn()
    {
        if (IsBattle)
        {
            Show(mAskLeaveBg, true);
        }
        else
        {
            EndGame();
        }

        SoundManager.instance?.Play("ButtonClick");
    }

    /// <summary>Leaves the match for the menu; also the leave confirmation's action.</summary>
    public void EndGame()
    {
        var java = JavaActivity.Instance;
        if (StartView?.ActiveSelf != true)
        {
            // A roll is under way.
            java?.QuitGame();
            java?.ShowInterstitialWithType((int)Values.INTERSTITAL_TYPE.QuitGame);
        }

        if (IsBattle)
        {
            Init(false);
            Settings.SetInt("MyInningNum", 0);
            Settings.SetInt("YourInningNum", 0);
            Settings.SetString("OpponentName", "NULL_NAME");
        }

        // The roll in play goes with the match: its check and the next roll's loading would
        // otherwise run later in whatever mode the controller is in then (a battle left is a
        // single game by now), and a shot ball must not report its roll once it is parked.
        CancelInvoke(nameof(CheckPins));
        CancelInvoke(nameof(LoadTheStage));
        if (mBall != null)
        {
            mBall.HasCheckScore = true;
        }

        LifeManager.Instance?.showHPBar(true);
        mBall?.CancelInvokeAll();
        mMenuView?.InitAndShow();
        if (mBall != null)
        {
            mBall.AllowTouch = false;
        }

        SoundManager.instance?.StopAllSounds();
    }

    /// <summary>The redirect text on the start view: the host's page of other games.</summary>
    public void ClickRedirectText() => JavaActivity.Instance?.OpenRedirectPage();
}
