using System.Globalization;
using Pinfall.Host;
using Pinfall.Platform;

namespace Pinfall.Economy;

/// <summary>
/// The game's mirror of the host's gem balance: the gem counter, the host's multiplier applied to
/// awards, and the requests to credit gems. The balance itself only ever comes from the host.
/// Built by <c>layout/host/HostScreensBuilder.cs</c>.
/// </summary>
public sealed class CoinManager : Component
{
    private static CoinManager? instance;

    /// <summary>The gem counter.</summary>
    public UiText? txNumCoin;

    public static CoinManager? Instance => instance;

    /// <summary>The balance as the host last set it; the store compares prices with it.</summary>
    public int numCoin { get; private set; }

    /// <summary>
    /// The most gems one award asks the host for, far above anything the game pays at the largest
    /// multiplier (the slot machine's ×10 on a 180-gem strike at ×10 is 18,000): a larger amount
    /// only comes from a wrong host value.
    /// </summary>
    public const int MaxGemAward = 20_000;

    /// <summary>The largest gem multiplier the game applies; the host's 1.5 or 0.5 are well inside it.</summary>
    public const float MaxGemMultiplier = 10f;

    /// <summary>
    /// An award after the host's multiplier: the product of two 32-bit floats, rounded up, so a half
    /// gem counts as a whole one (0.5 turns 45 into 23). With 1.0 the amount is unchanged. The
    /// result lies between 0 and <see cref="MaxGemAward"/>.
    /// </summary>
    public int AvailableGemAmount(int originalAmount)
    {
        var multiplier = Signals.Instance?.CurrentMultiplier ?? 1f;
        var amount = Scale(multiplier, originalAmount);
        if (amount == MaxGemAward)
        {
            Log.Warn($"gem award of {originalAmount} at x{multiplier.ToString(CultureInfo.InvariantCulture)} held at {MaxGemAward}");
        }

        return amount;
    }

    public static int Scale(float multiplier, int originalAmount)
    {
        var product = MathF.Ceiling((float)(multiplier * (float)originalAmount));

        // Compared as floats, so an infinite or huge product never reaches the int conversion.
        return product >= MaxGemAward ? MaxGemAward : product > 0f ? (int)product : 0;
    }

    /// <summary>Asks the host to credit gems; nothing is asked for 0 or less.</summary>
    public void askForCoinFromServer(int n)
    {
        if (n > 0)
        {
            JavaActivity.Instance?.askForCoin(n);
        }
    }

    public void updateCoinPanel()
    {
        if (txNumCoin != null)
        {
            txNumCoin.Text = numCoin.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Sets the balance without redrawing: the counter catches up when a label lands.</summary>
    public void setNumCoin(int n) => numCoin = n;

    protected override void Awake()
    {
        if (SharedInstance.Claim(ref instance, this))
        {
            updateCoinPanel();
        }
    }

    protected override void OnDestroy() => SharedInstance.Release(ref instance, this);
}
