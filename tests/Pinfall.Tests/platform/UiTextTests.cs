/*
 * Checks how a text becomes lines: explicit breaks, wrapping, shrinking to fit, cutting with an
 * ellipsis, alignment, and the cost of a very long text. Label puts a text of a given size on the
 * canvas, and the tests read Lines right after changing a property, with no frame stepped, so a
 * stale layout shows up as wrong lines. Two measurers can replace the usual metrics through
 * game.Ui, one to count the work and one to force other breaks.
 */
using System.Numerics;
using Pinfall.Platform;
using Pinfall.Tests.Harness;

namespace Pinfall.Tests.Platform;

public sealed class UiTextTests : IDisposable
{
    // Headless metrics: at size 40 a Latin character is 24 units wide, a Japanese one 40; lines 48 apart.
    private readonly GameHarness game = new();
    private readonly UiCanvas canvas;

    public UiTextTests()
    {
        canvas = game.Scene.CreateCanvas("Canvas");
    }

    /// <summary>
    /// The box takes 300 / 24 = 12 Latin characters, so a 16-character word is cut after the
    /// twelfth. Japanese breaks without a space, after seven characters (280), and the mixed row
    /// reaches 7 * 24 + 3 * 40 = 288. The space at a wrap is dropped; an empty line between two
    /// breaks is kept.
    /// </summary>
    [Theory]
    [InlineData("Hello world", true, "Hello world")]
    [InlineData("Strike bonus points", true, "Strike bonus|points")]
    [InlineData("Strike bonus points", false, "Strike bonus points")]
    [InlineData("One\n\nTwo", true, "One||Two")]
    [InlineData("Congratulations!", true, "Congratulati|ons!")]
    [InlineData("ストライクボーナス獲得", true, "ストライクボー|ナス獲得")]
    [InlineData("Get 10 ジェム now", true, "Get 10 ジェム|now")]
    public void Text_breaks_at_line_breaks_and_wraps_to_the_width(string text, bool wrap, string expected)
    {
        var label = Label(new Vector2(300, 400), text);
        label.Wrap = wrap;

        Assert.Equal(expected, string.Join('|', label.Lines));
    }

    [Fact]
    public void Best_fit_shrinks_until_the_text_fits_the_rectangle()
    {
        // At 80 "Level up" needs two lines (192 units) in a 100-unit box; at 62 it fits on one line.
        var label = Label(new Vector2(300, 100), "Level up");
        label.FontSize = 80;
        // Eight characters at 62 take 8 * 37.2 = 297.6 of the 300 units. At 63 they take 302.4, so
        // they wrap and need 151.2 units of height.
        label.BestFit = true;
        label.BestFitMinSize = 20;

        Assert.Equal(["Level up"], label.Lines);
        Assert.Equal(62f, label.AppliedFontSize);

        label.BestFit = false;
        Assert.Equal(["Level", "up"], label.Lines);
        Assert.Equal(80f, label.AppliedFontSize);
    }

    [Fact]
    public void Lines_follow_the_rectangle_and_the_measurer()
    {
        var label = Label(new Vector2(300, 400), "Strike bonus points");
        Assert.Equal(2, label.Lines.Count);

        label.Object.GetComponent<UiRect>()!.SizeDelta = new Vector2(500, 400);
        Assert.Single(label.Lines);

        // Characters are now 60 wide, so "Strike bonus" needs 720 of the 500 units. Nothing on the
        // label changes; replacing the measurer must be enough to drop its old lines.
        game.Ui.TextMeasurer = new WideMeasurer();
        Assert.Equal(["Strike", "bonus", "points"], label.Lines);
    }

    /// <summary>
    /// Y is a line's top edge, counted up from the bottom of the box. The two lines are 96 tall, so
    /// centred they start at 100 + 48 = 148, and at the bottom at 96. The first line leaves 300 -
    /// 288 = 12 beside it, halved to 6 for the centre.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.UpperLeft, 0f, 200f)]
    [InlineData(TextAlignment.MiddleCenter, 6f, 148f)]
    [InlineData(TextAlignment.LowerRight, 12f, 96f)]
    public void Alignment_places_the_lines_in_the_rectangle(TextAlignment alignment, float firstLineX, float firstLineTop)
    {
        // Lines "Strike bonus" (288 wide) and "points" (144 wide) in a 300x200 box.
        var label = Label(new Vector2(300, 200), "Strike bonus points");
        label.Alignment = alignment;

        Assert.Equal(firstLineX, label.LinePosition(0).X, 3);
        Assert.Equal(firstLineTop, label.LinePosition(0).Y, 3);
        Assert.Equal(firstLineTop - 48f, label.LinePosition(1).Y, 3);
    }

