using Pinfall.Desktop.Text;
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
    private readonly List<(string Text, float Size, float Width)> texts = [];
    private readonly HashSet<(string Face, int Key)> done = [];
    private int next;

    public OutlineWarmer(Scene scene)
    {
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
                texts.Add((text.Text, size, text.OutlineWidth));
            }
        }
    }

    /// <summary>Prepares texts until one new atlas has been made, or all are done.</summary>
    public void Step(FontSet fonts)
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
}
