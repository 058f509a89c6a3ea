using System.Numerics;

namespace Pinfall.Platform;

/// <summary>
/// A text on an interface element, laid out in its <see cref="UiRect"/>: explicit line breaks, wrapping
/// to the rectangle's width, nine-way alignment, and optionally a size that shrinks until the text fits
/// (best fit); what does not fit even at the smallest size is cut, ending in an ellipsis, while
/// <see cref="Text"/> keeps it all. The lines are recomputed only when the text, the font, the size or the rectangle change,
/// and the renderer reads them as they are (<see cref="Lines"/>, <see cref="LinePosition"/>).
/// </summary>
public sealed class UiText : Component
{
    private List<string> lines = [];
    private List<float> lineWidths = [];
    private string text = "";
    private FontRole font;
    private float fontSize = 40f;
    private bool wrap = true;
    private bool bestFit;
    private float bestFitMinSize = 10f;
    private float lineSpacing = 1f;
    private bool dirty = true;
    private Vector2 laidOutSize;
    private int laidOutMeasurer = -1;

    public string Text { get => text; set => Change(ref text, value ?? ""); }

    public FontRole Font { get => font; set => Change(ref font, value); }

    /// <summary>Font size in canvas units (the largest size when <see cref="BestFit"/> is on).</summary>
    public float FontSize { get => fontSize; set => Change(ref fontSize, value); }

    public bool Wrap { get => wrap; set => Change(ref wrap, value); }

    public bool BestFit { get => bestFit; set => Change(ref bestFit, value); }

    public float BestFitMinSize { get => bestFitMinSize; set => Change(ref bestFitMinSize, value); }

    /// <summary>A factor on the font's own line height.</summary>
    public float LineSpacing { get => lineSpacing; set => Change(ref lineSpacing, value); }

    public TextAlignment Alignment { get; set; } = TextAlignment.UpperLeft;

    /// <summary>0xAARRGGBB.</summary>
    public uint Color { get; set; } = 0xFF323232;

    public float Alpha { get; set; } = 1f;

    /// <summary>Drawn around the glyphs when its alpha is above zero; helps a caption over the lane.</summary>
    public uint OutlineColor { get; set; } = UiColor.Clear;

    public float OutlineWidth { get; set; } = 2f;

    /// <summary>A copy of the text drawn under it, offset, when its alpha is above zero.</summary>
    public uint ShadowColor { get; set; } = UiColor.Clear;

    /// <summary>Offset of the shadow in canvas units, y up.</summary>
    public Vector2 ShadowOffset { get; set; } = new(2f, -2f);

    public uint DisplayColor => UiColor.Multiply(UiColor.WithAlpha(Color, Alpha), Object.GetComponent<UiRect>()?.InheritedColor ?? Vector4.One);

    public IReadOnlyList<string> Lines
    {
        get
        {
            EnsureLayout();
            return lines;
        }
    }

    /// <summary>The size the lines were laid out at (below <see cref="FontSize"/> after a best fit).</summary>
    public float AppliedFontSize { get; private set; }

    public float AppliedLineHeight { get; private set; }

    /// <summary>The laid-out width of line <paramref name="index"/>, in the rectangle's units.</summary>
    public float LineWidth(int index)
    {
        EnsureLayout();
        return lineWidths[index];
    }

    /// <summary>Top-left of line <paramref name="index"/>, from the rectangle's bottom-left corner in its
    /// own units, y up (map it with <see cref="UiRect.LocalToScreen"/>).</summary>
    public Vector2 LinePosition(int index)
    {
        EnsureLayout();
        var box = laidOutSize;
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var x = column switch
        {
            0 => 0f,
            1 => (box.X - lineWidths[index]) / 2,
            _ => box.X - lineWidths[index],
        };
        var block = lines.Count * AppliedLineHeight;
        var top = row switch
        {
            0 => box.Y,
            1 => (box.Y + block) / 2,
            _ => block,
        };
        return new Vector2(x, top - (index * AppliedLineHeight));
    }

    internal void EnsureLayout()
    {
        if (Object == null)
        {
            return;
        }

        var ui = Scene.Pointer.Ui;
        var box = Object.GetComponent<UiRect>()?.Size ?? Vector2.Zero;
        if (!dirty && box == laidOutSize && ui.MeasurerVersion == laidOutMeasurer)
        {
            return;
        }

        dirty = false;
        laidOutSize = box;
        laidOutMeasurer = ui.MeasurerVersion;
        var measurer = ui.TextMeasurer;
        var size = fontSize;
        if (!bestFit || box.X <= 0 || box.Y <= 0)
        {
            LayOut(measurer, size, box, TextLayout.Bounds.None);
            return;
        }

        // Each try stops where the box is full, so a text far longer than the box costs what it can show.
        while (!(LayOut(measurer, size, box, TextLayout.Bounds.Check) && Fits(box)))
        {
            if (size <= bestFitMinSize)
            {
                // Even the smallest size does not fit: show what fits, cut with an ellipsis.
                LayOut(measurer, size, box, TextLayout.Bounds.Cut);
                return;
            }

            size = MathF.Max(bestFitMinSize, size - 1f);
        }
    }

    protected internal override void OnCloned()
    {
        lines = [];
        lineWidths = [];
        dirty = true;
    }

    private bool LayOut(ITextMeasurer measurer, float size, Vector2 box, TextLayout.Bounds bounds)
    {
        AppliedFontSize = size;
        AppliedLineHeight = measurer.LineHeight(font, size) * lineSpacing;
        var boxLines = AppliedLineHeight > 0 ? (int)MathF.Min(int.MaxValue, MathF.Floor((box.Y + 0.01f) / AppliedLineHeight)) : int.MaxValue;
        // A box lower than one line still shows one.
        var maxLines = bounds == TextLayout.Bounds.Cut ? Math.Max(1, boxLines) : boxLines;
        return TextLayout.Break(text, wrap, box.X, maxLines, bounds, measurer, font, size, lines, lineWidths);
    }

    private bool Fits(Vector2 box)
    {
        if (lines.Count * AppliedLineHeight > box.Y + 0.01f)
        {
            return false;
        }

        foreach (var width in lineWidths)
        {
            if (width > box.X + 0.01f)
            {
                return false;
            }
        }

        return true;
    }

    private void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            dirty = true;
        }
    }
}
