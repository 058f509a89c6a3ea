using System.Numerics;
using Pinfall.Economy;
using Pinfall.Match;
using Pinfall.Menus;
using Pinfall.Platform;
using Pinfall.Tools.Autoplay;
using Pinfall.Ui;

namespace Pinfall.Tools.Script;

/// <summary>Plays a <see cref="DebugScript"/> on game time, one step as its moment comes.</summary>
internal sealed class DebugScriptRunner : Component
{
    // The game's restart alert: title, message, button (the string table's last three entries).
    private const int AlertTitle = 50;
    private const int AlertMessage = 51;
    private const int AlertButton = 52;

    public IReadOnlyList<DebugScriptStep> steps = [];
    public AlertPopup? alert;

    private int next;
    private Vector2? release;
    private AutoplayFinger? finger;

    /// <summary>Plays <paramref name="steps"/> on the built game; <paramref name="alert"/> is the host's alert the "alert" step opens.</summary>
    public static DebugScriptRunner Attach(Scene scene, IReadOnlyList<DebugScriptStep> steps, AlertPopup alert)
        => scene.CreateObject("DebugScript").AddComponent(new DebugScriptRunner { steps = steps, alert = alert });

    protected internal override void Update()
    {
        finger?.Step();
        if (release is { } pixel)
        {
            Scene.Pointer.Release(pixel);
            release = null;
        }

        while (next < steps.Count && Clock.Time >= steps[next].At - 1e-9)
        {
            Run(steps[next++]);
        }
    }

    private void Run(DebugScriptStep step)
    {
        Log.Info($"script: {step.At:0.###} s {step.Action.ToString().ToLowerInvariant()} {step.Argument}".TrimEnd());
        switch (step.Action)
        {
            case DebugScriptAction.Tap:
                Tap(step.Argument);
                break;
            case DebugScriptAction.Dialog:
                DialogManager.Instance?.openDialog(step.Argument == "1" ? 1 : 0);
                break;
            case DebugScriptAction.Close:
                DialogManager.Instance?.closeDialog();
                break;
            case DebugScriptAction.Alert:
                var texts = Localization.instance;
                alert?.Open(
                    texts?.GetLocalizedString(AlertTitle) ?? "",
                    texts?.GetLocalizedString(AlertMessage) ?? "",
                    texts?.GetLocalizedString(AlertButton) ?? "",
                    null);
                break;
            case DebugScriptAction.Gems:
                GameSystemExample.Instance?.GetCoin(int.Parse(step.Argument, System.Globalization.CultureInfo.InvariantCulture), true, false);
                break;
            case DebugScriptAction.Roll:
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
        var armed = start + new Vector2(0f, ball.ShiftThreshold * 1.3f);
        var end = start + (Vector2.Normalize(new Vector2(aim.X, aim.Y) - start) * Scene.Screen.Height * 0.45f);
        var path = new List<Vector2> { armed };
        for (var i = 1; i <= 5; i++)
        {
            path.Add(Vector2.Lerp(armed, end, i / 5f));
        }

        finger ??= new AutoplayFinger(Scene.Pointer);
        finger.Swipe(start, path);
    }

    /// <summary>Presses now and releases a frame later, like a quick finger.</summary>
    private void Tap(string name)
    {
        var target = ShownObject(name);
        var rect = target?.GetComponent<UiRect>();
        if (target == null || rect == null || !target.ActiveInHierarchy)
        {
            Log.Warn($"script: no shown interface element '{name}' to tap");
            return;
        }

        var pixel = rect.ScreenCenter;
        Scene.Pointer.Press(pixel);
        release = pixel;
    }

    /// <summary>
    /// The element a name (or path "A/B") means on screen now: several screens use the same button
    /// names (ConfirmBtn, CloseBtn), so the first one shown wins over a hidden one built earlier.
    /// </summary>
    private SceneObject? ShownObject(string name)
    {
        var first = Scene.Find(name);
        if (first == null || first.ActiveInHierarchy)
        {
            return first;
        }

        var parts = name.Split('/');
        foreach (var candidate in Scene.AllObjects())
        {
            if (candidate.Name == parts[^1] && candidate.ActiveInHierarchy && HasAncestors(candidate, parts))
            {
                return candidate;
            }
        }

        return first;
    }

    /// <summary>Whether the path's earlier parts are ancestors of <paramref name="obj"/>, in order.</summary>
    private static bool HasAncestors(SceneObject obj, string[] parts)
    {
        var next = parts.Length - 2;
        for (var o = obj.Parent; o != null && next >= 0; o = o.Parent)
        {
            if (o.Name == parts[next])
            {
                next--;
            }
        }

        return next < 0;
    }
}
