namespace Pinfall.Art.Ui;

/// <summary>
/// The untouched border of a nine-slice picture, in pixels from each edge: corners are drawn as they
/// are, edges stretch along one axis and the middle stretches both ways.
/// </summary>
public readonly record struct UiSlice(int Left, int Top, int Right, int Bottom)
{
    public static UiSlice All(int border) => new(border, border, border, border);
}
