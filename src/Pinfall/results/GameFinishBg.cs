using Pinfall.Economy;
using Pinfall.Host;
using Pinfall.Platform;

namespace Pinfall.Results;

/// <summary>
/// The result screen of a single game. It rates the final total with zero to three rate balls,
/// stores the experience at once, then reveals the balls, the experience and the gems one after the
/// other (delayed calls by name), fills the level bar and offers Next, Close and a video that pays
/// the gems a second time. The buttons are in GameFinishBg.Buttons.cs.
/// Built by <c>layout/results/GameFinishBgLayout.cs</c>.
/// </summary>
public sealed partial class GameFinishBg : Component
{
    /// <summary>The rate-ball icons, shown one by one.</summary>
    public SceneObject[] RateBallArr = [];
    public UiText? ExpNumTxt;
    public UiText? GemNumTxt;

    /// <summary>Shown when the host scales gem rewards.</summary>
    public SceneObject? gemReducedWarning;
    public UiText? LevelTitle;
    public LevelBar? mLevelBar;

    /// <summary>The level read when the screen opened.</summary>
    public int NowLevel;
    public SceneObject? LevelUpBg;
    public SceneObject? CloseBtn;
    public SceneObject? NextBtn;
    public SceneObject? AdBtn;

    /// <summary>The ad button's caption offering gems for a video, and its gem picture.</summary>
    public UiText? AdBtnTxt;
    public UiImage? AdBtnGemImg;

    /// <summary>The ad button's caption when it acts as a close button.</summary>
    public UiText? CloseBtnTxt;

    public int rbNum;
    public int expNum;

    /// <summary>Gems earned; a completed "GameFinish" video pays it again.</summary>
    public int gemNum;

    /// <summary>The final total, set by the board.</summary>
    public int TotalScore;

    private bool hasWatchedRV;

    private static bool RewardedVideo => Signals.Instance?.hasRewardedVideo == true;

    /// <summary>Prepares the screen with blank figures and no buttons, while the board's stars still fly.</summary>
    public void Init()
    {
        foreach (var ball in RateBallArr)
        {
            ball.SetActive(false);
        }

        SetText(ExpNumTxt, "--");
        SetText(GemNumTxt, "--");
        gemReducedWarning?.SetActive(false);
        NowLevel = Settings.GetInt("Level", 1);
        SetText(LevelTitle, LevelCaption.For(NowLevel));
        if (mLevelBar != null)
        {
            mLevelBar.MaxExp = ExpLevels.Threshold(NowLevel);
            mLevelBar.NowExp = mLevelBar.DesExp = Settings.GetInt("NowExp", 0);
            mLevelBar.ResetUi();
        }

        CloseBtn?.SetActive(false);
        NextBtn?.SetActive(false);
        AdBtn?.SetActive(false);
        Log.Info("Signals hasRewardedVideo " + (RewardedVideo ? "True" : "False"));
        ShowAdCaption(RewardedVideo);
        LevelUpBg?.SetActive(false);
    }

    /// <summary>Rates <see cref="TotalScore"/>, stores the experience and schedules the reveals.</summary>
    public void StartActivate()
    {
        (rbNum, var amount) = FinishAward.For(TotalScore);
        expNum = amount;
        gemNum = CoinManager.Instance?.AvailableGemAmount(amount) ?? amount;
        hasWatchedRV = false;
        if (HelperManager.Instance?.PlayWithGem != true)
        {
            expNum = 0;
            gemNum = 0;
        }

        // Saved before any animation, so leaving the screen early loses nothing.
        Settings.SetInt("NowExp", ExpLevels.Add(mLevelBar?.DesExp ?? Settings.GetInt("NowExp", 0), expNum));

        for (var k = 0; k < rbNum; k++)
        {
            Invoke("ShowRateBall" + k, 0.3f * k);
        }

        var t = 0.5f + (0.3f * rbNum);
        Invoke(nameof(SetExpNumTxt), t);
        Invoke(nameof(SetGemNumTxt), t + 0.5f);
        Invoke(nameof(SetLevelBar), t + 1.0f);
        Invoke(nameof(ShowBtns), t + 1.5f);
    }

    private static void SetText(UiText? text, string value)
    {
        if (text != null)
        {
            text.Text = value;
        }
    }

    // With a video on offer the ad button offers gems; without one it reads as a second close button.
    private void ShowAdCaption(bool offersVideo)
    {
        AdBtnGemImg?.Object.SetActive(offersVideo);
        AdBtnTxt?.Object.SetActive(offersVideo);
        CloseBtnTxt?.Object.SetActive(!offersVideo);
    }
}
