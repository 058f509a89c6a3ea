using System.Globalization;

namespace Pinfall.Host;

/// <summary>How the host's one text argument is read. Nothing here fails: bad text reads as a fallback.</summary>
public static class HostArgs
{
    /// <summary>A decimal integer, white space around it and a leading sign allowed; 0 otherwise.</summary>
    public static int Integer(string? text) => TryInteger(text, out var value) ? value : 0;

    public static bool TryInteger(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>A decimal number (the gem multiplier); 1.0 when the text is not a finite number.</summary>
    public static float Number(string? text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : 1f;

    /// <summary>True only for the exact text "1".</summary>
    public static bool IsOne(string? text) => text == "1";
}
