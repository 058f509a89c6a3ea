using System.Globalization;
using Pinfall.Host;
using Pinfall.Platform;

namespace Pinfall.Menus;

/// <summary>
/// When the menu offers the random ball: never at the first opening of a run; on the day of the
/// last offer once 11 minutes have passed, up to three offers counted; on another day at once,
/// except in the first minutes after midnight when the last offer came just before it. An offer
/// also needs a rewarded video and a skin still for sale. The calendar is the device's local one.
/// </summary>
public sealed partial class MenuView
{
    /// <summary>Offers on one day before the counter stops them.</summary>
    public const int OffersPerDay = 3;

    /// <summary>Minutes that must pass between two offers on the same day.</summary>
    public const int MinutesBetweenOffers = 11;

    /// <summary>A new day's offer waits past this minute (00:08) when the last one came late the night before.</summary>
    public const int NewDayQuietUntil = 8;

    /// <summary>The last minute of a day (23:51) after which an offer makes the next day wait.</summary>
    public const int LateOfferAfter = 1431;

    /// <summary>Menu openings in this run; 0 until the first.</summary>
    private int ShowRandomViewCount;

    /// <summary>The month and day as the schedule stores them: 3-7 for 7 March.</summary>
    public static string DayText(DateTime local) =>
        local.Month.ToString(CultureInfo.InvariantCulture) + "-" + local.Day.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether the schedule allows an offer now, before the video and the store are asked.</summary>
    public static bool IsOfferDue(string today, int minuteOfDay, string oldDay, int oldMinuteOfDay, int counter) =>
        oldDay == today
            ? minuteOfDay - oldMinuteOfDay >= MinutesBetweenOffers && counter < OffersPerDay
            : minuteOfDay > NewDayQuietUntil || oldMinuteOfDay <= LateOfferAfter;

    private void DecideRandomBallOffer()
    {
        var now = Clock.LocalNow;
        var today = DayText(now);
        var minuteOfDay = (now.Hour * 60) + now.Minute;
        var oldDay = Settings.GetString("RandomViewOldDayStr", "");
        var oldMinuteOfDay = Settings.GetInt("RandomViewOldMinOfDay", 0);
        var counter = Settings.GetInt("RandomViewCounter", 0);
        Log.Info("dayStr " + today);
        Log.Info("minOfDay " + minuteOfDay.ToString(CultureInfo.InvariantCulture));
        Log.Info("oldDayStr " + oldDay);
        Log.Info("oldMinOfDay " + oldMinuteOfDay.ToString(CultureInfo.InvariantCulture));
        Log.Info("randomViewCounter " + counter.ToString(CultureInfo.InvariantCulture));

        // The first opening of a run is the one after the loading screen: no popup over the welcome.
        var first = ShowRandomViewCount == 0;
        ShowRandomViewCount = first ? 1 : ShowRandomViewCount + 1;
        if (first
            || !IsOfferDue(today, minuteOfDay, oldDay, oldMinuteOfDay, counter)
            || Signals.Instance?.hasRewardedVideo != true
            || Settings.GetInt("StoreBallNum", 0) < 1
            || mRandomBallView == null)
        {
            mRandomBallView?.Object.SetActive(false);
            return;
        }

        mRandomBallView.InitAndShow();
        Settings.SetString("RandomViewOldDayStr", today);
        Settings.SetInt("RandomViewOldMinOfDay", minuteOfDay);
        Settings.SetInt("RandomViewCounter", counter >= OffersPerDay ? 1 : counter + 1);
    }
}
