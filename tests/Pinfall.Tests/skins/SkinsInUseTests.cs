/*
 * Exercises the storage tab through StoreHarness, where tapping an owned skin's cell puts it in
 * use or takes it out. Three things must agree after each change: the list in memory, the
 * UsedSkinList string with its order, and the UseSkin flag of the skin concerned. The list holds
 * one to six skins, so the tests press at both ends: a seventh skin has to go through the replace
 * picker, and the last one cannot leave. The strip of used balls offers a second way to take a
 * skin out.
 */
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Skins;

/// <summary>The storage tab: putting skins in and out of use, the six-skin limit and its replace picker, the strip.</summary>
public sealed class SkinsInUseTests
{
    /// <summary>
    /// These entries grant ownership and no more; the tests set separately which skins are in use.
    /// </summary>
    private static readonly (string, object)[] FiveOwned = [("HaveSkin3", 1), ("HaveSkin4", 1), ("HaveSkin5", 1), ("HaveSkin6", 1), ("HaveSkin10", 1)];

    [Fact]
    public void A_fresh_installation_uses_the_two_free_skins_and_offers_the_other_seventeen()
    {
        using var f = new StoreHarness();
        // The default list lives in memory and is not written, although the four flags below are.
        Assert.Equal("(absent)", f.UsedSkinList);
        Assert.Equal([0, 18], f.Store.HasUsedSkinList);
        foreach (var key in new[] { "UseSkin0", "UseSkin18", "HaveSkin0", "HaveSkin18" })
        {
            Assert.Equal(1, f.Stored(key));
        }

        Assert.Equal(17, f.Stored("StoreBallNum"));
        f.OpenStorage();
        Assert.Equal(["ClickStorageBtn"], f.Events);
        Assert.Equal(["ButtonClick"], f.Sounds);
        Assert.Equal([0, 18], f.Cells(store: false));
        // Cells stand in the store's own order, not by skin number, so this list fixes the order
        // as well as the content.
        Assert.Equal([3, 4, 5, 6, 10, 17, 2, 7, 11, 8, 1, 15, 16, 9, 12, 13, 14], f.Cells(store: true));
        Assert.True(f.IsShown("UsedBallImg0") && f.IsShown("UsedBallImg1"));
        Assert.DoesNotContain(Enumerable.Range(2, 4), k => f.IsShown("UsedBallImg" + k));
        Assert.Equal(f.Store.SpriteSkinCutArr[18], f.Store.UsedBallImgArr[1]!.Picture);
    }

    [Fact]
    public void Five_in_use_take_a_sixth_and_a_seventh_goes_through_the_replace_picker()
    {
        using var f = new StoreHarness(0, [("UsedSkinList", "0-18-3-4"), .. FiveOwned]);
        f.OpenStorage();
        // A skin put in use goes to the end of the list.
        f.Click("StoreItem5");
        Assert.Equal("0-18-3-4-5", f.UsedSkinList);
        f.H.Advance(0.6);
        f.Click("StoreItem6");
        Assert.Equal("0-18-3-4-5-6", f.UsedSkinList);
        Assert.Equal(1, f.Stored("UseSkin6"));
        Assert.Equal("In Use", f.H.TextOf("StoreItem6/PriceTxt"));

        f.H.Audio.Clear();
        f.Click("StoreItem10");
        Assert.True(f.IsShown("StorageReplaceView"));
        Assert.Equal("0-18-3-4-5-6", f.UsedSkinList);
        // Stored gives -99 for a key never written, so opening the picker has not touched skin
        // 10's flag.
        Assert.Equal(-99, f.Stored("UseSkin10"));
        Assert.Empty(f.Sounds);
        Assert.Equal([.. new[] { 0, 18, 3, 4, 5, 6 }.Select(s => f.Store.SpriteSkinCutArr[s])], f.Picker.UsedBallImgArr.Select(i => i!.Picture));

        f.H.Advance(0.6);
        f.Click("StorageReplaceView/ReplaceBtn2");
        Assert.False(f.IsShown("StorageReplaceView"));
        // The button's number is a position: 2 holds skin 3, and skin 10 takes that same place
        // instead of going last.
        Assert.Equal("0-18-10-4-5-6", f.UsedSkinList);
        // The flag of the skin that left is written as 0, not removed.
        Assert.Equal(0, f.Stored("UseSkin3"));
        Assert.Equal(1, f.Stored("UseSkin10"));
        Assert.Equal(["BallSwitch", "ButtonClick"], f.Sounds);
        Assert.Equal("Use", f.H.TextOf("StoreItem3/PriceTxt"));
    }

