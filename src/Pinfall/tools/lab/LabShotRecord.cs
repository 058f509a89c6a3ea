using System.Globalization;
using System.Text;

namespace Pinfall.Tools.Lab;

/// <summary>What one lab shot did, and its JSON line.</summary>
internal sealed record LabShotRecord
{
    public int Shot { get; init; }

    public float From { get; init; }

    public float To { get; init; }

    public float Speed { get; init; }

    /// <summary>The spin draw: -1, 0 or 1.</summary>
    public int Spin { get; init; }

    /// <summary>Pins counted down by the knocked-down test 2.25 s after the roll ended.</summary>
    public int Pins { get; init; }

    /// <summary>Pin numbers still standing at the count.</summary>
    public IReadOnlyList<int> Standing { get; init; } = [];

    public bool Gutter { get; init; }

    /// <summary>Pins the ball itself touched.</summary>
    public int Contacts { get; init; }

    /// <summary>The ball's line crossed a pin and the ball got that far.</summary>
    public bool CrossedRack { get; init; }

    public bool NoContact => CrossedRack && Contacts == 0;

    public float RollSeconds { get; init; }

    /// <summary>From the end of the roll until the last pin on the lane or deck came to rest.</summary>
    public float SettleSeconds { get; init; }

    /// <summary>From the end of the roll until the knocked-down test last changed its verdict on a pin.</summary>
    public float VerdictSeconds { get; init; }

    /// <summary>Largest distance from home of a pin nothing touched, at the count.</summary>
    public float UntouchedDrift { get; init; }

    /// <summary>Largest tilt in degrees of a pin nothing touched, at the count.</summary>
    public float UntouchedTilt { get; init; }

    /// <summary>Bodies that left the world or whose pose was not a number.</summary>
    public int Escaped { get; init; }

    public bool Strike => Pins == 10;

    public string ToJson()
    {
        var b = new StringBuilder(256);
        b.Append("{\"shot\":").Append(Shot)
            .Append(",\"from\":").Append(Number(From))
            .Append(",\"to\":").Append(Number(To))
            .Append(",\"speed\":").Append(Number(Speed))
            .Append(",\"spin\":").Append(Spin)
            .Append(",\"pins\":").Append(Pins)
            .Append(",\"strike\":").Append(Strike ? "true" : "false")
            .Append(",\"standing\":[").AppendJoin(',', Standing).Append(']')
            .Append(",\"gutter\":").Append(Gutter ? "true" : "false")
            .Append(",\"contacts\":").Append(Contacts)
            .Append(",\"noContact\":").Append(NoContact ? "true" : "false")
            .Append(",\"rollSeconds\":").Append(Number(RollSeconds))
            .Append(",\"settleSeconds\":").Append(Number(SettleSeconds))
            .Append(",\"verdictSeconds\":").Append(Number(VerdictSeconds))
            .Append(",\"untouchedDrift\":").Append(Number(UntouchedDrift, "0.#####"))
            .Append(",\"untouchedTilt\":").Append(Number(UntouchedTilt))
            .Append(",\"escaped\":").Append(Escaped)
            .Append('}');
        return b.ToString();
    }

    public static string Number(float value, string format = "0.###") => value.ToString(format, CultureInfo.InvariantCulture);
}
