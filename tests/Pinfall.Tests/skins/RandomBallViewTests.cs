/*
 * Follows the random ball offer through the draw rule and the popup. The first two tests call
 * SkinFromStart directly on hand-made settings, which makes the draw exact instead of random. The
 * others start from Offered, which boots an embedded run and brings the popup up, then tap its
 * buttons and answer as the host with HostSays. A completed video starts a blink of about 2.8 s,
 * after which one skin not yet owned is written, so the tests compare OwnedSkins before and after
 * and move the clock around that moment. BlinkTimeline samples the question mark along the way.
 */
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Skins;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Skins;

/// <summary>
/// The random ball offer, from the menu's second opening to the drawn skin. The test plays the host:
/// it answers the video request, or not, when it chooses.
/// </summary>
public sealed class RandomBallViewTests
{
    [Fact]
    public void Only_skins_0_and_18_owned_draw_skin_1_from_three_start_indices_of_nineteen_and_each_other_from_one()
    {
        // SkinFromStart walks up from the start index, past owned skins and round the end, to the
        // first one not owned. Starts 18, 0 and 1 thus all end at skin 1.
        var settings = Owning(0, 18);
        var counts = new int[19];
        for (var start = 0; start < 19; start++)
        {
            // Each start index is used once, so the counts are the exact odds out of nineteen and
            // need no random runs.
            counts[RandomBallView.SkinFromStart(settings, start, 19)]++;
        }

        // A skin's chance is one plus the run of owned skins just before it, wrapping around: 18 and 0 lie before 1.
        Assert.Equal(3, counts[1]);
        Assert.All(Enumerable.Range(2, 16), k => Assert.Equal(1, counts[k]));
        // Counts cannot be negative, so a sum of 0 proves that neither owned skin was drawn.
        Assert.Equal(0, counts[0] + counts[18]);
    }

    [Fact]
    public void Any_value_but_0_counts_as_owned_and_the_last_skin_not_owned_is_always_drawn()
    {
        // With 11 alone left, the longest walk begins at 12 and goes through 18 and 0 before it
        // arrives.
        var settings = Owning([.. Enumerable.Range(0, 19).Where(k => k != 11)]);
        // A test for exactly 1 would take skins 4 and 5 for not owned, and starts at or just
        // before them would stop there instead of at 11.
        settings.SetInt("HaveSkin4", 2);
        settings.SetInt("HaveSkin5", -1);
        Assert.All(Enumerable.Range(0, 19), start => Assert.Equal(11, RandomBallView.SkinFromStart(settings, start, 19)));
        settings.SetInt("HaveSkin11", 1);
        // With nothing left to draw the result is -1, which a caller must check before using it as
        // an index.
        Assert.Equal(-1, RandomBallView.SkinFromStart(settings, 7, 19));
    }

