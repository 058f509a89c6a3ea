using Pinfall.Host;

namespace Pinfall.Economy;

/// <summary>
/// The host's floating promotion button: hidden until the host helper sets it up one second after
/// start; a tap asks the host for its promotion dialog. Built by layout/economy/GCFloatingButtonLayout.cs.
/// </summary>
public sealed class GCFloatingButton : FloatingToSideUI
{
    public GCFloatingButton() => m_moveSeconds = 0.3f;

    protected override void OnClicked()
    {
        base.OnClicked();
        JavaActivity.Instance?.ShowGCPromoteDialog();
    }
}
