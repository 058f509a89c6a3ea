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
    private readonly List<(string Text, float Size, float Width)> texts = [];
    private readonly HashSet<(string Face, int Key)> done = [];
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
            }
        }
    }

    /// <summary>Once the atlases hold every character: prepares texts until one new outline atlas has been made, or all are done.</summary>
    public void Step(FontSet fonts)
    {
        if (fonts.Pending)
        {
            return;
        }

        // The loading screen can spare a whole atlas a frame.
        fonts.Budget.Unlimited = true;
        try
        {
            while (next < texts.Count)
            {
                var (text, size, width) = texts[next++];
                // On the face that will draw it; the atlas is picked by the width relative to the size
                // (see FontFace.DrawOutline).
                var face = fonts.For(text);
                var isNew = done.Add((face.Name, (int)MathF.Round(width / size * 4096f)));
                face.PrepareOutline(text, size, width);
                if (isNew)
                {
                    return;
                }
            }
        }
        finally
        {
            fonts.Budget.Unlimited = false;
        }
    }
}
