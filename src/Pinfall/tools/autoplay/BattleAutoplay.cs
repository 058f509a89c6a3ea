using Pinfall.Economy;
using Pinfall.Match;
using Pinfall.Platform;
using Pinfall.Ui;

namespace Pinfall.Tools.Autoplay;

/// <summary>
/// A player bot for whole battles. Like the single-game bot it acts only through the pointer, on
/// what is on screen: the menu's battle button, the start button, the ball, the popups and dialogs,
/// and the battle result's next button; it waits while the opponent is found and while the
/// opponent plays its innings. Its aims come from its own seeded draws. One JSON line per battle
/// goes to the output, then a summary, and the application is asked to quit.
/// </summary>
public sealed partial class BattleAutoplay : Component
{
    /// <summary>Game time without any progress after which the run is given up as stuck.</summary>
    public const double StuckSeconds = 400;

    private AutoplayFinger finger = null!;
    private BattleAutoplayReport report = null!;
    private GameRandom draws = null!;
    private double nextActionTime;
    private double lastProgressTime;

    /// <summary>Battles to play.</summary>
    public int Battles { get; init; } = 1;

    /// <summary>Seed of the bot's own draws (think times and aims).</summary>
    public int Seed { get; init; }

    /// <summary>Where the JSON lines go (standard output on the desktop).</summary>
    public Action<string> Output { get; init; } = static _ => { };

    /// <summary>Set when the bot gave up because the game stopped moving.</summary>
    public bool Stuck { get; private set; }

    /// <summary>Battles played to their result so far.</summary>
    public int BattlesPlayed => report?.Count ?? 0;

    public static BattleAutoplay Attach(Scene scene, int battles, int seed, Action<string> output)
    {
        ArgumentNullException.ThrowIfNull(scene);
        return scene.CreateObject("BattleAutoplay").AddComponent(new BattleAutoplay { Battles = battles, Seed = seed, Output = output });
    }

    protected override void Awake()
    {
        finger = new AutoplayFinger(Scene.Pointer);
        report = new BattleAutoplayReport(Output);
        draws = new GameRandom(Seed ^ 0xBA77);
    }

    protected internal override void Update()
    {
        if (Scene.QuitRequested)
        {
            return;
        }

        finger.Step();
        if (Clock.Time - lastProgressTime > StuckSeconds)
        {
            Log.Error("battle autoplay: nothing moved for " + AutoplayReport.Decimal((int)StuckSeconds) + " s");
            Stuck = true;
            Finish();
            return;
        }

        var game = GameManager.instance;
        if (game == null)
        {
            return;
        }

        WatchTheResult(game);
        if (report.Count >= Battles)
        {
            Finish();
            return;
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

        // The opponent being found, the loading screen: nothing to do but watch.
        if (Shown(game.mLoadingView?.Object) || Shown(game.mFindingView?.Object))
        {
            return false;
        }

        if (Shown(game.mAskLeaveBg?.Object))
        {
            return TapButton(game.mAskLeaveBg!.Object.FindChild("CloseBtn"));
        }

        if (Shown(game.mBattleFinishBg?.Object) && !Shown(game.mMenuView?.Object))
        {
            return LeaveTheResult(game);
        }

        if (Shown(game.mMenuView?.Object))
        {
            return HpToPlay() && TapButton(game.mMenuView!.Object.FindChild("BattleBtn"));
        }

        if (Shown(game.StartView))
        {
            return HpToPlay() && TapButton(game.StartView!.FindChild("StartBtn"));
        }

        var ball = game.mBall;
        return game.IsMyTurn && ball != null && ball.AllowTouch && !ball.HasShoot && Roll(ball);
    }

    /// <summary>Out of HP a person takes the video that refills it, or closes the notice and waits.</summary>
    private bool AnswerDialog(DialogManager dialogs)
    {
        var open = dialogs.Object.Children[dialogs.currentDialog];
        var hp = LifeManager.Instance?.numHp ?? 0;
        if (dialogs.currentDialog == 1 && hp <= 0 && TapButton(AutoplayButtons.Find(open, static n => n.Contains("Video", StringComparison.Ordinal) && !n.Contains("Close", StringComparison.Ordinal))))
        {
            return true;
        }

        return TapButton(AutoplayButtons.Find(open, static n => n.Contains("Close", StringComparison.Ordinal)) ?? AutoplayButtons.Find(open, static _ => true));
    }

    private static bool HpToPlay() => AutoplayButtons.HpToPlay();

    private bool TapButton(SceneObject? button) => AutoplayButtons.Tap(Scene, finger, button);

    private static bool Shown(SceneObject? view) => view != null && view.ActiveInHierarchy;

    /// <summary>A person's pause before the next tap: a fifth of a second to a second.</summary>
    private double ThinkTime() => 0.2 + (draws.Value() * 0.8);

    private void Finish()
    {
        report.WriteSummary();
        Scene.Quit();
    }
}
