/*
 * Tests the slot bonus screen: the prize arithmetic, the odds of the stopping slot, and the two
 * ways out, claim after a spin and skip. InitAndShow sets the stake, StartSpin or the spin button
 * draws the number of steps, and the prize follows from the factor in ParaArr at the slot where
 * the picker stops. Payment is checked through the GetCoin line in the log.
 */
using Pinfall.Host;
using Pinfall.Results;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Results;

public sealed class SlotRewardCoverTests
{
    /// <summary>
    /// The fraction is dropped, not rounded: 1.5 × 25 = 37.5 pays 37, and 1.5 × 3 = 4.5 pays 4.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 100, 150)]
    [InlineData(10f, 100, 1000)]
    [InlineData(1.5f, 25, 37)]
    [InlineData(1.5f, 3, 4)]
    [InlineData(3f, 0, 0)]
    public void The_prize_is_the_stake_times_the_factor_truncated(float factor, int stake, int prize)
        => Assert.Equal(prize, SlotRewardCover.Prize(factor, stake));

    [Fact]
    public void The_picker_stops_on_x10_one_time_in_ten_and_on_the_slot_before_it_three_in_ten()
    {
        using var h = new ScreensHarness();
        var slot = h.Screens.Slot;
        var stops = new int[SlotRewardCover.SlotCount];
        for (var i = 0; i < 2000; i++)
        {
            // Each draw starts from the same slot, so the counts do not depend on where the last
            // one ended.
            slot.PickerPos = 2;
            slot.StartSpin();

            // The first step is taken at once; where the rest lead is fixed from here.
            stops[(slot.PickerPos + slot.MoveTimes) % SlotRewardCover.SlotCount]++;
            // Drops the steps still scheduled, which would otherwise pile up over 2000 spins.
            slot.CancelInvoke();
        }

        // Of 2000 draws about 200 should end on slot 4, 600 on slot 3 and 400 on each of the other
        // three. The ranges leave room for chance.
        Assert.InRange(stops[4], 150, 250);
        Assert.InRange(stops[3], 520, 680);
        Assert.All(stops[..3], n => Assert.InRange(n, 330, 470));
    }

    [Fact]
    public void A_spin_steps_round_the_ring_colouring_the_current_slot_and_claim_pays_the_prize()
    {
        using var h = new ScreensHarness();
        var slot = h.Screens.Slot;
        h.StartSingleGame();
        slot.InitAndShow(25);
        Assert.Equal("x 25", slot.EntryNumTxt!.Text);
        // The picker begins on slot 2, so that slot alone has the highlight tint and the black
        // number.
        Assert.Equal([0xFFFFFFFF, 0xFFFFFFFF, 0xFFF8F4C1, 0xFFFFFFFF, 0xFFFFFFFF], slot.SlotArr.Select(s => s.Tint));
        Assert.Equal(0xFF000000, slot.SlotNumTxtArr[2].Color);
        Assert.Equal(0xFF606060, slot.SlotNumTxtArr[0].Color);

        h.Run(0.5);
        // Zeroed so that the 3 below can come only from this click.
        h.Game.SlotCounter = 0;
        h.Click("SpinBtn");
        Assert.Equal(3, h.Game.SlotCounter);
        Assert.False(h.IsShown("SpinBtn"));
        Assert.True(h.IsShown("SlotCloseBtn"));
        h.Run(8.0);
        Assert.False(h.IsShown("SlotCloseBtn"));
        Assert.True(h.IsShown("ClaimBtn"));
        // The draw is random, so the expected prize is worked out from the slot the picker
        // reached.
        var prize = SlotRewardCover.Prize(slot.ParaArr[slot.PickerPos], 25);
        Assert.Equal(prize, slot.EntryNum);
        Assert.Equal("x " + prize, slot.EntryNumTxt.Text);

        h.Click("ClaimBtn");
        Assert.Contains("GetCoin " + prize, h.Log.Lines);
        Assert.False(h.IsShown("SlotRewardCover"));
    }

    [Fact]
    public void Without_a_watched_video_the_picker_stays_and_skip_pays_the_doubled_stake()
    {
        using var h = new ScreensHarness(new HostOptions { RewardedVideo = true, DoubleReward = true });
        var slot = h.Screens.Slot;
        h.StartSingleGame();
        slot.InitAndShow(40);
        Assert.Equal("x 80", slot.EntryNumTxt!.Text);
        h.Run(0.5);

        // The emulator answers the video only after a while; skipping first leaves the picker where it was.
        h.Click("SpinBtn");
        Assert.Equal("Slot", h.Game.RvForWhat);
        h.Click("SlotCloseBtn");
        // Skipping clears the pending video request, so a late answer finds no slot spin waiting
        // for it.
        Assert.Equal((6, ""), (h.Game.SlotCounter, h.Game.RvForWhat));
        Assert.Contains("GetCoin 80", h.Log.Lines);
        Assert.False(h.IsShown("SlotRewardCover"));
    }
}
