/*
 * Checks the row of snapshots that previews the next skins at the lane. AtTheLane stores a list of
 * skins in use and a position in it, then plays up to the first aim; the battle test uses
 * BattleStage instead to reach the opponent's turn. The aisle works on the list of whoever is
 * rolling: slot s shows the entry s + 1 places after the current one, wrapping round, and -1 marks
 * an empty slot. A tap before the roll swaps entries of that list in memory and leaves the stored
 * string alone.
 */
using Pinfall.Skins;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Skins;

/// <summary>The skin aisle at the lane: what each slot shows, its animations, and the taps that switch the ball.</summary>
public sealed class SkinAisleTests
{
    [Theory]
    // Slot 0 shows the skin after the current one, then around the list; the current one is on the ball.
    [InlineData("4-9", 0, new[] { 9 })]
    [InlineData("0-18-3-4-5-6", 2, new[] { 4, 5, 6, 0, 18 })]
    [InlineData("0-18-3-4-5-6", 5, new[] { 0, 18, 3, 4, 5 })]
    // A stored position past the list (7 with three skins) starts from (7 + 1) mod 3.
    [InlineData("0-18-3", 7, new[] { 3, 0 })]
    public void The_slots_show_the_skins_coming_next_around_the_list(string inUse, int nowSkin, int[] shown)
    {
        using var m = AtTheLane(inUse, nowSkin);
        var aisle = m.Game.mSkinAisle!;
        Assert.True(m.H.IsShown("SkinAisle"));
        Assert.Equal(Padded(shown), aisle.SkinSnapshotSkinIdxArr);
        for (var s = 0; s < aisle.SkinSnapshotImgArr.Length; s++)
        {
            Assert.Equal(s < shown.Length, m.H.IsShown("SkinAisle/Snapshot" + s));
        }

        Assert.Equal(shown.Select(k => m.Store.SpriteSkinCutArr[k]), aisle.SkinSnapshotImgArr.Take(shown.Length).Select(i => i.Picture));

        // The aisle holds the store's own list object, not a copy, so a swap made by a tap is seen
        // by both.
        Assert.Same(m.Store.HasUsedSkinList, aisle.SkinIdxList);
    }

    [Fact]
    public void With_one_skin_in_use_the_aisle_is_hidden_and_every_slot_is_empty()
    {
        using var m = AtTheLane("7", 0);
        Assert.False(m.H.IsShown("SkinAisle"));
        // The only skin is already on the ball, so no slot has anything to offer.
        Assert.All(m.Game.mSkinAisle!.SkinSnapshotSkinIdxArr, s => Assert.Equal(-1, s));
    }

    [Fact]
    public void Tapping_a_snapshot_before_rolling_puts_the_ball_in_that_skin_for_this_match_only()
    {
        using var m = AtTheLane("4-7-9", 0);
        m.H.Audio.Clear();
        // From position 0 of 4, 7, 9 the slots show 7 and 9, so slot 1 is skin 9.
        m.H.Click("SkinAisle/Snapshot1");
        Assert.Equal(9, m.Game.GetBallSkinIdx());
        Assert.Same(m.Ball.BallMatArr[9], m.Ball.mMr.Material);
        // Entries 0 and 2 change places while the position stays at 0. The ball thus wears 9, and
        // the slots, filled again from position 1, show 7 and 4.
        Assert.Equal([9, 7, 4], m.Store.HasUsedSkinList);
        Assert.Equal([7, 4, -1, -1, -1], m.Game.mSkinAisle!.SkinSnapshotSkinIdxArr);
        Assert.Equal(["BallSwitch"], m.H.Audio.PlayedOnce);
        Assert.Equal("4-7-9", m.Settings.GetString("UsedSkinList", ""));

        // The roll wears the skin picked; leaving and playing again reloads the stored order.
        m.Roll(false, 0, 1, 2, 3);
        m.H.Click("BackBtn");
        m.PressPlay();
        Assert.Equal([4, 7, 9], m.Store.HasUsedSkinList);
    }

