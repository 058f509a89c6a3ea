using Pinfall.Ball;
using Pinfall.Boards;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Results;
using Pinfall.Skins;
using Pinfall.Ui;

namespace Pinfall.Match;

/// <summary>
/// The match controller: runs a single game or a battle from the start view to the result, and
/// holds the references to every screen, board and lane object of a match. Split by concern over
/// several files (GameManager.*.cs). A match keeps no state variable of its own: which views are
/// shown, the ball's flags and <see cref="StageNum"/> say where it is, and its progress lives in
/// stored settings so that it survives a restart.
/// Built by <c>lane/LaneBuilder.cs</c>; its views by <c>layout/match/GameManagerLayout.cs</c> and <c>layout/match/ComboCoverLayout.cs</c>.
/// </summary>
public sealed partial class GameManager : Component
{
    public static GameManager? instance;

    /// <summary>The current match is a battle.</summary>
    public bool IsBattle;

    /// <summary>In a battle, the player is the side to roll.</summary>
    public bool IsMyTurn;

    public AlertPopup? mAlertPopup;
    public FindingView? mFindingView;
    public LoadingView? mLoadingView;

    /// <summary>The main menu; also the way to the store screen and its skins in use.</summary>
    public MenuView? mMenuView;

    public GameFinishBg? mGameFinishBg;
    public BattleFinishBg? mBattleFinishBg;

    /// <summary>Leave-the-battle confirmation; its confirm button calls <see cref="EndGame"/>.</summary>
    public AskLeaveBg? mAskLeaveBg;

    public SkinAisle? mSkinAisle;

    /// <summary>Banner shown while the opponent rolls.</summary>
    public SceneObject? OpponentTurnTxt;

    public BowlingBall? mBall;

    /// <summary>The panel with the start button, shown before each of the player's innings.</summary>
    public SceneObject? StartView;

    /// <summary>The finger hint, a hand placed over the ball.</summary>
    public SceneObject? FingerView;

    /// <summary>Pins of the first and of the second roll.</summary>
    public UiText? ScoreStage0Txt;
    public UiText? ScoreStage1Txt;

    /// <summary>Panel over the start view while the player has no HP.</summary>
    public SceneObject? RedirectPanel;

    /// <summary>The inning being played, from 0.</summary>
    public int InningNum;

    /// <summary>0 during the first roll of an inning, 1 during the second.</summary>
    public int StageNum;

    public int ScoreOfStage0;
    public int ScoreOfStage1;

    /// <summary>The roll back button, with an animation player.</summary>
    public SceneObject? RollBackBtn;

    public InningGameBoard? mInningGameBoard;
    public InningBattleBoard? mInningBattleBoard;

    /// <summary>Message for the last roll.</summary>
    public UiText? GameResultTxt;

    /// <summary>Pictures for the last roll: 0 strike, 1 good roll, 2 ordinary roll, 3 miss, 4 spare.</summary>
    public SceneObject?[] GameResultImgArr = new SceneObject?[5];

    /// <summary>Show the finger hint when the next roll is loaded.</summary>
    public bool NeedShowFinger;

    /// <summary>The strike streak display; the view carries an animation player.</summary>
    public UiText? StrikeComboNumTxt;
    public SceneObject? StrikeComboView;

    /// <summary>The strike combo reward cover, its amount and the reduced-rewards note.</summary>
    public SceneObject? ComboRewardCover;
    public UiText? ComboRewardAmount;
    public SceneObject? ComboRewardGemReducedWarning;

    public SlotRewardCover? mSlotRewardCover;

    /// <summary>Name and score tags of the two sides.</summary>
    public BattleTag? MyBattleTag;
    public BattleTag? YourBattleTag;

    /// <summary>Purpose tag of the rewarded video being shown; "" when none.</summary>
    public string RvForWhat = "";

    /// <summary>The player's position in the rotation of skins in use.</summary>
    public int NowSkin;

    /// <summary>The opponent's skins for the current battle.</summary>
    public List<int> YourSkinIdxList = [];

    /// <summary>The opponent's position in <see cref="YourSkinIdxList"/>.</summary>
    public int YourNowSkin;

    /// <summary>The strike combo reward is due after the next interstitial.</summary>
    public bool ShouldShowTurkey;

    /// <summary>The slot machine is due after the next interstitial.</summary>
    public bool ShouldShowSlotView;

    /// <summary>The last scored roll was a strike.</summary>
    public bool IsStrike;

    /// <summary>Gems earned by the last scored roll.</summary>
    public int NumGetCoin;

    /// <summary>Innings left before the slot machine may appear; not stored, not reset between matches.</summary>
    public int SlotCounter = 3;

    /// <summary>The start button accepts taps (blocked for a second while a roll back video opens).</summary>
    public bool isStartBtnActive = true;
}
