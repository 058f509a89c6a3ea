using Pinfall.Economy;
using Pinfall.Platform;

namespace Pinfall.Scenes.MatchScene;

/// <summary>Shows, while its dialog is open, how long until the next HP: "mm:ss" as on the HP bar.</summary>
internal sealed class NextHpCountdown : Component
{
    public UiText? Text;

    private int shownSeconds = -1;

    protected internal override void Update()
    {
        var life = LifeManager.Instance;
        var seconds = (int)(life?.refillCountdown.TotalSeconds ?? 0);
        if (Text != null && life != null && seconds != shownSeconds)
        {
            // Redrawn once a second, not every frame.
            shownSeconds = seconds;
            Text.Text = LifeManager.CountdownText(life.refillCountdown);
        }
    }
}
