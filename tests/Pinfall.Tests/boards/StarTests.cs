/*
 * Tests a single star and its row: how a counter becomes shown stars, and what happens when a star
 * is sent to the total. A flight needs StarDesParent set before SetNewParent; later frames move
 * the star, and its arrival adds one point to the board's TotalScore.
 */
using System.Numerics;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Boards;

public sealed class StarTests : IDisposable
{
    private readonly ScreensHarness h = new();

    [Theory]
    [InlineData(0, new[] { false, false, false })]
    [InlineData(2, new[] { true, true, false })]
    [InlineData(7, new[] { true, true, true })]
    public void A_row_shows_at_most_three_stars_and_keeps_the_raw_counter(int counter, bool[] shown)
    {
        var row = h.Screens.Board.StarSetArr[1];
        row.SetStarNum(counter);
        // The flag and the object's active state must agree for a star to count as shown.
        Assert.Equal(shown, row.StarArr.Select(s => s.IsShow && s.Object.ActiveSelf));
        Assert.Equal(counter, row.StarNum);
    }

    [Fact]
    public void A_hidden_star_sent_to_the_total_stays_put_silent_and_credits_nothing()
    {
        var board = h.Screens.Board;
        board.StarSetArr[0].SetStarNum(0);
        var star = board.StarSetArr[0].StarArr[0];
        star.StarDesParent = board.StarDesParent;
        star.SetNewParent();
        h.Run(1.0);
        Assert.Equal(0, board.TotalScore);
        Assert.DoesNotContain("AddStar", h.Sounds);
        // An arrived star sits at local zero under its new parent, so any other position shows
        // that this one did not fly.
        Assert.NotEqual(Vector3.Zero, star.Object.LocalPosition);
    }

    [Fact]
    public void A_star_within_20_units_of_its_destination_arrives_on_its_first_update()
    {
        var board = h.Screens.Board;
        board.StarSetArr[0].SetStarNum(1);
        var star = board.StarSetArr[0].StarArr[0];
        // The offset is sqrt(12² + 15²), about 19.2 units, just inside the limit of 20.
        board.StarDesParent!.Position = star.Object.Position + new Vector3(12f, 15f, 0f);
        star.StarDesParent = board.StarDesParent;
        star.SetNewParent();
        h.H.Step();
        Assert.Equal(1, board.TotalScore);
        Assert.False(star.Object.ActiveSelf);
        // Arrival switches the object off but leaves IsShow set, so the two differ from here on.
        Assert.True(star.IsShow);
        Assert.Equal(Vector3.Zero, star.Object.LocalPosition);
    }

    public void Dispose() => h.Dispose();
}
