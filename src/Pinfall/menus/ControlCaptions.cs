using Pinfall.Platform;

namespace Pinfall.Menus;

/// <summary>Writes the desktop panel texts (<see cref="ControlTexts"/>) into their captions each time the panel shows, in the language of the moment.</summary>
public sealed class ControlCaptions(IReadOnlyList<(UiText Caption, ControlText Text)> captions) : Component
{
    protected override void OnEnable()
    {
        foreach (var (caption, text) in captions)
        {
            caption.Text = ControlTexts.Get(text);
        }
    }
}
