namespace Pinfall.Platform;

/// <summary>Font metrics for laying out text, in canvas units at a given font size.</summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of a run of text on one line.</summary>
    float Width(ReadOnlySpan<char> text, FontRole font, float fontSize);

    /// <summary>Distance from one line's top to the next one's.</summary>
    float LineHeight(FontRole font, float fontSize);
}

/// <summary>A fixed-advance estimate for headless runs: narrow characters 0.6 em, wide (CJK,
/// full-width) ones 1 em, lines 1.2 em apart. Close enough to wrap like the real fonts do.</summary>
public sealed class MonospaceTextMeasurer : ITextMeasurer
{
    public const float NarrowAdvance = 0.6f;

    public const float WideAdvance = 1f;

    public const float LineSpacing = 1.2f;

    public static readonly MonospaceTextMeasurer Instance = new();

    public float Width(ReadOnlySpan<char> text, FontRole font, float fontSize)
    {
        var ems = 0f;
        foreach (var c in text)
        {
            ems += TextLayout.IsWide(c) ? WideAdvance : NarrowAdvance;
        }

        return ems * fontSize;
    }

    public float LineHeight(FontRole font, float fontSize) => LineSpacing * fontSize;
}
