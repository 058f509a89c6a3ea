using System.Numerics;
using Pinfall.Economy;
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

    private int next;
    private Vector2? release;

    protected internal override void Update()
    {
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

    private void Run(HudScriptStep step)
    {
        Log.Info($"script: {step.At:0.###} s {step.Action.ToString().ToLowerInvariant()} {step.Argument}".TrimEnd());
        switch (step.Action)
        {
            case HudScriptAction.Tap:
                Tap(step.Argument);
                break;
            case HudScriptAction.Dialog:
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
                GameSystemExample.Instance?.GetCoin(int.Parse(step.Argument, System.Globalization.CultureInfo.InvariantCulture), true, false);
                break;
        }
    }

    /// <summary>Presses now and releases a frame later, like a quick finger.</summary>
    private void Tap(string name)
    {
        var target = Scene.Find(name);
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
}