    [Fact]
    public void The_video_button_asks_for_type_49_and_the_draw_comes_2_8_s_after_the_video_with_the_question_mark_blinking()
    {
        using var m = Offered();
        var view = m.Menu.mRandomBallView!;
        Assert.Equal(RandomBallView.PlaceholderTint, view.BallImg!.Tint);
        Assert.True(m.H.IsShown("RandomBallView/QuestionImg") && m.H.IsShown("RandomBallView/AdBtn") && m.H.IsShown("RandomBallView/CancelBtn"));
        Assert.False(m.H.IsShown("RandomBallView/GoStorageBtn") || m.H.IsShown("RandomBallView/LoadingIndicator"));
        // The localized texts carry '^' where a line break belongs, so the expected text gets the
        // same replacement.
        Assert.Equal(Localization.Instance!.GetLocalizedString(RandomBallView.OfferString).Replace('^', '\n'), view.RandomBallTxt!.Text);

        m.H.Click("RandomBallView/AdBtn");
        Assert.Equal(["49"], m.Transport!.CallsTo("showRewardedVideoWithType").Select(c => c.Args[0]));
        Assert.Equal("RandomBall", m.Game.RvForWhat);
        // Both buttons are locked while the video is pending, so a second tap can neither ask
        // again nor cancel.
        Assert.False(view.AdBtn!.Interactable || view.CancelBtn!.Interactable);

        // The first offer of a run blinks from 6: shown at once, then hidden and shown in turn every 0.3 s.
        m.H.Advance(0.5);
        // Half a second is inside the one second after which an unanswered request closes the
        // popup.
        m.HostSays("onRewardedVideoCompleted", "49");
        // Taken after the completion on purpose: comparing with it again after the timeline shows
        // that the completion itself grants nothing.
        var owned = OwnedSkins(m);
        Assert.False(m.H.IsShown("RandomBallView/AdBtn") || m.H.IsShown("RandomBallView/CancelBtn") || m.H.IsShown("RandomBallView/GoStorageBtn"));
        Assert.True(m.H.IsShown("RandomBallView/LoadingIndicator"));
        Assert.Equal("", view.RandomBallTxt.Text);
        Assert.Equal(
            [true, false, true, false, true, false, true, false, true, true],
            BlinkTimeline(m));
        Assert.Equal(owned, OwnedSkins(m));
        // The save count is read just before the draw, so a rise can be put down to the skin won.
        var saves = m.Settings.SaveCount;

        // Each step is timed from the frame it ran in, so the nine steps may run a few frames late.
        m.H.Advance(0.15);
        // The set difference must hold exactly one skin, whichever the random start picked, and
        // the later checks use that number.
        var drawn = Assert.Single(OwnedSkins(m).Except(owned));
        Assert.True(m.H.IsShown("RandomBallView") && m.H.IsShown("RandomBallView/GoStorageBtn"));
        Assert.False(m.H.IsShown("RandomBallView/QuestionImg") || m.H.IsShown("RandomBallView/LoadingIndicator") || m.H.IsShown("RandomBallView/AdBtn"));
        Assert.Equal(RandomBallView.DrawnTint, view.BallImg.Tint);
        Assert.Contains("BowlingGood", m.H.Audio.PlayedOnce);
        Assert.True(m.Settings.SaveCount > saves, "a skin won is saved at once");
        Assert.Equal(m.Store.SpriteSkinCutArr[drawn], view.BallImg.Picture);
        // '&' stands for the skin's name in the result text. The checks below catch a marker left
        // unreplaced.
        Assert.Equal(Localization.Instance!.GetLocalizedString(RandomBallView.ResultString).Replace("^", "\n", StringComparison.Ordinal).Replace("&", m.Store.SkinNameArr[drawn], StringComparison.Ordinal), view.RandomBallTxt.Text);
        Assert.Contains(m.Store.SkinNameArr[drawn], view.RandomBallTxt.Text, StringComparison.Ordinal);
        Assert.DoesNotContain("&", view.RandomBallTxt.Text, StringComparison.Ordinal);
        Assert.DoesNotContain("^", view.RandomBallTxt.Text, StringComparison.Ordinal);
        // Unlike a bought skin, a drawn one is not put in use, even though there is room in the
        // list.
        Assert.DoesNotContain(drawn, m.Store.HasUsedSkinList);
    }

    [Fact]
    public void After_the_draw_the_locker_button_opens_the_storage_tab_with_the_new_skin_owned_but_not_in_use()
    {
        using var m = Offered();
        m.H.Click("RandomBallView/AdBtn");
        m.HostSays("onRewardedVideoCompleted", "49");
        // Three seconds cover the 2.8 s until the draw and the few frames by which the steps may
        // run late.
        m.H.Advance(3.0);
        var drawn = Assert.Single(OwnedSkins(m).Except([0, 18]));
        m.H.Audio.Clear();
        m.H.Click("RandomBallView/GoStorageBtn");
        Assert.False(m.H.IsShown("RandomBallView"));
        Assert.True(m.H.IsShown("StoreBg"));
        Assert.False(m.Store.IsInStore);
        Assert.Contains("ButtonClick", m.H.Audio.PlayedOnce);
        Assert.True(m.H.IsShown("StoreItem" + drawn), "the drawn skin has a cell on the storage tab");
        Assert.Equal([0, 18], m.Store.HasUsedSkinList);
        Assert.Equal(16, m.Stored("StoreBallNum"));
    }

