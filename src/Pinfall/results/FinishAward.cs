namespace Pinfall.Results;

/// <summary>How a single game's final total is rated: rate balls, and the base of both the experience and the gems.</summary>
public static class FinishAward
{
    public static (int RateBalls, int BaseAmount) For(int total) => total switch
    {
        >= 90 => (3, 300),
        >= 70 => (2, 250),
        >= 50 => (1, 200),
        _ => (0, 150),
    };
}
