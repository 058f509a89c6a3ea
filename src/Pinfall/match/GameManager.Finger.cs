using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Match;

/// <summary>
/// The finger hint: a hand over the ball at the first roll after a single game is started or
/// resumed, gone as soon as the ball is shot.
/// </summary>
public sealed partial class GameManager
{
    public void ShowFinger()
    {
        var camera = mBall?.mCamera;
        if (FingerView != null && camera != null && mBall != null)
        {
            var pixel = camera.View(Scene.Screen).WorldToScreen(mBall.Object.Position);
            PlaceOnScreen(FingerView, new Vector2(pixel.X, pixel.Y));
        }

        Show(FingerView, true);
        NeedShowFinger = false;
    }

    /// <summary>Called by the ball when it is shot.</summary>
    public void CancelInvokeShowFinger()
    {
        Show(FingerView, false);
        CancelInvoke(nameof(ShowFinger));
    }

    /// <summary>Puts an interface element's pivot on a window pixel, whatever its anchors.</summary>
    private static void PlaceOnScreen(SceneObject view, Vector2 pixel)
    {
        var rect = view.GetComponent<UiRect>();
        var parent = view.Parent?.GetComponent<UiRect>();
        if (rect == null || parent == null)
        {
            return;
        }

        // The anchored position is measured from the anchor point inside the parent's rectangle.
        var canvasPoint = parent.Canvas?.ScreenToCanvas(pixel) ?? pixel;
        var parentRect = parent.WorldRect;
        var anchor = parentRect.Min + (parentRect.Size * rect.AnchorMin);
        rect.AnchoredPosition = canvasPoint - anchor;
    }
}
