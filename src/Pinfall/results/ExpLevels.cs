namespace Pinfall.Results;

/// <summary>The level rules: the experience needed to leave a level grows until level 5, then stays.</summary>
public static class ExpLevels
{
    /// <summary>The level whose threshold is the last to grow (<c>Parameters.MAX_LEVEL</c>).</summary>
    public const int MaxLevel = 5;

    /// <summary>min(level, 5) × 200 + 600: 800 at level 1, 1600 from level 5 on.</summary>
    public static int Threshold(int level) => (Math.Min(level, MaxLevel) * 200) + 600;
}
