using Pinfall.Platform;

namespace Pinfall.Economy;

/// <summary>
/// Keeps the HP count in the middle of the room the countdown leaves it: the whole pill while HP
/// are full, the part left of the countdown while they refill.
/// Built by <c>layout/economy/CountersLayout.cs</c>.
/// </summary>
public sealed class HpCountSpace : Component
{
    /// <summary>The countdown panel sharing the pill.</summary>
    public SceneObject? Countdown { get; set; }

    /// <summary>The count's inset from the pill's right end without the countdown, and beside it.</summary>
    public float InsetAlone { get; set; }

    public float InsetBesideCountdown { get; set; }

    private UiRect? rect;

    protected override void Awake() => rect = Object.GetComponent<UiRect>();

    protected internal override void Update()
    {
        if (rect == null)
        {
            return;
        }

        var inset = Countdown?.ActiveSelf == true ? InsetBesideCountdown : InsetAlone;
        if (rect.OffsetMax.X != -inset)
        {
            rect.OffsetMax = new System.Numerics.Vector2(-inset, rect.OffsetMax.Y);
        }
    }
}