    [Fact]
    public void A_later_offer_in_the_same_run_starts_its_blink_hidden_and_draws_as_late()
    {
        using var m = Offered();
        m.H.Click("RandomBallView/AdBtn");
        m.HostSays("onRewardedVideoCompleted", "49");
        m.H.Advance(3.0);
        m.H.Click("RandomBallView/GoStorageBtn");
        Assert.False(m.H.IsShown("RandomBallView"));
        // The draw leaves the player in the store, which must close before the menu's buttons can
        // be used again.
        m.H.Click("StoreBg/BackBtn");

        // Eleven minutes on, the menu offers again: the blink counter was left at 0.
        m.Scene.Services.Clock.SetCalendar(m.Scene.Clock.UtcNow.AddMinutes(11));
        ReopenMenu(m);
        Assert.True(m.H.IsShown("RandomBallView"));
        m.H.Click("RandomBallView/AdBtn");
        m.HostSays("onRewardedVideoCompleted", "49");
        // The first two samples are hidden and the turns follow from there, yet the last sample
        // still comes before the draw, as in a first offer.
        Assert.Equal(
            [false, false, true, false, true, false, true, false, true, true],
            BlinkTimeline(m));
    }

    [Fact]
    public void A_video_not_watched_closes_the_popup_after_a_second_and_a_late_completion_still_draws()
    {
        using var m = Offered();
        var owned = OwnedSkins(m);
        m.H.Click("RandomBallView/AdBtn");
        m.H.Advance(0.9);
        Assert.True(m.H.IsShown("RandomBallView"));
        // The two advances add up to 1.1 s and so straddle the one-second limit: open at 0.9,
        // closed now.
        m.H.Advance(0.2);
        Assert.False(m.H.IsShown("RandomBallView"));
        Assert.True(m.H.IsShown("MenuView"));
        Assert.Equal(owned, OwnedSkins(m));

        m.H.Advance(20);
        // The popup's closing does not cancel the request: a completion this late opens it again
        // and runs the full draw.
        m.HostSays("onRewardedVideoCompleted", "49");
        Assert.True(m.H.IsShown("RandomBallView"));
        m.H.Advance(2.9);
        Assert.Single(OwnedSkins(m).Except(owned));
        Assert.True(m.H.IsShown("RandomBallView/GoStorageBtn"));
    }

    [Fact]
    public void A_completion_before_the_second_is_up_keeps_the_popup_open()
    {
        using var m = Offered();
        m.H.Click("RandomBallView/AdBtn");
        m.H.Advance(0.5);
        m.HostSays("onRewardedVideoCompleted", "49");
        // This is 1.5 s after the tap, past the limit but still within the blink, so a close timer
        // left running would show up here.
        m.H.Advance(1.0);
        Assert.True(m.H.IsShown("RandomBallView"));
    }

    [Fact]
    public void Cancel_closes_without_a_request_or_a_skin()
    {
        using var m = Offered();
        var owned = OwnedSkins(m);
        m.H.Audio.Clear();
        m.H.Click("RandomBallView/CancelBtn");
        Assert.False(m.H.IsShown("RandomBallView"));
        Assert.Equal(["ButtonClick"], m.H.Audio.PlayedOnce);
        Assert.Empty(m.Transport!.CallsTo("showRewardedVideoWithType"));
        Assert.Equal(owned, OwnedSkins(m));
    }

