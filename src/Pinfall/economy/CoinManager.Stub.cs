/*
 * Scales gem awards by the current multiplier, through a shared instance claimed in Awake and
 * released in OnDestroy.
 */
using Pinfall.Host;
using Pinfall.Platform;

namespace Pinfall.Economy;

/// <summary>Stand-in for the gem balance until the host bridge lands.</summary>
public sealed class CoinManager : Component
{
    private static CoinManager? instance;

    public static CoinManager? Instance => instance;

    /// <summary>
    /// Rounds up, so 45 at 0.5 gives 23; without Signals the multiplier is 1.
    /// </summary>
    public int AvailableGemAmount(int originalAmount)
        => (int)MathF.Ceiling((Signals.Instance?.CurrentMultiplier ?? 1f) * originalAmount);

    protected override void Awake() => SharedInstance.Claim(ref instance, this);

    protected override void OnDestroy() => SharedInstance.Release(ref instance, this);
}