    [Fact]
    public void Taps_on_an_empty_slot_or_after_the_roll_change_nothing_and_are_silent()
    {
        using var m = AtTheLane("4-9", 0);
        var aisle = m.Game.mSkinAisle!;
        m.H.Audio.Clear();
        // Two skins fill slot 0 alone, so slot 3 exists but is empty, while -1 and 99 lie outside
        // the array.
        aisle.ClickSnapShot(3);
        aisle.ClickSnapShot(-1);
        aisle.ClickSnapShot(99);
        m.Swipe();
        m.H.Step();
        // Makes sure the ball has left before the next tap. Slot 0 does hold a skin, so the roll
        // is what must block it.
        Assert.True(m.Ball.HasShoot);
        var worn = m.Ball.mMr.Material;
        aisle.ClickSnapShot(0);
        Assert.Same(worn, m.Ball.mMr.Material);
        Assert.Equal([4, 9], m.Store.HasUsedSkinList);
        Assert.DoesNotContain("BallSwitch", m.H.Audio.PlayedOnce);
    }

    [Fact]
    public void The_first_refresh_slides_the_aisle_in_and_the_next_roll_moves_the_snapshots_along()
    {
        using var m = AtTheLane("0-18-3-4", 0);
        var aisle = m.Game.mSkinAisle!;
        Assert.Equal(SkinAisle.SwitchState, aisle.mAnimator!.CurrentState);
        Assert.All(aisle.SkinSnapshotAnimArr, a => Assert.Null(a!.CurrentState));

        m.RollPins(3);
        // Leaves time for the roll to finish and the aisle to refresh for the next one, at
        // position 1.
        m.H.Advance(1.8);
        Assert.Equal([3, 4, 0, -1, -1], aisle.SkinSnapshotSkinIdxArr);
        Assert.False(aisle.mAnimator.IsPlaying);
        Assert.Equal(
            [SkinAisle.MoveState, SkinAisle.MoveState, SkinAisle.ShowState, null, null],
            aisle.SkinSnapshotAnimArr.Select(a => a!.CurrentState));
    }

    [Fact]
    public void In_a_battle_the_opponents_turn_shows_its_own_skins_with_only_the_switch_and_cannot_be_tapped()
    {
        using var stage = new BattleStage();
        var m = stage.Match;
        stage.StartBattle();
        stage.WaitForOpponent();
        stage.PlayInning(3, 4);
        var aisle = m.Game.mSkinAisle!;
        Assert.False(m.Game.IsMyTurn);
        Assert.False(aisle.IsForMe);
        Assert.Same(m.Game.YourSkinIdxList, aisle.SkinIdxList);
        var theirs = m.Game.YourSkinIdxList;
        // The same rule worked out from the opponent's list: with four skins at position 2, the
        // positions shown are 3, 0 and 1.
        var expected = Enumerable.Range(1, theirs.Count - 1).Select(i => theirs[(m.Game.YourNowSkin + i) % theirs.Count]).ToArray();
        Assert.Equal(Padded(expected), aisle.SkinSnapshotSkinIdxArr);
        Assert.Equal(SkinAisle.SwitchState, aisle.mAnimator!.CurrentState);
        Assert.True(aisle.mAnimator.IsPlaying);
        Assert.All(aisle.SkinSnapshotAnimArr, a => Assert.False(a!.IsPlaying));

        m.H.Audio.Clear();
        var worn = m.Ball.mMr.Material;
        // A copy is needed, because a swap in place would change both sides of the comparison
        // below.
        var list = theirs.ToArray();
        aisle.ClickSnapShot(0);
        Assert.Same(worn, m.Ball.mMr.Material);
        Assert.Equal(list, m.Game.YourSkinIdxList);
        Assert.Empty(m.H.Audio.PlayedOnce);
    }

    /// <summary>
    /// The aisle has five slots; more than five skins would make the repeat count negative and
    /// throw.
    /// </summary>
    private static int[] Padded(int[] shown) => [.. shown, .. Enumerable.Repeat(-1, 5 - shown.Length)];

    /// <summary>A single game at its first roll, aiming, with these skins in use and this stored position.</summary>
    private static MatchHarness AtTheLane(string inUse, int nowSkin)
    {
        var m = new MatchHarness(stored: new Dictionary<string, object> { ["UsedSkinList"] = inUse, ["NowSkin"] = nowSkin });
        m.Boot();
        m.PressPlay();
        m.PressStart();
        return m;
    }
}
