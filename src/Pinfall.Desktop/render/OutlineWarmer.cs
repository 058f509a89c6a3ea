using Pinfall.Desktop.Text;
using Pinfall.Menus;
using Pinfall.Platform;

namespace Pinfall.Desktop.Render;

/// <summary>
/// Makes the font outline atlases every outlined text of the scene will ask for, shown or not,
/// while the loading screen still hides the game: each new outline width costs its first frame
/// an atlas (several milliseconds, two widths in one frame were a 60 ms hitch). One atlas a frame,
/// so the loading screen itself never stalls.
/// </summary>
internal sealed class OutlineWarmer
{
    private readonly List<(FontRole Role, string Text, float Size, float Width)> texts = [];
    private readonly HashSet<(FontRole Role, int Key)> done = [];
    private int next;

    public OutlineWarmer(Scene scene)
    {
        var japanese = Localization.Instance?.language == LocalizationTables.LanguageJp;
        foreach (var obj in scene.AllObjects())
        {
            foreach (var component in obj.Components)
            {
                if (component is not UiText text || (text.OutlineColor >> 24) == 0 || text.OutlineWidth <= 0f)
                {
                    continue;
                }

                // Laying an unshown text out is harmless: it is laid out again whenever it changes.
                _ = text.Lines;
                var size = text.AppliedFontSize > 0f ? text.AppliedFontSize : text.FontSize;
                texts.Add((FontRole.Latin, text.Text, size, text.OutlineWidth));
                if (japanese || text.Font == FontRole.Japanese)
                {
                    texts.Add((FontRole.Japanese, text.Text, size, text.OutlineWidth));
                }
            }
        }
    }

    /// <summary>Prepares texts until one new atlas has been made, or all are done.</summary>
    public void Step(FontSet fonts)
    {
        while (next < texts.Count)
        {
            var (role, text, size, width) = texts[next++];
            // The atlas is picked by the width relative to the size (see FontFace.DrawOutline).
            var isNew = done.Add((role, (int)MathF.Round(width / size * 4096f)));
            var face = role == FontRole.Japanese ? fonts.Japanese : fonts.Latin;
            face.PrepareOutline(text, size, width);
            if (isNew)
            {
                return;
            }
        }
    }
}
