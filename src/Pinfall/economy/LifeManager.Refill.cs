using System.Globalization;
using Pinfall.Host;
using Pinfall.Platform;

namespace Pinfall.Economy;

/// <summary>The local refill clock: while HP are below the maximum, one HP per period, caught up one per frame.</summary>
public sealed partial class LifeManager
{
    private bool loggedDateOverflow;

    protected internal override void Update()
    {
        if (numHp >= maxHp)
        {
            return;
        }

        var shownSeconds = refillCountdown.Seconds;
        refillCountdown = refillTime - Clock.LocalNow;
        if (refillCountdown < TimeSpan.FromSeconds(1))
        {
            RefillOne();
            RedrawPanel();
        }
        else if (refillCountdown.Seconds != shownSeconds)
        {
            RedrawPanel();
        }
    }

    /// <summary>The next refill is one period after the previous one, not after now, so missed ones catch up.</summary>
    private void RefillOne()
    {
        numHp++;
        if (numHp != maxHp)
        {
            refillTime = Later(refillTime, refillPeriod);
        }

        StoreRefillTime();
        Settings.SetInt(Keys.INT_NUM_LIFE, numHp);
        Settings.Save();
    }

    /// <summary>
    /// <paramref name="from"/> moved on by <paramref name="span"/>, held at the calendar's last day
    /// when the host's figures run past it (logged once) instead of failing every frame.
    /// </summary>
    private DateTime Later(DateTime from, TimeSpan span)
    {
        if (span <= DateTime.MaxValue - from)
        {
            return from + span;
        }

        if (!loggedDateOverflow)
        {
            loggedDateOverflow = true;
            Log.Warn("HP refill time runs past the last representable date; holding it there");
        }

        return DateTime.MaxValue;
    }

    private void RedrawPanel()
    {
        WriteCount();
        var refilling = numHp < maxHp;
        if (refilling)
        {
            WriteCountdown();
        }

        countdownPanel?.SetActive(refilling);
    }

    private void WriteCount()
    {
        if (txNumLife != null)
        {
            txNumLife.Text = numHp.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void WriteCountdown()
    {
        if (txCountdown != null)
        {
            txCountdown.Text = CountdownText(refillCountdown);
        }
    }

    private void StoreRefillTime()
    {
        Settings.SetInt(Keys.INT_RECOVER_YEAR, refillTime.Year);
        Settings.SetInt(Keys.INT_RECOVER_MONTH, refillTime.Month);
        Settings.SetInt(Keys.INT_RECOVER_DAY, refillTime.Day);
        Settings.SetInt(Keys.INT_RECOVER_HOUR, refillTime.Hour);
        Settings.SetInt(Keys.INT_RECOVER_MINUTE, refillTime.Minute);
        Settings.SetInt(Keys.INT_RECOVER_SECOND, refillTime.Second);
    }
}
