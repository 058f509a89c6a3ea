using Pinfall.Economy;
using Pinfall.Host;
using Pinfall.Sound;

namespace Pinfall.Results;

/// <summary>The timed reveals of the game finish screen, each reached by a delayed call by name.</summary>
public sealed partial class GameFinishBg
{
    public void ShowRateBall0() => ShowRateBall(0);

    public void ShowRateBall1() => ShowRateBall(1);

    public void ShowRateBall2() => ShowRateBall(2);

    public void SetExpNumTxt() => SetText(ExpNumTxt, "+ " + expNum);

    public void SetGemNumTxt()
    {
        SetText(GemNumTxt, "+ " + gemNum);
        gemReducedWarning?.SetActive(Signals.Instance?.IsGemReducedVersion == true);
        GameSystemExample.Instance?.GetCoin(gemNum, true, true);
    }

    /// <summary>Starts the bar filling towards the experience stored when the screen was activated.</summary>
    public void SetLevelBar()
    {
        if (mLevelBar != null)
        {
            mLevelBar.DesExp = Settings.GetInt("NowExp", 0);
        }
    }

    public void ShowBtns()
    {
        CloseBtn?.SetActive(true);
        NextBtn?.SetActive(true);
        AdBtn?.SetActive(true);
    }

    /// <summary>The level bar reached a new level.</summary>
    public void ShowLevelUpBg()
    {
        LevelUpBg?.SetActive(true);
        Invoke(nameof(HideLevelUpBg), 2f);
    }

    public void HideLevelUpBg() => LevelUpBg?.SetActive(false);

    private void ShowRateBall(int index)
    {
        if (index < RateBallArr.Length)
        {
            RateBallArr[index].SetActive(true);
        }

        SoundManager.instance?.Play("AddRate");
    }
}
