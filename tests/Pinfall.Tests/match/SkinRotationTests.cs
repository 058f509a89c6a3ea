/*
 * Follows which skin the ball wears from roll to roll. UsedSkinList is a dash-separated list of
 * skin numbers and NowSkin a position in it, which moves on with a roll and is wrapped into the
 * list before use. Most of the tests seed both through Start, then read the result from the game,
 * the store or the settings.
 */
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Match;

/// <summary>The ball wears the next skin in use at every roll; the position survives a restart.</summary>
public sealed class SkinRotationTests
{
    [Fact]
    public void ThreeRollsWearTheThreeSkinsInUseInOrder()
    {
        using var m = Start(("UsedSkinList", "4-7-9"), ("NowSkin", 0));
        var worn = new List<int>();
        m.PressStart();
        worn.Add(m.Game.GetBallSkinIdx());
        m.RollPins(3);
        m.H.Advance(1.8);
        worn.Add(m.Game.GetBallSkinIdx());
        m.RollPins(3);
        m.H.Advance(1.9);
        m.PressStart();
        worn.Add(m.Game.GetBallSkinIdx());
        m.RollPins(10);

        Assert.Equal([4, 7, 9], worn);
        // Three rolls move the position from 0 to 3, one past the end; it is stored unwrapped and
        // wraps to 0 when next used.
        Assert.Equal(3, m.Stored("NowSkin"));
    }

    /// <summary>
    /// With two skins, 5 and -1 both land on 1 and -4 on 0. The % of C# keeps the sign, so a
    /// negative position needs more than a remainder, and int.MinValue has no positive counterpart.
    /// </summary>
    [Theory]
    [InlineData(5, 18, 1)]
    [InlineData(-1, 18, 1)]
    [InlineData(-4, 0, 0)]
    [InlineData(int.MinValue, 0, 0)]
    public void AStoredPositionOutsideTheListWrapsAround(int stored, int worn, int position)
    {
        using var m = Start(("UsedSkinList", "0-18"), ("NowSkin", stored));
        m.PressStart();
        Assert.Equal(worn, m.Game.GetBallSkinIdx());
        Assert.Equal(position, m.Game.NowSkin);
    }

    [Theory]
    [InlineData(9, new[] { 9, 7, 4 })]
    [InlineData(5, new[] { 5, 7, 9 })]
    [InlineData(4, new[] { 4, 7, 9 })]
    public void PickingASkinSwapsItWithTheCurrentOne(int picked, int[] rotation)
    {
        // Position 3 wraps to 0, so 4 is current: picking 9 trades places with it, while 5, absent
        // from the list, replaces it.
        using var m = Start(("UsedSkinList", "4-7-9"), ("NowSkin", 3));
        m.PressStart();
        m.Game.ChangeBallSkin(picked);
        Assert.Equal(rotation, m.Store.HasUsedSkinList);
        Assert.Equal(picked, m.Game.GetBallSkinIdx());
        Assert.Equal("4-7-9", m.Settings.GetString("UsedSkinList", ""));
    }

    [Fact]
    public void WithNoStoredListTheTwoFreeSkinsAreInUse()
    {
        using var m = new MatchHarness();
        m.Boot();
        Assert.Equal([0, 18], m.Store.HasUsedSkinList);
        Assert.Equal(1, m.Stored("UseSkin0"));
        Assert.Equal(1, m.Stored("UseSkin18"));
    }

    private static MatchHarness Start(params (string Key, object Value)[] stored)
    {
        var m = new MatchHarness(stored: stored.ToDictionary(s => s.Key, s => s.Value));
        m.Boot();
        m.PressPlay();
        return m;
    }
}
