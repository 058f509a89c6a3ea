/*
 * Tests the screen that finds an opponent before a battle. Init draws the opponent's name, picture
 * and level, stores the name and picture, and fills the texts on both sides; activating the view
 * then starts its timed sequence from searching to found to hidden. Tests call these two steps
 * themselves and move the clock with Advance, except the last, which goes through StartBattle.
 */
using Pinfall.Boards;
using Pinfall.Host;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Boards;

public sealed class FindingViewTests : IDisposable
{
    private readonly BattleStage stage = new();

    private FindingView View => stage.Screens.FindingView;

    /// <summary>
    /// Draws 0, 1 and 2 mean one below, equal and one above. A level 4 player meets 3, 4 or 5,
    /// while for level 1 a draw of 0 would give 0 and is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(1, 1, 1)]
    [InlineData(1, 2, 2)]
    [InlineData(2, 0, 1)]
    [InlineData(4, 0, 3)]
    [InlineData(4, 1, 4)]
    [InlineData(4, 2, 5)]
    [InlineData(12, 2, 13)]
    public void The_opponent_is_one_level_below_equal_or_above_and_never_below_one(int player, int draw, int opponent)
        => Assert.Equal(opponent, FindingView.OpponentLevel(player, draw));

    /// <summary>
    /// At level 1 two of the three draws end at level 1, so the weights are 2 to 1: about 2000 and
    /// 1000 of the 3000 draws. At level 4 each level gets about 1000.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 2 }, new[] { 2, 1 })]
    [InlineData(4, new[] { 3, 4, 5 }, new[] { 1, 1, 1 })]
    public void Drawn_opponent_levels_follow_the_rule_with_its_odds(int playerLevel, int[] levels, int[] weights)
    {
        stage.Settings.SetInt("Level", playerLevel);
        var counts = new Dictionary<int, int>();
        const int draws = 3000;
        for (var i = 0; i < draws; i++)
        {
            View.Init();
            // The level is the last word of the shown text, as in "Level 6".
            var shown = int.Parse(View.OppoLevelTxt!.Text.Split(' ')[^1], System.Globalization.CultureInfo.InvariantCulture);
            counts[shown] = counts.GetValueOrDefault(shown) + 1;
        }

        // Comparing the whole set of levels also catches one that should not occur at all.
        Assert.Equal(levels.Order(), counts.Keys.Order());
        for (var k = 0; k < levels.Length; k++)
        {
            var expected = draws * weights[k] / (double)weights.Sum();
            Assert.InRange(counts[levels[k]], expected * 0.9, expected * 1.1);
        }
    }

    [Fact]
    public void Init_stores_a_new_opponent_and_fills_both_sides()
    {
        stage.Settings.SetString("UserName", "Kai");
        stage.Settings.SetInt("PhotoNum", 3);
        stage.Settings.SetInt("Level", 6);
        var photos = new HashSet<int>();
        for (var i = 0; i < 200; i++)
        {
            View.Init();
            // Neither fallback can pass the checks below, so a value that Init failed to store is
            // noticed.
            var name = stage.Settings.GetString("OpponentName", "NULL_NAME");
            var photo = stage.Settings.GetInt("OppoPhotoNum", -1);
            Assert.Contains(name, FakeName.CandidateEnNames);
            Assert.InRange(photo, 0, 4);
            photos.Add(photo);
            Assert.Equal(name, View.OppoNameTxt!.Text);
            Assert.Equal(stage.Face(photo), View.OppoProfileImg!.Picture);
        }

        Assert.Equal(5, photos.Count);
        Assert.Equal("Kai", View.UserNameTxt!.Text);
        Assert.Equal(stage.Face(3), View.UserProfileImg!.Picture);
        Assert.Equal("Level 6", View.UserLevelTxt!.Text);
        Assert.Matches("^Level [567]$", View.OppoLevelTxt!.Text);
    }

    [Fact]
    public void The_view_searches_vibrates_when_the_opponent_is_found_and_hides_itself()
    {
        var vibrations = new List<long>();
        // The vibrator is static and outlives this test, so the finally block puts the old one
        // back even when an assert fails.
        var before = Vibration.Vibrator;
        Vibration.Vibrator = vibrations.Add;
        try
        {
            // Init, then the controller shows the view; the searching card is up until 2.18 s.
            View.Init();
            View.Object.SetActive(true);
            stage.Game.Advance(2.1);
            Assert.Empty(vibrations);
            Assert.True(stage.Game.IsShown("OppoCard/Searching"));
            Assert.False(stage.Game.IsShown("OppoCard/Found"));

            stage.Game.Advance(0.1);
            // Comparing the whole list proves one vibration of the right length, not merely at
            // least one.
            Assert.Equal([FindingView.VibrateMilliseconds], vibrations);
            Assert.True(stage.Game.IsShown("OppoCard/Found"));
            Assert.False(stage.Game.IsShown("OppoCard/Searching"));
            Assert.True(stage.Game.Log.Contains("vibrate 140 ms"));

            // The clock now stands at 6.3 seconds with the view still up; the next 0.1 must hide
            // it.
            stage.Game.Advance(4.1);
            Assert.True(View.Object.ActiveSelf);
            stage.Game.Advance(0.1);
            Assert.False(View.Object.ActiveSelf);
        }
        finally
        {
            Vibration.Vibrator = before;
        }
    }

    [Fact]
    public void A_new_battle_opens_the_finding_screen_over_the_start_view()
    {
        stage.StartBattle();
        stage.Game.Step();
        Assert.True(View.Object.ActiveSelf);
        Assert.True(stage.Game.IsShown("StartView"));

        // StartView is still shown underneath, so the hit test proves that the finding screen is
        // on top and takes the pointer.
        var hit = stage.Game.Scene.Pointer.HitTest(new System.Numerics.Vector2(270, 100), out _);
        Assert.NotNull(hit);
        Assert.True(hit == View.Object || hit.IsDescendantOf(View.Object));
    }

    public void Dispose() => stage.Dispose();
}
