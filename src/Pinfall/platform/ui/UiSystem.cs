using System.Numerics;

namespace Pinfall.Platform;

/// <summary>
/// The interface of one scene: its shown canvases, the order everything draws in, the raycast that
/// finds the element under a pixel, the 3D pictures and the text measurer. Reached as
/// <c>scene.Ui</c>. The renderer calls <see cref="Layout"/> once a frame before drawing and reads
/// <see cref="DrawList"/>; the pointer calls it at each press and release.
/// </summary>
public sealed class UiSystem
{
    private static readonly Comparison<UiRect> DrawOrder = static (a, b) =>
        a.DrawLayer != b.DrawLayer ? a.DrawLayer.CompareTo(b.DrawLayer) : a.DrawSequence.CompareTo(b.DrawSequence);

    private readonly List<UiCanvas> canvases = [];
    private readonly List<UiCanvas> sortedCanvases = [];
    private readonly List<UiRect> drawList = [];
    private readonly List<WorldPicture> worldPictures = [];
    private ITextMeasurer textMeasurer = MonospaceTextMeasurer.Instance;
    private int sequence;

    internal UiSystem()
    {
    }

    /// <summary>Shown canvases, in the order they were shown.</summary>
    public IReadOnlyList<UiCanvas> Canvases => canvases;

    /// <summary>Shown 3D pictures (the renderer draws them with the transparent surfaces).</summary>
    public IReadOnlyList<WorldPicture> WorldPictures => worldPictures;

    /// <summary>Every shown element, back to front, as of the last <see cref="Layout"/>.</summary>
    public IReadOnlyList<UiRect> DrawList => drawList;

    /// <summary>Font metrics for wrapping. The desktop installs one backed by its loaded fonts;
    /// headless runs keep a monospace estimate.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => textMeasurer;
        set
        {
            textMeasurer = value;
            MeasurerVersion++;
        }
    }

    /// <summary>Changes whenever the measurer does, so texts know to wrap again.</summary>
    public int MeasurerVersion { get; private set; }

    /// <summary>
    /// Orders every shown element: canvases by sort order (then the order they were shown), inside a
    /// canvas the tree order, parents before children, later siblings on top; an element with a
    /// <see cref="UiRect.SortOverride"/> moves with its subtree into that layer. Also carries a
    /// button's dimming down to its subtree and refreshes wrapped texts. Allocates nothing once warm.
    /// </summary>
    public IReadOnlyList<UiRect> Layout()
    {
        foreach (var rect in drawList)
        {
            rect.DrawIndex = -1;
        }

        drawList.Clear();
        sequence = 0;
        SortCanvases();
        foreach (var canvas in sortedCanvases)
        {
            Walk(canvas.Object, canvas.SortOrder, Vector4.One, null, isCanvasRoot: true);
        }

        drawList.Sort(DrawOrder);
        for (var i = 0; i < drawList.Count; i++)
        {
            drawList[i].DrawIndex = i;
        }

        return drawList;
    }

    /// <summary>The topmost shown element under a window pixel that catches presses, or null.</summary>
    public UiRect? Raycast(Vector2 pixel)
    {
        Layout();
        return RaycastLaidOut(pixel);
    }

    /// <summary><see cref="Raycast"/> against the order of the last <see cref="Layout"/>, for many
    /// points against one layout.</summary>
    public UiRect? RaycastLaidOut(Vector2 pixel)
    {
        for (var i = drawList.Count - 1; i >= 0; i--)
        {
            var rect = drawList[i];
            if (rect.RaycastTarget && rect.ContainsScreenPoint(pixel) && (rect.ClipRect is not { } clip || clip.Contains(pixel)))
            {
                return rect;
            }
        }

        return null;
    }

    internal void Register(UiCanvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
        }
    }

    internal void Unregister(UiCanvas canvas) => canvases.Remove(canvas);

    internal void Register(WorldPicture picture)
    {
        if (!worldPictures.Contains(picture))
        {
            worldPictures.Add(picture);
        }
    }

    internal void Unregister(WorldPicture picture) => worldPictures.Remove(picture);

    private void SortCanvases()
    {
        // Insertion sort: stable, so equal sort orders keep the order canvases were shown in.
        sortedCanvases.Clear();
        foreach (var canvas in canvases)
        {
            var at = sortedCanvases.Count;
            while (at > 0 && sortedCanvases[at - 1].SortOrder > canvas.SortOrder)
            {
                at--;
            }

            sortedCanvases.Insert(at, canvas);
        }
    }

    private void Walk(SceneObject obj, int layer, Vector4 color, Rect? clip, bool isCanvasRoot, bool ambient = false)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return;
        }

        // A canvas inside another tree is walked on its own, in its own order.
        if (!isCanvasRoot && obj.GetComponent<UiCanvas>() != null)
        {
            return;
        }

        var button = obj.GetComponent<UiButton>();
        if (button != null)
        {
            color *= UiColor.ToVector(button.StateTint);
        }

        var rect = obj.GetComponent<UiRect>();
        if (rect != null)
        {
            layer = rect.SortOverride ?? layer;
            rect.DrawLayer = layer;
            rect.DrawSequence = sequence++;
            rect.InheritedColor = color;
            ambient |= rect.Ambient;
            rect.InAmbientMotion = ambient;
            rect.ClipRect = clip;
            rect.Sync();
            obj.GetComponent<UiText>()?.EnsureLayout();
            drawList.Add(rect);
        }

        if (rect is { ClipsChildren: true })
        {
            var own = rect.ScreenRect;
            clip = clip is { } outer ? outer.Intersect(own) : own;
        }

        var children = obj.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Walk(children[i], layer, color, clip, isCanvasRoot: false, ambient);
        }
    }
}
