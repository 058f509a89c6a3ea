using System.Globalization;
using Pinfall.Host;
using Pinfall.Platform;

namespace Pinfall.Economy;

/// <summary>
/// The game's mirror of the host's HP: the count, the maximum, the refill period and the moment of
/// the next refill. Between host messages it counts refills on its own clock and shows a countdown;
/// every host message overrides the local count and clock. Spending an HP goes through the host.
/// Built by <c>layout/host/HostScreensBuilder.cs</c>.
/// </summary>
public sealed partial class LifeManager : Component
{
    private static LifeManager? instance;

    /// <summary>Time per refilled HP, from the host; one value for the whole game.</summary>
    private static TimeSpan refillPeriod;

    /// <summary>The HP bar as a whole.</summary>
    public SceneObject? hpBar;

    /// <summary>The countdown part of the bar, shown while HP are refilling.</summary>
    public SceneObject? countdownPanel;

    public UiText? txNumLife;
    public UiText? txCountdown;

    public static LifeManager? Instance => instance;

    public int numHp { get; private set; }

    public int maxHp { get; private set; }

    public TimeSpan RefillPeriod => refillPeriod;

    /// <summary>Local date and time of the next refill; unset (the earliest date) until the host says.</summary>
    public DateTime refillTime { get; private set; }

    /// <summary>Time left to <see cref="refillTime"/> as of the last frame or sync.</summary>
    public TimeSpan refillCountdown { get; private set; }

    public int getNumLife() => numHp;

    public int getMaxLives() => maxHp;

    public void hpNumSync(int n)
    {
        numHp = n;
        WriteCount();
        Settings.SetInt(Keys.INT_NUM_LIFE, numHp);
        Settings.Save();
    }

    /// <summary>Seconds to the next refill; a negative time only hides the countdown and keeps the refill time.</summary>
    public void hpTimeSync(int n)
    {
        if (n < 0)
        {
            countdownPanel?.SetActive(false);
            return;
        }

        refillCountdown = TimeSpan.FromSeconds(n);
        refillTime = Later(Clock.LocalNow, refillCountdown);
        WriteCountdown();
        countdownPanel?.SetActive(true);
        StoreRefillTime();
        Settings.Save();
    }

    /// <summary>
    /// Seconds per refilled HP. A negative period has no meaning: it is logged, and the last period
    /// stands, or the usual one when there is none yet (a zero would refill every frame).
    /// </summary>
    public void setRefillPeriod(int n)
    {
        if (n < 0)
        {
            if (refillPeriod <= TimeSpan.Zero)
            {
                refillPeriod = TimeSpan.FromSeconds(Parameters.RECOVER_TIME);
            }

            Log.Warn($"setRefillPeriod {n}: a refill period cannot be negative; using {refillPeriod.TotalSeconds:0} s");
            return;
        }

        refillPeriod = TimeSpan.FromSeconds(n);
    }

    public void setMaxHp(int n) => maxHp = n;

    /// <summary>Asks the host to spend one HP; the host answers with the new count and refill time.</summary>
    public void useOneLife()
    {
        if (numHp > 0)
        {
            JavaActivity.Instance?.useOneHp();
        }
    }

    public void addLife(int n) => JavaActivity.Instance?.earnHp(n);

    /// <summary>Outside matches the bar always shows; inside them only when the host wants it.</summary>
    public void showHPBar(bool show) => hpBar?.SetActive((Signals.Instance?.ShowHPBar ?? true) || show);

    /// <summary>Minutes and seconds of the countdown, "mm:ss"; hours are not shown, and an overdue refill reads 00:00.</summary>
    public static string CountdownText(TimeSpan countdown) =>
        countdown < TimeSpan.Zero ? "00:00" : countdown.Minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + countdown.Seconds.ToString("00", CultureInfo.InvariantCulture);

    protected override void Awake() => SharedInstance.Claim(ref instance, this);

    protected override void OnDestroy() => SharedInstance.Release(ref instance, this);
}
