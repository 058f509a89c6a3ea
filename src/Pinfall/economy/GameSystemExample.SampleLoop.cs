/*
 * Runs a timed sample game from the start button. startGame passes the gate, spends an HP and
 * makes the award at once; FixedUpdate then only counts down and calls resetGame at zero. setup
 * must run first, since it finds the caption label and text the other methods write.
 */
using Pinfall.Host;
using Pinfall.Menus;
using Pinfall.Platform;

namespace Pinfall.Economy;

/// <summary>The sample loop: start (through the play gate), three seconds of counting down, an award, reset.</summary>
public sealed partial class GameSystemExample
{
    public UiText? txStartGame { get; private set; }

    public string strStartGame { get; private set; } = "";

    public float timer { get; private set; } = gameDuration;

    public int status { get; private set; } = STATUS_IDLE;

    /// <summary>
    /// Whole seconds last written to the caption; startGame sets it so the first physics step
    /// doesn't rewrite the same number.
    /// </summary>
    private int shownSeconds;

    /// <summary>Runs each time the language is applied: the caption comes from the string table.</summary>
    public void setup()
    {
        // A missing button or child leaves this null, and SetCaption then does nothing.
        txStartGame = btStartGame is { Children.Count: > 0 } button ? button.Children[0].GetComponentInChildren<UiText>() : null;
        strStartGame = Localization.instance?.GetLocalizedString((int)LocalizationStringIndexMapping.TapToStart) ?? "";
        timer = gameDuration;
        // Applying a language during a countdown ends it; the award was already made.
        status = STATUS_IDLE;
        SetButton(interactable: true, strStartGame);
    }

    public void startGame()
    {
        // A missing Signals counts as not paused, but a missing HelperManager blocks the start.
        if (Signals.Instance?.isPause == true || HelperManager.Instance?.CheckGameHp() != true)
        {
            return;
        }

        LifeManager.Instance?.useOneLife();
        status = STATUS_PLAYING;
        shownSeconds = (int)MathF.Ceiling(timer);
        SetButton(interactable: false, strStartGame + "(" + Whole(timer) + ")");

        var label = CreateLabel();
        var amount = Random.Range(20, 50);
        if (Signals.Instance?.isDoubleRewardPeroid == true)
        {
            amount *= 2;
        }

        // Doubling comes before the multiplier, so rounding up happens once: 25 at 0.5 becomes 50,
        // then 25, not 13 doubled to 26.
        amount = CoinManager.Instance?.AvailableGemAmount(amount) ?? amount;
        if (HelperManager.Instance?.PlayWithGem != true)
        {
            amount = 0;
        }

        label?.setup(amount);
    }

    public void resetGame()
    {
        timer = gameDuration;
        status = STATUS_IDLE;
        SetButton(interactable: true, strStartGame);
    }

    protected internal override void FixedUpdate()
    {
        if (Signals.Instance?.isPause == true || status != STATUS_PLAYING)
        {
            return;
        }

        timer -= Scene.FixedStep;
        // Ceiling keeps "3" up until timer reaches 2.
        var secondsLeft = (int)MathF.Ceiling(timer);
        if (secondsLeft != shownSeconds)
        {
            // The caption changes once a second; the physics step is far more frequent.
            shownSeconds = secondsLeft;
            SetCaption(strStartGame + "(" + Whole(secondsLeft) + ")");
        }

        if (timer <= 0f)
        {
            // Restores the plain caption in the same step that wrote "(0)".
            resetGame();
        }
    }

    private void SetButton(bool interactable, string caption)
    {
        var button = btStartGame?.GetComponent<UiButton>();
        if (button != null)
        {
            button.Interactable = interactable;
        }

        SetCaption(caption);
    }

    private void SetCaption(string caption)
    {
        if (txStartGame != null)
        {
            txStartGame.Text = caption;
        }
    }
}