    [Fact]
    public void Cancelling_the_replace_picker_changes_nothing()
    {
        using var f = new StoreHarness(0, [("UsedSkinList", "0-18-3-4-5-6"), .. FiveOwned]);
        f.OpenStorage();
        f.Click("StoreItem10");
        f.H.Audio.Clear();
        f.Click("StorageReplaceView/CancelBtn");
        Assert.False(f.IsShown("StorageReplaceView"));
        Assert.Equal("0-18-3-4-5-6", f.UsedSkinList);
        Assert.Equal(["ButtonClick"], f.Sounds);
    }

    [Fact]
    public void The_only_skin_in_use_cannot_leave_by_its_cell_nor_by_the_strip()
    {
        using var f = new StoreHarness(0, ("UsedSkinList", "18"), ("UseSkin18", 1));
        Assert.Equal(-99, f.Stored("UseSkin0"));
        f.OpenStorage();
        f.H.Audio.Clear();

        f.Click("StoreItem18");
        // The cell refuses without a sound, while the strip's ball below does click, yet both
        // leave the list alone.
        Assert.Empty(f.Sounds);
        f.Click("UsedBallImg0");
        Assert.Equal(["ButtonClick"], f.Sounds);
        Assert.Equal("18", f.UsedSkinList);
        Assert.Equal([18], f.Store.HasUsedSkinList);
    }

    [Fact]
    public void Taking_skins_out_and_back_stores_the_list_and_a_list_back_at_0_18_is_the_default_again()
    {
        using var f = new StoreHarness();
        f.OpenStorage();
        f.Click("StoreItem0");
        Assert.Equal("18", f.UsedSkinList);
        Assert.Equal(0, f.Stored("UseSkin0"));
        Assert.Equal("Use", f.H.TextOf("StoreItem0/PriceTxt"));

        // The strip's ball for 18 is the only one left: pressing it changes nothing.
        f.Click("UsedBallImg0");
        Assert.Equal("18", f.UsedSkinList);

        // Back in use, skin 0 comes last: "18-0". Taking 18 out and in again gives "0-18".
        f.H.Advance(0.6);
        f.Click("StoreItem0");
        f.H.Advance(0.6);
        f.Click("UsedBallImg0");
        f.H.Advance(0.6);
        f.Click("StoreItem18");
        Assert.Equal("0-18", f.UsedSkinList);
        // Spoils the flag by hand. Opening the store tab sets it back to 1, which shows that a
        // stored "0-18" is treated as the default list.
        f.M.Settings.SetInt("UseSkin0", 0);
        f.Click("StoreBg/StoreBtn");
        Assert.Equal(1, f.Stored("UseSkin0"));
    }

    [Fact]
    public void The_ball_wears_a_skin_put_in_use_when_the_rotation_comes_round_to_it()
    {
        using var f = new StoreHarness(0, ("HaveSkin7", 1));
        f.OpenStorage();
        f.Click("StoreItem7");
        f.Click("StoreBg/BackBtn");
        // Position 2 of 0, 18, 7 is the skin just added. It is stored before play is pressed, so
        // the new game starts from it.
        f.M.Settings.SetInt("NowSkin", 2);
        f.M.PressPlay();
        f.M.PressStart();
        Assert.Same(f.M.Ball.BallMatArr[7], f.M.Ball.mMr.Material);
    }
}
