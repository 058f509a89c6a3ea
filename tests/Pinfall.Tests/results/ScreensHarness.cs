using System.Numerics;
using Pinfall.Host;
using Pinfall.Match;
using Pinfall.Platform;
using Pinfall.Scenes.Screens;
using Pinfall.Sound;
using Pinfall.Tests.Host;

namespace Pinfall.Tests.Results;

/// <summary>
/// The host bridge's test scene with the single game's screens laid out over it and handed to the
/// match controller, a sound manager, and a pointer that clicks buttons where they are on screen.
/// The play gate is passed once, so plays earn unless a test says otherwise.
/// </summary>
internal sealed class ScreensHarness : IDisposable
{
    public ScreensHarness(HostOptions? options = null, Action<ISettings>? storedBeforeStart = null)
    {
        Host = new HostHarness(options);
        storedBeforeStart?.Invoke(Host.Settings);
        Host.Scene.CreateObject("SoundManager").AddComponent<SoundManager>();
        Screens = ScreensBuilder.Build(Host.Scene, Host.Game);
        Host.Tick();
        Assert.True(Host.Helper.CheckGameHp(), "the emulator's opening HP should let a play through");
    }

    public HostHarness Host { get; }

    /// <summary>Lets the loading screen pass and starts a single game from the menu's play button.</summary>
    public void StartSingleGame()
    {
        Run(3.0);
        Click("PlayBtn");
    }

    public MatchScreens Screens { get; }

    public Scene Scene => Host.Scene;

    public ISettings Settings => Host.Settings;

    public GameManager Game => Host.Game;

    public RecordingLog Log => Host.Log;

    public IEnumerable<string> Sounds => ((RecordingAudio)Scene.Audio).PlayedOnce;

    public void Run(double seconds) => Host.Run(seconds);

    /// <summary>Presses and releases the named button at its centre, failing if it is hidden or covered.</summary>
    public void Click(string name)
    {
        var obj = Scene.Find(name);
        Assert.True(obj is { ActiveInHierarchy: true }, $"'{name}' is not shown");
        var centre = obj.Require<UiRect>().ScreenCenter;
        var hit = Scene.Pointer.HitTest(centre, out _);
        Assert.True(hit != null && (hit == obj || hit.IsDescendantOf(obj)), $"'{name}' is covered by '{hit?.Name}'");
        Scene.Pointer.Press(centre);
        Host.Tick();
        Scene.Pointer.Release(centre);
        Host.Tick();
    }

    public bool IsShown(string name) => Scene.Find(name) is { ActiveInHierarchy: true };

    public string TextOf(string name) => Scene.Find(name)!.Require<UiText>().Text;

    /// <summary>Writes an inning's record and star counter as the knock-down check would.</summary>
    public void Record(int inning, int score, int stars = 0)
    {
        Settings.SetInt("InningScore" + inning, score);
        Settings.SetInt("InningHasStar" + inning, stars);
    }

    public static Vector2 Centre(SceneObject obj) => obj.Require<UiRect>().ScreenCenter;

    public void Dispose() => Host.Dispose();
}
