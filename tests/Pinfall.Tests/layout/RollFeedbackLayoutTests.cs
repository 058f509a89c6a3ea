using Pinfall.Match;
using Pinfall.Tests.Harness;
using static Pinfall.Tests.Layout.FeedbackLayout;

namespace Pinfall.Tests.Layout;

/// <summary>
/// What a roll's feedback shows over the lane, in every window shape: the result picture, the
/// message, the "+N" label, the board coming down after the inning, the counters with the HP
/// countdown, the stage box and the streak, each clear of the others and of the pins left standing.
/// </summary>
public sealed class RollFeedbackLayoutTests
{
    [Theory]
    [MemberData(nameof(Sizes), MemberType = typeof(FeedbackLayout))]
    public void A_rolls_feedback_keeps_clear_of_itself_and_of_the_standing_pins(int width, int height)
    {
        // A video on offer, so the roll back button comes up with the board after the inning.
        using var m = new MatchHarness(host: new Pinfall.Host.HostOptions { RewardedVideo = true }, seed: 3, screenWidth: width, screenHeight: height);
        m.Boot();
        m.PressPlay();
        m.H.Advance(0.5);
        m.PressStart();

        // A first roll that leaves a split, the board out of sight: the label is up 0.6 s after the check.
        m.Roll(false, 0, 1, 2, 3, 4, 5, 7, 8);
        m.H.Advance(0.7);
        AssertApart("first roll", m.Scene.Screen, Feedback(m, paid: false), StandingPins(m));

        // The second roll closes the inning: the board comes down while the result and its label show.
        m.H.Advance(1.1);
        m.RollPins(2);
        m.H.Advance(0.7);
        AssertApart("inning's end", m.Scene.Screen, Feedback(m, board: true), StandingPins(m));
        m.H.Advance(0.6);
        AssertApart("inning's end, the board down", m.Scene.Screen, Feedback(m, board: true), StandingPins(m));
        Assert.True(m.Game.RollBackBtn!.ActiveInHierarchy, "the roll back button is not offered");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_board_coming_down_never_dips_onto_the_result_or_the_pins(bool battle)
    {
        using var m = new MatchHarness(seed: 3);
        m.Boot();
        m.PressPlay(battle);
        m.H.Advance(battle ? 7 : 0.5);
        m.PressStart();
        m.RollPins(3);
        m.H.Advance(1.8);
        m.RollPins(4);

        // Every frame of the slide, from the check that starts it to well after it settles.
        var boardName = battle ? "InningBattleBoard" : "InningGameBoard";
        for (var t = 0.0; t < 0.8; t += GameHarness.FrameSeconds)
        {
            var board = Shown(m.Scene, boardName);
            var result = ShownResult(m);
            var shown = new List<(string, Pinfall.Platform.Rect)> { board, Shown(m.Scene, "GameResultTxt") };
            if (!battle)
            {
                shown.Add(Shown(m.Scene, result.Name));
            }

            AssertApart($"{t:0.00} s into the board's slide", m.Scene.Screen, shown, StandingPins(m));
            m.H.Step();
        }
    }

    [Fact]
    public void A_strike_streak_keeps_clear_of_the_result_in_a_narrow_window()
    {
        using var m = new MatchHarness(seed: 3, screenWidth: 1080, screenHeight: 2400, stored: new Dictionary<string, object> { ["strikeCombo"] = 1 });
        m.Boot();
        m.PressPlay();
        m.H.Advance(0.5);
        m.PressStart();
        m.RollPins(10);
        m.H.Advance(1.3);
        Assert.True(m.Game.StrikeComboView!.ActiveInHierarchy, "the streak is not shown");
        AssertApart("a strike in a streak", m.Scene.Screen, Feedback(m, board: true), StandingPins(m));
    }

    [Theory]
    [MemberData(nameof(Sizes), MemberType = typeof(FeedbackLayout))]
    public void A_battle_rolls_feedback_keeps_clear_of_the_tags_and_gives_way_to_the_board(int width, int height)
    {
        using var m = new MatchHarness(seed: 3, screenWidth: width, screenHeight: height);
        m.Boot();
        m.PressPlay(battle: true);
        m.H.Advance(7);
        m.PressStart();

        // The first roll's result with the board up: the tags are back beside it.
        m.RollPins(3);
        m.H.Advance(0.7);
        AssertApart("battle's first roll", m.Scene.Screen, [.. Feedback(m, paid: false), .. Tags(m)], StandingPins(m));

        // The inning's end: the board comes down over the top of the screen; what it would cover fades out.
        m.H.Advance(1.1);
        m.RollPins(4);
        m.H.Advance(0.45 + ResultFade.FadeSeconds + 0.1);
        var board = Shown(m.Scene, "InningBattleBoard");
        var open = Feedback(m).Where(e => !Faded(m, e.Name)).Append(board).ToList();
        AssertApart("battle's inning end", m.Scene.Screen, open, StandingPins(m));
        Assert.True(Faded(m, ShownResult(m).Name), $"{width}x{height}: the result picture under the board did not fade");
    }

    [Fact]
    public void The_last_result_fades_under_the_next_start_view_and_a_new_one_shows_in_full()
    {
        using var m = new MatchHarness(seed: 3);
        m.Boot();
        m.PressPlay();
        m.H.Advance(0.5);
        m.PressStart();
        m.RollPins(10);
        var picture = ShownResult(m);
        Assert.Equal(1f, picture.Require<ResultFade>().Strength);

        // 1.8 s after the check the start view is back; the strike's picture is still there, faded out.
        m.H.Advance(1.8 + ResultFade.FadeSeconds + 0.05);
        Assert.True(m.Game.StartView!.ActiveInHierarchy, "the start view is not back");
        Assert.True(picture.ActiveInHierarchy, "the result went before the next inning loaded");
        Assert.Equal(0f, picture.Require<Pinfall.Platform.UiImage>().Alpha);
        Assert.Equal(0f, m.Game.GameResultTxt!.Alpha);

        // A quick player: the next roll's result is at full strength the moment it shows.
        m.PressStart(aimSeconds: 0);
        Assert.False(picture.ActiveInHierarchy, "loading the inning hides the last result");
        m.RollPins(3);
        var next = ShownResult(m);
        Assert.Equal(1f, next.Require<Pinfall.Platform.UiImage>().Alpha);
        Assert.Equal(1f, m.Game.GameResultTxt.Alpha);
    }

    /// <summary>Whether the named element has faded out of sight (a tag's parts as one).</summary>
    private static bool Faded(MatchHarness m, string name) =>
        m.Scene.Find(name)?.GetComponent<ResultFade>() is { Strength: 0f };

    /// <summary>The two battle tags with the chevron of the one to roll, each as one box.</summary>
    private static IEnumerable<(string, Pinfall.Platform.Rect)> Tags(MatchHarness m)
    {
        foreach (var name in new[] { "MyBattleTag", "YourBattleTag" })
        {
            var tag = Shown(m.Scene, name).Rect;
            var chevron = m.Scene.Find(name + "/Chevron")!;
            if (chevron.ActiveInHierarchy)
            {
                var c = chevron.Require<Pinfall.Platform.UiRect>().ScreenRect;
                tag = new Pinfall.Platform.Rect(tag.X, MathF.Min(tag.Y, c.Y), MathF.Max(tag.XMax, c.XMax) - tag.X, MathF.Max(tag.YMax, c.YMax) - MathF.Min(tag.Y, c.Y));
            }

            yield return (name, tag);
        }
    }

    private static Pinfall.Platform.SceneObject ShownResult(MatchHarness m) =>
        Assert.Single(m.Game.GameResultImgArr, p => p?.ActiveInHierarchy == true)!;

    /// <summary>The HP pill, the countdown running inside it (the HP shown below the maximum).</summary>
    private static (string, Pinfall.Platform.Rect) HpBarWithCountdown(Pinfall.Platform.Scene scene)
    {
        Shown(scene, "CountdownPanel");
        return Shown(scene, "HpBar");
    }

    private static List<(string Name, Pinfall.Platform.Rect Rect)> Feedback(MatchHarness m, bool board = false, bool paid = true)
    {
        var scene = m.Scene;
        var shown = new List<(string, Pinfall.Platform.Rect)>
        {
            Shown(scene, ShownResult(m).Name),
            Shown(scene, "GameResultTxt"),
            Shown(scene, "StageBox"),
            HpBarWithCountdown(scene),
            Shown(scene, "GemCounter"),
        };
        if (board)
        {
            shown.Add(Shown(scene, "InningGameBoard"));
        }

        if (m.Game.RollBackBtn!.ActiveInHierarchy)
        {
            shown.Add(Shown(scene, "RollBackBtn"));
        }

        if (m.Game.StrikeComboView!.ActiveInHierarchy)
        {
            shown.Add(Shown(scene, "StrikeComboView"));
        }

        var labels = GemLabels(scene);
        Assert.True(!paid || labels.Count > 0, "no gem label is up");
        shown.AddRange(labels);
        return shown;
    }
}
