using System.Numerics;

namespace Pinfall.Platform;

/// <summary>
/// The root of an interface tree, drawn over the 3D view across the whole window. The layout is
/// written for <see cref="ReferenceResolution"/> (a portrait phone) and laid out in a column: the
/// window itself when it is that shape or taller, else a column of the reference's shape, as tall as
/// the window, in its middle. Its scaler works like Unity's "scale with screen size" on that column:
/// a factor that follows its width, its height, or a blend of the two (<see cref="MatchWidthOrHeight"/>,
/// on a log scale). With width matched the column is always 1080 units wide, and on a wider window
/// exactly the reference layout, so nothing authored for a phone overlaps. Children lay out in the
/// column (<see cref="LayoutSize"/>); an element that must cover the window (a background, a veil)
/// says so with <see cref="UiRect.FillsWindow"/>. Canvas units run across the whole window
/// (<see cref="Size"/>), origin at its bottom left. A canvas placed inside another tree still covers
/// the whole window and draws by its own sort order.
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

    /// <summary>The column the layout lives in, in window pixels: the window, narrowed to the reference's shape when it is wider.</summary>
    public Vector2 ColumnPixels
    {
        get
        {
            var screen = ScreenSize;
            var widest = screen.Y * ReferenceResolution.X / ReferenceResolution.Y;
            return new Vector2(MathF.Min(screen.X, widest), screen.Y);
        }
    }

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor => ScaleFor(ColumnPixels, ReferenceResolution, MatchWidthOrHeight);

    /// <summary>The whole window in canvas units: the window divided by the scale factor.</summary>
    public Vector2 Size => ScreenSize / ScaleFactor;

    /// <summary>The column children lay out in, in canvas units, centred in the window.</summary>
    public Vector2 LayoutSize => ColumnPixels / ScaleFactor;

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
