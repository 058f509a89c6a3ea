using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Results;

namespace Pinfall.Match;

/// <summary>
/// The match controller's members that the host bridge reaches: the shared instance, the purpose of
/// the rewarded video being shown, the screens whose rewards a video completion pays, and the roll
/// back that a watched "RollBack" video triggers.
/// </summary>
public sealed partial class GameManager : Component
{
    public MenuView? mMenuView;
    public GameFinishBg? mGameFinishBg;
    public BattleFinishBg? mBattleFinishBg;
    public SlotRewardCover? mSlotRewardCover;

    /// <summary>
    /// Erases the last inning of a single game so it is played again: its record and star counter
    /// are cleared and the streak goes back to before it. The board and the pins follow the stored
    /// records when the match controller redraws them.
    /// </summary>
    public void BackToLastInning()
    {
        if (IsBattle)
        {
            return;
        }

        var settings = Scene.Settings;
        var n = settings.GetInt("InningNum", 0);
        InningNum = n;
        if (n == 0)
        {
            return;
        }

        InningNum = n - 1;
        settings.SetInt("InningNum", n - 1);
        settings.SetInt("InningScore" + (n - 1), -1);
        settings.SetInt("InningHasStar" + (n - 1), 0);
        settings.SetInt("strikeCombo", settings.GetInt("oldStrikeCombo", 0));
        settings.SetInt("DisableRollBack", 2);
    }
}
