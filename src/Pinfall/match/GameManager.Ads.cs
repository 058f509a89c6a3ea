using Pinfall.Host;
using Pinfall.Sound;

namespace Pinfall.Match;

/// <summary>
/// The interstitial between innings and what waits for it: a due combo reward or slot machine opens
/// only once the host has closed the advertisement.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Reached by a delayed call 1.8 s after an inning's last roll.</summary>
    public void ShowStartViewWithAd()
    {
        ShowStartView();
        // In a battle the player's inning hands straight over to the opponent: the advertisement
        // comes after the opponent's inning, never between the two.
        if (!IsBattle || IsMyTurn)
        {
            ShowInterstitial();
            WaitForRewardedVideoCompleted();
        }
    }

    public void ShowInterstitial()
    {
        SoundManager.instance?.StopAllSounds();
        JavaActivity.Instance?.ShowInterstitialWithType((int)Values.INTERSTITAL_TYPE.CompleteGame);
    }

    private async void WaitForRewardedVideoCompleted()
    {
        while (Signals.Instance?.isPause == true)
        {
            await Delay(500);
        }

        if (ShouldShowTurkey)
        {
            ShowComboRewardView();
        }
        else if (ShouldShowSlotView)
        {
            ShowSlotCover();
        }
    }
}
