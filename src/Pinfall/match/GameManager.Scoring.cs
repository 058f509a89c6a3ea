using Pinfall.Economy;
using Pinfall.Host;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Sound;

namespace Pinfall.Match;

/// <summary>
/// The knock-down check: 2.25 s after a roll ends, count the pins, show the roll's result, keep the
/// streak, and pay the roll's gems (or arm the slot machine). Timeline of a roll: end of roll →
/// 2.25 s → <see cref="CheckPins"/> → 0.6 s → gems paid → 1.2 s more → the second roll, or the
/// next inning.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Called by the ball once per roll when the roll has ended.</summary>
    public void CheckPinsWithDelay() => Invoke(nameof(CheckPins), 2.25f);

    public void CheckPins()
    {
        IsStrike = false;
        var down = 0;
        for (var i = 0; i < PinArr.Length; i++)
        {
            if (!IsPinKnockedDown(i, out var pinLine))
            {
                continue;
            }

            Log.Info(pinLine);
            down += 1;
            // Pins down after the first roll stay parked for the second and count again, so the
            // second check counts both rolls.
            PinStand[i] = false;
        }

        var recordKey = InningRecordKey();
        Log.Info("score " + Decimal(down));
        if (StageNum == 1)
        {
            ScoreSecondRoll(down, recordKey);
        }
        else
        {
            ScoreFirstRoll(down, recordKey);
        }

        Log.Info(Decimal(ScoreOfStage0) + " / " + Decimal(ScoreOfStage1));
        if (StageNum != 1 && down != 10)
        {
            StageNum = 1;
            Invoke(nameof(LoadTheStage), 1.8f);
            return;
        }

        EndInning();
    }

    /// <summary>Pays the last scored roll's gems; the opponent's rolls pay nothing.</summary>
    public void GetCoin()
    {
        if (!IsBattle || IsMyTurn)
        {
            GameSystemExample.Instance?.GetCoin(NumGetCoin, false, true);
        }
    }

    /// <summary>Opens the slot machine with the roll's gems as its stake.</summary>
    public void ShowSlotCover()
    {
        ShouldShowSlotView = false;
        mSlotRewardCover?.InitAndShow(NumGetCoin);
        JavaActivity.Instance?.sendFirebaseEvent("SlotMachineShow");
    }

    private void ScoreFirstRoll(int down, string recordKey)
    {
        ScoreOfStage0 = down;
        SetText(ScoreStage0Txt, down == 10 ? "X" : Decimal(down));
        if (IsBattle && down <= 9)
        {
            mInningBattleBoard?.AddTagScore(IsMyTurn ? down : 0, IsMyTurn ? 0 : down);
        }

        var old = Settings.GetInt("strikeCombo", 0);
        int streak;
        if (IsBattle)
        {
            // A battle leaves the single-game streak alone but is paid by it.
            ShouldShowTurkey = false;
            streak = old;
        }
        else
        {
            Settings.SetInt("oldStrikeCombo", old);
            streak = down != 10 ? 0 : old < int.MaxValue ? old + 1 : old;
            Settings.SetInt("strikeCombo", streak);
            ShouldShowTurkey = streak >= 1 && streak % 3 == 0;
        }

        SetComboView();
        var outcome = RollOutcome.FirstRoll(down, mBall?.IsGutter == true, streak);
        ShowOutcome(outcome);
        if (outcome.Record is { } record)
        {
            NumGetCoin = outcome.Gems;
            SlotCounter -= 1;
            Settings.SetInt(recordKey, record);
            IsStrike = true;
            AdjustGems();
            DecidePayout(strikeOrSpare: true);
        }
    }

    private void ScoreSecondRoll(int down, string recordKey)
    {
        SlotCounter -= 1;
        ScoreOfStage1 = down - ScoreOfStage0;
        SetText(ScoreStage1Txt, down == 10 ? "/" : Decimal(ScoreOfStage1));
        var outcome = RollOutcome.SecondRoll(down, ScoreOfStage1, mBall?.IsGutter == true);
        ShowOutcome(outcome);
        NumGetCoin = outcome.Gems;
        Settings.SetInt(recordKey, outcome.Record ?? down);
        AdjustGems();
        DecidePayout(strikeOrSpare: down == 10);
    }

    private void ShowOutcome(RollOutcome outcome)
    {
        SetText(GameResultTxt, Localization.Instance?.GetLocalizedString(outcome.Message) ?? "");
        Show(GameResultTxt, true);
        Show(GameResultImgArr[outcome.Picture], true);
        if (outcome.Sound.Length > 0)
        {
            SoundManager.instance?.Play(outcome.Sound);
        }
    }

    /// <summary>The host's multiplier, and nothing at all for a play without HP.</summary>
    private void AdjustGems()
    {
        NumGetCoin = CoinManager.Instance?.AvailableGemAmount(NumGetCoin) ?? NumGetCoin;
        if (HelperManager.Instance?.PlayWithGem != true)
        {
            NumGetCoin = 0;
        }
    }

    /// <summary>
    /// Every few innings of a single game a good roll is offered the slot machine instead of its
    /// gems, when a video can pay for the spin, no combo reward is due and the game goes on.
    /// </summary>
    private void DecidePayout(bool strikeOrSpare)
    {
        var signals = Signals.Instance;
        var m = signals?.isDoubleRewardPeroid == true ? 2 : 1;
        var slot = signals?.hasRewardedVideo == true
            && (strikeOrSpare || m * NumGetCoin >= 80)
            && SlotCounter <= 0
            && !ShouldShowTurkey
            && !IsBattle
            && InningNum <= 3;
        if (slot)
        {
            ShouldShowSlotView = true;
        }
        else
        {
            Invoke(nameof(GetCoin), 0.6f);
        }
    }

    /// <summary>The inning record of the side that rolled: "InningScore", "MyInningScore" or "YourInningScore" + inning.</summary>
    private string InningRecordKey()
    {
        var prefix = !IsBattle ? "InningScore" : IsMyTurn ? "MyInningScore" : "YourInningScore";
        return prefix + Decimal(InningNum);
    }
}
