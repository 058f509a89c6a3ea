using Pinfall.Platform;
using Pinfall.Roulette;

namespace Pinfall.Host;

/// <summary>The emulator's answers to the host calls that expect one. Delays are game time and overlap freely.</summary>
public sealed partial class JavaActivityEmulator
{
    public void askForCoins(int i) => askForCoinWithDelay(i, serverDelay);

    public async void askForCoinWithDelay(int i, float time)
    {
        await Delay((int)MathF.Round(time * 1000f));
        numCoin += i;
        Send("setGems", Text(numCoin));
    }

    public void consumeGems(int i) => consumeGemCallback(i);

    /// <summary>Never refuses: a purchase above the balance drives it negative (the store checks first).</summary>
    public async void consumeGemCallback(int i)
    {
        await Delay(1500);
        numCoin -= i;
        Send("setGems", Text(numCoin));
        Send("updateGemUI", "");
        Send("onConsumeResultReceived", "");
    }

    /// <summary>An interstitial that is over at once.</summary>
    public void showAdIfNecessary() => Send("gameResume", "");

    /// <summary>The untyped video refills HP and reports no completion.</summary>
    public void showRewardedVideo()
    {
        Log.Info("showRewardedVideo");
        RefillHp();
    }

    public async void showRewardedVideoWithType(int type)
    {
        Log.Info($"ShowRewardedVideo: {type}");
        if (type == Values.VID_DAILY_BOWLING)
        {
            if (StartAppAdManager.Instance is { } roulette)
            {
                Send("wheelLeft", Text(roulette.WatchLeftCount));
            }
        }
        else if (type % 10 == 0)
        {
            RefillHp();
        }

        await Delay(500);
        Send("onRewardedVideoCompleted", Text(type));
    }

    /// <summary>Spends one HP; the refill clock starts only when HP were full, so a running one goes on.</summary>
    public void useOneHp()
    {
        var old = numHp;
        numHp--;
        if (old == Parameters.MAX_LIFE)
        {
            recoverTime = Parameters.RECOVER_TIME;
        }
        else if (numHp < 0)
        {
            numHp = 0;
        }

        Send("hpNumSync", Text(numHp));
        Send("hpTimeSync", Text((int)MathF.Floor(recoverTime)));
    }

    /// <summary>The host's copy of a save comes straight back.</summary>
    public void SimulateRetrieveGameSave(string gameSaveString) => Send("updateGameSave", gameSaveString);

    private void RefillHp()
    {
        numHp = Parameters.MAX_LIFE;
        Send("hpNumSync", Text(Parameters.MAX_LIFE));
        Send("hpTimeSync", "-1");
    }
}
