/*
 * Holds the battle side of the match controller: the views it drives, the start and end of a
 * match, and the claim on the shared instance, taken in Awake and released in OnDestroy. Calls on
 * views are skipped while they are null.
 */
using Pinfall.Boards;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Results;

namespace Pinfall.Match;

/// <summary>Stand-in for the match controller's battle members until the match controller lands.</summary>
public sealed partial class GameManager
{
    public FindingView? mFindingView;
    public MenuView? mMenuView;
    public BattleFinishBg? mBattleFinishBg;
    public AskLeaveBg? mAskLeaveBg;
    public SceneObject? OpponentTurnTxt;
    public InningBattleBoard? mInningBattleBoard;
    public BattleTag? MyBattleTag;
    public BattleTag? YourBattleTag;

    public void Init(bool isBattle)
    {
        IsBattle = isBattle;
        mBattleFinishBg?.Object.SetActive(false);
    }

    public void EndGame()
    {
        // The saved innings and opponent name are reset before the menu opens, and also when there
        // is no menu.
        Settings.SetInt("MyInningNum", 0);
        Settings.SetInt("YourInningNum", 0);
        Settings.SetString("OpponentName", "NULL_NAME");
        mMenuView?.InitAndShow();
    }

    protected override void Awake() => SharedInstance.Claim(ref instance, this);

    protected override void OnDestroy() => SharedInstance.Release(ref instance, this);
}
