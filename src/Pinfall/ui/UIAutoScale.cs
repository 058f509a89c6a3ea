using System.Numerics;
using Pinfall.Platform;

namespace Pinfall.Ui;

/// <summary>
/// Shrinks a panel once, when it is created, so that a layout made for one screen shape fits a wider
/// screen. A relatively taller screen keeps the panel at its full size.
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

        var width = Scene.Screen.Width;
        var height = Scene.Screen.Height;
        var currentRatio = (float)width / height;
        Log.Info($"Current Ratio: {currentRatio}, width: {width}, height: {height}");

        var multiply = referenceRatio / currentRatio;
        Log.Info($"Multiply: {multiply}");

        var scale = MathF.Min(multiply, 1f);
        Object.LocalScale = new Vector3(scale, scale, 1f);
    }
}
