/*
 * Checks the experience threshold per level and the result screen's level bar as it fills. The bar
 * tests put an amount in the NowExp setting, call Init before showing the finish object, then run
 * the harness clock. They compare the stored level and experience with the amount the bar
 * displays, since the two differ while it is still filling.
 */
using Pinfall.Results;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Results;

public sealed class LevelBarTests
{
    [Theory]
    [InlineData(1, 800)]
    [InlineData(2, 1000)]
    [InlineData(4, 1400)]
    [InlineData(5, 1600)]
    [InlineData(7, 1600)]
    public void The_threshold_grows_until_level_5(int level, int threshold)
        => Assert.Equal(threshold, ExpLevels.Threshold(level));

    [Fact]
    public void Filling_past_the_threshold_levels_up_pauses_and_fills_on_with_the_remainder()
    {
        using var h = new ScreensHarness(storedBeforeStart: s => s.SetInt("NowExp", 700));
        var finish = h.Screens.Finish;
        var bar = finish.mLevelBar!;
        finish.Init();
        finish.Object.SetActive(true);
        finish.TotalScore = 90;
        finish.StartActivate();

        // The bar starts at 2.4 s and climbs ten a frame: 700 to 800 takes ten frames.
        h.Run(2.4 + (12 * (1 / 90.0)));
        // The store already holds the remainder while the bar still shows 0 of the old 800. A
        // remainder of 200 means the award was 300: 700 + 300 - 800 = 200.
        Assert.Equal(2, h.Settings.GetInt("Level", 1));
        Assert.Equal(200, h.Settings.GetInt("NowExp", 0));
        Assert.Equal((0, 800, true), (bar.NowExp, bar.MaxExp, bar.LevelUpStop));
        Assert.True(finish.LevelUpBg!.ActiveSelf);
        Assert.EndsWith(" 2", finish.LevelTitle!.Text, StringComparison.Ordinal);
        Assert.Contains("LevelUp", h.Sounds);

        // The pause outlasts 1.9 s. Filling to 200 at ten a frame takes twenty frames, about 0.22
        // s, so 0.5 s more covers the end of the pause and the refill.
        h.Run(1.9);
        Assert.Equal(0, bar.NowExp);
        h.Run(0.5);
        Assert.Equal(200, bar.NowExp);
        Assert.False(finish.LevelUpBg.ActiveSelf);
        h.Run(1.0);
        Assert.Equal((200, 2), (bar.NowExp, h.Settings.GetInt("Level", 1)));
    }

    [Theory]
    [InlineData(800, 2)]
    [InlineData(900, 1)]
    public void A_stored_amount_at_the_threshold_levels_up_at_once_and_one_above_it_never(int stored, int level)
    {
        // Stored after the start-up repair, as a result screen left before its bar finished leaves it.
        using var h = new ScreensHarness();
        // Level 1's threshold is 800, and just the exact match levels up here; 900 stays at level
        // 1.
        h.Settings.SetInt("NowExp", stored);
        var finish = h.Screens.Finish;
        finish.Init();
        finish.Object.SetActive(true);
        h.Run(0.5);
        Assert.Equal(level, h.Settings.GetInt("Level", 1));
    }
}
