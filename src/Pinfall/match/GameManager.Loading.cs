using System.Numerics;
using Pinfall.Ball;
using Pinfall.Skins;
using Pinfall.Sound;

namespace Pinfall.Match;

/// <summary>Loading an inning of the side whose turn it is, and each of its rolls.</summary>
public sealed partial class GameManager
{
    /// <summary>Begins an inning of the side whose turn it is.</summary>
    public void LoadTheGame()
    {
        HideResults();
        Show(mSlotRewardCover, false);
        RvForWhat = "";
        Show(mGameFinishBg, false);
        Show(mBattleFinishBg, false);
        ClearStageTexts();

        MyBattleTag?.Init();
        YourBattleTag?.Init();
        SetAnchoredPosition(MyBattleTag, new Vector2(0f, -200f));
        SetAnchoredPosition(YourBattleTag, new Vector2(0f, -368f));

        Show(mBall, true);
        InitData();

        // The board redraws a second from now; a star the ball passes before then belongs to this inning.
        var starKey = BowlingBall.StarCounterKey(this) + Decimal(InningNum);

        if (IsBattle)
        {
            PlayState(mInningBattleBoard, "InningBoardHide");
            mInningBattleBoard?.StarKeyInPlay = starKey;
            mInningBattleBoard?.RefreshTheBoardWithDelay(1f);
        }
        else
        {
            PlayState(mInningGameBoard, "InningBoardHide");
            mInningGameBoard?.StarKeyInPlay = starKey;
            mInningGameBoard?.RefreshTheBoardWithDelay(1f);
        }

        PlayState(RollBackBtn, "RollBackBtnHide");
        Show(RollBackBtn, RollBackOffered());

        if (IsBattle && YourSkinIdxList.Count == 0)
        {
            DrawOpponentSkins();
        }

        StageNum = 0;
        ScoreOfStage0 = 0;
        ScoreOfStage1 = 0;
        Array.Fill(PinStand, true);
        LoadTheStage();
    }

    /// <summary>Prepares one roll: the rack, the ball in the next skin, the stars of a new inning.</summary>
    public void LoadTheStage()
    {
        var playersRoll = !IsBattle || IsMyTurn;
        if (playersRoll && mBall != null)
        {
            mBall.AllowTouch = true;
        }

        SetComboView();
        SoundManager.instance?.ResetCd();
        HideResults();
        Show(mGameFinishBg, false);
        Show(mBattleFinishBg, false);

        PlayState(MyBattleTag, IsMyTurn ? "TagShow" : "TagHide");
        PlayState(YourBattleTag, IsMyTurn ? "TagHide" : "TagShow");

        SetPins();
        mBall?.Init(GetBallSkinIdx());
        mSkinAisle?.ResetLooks(true);
        if (StageNum == 0)
        {
            PlaceStars();
        }

        if (NeedShowFinger)
        {
            ShowFinger();
        }

        if (IsBattle && !IsMyTurn)
        {
            mBall?.ShootAutomaticWithDelay();
        }
    }

    /// <summary>Two to six different skins; the catalogue is far larger, so the redraw always ends.</summary>
    private void DrawOpponentSkins()
    {
        var count = Random.Range(2, 6);
        for (var i = 0; i < count; i++)
        {
            var skin = Random.Range(0, SkinCatalogue.Count - 1);
            while (YourSkinIdxList.Contains(skin))
            {
                skin = Random.Range(0, SkinCatalogue.Count - 1);
            }

            YourSkinIdxList.Add(skin);
        }
    }
}
