using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Tests.Harness;

/// <summary>
/// A headless scene driven like the real game: frames of 1/90 s on a manual clock, and a pointer
/// pressed in window pixels (origin bottom-left) or on named interface elements. Press, Drag and
/// Release only queue the event; it is delivered in the next frame, so tests say when frames pass.
/// Click and PressOn find elements by name (or path "A/B") and fail with a message that says what
/// stood in the way.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public const float FrameSeconds = 1f / 90f;

    /// <param name="seed">The seed of the game's draws.</param>
    /// <param name="screenWidth">The window's width in pixels.</param>
    /// <param name="screenHeight">The window's height in pixels.</param>
    /// <param name="clock">The scene's clock; the synthetic calendar when null.</param>
    public GameHarness(int seed = 1, int screenWidth = 540, int screenHeight = 960, GameClock? clock = null)
    {
        Log = new RecordingLog();
        Audio = new RecordingAudio();
        Settings = new MemorySettings();
        var services = SceneServices.Headless(seed, Log, Settings, Audio, clock: clock);
        services.Screen.Resize(screenWidth, screenHeight);
        Scene = new Scene(services);
    }

    public Scene Scene { get; }

    public RecordingLog Log { get; }

    public RecordingAudio Audio { get; }

    public MemorySettings Settings { get; }

    public UiSystem Ui => Scene.Ui;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Scene.Tick(FrameSeconds);
        }
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void Advance(double seconds) => Step((int)Math.Ceiling((seconds / FrameSeconds) - 1e-6));

    public void Press(Vector2 pixel) => Scene.Pointer.Press(pixel);

    public void Drag(Vector2 pixel) => Scene.Pointer.Move(pixel);

    public void Release(Vector2 pixel) => Scene.Pointer.Release(pixel);

    /// <summary>Queues a press on the centre of the named element as it is on screen now.</summary>
    public void PressOn(string objectName) => Press(ScreenCenterOf(objectName));

    public Vector2 ScreenCenterOf(string objectName)
    {
        var rect = Get(objectName).GetComponent<UiRect>();
        Assert.True(rect != null, $"'{objectName}' has no UiRect");
        return rect.ScreenCenter;
    }

    /// <summary>
    /// Presses the named button's centre, steps a frame, releases there and steps again: the whole
    /// click through the pointer. Fails, before pressing, if the button is hidden, not responding, or
    /// covered by another element at its centre.
    /// </summary>
    public void Click(string buttonName)
    {
        Scene.Start();
        var obj = Get(buttonName);
        var button = obj.GetComponent<UiButton>();
        Assert.True(button != null, $"'{buttonName}' has no UiButton");
        Assert.True(obj.ActiveInHierarchy, $"'{buttonName}' is hidden ({HiddenBecause(obj)})");
        Assert.True(button.Interactable, $"'{buttonName}' is not responding");
        var centre = ScreenCenterOf(buttonName);
        var hit = Scene.Pointer.HitTest(centre, out _);
        var reaches = hit != null && (hit == obj || hit.IsDescendantOf(obj));
        Assert.True(reaches, $"'{buttonName}' is covered at {centre} by '{hit?.Name ?? "nothing that catches presses"}'");
        Press(centre);
        Step();
        Release(centre);
        Step();
    }

    /// <summary>A key or gamepad command, as the window sends it; delivered in the next frame, which runs.</summary>
    public void Key(ControlCommand command)
    {
        Scene.Controls.Issue(command);
        Step();
    }

    /// <summary>The name of the focused button while the focus is on screen, else null.</summary>
    public string? FocusedName => Scene.FindAll<UiFocus>().SingleOrDefault() is { Shown: true, Focused: { } b } ? b.Object.Name : null;

    public bool IsShown(string name)
    {
        var obj = Scene.Find(name);
        return obj != null && !obj.IsDestroyed && obj.ActiveInHierarchy;
    }

    /// <summary>The text of the named object's UiText, or of the first one under it.</summary>
    public string TextOf(string name)
    {
        var text = Get(name).GetComponentInChildren<UiText>();
        Assert.True(text != null, $"'{name}' has no UiText");
        return text.Text;
    }

    /// <summary>The named object (or path "A/B"); fails if there is none.</summary>
    public SceneObject Get(string name)
    {
        var obj = Scene.Find(name);
        Assert.True(obj != null && !obj.IsDestroyed, $"no object named '{name}'");
        return obj;
    }

    public void Dispose() => Scene.Dispose();

    private static string HiddenBecause(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            if (!o.ActiveSelf)
            {
                return o == obj ? "hidden itself" : $"'{o.Name}' is hidden";
            }
        }

        return "not shown";
    }
}
