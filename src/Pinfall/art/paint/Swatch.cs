namespace Pinfall.Art.Paint;

/// <summary>Three shades of one colour: the lit top, the body and the dark lower edge (see <see cref="Palette.Swatches"/>).</summary>
internal readonly record struct Swatch(Rgba Light, Rgba Base, Rgba Dark);
