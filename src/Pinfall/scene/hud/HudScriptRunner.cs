/*
 * Replays a list of timed steps against the running game, as simulated pointer input or as direct
 * calls to the dialog, alert and gem code. Each Update first advances a swipe in progress, then
 * lifts a pending tap, and only then runs the steps that have come due. That order gives a press
 * made by Tap one whole frame before its release. Steps that find nothing to act on log a warning
 * or do nothing, and the script goes on.
 */
using System.Numerics;
using Pinfall.Economy;
using Pinfall.Match;
using Pinfall.Match.Autoplay;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Ui;

namespace Pinfall.Scenes.Hud;

/// <summary>Plays a <see cref="HudScript"/> on game time, one step as its moment comes.</summary>
internal sealed class HudScriptRunner : Component
{
    // The game's restart alert: title, message, button (the string table's last three entries).
    private const int AlertTitle = 50;
    private const int AlertMessage = 51;
    private const int AlertButton = 52;

    public IReadOnlyList<HudScriptStep> steps = [];
    public AlertPopup? alert;

    /// <summary>
    /// Index of the first step not yet run; it only moves forward, so a step runs once.
    /// </summary>
    private int next;
    /// <summary>
    /// Where Tap pressed, held until the next Update releases the pointer there; null when no tap
    /// is pending.
    /// </summary>
    private Vector2? release;
    private AutoplayFinger? finger;

    protected internal override void Update()
    {
        finger?.Step();
        if (release is { } pixel)
        {
            Scene.Pointer.Release(pixel);
            release = null;
        }

        // Steps must be sorted by At, since the loop stops at the first one not yet due. Several
        // may run in one frame after a long one, and the small tolerance lets a step at 2.0 run
        // when the clock reads a hair under it.
        while (next < steps.Count && Clock.Time >= steps[next].At - 1e-9)
        {
            Run(steps[next++]);
        }
    }

    private void Run(HudScriptStep step)
    {
        Log.Info($"script: {step.At:0.###} s {step.Action.ToString().ToLowerInvariant()} {step.Argument}".TrimEnd());
        switch (step.Action)
        {
            case HudScriptAction.Tap:
                Tap(step.Argument);
                break;
            case HudScriptAction.Dialog:
                // Only the exact argument "1" opens dialog 1; anything else, an empty argument
                // included, opens dialog 0.
                DialogManager.Instance?.openDialog(step.Argument == "1" ? 1 : 0);
                break;
            case HudScriptAction.Close:
                DialogManager.Instance?.closeDialog();
                break;
            case HudScriptAction.Alert:
                var texts = Localization.instance;
                alert?.Open(
                    texts?.GetLocalizedString(AlertTitle) ?? "",
                    texts?.GetLocalizedString(AlertMessage) ?? "",
                    texts?.GetLocalizedString(AlertButton) ?? "",
                    null);
                break;
            case HudScriptAction.Gems:
                // Parsed with the invariant culture so a script reads the same on every machine;
                // text that is not a whole number throws.
                GameSystemExample.Instance?.GetCoin(int.Parse(step.Argument, System.Globalization.CultureInfo.InvariantCulture), true, false);
                break;
            case HudScriptAction.Roll:
                Roll(float.Parse(step.Argument, System.Globalization.CultureInfo.InvariantCulture));
                break;
        }
    }

    /// <summary>Presses on the ball and swipes up: straight up past the arming height, then on toward the aim point.</summary>
    private void Roll(float aimX)
    {
        var ball = GameManager.instance?.mBall;
        if (ball == null || !ball.AllowTouch || ball.mCamera == null)
        {
            Log.Warn("script: no ball waiting to be rolled");
            return;
        }

        var view = ball.mCamera.View(Scene.Screen);
        var at = view.WorldToScreen(ball.Object.Position);
        var start = new Vector2(at.X, at.Y);
        var aim = view.WorldToScreen(new Vector3(aimX, 1f, -30f));
        // Overshoots the ball's threshold by 30 percent, so a threshold of 40 pixels gives a first
        // point 52 pixels above the start.
        var armed = start + new Vector2(0f, ball.ShiftThreshold * 1.3f);
        // Only the direction comes from the aim point; the length is fixed at 45 percent of the
        // screen height, 450 pixels on a screen 1000 high.
        var end = start + (Vector2.Normalize(new Vector2(aim.X, aim.Y) - start) * Scene.Screen.Height * 0.45f);
        var path = new List<Vector2> { armed };
        for (var i = 1; i <= 5; i++)
        {
            // Five even steps from the armed point, at 0.2, 0.4 and so on to 1, make the path six
            // points long.
            path.Add(Vector2.Lerp(armed, end, i / 5f));
        }

        finger ??= new AutoplayFinger(Scene.Pointer);
        finger.Swipe(start, path);
    }

    /// <summary>Presses now and releases a frame later, like a quick finger.</summary>
    private void Tap(string name)
    {
        var target = Scene.Find(name);
        var rect = target?.GetComponent<UiRect>();
        // A hidden element is refused too, because pressing at its centre would hit whatever is
        // shown there instead.
        if (target == null || rect == null || !target.ActiveInHierarchy)
        {
            Log.Warn($"script: no shown interface element '{name}' to tap");
            return;
        }

        var pixel = rect.ScreenCenter;
        Scene.Pointer.Press(pixel);
        release = pixel;
    }
}
