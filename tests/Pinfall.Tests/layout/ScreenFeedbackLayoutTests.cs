/*
 * Each test drives a whole game through `MatchHarness` at one of the shared window sizes, stops at
 * a moment when some feedback is up, and compares the rectangles then on screen. `AssertApart`
 * takes a set of boxes that must keep clear of one another, while `AssertWholeOrHidden` judges
 * what waits beneath a card. Moments with a known delay are reached with `Advance`, the others
 * with `RunUntil`, which fails if they do not come in time. Rectangles are read when `Shown` is
 * called, so each must be fetched after the step that moves it.
 */
using Pinfall.Art.Ui;
using Pinfall.Host;
using Pinfall.Platform;
using Pinfall.Tests.Harness;
using static Pinfall.Tests.Layout.FeedbackLayout;

namespace Pinfall.Tests.Layout;

/// <summary>
/// The feedback of the screens around the lane, in every window shape: the level-up notice on both
/// result screens and the gem label paid over them, the slot machine over the start view, the
/// battle tags under the board, and the loading spinner on its background.
/// </summary>
public sealed class ScreenFeedbackLayoutTests
{
    /// <summary>
    /// Four innings are already scored (18, 9, 12 and 7), so a single strike in the fifth ends the
    /// game without playing the rest. The level and experience are set so that what this game pays
    /// carries the player into the next level; without that the notice would not show.
    /// </summary>
    private static readonly Dictionary<string, object> LastInningNearALevel = new()
    {
        ["InningNum"] = 4,
        ["InningScore0"] = 18,
        ["InningScore1"] = 9,
        ["InningScore2"] = 12,
        ["InningScore3"] = 7,
        ["Level"] = 1,
        ["NowExp"] = 790,
    };

    [Theory]
    [MemberData(nameof(Sizes), MemberType = typeof(FeedbackLayout))]
    public void The_level_up_notice_and_the_gem_label_leave_the_single_games_result_in_sight(int width, int height)
    {
        using var m = new MatchHarness(stored: LastInningNearALevel, seed: 3, screenWidth: width, screenHeight: height);
        m.Boot();
        m.PressPlay();
        m.H.Advance(0.5);
        m.PressStart();
        m.RollPins(10);

        // Both must hold in the same frame: a gem label is up and the level bar's `DesExp` has
        // left zero. The 20 s is a limit on game time, not an expected delay.
        RunUntil(m, () => GemLabels(m.Scene).Count > 0 && m.GameFinish.mLevelBar!.DesExp > 0, 20, "the result's gems were never paid");
        m.H.Advance(0.2);
        AssertApart("gems paid on the result", m.Scene.Screen, [.. Finish(m.Scene), .. GemLabels(m.Scene)]);

        RunUntil(m, () => m.GameFinish.LevelUpBg!.ActiveInHierarchy, 10, "the level-up notice never showed");
        m.H.Advance(0.5);
        // The label may have gone by now or still be up: `GemLabels` then adds nothing or the
        // label, and the check holds for either case.
        AssertApart("level up", m.Scene.Screen, [.. Finish(m.Scene), Shown(m.Scene, "LevelUpBg"), .. GemLabels(m.Scene)]);
    }

    [Theory]
    [MemberData(nameof(Sizes), MemberType = typeof(FeedbackLayout))]
    public void The_level_up_notice_and_the_gem_label_leave_the_battles_result_in_sight(int width, int height)
    {
        // Two innings each are stored, 30 points against 16, so one inning from each side finishes
        // the battle. The opponent's name is stored too, which makes this a battle to resume.
        var stored = new Dictionary<string, object>
        {
            ["MyInningNum"] = 2,
            ["YourInningNum"] = 2,
            ["MyInningScore0"] = 18,
            ["MyInningScore1"] = 12,
            ["YourInningScore0"] = 7,
            ["YourInningScore1"] = 9,
            ["OpponentName"] = "Olivia",
            ["Level"] = 1,
            ["NowExp"] = 790,
        };
        using var m = new MatchHarness(stored: stored, seed: 3, screenWidth: width, screenHeight: height);
        m.Boot();
        m.PressPlay(battle: true);
        // A resumed battle needs only this half second, where the tests that start a new one wait
        // 7 s for the opponent to be found.
        m.H.Advance(0.5);
        m.PlayInning(10);
        m.H.Advance(1.1);
        m.OpponentInning(3, 3);
        var finish = m.Game.mBattleFinishBg!;

        RunUntil(m, () => GemLabels(m.Scene).Count > 0 && finish.Object.ActiveInHierarchy, 20, "the battle's gems were never paid");
        m.H.Advance(0.2);
        AssertApart("gems paid on the battle's result", m.Scene.Screen, [.. BattleFinish(m.Scene), .. GemLabels(m.Scene)]);

        RunUntil(m, () => finish.LevelUpBg!.ActiveInHierarchy, 10, "the level-up notice never showed");
        m.H.Advance(0.5);
        // The notice is named by its full path because the single game's result has a `LevelUpBg`
        // as well.
        AssertApart("battle level up", m.Scene.Screen, [.. BattleFinish(m.Scene), Shown(m.Scene, "BattleFinishBg/Card/LevelUpBg"), .. GemLabels(m.Scene)]);
    }

