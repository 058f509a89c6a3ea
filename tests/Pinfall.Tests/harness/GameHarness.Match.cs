using System.Numerics;
using Pinfall.Ball;
using Pinfall.Boards;
using Pinfall.Economy;
using Pinfall.Host;
using Pinfall.Host.Transport;
using Pinfall.Match;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Results;
using Pinfall.Scenes.Lane;
using Pinfall.Scenes.MatchScene;
using Pinfall.Skins;
using Pinfall.Sound;
using Pinfall.Ui;

namespace Pinfall.Tests.Harness;

/// <summary>
/// The game harness with a match in it: the host bridge in stand-alone mode (the emulator answers),
/// HP, gems, the language, the sounds, the menu with its store, the boards and screens, the lane's
/// ball and ten pins, and the match controller with its views. A roll is played by placing the
/// pins where the test wants them, not by hoping the physics obliges.
/// </summary>
public sealed class MatchHarness : IDisposable
{
    /// <summary>A knocked-down pin lies on its side where it stood.</summary>
    private static readonly Quaternion Lying = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);

    /// <param name="host">The emulator's settings; no rewarded video by default.</param>
    /// <param name="stored">Keys already stored before the game starts (a previous run's).</param>
    /// <param name="seed">The seed of the game's draws.</param>
    /// <param name="embedded">Talk to a recorded host instead of the emulator: the test plays the host.</param>
    public MatchHarness(HostOptions? host = null, IReadOnlyDictionary<string, object>? stored = null, int seed = 1, bool embedded = false)
    {
        H = new GameHarness(seed);
        Host = host ?? new HostOptions();
        foreach (var (key, value) in stored ?? new Dictionary<string, object>())
        {
            if (value is string text)
            {
                H.Settings.SetString(key, text);
            }
            else
            {
                H.Settings.SetInt(key, (int)value);
            }
        }

        var scene = H.Scene;
        if (embedded)
        {
            Host = Host with { Host = HostConnection.Stdio };
            Transport = new RecordingHostTransport();
        }

        // The lane with its controller, ball and pins, then the match around them as the game builds it.
        var lane = LaneBuilder.Build(scene, new LaneOptions { Decor = false });
        Game = lane.Game;
        Ball = lane.Ball;
        Pins = lane.Pins;
        MatchSceneBuilder.Build(scene, Game, Host, Transport);
        var bridge = scene.Find("Host")!;
        Signals = bridge.Require<Signals>();
        Java = bridge.Require<JavaActivity>();
        Emulator = bridge.FindChild("JavaActivityEmulator")!.Require<JavaActivityEmulator>();
        Menu = Game.mMenuView!;
        Store = Menu.mStoreBg!;
        GameBoard = Game.mInningGameBoard!;
        GameFinish = Game.mGameFinishBg!;
        Slot = Game.mSlotRewardCover!;
        Life = scene.FindAll<LifeManager>().Single();
    }

    public GameHarness H { get; }

    public HostOptions Host { get; }

    public Scene Scene => H.Scene;

    public MemorySettings Settings => H.Settings;

    public RecordingLog Log => H.Log;

    public GameManager Game { get; }

    public Signals Signals { get; }

    public JavaActivity Java { get; }

    public JavaActivityEmulator Emulator { get; }

    /// <summary>The recorded host of an embedded run; null when the emulator answers.</summary>
    public RecordingHostTransport? Transport { get; }

    public LifeManager Life { get; }

    public MenuView Menu { get; }

    public StoreBg Store { get; }

    public InningGameBoard GameBoard { get; }

    public GameFinishBg GameFinish { get; }

    public SlotRewardCover Slot { get; }

    public BowlingBall Ball { get; }

    public RandomPin[] Pins { get; }

    /// <summary>The inning records the host was sent, in order (stand-alone mode logs them).</summary>
    public IEnumerable<string> GameRecords =>
        Log.Lines.Where(l => l.StartsWith("addGameRecord", StringComparison.Ordinal)).Select(l => l["addGameRecord".Length..]);

    /// <summary>
    /// The first frames: the opening callbacks arrive (sent here in an embedded run, as a host
    /// with full HP would), and the menu opens 1.5 s after start.
    /// </summary>
    public void Boot()
    {
        if (Transport != null)
        {
            H.Step();
            foreach (var (name, arg) in new[] { ("setGems", "0"), ("setCountry", "US"), ("setMaxHp", "10"), ("setRefillPeriod", "60"), ("hpNumSync", "10"), ("hpTimeSync", "-1") })
            {
                Transport.Callback(name, arg);
            }
        }

        H.Advance(2.9);
    }

    /// <summary>A callback from the host, delivered at once.</summary>
    public void HostSays(string callback, string arg = "") =>
        Assert.True(TraloFunctionCaller.Instance!.Receive(callback, arg), callback);

    /// <summary>The menu's play button: through the play gate into a single game (or a battle).</summary>
    public void PressPlay(bool battle = false)
    {
        H.Click(battle ? "BattleBtn" : "PlayBtn");
        Assert.False(Menu.Object.ActiveSelf, "the play gate refused");
    }

    /// <summary>
    /// Taps the start view's start button, as a finger would, and takes a second to aim: by then
    /// the board has redrawn the inning, so the star passes of the roll are kept.
    /// </summary>
    public void PressStart()
    {
        H.Click("StartBtn");
        H.Advance(1.05);
    }

    /// <summary>
    /// Plays the roll that is loaded: a swipe straight up from the ball, the ball rolls, and once it
    /// has reported the end of its roll the pins named in <paramref name="down"/> are laid on their
    /// sides and the others stood at home (pins parked by the first roll stay parked). Then runs
    /// until the check has scored the roll.
    /// </summary>
    public void Roll(bool gutter = false, params int[] down) => Roll(gutter, 0, down);

    /// <summary>As <see cref="Roll(bool, int[])"/>; the inning's star counter ends the roll <paramref name="stars"/> higher.</summary>
    public void Roll(bool gutter, int stars, params int[] down)
    {
        Assert.True(Ball.AllowTouch, "no roll is loaded for the player");
        var starKey = BowlingBall.StarCounterKey(Game) + Game.InningNum;
        var starsBefore = Settings.GetInt(starKey, 0);
        Swipe();
        SettleAs(gutter, down);
        Settings.SetInt(starKey, starsBefore + stars);
        RunUntilChecked();
    }

    /// <summary>The player's shot: press on the ball and swipe straight up the screen.</summary>
    public void Swipe()
    {
        var view = Ball.mCamera.View(Scene.Screen);
        var at = view.WorldToScreen(Ball.Object.Position);
        var start = new Vector2(at.X, at.Y);
        H.Press(start);
        H.Step();
        for (var i = 1; i <= 6; i++)
        {
            H.Drag(start + new Vector2(0f, 80f * i));
            H.Step();
        }

        H.Release(start + new Vector2(0f, 480f));
        H.Step();
        Assert.True(Ball.HasShoot, "the swipe did not shoot the ball");
    }

    /// <summary>Waits for the end of the roll, then puts the ball's gutter flag and the pins as given.</summary>
    public void SettleAs(bool gutter, IEnumerable<int> down)
    {
        for (var i = 0; i < 900 && !Ball.HasCheckScore; i++)
        {
            H.Step();
        }

        Assert.True(Ball.HasCheckScore, "the roll never ended");
        Ball.IsGutter = gutter;
        PlacePins(down);
    }

    /// <summary>Runs frames until the pending knock-down check has run.</summary>
    public void RunUntilChecked()
    {
        for (var i = 0; i < 400 && Game.IsInvoking(nameof(GameManager.CheckPins)); i++)
        {
            H.Step();
        }

        Assert.False(Game.IsInvoking(nameof(GameManager.CheckPins)), "the check never ran");
    }

    /// <summary>A roll that knocks down pins 0 to n - 1 of those still standing.</summary>
    public void RollPins(int count, bool gutter = false)
    {
        var standing = Enumerable.Range(0, 10).Where(i => Game.PinStand[i]).Take(count).ToArray();
        Roll(gutter, standing);
    }

    /// <summary>
    /// The opponent's roll in a battle: its automatic shot rolls, then the pins are placed, and the
    /// inning's star counter ends <paramref name="stars"/> higher than it was before the shot.
    /// </summary>
    public void OpponentRoll(int count, int stars = 0)
    {
        Assert.True(Game.IsBattle && !Game.IsMyTurn, "it is not the opponent's roll");
        var starKey = BowlingBall.StarCounterKey(Game) + Game.InningNum;
        var starsBefore = Settings.GetInt(starKey, 0);
        SettleAs(false, Enumerable.Range(0, 10).Where(i => Game.PinStand[i]).Take(count));
        Settings.SetInt(starKey, starsBefore + stars);
        RunUntilChecked();
    }

    /// <summary>One opponent's inning, from its first roll to the next side's turn.</summary>
    public void OpponentInning(int first, int second = 0)
    {
        OpponentRoll(first);
        if (first < 10)
        {
            H.Advance(1.8);
            OpponentRoll(second);
        }

        H.Advance(1.9);
    }

    /// <summary>
    /// Holds every pin still: those in <paramref name="down"/> lying on their sides at home, the
    /// others standing there; pins parked below the deck stay where they are.
    /// </summary>
    public void PlacePins(IEnumerable<int> down)
    {
        var fallen = down.ToHashSet();
        for (var i = 0; i < 10; i++)
        {
            var pin = Pins[i];
            pin.Rb.IsKinematic = true;
            pin.Rb.Velocity = Vector3.Zero;
            if (!Game.PinStand[i])
            {
                pin.Object.Position = Game.PinPosArr[i] + GameManager.PinParkingOffset;
                continue;
            }

            pin.Object.SetPositionAndRotation(Game.PinPosArr[i], fallen.Contains(i) ? Lying : Quaternion.Identity);
        }
    }

    /// <summary>Plays one inning from the start view: a strike, or two rolls of the given pins.</summary>
    public void PlayInning(int first, int second = 0)
    {
        PressStart();
        RollPins(first);
        if (first < 10)
        {
            H.Advance(1.8);
            RollPins(second);
        }

        H.Advance(1.9);
    }

    public int Stored(string key, int fallback = -99) => Settings.GetInt(key, fallback);

    /// <summary>The keys of a match and the player as they are stored now, to start another run with.</summary>
    public Dictionary<string, object> StoredMatch()
    {
        var keys = new List<string>
        {
            "InningNum", "MyInningNum", "YourInningNum", "strikeCombo", "oldStrikeCombo", "DisableRollBack",
            "Level", "NowExp", "NowSkin", "OppoPhotoNum",
        };
        foreach (var prefix in new[] { "InningScore", "InningHasStar", "MyInningScore", "MyInningHasStar", "YourInningScore", "YourInningHasStar" })
        {
            keys.AddRange(Enumerable.Range(0, 5).Select(i => prefix + i));
        }

        var copy = keys.Where(Settings.HasKey).ToDictionary(k => k, k => (object)Settings.GetInt(k, 0));
        foreach (var key in new[] { "OpponentName", "UsedSkinList", "UserName" })
        {
            if (Settings.HasKey(key))
            {
                copy[key] = Settings.GetString(key, "");
            }
        }

        return copy;
    }

    public void Dispose()
    {
        H.Dispose();
        if (GameManager.instance == Game)
        {
            GameManager.instance = null;
        }
    }

    private static T Add<T>(Scene scene, string name, SceneObject? parent = null)
        where T : Component, new() => scene.CreateObject(name, parent).AddComponent<T>();
}
