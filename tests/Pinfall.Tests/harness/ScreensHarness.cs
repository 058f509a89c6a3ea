using Pinfall.Host;
using Pinfall.Lane;
using Pinfall.Layout;
using Pinfall.Layout.Host;
using Pinfall.Match;
using Pinfall.Platform;

namespace Pinfall.Tests.Harness;

/// <summary>
/// A headless scene composed as the game composes it, without the lane: the host bridge stand-alone
/// (the emulator answers), the host's counters and services, a sound manager, and the single game's
/// screens handed to the match controller. Buttons are clicked where they are on screen, so a
/// screen that covers another shows up as a failed click. The play gate is passed once, so plays
/// earn unless a test drains the HP.
/// </summary>
internal sealed class ScreensHarness : IDisposable
{
    public ScreensHarness(HostOptions? options = null, Action<ISettings>? storedBeforeStart = null)
    {
        H = new GameHarness(seed: 11);
        storedBeforeStart?.Invoke(H.Settings);
        var host = HostBridge.Build(Scene, options ?? new HostOptions());
        Emulator = host.FindChild("JavaActivityEmulator")!.Require<JavaActivityEmulator>();
        Helper = host.FindChild("HelperManager")!.Require<HelperManager>();
        Hud = HostScreensBuilder.Build(Scene, new HostScreenOptions { ShowStartButton = false });
        // The lane brings the match controller and the sound manager, as in the game.
        Game = LaneBuilder.Build(Scene).Game;
        Screens = ScreensBuilder.Build(Scene, Game);
        for (var i = 0; i < Screens.CaptionSlots.Length; i++)
        {
            Hud.CaptionSlots[i] ??= Screens.CaptionSlots[i];
        }

        H.Step();
        Assert.True(Helper.CheckGameHp(), "the emulator's opening HP should let a play through");
    }

    public GameHarness H { get; }

    public HostScreens Hud { get; }

    public JavaActivityEmulator Emulator { get; }

    public HelperManager Helper { get; }

    public GameManager Game { get; }

    public MatchScreens Screens { get; }

    public Scene Scene => H.Scene;

    public ISettings Settings => H.Settings;

    public RecordingLog Log => H.Log;

    public IEnumerable<string> Sounds => H.Audio.PlayedOnce;

    public void Run(double seconds) => H.Advance(seconds);

    /// <summary>Lets the loading screen pass and starts a single game from the menu's play button.</summary>
    public void StartSingleGame()
    {
        Run(3.0);
        Click("PlayBtn");
    }

    /// <summary>Presses and releases the named button at its centre, failing if it is hidden or covered.</summary>
    public void Click(string name) => H.Click(name);

    public bool IsShown(string name) => H.IsShown(name);

    /// <summary>Spends every HP, so the next play through the gate earns nothing.</summary>
    public void DrainHp()
    {
        while (Hud.Life.getNumLife() > 0)
        {
            Emulator.useOneHp();
            Run(0.1);
        }
    }

    /// <summary>Writes an inning's record and star counter as the knock-down check would.</summary>
    public void Record(int inning, int score, int stars = 0)
    {
        Settings.SetInt("InningScore" + inning, score);
        Settings.SetInt("InningHasStar" + inning, stars);
    }

    public void Dispose()
    {
        if (GameManager.instance == Game)
        {
            GameManager.instance = null;
        }

        H.Dispose();
    }
}
