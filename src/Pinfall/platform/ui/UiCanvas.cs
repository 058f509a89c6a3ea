using System.Numerics;

namespace Pinfall.Platform;

/// <summary>
/// The root of an interface tree, drawn over the 3D view across the whole window. Its scaler works
/// like Unity's "scale with screen size": the layout is written for <see cref="ReferenceResolution"/>
/// and scaled to the window by a factor that follows the width, the height, or a blend of the two
/// (<see cref="MatchWidthOrHeight"/>, on a log scale). The canvas is then the window's size divided by
/// that factor, so with width matched it is always 1080 units wide and its height follows the window.
/// Panels that must shrink on wider windows do that themselves from <see cref="ScaleFactor"/> and
/// <see cref="Size"/>. A canvas placed inside another tree still covers the whole window and draws
/// by its own sort order.
/// </summary>
public sealed class UiCanvas : Component
{
    /// <summary>The resolution the layout numbers were written for (portrait phone).</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    /// <summary>0 follows the window's width, 1 its height, in between a blend.</summary>
    public float MatchWidthOrHeight { get; set; }

    /// <summary>Canvases draw in increasing order; a higher one is on top and gets presses first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Window size in pixels.</summary>
    public Vector2 ScreenSize => new(Scene.Screen.Width, Scene.Screen.Height);

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor => ScaleFor(ScreenSize, ReferenceResolution, MatchWidthOrHeight);

    /// <summary>The canvas in its own units: the window divided by the scale factor.</summary>
    public Vector2 Size => ScreenSize / ScaleFactor;

    /// <summary>Canvas units (origin bottom-left) to window pixels (origin bottom-left).</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint) => canvasPoint * ScaleFactor;

    public Vector2 ScreenToCanvas(Vector2 pixel) => pixel / ScaleFactor;

    /// <summary>The scaler's rule: 2 to the power of the blend of log2(width ratio) and log2(height ratio).</summary>
    public static float ScaleFor(Vector2 screen, Vector2 reference, float matchWidthOrHeight)
    {
        var logWidth = MathF.Log2(screen.X / reference.X);
        var logHeight = MathF.Log2(screen.Y / reference.Y);
        var match = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + ((logHeight - logWidth) * match));
    }

    protected override void OnEnable() => Scene.Pointer.Ui.Register(this);

    protected override void OnDisable() => Scene.Pointer.Ui.Unregister(this);
}
