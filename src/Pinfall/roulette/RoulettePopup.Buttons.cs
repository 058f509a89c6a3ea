using Pinfall.Host;
using Pinfall.Sound;

namespace Pinfall.Roulette;

/// <summary>The spin button's readiness and the reward panel's again, corner and close buttons.</summary>
public sealed partial class RoulettePopup
{
    /// <summary>The reward panel's again button: straight into the next spin.</summary>
    public void OnClickedWatchAgain()
    {
        SoundManager.instance?.Play("RouletteButtonClick");
        m_spinBlock?.SetActive(false);
        m_spinButton?.Object.SetActive(true);
        m_rewardPanel?.SetActive(false);
        OnClickedSpin();
    }

    /// <summary>The reward panel's corner button: back to the wheel while a spin is left, else closed.</summary>
    public void OnClosePanel()
    {
        m_spinBlock?.SetActive(false);
        m_spinButton?.Object.SetActive(true);
        if (StartAppAdManager.Instance?.CanWatchRewardedVideos() != true)
        {
            OnCloseRoulette();
            return;
        }

        SoundManager.instance?.Play("RouletteButtonClick");
        m_rewardPanel?.SetActive(false);
    }

    public void OnCloseRoulette()
    {
        SoundManager.instance?.Play("RouletteButtonClick");
        SetButtonAnimations(false);
        SetStarAndBackgroundAnimations(false);
        m_rewardPanel?.SetActive(false);
        StartAppAdManager.Instance?.ResetAdButton();
        Object.SetActive(false);
        SoundManager.instance?.PlayRouletteBGM(false);
    }

    /// <summary>
    /// The spin button responds once the host has said whether it has videos, or after at most
    /// four one-second waits without an answer.
    /// </summary>
    private async void SetSpinButton()
    {
        if (m_spinButton is not { } button)
        {
            return;
        }

        if (Signals.Instance?.IsAdPrepared == true)
        {
            button.Interactable = true;
            return;
        }

        button.Interactable = false;
        var countdown = PREPARE_AD_SEC;
        while (true)
        {
            await Delay(1000);
            countdown--;
            if (Signals.Instance?.IsAdPrepared == true || countdown < 0)
            {
                button.Interactable = true;
                return;
            }
        }
    }
}
