using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Ui;

/// <summary>
/// Shrinks a panel once, when it is created, so that a layout made for one screen shape fits a wider
/// screen. A relatively taller screen keeps the panel at its full size. The screen a panel on a
/// canvas sees is the canvas's layout column (see <see cref="UiCanvas"/>), which already has the
/// reference's shape at most: the canvas and this agree, and a wide window does not shrink the
/// panel a second time.
/// Built by <c>layout/ui/PopupCard.cs</c>.
/// </summary>
public sealed class UIAutoScale : Component
{
    /// <summary>The screen size the panel was laid out for.</summary>
    public float m_referenceWidth = 1080f;

    public float m_referenceHeight = 1920f;

    protected override void Awake()
    {
        var referenceRatio = m_referenceWidth / m_referenceHeight;
        Log.Info($"Reference Ratio: {referenceRatio}");

        var screen = ScreenOfPanel();
        var currentRatio = screen.X / screen.Y;
        Log.Info($"Current Ratio: {currentRatio}, width: {(int)MathF.Round(screen.X)}, height: {(int)MathF.Round(screen.Y)}");

        var multiply = referenceRatio / currentRatio;
        Log.Info($"Multiply: {multiply}");

        var scale = MathF.Min(multiply, 1f);
        Object.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>The screen the panel is laid out on, in pixels: its canvas's column (not rounded, so a column of the reference's shape reads as exactly that), else the window.</summary>
    private Vector2 ScreenOfPanel()
    {
        for (var o = Object; o != null; o = o.Parent)
        {
            if (o.GetComponent<UiCanvas>() is { } canvas)
            {
                return canvas.ColumnPixels;
            }
        }

        return new Vector2(Scene.Screen.Width, Scene.Screen.Height);
    }
}
