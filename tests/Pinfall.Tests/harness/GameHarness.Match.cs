using Pinfall.Ball;
using Pinfall.Boards;
using Pinfall.Economy;
using Pinfall.Host;
using Pinfall.Host.Transport;
using Pinfall.Lane;
using Pinfall.Layout;
using Pinfall.Match;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Results;
using Pinfall.Roulette;
using Pinfall.Skins;

namespace Pinfall.Tests.Harness;

/// <summary>
/// The game harness with a match in it: the host bridge in stand-alone mode (the emulator answers),
/// HP, gems, the language, the sounds, the menu with its store, the boards and screens, the lane's
/// ball and ten pins, and the match controller with its views. A roll is played by placing the
/// pins where the test wants them, not by hoping the physics obliges.
/// </summary>
public sealed partial class MatchHarness : IDisposable
{
    /// <param name="host">The emulator's settings; no rewarded video by default.</param>
    /// <param name="stored">Keys already stored before the game starts (a previous run's).</param>
    /// <param name="seed">The seed of the game's draws.</param>
    /// <param name="embedded">Talk to a recorded host instead of the emulator: the test plays the host.</param>
    /// <param name="screenWidth">The window's width in pixels.</param>
    /// <param name="screenHeight">The window's height in pixels.</param>
    /// <param name="roulette">Keep the roulette, which opens by itself over the game 4 s after a spin
    /// becomes available (the emulator's opening makes one available); other tests leave it out.</param>
    /// <param name="alsoTo">A second audio device that hears the match too (the real mixer).</param>
    public MatchHarness(HostOptions? host = null, IReadOnlyDictionary<string, object>? stored = null, int seed = 1, bool embedded = false, int screenWidth = 540, int screenHeight = 960, bool roulette = false, IAudio? alsoTo = null)
    {
        H = new GameHarness(seed, screenWidth, screenHeight, alsoTo: alsoTo);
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
        var lane = LaneBuilder.Build(scene, new LaneOptions { Decor = false, RenderClips = false });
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
        RouletteEntry = scene.FindAll<StartAppAdManager>().Single();
        Roulette = RouletteEntry.rouletteUI!;
        if (!roulette)
        {
            RouletteEntry.rouletteUI = null;
        }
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

    public StartAppAdManager RouletteEntry { get; }

    /// <summary>The roulette popup (not opened by the entry unless the harness keeps the roulette).</summary>
    public RoulettePopup Roulette { get; }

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
        Assert.True(HostHarness.OnMainThread(Scene, () => TraloFunctionCaller.Instance!.Receive(callback, arg)), callback);

    /// <summary>The menu's play button: through the play gate into a single game (or a battle).</summary>
    public void PressPlay(bool battle = false)
    {
        H.Click(battle ? "BattleBtn" : "PlayBtn");
        Assert.False(Menu.Object.ActiveSelf, "the play gate refused");
    }

    /// <summary>
    /// Taps the start view's start button, as a finger would, and takes <paramref name="aimSeconds"/>
    /// to aim; a quick player shoots at once, before the board has redrawn the inning.
    /// </summary>
    public void PressStart(double aimSeconds = 0.2)
    {
        H.Click("StartBtn");
        H.Advance(aimSeconds);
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
