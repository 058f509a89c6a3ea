namespace Pinfall.Results;

/// <summary>
/// The level rules: the experience needed to leave a level grows until level 5, then stays. The
/// sums saturate: a level or an experience at the top of the 32-bit range stays there instead of
/// wrapping round to a negative one.
/// </summary>
public static class ExpLevels
{
    /// <summary>The level whose threshold is the last to grow (<c>Parameters.MAX_LEVEL</c>).</summary>
    public const int MaxLevel = 5;

    /// <summary>
    /// min(level, 5) × 200 + 600: 800 at level 1, 1600 from level 5 on. A level below 0 (a
    /// hand-edited file) counts as 0, so the threshold is never 0 or less.
    /// </summary>
    public static int Threshold(int level) => (Math.Clamp(level, 0, MaxLevel) * 200) + 600;

    /// <summary>The level after <paramref name="level"/>; the highest level stays the highest.</summary>
    public static int Next(int level) => level == int.MaxValue ? level : level + 1;

    /// <summary>Experience plus an award, held within the 32-bit range.</summary>
    public static int Add(int exp, int award) => (int)Math.Clamp((long)exp + award, int.MinValue, int.MaxValue);
}
