using Pinfall.Host;
using Pinfall.Match;
using Pinfall.Sound;

namespace Pinfall.Results;

/// <summary>The three buttons: another battle, the menu, and a video that pays the gems again.</summary>
public sealed partial class BattleFinishBg
{
    public const int RewardedVideoType = 47;

    public void ClickNextBtn()
    {
        GameManager.instance?.Init(true);
        Object.SetActive(false);
        SoundManager.instance?.Play("ButtonClick");
    }

    public void ClickCloseBtn()
    {
        JavaActivity.Instance?.InviteRating();
        GameManager.instance?.mMenuView?.InitAndShow();
        SoundManager.instance?.Play("ButtonClick");
    }

    /// <summary>
    /// The first press with a video on offer asks for it; otherwise, or on a second press, the
    /// button closes to the menu. Either way it reads as a close button from now on.
    /// </summary>
    public void ClickAdBtn()
    {
        ShowCaptions(offerVideo: false);
        if (!hasWatchedRV && HasRewardedVideo)
        {
            hasWatchedRV = true;
            if (GameManager.instance != null)
            {
                GameManager.instance.RvForWhat = "BattleFinish";
            }

            JavaActivity.Instance?.showRewardedVideoWithType(RewardedVideoType);
            return;
        }

        ClickCloseBtn();
    }
}
