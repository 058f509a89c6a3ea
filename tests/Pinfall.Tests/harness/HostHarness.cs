using System.Numerics;
using Pinfall.Economy;
using Pinfall.Host;
using Pinfall.Host.Transport;
using Pinfall.Match;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Results;
using Pinfall.Roulette;
using Pinfall.Skins;
using Pinfall.Ui;

namespace Pinfall.Tests.Harness;

/// <summary>
/// A headless game scene with the host bridge and every part the host's callbacks reach: HP, gems
/// with a label template, the language service with its slots, the dialogs, the roulette entry and
/// the match controller's host members. Stand-alone by default; embedded runs talk to a recording host.
/// </summary>
internal sealed class HostHarness : IDisposable
{
    private readonly GameHarness game;

    public const float Frame = 1f / 90f;

    /// <summary>Where the gem counter sits; labels start at the canvas origin.</summary>
    public static readonly Vector3 CounterPosition = new(0f, 2000f, 0f);

    /// <param name="options">The run's host settings; stand-alone when null.</param>
    /// <param name="transport">The wire of an embedded run; a recording host when null.</param>
    /// <param name="clock">The scene's clock; the synthetic calendar when null.</param>
    public HostHarness(HostOptions? options = null, IHostTransport? transport = null, GameClock? clock = null)
    {
        Options = options ?? new HostOptions();
        // The game harness's scene: in-memory settings, recorded log and sounds, the given clock.
        game = new GameHarness(seed: 11, clock: clock);
        Transport = Options.IsStandAlone || transport != null ? null : new RecordingHostTransport();
        var host = HostBridge.Build(Scene, Options, transport ?? Transport);
        Signals = host.Require<Signals>();
        Java = host.Require<JavaActivity>();
        Receiver = host.FindChild(HostBridge.ReceiverName)!.Require<TraloFunctionCaller>();
        Emulator = host.FindChild("JavaActivityEmulator")!.Require<JavaActivityEmulator>();
        Emulator.Answered += (name, arg) => Answers.Add((name, arg));
        Helper = host.FindChild("HelperManager")!.Require<HelperManager>();

        BuildLives();
        BuildGems();
        BuildLocalization();
        BuildDialogs();
        BuildMatch();
    }

    public HostOptions Options { get; }

    public RecordingLog Log => game.Log;

    public MemorySettings Settings => game.Settings;

    public Scene Scene => game.Scene;

    public RecordingHostTransport? Transport { get; }

    /// <summary>Every callback the emulator sent, in order.</summary>
    public List<(string Name, string Arg)> Answers { get; } = [];

    public Signals Signals { get; }

    public JavaActivity Java { get; }

    public TraloFunctionCaller Receiver { get; }

    public JavaActivityEmulator Emulator { get; }

    public HelperManager Helper { get; }

    public LifeManager Life { get; private set; } = null!;

    public UiText LifeCount { get; private set; } = null!;

    public UiText Countdown { get; private set; } = null!;

    public SceneObject CountdownPanel { get; private set; } = null!;

    public SceneObject HpBar { get; private set; } = null!;

    public CoinManager Coins { get; private set; } = null!;

    public UiText CoinCounter { get; private set; } = null!;

    public GameSystemExample Gems { get; private set; } = null!;

    public SceneObject Canvas { get; private set; } = null!;

    public UiText StartCaption { get; private set; } = null!;

    public Localization Localization { get; private set; } = null!;

    public UiText[] Captions { get; private set; } = [];

    public UiImage[] Pictures { get; private set; } = [];

    public DialogManager Dialogs { get; private set; } = null!;

    public GameManager Game { get; private set; } = null!;

    public StartAppAdManager RouletteEntry { get; private set; } = null!;

    public RoulettePopup Roulette { get; private set; } = null!;

