using Pinfall.Platform;

namespace Pinfall.Desktop.Text;

/// <summary>The interface's text metrics from the loaded fonts, so wrapping matches what is drawn.</summary>
internal sealed class RaylibTextMeasurer(FontSet fonts) : ITextMeasurer
{
    public float Width(ReadOnlySpan<char> text, FontRole font, float fontSize) => fonts.For(text).Measure(text, fontSize).X;

    public float LineHeight(FontRole font, float fontSize) => FontFace.LineHeight(fontSize);
}
