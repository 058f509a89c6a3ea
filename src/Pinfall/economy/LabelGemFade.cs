using Pinfall.Platform;

namespace Pinfall.Economy;

/// <summary>
/// Fades a label's gem with the label, which itself fades only its text and pill.
/// Built by <c>layout/economy/GemLabelsLayout.cs</c>.
/// </summary>
internal sealed class LabelGemFade : Component
{
    private CoinGetBehavior? label;
    private UiImage? image;

    protected override void Awake()
    {
        label = Object.Parent?.GetComponent<CoinGetBehavior>();
        image = Object.GetComponent<UiImage>();
    }

    protected internal override void Update()
    {
        if (label != null && image != null)
        {
            image.Alpha = label.Opacity;
        }
    }
}