    /// <summary>
    /// The 362 units hold 20 Latin characters, 12 Japanese ones or 10 surrogate pairs, 360 in each
    /// case. In the third row the lines are short, but three need 108 of the 80 units of height, so
    /// the last one shown still gets the mark.
    /// </summary>
    [Theory]
    [InlineData(false, "Kasumi Takahashi the Third", "Kasumi Takahashi the…")]
    [InlineData(true, "Strike bonus points for every single bowler", "Strike bonus points|for every single bow…")]
    [InlineData(false, "One\nTwo\nThree", "One|Two…")]
    [InlineData(false, "ボウリング大好きな名前です", "ボウリング大好きな名前で…")]
    [InlineData(false, "🎳🎳🎳🎳🎳🎳🎳🎳🎳🎳🎳🎳🎳", "🎳🎳🎳🎳🎳🎳🎳🎳🎳🎳…")]
    public void A_best_fit_text_that_does_not_fit_at_its_smallest_size_is_cut_with_an_ellipsis(bool wrap, string text, string shown)
    {
        // At the smallest size, 30, a Latin character (or half a surrogate pair) is 18 units wide, a
        // Japanese one 30, and lines are 36 apart: two lines, 380 wide, with 362 left before an ellipsis.
        var label = Label(new Vector2(380, 80), text);
        label.Wrap = wrap;
        label.FontSize = 40;
        label.BestFit = true;
        label.BestFitMinSize = 30;

        Assert.Equal(shown, string.Join('|', label.Lines));
        Assert.Equal(text, label.Text);
        Assert.All(Enumerable.Range(0, label.Lines.Count), i => Assert.InRange(label.LineWidth(i), 0f, 380.01f));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Laying_out_a_huge_text_costs_what_the_box_shows_not_what_the_text_holds(bool wrap)
    {
        // A name of 100 KB and one of 1 MB cost the same, and little.
        var measured = new List<long>();
        foreach (var length in new[] { 100_000, 1_000_000 })
        {
            // A new counter for each length, installed before the label exists, holds the whole
            // cost of that one label.
            var counter = new CountingMeasurer();
            game.Ui.TextMeasurer = counter;
            var label = Label(new Vector2(420, 90), new string('W', length / 2) + " " + new string('m', length / 2));
            label.Wrap = wrap;
            label.FontSize = 60;
            label.BestFit = true;
            label.BestFitMinSize = 30;

            Assert.EndsWith(TextLayoutEllipsis, label.Lines[^1], StringComparison.Ordinal);
            Assert.Equal(length + 1, label.Text.Length);
            measured.Add(counter.Characters);
            // The old label goes before the next counter is installed, so it can't add to that
            // count.
            game.Scene.Destroy(label.Object);
        }

        Assert.Equal(measured[0], measured[1]);
        // The lower bound rules out two equal zeros from a counter that was never called.
        Assert.InRange(measured[1], 1, 200_000);
    }

    public void Dispose() => game.Dispose();

    private const string TextLayoutEllipsis = "…";

    private UiText Label(Vector2 size, string text)
    {
        var rect = game.Scene.CreateUi("Label", canvas.Object);
        rect.SizeDelta = size;
        var label = rect.Object.AddComponent<UiText>();
        label.Text = text;
        return label;
    }

    /// <summary>The headless metrics, counting every character it is asked to measure.</summary>
    private sealed class CountingMeasurer : ITextMeasurer
    {
        public long Characters { get; private set; }

        public float Width(ReadOnlySpan<char> text, FontRole font, float fontSize)
        {
            // Length counts UTF-16 units, so a surrogate pair adds two, and text measured again
            // counts again.
            Characters += text.Length;
            return MonospaceTextMeasurer.Instance.Width(text, font, fontSize);
        }

        public float LineHeight(FontRole font, float fontSize) => MonospaceTextMeasurer.Instance.LineHeight(font, fontSize);
    }

    private sealed class WideMeasurer : ITextMeasurer
    {
        public float Width(ReadOnlySpan<char> text, FontRole font, float fontSize) => text.Length * fontSize * 1.5f;

        public float LineHeight(FontRole font, float fontSize) => fontSize;
    }
}