    [Theory]
    [MemberData(nameof(Sizes), MemberType = typeof(FeedbackLayout))]
    public void The_slot_machine_is_named_reads_its_stake_as_gems_and_hides_the_start_button(int width, int height)
    {
        using var m = new MatchHarness(host: new HostOptions { RewardedVideo = true }, seed: 3, screenWidth: width, screenHeight: height);
        m.Boot();
        m.PressPlay();
        m.H.Advance(0.5);
        // At most four innings are played, one short of a full game, so the result screen cannot
        // come up in place of the machine. The loop ends as soon as the machine is open.
        for (var inning = 0; inning < 4 && !m.Slot.Object.ActiveInHierarchy; inning++)
        {
            // Spares: the streak stays at 0, so no combo reward comes first.
            m.PressStart();
            m.RollPins(9);
            m.H.Advance(1.8);
            m.RollPins(1);

            // The machine opens once the host has closed the advertisement after the inning.
            m.H.Advance(3.5);
        }

        Assert.True(m.Slot.Object.ActiveInHierarchy, "the slot machine was never offered");
        m.H.Advance(0.5);
        var at = $"{width}x{height}";
        Assert.True(m.Game.StartView!.ActiveInHierarchy, "the start view is not waiting under the machine");

        // The start button at the top of its pulse still lies under the card.
        var card = Shown(m.Scene, "SlotCard").Rect;
        var start = Shown(m.Scene, "StartBtn").Rect;
        // The pulse scales the button to 1.06 about its centre, so each side moves out by 3% of
        // the size. A button 200 wide at X 100 becomes 212 wide at X 94, ending at 306 instead of
        // 300.
        var swell = (1.06f - 1f) / 2f;
        var pulsed = new Rect(start.X - (start.Width * swell), start.Y - (start.Height * swell), start.Width * 1.06f, start.Height * 1.06f);
        Assert.True(card.X <= pulsed.X && card.Y <= pulsed.Y && card.XMax >= pulsed.XMax && card.YMax >= pulsed.YMax, $"{at}: the start button {pulsed} peeks out of the slot card {card}");

        // The board, unlike the start button, may also lie wholly beside the card.
        AssertWholeOrHidden(card, Shown(m.Scene, "InningGameBoard"), $"{at}: the slot card");

        // A title over the ring, and the stake on one line after a gem.
        Assert.False(string.IsNullOrWhiteSpace(m.H.TextOf("SlotTitle")), $"{at}: the slot machine has no title");
        var title = Shown(m.Scene, "SlotTitle").Rect;
        // Y grows upwards, so the title is above the ring when its lower edge is at or over the
        // ring's `YMax`, less 1 px for rounding.
        Assert.True(title.Y >= Shown(m.Scene, "SlotRing").Rect.YMax - 1f, $"{at}: the title is not above the ring");
        var gem = Shown(m.Scene, "StakeGem").Rect;
        var stake = Shown(m.Scene, "EntryNumTxt").Rect;
        Assert.StartsWith("x ", m.Slot.EntryNumTxt!.Text, StringComparison.Ordinal);
        Assert.True(gem.XMax <= stake.X + 1f && Overlap(gem, stake) < 2f, $"{at}: the gem {gem} does not come before the stake {stake}");
        // The centres are compared, not the edges, as picture and text differ in height. A gem 40
        // px high allows less than 10 px between them.
        Assert.True(MathF.Abs((gem.Y + (gem.Height / 2f)) - (stake.Y + (stake.Height / 2f))) < gem.Height / 4f, $"{at}: the gem {gem} and the stake {stake} are not on one line");
        AssertApart("slot machine", m.Scene.Screen, [Shown(m.Scene, "SlotTitle"), Shown(m.Scene, "SlotHint"), Shown(m.Scene, "StakeCaption"), Shown(m.Scene, "Stake"), .. Enumerable.Range(0, 5).Select(i => Shown(m.Scene, "Slot" + i))]);
    }

