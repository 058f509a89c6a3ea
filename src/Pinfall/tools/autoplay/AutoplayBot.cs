using Pinfall.Match;
using Pinfall.Platform;
using Pinfall.Ui;

namespace Pinfall.Tools.Autoplay;

/// <summary>What the bot plays.</summary>
public enum AutoplayMode
{
    /// <summary>Single games of five innings, from the menu's play button.</summary>
    SingleGames,

    /// <summary>Battles against the automatic opponent, from the menu's battle button.</summary>
    Battles,
}

/// <summary>
/// The player bot (--autoplay). It looks at what is on screen and acts only through the pointer, as
/// a person would: the menu's play or battle button, the start button, a drag and a swipe on the
/// ball, every cover, popup and dialog that appears (taking a video where one is offered, else
/// waiting for the HP refill), and the result screen's next button; in a battle it waits while the
/// opponent is found and plays. Whenever a new screen comes up it takes a moment to look. Its aims
/// and pauses come from its own seeded draws, so the game's own draws stay the game's. One JSON
/// line per game or battle goes to the output, then a summary, and the application is asked to
/// quit. A run in which nothing moves for <see cref="StuckSeconds"/> is a fault: it is logged, the
/// run ends, and the process exits with a failure.
/// </summary>
public sealed partial class AutoplayBot : Component
{
    /// <summary>Game time without any progress after which the run is given up as stuck.</summary>
    public const double StuckSeconds = 400;

    private AutoplayFinger finger = null!;
    private AutoplayReport report = null!;
    private GameRandom draws = null!;
    private double nextActionTime;
    private double lastProgressTime;
    private int lastShowing;

    /// <summary>Single games or battles.</summary>
    public AutoplayMode Mode { get; init; }

    /// <summary>Games or battles to play.</summary>
    public int Count { get; init; } = 1;

    /// <summary>Seed of the bot's own draws (think times and aims).</summary>
    public int Seed { get; init; }

    /// <summary>Where the JSON lines go (standard output on the desktop).</summary>
    public Action<string> Output { get; init; } = static _ => { };

    /// <summary>How long nothing may move before the run is a stall (<see cref="StuckSeconds"/>; tests shorten it).</summary>
    public double StuckAfter { get; init; } = StuckSeconds;

    /// <summary>Set when the bot gave up because the game stopped moving.</summary>
    public bool Stuck { get; private set; }

    /// <summary>Games or battles played to their result so far.</summary>
    public int Played => report?.Count ?? 0;

    private bool Battles => Mode == AutoplayMode.Battles;

    /// <summary>Adds a bot to the scene, to play <paramref name="count"/> games or battles.</summary>
    public static AutoplayBot Attach(Scene scene, int count, int seed, Action<string> output, AutoplayMode mode = AutoplayMode.SingleGames)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.CreateObject("AutoplayBot").AddComponent(new AutoplayBot { Mode = mode, Count = count, Seed = seed, Output = output });
    }

    protected override void Awake()
    {
        finger = new AutoplayFinger(Scene.Pointer);
        report = new AutoplayReport(Mode, Output);
        _ = AutoplayReport.Rehearse(Mode);

        // Each mode keeps its own stream of draws, so a seed replays the same run in either.
        draws = new GameRandom(Seed ^ (Battles ? 0xBA77 : 0x0B07));
    }

    protected internal override void Update()
    {
        if (Scene.QuitRequested)
        {
            return;
        }

        finger.Step();
        var game = GameManager.instance;
        if (game != null)
        {
            WatchTheResult(game);
            if (report.Count >= Count)
            {
                Finish();
                return;
            }
        }

        if (Clock.Time - lastProgressTime > StuckAfter)
        {
            GiveUp(game);
            return;
        }

        if (game == null)
        {
            return;
        }

        var showing = WhatIsShowing(game);
        if (showing != lastShowing)
        {
            // Something new came up: a person takes a moment to see what it is.
            lastShowing = showing;
            nextActionTime = Math.Max(nextActionTime, Clock.Time + 0.4 + (draws.Value() * 0.8));
        }

        if (finger.Busy || Clock.Time < nextActionTime)
        {
            return;
        }

        if (Act(game))
        {
            lastProgressTime = Clock.Time;
            nextActionTime = Clock.Time + ThinkTime();
        }
    }

    /// <summary>Does the one thing a person would do now; false when there is nothing to do but wait.</summary>
    private bool Act(GameManager game)
    {
        if (Shown(game.mAlertPopup?.Object))
        {
            return TapButton(game.mAlertPopup!.m_confirmButton?.Object);
        }

        var dialogs = DialogManager.Instance;
        if (dialogs != null && dialogs.currentDialog >= 0)
        {
            return AnswerDialog(dialogs);
        }

        if (AutoplayButtons.AnswerRoulette(Scene, finger) is { } answered)
        {
            return answered;
        }

        // The loading screen, the opponent being found: nothing to do but watch.
        if (Shown(game.mLoadingView?.Object) || Shown(game.mFindingView?.Object))
        {
            return false;
        }

        if (Shown(game.ComboRewardCover))
        {
            return TapButton(game.ComboRewardCover!.FindChild("ComboRewardBtn"));
        }

        var slot = game.mSlotRewardCover;
        if (Shown(slot?.Object))
        {
            return TapButton(slot!.ClaimBtn) || TapButton(slot.SpinBtn);
        }

        if (Shown(game.mAskLeaveBg?.Object))
        {
            return TapButton(game.mAskLeaveBg!.Object.FindChild("CloseBtn"));
        }

        if (Shown(game.mGameFinishBg?.Object))
        {
            return LeaveTheResult(game);
        }

        if (Shown(game.mBattleFinishBg?.Object) && !Shown(game.mMenuView?.Object))
        {
            return LeaveTheBattleResult(game);
        }

        if (Shown(game.mMenuView?.Object))
        {
            return HpToPlay() && TapButton(game.mMenuView!.Object.FindChild(Battles ? "BattleBtn" : "PlayBtn"));
        }

        if (Shown(game.StartView))
        {
            return MaybeRollBack(game) || (HpToPlay() && TapButton(game.StartView!.FindChild("StartBtn")));
        }

        var ball = game.mBall;
        return (!Battles || game.IsMyTurn) && ball != null && ball.AllowTouch && !ball.HasShoot && Roll(ball);
    }

    /// <summary>A person's pause before the next tap: a fifth of a second to a second.</summary>
    private double ThinkTime() => 0.2 + (draws.Value() * 0.8);

    /// <summary>A stall is a fault of the run: one clear line, the summary so far, and the run ends with a failure.</summary>
    private void GiveUp(GameManager? game)
    {
        Stuck = true;
        Finish();
        var what = "autoplay: nothing moved for " + AutoplayReport.Decimal((int)StuckAfter) + " s; " + Describe(game);
        Scene.ReportFault(this, "autoplay", new TimeoutException(what));
    }

    private void Finish()
    {
        report.WriteSummary();
        Scene.Quit();
    }
}
