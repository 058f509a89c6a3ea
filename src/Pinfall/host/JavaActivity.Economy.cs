/*
 * Routes gem, HP and play-count requests by StandAlone, which reads true while no Signals exists:
 * to the emulator or nowhere if true, else through Call as text.
 */
using Pinfall.Platform;

namespace Pinfall.Host;

/// <summary>Gems and HP: the host owns both, so these only ask, and the answers come back as callbacks.</summary>
public sealed partial class JavaActivity
{
    /// <summary>
    /// Returns before the balance changes; the emulator subtracts 1.5 s later without checking, so
    /// 30 from 20 leaves -10.
    /// </summary>
    public void consumeGems(int num)
    {
        Log.Info($"consumeGems {num}");
        if (StandAlone)
        {
            Emulator?.consumeGemCallback(num);
            return;
        }

        Call(Parameters.FUNC_CONSUME_GEMS, Text(num));
    }

    public void askForCoin(int num)
    {
        if (StandAlone)
        {
            if (Emulator is { } emulator)
            {
                // The delay is in seconds: 0.5 becomes a 500 ms wait before "setGems" carries the
                // new total.
                emulator.askForCoinWithDelay(num, emulator.serverDelay);
            }

            return;
        }

        Call(Parameters.FUNC_ASK_FOR_COIN, Text(num));
    }

    public void useOneHp()
    {
        if (StandAlone)
        {
            Emulator?.useOneHp();
            return;
        }

        Call(Parameters.FUNC_ADD_GAME_PLAY_HP);
    }

    /// <summary>
    /// Stand-alone, this does nothing, so the emulated HP stay unchanged.
    /// </summary>
    public void earnHp(int num)
    {
        if (!StandAlone)
        {
            Call(Parameters.FUNC_EARN_HP, Text(num));
        }
    }

    public void addGamePlay()
    {
        if (!StandAlone)
        {
            Call(Parameters.FUNC_ADD_GAME_PLAY);
        }
    }
}