    [Theory]
    [MemberData(nameof(Sizes), MemberType = typeof(FeedbackLayout))]
    public void The_strike_streak_card_leaves_the_start_views_buttons_whole(int width, int height)
    {
        // A stored streak of 2 makes the one strike below the third in a row, which brings up the
        // reward card.
        using var m = new MatchHarness(host: new HostOptions { RewardedVideo = true }, stored: new Dictionary<string, object> { ["strikeCombo"] = 2 }, seed: 3, screenWidth: width, screenHeight: height);
        m.Boot();
        m.PressPlay();
        m.H.Advance(0.5);
        m.PressStart();
        m.RollPins(10);
        RunUntil(m, () => m.Game.ComboRewardCover!.ActiveInHierarchy, 6, "the strike streak reward never showed");
        m.H.Advance(0.5);
        var card = Shown(m.Scene, "ComboCard").Rect;
        foreach (var name in new[] { "StartBtn", "RollBackBtn", "InningGameBoard" })
        {
            AssertWholeOrHidden(card, Shown(m.Scene, name), $"{width}x{height}: the streak card");
        }
    }

    [Theory]
    [MemberData(nameof(Sizes), MemberType = typeof(FeedbackLayout))]
    public void The_battle_tags_leave_the_window_while_the_board_is_down_and_come_back_for_the_roll(int width, int height)
    {
        using var m = new MatchHarness(seed: 3, screenWidth: width, screenHeight: height);
        m.Boot();
        m.PressPlay(battle: true);
        m.H.Advance(7);
        var board = Shown(m.Scene, "InningBattleBoard").Rect;
        var window = new Rect(0, 0, width, height);
        foreach (var tag in new[] { "MyBattleTag", "YourBattleTag" })
        {
            var obj = m.Scene.Find(tag)!;
            // Each part of a tag is measured by itself, since a child such as the chevron can
            // reach beyond the tag's own rectangle.
            foreach (var rect in Tree(obj).Select(o => o.Require<UiRect>()))
            {
                var r = rect.ScreenRect;
                // A part fails only when it meets both the window and the board, and here even a
                // fraction of a pixel counts.
                Assert.True(Overlap(r, window) <= 0f || Overlap(r, board) <= 0f, $"{width}x{height}: '{rect.Object.Name}' of {tag} {r} peeks out beside the board {board}");
            }
        }

        // The start tap sends the board up; the tags are back in the window by the time the ball can be aimed.
        m.PressStart(aimSeconds: 0.5);
        foreach (var tag in new[] { "MyBattleTag", "YourBattleTag" })
        {
            var r = Shown(m.Scene, tag).Rect;
            // Only the left and right edges are checked, with 1 px to spare.
            Assert.True(r.X >= -1f && r.XMax <= width + 1f, $"{width}x{height}: {tag} {r} is not back in the window");
        }
    }

    [Theory]
    [MemberData(nameof(Sizes), MemberType = typeof(FeedbackLayout))]
    public void The_HP_countdown_keeps_to_its_pill_beside_the_count_on_the_menu(int width, int height)
    {
        using var m = new MatchHarness(seed: 3, screenWidth: width, screenHeight: height);
        m.Boot();
        m.PressPlay();
        m.H.Advance(0.5);
        m.PressStart();
        // Starting the inning has already spent the HP, so the player can leave without rolling.
        m.H.Click("BackBtn");
        m.H.Advance(2);
        Assert.True(m.Menu.Object.ActiveInHierarchy, "the back button did not lead to the menu");

        // One HP spent: the countdown runs, inside the pill and right of the count.
        var pill = Shown(m.Scene, "HpPill").Rect;
        var countdown = Shown(m.Scene, "CountdownPanel").Rect;
        var count = Shown(m.Scene, "HpCount").Rect;
        Assert.True(countdown.X >= pill.X && countdown.XMax <= pill.XMax + 1f && countdown.Y >= pill.Y - 1f && countdown.YMax <= pill.YMax + 1f, $"{width}x{height}: the countdown {countdown} leaves its pill {pill}");
        Assert.True(Overlap(count, countdown) < 2f, $"{width}x{height}: the count {count} runs under the countdown {countdown}");
        AssertApart("menu while HP refill", m.Scene.Screen, [Shown(m.Scene, "HpBar"), Shown(m.Scene, "GemCounter"), Shown(m.Scene, "KeysBtn"), Shown(m.Scene, "SettingsBtn"), Shown(m.Scene, "ProfileCard")]);
    }

