using Pinfall.Boards;
using Pinfall.Economy;
using Pinfall.Host;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Sound;

namespace Pinfall.Results;

/// <summary>
/// The battle's result screen: win or lose banner, the player's name and picture (framed on a
/// win), the experience and gems of the win and score bonuses, the experience bar and three
/// buttons (BattleFinishBg.Buttons.cs). The figures appear one after another by delayed calls.
/// Built by <c>layout/results/BattleFinishBgLayout.cs</c>.
/// </summary>
public sealed partial class BattleFinishBg : Component
{
    public SceneObject? WinImg;
    public SceneObject? LoseImg;
    public UiText? WinnerNameTxt;
    public SceneObject? WinnerBorder;
    public UiImage? WinnerProfileImg;
    public UiText? ExpNumTxt;
    public UiText? GemNumTxt;
    public SceneObject? gemReducedWarning;
    public UiText? LevelTitle;
    public LevelBar? mLevelBar;
    public int NowLevel;
    public SceneObject? LevelUpBg;
    public SceneObject? CloseBtn;
    public SceneObject? NextBtn;
    public SceneObject? AdBtn;
    public UiText? AdBtnTxt;
    public UiText? CloseBtnTxt;
    public UiImage? AdBtnGemImg;
    private bool hasWatchedRV;
    public int expNum;

    /// <summary>Gems earned; a watched video pays them once more.</summary>
    public int gemNum;

    /// <summary>The player's final battle total, set by the battle board.</summary>
    public int TotalScore;

    /// <summary>
    /// The base award, both experience and gems before the host's multiplier: 120 for a win (a tie
    /// included) plus 150, 100 or 50 by the player's total.
    /// </summary>
    public static int BaseAward(bool isMeWin, int totalScore)
    {
        var winBonus = isMeWin ? 120 : 0;
        var scoreBonus = totalScore >= 54 ? 150 : totalScore >= 38 ? 100 : 50;
        return winBonus + scoreBonus;
    }

    /// <summary>Prepares the screen: blank figures, the bar at the stored experience, no buttons.</summary>
    public void Init()
    {
        ExpNumTxt?.Text = "--";
        GemNumTxt?.Text = "--";
        gemReducedWarning?.SetActive(false);

        NowLevel = Settings.GetInt("Level", 1);
        LevelTitle?.Text = LevelCaption(NowLevel);
        if (mLevelBar != null)
        {
            mLevelBar.MaxExp = ExpLevels.Threshold(NowLevel);
            mLevelBar.NowExp = mLevelBar.DesExp = Settings.GetInt("NowExp", 0);
            mLevelBar.ResetUi();
        }

        CloseBtn?.SetActive(false);
        NextBtn?.SetActive(false);
        AdBtn?.SetActive(false);

        var video = HasRewardedVideo;
        Log.Info("Signals hasRewardedVideo " + (video ? "True" : "False"));
        ShowCaptions(video);
        hasWatchedRV = false;
        LevelUpBg?.SetActive(false);
    }

    /// <summary>Shows the result of a battle the player won (a tie counts) or lost.</summary>
    public void StartActivate(bool isMeWin)
    {
        Init();
        Object.SetActive(true);

        var award = BaseAward(isMeWin, TotalScore);
        expNum = award;
        gemNum = CoinManager.Instance?.AvailableGemAmount(award) ?? award;
        if (HelperManager.Instance?.PlayWithGem != true)
        {
            expNum = 0;
            gemNum = 0;
        }

        // Stored before any reveal, so leaving early loses nothing.
        Settings.SetInt("NowExp", ExpLevels.Add(mLevelBar?.DesExp ?? Settings.GetInt("NowExp", 0), expNum));

        WinImg?.SetActive(isMeWin);
        WinnerBorder?.SetActive(isMeWin);
        LoseImg?.SetActive(!isMeWin);
        WinnerNameTxt?.Text = Settings.GetString("UserName", "UserName");
        WinnerProfileImg?.Picture = ProfilePictures.At(Settings.GetInt("PhotoNum", 0));
        if (isMeWin)
        {
            SoundManager.instance?.Play("BattleWin");
        }

        Invoke(nameof(SetExpNumTxt), 0.5f);
        Invoke(nameof(SetGemNumTxt), 1.0f);
        Invoke(nameof(SetLevelBar), 1.5f);
        Invoke(nameof(ShowBtns), 2.0f);
    }

    public void SetExpNumTxt() => ExpNumTxt?.Text = "+ " + expNum;

    public void SetGemNumTxt()
    {
        GemNumTxt?.Text = "+ " + gemNum;
        gemReducedWarning?.SetActive(Signals.Instance?.IsGemReducedVersion == true);
        GameSystemExample.Instance?.GetCoin(gemNum, true, true);
    }

    public void SetLevelBar() => mLevelBar?.DesExp = Settings.GetInt("NowExp", 0);

    public void ShowBtns()
    {
        CloseBtn?.SetActive(true);
        NextBtn?.SetActive(true);
        AdBtn?.SetActive(true);
    }

    /// <summary>Called by the experience bar on a level-up during a battle.</summary>
    public void ShowLevelUpBg()
    {
        LevelUpBg?.SetActive(true);
        Invoke(nameof(HideLevelUpBg), 2f);
    }

    public void HideLevelUpBg() => LevelUpBg?.SetActive(false);

    /// <summary>The ad button offers gems for a video, or reads as a close button.</summary>
    private void ShowCaptions(bool offerVideo)
    {
        AdBtnGemImg?.Object.SetActive(offerVideo);
        AdBtnTxt?.Object.SetActive(offerVideo);
        CloseBtnTxt?.Object.SetActive(!offerVideo);
    }

    private static bool HasRewardedVideo => Signals.Instance?.hasRewardedVideo == true;

    private static string LevelCaption(int level) => (Localization.Instance?.GetLocalizedString(16) ?? "") + " " + level;
}
