using Pinfall.Host;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Menus;

/// <summary>
/// When the menu offers the random ball. Each case boots the game (the first opening, which never
/// offers), puts the device's local clock at the given moment and opens the menu again the way a
/// player does: the profile picture, then the picker's confirm.
/// </summary>
public sealed class RandomBallScheduleTests
{
    private static readonly DateTime Noon = new(2026, 12, 22, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>The stored last offer and counter, the moment of the opening, and what follows.</summary>
    [Theory]
    // Nothing stored: the second opening offers and counts one.
    [InlineData(null, 0, 0, "12-22 12:00", true, 1)]
    // The same day: 10 minutes are too few, 11 enough while the counter is below 3.
    [InlineData("12-22", 710, 1, "12-22 12:00", false, 1)]
    [InlineData("12-22", 709, 1, "12-22 12:00", true, 2)]
    [InlineData("12-22", 709, 2, "12-22 12:00", true, 3)]
    [InlineData("12-22", 600, 3, "12-22 12:00", false, 3)]
    [InlineData("12-22", 600, 7, "12-22 23:59", false, 7)]
    // A clock set back to before the last offer waits for it again.
    [InlineData("12-22", 730, 0, "12-22 12:00", false, 0)]
    // Another day: refused only in 00:00 to 00:08 after an offer at 23:52 or later; the counter wraps from 3 to 1.
    [InlineData("12-21", 1435, 1, "12-22 00:05", false, 1)]
    [InlineData("12-21", 1435, 3, "12-22 00:09", true, 1)]
    [InlineData("12-21", 1432, 1, "12-22 00:08", false, 1)]
    [InlineData("12-21", 1431, 1, "12-22 00:00", true, 2)]
    [InlineData("12-21", 1439, 2, "12-22 00:09", true, 3)]
    [InlineData("12-21", 300, 3, "12-22 12:00", true, 1)]
    [InlineData("12-21", 300, 9, "12-22 12:00", true, 1)]
    // Days are written without leading zeros; just after midnight the same day still needs its 11 minutes.
    [InlineData("3-7", 0, 0, "3-7 00:10", false, 0)]
    [InlineData("3-7", 0, 0, "3-7 00:11", true, 1)]
    public void The_schedule_decides_by_date_minute_and_counter(string? oldDay, int oldMinute, int counter, string now, bool offered, int counterAfter)
    {
        var stored = new Dictionary<string, object> { ["RandomViewOldMinOfDay"] = oldMinute, ["RandomViewCounter"] = counter, ["StoreBallNum"] = 17 };
        if (oldDay != null)
        {
            stored["RandomViewOldDayStr"] = oldDay;
        }

        using var h = new MatchHarness(new HostOptions { RewardedVideo = true }, stored);
        h.Boot();
        Assert.False(h.H.IsShown("RandomBallView"), "the first opening of a run never offers");
        Assert.Equal(counter, h.Stored("RandomViewCounter"));

        var at = At(now);
        h.Scene.Services.Clock.SetCalendar(at);
        ReopenMenu(h);
        Assert.Equal(offered, h.H.IsShown("RandomBallView"));
        Assert.Equal(counterAfter, h.Stored("RandomViewCounter"));
        if (offered)
        {
            Assert.Equal(at.Month + "-" + at.Day, h.Settings.GetString("RandomViewOldDayStr", ""));
            Assert.Equal((at.Hour * 60) + at.Minute, h.Stored("RandomViewOldMinOfDay"));
        }
        else
        {
            Assert.Equal(oldMinute, h.Stored("RandomViewOldMinOfDay"));
        }
    }

    [Theory]
    [InlineData(false, 17)]
    [InlineData(true, 0)]
    public void No_video_or_nothing_left_to_sell_makes_no_offer_and_keeps_the_schedule(bool video, int forSale)
    {
        var stored = new Dictionary<string, object> { ["StoreBallNum"] = forSale };
        if (forSale == 0)
        {
            for (var skin = 0; skin < 19; skin++)
            {
                stored["HaveSkin" + skin] = 1;
            }
        }

        using var h = new MatchHarness(new HostOptions { RewardedVideo = video }, stored);
        h.Boot();
        h.Scene.Services.Clock.SetCalendar(Noon);
        ReopenMenu(h);
        Assert.False(h.H.IsShown("RandomBallView"));
        Assert.False(h.Settings.HasKey("RandomViewCounter"));
        Assert.False(h.Settings.HasKey("RandomViewOldDayStr"));
    }

    [Fact]
    public void Every_opening_logs_the_schedule_it_read_and_a_later_opening_of_the_run_offers_again_after_11_minutes()
    {
        using var h = new MatchHarness(new HostOptions { RewardedVideo = true }, new Dictionary<string, object> { ["StoreBallNum"] = 17 });
        h.Scene.Services.Clock.SetCalendar(Noon);
        h.Boot();
        Assert.Contains("dayStr 12-22", h.Log.Lines);
        Assert.Contains("minOfDay 720", h.Log.Lines);
        Assert.Contains("oldDayStr ", h.Log.Lines);
        Assert.Contains("oldMinOfDay 0", h.Log.Lines);
        Assert.Contains("randomViewCounter 0", h.Log.Lines);

        ReopenMenu(h);
        Assert.True(h.H.IsShown("RandomBallView"));
        h.H.Click("RandomBallView/CancelBtn");
        Assert.False(h.H.IsShown("RandomBallView"));

        // Ten minutes on: the same day, too soon. Eleven: the second offer of the day.
        h.Scene.Services.Clock.SetCalendar(Noon.AddMinutes(10));
        ReopenMenu(h);
        Assert.False(h.H.IsShown("RandomBallView"));
        Assert.Contains("oldDayStr 12-22", h.Log.Lines);
        h.Scene.Services.Clock.SetCalendar(Noon.AddMinutes(11));
        ReopenMenu(h);
        Assert.True(h.H.IsShown("RandomBallView"));
        Assert.Equal(2, h.Stored("RandomViewCounter"));
        Assert.Equal(731, h.Stored("RandomViewOldMinOfDay"));
    }

    /// <summary>"12-22 00:05" in the harness's calendar year, local time equal to UTC.</summary>
    private static DateTime At(string text)
    {
        var parts = text.Split(' ');
        var day = parts[0].Split('-');
        var time = parts[1].Split(':');
        return new DateTime(2026, int.Parse(day[0]), int.Parse(day[1]), int.Parse(time[0]), int.Parse(time[1]), 0, DateTimeKind.Utc);
    }

    /// <summary>The profile picture and the picker's confirm: the menu opens again, as after a game.</summary>
    private static void ReopenMenu(MatchHarness h)
    {
        h.H.Click("MenuView/UserProfileImg");
        h.H.Click("PickProfilePhotoBg/ConfirmBtn");
    }
}
