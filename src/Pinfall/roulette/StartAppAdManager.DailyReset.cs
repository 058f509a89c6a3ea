using System.Globalization;
using Pinfall.Host;
using Pinfall.Platform;

namespace Pinfall.Roulette;

/// <summary>
/// The daily reset of the free spin: once per start, if the device's UTC clock has passed the
/// midnight after the last reset, the free-spin mark is cleared and the reset time stored.
/// </summary>
public sealed partial class StartAppAdManager
{
    // The range DateTimeOffset takes, less a day at the top so that the next midnight still exists.
    private static readonly long MinUnixSeconds = DateTimeOffset.MinValue.ToUnixTimeSeconds();
    private static readonly long MaxUnixSeconds = DateTimeOffset.MaxValue.ToUnixTimeSeconds() - 86400;

    private void RunDailyReset()
    {
        var last = LastResetSeconds();
        var lastReset = DateTimeOffset.FromUnixTimeSeconds(last).UtcDateTime;
        var nextReset = lastReset.Date.AddDays(1);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Next Date: {0}", nextReset));
        var nextSeconds = new DateTimeOffset(nextReset, TimeSpan.Zero).ToUnixTimeSeconds();
        var now = Clock.UnixSeconds;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Next Watch: {0}, Now: {1}", nextSeconds, now));
        if (now >= nextSeconds)
        {
            Settings.SetInt(Keys.INT_WATCH_START_APP_AD_COUNT, 0);
            Settings.SetString(Keys.STRING_LAST_WATCH_TIME, now.ToString(CultureInfo.InvariantCulture));
        }
    }

    // The game only ever writes whole Unix seconds; anything else (or a time no calendar holds)
    // counts as never reset, so the day's free spin comes back rather than being lost.
    private long LastResetSeconds()
    {
        var text = Settings.GetString(Keys.STRING_LAST_WATCH_TIME, "0");
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seconds)
            && seconds >= MinUnixSeconds && seconds <= MaxUnixSeconds)
        {
            return seconds;
        }

        Log.Warn($"LASTWATCHTIME '{Printable(text)}' is not a time in Unix seconds; reading it as 0");
        return 0;
    }

    private static string Printable(string text)
    {
        var shown = text.Length > 40 ? text[..40] + "…" : text;
        var chars = shown.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
        {
            if (char.IsControl(chars[i]) || char.IsSurrogate(chars[i]))
            {
                chars[i] = '?';
            }
        }

        return new string(chars);
    }
}
