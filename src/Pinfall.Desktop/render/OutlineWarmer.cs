using Pinfall.Desktop.Text;
using Pinfall.Menus;
using Pinfall.Platform;

namespace Pinfall.Desktop.Render;

/// <summary>
/// Behind the loading screen, puts in the font atlases every character the interface is known to
/// show, then makes the outline atlases every outlined text of the scene will ask for, shown or
/// not, in each wording it can take: a new character or outline width met in play is made there
/// without stalling the frame (see <see cref="FontFace"/>), but shows a frame or two late.
/// </summary>
internal sealed class OutlineWarmer
{
    /// <summary>Main-thread time a loading frame spends on outlines: the loading screen keeps moving.</summary>
    private const double LoadingBudgetSeconds = 0.012;

    /// <summary>What a caption that is filled in during play (a score, a "+N" award) is most likely to show.</summary>
    private const string Figures = "+-0123456789,.:/%x";

    private readonly List<(string Text, float Size, float Width)> texts = [];
    private int next;

    public OutlineWarmer(Scene scene, FontSet fonts)
    {
        foreach (var text in InterfaceCharacters.Texts())
        {
            fonts.For(text);
        }

        foreach (var obj in scene.AllObjects())
        {
            foreach (var component in obj.Components)
            {
                if (component is not UiText text)
                {
                    continue;
                }

                var outlined = (text.OutlineColor >> 24) != 0 && text.OutlineWidth > 0f;
                // Laying an unshown text out is harmless: it is laid out again whenever it changes.
                _ = text.Lines;
                var size = text.AppliedFontSize > 0f ? text.AppliedFontSize : text.FontSize;
                foreach (var wording in InterfaceCharacters.Wordings(text))
                {
                    fonts.For(wording);
                    if (outlined && wording.Length > 0)
                    {
                        texts.Add((wording, size, text.OutlineWidth));
                    }
                }

                if (outlined)
                {
                    texts.Add((Figures, size, text.OutlineWidth));
                }
            }
        }
    }

    /// <summary>Whether every text has its outlines.</summary>
    public bool Done => next == texts.Count;

    /// <summary>Once the atlases hold every character: prepares texts as far as a loading frame's budget goes.</summary>
    public void Step(FontSet fonts)
    {
        if (fonts.Pending)
        {
            return;
        }

        var budget = fonts.Budget;
        var usual = budget.Seconds;
        budget.Seconds = LoadingBudgetSeconds;
        try
        {
            // On the face that will draw it; the atlas is picked by the width relative to the size
            // (see FontFace.DrawOutline). A text the budget cut short is taken up again next frame.
            while (next < texts.Count && fonts.For(texts[next].Text).PrepareOutline(texts[next].Text, texts[next].Size, texts[next].Width))
            {
                next++;
            }
        }
        finally
        {
            budget.Seconds = usual;
        }
    }
}
