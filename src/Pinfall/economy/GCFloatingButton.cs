using Pinfall.Host;
using Pinfall.Platform;

namespace Pinfall.Economy;

/// <summary>
/// The floating promotion button: hidden until the host helper sets it up; a tap asks the host for
/// its promotion dialog. The floating, dragging and side-snapping come with the floating UI.
/// </summary>
public class GCFloatingButton : Component
{
    public bool m_hasInit { get; private set; }

    public SceneObject? m_currentCamera { get; private set; }

    /// <summary>Remembers the camera every time; shows the button once.</summary>
    public virtual void Init(UiCanvas? canvasScaler, SceneObject? usedCamera)
    {
        m_currentCamera = usedCamera;
        if (m_hasInit)
        {
            return;
        }

        Object.SetActive(true);
        m_hasInit = true;
    }

    public virtual void OnClicked()
    {
        Log.Info("[Floating UI] Clicked");
        JavaActivity.Instance?.ShowGCPromoteDialog();
    }
}
