using Pinfall.Platform;

namespace Pinfall.Skins;

/// <summary>
/// The random ball offer; here only its reaction to a watched video and the hiding it cancels.
/// Built by <c>layout/menus/MenuViewLayout.cs</c>.
/// </summary>
public sealed class RandomBallView : Component
{
    /// <summary>The video was watched to its end: the popup stays (or comes back) for the draw.</summary>
    public void ShowForRandomResultAfterBlink()
    {
        CancelInvoke(nameof(HideView));
        Object.SetActive(true);
    }

    public void HideView() => Object.SetActive(false);
}
