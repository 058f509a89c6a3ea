using Pinfall.Economy;
using Pinfall.Host;
using Pinfall.Match;
using Pinfall.Sound;

namespace Pinfall.Results;

/// <summary>The slot machine's buttons, bound in the scene; each ends with the click sound.</summary>
public sealed partial class SlotRewardCover
{
    /// <summary>Video type of the slot machine spin.</summary>
    public const int RewardedVideoType = 45;

    /// <summary>Spins at once without a video; with one, the spin starts when the video has been watched.</summary>
    public void ClickSpinBtn()
    {
        SpinBtn?.SetActive(false);
        var game = GameManager.instance;
        if (game != null)
        {
            game.SlotCounter = 3;
        }

        if (Signals.Instance?.hasRewardedVideo == true)
        {
            if (game != null)
            {
                game.RvForWhat = "Slot";
            }

            JavaActivity.Instance?.showRewardedVideoWithType(RewardedVideoType);
            JavaActivity.Instance?.sendFirebaseEvent("SlotMachineSpin");
        }
        else
        {
            StartSpin();
        }

        SoundManager.instance?.Play("ButtonClick");
    }

    /// <summary>Leaves with the stake as it is; the machine then stays away for six innings.</summary>
    public void ClickCloseBtn()
    {
        var game = GameManager.instance;
        if (game != null)
        {
            game.SlotCounter = 6;
        }

        Object.SetActive(false);
        GameSystemExample.Instance?.GetCoin(EntryNum, true, true);
        if (game != null)
        {
            game.RvForWhat = "";
        }

        game?.ShowStartView();
        SoundManager.instance?.Play("ButtonClick");
    }

    public void ClickClaimReward()
    {
        GameSystemExample.Instance?.GetCoin(EntryNum, true, true);
        Object.SetActive(false);
        GameManager.instance?.ShowStartView();
        SoundManager.instance?.Play("ButtonClick");
    }
}
