using Pinfall.Match;
using Pinfall.Platform;
using Pinfall.Ui;

namespace Pinfall.Tools.Autoplay;

/// <summary>
/// A player bot for whole single games. It looks at what is on screen and acts only through the
/// pointer, as a person would: the menu's play button, the start button, a drag and a swipe on the
/// ball, every cover, popup and dialog that appears (taking a video where one is offered, else
/// waiting for the HP refill), and the result screen's next button. Its aims come from its own
/// seeded draws, so the game's own draws stay the game's. One JSON line per game goes to the
/// output, then a summary, and the application is asked to quit.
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

    /// <summary>Single games to play.</summary>
    public int Games { get; init; } = 1;

    /// <summary>Seed of the bot's own draws (think times and aims).</summary>
    public int Seed { get; init; }

    /// <summary>Where the JSON lines go (standard output on the desktop).</summary>
    public Action<string> Output { get; init; } = static _ => { };

    /// <summary>Set when the bot gave up because the game stopped moving.</summary>
    public bool Stuck { get; private set; }

    /// <summary>Games played to their result so far.</summary>
    public int GamesPlayed => report?.Count ?? 0;

    /// <summary>Adds a bot to the scene.</summary>
    public static AutoplayBot Attach(Scene scene, int games, int seed, Action<string> output)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.CreateObject("AutoplayBot").AddComponent(new AutoplayBot { Games = games, Seed = seed, Output = output });
    }

    protected override void Awake()
    {
        finger = new AutoplayFinger(Scene.Pointer);
        report = new AutoplayReport(Output);
        draws = new GameRandom(Seed ^ 0x0B07);
    }

    protected internal override void Update()
    {
        if (Scene.QuitRequested)
        {
            return;
        }

        finger.Step();
        var game = GameManager.instance;
        if (game == null)
        {
            return;
        }

        WatchTheResult(game);
        if (report.Count >= Games)
        {
            Finish();
            return;
        }

        if (Clock.Time - lastProgressTime > StuckSeconds)
        {
            Stuck = true;
            Finish();

            // A fault of the run, so that the process ends with a failure.
            throw new InvalidOperationException("autoplay: nothing moved for " + AutoplayReport.Decimal((int)StuckSeconds) + " s; " + Describe(game));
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
        var alert = game.mAlertPopup;
        if (alert != null && alert.Object.ActiveInHierarchy)
        {
            return TapButton(alert.m_confirmButton?.Object);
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

        if (game.mLoadingView?.Object.ActiveInHierarchy == true)
        {
            return false;
        }

        if (Shown(game.ComboRewardCover))
        {
            return TapButton(game.ComboRewardCover!.FindChild("ComboRewardBtn"));
        }

        var slot = game.mSlotRewardCover;
        if (slot != null && slot.Object.ActiveInHierarchy)
        {
            return TapButton(slot.ClaimBtn) || TapButton(slot.SpinBtn);
        }

        if (game.mGameFinishBg?.Object.ActiveInHierarchy == true)
        {
            return LeaveTheResult(game);
        }

        if (game.mMenuView?.Object.ActiveInHierarchy == true)
        {
            return HpToPlay() && TapButton(game.mMenuView.Object.FindChild("PlayBtn"));
        }

        if (Shown(game.StartView))
        {
            return MaybeRollBack(game) || (HpToPlay() && TapButton(game.StartView!.FindChild("StartBtn")));
        }

        var ball = game.mBall;
        return ball != null && ball.AllowTouch && !ball.HasShoot && Roll(game, ball);
    }

    /// <summary>A person's pause before the next tap: a fifth of a second to a second.</summary>
    private double ThinkTime() => 0.2 + (draws.Value() * 0.8);

    private void Finish()
    {
        report.WriteSummary();
        Scene.Quit();
    }
}