    [Theory]
    [MemberData(nameof(Sizes), MemberType = typeof(FeedbackLayout))]
    public void The_loading_spinner_keeps_off_the_arrows_of_the_loading_lane(int width, int height)
    {
        // `Boot` is left out on purpose: the loading screen has to be still up when it is
        // measured.
        using var m = new MatchHarness(seed: 3, screenWidth: width, screenHeight: height);
        m.H.Advance(0.5);
        var background = Shown(m.Scene, "LoadingBackground").Rect;
        var middle = background.X + (background.Width / 2f);
        var halfWidth = BackgroundPictures.LoadingArrowsHalfWidth * background.Width;
        // The arrows are part of the background picture and have no rectangle of their own, so one
        // is worked out from fractions of the picture. Those run down from its top while `Rect`
        // starts at the lower edge, hence the subtraction from `YMax`. Using the background's
        // rectangle, not the window's, keeps the result right at whatever size the picture is
        // drawn.
        var arrows = new Rect(
            middle - halfWidth,
            background.YMax - (BackgroundPictures.LoadingArrowsBottom * background.Height),
            2f * halfWidth,
            (BackgroundPictures.LoadingArrowsBottom - BackgroundPictures.LoadingArrowsTop) * background.Height);
        AssertApart("loading", m.Scene.Screen, [Shown(m.Scene, "LoadingSpinner"), ("the arrows", arrows), Shown(m.Scene, "LoadingTrack"), Shown(m.Scene, "LoadingTxt")]);
    }

    /// <summary>What waits under a cover's veil lies wholly under its card or wholly beside it, never half out.</summary>
    private static void AssertWholeOrHidden(Rect card, (string Name, Rect Rect) under, string what)
    {
        var r = under.Rect;
        // One pixel of slack on each side absorbs rounding. With a card from X 100 to 500, a box
        // from 99.5 to 300 counts as inside, while one from 450 to 600 at the same height is
        // neither inside nor beside and fails.
        var inside = card.X <= r.X + 1f && card.Y <= r.Y + 1f && card.XMax >= r.XMax - 1f && card.YMax >= r.YMax - 1f;
        Assert.True(inside || Overlap(card, r) < 2f, $"{what} {card} leaves '{under.Name}' {r} peeking out");
    }

    /// <summary>
    /// The root comes first, then each child's subtree in turn; an object without children yields
    /// just itself.
    /// </summary>
    private static IEnumerable<SceneObject> Tree(SceneObject root) => [root, .. root.Children.SelectMany(Tree)];

    /// <summary>
    /// Steps frame by frame and stops at the first one where `done` holds, without stepping at all
    /// if it holds already. Callers therefore advance a little further before measuring, so that
    /// what has just appeared can move into place. `done` is asked again after the loop, which lets
    /// the last step count, so it must only read state.
    /// </summary>
    private static void RunUntil(MatchHarness m, Func<bool> done, double seconds, string never)
    {
        for (var t = 0.0; t < seconds && !done(); t += GameHarness.FrameSeconds)
        {
            m.H.Step();
        }

        Assert.True(done(), never);
    }

    /// <summary>
    /// Holds what stays up for the whole result; the gem label and the level-up notice come and go,
    /// so callers add them. The level bar needs its path, as the battle's card has a `LevelBar`
    /// too.
    /// </summary>
    private static List<(string, Rect)> Finish(Scene scene) =>
    [
        Shown(scene, "FinishBanner"),
        Shown(scene, "InningGameBoard"),
        Shown(scene, "TotalLabel"),
        Shown(scene, "RatingLabel"),
        Shown(scene, "ExpRow"),
        Shown(scene, "GemRow"),
        Shown(scene, "FinishLevelTitle"),
        Shown(scene, "NextLevelLabel"),
        Shown(scene, "GameFinishBg/FinishCard/LevelBar"),
        Shown(scene, "GemCounter"),
        Shown(scene, "HpPill"),
    ];

    /// <summary>
    /// The battle's counterpart of `Finish`, with the card's parts given by path so that none is
    /// mistaken for an element of the same name on another screen.
    /// </summary>
    private static List<(string, Rect)> BattleFinish(Scene scene) =>
    [
        Shown(scene, "BattleFinishBg/Card/Ribbon"),
        Shown(scene, "InningBattleBoard"),
        Shown(scene, "BattleFinishBg/Card/ExpNumTxt"),
        Shown(scene, "BattleFinishBg/Card/GemNumTxt"),
        Shown(scene, "BattleFinishBg/Card/LevelTitle"),
        Shown(scene, "BattleFinishBg/Card/LevelBar"),
        Shown(scene, "BattleFinishBg/Card/WinnerNameTxt"),
        Shown(scene, "GemCounter"),
        Shown(scene, "HpPill"),
    ];
}