    [Fact]
    public void Without_a_video_by_the_time_of_the_tap_the_button_only_closes_the_popup()
    {
        using var m = Offered();
        // The video is withdrawn while the offer is already up, so the button has to check again
        // at the tap and not rely on the check made when the popup opened.
        m.HostSays("clearRewardedVideo");
        m.H.Audio.Clear();
        m.H.Click("RandomBallView/AdBtn");
        Assert.False(m.H.IsShown("RandomBallView"));
        Assert.Equal(["ButtonClick"], m.H.Audio.PlayedOnce);
        Assert.Empty(m.Transport!.CallsTo("showRewardedVideoWithType"));
        Assert.Equal("", m.Game.RvForWhat);
    }

    [Fact]
    public void With_every_skin_owned_by_the_draw_the_popup_hides_and_nothing_is_written()
    {
        using var m = Offered();
        m.H.Click("RandomBallView/AdBtn");
        // The skins become owned after the request, as the offer might not appear with nothing to
        // win. Skin 6 gets 3 rather than 1, so a draw that wrote 1 over it would be noticed.
        for (var k = 0; k < 19; k++)
        {
            m.Settings.SetInt("HaveSkin" + k, k == 6 ? 3 : 1);
        }

        m.HostSays("onRewardedVideoCompleted", "49");
        m.H.Advance(3.0);
        Assert.False(m.H.IsShown("RandomBallView"));
        Assert.Equal(3, m.Stored("HaveSkin6"));
    }

    /// <summary>Whether the question mark shows in the middle of each 0.3 s blink step after a completion, then just before the draw.</summary>
    private static bool[] BlinkTimeline(MatchHarness m)
    {
        var seen = new List<bool>();
        var start = m.Scene.Clock.Time;
        foreach (var at in new[] { 0.15, 0.45, 0.75, 1.05, 1.35, 1.65, 1.95, 2.25, 2.55, 2.76 })
        {
            // Advances by what is missing up to the sample time, so frame rounding does not add
            // up. If the first sample fell at 0.16 instead of 0.15, the next step would be 0.29
            // and not 0.30.
            m.H.Advance(at - (m.Scene.Clock.Time - start));
            seen.Add(m.H.IsShown("RandomBallView/QuestionImg"));
        }

        return [.. seen];
    }

    /// <summary>
    /// A missing key reads as 0, and any other value counts as owned, the same rule the draw
    /// follows.
    /// </summary>
    private static HashSet<int> OwnedSkins(MatchHarness m) => [.. Enumerable.Range(0, 19).Where(k => m.Stored("HaveSkin" + k, 0) != 0)];

    private static MemorySettings Owning(params int[] skins)
    {
        var settings = new MemorySettings();
        // Skins not named get no key at all, which the draw must take as not owned.
        foreach (var k in skins)
        {
            settings.SetInt("HaveSkin" + k, 1);
        }

        return settings;
    }

    /// <summary>An embedded run whose host offers videos, at the menu's second opening: the offer is up.</summary>
    private static MatchHarness Offered()
    {
        var m = new MatchHarness(stored: new Dictionary<string, object> { ["StoreBallNum"] = 17, ["HaveSkin0"] = 1, ["HaveSkin18"] = 1 }, embedded: true);
        m.Boot();
        // The host must report a video before the menu opens again, since the offer depends on one
        // being ready.
        m.HostSays("setRewardedVideo", "1");
        ReopenMenu(m);
        // Checked here so that a missing offer fails in the setup and not at some later tap. The
        // caller owns the harness and disposes of it.
        Assert.True(m.H.IsShown("RandomBallView"), "the second opening should offer the ball");
        return m;
    }

    private static void ReopenMenu(MatchHarness m)
    {
        // Confirming the profile picture leads back to the menu, which counts as another opening.
        m.H.Click("MenuView/UserProfileImg");
        m.H.Click("PickProfilePhotoBg/ConfirmBtn");
    }
}
