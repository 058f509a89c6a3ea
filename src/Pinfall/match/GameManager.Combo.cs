using System.Numerics;
using Pinfall.Economy;
using Pinfall.Host;
using Pinfall.Sound;

namespace Pinfall.Match;

/// <summary>
/// The two offers between single-game innings that a rewarded video pays for: the strike combo
/// reward after every third strike in a row, and rolling the last inning back to play it again.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Gems of the strike combo reward, before the host's multiplier.</summary>
    public const int ComboRewardGems = 500;

    /// <summary>Shows the strike streak; only a single game has one.</summary>
    public void SetComboView()
    {
        var streak = Settings.GetInt("strikeCombo", 0);
        PlayState(StrikeComboView, streak != 0 ? "StrikeComboViewShow" : "StrikeComboViewHide");
        SetText(StrikeComboNumTxt, Decimal(streak));
        Show(StrikeComboView, !IsBattle);
    }

    public void ShowComboRewardView()
    {
        ShouldShowTurkey = false;
        var earns = HelperManager.Instance?.PlayWithGem == true;
        SetText(ComboRewardAmount, earns ? "x " + Decimal(ComboRewardAmountNow()) : "x 0");
        Show(ComboRewardGemReducedWarning, Signals.Instance?.IsGemReducedVersion == true);
        Show(ComboRewardCover, true);
    }

    /// <summary>Accept: after a video when there is one (paid on its completion), else at once.</summary>
    public void ClickComboRewardBtn()
    {
        if (Signals.Instance?.hasRewardedVideo == true)
        {
            RvForWhat = "Turkey";
            JavaActivity.Instance?.showRewardedVideoWithType(44);
            ShowStartView();
        }
        else
        {
            GameSystemExample.Instance?.GetCoin(ComboRewardAmountNow(), true, true);
            ShowStartViewWithAd();
            RvForWhat = "";
        }

        Show(ComboRewardCover, false);
        SoundManager.instance?.Play("ButtonClick");
    }

    /// <summary>Close: the reward is forfeited.</summary>
    public void ClickComboRewardCloseBtn()
    {
        RvForWhat = "";
        Show(ComboRewardCover, false);
        ShowStartView();
        SoundManager.instance?.Play("ButtonClick");
    }

    /// <summary>The roll back button; without a video it only hides itself.</summary>
    public void ClickRollBackBtn()
    {
        Show(RollBackBtn, false);
        if (Signals.Instance?.hasRewardedVideo == true)
        {
            RvForWhat = "RollBack";
            JavaActivity.Instance?.showRewardedVideoWithType(48);
            // The start button ignores taps for that second while the video opens.
            isStartBtnActive = false;
            Invoke(nameof(setStartBtnActive), 1f);
        }
    }

    public void setStartBtnActive() => isStartBtnActive = true;

    /// <summary>
    /// The "RollBack" video was watched: the last inning of the single game is erased and played
    /// again from the start view. Gems paid, the record sent and the slot countdown stay as they are.
    /// </summary>
    public void BackToLastInning()
    {
        if (IsBattle)
        {
            return;
        }

        var n = Settings.GetInt("InningNum", 0);
        InningNum = n;
        if (n == 0)
        {
            return;
        }

        InningNum = n - 1;
        Settings.SetInt("InningNum", n - 1);
        Settings.SetInt("InningScore" + Decimal(n - 1), -1);
        Settings.SetInt("InningHasStar" + Decimal(n - 1), 0);
        Settings.SetInt("strikeCombo", Settings.GetInt("oldStrikeCombo", 0));
        SetComboView();
        mInningGameBoard?.RefreshTheBoard();

        for (var i = 0; i < PinArr.Length; i++)
        {
            var pin = PinArr[i];
            if (pin is null)
            {
                continue;
            }

            if (pin.Rb != null)
            {
                pin.Rb.IsKinematic = true;
            }

            pin.Object.SetPositionAndRotation(PinPosArr[i], Quaternion.Identity);
        }

        Settings.SetInt("DisableRollBack", 2);
        CancelInvoke(nameof(setStartBtnActive));
        isStartBtnActive = true;
    }

    private static int ComboRewardAmountNow() =>
        CoinManager.Instance?.AvailableGemAmount(ComboRewardGems) ?? ComboRewardGems;
}
