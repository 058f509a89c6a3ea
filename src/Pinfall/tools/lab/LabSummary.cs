/*
 * Accumulates shot records into running totals and writes them as one JSON object. Add folds in
 * one LabShotRecord at a time and keeps no reference to it; ToJson and MeanPins read the totals at
 * any moment, so they cover the shots added so far.
 */
using System.Text;

namespace Pinfall.Tools.Lab;

/// <summary>The lab's totals over all shots, and its closing JSON line.</summary>
public sealed class LabSummary
{
    /// <summary>
    /// Indexed by pins knocked down, 0 to 10, hence 11 slots; the slots add up to Shots.
    /// </summary>
    private readonly int[] pinCounts = new int[11];
    private int pinTotal;

    public int Shots { get; private set; }

    public int Strikes { get; private set; }

    public int Gutters { get; private set; }

    public int NoContact { get; private set; }

    /// <summary>First rolls that left standing pins in two or more separate groups with the head pin down.</summary>
    public int Splits { get; private set; }

    public float MaxSettleSeconds { get; private set; }

    /// <summary>Latest change of a knocked-down verdict after the end of a roll, over all shots.</summary>
    public float MaxVerdictSeconds { get; private set; }

    public float MaxUntouchedDrift { get; private set; }

    public float MaxUntouchedTilt { get; private set; }

    public int Escaped { get; private set; }

    /// <summary>
    /// The zero check avoids 0 / 0, which would put NaN into the JSON. Shots of 10, 9 and 7 pins
    /// give 26 / 3, written as 8.667.
    /// </summary>
    public float MeanPins => Shots == 0 ? 0f : (float)pinTotal / Shots;

    /// <summary>
    /// Call once per shot, as repeats are not detected. Pins must lie from 0 to 10, or the count
    /// array throws.
    /// </summary>
    internal void Add(LabShotRecord record)
    {
        Shots++;
        pinTotal += record.Pins;
        pinCounts[record.Pins]++;
        Strikes += record.Strike ? 1 : 0;
        Gutters += record.Gutter ? 1 : 0;
        NoContact += record.NoContact ? 1 : 0;
        // The record has no split flag, so it is worked out here from the pins left standing.
        Splits += RackShape.IsSplit(record.Standing) ? 1 : 0;
        // The maxima start at 0, and MathF.Max passes NaN on, so one NaN measurement would stay to
        // the end.
        MaxSettleSeconds = MathF.Max(MaxSettleSeconds, record.SettleSeconds);
        MaxVerdictSeconds = MathF.Max(MaxVerdictSeconds, record.VerdictSeconds);
        MaxUntouchedDrift = MathF.Max(MaxUntouchedDrift, record.UntouchedDrift);
        MaxUntouchedTilt = MathF.Max(MaxUntouchedTilt, record.UntouchedTilt);
        // Adds bodies, not shots, so the total can exceed Shots.
        Escaped += record.Escaped;
    }

    public string ToJson()
    {
        var b = new StringBuilder(256);
        b.Append("{\"shots\":").Append(Shots)
            .Append(",\"strikes\":").Append(Strikes)
            .Append(",\"meanPins\":").Append(LabShotRecord.Number(MeanPins))
            .Append(",\"gutters\":").Append(Gutters)
            .Append(",\"noContact\":").Append(NoContact)
            .Append(",\"maxSettleSeconds\":").Append(LabShotRecord.Number(MaxSettleSeconds))
            .Append(",\"maxVerdictSeconds\":").Append(LabShotRecord.Number(MaxVerdictSeconds))
            .Append(",\"splits\":").Append(Splits)
            .Append(",\"pinCounts\":[").AppendJoin(',', pinCounts).Append(']')
            .Append(",\"maxUntouchedDrift\":").Append(LabShotRecord.Number(MaxUntouchedDrift, "0.#####"))
            .Append(",\"maxUntouchedTilt\":").Append(LabShotRecord.Number(MaxUntouchedTilt))
            .Append(",\"escaped\":").Append(Escaped)
            .Append('}');
        return b.ToString();
    }
}
