namespace Pinfall.Roulette;

/// <summary>One prize of the wheel: its weight in the draw, its gems before the host's multiplier,
/// and whether its amount is drawn in golden digits. Entry i of the prize list sits on sector i.</summary>
public sealed record RouletteData(int Ratio, int GemAmount, bool IsGoldenPrice = false);
