using Pinfall.Host;
using Pinfall.Match;
using Pinfall.Platform;
using Pinfall.Sound;

namespace Pinfall.Results;

/// <summary>The three buttons of the game finish screen, bound in the scene.</summary>
public sealed partial class GameFinishBg
{
    /// <summary>Video type of the game finish reward.</summary>
    public const int RewardedVideoType = 46;

    public void ClickNextBtn()
    {
        GameManager.instance?.Init(false);
        Object.SetActive(false);
        SoundManager.instance?.Play("ButtonClick");
    }

    /// <summary>To the menu; this screen stays up beneath it until the next game's start hides it.</summary>
    public void ClickCloseBtn()
    {
        GameManager.instance?.mMenuView?.InitAndShow();
        JavaActivity.Instance?.InviteRating();
        SoundManager.instance?.Play("ButtonClick");
    }

    /// <summary>The first press asks for the video that pays the gems again; any later press closes.</summary>
    public void ClickAdBtn()
    {
        Log.Info("ClickAdBtn " + (RewardedVideo ? "True" : "False"));
        ShowAdCaption(false);
        if (!hasWatchedRV && RewardedVideo)
        {
            hasWatchedRV = true;
            if (GameManager.instance != null)
            {
                GameManager.instance.RvForWhat = "GameFinish";
            }

            JavaActivity.Instance?.showRewardedVideoWithType(RewardedVideoType);
            return;
        }

        JavaActivity.Instance?.InviteRating();
        GameManager.instance?.mMenuView?.InitAndShow();
        SoundManager.instance?.Play("ButtonClick");
    }
}
