using Pinfall.Platform;

namespace Pinfall.Economy;

/// <summary>
/// The out-of-HP dialog's clock: the time to the next HP, "mm:ss" as on the HP bar, redrawn when
/// its seconds change. "--:--" while the count is not refilling (the host has not said when).
/// Built by <c>layout/ui/DialogManagerLayout.cs</c>.
/// </summary>
internal sealed class NextHpCountdown : Component
{
    public const string Unknown = "--:--";

    private UiText? text;
    private int shownSeconds = -1;

    protected override void OnEnable()
    {
        text = Object.GetComponent<UiText>();
        shownSeconds = -1;
        Redraw();
    }

    protected internal override void Update() => Redraw();

    private void Redraw()
    {
        if (text == null)
        {
            return;
        }

        var life = LifeManager.Instance;
        var refilling = life is { } l && l.numHp < l.maxHp;
        var countdown = refilling ? life!.refillCountdown : TimeSpan.Zero;
        var left = refilling ? (int)Math.Max(0.0, Math.Floor(countdown.TotalSeconds)) : -2;
        if (left == shownSeconds)
        {
            return;
        }

        shownSeconds = left;
        text.Text = refilling ? LifeManager.CountdownText(countdown) : Unknown;
    }
}
