namespace Pinfall.Match;

/// <summary>
/// What a scored roll shows and earns: the localized message (3 spare, 4 strike, 5 miss,
/// 6 ordinary roll, 7 good roll), the result picture (0 strike, 1 good, 2 ordinary, 3 miss, 4 spare),
/// the sound ("" for none), the inning record to store (null when the roll stores none) and the
/// gems before the host's multiplier (0 when the roll pays none).
/// </summary>
public readonly record struct RollOutcome(int Message, int Picture, string Sound, int? Record, int Gems)
{
    /// <summary>Points of a strike, whatever came before.</summary>
    public const int StrikeRecord = 18;

    /// <summary>Points of a spare.</summary>
    public const int SpareRecord = 12;

    /// <summary>
    /// The first roll of an inning, <paramref name="pins"/> knocked down. A strike's gems grow with
    /// the streak <paramref name="streak"/>: 80 for the first strike in a row, 10 more for each
    /// further one, up to 180 from the eleventh on. Any other first roll waits for the second.
    /// </summary>
    public static RollOutcome FirstRoll(int pins, bool gutter, int streak)
    {
        if (gutter && pins == 0)
        {
            return new RollOutcome(5, 3, "", null, 0);
        }

        if (pins == 10)
        {
            // A streak below 0 (a hand-edited file) pays as none.
            return new RollOutcome(4, 0, "CrowdHappy", StrikeRecord, 80 + (10 * (Math.Clamp(streak, 0, 11) - 1)));
        }

        return pins >= 6
            ? new RollOutcome(7, 1, "BowlingGood", null, 0)
            : new RollOutcome(6, 2, "BowlingGood", null, 0);
    }

    /// <summary>
    /// The second roll: <paramref name="total"/> pins down over both rolls, <paramref name="second"/>
    /// of them with this one. Anything short of a spare is worth its pins, and 4 gems a pin.
    /// </summary>
    public static RollOutcome SecondRoll(int total, int second, bool gutter)
    {
        if (gutter && second == 0)
        {
            return new RollOutcome(5, 3, "", total, 4 * total);
        }

        if (total == 10)
        {
            return new RollOutcome(3, 4, "CrowdHappy", SpareRecord, 60);
        }

        var good = (total == 9 && second >= 2) || (total < 9 && second >= 7);
        return good
            ? new RollOutcome(7, 1, "BowlingGood", total, 4 * total)
            : new RollOutcome(6, 2, "BowlingGood", total, 4 * total);
    }
}