    /// <summary>The "+N" labels now in the scene.</summary>
    public IEnumerable<CoinGetBehavior> Labels => Scene.FindAll<CoinGetBehavior>().Where(l => l.Object.ActiveInHierarchy);

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Scene.Tick(Frame);
        }
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void Run(double seconds)
    {
        var end = Scene.Clock.Time + seconds - 1e-9;
        while (Scene.Clock.Time < end)
        {
            Scene.Tick(Frame);
        }
    }

    /// <summary>Runs whole frames until game time has reached <paramref name="time"/>.</summary>
    public void RunUntil(double time)
    {
        while (Scene.Clock.Time < time - 1e-9)
        {
            Scene.Tick(Frame);
        }
    }

    /// <summary>A callback as the host would send it, delivered at once on the game's main thread
    /// (so a routine it starts waits on game time, not on the test runner).</summary>
    public void Host(string callback, string arg = "") => Assert.True(OnMainThread(Scene, () => Receiver.Receive(callback, arg)), callback);

    /// <summary>Runs <paramref name="call"/> under the scene's main-thread context, as frame code runs.</summary>
    public static T OnMainThread<T>(Scene scene, Func<T> call)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(scene.MainThread);
        try
        {
            return call();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    public void Dispose()
    {
        if (GameManager.instance == Game)
        {
            GameManager.instance = null;
        }

        game.Dispose();
    }

    private static T Widget<T>(Scene scene, string name, SceneObject? parent = null)
        where T : Component, new() => scene.CreateObject(name, parent).AddComponent<T>();

    private void BuildLives()
    {
        var bar = Scene.CreateObject("HpBar");
        var panel = Scene.CreateObject("Countdown", bar);
        Life = bar.AddComponent(new LifeManager
        {
            hpBar = bar,
            countdownPanel = panel,
            txNumLife = LifeCount = Widget<UiText>(Scene, "HpText", bar),
            txCountdown = Countdown = Widget<UiText>(Scene, "CountdownText", panel),
        });
        HpBar = bar;
        CountdownPanel = panel;
    }

    private void BuildGems()
    {
        var counter = Scene.CreateObject("GemCounter");
        counter.LocalPosition = CounterPosition;
        Coins = counter.AddComponent(new CoinManager { txNumCoin = CoinCounter = Widget<UiText>(Scene, "GemText", counter) });
        Canvas = Scene.CreateObject("GameCanvas");
        var button = Scene.CreateObject("StartButton");
        button.AddComponent<UiButton>();
        StartCaption = Widget<UiText>(Scene, "Caption", button);
        Gems = Scene.CreateObject("GameSystem").AddComponent(new GameSystemExample
        {
            coinPanelTransform = counter,
            gameCanvas = Canvas,
            coinLabelTemplateEn = LabelTemplate("LabelEn"),
            coinLabelTemplateJp = LabelTemplate("LabelJp"),
            btStartGame = button,
        });
    }

    private SceneObject LabelTemplate(string name)
    {
        var template = Scene.CreateObject(name);
        template.SetActive(false);
        template.AddComponent<CoinGetBehavior>();
        template.AddComponent<UiText>();
        return template;
    }

    private void BuildLocalization()
    {
        var root = Scene.CreateObject("Localization");
        Localization = root.AddComponent(new Localization());
        Captions = [.. Enumerable.Range(0, 45).Select(i => Widget<UiText>(Scene, $"Caption{i}", root))];
        Pictures = [.. Enumerable.Range(0, 4).Select(i => Widget<UiImage>(Scene, $"Picture{i}", root))];
        Localization.SetSceneSlots([.. Captions], [.. Pictures]);
        Scene.CreateObject("Marquee").AddComponent<MarqueeManager>();
    }

    private void BuildDialogs()
    {
        var root = Scene.CreateObject("Dialogs");
        Dialogs = root.AddComponent<DialogManager>();
        Scene.CreateObject("NoHpDialog", root).SetActive(false);
        Scene.CreateObject("NoHpVideoDialog", root).SetActive(false);
    }

    private void BuildMatch()
    {
        var store = Scene.CreateObject("Store");
        var menu = Scene.CreateObject("Menu").AddComponent(new MenuView
        {
            UserNameTxt = Widget<UiText>(Scene, "UserName"),
            mStoreBg = store.AddComponent(new StoreBg { mStorePurchaseView = Widget<StorePurchaseView>(Scene, "Purchase", store) }),
            mRandomBallView = Widget<RandomBallView>(Scene, "RandomBall"),
        });
        Game = Scene.CreateObject("Game").AddComponent(new GameManager
        {
            mMenuView = menu,
            mGameFinishBg = Widget<GameFinishBg>(Scene, "GameFinish"),
            mBattleFinishBg = Widget<BattleFinishBg>(Scene, "BattleFinish"),
            mSlotRewardCover = Widget<SlotRewardCover>(Scene, "Slot"),
        });
        GameManager.instance = Game;

        var spinBlock = Scene.CreateObject("SpinBlock");
        spinBlock.SetActive(false);
        var popup = Scene.CreateObject("Roulette");
        popup.SetActive(false);
        Roulette = popup.AddComponent(new RoulettePopup { m_spinBlock = spinBlock });
        RouletteEntry = Scene.CreateObject("RouletteEntry").AddComponent(new StartAppAdManager { rouletteUI = Roulette });
    }
}
