using Pinfall.Match;
using Pinfall.Platform;
using Pinfall.Sound;

namespace Pinfall.Results;

/// <summary>
/// The confirmation shown when the player tries to leave a battle; leaving forfeits it.
/// Built by <c>layout/results/AskLeaveBgLayout.cs</c>.
/// </summary>
public sealed class AskLeaveBg : Component
{
    public void ClickCloseBtn()
    {
        Object.SetActive(false);
        SoundManager.instance?.Play("ButtonClick");
    }

    public void ClickConfirmBtn()
    {
        Object.SetActive(false);
        GameManager.instance?.EndGame();
        SoundManager.instance?.Play("ButtonClick");
    }
}
