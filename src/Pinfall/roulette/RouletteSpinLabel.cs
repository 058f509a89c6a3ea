using Pinfall.Host;
using Pinfall.Platform;

namespace Pinfall.Roulette;

/// <summary>
/// What a spin costs, beside the spin button: the video picture and "watch a video" while the host
/// offers videos, "free" otherwise, and nothing while the spin button is away. Follows the host's
/// flag while shown. Built by
/// layout/roulette/RoulettePopupLayout.cs.
/// </summary>
public sealed class RouletteSpinLabel : Component
{
    public SceneObject? spinButton;
    public SceneObject? freeSpinLabel;
    public SceneObject? videoLabel;
    public SceneObject? videoIcon;

    protected override void OnEnable() => Refresh();

    protected internal override void Update() => Refresh();

    private void Refresh()
    {
        var video = Signals.Instance?.hasRewardedVideo == true;
        var shown = spinButton?.ActiveSelf ?? true;
        freeSpinLabel?.SetActive(shown && !video);
        videoLabel?.SetActive(shown && video);
        videoIcon?.SetActive(video);
    }
}
