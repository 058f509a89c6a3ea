/*
 * Turns the host's completion message into a reward chosen by the purpose text held on the game.
 * Coin purposes work out an amount and pass through one shared grant step, while the others resume
 * a spin, a ball draw or a rollback. The purpose must be set before the message arrives, because
 * the message's own argument is ignored.
 */
using Pinfall.Economy;
using Pinfall.Match;
using Pinfall.Platform;
using Pinfall.Roulette;

namespace Pinfall.Host;

/// <summary>
/// The rewarded-video completion. The host only says "watched"; what it was for is the purpose the
/// requesting screen left in <see cref="GameManager.RvForWhat"/>, cleared here so that a second
/// completion grants nothing.
/// </summary>
public sealed partial class TraloFunctionCaller
{
    public void onRewardedVideoCompleted(string arg)
    {
        Log.Info("onRewardedVideoCompleted");
        var game = GameManager.instance;
        if (game == null)
        {
            return;
        }

        try
        {
            Dispatch(game);
        }
        finally
        {
            // Runs even when a branch throws, so a failed reward cannot be claimed by a later
            // completion; the exception still reaches the caller.
            game.RvForWhat = "";
        }
    }

    private static void Dispatch(GameManager game)
    {
        switch (game.RvForWhat)
        {
            case "Turkey":
                GrantCoins(CoinManager.Instance?.AvailableGemAmount(500));
                break;
            case "BattleFinish":
                GrantCoins(game.mBattleFinishBg?.gemNum);
                break;
            case "GameFinish":
                GrantCoins(game.mGameFinishBg?.gemNum);
                break;
            case "RandomBall":
                game.mMenuView?.mRandomBallView?.ShowForRandomResultAfterBlink();
                break;
            case "StartAppAd":
                StartAppAdManager.Instance?.CompleteRVForSpin();
                break;
            case "Slot":
                game.mSlotRewardCover?.StartSpin();
                break;
            case "RollBack":
                game.BackToLastInning();
                break;
            default:
                break;
        }
    }

    private static void GrantCoins(int? amount)
    {
        // Null arrives when the manager or result screen is missing, and then nothing is granted;
        // an amount of 0 is still passed on.
        if (amount is { } gems)
        {
            GameSystemExample.Instance?.GetCoin(gems, disableDouble: true, askFromPlay: true);
        }
    }
}
