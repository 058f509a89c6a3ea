using Pinfall.Platform;

namespace Pinfall.Ball;

/// <summary>
/// Shows the keyboard aim's power while a roll key is held: a bar that fills as the power grows,
/// hidden the rest of the time. Layout: layout/ball/PowerMeterLayout.cs.
/// </summary>
public sealed class PowerMeter : Component
{
    public KeyboardAim Aim = null!;

    /// <summary>The bar shown while powering (scene content).</summary>
    public SceneObject Bar = null!;

    public UiImage Fill = null!;

    protected internal override void Update()
    {
        var powering = Aim.IsPowering;
        if (Bar.ActiveSelf != powering)
        {
            Bar.SetActive(powering);
        }

        if (powering)
        {
            Fill.FillAmount = Aim.Power;
        }
    }
}
