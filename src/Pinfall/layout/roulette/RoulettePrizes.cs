using Pinfall.Roulette;

namespace Pinfall.Layout.Roulette;

/// <summary>
/// The wheel's eight prizes, sector by sector clockwise from the needle's first stop. Weights are out
/// of 200: most spins pay 50 to 300 gems (a tenth of a cheap ball), one in twelve 500 or more, and
/// the golden 1,000 and 10,000 are the rare wins; a spin is worth about 280 gems on average, so three
/// spins a day buy a ball every few days. Small and large prizes alternate round the wheel.
/// </summary>
internal static class RoulettePrizes
{
    public static IReadOnlyList<RouletteData> All { get; } =
    [
        new(Ratio: 50, GemAmount: 100),
        new(Ratio: 16, GemAmount: 500),
        new(Ratio: 60, GemAmount: 50),
        new(Ratio: 4, GemAmount: 2000),
        new(Ratio: 36, GemAmount: 150),
        new(Ratio: 1, GemAmount: 10000, IsGoldenPrice: true),
        new(Ratio: 24, GemAmount: 300),
        new(Ratio: 9, GemAmount: 1000, IsGoldenPrice: true),
    ];
}
