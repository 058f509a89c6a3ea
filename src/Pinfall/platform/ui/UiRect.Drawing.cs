using System.Numerics;

namespace Pinfall.Platform;

/// <summary>What the last <see cref="UiSystem.Layout"/> decided about this element, for the renderer.</summary>
public sealed partial class UiRect
{
    /// <summary>Place in <see cref="UiSystem.DrawList"/>, -1 when not drawn (hidden, or not under a shown canvas).</summary>
    public int DrawIndex { get; internal set; } = -1;

    public bool IsDrawn => DrawIndex >= 0;

    /// <summary>The layer it drew in: its canvas's sort order, or the nearest <see cref="SortOverride"/>.</summary>
    public int DrawLayer { get; internal set; }

    internal int DrawSequence { get; set; }

    /// <summary>Colour factor from the parents (a button that is not responding dims its subtree).</summary>
    public Vector4 InheritedColor { get; internal set; } = Vector4.One;

    /// <summary>Whether it or an element above it is <see cref="Ambient"/>.</summary>
    public bool InAmbientMotion { get; internal set; }

    /// <summary>Window pixels its drawing is cut to (origin bottom-left), from the nearest
    /// <see cref="UiRect.ClipsChildren"/> above it; null when nothing cuts it.</summary>
    public Rect? ClipRect { get; internal set; }

    public UiImage? Image => Object.GetComponent<UiImage>();

    public UiText? Text => Object.GetComponent<UiText>();

    protected internal override void OnCloned()
    {
        DrawIndex = -1;
        InheritedColor = Vector4.One;
        InAmbientMotion = false;
        ClipRect = null;
        FeedbackScale = 1f;
    }
}
