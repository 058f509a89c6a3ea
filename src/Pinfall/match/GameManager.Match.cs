using System.Numerics;
using Pinfall.Boards;
using Pinfall.Economy;
using Pinfall.Host;
using Pinfall.Platform;

namespace Pinfall.Match;

/// <summary>Starting or resuming a match, the match counters, and the start view with its gate.</summary>
public sealed partial class GameManager
{
    /// <summary>Where the ball waits between matches: below the lane, behind the pins.</summary>
    public static readonly Vector3 BallParkingPosition = new(0f, -7.4f, -50.5f);

    /// <summary>Starts or resumes a match: a single game (false) or a battle (true).</summary>
    public void Init(bool isBattle)
    {
        NowSkin = Settings.GetInt("NowSkin", 0);
        YourSkinIdxList.Clear();
        IsBattle = isBattle;
        InitData();
        ClearStageTexts();

        // No inning is in play yet: stars left from one that was never scored are dropped by the refresh.
        mInningGameBoard?.StarKeyInPlay = "";
        mInningBattleBoard?.StarKeyInPlay = "";
        Show(mInningGameBoard, !isBattle);
        Show(mInningBattleBoard, isBattle);
        if (isBattle)
        {
            mInningBattleBoard?.RefreshTheBoard();
            PlayState(mInningBattleBoard, "InningBoardShow");
        }
        else
        {
            mInningGameBoard?.RefreshTheBoard();
            PlayState(mInningGameBoard, "InningBoardShow");
        }

        PlayState(RollBackBtn, "RollBackBtnShow");
        Show(RollBackBtn, RollBackOffered());

        MyBattleTag?.Init();
        YourBattleTag?.Init();
        Show(MyBattleTag, isBattle);
        Show(YourBattleTag, isBattle);

        PinStand = [true, true, true, true, true, true, true, true, true, true];
        PinPosArr = (Vector3[])PinHomePositions.Clone();
        SetPins();

        NeedShowFinger = !isBattle;
        ShowStartView();

        HideResults();
        Show(mGameFinishBg, false);
        Show(mBattleFinishBg, false);
        Show(mAskLeaveBg, false);
        Show(FingerView, false);

        SetComboView();
        Show(ComboRewardCover, false);
        Show(mSlotRewardCover, false);

        // A battle resumed on the opponent's turn has already loaded its roll inside ShowStartView;
        // parking the ball now would roll it from under the lane, so it stays where the roll put it.
        if (mBall != null && !(IsBattle && !IsMyTurn))
        {
            mBall.Object.Position = BallParkingPosition;
        }

        RvForWhat = "";
        Show(mSkinAisle, false);
        LifeManager.Instance?.showHPBar(false);
    }

    /// <summary>
    /// Reads the match counters. A side whose counter is 0 has not finished an inning yet, so its
    /// five inning records and star counters start clean.
    /// </summary>
    public void InitData()
    {
        // A count outside a game's innings (a hand-edited or adopted file) is a game already over:
        // read on, it would run past its fifth inning for ever.
        var played = Settings.GetInt("InningNum", 0);
        if (played is < 0 or >= InningGameBoard.InningCount)
        {
            Log.Warn("InningNum " + Decimal(played) + " lies outside a game's innings: a new game begins");
            Settings.SetInt("InningNum", 0);
        }

        ClearSideIfNew("InningNum", "InningScore", "InningHasStar");
        ClearSideIfNew("MyInningNum", "MyInningScore", "MyInningHasStar");
        ClearSideIfNew("YourInningNum", "YourInningScore", "YourInningHasStar");

        var mine = Settings.GetInt("MyInningNum", 0);
        var yours = Settings.GetInt("YourInningNum", 0);
        IsMyTurn = mine == yours;
        InningNum = IsBattle ? yours : Settings.GetInt("InningNum", 0);

        if (IsBattle && Settings.GetString("OpponentName", "NULL_NAME") == "NULL_NAME")
        {
            mFindingView?.Init();
            Show(mFindingView, true);
        }

        Show(OpponentTurnTxt, IsBattle && !IsMyTurn);
    }

    /// <summary>The start view before one of the player's innings; the opponent's innings skip it.</summary>
    public void ShowStartView()
    {
        InitData();
        Show(StartView, false);
        if (IsBattle && !IsMyTurn)
        {
            LoadTheGame();
            return;
        }

        var noHpButMayPlay = HpCount() <= 0 && Signals.Instance?.CanPlayWithoutHp == true;
        Show(RedirectPanel, noHpButMayPlay);
        if (noHpButMayPlay)
        {
            WaitForLifeRegen();
        }

        Show(StartView, true);
    }

    /// <summary>Keeps the redirect panel up while the player has no HP and the start view is showing.</summary>
    private async void WaitForLifeRegen()
    {
        while (HpCount() <= 0)
        {
            await Delay(1000);
            if (StartView?.ActiveSelf != true)
            {
                break;
            }
        }

        Show(RedirectPanel, false);
    }

    /// <summary>The start button: one HP for every inning the player starts, through the play gate.</summary>
    public void ClickStartBtn()
    {
        if (!isStartBtnActive || ShouldShowTurkey || ShouldShowSlotView)
        {
            return;
        }

        // The gate shows its own dialogs when it refuses.
        if (HelperManager.Instance?.CheckGameHp() != true)
        {
            return;
        }

        LifeManager.Instance?.useOneLife();
        LoadTheGame();
        Show(StartView, false);
    }

    /// <summary>The roll back button is offered after a single-game inning when a video is there to pay for it.</summary>
    private bool RollBackOffered() =>
        Signals.Instance?.hasRewardedVideo == true
        && !IsBattle
        && InningNum > 0
        && Settings.GetInt("DisableRollBack", 0) == 0;

    private static int HpCount() => LifeManager.Instance?.numHp ?? 0;

    private void ClearSideIfNew(string counterKey, string scorePrefix, string starPrefix)
    {
        if (Settings.GetInt(counterKey, 0) != 0)
        {
            return;
        }

        for (var i = 0; i < 5; i++)
        {
            Settings.SetInt(scorePrefix + Decimal(i), -1);
            Settings.SetInt(starPrefix + Decimal(i), 0);
        }
    }
}
